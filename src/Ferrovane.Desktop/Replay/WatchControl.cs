using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Replay;

/// <summary>One control of the replay bar: where it sits on the canvas, its key (shown on it) and what it does.</summary>
internal sealed record WatchControl(RectF Rect, KeyboardKey Key, string Badge, Func<string> Text, Action Press);
