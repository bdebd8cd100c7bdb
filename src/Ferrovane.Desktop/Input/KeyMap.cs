/*
 * Translates game keys to raylib keys through an array built once, when the type is initialised.
 * Build runs each enum value through Map, and ToRaylib is then a plain index, cheap enough for
 * InputFeeder to call for every key in each frame.
 */
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Input;

/// <summary>The raylib key behind every key the game can bind.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>Every game key except <see cref="Key.None"/>, in enum order.</summary>
    public static IReadOnlyList<Key> GameKeys { get; } = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public static KeyboardKey ToRaylib(Key key) => Table[(int)key];

    /// <summary>
    /// The enum value is the array index, so Key must run from 0 without gaps; a value beyond the
    /// count would throw here.
    /// </summary>
    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var table = new KeyboardKey[keys.Length];
        foreach (var k in keys)
        {
            table[(int)k] = Map(k);
        }
        return table;
    }

    /// <summary>
    /// The ranges rely on both enums listing letters, digits and function keys consecutively: D3
    /// becomes Zero + 3, which is raylib's Three. A new Key needs an arm here, or the throw makes
    /// the type's initialisation fail on first use.
    /// </summary>
    private static KeyboardKey Map(Key k) => k switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (k - Key.D0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, "game key without a raylib key"),
    };
}
