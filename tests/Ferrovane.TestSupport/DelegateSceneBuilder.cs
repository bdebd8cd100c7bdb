using Ferrovane.Engine.Core;

namespace Ferrovane.TestSupport;

/// <summary>A scene builder from a lambda, for small purpose-built test scenes.</summary>
public sealed class DelegateSceneBuilder(Action<Scene, GameHost> build) : ISceneBuilder
{
    public void Build(Scene scene, GameHost host) => build(scene, host);
}
