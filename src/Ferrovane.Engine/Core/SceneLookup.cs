namespace Ferrovane.Engine.Core;

/// <summary>What a scene lookup searched by: an object's tag or its name.</summary>
public enum SceneLookup
{
    Tag,
    Name,
}
