using System.Numerics;
using Ferrovane.Engine.Rendering;
using SkiaSharp;

namespace Ferrovane.Tools.Map;

/// <summary>
/// A label where the placer put it: its box, the point it names, and whether it stands off far enough to be
/// joined to that point by a leader line. <see cref="Clear"/> is false only when no free place was found.
/// </summary>
public sealed record PlacedLabel(string Text, SKRect Box, Vector2 Anchor, bool Leader, Rgba Color, bool Clear);
