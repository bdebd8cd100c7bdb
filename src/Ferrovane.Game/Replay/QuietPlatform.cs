using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>The platform for a run played headless inside the game (the ghost's record run): it answers what the platform is, and shows, opens and shares nothing.</summary>
internal sealed class QuietPlatform(IPlatform inner) : IPlatform
{
    public int SystemMemoryMb => inner.SystemMemoryMb;

    public int GraphicsMemoryMb => inner.GraphicsMemoryMb;

    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }

    public void ShowToast(string text)
    {
    }

    public void Share(string subject, string text)
    {
    }
}
