using System.Text;

namespace Xiangqi;

/// <summary>
/// A game against the computer played on the game's own structures (key grid, piece
/// dictionary, history) with the game's own rules, for looking ahead: the player's moves
/// are checked as the controller checks them, and the computer answers with
/// <see cref="ComputerReply.decide"/> exactly as in a real game. Moves are recorded and taken
/// back as the game's undo does, so the dictionary order (which the computer's tie-breaks
/// follow) stays what the real game would have.
/// </summary>
public sealed class LookAheadGame
{
    private readonly GamePosition game;

    public LookAheadGame(string fen)
    {
        game = GamePosition.FromText(fen);
        game.treeDepth = 4;
    }

    private LookAheadGame(GamePosition game) => this.game = game;

    /// <summary>A copy of a game in progress, to look ahead on without touching it (also from another thread).</summary>
    public static LookAheadGame CopyOf(string[,] arrayMap, PieceDictionary dicChessInfos, List<StepInof> stepInofs, int treeDepth) =>
        new(new GamePosition
        {
            arrayMap = GamePosition.CloneArrayString(arrayMap),
            dicChessInfos = dicChessInfos.Copy(),
            stepInofs = new List<StepInof>(stepInofs),
            treeDepth = treeDepth,
        });

    public IReadOnlyList<StepInof> History => game.stepInofs;

    /// <summary>The key on cell (x, y), "" for an empty one.</summary>
    public string KeyAt(int x, int y) => game.arrayMap[y, x];

    /// <summary>Why the game would not accept this player move, or null when it would.</summary>
    public string? PlayerMoveProblem(string move)
    {
        if (move.Length != 4 || !move.All(char.IsAsciiDigit)) return $"'{move}' is not a move text";
        if (Move.Parse(move) is not { } m) return $"{move} leaves the board";
        int qx = m.FromX, qy = m.FromY, mx = m.ToX, my = m.ToY;
        string key = game.arrayMap[qy, qx];
        if (Chess.GetSide(key) != 1) return $"{move}: no piece of the player on {qx},{qy}";
        var destinations = Utils.bylaw(key, qx, qy, game.arrayMap, game.dicChessInfos, 1);
        if (destinations is null || !destinations.Any(d => d[0] == mx && d[1] == my)) return $"{move}: {key} cannot move there";
        if (game.songJiang(key, qx, qy, mx, my, 1)) return $"{move} leaves the general attacked";
        if (game.jiang135AndSame15Fun() && game.same37AndJiang7(key, qx, qy, mx, my, 1, GamePosition.CloneArrayString(game.arrayMap)))
            return $"{move} repeats a perpetual check";
        return null;
    }

    /// <summary>The player's moves that the game accepts now: pieces in dictionary order, each piece's destinations in the rules' order.</summary>
    public List<string> PlayerMoves()
    {
        var moves = new List<string>();
        foreach (var (key, piece) in game.dicChessInfos.ToList())
        {
            if (Chess.GetSide(key) != 1) continue;
            var destinations = Utils.bylaw(key, piece.x, piece.y, game.arrayMap, game.dicChessInfos, 1);
            if (destinations is null) continue;
            foreach (var d in destinations)
            {
                string move = StepInof.MoveText(piece.x, piece.y, d[0], d[1]);
                if (PlayerMoveProblem(move) is null) moves.Add(move);
            }
        }
        return moves;
    }

    /// <summary>Records and plays a player move (already checked by <see cref="PlayerMoveProblem"/>).</summary>
    public void PlayPlayer(string move)
    {
        var m = Move.Parse(move) ?? throw new ArgumentException($"'{move}' is not a move text", nameof(move));
        int qx = m.FromX, qy = m.FromY, mx = m.ToX, my = m.ToY;
        string key = game.arrayMap[qy, qx];
        bool check = game.jiangJun(key, qx, qy, mx, my, 1, GamePosition.CloneArrayString(game.arrayMap));
        Record(key, qx, qy, mx, my, check);
    }

    /// <summary>The computer's turn: its decision, with its move (if any) recorded and played.</summary>
    public ComputerDecision ComputerTurn()
    {
        var decision = ComputerReply.decide(game.arrayMap, game.dicChessInfos, game.stepInofs, game.treeDepth);
        game.treeDepth = decision.treeDepthAfter;
        if (decision.hasMove) PlayComputer(decision);
        return decision;
    }

    /// <summary>Records and plays a computer move decided earlier on this very position.</summary>
    public void PlayComputer(ComputerDecision decision) =>
        Record(decision.key, decision.move.FromX, decision.move.FromY, decision.move.ToX, decision.move.ToY, decision.jiangjun);

    /// <summary>Records and plays a computer move given by its text, as the computer chose it earlier on this position.</summary>
    public void PlayComputerText(string move)
    {
        var m = Move.Parse(move) ?? throw new ArgumentException($"'{move}' is not a move text", nameof(move));
        int qx = m.FromX, qy = m.FromY, mx = m.ToX, my = m.ToY;
        string key = game.arrayMap[qy, qx];
        bool check = game.jiangJun(key, qx, qy, mx, my, -1, GamePosition.CloneArrayString(game.arrayMap));
        Record(key, qx, qy, mx, my, check);
    }

    // The check flag as the caller found it (the computer's decision carries its own).
    private void Record(string key, int qx, int qy, int mx, int my, bool check)
    {
        var entry = game.NewEntry(key, qx, qy, mx, my);
        entry.jiangjun = check ? "1" : "0";
        game.stepInofs.Add(entry);
        game.ApplyMove(entry);
    }

    /// <summary>Takes back the last recorded move, as the game's undo does (the captured record returns to its slot).</summary>
    public void Undo()
    {
        var entry = game.stepInofs[^1];
        game.stepInofs.RemoveAt(game.stepInofs.Count - 1);
        game.arrayMap[entry.qy, entry.qx] = entry.key;
        game.arrayMap[entry.my, entry.mx] = entry.eatkey;
        game.dicChessInfos[entry.key].x = entry.qx;
        game.dicChessInfos[entry.key].y = entry.qy;
        if (entry.dicChessInfo is not null) game.dicChessInfos.Add(entry.eatkey, entry.dicChessInfo);
    }

    /// <summary>
    /// Everything the rest of the game depends on: the key grid (the keys name the pieces, and
    /// their order decides the computer's ties) and, for each side, its last three moves as
    /// far as the perpetual-check rule reads them (the move when it gave check).
    /// </summary>
    public string StateKey()
    {
        var text = new StringBuilder(140);
        for (int y = 0; y < DB.Rows; y++)
            for (int x = 0; x < DB.Columns; x++)
                text.Append(game.arrayMap[y, x]).Append(',');
        var history = game.stepInofs;
        for (int back = 1; back <= 6 && back <= history.Count; back++)
        {
            var entry = history[^back];
            text.Append(entry.jiangjun == "1" ? entry.stepString : "-").Append(';');
        }
        // Whose turn it is follows from the length's parity, which the history window above does not show.
        text.Append(history.Count % 2);
        return text.ToString();
    }

    /// <summary>The player's best move by the game's own search <paramref name="depth"/> plies deep, with its score; null when there is none.</summary>
    public (string Move, int Score)? BestPlayerMove(int depth)
    {
        var scratch = new GamePosition
        {
            arrayMap = game.arrayMap,
            dicChessInfos = game.dicChessInfos,
            stepInofs = game.stepInofs,
            treeDepth = depth,
        };
        scratch.jiang135AndSame15Bool = scratch.jiang135AndSame15Fun();
        var r = scratch.getAlphaBeta(-ComputerReply.Window, ComputerReply.Window, depth, game.arrayMap, 1);
        if (r.key == "" || !game.dicChessInfos.TryGetValue(r.key, out var piece)) return null;
        string move = StepInof.MoveText(piece.x, piece.y, r.x, r.y);
        return PlayerMoveProblem(move) is null ? (move, r.evaluate) : null;
    }
}
