namespace Ferrovane.Services.Tests;

/// <summary>A fact that needs file permissions to bind; skipped (and says so) when the tests run as root.</summary>
public sealed class PermissionsFactAttribute : FactAttribute
{
    public PermissionsFactAttribute()
    {
        if (!Permissions.Enforced)
        {
            Skip = "running as root: chmod 000 does not stop this process from reading the file";
        }
    }
}
