using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Fixtures;

/// <summary>
/// The whole game as the executable assembles it (<see cref="GameSceneBuilder"/> and the game's
/// session), on a headless stage with the 1/60 s clock: the test steps through it as a player
/// would (taps land where a control is drawn, and only when a tap there would reach it, keys are
/// pressed on the keyboard) and reads what came out (events, sounds, the log, the host calls).
/// The scene has a context of its own (controller, record, sounds, hub), so test games run side by side.
/// </summary>
public class TestGame : IDisposable
{
    /// <param name="beforeFirstFrame">Runs once the scene is built, before its first frame and the host's ready message.</param>
    /// <param name="withSession">False for a game without the session: no host sends the ready message (the test raises it), no keys are read.</param>
    /// <param name="seed">The seed of the platform's random source.</param>
    /// <param name="language">The scene's language, as the command line's --lang gives it; else the stored one, else Chinese.</param>
    public TestGame(IKeyValueStore? store = null, Action<GameScene>? beforeFirstFrame = null, bool withSession = true, int seed = 1, Language? language = null)
    {
        DB.hostActivityFactory = () => new RecordingActivity(HostCalls);
        Host = new HeadlessHost(seed: seed) { DrawFrames = false };
        Store = store ?? KeyValueStore.InMemory();
        Scene = GameSceneBuilder.Build(Host.Root, Store, Audio, language);
        if (withSession) session = new GameSession(Scene);
        Scene.Context.Events.Dispatching += Record;
        Host.Loop.FrameEnded += NoteSounds;
        beforeFirstFrame?.Invoke(Scene);
        Frame(); // the host says it is ready after the first frame, as in the window
    }

    public HeadlessHost Host { get; }
    public GameScene Scene { get; }
    public GameSession Session => session ?? throw new InvalidOperationException("This test game runs without the session.");

    private readonly GameSession? session;
    public RecordingAudioOutput Audio { get; } = new();
    public IKeyValueStore Store { get; }

    public Data Data => Scene.Data;
    public DB Db => Scene.Db;
    public ScreenKind Screen => CurrentScreen.Of(Scene);

    /// <summary>The number of the frame last run.</summary>
    public long FrameNumber => Host.Loop.Time.FrameCount;

    // What came out.

    /// <summary>Every event dispatched on the hub, with the game time and the frame it went out in.</summary>
    public List<(double Time, long Frame, UEvent Event)> Events { get; } = new();

    public IEnumerable<string> EventNames => Events.Select(e => e.Event.eventType);

    public int Count(string eventType) => EventNames.Count(name => name == eventType);

    public double TimeOf(string eventType) => Events.First(e => e.Event.eventType == eventType).Time;

    /// <summary>The frame the one event of that name went out in.</summary>
    public long FrameOf(string eventType) => Events.Single(e => e.Event.eventType == eventType).Frame;

    /// <summary>The host's advert calls, in order.</summary>
    public List<string> HostCalls { get; } = new();

    /// <summary>The effect sounds played, in order.</summary>
    public IEnumerable<string> Sounds => Audio.Plays.Select(play => play.Clip);

    /// <summary>The effect sounds played, with the game time of the frame they were played in.</summary>
    public List<(double Time, string Clip)> TimedSounds { get; } = new();

    public IEnumerable<double> SoundTimes(string clip) => TimedSounds.Where(s => s.Clip == clip).Select(s => s.Time);

    public IReadOnlyList<string> Log => Host.Log.Lines;

    /// <summary>Forgets what came out so far.</summary>
    public virtual void ClearRecords()
    {
        Events.Clear();
        Audio.Clear();
        Host.Log.Clear();
        TimedSounds.Clear();
        notedSounds = 0;
        HostCalls.Clear();
    }

    // Steps.

    public void Frame() => Host.RunFrames(1);

    public void Run(double seconds)
    {
        for (var i = 0; i < seconds * 60; i++) Frame();
    }

    /// <summary>Runs until the condition holds; fails, naming <paramref name="what"/>, after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var end = Host.Time + seconds;
        while (!condition())
        {
            Assert.True(Host.Time < end, $"{what} did not happen within {seconds} s (screen {Screen})");
            Frame();
        }
    }

    public void Raise(string name, object? parameter = null) =>
        Scene.Context.Events.dispatchEvent(new UEvent(name, parameter), "");

    /// <summary>
    /// Starts a level as a list starts it ("ClickItem" with the mode and level written), with the
    /// home screen parked as the quick start parks it; runs that frame and forgets what came out.
    /// </summary>
    public void StartLevel(string gameType, int levelId)
    {
        Scene.Home.hide();
        Data.gameType = gameType;
        Data.levelId = levelId;
        Raise(EventTypeName.ClickItem);
        Frame();
        ClearRecords();
    }

    /// <summary>Presses the key, as a player would, and runs the frame that sees it.</summary>
    public void PressKey(Key key) => Host.PressKey(key);

    /// <summary>Presses Esc; returns the path below the stage of the button it pressed, or null.</summary>
    public string? PressEscape()
    {
        PressKey(Key.Escape);
        return Session.LastEscape;
    }

    public Node Node(string path) => Host.Get(path);

    /// <summary>True when the control's middle is on screen and a tap there would reach it now.</summary>
    public bool Reachable(Node node) =>
        node.ActiveInHierarchy && node.GetComponent<Button>() is { Interactable: true } button
        && MathF.Abs(node.WorldPosition.X) < Host.Root.CanvasWidth / 2 && MathF.Abs(node.WorldPosition.Y) < Host.Root.CanvasHeight / 2
        && PointerRouter.TopmostAt(Host.Root, node.WorldPosition) == button;

    /// <summary>Waits until the control at that path can be tapped, then taps it where it is drawn.</summary>
    public void Tap(string path) => Tap(Node(path));

    public void Tap(Node node)
    {
        RunUntil(() => Reachable(node), $"'{node.Path}' becoming tappable");
        Host.Tap(node);
    }

    /// <summary>Taps the middle of board cell (x, y), where the board is drawn now, once a tap there reaches the board.</summary>
    public void TapCell(int x, int y)
    {
        var point = Scene.Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(x, y));
        RunUntil(() => PointerRouter.TopmostAt(Host.Root, point) is Button { Node.Parent: { } view } && view.GetComponent<Chess>() is not null,
            $"cell ({x}, {y}) becoming tappable");
        Host.TapAt(point);
    }

    /// <summary>Taps the piece on the move text's origin and then its destination ("qxqymxmy").</summary>
    public void PlayerMoves(string move)
    {
        RunUntil(() => Db.acceptsPlayerMove, $"the player's turn for {move}");
        var (qx, qy, mx, my) = Move.Parse(move)!.Value;
        TapCell(qx, qy);
        TapCell(mx, my);
    }

    /// <summary>The entry of endgame <paramref name="id"/> on the endgame list's page.</summary>
    public Node EndgameEntry(int id) =>
        Scene.CanJu.Node.Find("content")!.Children
            .Single(entry => entry.GetComponent<CanjuItem>()?.info?.id == id);

    public virtual void Dispose()
    {
        Host.Loop.FrameEnded -= NoteSounds;
        Scene.Context.Events.Dispatching -= Record;
        session?.Dispose();
        Scene.Destroy();
        Host.Dispose();
    }

    private void Record(UEvent evt) => Events.Add((Host.Time, Host.Loop.Time.FrameCount, evt));

    private int notedSounds;

    private void NoteSounds(float deltaTime)
    {
        var plays = Audio.Plays.ToList();
        foreach (var play in plays.Skip(notedSounds)) TimedSounds.Add((Host.Time, play.Clip));
        notedSounds = plays.Count;
    }

    private sealed class RecordingActivity(List<string> calls) : IHostActivity
    {
        public void initMyMimo() => calls.Add("initMyMimo");
        public void loadMyad() => calls.Add("loadMyad");
        public void showMyad() => calls.Add("showMyad");
    }
}
