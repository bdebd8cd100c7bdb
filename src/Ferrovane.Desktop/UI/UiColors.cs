using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>Colour helpers for the widgets: conversion, dimming and shading.</summary>
public static class UiColors
{
    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The look of a widget that cannot be used: greyer and see-through.</summary>
    public static Color Dim(Color c)
    {
        var grey = (c.R + c.G + c.B) / 3;
        return new Color((byte)((c.R + grey) / 2), (byte)((c.G + grey) / 2), (byte)((c.B + grey) / 2), (byte)(c.A * 0.45f));
    }

    public static Color Shade(Color c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0f, 255f), (byte)Math.Clamp(c.G * f, 0f, 255f), (byte)Math.Clamp(c.B * f, 0f, 255f), c.A);

    /// <summary>The colour as one number (red in the low byte), for keys of kept drawings.</summary>
    public static uint Pack(Color c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);

    public static Color Alpha(Color c, float f) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * f, 0f, 255f));

    /// <summary>
    /// The ring drawn around a label's text so it reads on any picture behind it (snow, sky, a dark
    /// tunnel): near black around light text, near white around dark text, as opaque as the text.
    /// </summary>
    public static Color Outline(Color text)
    {
        var alpha = (byte)(text.A * 0.8f);
        return Luminance(text) >= 0.18f ? new Color((byte)12, (byte)14, (byte)20, alpha) : new Color((byte)245, (byte)245, (byte)245, alpha);
    }

    /// <summary>Relative luminance, 0 (black) to 1 (white), of a colour's channels.</summary>
    public static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(byte channel)
    {
        var v = channel / 255f;
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }
}
