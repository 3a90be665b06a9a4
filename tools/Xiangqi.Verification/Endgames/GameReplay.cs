namespace Xiangqi.Verification.Endgames;

/// <summary>Plays endgames against the game's computer: by the solver's proof, or by a stored line.</summary>
public static class GameReplay
{
    public sealed record Outcome(bool PlayerWon, IReadOnlyList<string> Moves, string Detail);

    /// <summary>
    /// The player follows the proof: at each turn the solver's first move of a shortest win
    /// from the actual position (so a computer reply off the main line gets the proof's
    /// answer to it), with the perpetual-check history of the game so far.
    /// </summary>
    public static Outcome PlayProof(string fen, int provedMoves, MateSolver solver)
    {
        var table = new GameTable(fen);
        var moves = new List<string>();
        int remaining = provedMoves;
        while (remaining > 0)
        {
            solver.Reset();
            solver.NodeBudget = long.MaxValue;
            var (length, first) = solver.ShortestWin(table.ToBoard(), remaining, table.PlayerChecks());
            if (length == 0) return new Outcome(false, moves, "the proof found no win from the position reached");
            string move = Move.FromCode(first).Text;
            string? problem = table.PlayerMoveProblem(move);
            if (problem is not null) return new Outcome(false, moves, problem);
            table.PlayPlayer(move);
            moves.Add(move);

            var decision = table.ComputerTurn();
            if (decision.result == "sheng") return new Outcome(true, moves, "");
            if (!decision.hasMove || decision.result == "fu") return new Outcome(false, moves, "the computer won with " + decision.stepString);
            moves.Add(decision.stepString);
            remaining = length - 1;
        }
        return new Outcome(false, moves, "the computer survived the proved line");
    }

    /// <summary>
    /// Replays a stored line: every player move must be accepted by the game, every computer
    /// move must be the one the game's computer chooses, and the computer must end without
    /// a playable move right after the last player move.
    /// </summary>
    public static Outcome PlayLine(string fen, IReadOnlyList<string> line)
    {
        var table = new GameTable(fen);
        for (int i = 0; i < line.Count; i += 2)
        {
            string? problem = table.PlayerMoveProblem(line[i]);
            if (problem is not null) return new Outcome(false, line, $"move {i + 1}: {problem}");
            table.PlayPlayer(line[i]);

            var decision = table.ComputerTurn();
            bool lastPlayerMove = i + 1 >= line.Count;
            if (decision.result == "sheng")
                return lastPlayerMove
                    ? new Outcome(true, line, "")
                    : new Outcome(false, line, $"move {i + 2}: the game ended earlier than the line");
            if (lastPlayerMove) return new Outcome(false, line, "the computer still has a move after the line: " + decision.stepString);
            if (decision.stepString != line[i + 1] || decision.result == "fu")
                return new Outcome(false, line, $"move {i + 2}: the computer plays {decision.stepString}{(decision.result == "fu" ? " and wins" : "")}, not {line[i + 1]}");
        }
        return new Outcome(false, line, "empty line");
    }
}
