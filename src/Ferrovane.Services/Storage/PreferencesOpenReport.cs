namespace Ferrovane.Services.Storage;

/// <summary>What happened while the store was opened.</summary>
internal sealed class PreferencesOpenReport
{
    public string? DamagedCopyPath { get; set; }
    public string? RecoveryMessage { get; set; }
    public List<string> Messages { get; } = new();
}
