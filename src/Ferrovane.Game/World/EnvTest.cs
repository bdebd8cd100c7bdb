using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Developer tool: buttons that load a scene by index.</summary>
// Kept though nothing calls it: the rules name this developer tool and the scenes 0 to 3 its buttons load.
public sealed class EnvTest : Component
{
    public void Snow() => Host.LoadScene(0);

    public void Desert() => Host.LoadScene(1);

    public void GreenLand() => Host.LoadScene(2);

    public void City() => Host.LoadScene(3);
}
