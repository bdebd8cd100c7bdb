using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>Whether an object is shown (active with all its parents).</summary>
internal static class GameObjectExtensions
{
    public static bool IsShown(this GameObject go) => go.ActiveInHierarchy;
}
