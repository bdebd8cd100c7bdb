using Ferrovane.Desktop.Ui;
using Raylib_cs;

namespace Ferrovane.Desktop.Input;

/// <summary>Samples raylib's keys and mouse once per drawn frame into the latch, the pointer in canvas units.</summary>
internal static class InputFeeder
{
    public static void Sample(InputLatch latch, CanvasLayout layout)
    {
        var keys = KeyMap.GameKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            latch.SampleKey(k, Raylib.IsKeyDown(KeyMap.ToRaylib(k)));
        }
        latch.SampleMouse(layout.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <summary>Alt held on either side (for Alt+Enter).</summary>
    public static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
