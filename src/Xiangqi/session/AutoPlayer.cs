using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// Plays the player's side by itself, for measurements: whenever the board takes a move it picks
/// one with a four-ply search (as strong as the strongest opponents) and taps the piece and then its destination, through the same cell
/// buttons a mouse click reaches. It stops after the given number of moves or when the game ends.
/// </summary>
public sealed class AutoPlayer(GameScene scene, int moves)
{
    private const int SearchDepth = 4;
    private const int Window = 99999;

    /// <summary>Frames to wait once the board takes a move: the computer's piece lands, and each position is seen on screen.</summary>
    private const int PauseFrames = 30;

    private int waited;
    private bool finishLogged;

    private bool gaveUp;

    /// <summary>The player's moves in the game's history (a tap that the board refused is not one).</summary>
    public int MovesMade => (scene.Db.stepInofs.Count + 1) / 2;

    public bool Finished => gaveUp || MovesMade >= moves || scene.Db.isGameOver;

    public void Update()
    {
        if (Finished)
        {
            if (!finishLogged && MovesMade > 0)
            {
                finishLogged = true;
                var how = scene.Db.isGameOver ? $"the game ended ({scene.Data.result})" : "the moves are made";
                PlatformLog.Write($"Autoplay: {MovesMade} moves made; {how}");
            }
            return;
        }
        var db = scene.Db;
        if (!db.acceptsPlayerMove)
        {
            waited = 0;
            return;
        }
        if (++waited < PauseFrames) return;
        waited = 0;
        if (ChooseMove(db) is not { } move)
        {
            PlatformLog.Write("Autoplay: no move found");
            gaveUp = true;
            return;
        }
        Tap(move.FromX, move.FromY);
        Tap(move.ToX, move.ToY);
    }

    /// <summary>The search's choice for the player's side, or the first legal move when the search's is refused.</summary>
    private static Move? ChooseMove(DB db)
    {
        var scratch = new GamePosition
        {
            arrayMap = db.arrayMap,
            dicChessInfos = db.dicChessInfos,
            stepInofs = db.stepInofs,
            treeDepth = SearchDepth,
        };
        var choice = scratch.getAlphaBeta(-Window, Window, SearchDepth, db.arrayMap, 1);
        if (choice.key != "" && db.dicChessInfos.TryGetValue(choice.key, out var piece)
            && IsLegal(db, choice.key, piece.x, piece.y, choice.x, choice.y))
            return Move.Of(piece.x, piece.y, choice.x, choice.y);
        foreach (var candidate in db.dicChessInfos.Values.Where(info => info.side == 1).ToList())
            foreach (var to in Utils.bylaw(candidate.key, candidate.x, candidate.y, db.arrayMap, db.dicChessInfos, 1) ?? new())
                if (!db.songJiang(candidate.key, candidate.x, candidate.y, to[0], to[1], 1))
                    return Move.Of(candidate.x, candidate.y, to[0], to[1]);
        return null;
    }

    private static bool IsLegal(DB db, string key, int qx, int qy, int mx, int my) =>
        (Utils.bylaw(key, qx, qy, db.arrayMap, db.dicChessInfos, 1) ?? new()).Any(to => to[0] == mx && to[1] == my)
        && !db.songJiang(key, qx, qy, mx, my, 1);

    private void Tap(int x, int y)
    {
        var view = scene.Table.chessLis
            .Select(node => node.GetComponent<Chess>())
            .FirstOrDefault(chess => chess is not null && chess.xx == x && chess.yy == y);
        view?.Node.FindChild("Button")?.GetComponent<Button>()?.Click();
    }
}
