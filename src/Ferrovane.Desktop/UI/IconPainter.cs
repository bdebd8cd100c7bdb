/*
 * Turns a sprite name into drawing calls on the icon classes, or into centred text when no icon
 * has that name. Draw first asks the ShapeCache whether this name with this exact rectangle and
 * tint is already kept, and runs DrawNow only if it is not. Names that Knows rejects, the coin and
 * the house adverts skip the cache. Knows and the switch in DrawNow list the same icons and have
 * to be changed together.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>Draws a sprite by name as a procedural icon; a name without an icon is drawn as its text.</summary>
internal sealed class IconPainter
{
    /// <summary>
    /// Needed for names without an icon, and handed to the coin's drawing.
    /// </summary>
    private readonly TextPainter text;
    private readonly ShapeCache shapes;

    public IconPainter(TextPainter text, ShapeCache shapes)
    {
        this.text = text;
        this.shapes = shapes;
    }

    /// <summary>Whether the name has a drawn icon (otherwise its text is shown).</summary>
    public static bool Knows(string name) => name switch
    {
        "hand" or "lock" or "fuel" or "health" or "speed" or "clock" or "engine" or "brake" or "horn"
            or "camera" or "pause" or "coin" or "fire" or "video" or "check" => true,
        "station" or "junction" or "dropoff" or "finish" => true,
        "star1" or "star2" or "star3" or "star4" => true,
        "train1" or "train2" or "train3" or "train4" or "train5" => true,
        _ => HouseAdPictures.Names.Contains(name),
    };

    /// <summary>Draws the icon, from the shapes kept for it when it was drawn so before (icons drawn from shapes only).</summary>
    public void Draw(string name, Rectangle r, Color tint)
    {
        // These go straight to DrawNow with no Start or Finish around them; the text painter takes
        // part in drawing the coin and unknown names.
        if (name is "coin" || !Knows(name) || HouseAdPictures.Names.Contains(name))
        {
            DrawNow(name, r, tint);
            return;
        }
        // Position, size and packed tint are part of the key, so an icon that moves or changes
        // colour counts as a different look. The remaining fields are constant for icons.
        var look = new TextLook(r.X, r.Y, r.Width, r.Height, 0f, 0, UiColors.Pack(tint), 0, false, false);
        var way = shapes.Start(name, look);
        // Kept means nothing is left to draw. Otherwise the drawing has to happen between Start
        // and Finish, and Finish takes the same way, name and look.
        if (way != ShapeCache.Way.Kept)
        {
            DrawNow(name, r, tint);
            shapes.Finish(way, name, look);
        }
    }

    private void DrawNow(string name, Rectangle r, Color tint)
    {
        // Only the icons given b are held to a centred square; stars, trains, adverts and text
        // receive the full rectangle.
        var b = IconBox.Centred(r, tint);
        switch (name)
        {
            case "hand": HudIcons.Hand(b); break;
            case "lock": HudIcons.Lock(b); break;
            case "fuel": HudIcons.Fuel(b); break;
            case "health": HudIcons.Health(b); break;
            case "speed": HudIcons.Speed(b); break;
            case "clock": HudIcons.Clock(b); break;
            case "engine": HudIcons.Engine(b); break;
            case "brake": HudIcons.Brake(b); break;
            case "horn": HudIcons.Horn(b); break;
            case "camera": HudIcons.Camera(b); break;
            case "pause": HudIcons.Pause(b); break;
            case "fire": HudIcons.Fire(b); break;
            case "video": HudIcons.Video(b); break;
            case "check": HudIcons.Check(b); break;
            case "station": RouteIcons.Station(b); break;
            case "junction": RouteIcons.Junction(b); break;
            case "dropoff": RouteIcons.DropOff(b); break;
            case "finish": RouteIcons.Finish(b); break;
            case "coin": RewardIcons.Coin(b, text); break;
            case "star1": RewardIcons.Stars(r, tint, 1); break;
            case "star2": RewardIcons.Stars(r, tint, 2); break;
            case "star3": RewardIcons.Stars(r, tint, 3); break;
            case "star4": RewardIcons.Stars(r, tint, 4); break;
            case "train1" or "train2" or "train3" or "train4" or "train5": TrainPicture.Draw(TrainPicture.Box(r, tint), TrainPicture.StyleOf(name)); break;
            default:
                if (HouseAdPictures.TryDraw(name, r, tint))
                {
                    break;
                }
                // Text is 40% of the height, held between 10 and 22: a height of 40 gives 16, 100
                // gives 22 and 20 gives 10.
                var size = MathF.Max(10f, MathF.Min(r.Height * 0.4f, 22f));
                text.DrawInRect(name, new RectF(r.X, r.Y, r.Width, r.Height), size, TextAlign.Center, tint, false);
                break;
        }
    }
}
