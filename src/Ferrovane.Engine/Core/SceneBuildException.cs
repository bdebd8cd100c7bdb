namespace Ferrovane.Engine.Core;

/// <summary>A scene could not be built: the message names the scene, the object and the field.</summary>
public sealed class SceneBuildException : Exception
{
    public SceneBuildException(string message) : base(message) { }
}
