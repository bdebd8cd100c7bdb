using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes.UI;

/// <summary>The game's user-interface colours.</summary>
public static class Palette
{
    public static readonly Rgba PanelDark = new(18, 26, 40, 225);
    /// <summary>Dialogs and the mission panels: opaque, so nothing under a modal panel reads through it.</summary>
    public static readonly Rgba Panel = new(32, 46, 70);
    public static readonly Rgba Accent = new(255, 176, 32);
    public static readonly Rgba Good = new(70, 190, 110);
    public static readonly Rgba Bad = new(215, 70, 60);
    public static readonly Rgba Info = new(70, 140, 220);
    public static readonly Rgba Button = new(46, 92, 150, 240);
    public static readonly Rgba ButtonWarm = new(200, 110, 30, 240);
    public static readonly Rgba Text = new(245, 245, 240);
    public static readonly Rgba TextDim = new(190, 200, 215);
    public static readonly Rgba Shade = new(0, 0, 0, 150);
}
