using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>What works one action: its key, a second key, and its gamepad button (each may be none).</summary>
public sealed record ControlBinding(Key Key, Key AltKey, PadButton Pad);
