/*
 * Holds a colour as four bytes and derives changed copies from it, leaving the value itself
 * untouched.
 */
namespace Ferrovane.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>Multiplies the colour channels by f (0..1+), keeping alpha.</summary>
    public Rgba Shade(float f) => new(Mul(R, f), Mul(G, f), Mul(B, f), A);

    /// <summary>
    /// Drops the fraction and then limits: 200 * 1.5 gives 255, not 300 wrapped to 44.
    /// </summary>
    private static byte Mul(byte c, float f) => (byte)Math.Clamp((int)(c * f), 0, 255);

    /// <summary>
    /// Reads 0xRRGGBB and ignores higher bits, with alpha 255: 0x8CBEEB gives (140, 190, 235).
    /// </summary>
    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
