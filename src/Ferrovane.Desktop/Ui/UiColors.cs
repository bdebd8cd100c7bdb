using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Ui;

/// <summary>Colour helpers for the widgets: conversion, dimming and shading.</summary>
internal static class UiColors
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

    public static Color Alpha(Color c, float f) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * f, 0f, 255f));
}
