using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>A keyboard played by a test: a press takes effect in the next frame, and only in that one.</summary>
public sealed class ScriptedKeys : IKeyInput
{
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> repeated = new();

    public void Press(Key key) => pressed.Add(key);

    /// <summary>A held key repeating in the next frame.</summary>
    public void Repeat(Key key) => repeated.Add(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasRepeated(Key key) => repeated.Contains(key);

    /// <summary>Called after every frame.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        repeated.Clear();
    }
}
