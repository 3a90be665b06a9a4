using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Tests.View;

namespace Xiangqi.Tests.InGame;

/// <summary>
/// The board scene with the in-game controls and the result screen on its canvas, as the game
/// builds them. Taps go to the controls by their paths below the layer or the screen; the host
/// calls are recorded.
/// </summary>
public sealed class ScreensScene : IDisposable
{
    public ScreensScene()
    {
        Board = new BoardScene();
        HostCalls = new Xiangqi.HostCallRecorder();
        var canvas = Board.Host.Get(Assets.CanvasNodeName);
        Ui = UiBuilder.Build(canvas);
        Billing = BillingBuilder.Build(canvas);
        Fade = FadeOverlayScene.Build(canvas);
        Board.Host.RunFrames(1);
    }

    public BoardScene Board { get; }
    public Ui Ui { get; }
    public Billing Billing { get; }
    public Gradients Fade { get; }
    public Xiangqi.HostCallRecorder HostCalls { get; }

    public Data Data => data ?? Board.Data;

    private Data? data;

    /// <summary>Replaces the in-memory player record by one over a store file in <paramref name="folder"/>.</summary>
    public void UseStoreIn(string folder)
    {
        Board.Data.Node.Destroy();
        Data.Instance = null;
        var node = new Node("StoredData");
        Board.Host.Root.AddChild(node);
        data = node.AddComponent(new Data(Xiangqi.Platform.Storage.KeyValueStore.Open(folder)));
        Board.Host.RunFrames(1);
    }
    public DB Db => Board.Db;
    public SoundManager Sound => Board.Sound;
    public double Time => Board.Host.Time;

    public Node UiNode(string path) => Ui.Node.Find(path) ?? throw new InvalidOperationException($"no node '{path}' in the layer");

    public Node BillingNode(string path) => Billing.Node.Find(path) ?? throw new InvalidOperationException($"no node '{path}' on the result screen");

    public bool IsOn(string path) => UiNode(path).Active;

    public string UiText(string path) => UiNode(path).GetComponent<Text>()!.Content;

    public string BillingText(string path) => BillingNode(path).GetComponent<Text>()!.Content;

    /// <summary>Taps a control of the layer where it is drawn, as a person would.</summary>
    public void Tap(string path)
    {
        Board.Host.Tap(UiNode(path));
        Board.Run(0);
    }

    /// <summary>Taps the backdrop beside the panels, where nothing else of the layer lies.</summary>
    public void TapBackdrop()
    {
        Board.Host.TapAt(Ui.Node.LocalToWorld(new System.Numerics.Vector2(500, 300)));
        Board.Run(0);
    }

    public void TapBilling(string path) => Board.Host.Tap(BillingNode(path));

    /// <summary>Starts a game as a level list does, with the layer shown over it.</summary>
    public void Start(string gameType, int levelId) => Board.Start(gameType, levelId);

    /// <summary>Plays one exchange on the opening: the player's cannon to the centre, and the computer's answer landing.</summary>
    public void PlayOneExchange()
    {
        Board.Move(7, 7, 4, 7);
        Board.RunUntil(() => Db.stepInofs.Count == 2 && Db.gameSide == 1 && Db.acceptsPlayerMove, 6);
        Board.Run(0.3);
    }

    public void Run(double seconds) => Board.Run(seconds);

    public double RunUntil(Func<bool> condition, double limit = 5) => Board.RunUntil(condition, limit);

    public IEnumerable<string> EventNames => Board.EventNames;

    public IEnumerable<(double Time, UEvent Event)> Events => Board.Events;

    public int Count(string eventType) => Board.EventNames.Count(name => name == eventType);

    public IEnumerable<string> Sounds => Board.Sounds;

    public void ClearRecords() => Board.ClearRecords();

    public void Dispose()
    {
        HostCalls.Dispose();
        Board.Dispose();
    }
}
