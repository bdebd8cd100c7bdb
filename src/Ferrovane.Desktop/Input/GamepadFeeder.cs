/*
 * Turns raylib's polled pad state into one GamepadState per call. Sample looks for a connected
 * pad, and Read gathers its buttons through the table and its axes directly. No state is kept
 * between calls, so spotting new presses is left to GamepadLatch and GamepadMapper.
 */
using Raylib_cs;

namespace Ferrovane.Desktop.Input;

/// <summary>Reads the first connected gamepad through raylib.</summary>
internal static class GamepadFeeder
{
    /// <summary>
    /// A PadButtons flag without a row here is never set by Read.
    /// </summary>
    private static readonly (GamepadButton Raylib, PadButtons Game)[] Buttons =
    {
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X),
        (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.MiddleLeft, PadButtons.Back),
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
    };

    public static GamepadState Sample()
    {
        // Slots 0 to 3 are tried in order, so the lowest connected one wins and the other pads are
        // ignored.
        for (var pad = 0; pad < 4; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return Read(pad);
            }
        }
        return GamepadState.None;
    }

    private static GamepadState Read(int pad)
    {
        var buttons = PadButtons.None;
        foreach (var (raylib, game) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, raylib))
            {
                buttons |= game;
            }
        }
        // LeftY goes through unscaled, since GamepadMapper applies the dead zones. Trigger
        // rescales the other two: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        return new GamepadState(
            true,
            buttons,
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger)),
            Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger)));
    }

    /// <summary>raylib reports a trigger from -1 (at rest) to 1 (fully in).</summary>
    private static float Trigger(float axis) => Math.Clamp((axis + 1f) / 2f, 0f, 1f);
}
