using Xiangqi.Platform.Scene;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.View;

/// <summary>
/// The test game with steps for the board: games are started as the level lists start them
/// ("ClickItem"), and taps land on board cells as a person's would.
/// </summary>
public class BoardScene : TestGame
{
    public Table Table => Scene.Table;
    public SoundManager Sound => Scene.Sound;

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

    public void Start(string gameType, int levelId) => StartLevel(gameType, levelId);

    /// <summary>Starts a game of 更多玩法 or one played on from a position, as its screen does.</summary>
    public void Start(GameSetup setup)
    {
        Db.freeSetup = setup;
        StartLevel(setup.Mode, setup.Step);
    }

    /// <summary>Taps the middle of board cell (x, y), wherever the board is drawn now; returns the game time of the tap.</summary>
    public new double TapCell(int x, int y)
    {
        Host.TapAt(Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(x, y)));
        return Host.Time;
    }

    /// <summary>Taps the piece on the origin, then the destination; returns the time of the second tap.</summary>
    public double Move(int qx, int qy, int mx, int my)
    {
        TapCell(qx, qy);
        return TapCell(mx, my);
    }

    /// <summary>The same for a move in its four digits ("7747").</summary>
    public double Move(string move)
    {
        var (qx, qy, mx, my) = Xiangqi.Move.Parse(move)!.Value;
        return Move(qx, qy, mx, my);
    }

    /// <summary>Runs frame by frame for that long.</summary>
    public new void Run(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs until the condition holds (at most a few seconds of game time); returns the time it first held.</summary>
    public double RunUntil(Func<bool> condition, double limit = 5)
    {
        RunUntil(condition, "the awaited moment", limit);
        return Host.Time;
    }

    public IEnumerable<Chess> Views => Table.chessLis.Select(node => node.GetComponent<Chess>()!);

    public Chess ViewOn(int x, int y) => Views.Single(view => view.xx == x && view.yy == y);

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
}
