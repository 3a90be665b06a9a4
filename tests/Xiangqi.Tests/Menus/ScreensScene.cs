using System.Numerics;
using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// A headless stage with the player record over an in-memory store, a recording sound manager, the
/// node "Canvas" with its templates, and the home screen, the two level lists, the policy panel and
/// the fade overlay, started by one frame. Records every event with the frame it went out in.
/// </summary>
public sealed class ScreensScene : IDisposable
{
    public ScreensScene(IKeyValueStore? store = null)
    {
        Data.Instance = null;
        SoundManager.Instance = null;
        Host = new HeadlessHost { DrawFrames = false };
        Sound = new SoundManager(Audio);
        Sound.Awake();
        Store = store ?? KeyValueStore.InMemory();
        var dataNode = new Node("Data");
        Host.Root.AddChild(dataNode);
        Data = dataNode.AddComponent(new Data(Store));

        Canvas = new Node(Assets.CanvasNodeName);
        Host.Root.AddChild(Canvas);
        AssetsBuilder.Build(Canvas);
        Home = HomeScreenScene.Build(Canvas);
        RenJi = RenJiPanelScene.Build(Canvas);
        CanJu = CanJuPanelScene.Build(Canvas);
        Policy = PolicyPanelScene.Build(Canvas);
        Fade = FadeOverlayScene.Build(Canvas);
        ObjectEventDispatcher.dispatcher.Dispatching += Record;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public RecordingAudioOutput Audio { get; } = new();
    public SoundManager Sound { get; }
    public IKeyValueStore Store { get; }
    public Data Data { get; }
    public Node Canvas { get; }
    public GameHome Home { get; }
    public RenJiPanel RenJi { get; }
    public CanJuPanel CanJu { get; }
    public NewBehaviourScript Policy { get; }
    public Gradients Fade { get; }

    public long Frame => Host.Loop.Time.FrameCount;

    /// <summary>Every event dispatched, with the frame it went out in.</summary>
    public List<(long Frame, UEvent Event)> Events { get; } = new();

    public IEnumerable<string> EventNames => Events.Select(e => e.Event.eventType);

    public long FrameOf(string eventName) => Events.Single(e => e.Event.eventType == eventName).Frame;

    public IEnumerable<string> Sounds => Audio.Plays.Select(play => play.Clip);

    public static Vector2 Centre => new(ObjtUtils.getCanvastPointX(540), ObjtUtils.getCanvastPointY(ObjtUtils.getCanvastScreenHeight * 0.5f));

    public static Vector2 Parked(float designX) => new(ObjtUtils.getCanvastPointX(designX), Centre.Y);

    public void Raise(string name, object? parameter = null) =>
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(name, parameter), "");

    public string TextAt(Node parent, string path) =>
        (parent.Find(path) ?? throw new InvalidOperationException($"no node '{path}' below '{parent.Path}'"))
            .GetComponent<Text>()!.Content;

    /// <summary>Runs frames until the frame in which the node at a path first stands at <paramref name="position"/>; its frame number.</summary>
    public long RunUntilAt(Node node, Vector2 position, double maxSeconds = 5)
    {
        Assert.True(Host.RunUntil(() => node.LocalPosition == position, maxSeconds), $"{node.Path} never reached {position}");
        return Frame;
    }

    /// <summary>"ShowLaod" and the 4 s of loading bar and rising buttons after it.</summary>
    public void FinishLoading()
    {
        Raise(EventTypeName.ShowLaod);
        Host.RunSeconds(4.1);
    }

    public void Dispose()
    {
        ObjectEventDispatcher.dispatcher.Dispatching -= Record;
        foreach (var child in Host.Root.Children.ToArray()) child.Destroy();
        Data.Instance = null;
        SoundManager.Instance = null;
        Host.Dispose();
    }

    private void Record(UEvent evt) => Events.Add((Frame, evt));
}
