/*
 * Draws the star rows, the coin and the locomotives from IconBox shapes. Stars and Train take a
 * rectangle and fit their own boxes into it, while Coin gets a ready box plus a TextPainter for
 * its sign. HouseAdPictures also uses Train to put a locomotive into its scenes.
 */
using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.Ui;

/// <summary>Icons of the menus: stars, coins and the five trains of the showroom.</summary>
internal static class RewardIcons
{
    /// <summary>
    /// Indexed by train number minus one.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] TrainColours =
    [
        (200, 45, 45),
        (40, 100, 200),
        (40, 150, 80),
        (235, 160, 30),
        (130, 70, 180),
    ];

    /// <summary>
    /// Wheel centres as fractions of the locomotive's width.
    /// </summary>
    private static readonly float[] Wheels = [0.18f, 0.36f, 0.6f, 0.8f];

    /// <summary>A row of gold stars ("star1" one star up to "star4" four).</summary>
    public static void Stars(Rectangle r, Color tint, int count)
    {
        // The largest square that lets the whole row fit: in 100 by 40, four stars get 25 each,
        // while two get 40 each and start 10 in.
        var each = MathF.Min(r.Width / count, r.Height);
        var x0 = r.X + (r.Width - each * count) / 2f;
        for (var i = 0; i < count; i++)
        {
            var box = new IconBox(new Vector2(x0 + i * each, r.Y + (r.Height - each) / 2f), each, tint);
            // The larger dark star leaves a rim around the gold one.
            box.Star(0.5f, 0.54f, 0.5f, box.C(120, 80, 10));
            box.Star(0.5f, 0.54f, 0.42f, box.C(255, 200, 40));
        }
    }

    public static void Coin(IconBox b, TextPainter text)
    {
        b.Circle(0.5f, 0.5f, 0.44f, b.C(190, 135, 20));
        b.Circle(0.5f, 0.5f, 0.36f, b.C(250, 200, 50));
        var size = b.Size * 0.5f;
        var measure = text.Measure("$", size, true);
        var at = b.P(0.5f, 0.5f) - measure / 2f;
        text.Draw("$", at, size, b.C(160, 110, 10), true);
    }

    /// <summary>A side view of a locomotive in the colour of train 1 to 5, in a box twice as wide as high.</summary>
    public static void Train(Rectangle r, Color tint, int number)
    {
        // Numbers outside the table take the nearest end's colour.
        var (cr, cg, cb) = TrainColours[Math.Clamp(number - 1, 0, TrainColours.Length - 1)];
        // Fits a 2:1 box and centres it: 100 by 100 gives 100 by 50, and 100 by 30 gives 60 by 30.
        var w = MathF.Min(r.Width, r.Height * 2f);
        var h = w / 2f;
        var b = new IconBox(new Vector2(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f), w, h, tint);
        var body = b.C(cr, cg, cb);
        var dark = b.C((byte)(cr / 2), (byte)(cg / 2), (byte)(cb / 2));
        b.Rect(0.06f, 0.3f, 0.86f, 0.42f, 0.2f, body);
        b.Rect(0.62f, 0.06f, 0.3f, 0.4f, 0.15f, body);
        b.Rect(0.67f, 0.13f, 0.2f, 0.16f, 0.2f, b.C(200, 230, 250));
        b.Rect(0.06f, 0.44f, 0.56f, 0.07f, 0f, b.C(250, 240, 220));
        b.Rect(0.16f, 0.12f, 0.07f, 0.2f, 0f, dark);
        b.Rect(0.03f, 0.66f, 0.93f, 0.08f, 0f, dark);
        foreach (var x in Wheels)
        {
            // Radii scale with the shorter side, here the height, so wheels stay round in the wide
            // box.
            b.Circle(x, 0.8f, 0.16f, b.C(40, 40, 45));
            b.Circle(x, 0.8f, 0.06f, b.C(160, 160, 170));
        }
    }
}
