namespace Ferrovane.Services.Tests;

/// <summary>
/// A fact that makes its fault with root's tools (a small tmpfs mount for a full disk, chattr +i for a file
/// that cannot be written); skipped, and says so, when the tests do not run as root.
/// </summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!RootTools.Available)
        {
            Skip = "needs root with mount and chattr (a tmpfs for a full disk, an immutable file for a read-only save)";
        }
    }
}
