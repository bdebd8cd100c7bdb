namespace Ferrovane.Services.Tests;

/// <summary>
/// A fact that makes its fault with root's tools (a small tmpfs mount for a full disk, chattr +i for a file
/// that cannot be written); skipped, and says so, when the tests do not run as root.
/// </summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (Permissions.Enforced)
        {
            Skip = "needs root: mount and chattr make this fault";
        }
    }
}
