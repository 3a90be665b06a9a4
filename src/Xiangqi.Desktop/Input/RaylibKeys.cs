/*
 * Answers each question by asking raylib at the moment of the call and keeps no state of its own.
 * WasPressed decides the chords itself from a letter and its modifiers; plain keys go through
 * ToRaylib.
 */
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Input;

/// <summary>The window's keyboard, as raylib sampled it for this frame.</summary>
public sealed class RaylibKeys : IKeyInput
{
    /// <summary>
    /// Only the letter has to go down in this frame; the modifiers need just be held. Shift
    /// separates the two C chords, so one press cannot report both, while V ignores Shift.
    /// </summary>
    public bool WasPressed(Key key) => key switch
    {
        Key.CtrlC => Raylib.IsKeyPressed(KeyboardKey.C) && Command() && !Shift(),
        Key.CtrlShiftC => Raylib.IsKeyPressed(KeyboardKey.C) && Command() && Shift(),
        Key.CtrlV => Raylib.IsKeyPressed(KeyboardKey.V) && Command(),
        _ => Raylib.IsKeyPressed(ToRaylib(key)),
    };

    public bool WasRepeated(Key key) => Raylib.IsKeyPressedRepeat(ToRaylib(key));

    private static bool Command() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    private static bool Shift() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    /// <summary>
    /// The chords have no entry and become Null, so WasRepeated reports no repeat for them.
    /// </summary>
    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Equal => KeyboardKey.Equal,
        Key.Minus => KeyboardKey.Minus,
        Key.KeypadAdd => KeyboardKey.KpAdd,
        Key.KeypadSubtract => KeyboardKey.KpSubtract,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        _ => KeyboardKey.Null,
    };
}
