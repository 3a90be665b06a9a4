namespace Xiangqi.Verification.Endgames;

/// <summary>
/// An endgame played on the game's own structures (key grid, piece dictionary, history)
/// with the game's own rules: the player's moves are checked as the board view and the
/// controller check them, and the computer answers with <see cref="ComputerReply.decide"/>.
/// </summary>
public sealed class GameTable
{
    private readonly GamePosition game;

    public GameTable(string fen)
    {
        game = GamePosition.FromText(fen);
        game.treeDepth = 4;
    }

    public IReadOnlyList<StepInof> History => game.stepInofs;

    /// <summary>Why the game would not accept this player move, or null when it would.</summary>
    public string? PlayerMoveProblem(string move)
    {
        if (move.Length != 4 || !move.All(char.IsAsciiDigit)) return $"'{move}' is not a move text";
        int qx = move[0] - '0', qy = move[1] - '0', mx = move[2] - '0', my = move[3] - '0';
        if (!DB.IsOnBoard(qx, qy) || !DB.IsOnBoard(mx, my)) return $"{move} leaves the board";
        string key = game.arrayMap[qy, qx];
        if (Chess.GetSide(key) != 1) return $"{move}: no piece of the player on {qx},{qy}";
        var destinations = Utils.bylaw(key, qx, qy, game.arrayMap, game.dicChessInfos, 1);
        if (destinations is null || !destinations.Any(d => d[0] == mx && d[1] == my)) return $"{move}: {key} cannot move there";
        if (game.songJiang(key, qx, qy, mx, my, 1)) return $"{move} leaves the general attacked";
        if (game.jiang135AndSame15Fun() && game.same37AndJiang7(key, qx, qy, mx, my, 1, DB.CloneArrayString(game.arrayMap)))
            return $"{move} repeats a perpetual check";
        return null;
    }

    /// <summary>Records and plays a player move (already checked by <see cref="PlayerMoveProblem"/>).</summary>
    public void PlayPlayer(string move)
    {
        int qx = move[0] - '0', qy = move[1] - '0', mx = move[2] - '0', my = move[3] - '0';
        string key = game.arrayMap[qy, qx];
        bool check = game.jiangJun(key, qx, qy, mx, my, 1, DB.CloneArrayString(game.arrayMap));
        Record(key, qx, qy, mx, my, check);
    }

    /// <summary>The computer's turn: its decision, with its move (if any) recorded and played.</summary>
    public ComputerDecision ComputerTurn()
    {
        var decision = ComputerReply.decide(game.arrayMap, game.dicChessInfos, game.stepInofs, game.treeDepth);
        game.treeDepth = decision.treeDepthAfter;
        if (decision.hasMove) Record(decision.key, decision.qx, decision.qy, decision.mx, decision.my, decision.jiangjun);
        return decision;
    }

    private void Record(string key, int qx, int qy, int mx, int my, bool check)
    {
        string eaten = game.arrayMap[my, mx];
        var entry = new StepInof
        {
            stepString = StepInof.MoveText(qx, qy, mx, my),
            key = key, eatkey = eaten, jiangjun = check ? "1" : "0",
            qx = qx, qy = qy, mx = mx, my = my,
        };
        if (eaten != "" && game.dicChessInfos.TryGetValue(eaten, out var taken)) entry.dicChessInfo = taken;
        game.stepInofs.Add(entry);

        game.arrayMap[my, mx] = key;
        game.arrayMap[qy, qx] = "";
        game.dicChessInfos[key].x = mx;
        game.dicChessInfos[key].y = my;
        if (eaten != "") game.dicChessInfos.Remove(eaten);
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

    /// <summary>The player's moves that the game accepts now, in the solver's generation order.</summary>
    public List<string> PlayerMoves()
    {
        var buffer = new int[MateBoard.MaxMoves];
        int count = ToMateBoard().GenerateLegalMoves(1, buffer);
        return buffer.Take(count).Select(MateBoard.MoveText).Where(m => PlayerMoveProblem(m) is null).ToList();
    }

    /// <summary>The position on the solver's board.</summary>
    public MateBoard ToMateBoard()
    {
        var board = new MateBoard();
        for (int y = 0; y < DB.Rows; y++)
            for (int x = 0; x < DB.Columns; x++)
            {
                string key = game.arrayMap[y, x];
                if (key == "") continue;
                int kind = char.ToLowerInvariant(key[0]) switch
                {
                    'c' => Piece.Rook, 'm' => Piece.Horse, 'x' => Piece.Elephant, 's' => Piece.Advisor,
                    'j' => Piece.General, 'p' => Piece.Cannon, _ => Piece.Soldier,
                };
                board.Put(MateBoard.At(x, y), kind * Chess.GetSide(key));
            }
        return board;
    }

    /// <summary>The player's last three moves as the perpetual-check rule sees them.</summary>
    public PlayerCheckHistory PlayerChecks()
    {
        var history = PlayerCheckHistory.Empty;
        for (int i = 0; i < game.stepInofs.Count; i += 2)
        {
            var entry = game.stepInofs[i];
            history = history.After(MateBoard.ParseMove(entry.stepString), entry.jiangjun == "1");
        }
        return history;
    }
}
