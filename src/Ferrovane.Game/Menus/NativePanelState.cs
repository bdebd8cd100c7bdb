namespace Ferrovane.Game.Menus;

/// <summary>
/// True while the main menu's more-games or rate-us panel (with its native advert) is open; lasts as
/// long as the app, and the advert controller reads it from the networks' threads.
/// </summary>
public static class NativePanelState
{
    private static volatile bool open;

    public static bool Open
    {
        get => open;
        set => open = value;
    }

    public static void Reset() => open = false;
}
