using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

/// <summary>
/// A headless scene with the sound manager and the player record over an in-memory store
/// (or a given one), started by running its first frame.
/// </summary>
public sealed class PlayerRecordScene : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public RecordingAudioOutput Audio { get; } = new();
    public SoundManager Sound { get; }
    public IKeyValueStore Store { get; }
    public Data Data { get; }

    public PlayerRecordScene(IKeyValueStore? store = null)
    {
        Data.Instance = null;
        SoundManager.Instance = null;
        Sound = new SoundManager(Audio);
        Sound.Awake();
        Store = store ?? KeyValueStore.InMemory();

        var node = new Node("Data");
        Host.Root.AddChild(node);
        Data = node.AddComponent(new Data(Store));
        Host.RunFrames(1);
    }

    public IReadOnlyList<string> Log => Host.Log.Lines;

    public void Dispose()
    {
        Host.Root.FindChild("Data")?.Destroy();
        Data.Instance = null;
        SoundManager.Instance = null;
        Host.Dispose();
    }
}
