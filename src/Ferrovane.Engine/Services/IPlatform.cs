namespace Ferrovane.Engine.Services;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Opens an http or https address in the desktop's browser; anything else is refused.</summary>
    void OpenUrl(string url);

    void Quit();

    /// <summary>A short notice drawn for about 3.5 s; safe to call from any thread.</summary>
    void ShowToast(string text);

    /// <summary>Shares a text: on the desktop it goes to the clipboard and a toast says so.</summary>
    void Share(string subject, string text);

    /// <summary>System memory in megabytes, negative when unknown.</summary>
    int SystemMemoryMb { get; }

    /// <summary>Graphics memory in megabytes, negative when unknown.</summary>
    int GraphicsMemoryMb { get; }
}
