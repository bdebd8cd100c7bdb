namespace Ferrovane.Desktop.Tests.Input;

/// <summary>A fact that needs an X server (run the tests under xvfb-run); skipped, and says so, without one.</summary>
public sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Skip = "needs an X server: run under xvfb-run";
        }
    }
}
