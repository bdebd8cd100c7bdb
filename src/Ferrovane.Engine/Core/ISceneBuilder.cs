namespace Ferrovane.Engine.Core;

/// <summary>Lays out one scene by its build index, as a scene file would.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene, GameHost host);
}
