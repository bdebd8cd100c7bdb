namespace Ferrovane.Services.Tests;

/// <summary>A table of cases that make their faults with root's tools; see <see cref="RootFactAttribute"/>.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!RootTools.Available)
        {
            Skip = "needs root with mount and chattr (a tmpfs for a full disk, an immutable file for a read-only save)";
        }
    }
}
