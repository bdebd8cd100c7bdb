/*
 * Forwards activeInScene to ActiveInHierarchy, so an inactive parent counts too.
 */
using Ferrovane.Engine;

namespace Ferrovane.Game.Tests.Menus;

internal static class GameObjectExtensions
{
    public static bool activeInScene(this GameObject go) => go.ActiveInHierarchy;
}
