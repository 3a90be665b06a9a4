using Xiangqi.Platform.Hosting;

namespace Xiangqi;

/// <summary>The keys + and − (main row or keypad) as the phone's volume keys.</summary>
public static class VolumeKeys
{
    /// <summary>Steps this frame: 1 louder, −1 softer, 0 for none or both.</summary>
    public static int Steps(IKeyInput keys) =>
        Presses(keys, Key.Equal, Key.KeypadAdd) - Presses(keys, Key.Minus, Key.KeypadSubtract);

    // '+' shares its key with '=' on most layouts, so the key counts with or without shift;
    // holding a key repeats it.
    private static int Presses(IKeyInput keys, Key main, Key keypad) => Pressed(keys, main) || Pressed(keys, keypad) ? 1 : 0;

    private static bool Pressed(IKeyInput keys, Key key) => keys.WasPressed(key) || keys.WasRepeated(key);
}
