using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Game;

/// <summary>
/// A headless scene with the sound manager, the player record and the game controller, and no
/// screens (the whole game would answer the controller's events with its board and result screen:
/// these tests see the controller alone), run with the 1/60 s clock. It records every event with the game time it was raised at, the
/// sounds played and the host calls. Optionally it stands in for the board view by giving the
/// turn back to the player as soon as the computer's move is announced.
/// </summary>
public sealed class ControllerScene : IDisposable
{
    public HeadlessHost Host { get; }
    public RecordingAudioOutput Audio { get; } = new();
    public Data Data { get; }
    public DB Db { get; }
    public List<(double time, UEvent evt)> Events { get; } = new();
    public List<string> HostCalls { get; } = new();

    /// <summary>When true, "PcGo" hands the turn back at once, as the board view does once it shows the move.</summary>
    public bool HandTurnBackOnPcGo { get; set; } = true;

    private readonly Action<UEvent> record;
    private readonly UEventListener.EventListenerDelegate handBack;

    public ControllerScene(int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);

        var sound = new SoundManager(Audio);
        sound.Awake();
        DB.hostActivityFactory = () => new RecordingHost(HostCalls);

        var dataNode = new Node("Data");
        Host.Root.AddChild(dataNode);
        Data = dataNode.AddComponent(new Data(KeyValueStore.InMemory()));
        var dbNode = new Node("DB");
        Host.Root.AddChild(dbNode);
        Db = dbNode.AddComponent(new DB());

        record = evt => Events.Add((Host.Time, evt));
        ObjectEventDispatcher.dispatcher.Dispatching += record;
        handBack = _ => { if (HandTurnBackOnPcGo) Db.gameSide = 1; };
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.PcGo, handBack);
        Host.RunFrames(1);
    }

    public IReadOnlyList<string> Log => Host.Log.Lines;

    public double Now => Host.Time;

    /// <summary>Sets up a game of that mode and level, optionally from another position than the level's own.</summary>
    public void Start(string gameType, int levelId, string? position = null, params string[] book)
    {
        Data.gameType = gameType;
        Data.levelId = levelId;
        Db.init();
        if (position is not null)
        {
            Db.arrayMap = DB.greatArrayString(ParseGrid(position));
            Db.initDicChessInfos(Db.arrayMap);
        }
        if (book.Length > 0) Db.gamBitList = book.ToList();
        Events.Clear();
        Audio.Clear();
        HostCalls.Clear();
        Host.Log.Clear();
    }

    /// <summary>The player's move as four digits, as the board view hands it over.</summary>
    public void PlayerMoves(string move)
    {
        var (qx, qy, mx, my) = Xiangqi.Move.Parse(move)!.Value;
        Db.myGo(qx, qy, mx, my);
    }

    /// <summary>The player's move, then the game runs until the computer has answered (or the game ended).</summary>
    public void Exchange(string move, double seconds = 2.5)
    {
        PlayerMoves(move);
        Host.RunSeconds(seconds);
    }

    public IEnumerable<(double time, UEvent evt)> Raised(string eventType) =>
        Events.Where(e => e.evt.eventType == eventType);

    public double TimeOf(string eventType) => Raised(eventType).Single().time;

    public IEnumerable<string> SoundsPlayed => Audio.Plays.Select(p => p.Clip);

    public IEnumerable<string> LogStartingWith(string text) =>
        Log.Where(line => line.StartsWith(text + ",", StringComparison.Ordinal));

    public static string Move(UEvent pcGo) =>
        $"{pcGo.eventParams}{pcGo.eventParams1}{pcGo.eventParams2}{pcGo.eventParams3}";

    public string Grid(int x, int y) => Db.arrayMap[y, x];

    // Position texts of the tests are built the way the game builds a level's position.
    private static List<List<string>> ParseGrid(string position)
    {
        var saved = DB.Instance!.canjuLis[0];
        DB.Instance.canjuLis[0] = position;
        try { return Utils.getKeys("canju", 0, DB.Instance.canjuLis); }
        finally { DB.Instance.canjuLis[0] = saved; }
    }

    public void Dispose()
    {
        ObjectEventDispatcher.dispatcher.Dispatching -= record;
        ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.PcGo, handBack);
        Host.Root.FindChild("DB")?.Destroy();
        Host.Root.FindChild("Data")?.Destroy();
        Host.Dispose();
    }

    private sealed class RecordingHost(List<string> calls) : IHostActivity
    {
        public void initMyMimo() => calls.Add(nameof(initMyMimo));
        public void loadMyad() => calls.Add(nameof(loadMyad));
        public void showMyad() => calls.Add(nameof(showMyad));
    }
}
