using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.View;

/// <summary>
/// A headless stage with the node "Canvas" and its templates, a recording sound manager and a
/// recorder of every event dispatched on the hub. Tears all of it down again.
/// </summary>
public class ViewScene : IDisposable
{
    public ViewScene()
    {
        Host = new HeadlessHost { DrawFrames = false };
        var canvas = new Node(Assets.CanvasNodeName);
        Host.Root.AddChild(canvas);
        Assets = AssetsBuilder.Build(canvas);
        SoundManager.Instance = null;
        Sound = new SoundManager(Audio);
        Sound.Awake();
        ObjectEventDispatcher.dispatcher.Dispatching += Record;
    }

    public HeadlessHost Host { get; }
    public Assets Assets { get; }
    public RecordingAudioOutput Audio { get; } = new();
    public SoundManager Sound { get; }

    /// <summary>Every event dispatched, with the game time it went out.</summary>
    public List<(double Time, UEvent Event)> Events { get; } = new();

    public IEnumerable<string> EventNames => Events.Select(e => e.Event.eventType);

    /// <summary>The effect sounds played, in order.</summary>
    public IEnumerable<string> Sounds => Audio.Plays.Select(play => play.Clip);

    public virtual void ClearRecords()
    {
        Events.Clear();
        Audio.Clear();
        Host.Log.Clear();
    }

    public virtual void Dispose()
    {
        ObjectEventDispatcher.dispatcher.Dispatching -= Record;
        foreach (var child in Host.Root.Children.ToArray()) child.Destroy();
        SoundManager.Instance = null;
        Host.Dispose();
    }

    private void Record(UEvent evt) => Events.Add((Host.Time, evt));
}
