namespace Ferrovane.Desktop.Window;

/// <summary>
/// Tells before raylib tries whether there is a desktop to open a window on: with neither DISPLAY nor
/// WAYLAND_DISPLAY set, opening one crashes the process instead of failing.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplay = "no display found (DISPLAY and WAYLAND_DISPLAY are not set); the headless verbs (simulate, check, map, monkey, bench --headless-only) still work";

    /// <summary>The one-line message when there is no display, or null.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var env = environment ?? Environment.GetEnvironmentVariable;
        return string.IsNullOrEmpty(env("DISPLAY")) && string.IsNullOrEmpty(env("WAYLAND_DISPLAY")) ? NoDisplay : null;
    }
}
