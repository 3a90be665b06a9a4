using System.Numerics;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.View;

/// <summary>
/// The board screen on a headless stage with the player record and the game controller: games
/// are started as the level lists start them ("ClickItem"), and taps land on board cells as a
/// person's would. Sounds are written down with the game time they were played at.
/// </summary>
public sealed class BoardScene : ViewScene
{
    public BoardScene()
    {
        Data.Instance = null;
        DB.Instance = null;
        DB.hostActivityFactory = null;
        var dataNode = new Node("Data");
        Host.Root.AddChild(dataNode);
        Data = dataNode.AddComponent(new Data(KeyValueStore.InMemory()));
        var dbNode = new Node("DB");
        Host.Root.AddChild(dbNode);
        Db = dbNode.AddComponent(new DB());
        Table = TableBuilder.Build(Host.Get(Assets.CanvasNodeName));
        Host.RunFrames(1);
    }

    public Data Data { get; }
    public DB Db { get; }
    public Table Table { get; }

    public List<(double Time, string Clip)> TimedSounds { get; } = new();

    /// <summary>Opponent 0 (two plies) on the opening position, answering by search, not from the book.</summary>
    public void StartOpeningWithoutBook()
    {
        Start("renji", 0);
        Db.useingGamBitList = false;
    }

    /// <summary>A game from this position text (the bottom side is the player's), as an endgame is started.</summary>
    public void StartPosition(string position)
    {
        var saved = Db.canjuLis[0];
        Db.canjuLis[0] = position;
        try { Start("canju", 0); }
        finally { Db.canjuLis[0] = saved; }
    }

    public void Start(string gameType, int levelId)
    {
        Data.gameType = gameType;
        Data.levelId = levelId;
        Raise(EventTypeName.ClickItem);
        Host.RunFrames(1);
        ClearRecords();
    }

    public static void Raise(string name, object? parameter = null) =>
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(name, parameter), "");

    /// <summary>Taps the middle of board cell (x, y), wherever the board is drawn now; returns the game time of the tap.</summary>
    public double TapCell(int x, int y)
    {
        var qipan = Table.Qipan;
        Host.TapAt(qipan.LocalToWorld(BoardLayout.LocalPosition(x, y)));
        NoteSounds();
        return Host.Time;
    }

    /// <summary>Taps the piece on the origin, then the destination; returns the time of the second tap.</summary>
    public double Move(int qx, int qy, int mx, int my)
    {
        TapCell(qx, qy);
        return TapCell(mx, my);
    }

    /// <summary>Runs frame by frame for that long, writing down the sounds as they play.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds * 60 - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            NoteSounds();
        }
    }

    /// <summary>Runs until the condition holds (at most a few seconds of game time); returns the time it first held.</summary>
    public double RunUntil(Func<bool> condition, double limit = 5)
    {
        var end = Host.Time + limit;
        while (!condition())
        {
            if (Host.Time > end) throw new TimeoutException("the awaited moment did not come");
            Run(1 / 60.0);
        }
        return Host.Time;
    }

    public IEnumerable<Chess> Views => Table.chessLis.Select(node => node.GetComponent<Chess>()!);

    public Chess ViewOn(int x, int y) => Views.Single(view => view.xx == x && view.yy == y);

    public double TimeOf(string eventType) => Events.First(e => e.Event.eventType == eventType).Time;

    public IEnumerable<double> SoundTimes(string clip) => TimedSounds.Where(s => s.Clip == clip).Select(s => s.Time);

    public IEnumerable<string> ViewLog => Host.Log.Lines.Where(line => line.StartsWith("--", StringComparison.Ordinal));

    public Node EffectLayer => Host.Get($"{Assets.CanvasNodeName}/{TableBuilder.PanelNodeName}/effect");

    /// <summary>Asserts that every cell has exactly one view and that the views show the controller's grid.</summary>
    public void AssertBoardShowsModel()
    {
        Assert.Equal(90, Table.chessLis.Count);
        for (var y = 0; y < 10; y++)
            for (var x = 0; x < 9; x++)
            {
                var view = ViewOn(x, y);
                Assert.Equal(Db.arrayMap[y, x], view.key);
                Assert.Equal(BoardLayout.LocalPosition(x, y), view.Node.LocalPosition);
            }
        Assert.Equal(90, Table.Qipan.Children.Count);
    }

    public override void ClearRecords()
    {
        base.ClearRecords();
        TimedSounds.Clear();
        notedSounds = 0;
    }

    public override void Dispose()
    {
        DB.hostActivityFactory = null;
        base.Dispose();
    }

    private int notedSounds;

    private void NoteSounds()
    {
        var plays = Audio.Plays.ToList();
        foreach (var play in plays.Skip(notedSounds)) TimedSounds.Add((Host.Time, play.Clip));
        notedSounds = plays.Count;
    }
}
