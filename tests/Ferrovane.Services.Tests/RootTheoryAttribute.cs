namespace Ferrovane.Services.Tests;

/// <summary>A table of cases that make their faults with root's tools; see <see cref="RootFactAttribute"/>.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (Permissions.Enforced)
        {
            Skip = "needs root: mount and chattr make these faults";
        }
    }
}
