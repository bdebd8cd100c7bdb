using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>Icons of the menus: stars and coins (the trains' pictures are <see cref="TrainPicture"/>).</summary>
internal static class RewardIcons
{
    /// <summary>A row of gold stars ("star1" one star up to "star4" four).</summary>
    public static void Stars(Rectangle r, Color tint, int count)
    {
        var each = MathF.Min(r.Width / count, r.Height);
        var x0 = r.X + (r.Width - each * count) / 2f;
        for (var i = 0; i < count; i++)
        {
            var box = new IconBox(new Vector2(x0 + i * each, r.Y + (r.Height - each) / 2f), each, tint);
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
}
