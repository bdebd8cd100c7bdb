using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// The pictures of the game's own native adverts, drawn as icons are: the advertiser's icon, the ad-choices
/// mark, and one wide scene per house advert (snow line, night freight, mountain pass).
/// </summary>
internal static class HouseAdPictures
{
    public const string Icon = "house/icon";
    public const string AdChoices = "house/adchoices";
    public const string Express = "house/native-express";
    public const string Freight = "house/native-freight";
    public const string Pass = "house/native-pass";

    public static readonly IReadOnlyList<string> Names = [Icon, AdChoices, Express, Freight, Pass];

    /// <summary>Draws the picture of that name; false when the name is not one of them.</summary>
    public static bool TryDraw(string name, Rectangle r, Color tint)
    {
        switch (name)
        {
            case Icon: DrawIcon(IconBox.Centred(r, tint)); return true;
            case AdChoices: DrawAdChoices(IconBox.Centred(r, tint)); return true;
            case Express: DrawScene(r, tint, Look.Snow); return true;
            case Freight: DrawScene(r, tint, Look.Night); return true;
            case Pass: DrawScene(r, tint, Look.Mountain); return true;
            default: return false;
        }
    }

    private enum Look { Snow, Night, Mountain }

    /// <summary>A rounded tile with a track running into the distance and a headlamp.</summary>
    private static void DrawIcon(IconBox b)
    {
        b.Rect(0.04f, 0.04f, 0.92f, 0.92f, 0.35f, b.C(30, 70, 130));
        b.Tri(0.14f, 0.9f, 0.86f, 0.9f, 0.5f, 0.34f, b.C(90, 140, 80));
        b.Line(0.3f, 0.9f, 0.47f, 0.36f, 0.05f, b.C(230, 230, 235));
        b.Line(0.7f, 0.9f, 0.53f, 0.36f, 0.05f, b.C(230, 230, 235));
        for (var i = 0; i < 4; i++)
        {
            var y = 0.86f - i * 0.13f;
            var half = 0.22f - i * 0.045f;
            b.Line(0.5f - half, y, 0.5f + half, y, 0.035f, b.C(120, 85, 50));
        }
        b.Circle(0.5f, 0.24f, 0.12f, b.C(255, 210, 90));
        b.Circle(0.5f, 0.24f, 0.06f, b.C(255, 250, 220));
    }

    /// <summary>The usual ad-choices mark: a small play triangle beside an "i" in a circle.</summary>
    private static void DrawAdChoices(IconBox b)
    {
        b.Rect(0f, 0.1f, 1f, 0.8f, 0.4f, b.C(240, 240, 245));
        b.Tri(0.12f, 0.28f, 0.12f, 0.72f, 0.44f, 0.5f, b.C(0, 170, 210));
        b.Circle(0.7f, 0.5f, 0.2f, b.C(0, 170, 210));
        b.Rect(0.675f, 0.45f, 0.05f, 0.17f, 0f, b.C(255, 255, 255));
        b.Circle(0.7f, 0.38f, 0.03f, b.C(255, 255, 255));
    }

    /// <summary>A wide scene: sky, a range behind, the ground, a track, and a train on it.</summary>
    private static void DrawScene(Rectangle r, Color tint, Look look)
    {
        var b = new IconBox(new Vector2(r.X, r.Y), r.Width, r.Height, tint);
        var (sky, range, ground, train) = look switch
        {
            Look.Snow => (b.C(150, 195, 235), b.C(235, 240, 248), b.C(225, 232, 240), 1),
            Look.Night => (b.C(20, 28, 60), b.C(45, 55, 85), b.C(40, 50, 45), 4),
            _ => (b.C(120, 170, 220), b.C(110, 110, 120), b.C(90, 140, 80), 3),
        };
        b.Rect(0f, 0f, 1f, 1f, 0.08f, sky);
        if (look == Look.Night)
        {
            b.Circle(0.82f, 0.22f, 0.12f, b.C(250, 240, 200));
        }
        b.Tri(0f, 0.72f, 0.28f, 0.18f, 0.56f, 0.72f, range);
        b.Tri(0.38f, 0.72f, 0.7f, 0.28f, 1f, 0.72f, range);
        if (look == Look.Mountain)
        {
            b.Rect(0.6f, 0.46f, 0.16f, 0.3f, 0.6f, b.C(25, 25, 30));
        }
        b.Rect(0f, 0.72f, 1f, 0.28f, 0f, ground);
        b.Rect(0f, 0.8f, 1f, 0.04f, 0f, b.C(70, 60, 50));
        var trainBox = new Rectangle(r.X + r.Width * 0.1f, r.Y + r.Height * 0.46f, r.Width * 0.38f, r.Height * 0.38f);
        TrainPicture.Draw(TrainPicture.Box(trainBox, tint), TrainPicture.StyleAt(train - 1));
    }
}
