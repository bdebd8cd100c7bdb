using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Scenes.Environment;

internal static class TransformExtensions
{
    /// <summary>Components of a type on a transform's object and its descendants.</summary>
    public static List<T> GetComponentsInChildrenOf<T>(this Transform t) where T : class => t.GameObject.GetComponentsInChildren<T>();
}
