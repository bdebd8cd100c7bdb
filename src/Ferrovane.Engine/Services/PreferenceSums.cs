namespace Ferrovane.Engine.Services;

/// <summary>The addition every preference store uses: a sum past the 32-bit range stops at its end instead of wrapping.</summary>
public static class PreferenceSums
{
    /// <summary>old + delta, clamped to int's range; clamped tells whether it had to be.</summary>
    public static int Add(int old, int delta, out bool clamped)
    {
        var exact = (long)old + delta;
        var result = (int)Math.Clamp(exact, int.MinValue, int.MaxValue);
        clamped = result != exact;
        return result;
    }

    public static string ClampedMessage(string key, int old, int delta, int result) =>
        $"Preference \"{key}\": {old} + {delta} is out of range; it was kept at {result}";
}
