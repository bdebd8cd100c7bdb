using Ferrovane.Engine.Core;

namespace Ferrovane.TestSupport;

/// <summary>Builds a headless host around a registry (or a single scene) with fake services.</summary>
public static class TestHost
{
    public static GameHost Create(SceneRegistry registry, TestServices services, float fixedDelta = 1f / 60f) =>
        new(registry, services.Build(), fixedDelta);

    /// <summary>A host whose scene 0 is built by the lambda; the scene is loaded by the first step.</summary>
    public static GameHost WithScene(Action<Scene, GameHost> build, TestServices? services = null, float fixedDelta = 1f / 60f)
    {
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder(build));
        var host = Create(registry, services ?? new TestServices(), fixedDelta);
        host.LoadScene(0);
        return host;
    }
}
