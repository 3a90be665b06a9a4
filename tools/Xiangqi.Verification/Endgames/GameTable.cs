namespace Xiangqi.Verification.Endgames;

/// <summary>
/// An endgame played on the game's own structures with the game's own rules and computer: the
/// game's <see cref="LookAheadGame"/>, with the position and history read out for the solver.
/// </summary>
public sealed class GameTable
{
    private readonly LookAheadGame game;

    public GameTable(string fen) => game = new LookAheadGame(fen);

    public IReadOnlyList<StepInof> History => game.History;

    /// <summary>Why the game would not accept this player move, or null when it would.</summary>
    public string? PlayerMoveProblem(string move) => game.PlayerMoveProblem(move);

    /// <summary>Records and plays a player move (already checked by <see cref="PlayerMoveProblem"/>).</summary>
    public void PlayPlayer(string move) => game.PlayPlayer(move);

    /// <summary>The computer's turn: its decision, with its move (if any) recorded and played.</summary>
    public ComputerDecision ComputerTurn() => game.ComputerTurn();

    /// <summary>Takes back the last recorded move, as the game's undo does.</summary>
    public void Undo() => game.Undo();

    /// <summary>The position on the solver's board, the player to move.</summary>
    public ArrayBoard ToBoard()
    {
        var grid = DB.NewEmptyGrid();
        for (int y = 0; y < DB.Rows; y++)
            for (int x = 0; x < DB.Columns; x++)
                grid[y, x] = game.KeyAt(x, y);
        var board = new ArrayBoard();
        board.Load(DB.BuildDictionary(grid));
        return board;
    }

    /// <summary>The player's last three moves as the perpetual-check rule sees them.</summary>
    public PlayerCheckHistory PlayerChecks()
    {
        var history = PlayerCheckHistory.Empty;
        for (int i = 0; i < game.History.Count; i += 2)
        {
            var entry = game.History[i];
            history = history.After(Move.Parse(entry.stepString)!.Value.Code, entry.jiangjun == "1");
        }
        return history;
    }
}
