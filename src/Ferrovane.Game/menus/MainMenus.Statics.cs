using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>True while the main menu's more-games or rate-us panel (with its native advert) is open.</summary>
public sealed partial class MainMenus : Component
{
    public static volatile bool nativetoggle;

    internal static void ResetStatics() => nativetoggle = false;
}
