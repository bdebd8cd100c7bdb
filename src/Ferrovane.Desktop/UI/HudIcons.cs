/*
 * Draws small pictures from flat shapes placed in the unit square of the IconBox they are given,
 * where y grows downwards. IconPainter chooses the method by sprite name and passes a square box
 * centred in the widget. Later shapes cover earlier ones, so the order of calls within a method is
 * its layering. Colours go through b.C, which multiplies them by the box's tint: white leaves them
 * as written, and a lower tint alpha fades the whole icon.
 */
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>The driving HUD's icons, drawn from shapes.</summary>
internal static class HudIcons
{
    public static void Fuel(IconBox b)
    {
        b.Rect(0.22f, 0.12f, 0.42f, 0.78f, 0.2f, b.C(200, 60, 50));
        b.Rect(0.29f, 0.2f, 0.28f, 0.2f, 0.2f, b.C(240, 240, 230));
        b.Rect(0.16f, 0.86f, 0.54f, 0.08f, 0.3f, b.C(90, 40, 35));
        // The three hose segments share their end points, (0.8, 0.38) and (0.8, 0.72), so moving
        // one end means moving its neighbour's too.
        b.Line(0.64f, 0.32f, 0.8f, 0.38f, 0.06f, b.C(60, 60, 60));
        b.Line(0.8f, 0.38f, 0.8f, 0.72f, 0.06f, b.C(60, 60, 60));
        b.Line(0.8f, 0.72f, 0.7f, 0.78f, 0.06f, b.C(60, 60, 60));
    }

    public static void Health(IconBox b)
    {
        var red = b.C(220, 45, 60);
        b.Circle(0.33f, 0.36f, 0.2f, red);
        b.Circle(0.67f, 0.36f, 0.2f, red);
        // The triangle's top edge, 0.14 to 0.86, nearly matches the two circles' outer reach of
        // 0.13 to 0.87, which joins them into one heart.
        b.Tri(0.14f, 0.44f, 0.86f, 0.44f, 0.5f, 0.88f, red);
        b.Rect(0.44f, 0.3f, 0.12f, 0.36f, 0f, b.C(255, 255, 255));
        b.Rect(0.32f, 0.42f, 0.36f, 0.12f, 0f, b.C(255, 255, 255));
    }

    public static void Speed(IconBox b)
    {
        b.Ring(0.5f, 0.62f, 0.32f, 0.42f, 180f, 360f, b.C(235, 235, 235));
        // Painted over the pale arc with the same radii, so the last 60 of its 180 degrees turn
        // red.
        b.Ring(0.5f, 0.62f, 0.32f, 0.42f, 300f, 360f, b.C(220, 60, 50));
        for (var i = 0; i <= 6; i++)
        {
            // Seven ticks, 30 degrees apart, run from left over the top to right. With y downwards
            // a negative sine points up: i = 3 gives 270 degrees, a tick from (0.5, 0.38) to (0.5,
            // 0.32), just inside the arc's inner radius.
            var a = MathF.PI + i * MathF.PI / 6f;
            b.Line(0.5f + MathF.Cos(a) * 0.24f, 0.62f + MathF.Sin(a) * 0.24f, 0.5f + MathF.Cos(a) * 0.3f, 0.62f + MathF.Sin(a) * 0.3f, 0.03f, b.C(235, 235, 235));
        }
        b.Line(0.5f, 0.62f, 0.72f, 0.4f, 0.05f, b.C(250, 200, 40));
        b.Circle(0.5f, 0.62f, 0.06f, b.C(250, 200, 40));
    }

    public static void Clock(IconBox b)
    {
        b.Circle(0.5f, 0.5f, 0.42f, b.C(245, 245, 240));
        b.Ring(0.5f, 0.5f, 0.36f, 0.42f, 0f, 360f, b.C(50, 60, 80));
        b.Line(0.5f, 0.5f, 0.5f, 0.22f, 0.06f, b.C(40, 40, 50));
        b.Line(0.5f, 0.5f, 0.7f, 0.6f, 0.05f, b.C(40, 40, 50));
        // Drawn last to cover the joint where both hands meet.
        b.Circle(0.5f, 0.5f, 0.05f, b.C(200, 50, 50));
    }

    public static void Engine(IconBox b)
    {
        var metal = b.C(150, 160, 175);
        var dark = b.C(70, 78, 92);
        b.Rect(0.2f, 0.38f, 0.58f, 0.4f, 0.15f, metal);
        for (var i = 0; i < 3; i++)
        {
            // The blocks start at x 0.25, 0.43 and 0.61 and reach down to 0.40, overlapping the
            // body's top at 0.38 so that no gap shows.
            b.Rect(0.25f + i * 0.18f, 0.22f, 0.13f, 0.18f, 0.2f, dark);
        }
        b.Rect(0.08f, 0.48f, 0.14f, 0.2f, 0.2f, dark);
        b.Rect(0.78f, 0.5f, 0.14f, 0.08f, 0f, dark);
        b.Circle(0.49f, 0.58f, 0.1f, dark);
        b.Circle(0.49f, 0.58f, 0.05f, metal);
    }

    public static void Brake(IconBox b)
    {
        b.Ring(0.46f, 0.54f, 0.14f, 0.38f, 0f, 360f, b.C(170, 175, 185));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // The 0.26 radius is midway between the ring's 0.14 and 0.38. The first dot, at (0.72,
            // 0.54), ends up under the red block drawn afterwards.
            b.Circle(0.46f + MathF.Cos(a) * 0.26f, 0.54f + MathF.Sin(a) * 0.26f, 0.035f, b.C(90, 95, 105));
        }
        b.Rect(0.62f, 0.22f, 0.2f, 0.5f, 0.4f, b.C(220, 60, 50));
    }

    public static void Horn(IconBox b)
    {
        var brass = b.C(235, 190, 70);
        b.Rect(0.08f, 0.44f, 0.16f, 0.12f, 0.2f, brass);
        // Two triangles sharing a diagonal make the flared bell, 0.08 high at the left and 0.56 at
        // the right.
        b.Tri(0.22f, 0.46f, 0.62f, 0.22f, 0.62f, 0.78f, brass);
        b.Tri(0.22f, 0.46f, 0.62f, 0.78f, 0.22f, 0.54f, brass);
        b.Ring(0.58f, 0.5f, 0.16f, 0.21f, -40f, 40f, b.C(255, 255, 255));
        b.Ring(0.58f, 0.5f, 0.28f, 0.33f, -40f, 40f, b.C(255, 255, 255));
    }

    public static void Camera(IconBox b)
    {
        b.Rect(0.1f, 0.3f, 0.8f, 0.52f, 0.25f, b.C(60, 66, 80));
        b.Rect(0.34f, 0.2f, 0.28f, 0.14f, 0.3f, b.C(60, 66, 80));
        b.Circle(0.5f, 0.56f, 0.19f, b.C(220, 225, 235));
        b.Circle(0.5f, 0.56f, 0.12f, b.C(40, 90, 160));
        b.Circle(0.77f, 0.4f, 0.04f, b.C(250, 210, 80));
    }

    public static void Pause(IconBox b)
    {
        b.Rect(0.24f, 0.18f, 0.18f, 0.64f, 0.3f, b.C(255, 255, 255));
        b.Rect(0.58f, 0.18f, 0.18f, 0.64f, 0.3f, b.C(255, 255, 255));
    }

    public static void Fire(IconBox b)
    {
        b.Circle(0.5f, 0.64f, 0.28f, b.C(230, 70, 30));
        b.Tri(0.23f, 0.58f, 0.77f, 0.58f, 0.52f, 0.06f, b.C(230, 70, 30));
        // The yellow core must follow both red shapes, or they would hide it.
        b.Circle(0.5f, 0.7f, 0.16f, b.C(255, 200, 60));
        b.Tri(0.35f, 0.66f, 0.65f, 0.66f, 0.5f, 0.34f, b.C(255, 200, 60));
    }

    public static void Video(IconBox b)
    {
        b.Rect(0.1f, 0.22f, 0.8f, 0.56f, 0.25f, b.C(200, 50, 60));
        b.Tri(0.42f, 0.36f, 0.42f, 0.64f, 0.64f, 0.5f, b.C(255, 255, 255));
    }

    /// <summary>The check mark's dark rim, which sets it off from every environment's tile (a green disc alone vanished on the green land's).</summary>
    public static readonly Color CheckRim = new(14, 18, 28, 255);
    public static readonly Color CheckDisc = new(40, 140, 70, 255);
    public static readonly Color CheckTick = new(255, 255, 255, 255);

    public static void Check(IconBox b)
    {
        // C receives only red, green and blue, so the alpha stored in these colours is not used;
        // the tint's alpha alone sets the opacity. The disc's radius of 0.38 inside 0.5 leaves a
        // rim 0.12 wide.
        b.Circle(0.5f, 0.5f, 0.5f, b.C(CheckRim.R, CheckRim.G, CheckRim.B));
        b.Circle(0.5f, 0.5f, 0.38f, b.C(CheckDisc.R, CheckDisc.G, CheckDisc.B));
        b.Line(0.3f, 0.52f, 0.45f, 0.67f, 0.09f, b.C(CheckTick.R, CheckTick.G, CheckTick.B));
        b.Line(0.43f, 0.67f, 0.72f, 0.35f, 0.09f, b.C(CheckTick.R, CheckTick.G, CheckTick.B));
    }

    public static void Hand(IconBox b)
    {
        var edge = b.C(120, 80, 50);
        var skin = b.C(255, 212, 170);
        // All three edge shapes come before any skin, each skin shape being inset by about 0.025.
        // Drawing them pair by pair would leave brown seams where finger, thumb and palm join.
        b.Rect(0.36f, 0.04f, 0.18f, 0.6f, 0.9f, edge);
        b.Rect(0.26f, 0.4f, 0.56f, 0.56f, 0.4f, edge);
        b.Rect(0.12f, 0.5f, 0.26f, 0.16f, 0.9f, edge);
        b.Rect(0.385f, 0.065f, 0.13f, 0.56f, 0.9f, skin);
        b.Rect(0.285f, 0.43f, 0.51f, 0.5f, 0.4f, skin);
        b.Rect(0.145f, 0.525f, 0.21f, 0.11f, 0.9f, skin);
        for (var i = 0; i < 3; i++)
        {
            b.Line(0.56f + i * 0.08f, 0.45f, 0.56f + i * 0.08f, 0.58f, 0.02f, edge);
        }
    }

    public static void Lock(IconBox b)
    {
        b.Ring(0.5f, 0.42f, 0.15f, 0.23f, 180f, 360f, b.C(180, 185, 195));
        // The legs continue the arc's ends, whose radii 0.15 and 0.23 around 0.5 give x 0.27 to
        // 0.35 and 0.65 to 0.73. Their lower ends are hidden by the body, drawn next.
        b.Rect(0.27f, 0.4f, 0.08f, 0.1f, 0f, b.C(180, 185, 195));
        b.Rect(0.65f, 0.4f, 0.08f, 0.1f, 0f, b.C(180, 185, 195));
        b.Rect(0.2f, 0.46f, 0.6f, 0.44f, 0.2f, b.C(235, 185, 50));
        b.Circle(0.5f, 0.62f, 0.07f, b.C(90, 60, 20));
        b.Rect(0.47f, 0.62f, 0.06f, 0.16f, 0f, b.C(90, 60, 20));
    }
}
