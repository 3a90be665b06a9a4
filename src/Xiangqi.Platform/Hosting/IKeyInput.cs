namespace Xiangqi.Platform.Hosting;

/// <summary>
/// The keys the game listens to, named by the key, not by what the game does with it. The
/// chords with Ctrl (Cmd on a Mac) are keys of their own: Ctrl+C is not pressed while Shift is held.
/// </summary>
public enum Key { Escape, Equal, Minus, KeypadAdd, KeypadSubtract, F11, F12, Left, Right, CtrlC, CtrlShiftC, CtrlV }

/// <summary>The keyboard as the backend samples it, one frame at a time.</summary>
public interface IKeyInput
{
    /// <summary>True in the frame in which the key went down.</summary>
    bool WasPressed(Key key);

    /// <summary>True in a frame in which a held key repeats (as the system's key repeat sets the pace).</summary>
    bool WasRepeated(Key key);
}

/// <summary>A backend without a keyboard.</summary>
public sealed class NoKeys : IKeyInput
{
    public static readonly NoKeys Instance = new();

    public bool WasPressed(Key key) => false;

    public bool WasRepeated(Key key) => false;
}
