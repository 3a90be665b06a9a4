/*
 * Dispatches the word after "endgames" to the matching tool and passes its exit code on. Here
 * args[0] is the subcommand, so its own arguments start at args[1]. Solving and line finding are
 * done by the private methods, which print their results and the time taken.
 */
using System.Diagnostics;

namespace Xiangqi.Tools.Endgames;

/// <summary>The "endgames" tool command: generate, verify, or solve one position.</summary>
public static class EndgamesCommand
{
    public static int Run(string[] args)
    {
        string sub = args.Length > 0 ? args[0] : "";
        // The length guards on solve and find-line send a call without a position to the default
        // case, which prints the usage and answers 2, as an unknown or missing subcommand does.
        switch (sub)
        {
            case "solve" when args.Length >= 2:
                return Solve(args[1], args.Length >= 3 ? int.Parse(args[2]) : 5, args.Contains("--full"));
            case "generate":
                // Copies the defaults and replaces only the candidates and the seed; every other
                // setting stays as it is.
                return GenerateCommand.Run(GenerateCommand.Defaults with
                {
                    Candidates = args.Length >= 2 ? int.Parse(args[1]) : GenerateCommand.Defaults.Candidates,
                    Seed = args.Length >= 3 ? int.Parse(args[2]) : GenerateCommand.Defaults.Seed,
                });
            case "verify":
                return VerifyCommand.Run();
            case "find-line" when args.Length >= 2:
                return FindLine(args[1], args.Length >= 3 ? int.Parse(args[2]) : 3);
            case "bench":
                return BenchCommand.Run();
            case "survey":
                // Missing values fall back to 2000 positions, seed 1, 7 moves and a budget of
                // 2,000,000 nodes, which is read as a long.
                return SurveyCommand.Run(
                    args.Length >= 2 ? int.Parse(args[1]) : 2000, args.Length >= 3 ? int.Parse(args[2]) : 1,
                    new CandidateAnalysis.Settings(
                        MaxMoves: args.Length >= 4 ? int.Parse(args[3]) : 7, FullWidthMoves: 2,
                        NodeBudget: args.Length >= 5 ? long.Parse(args[4]) : 2_000_000));
            default:
                Console.WriteLine("usage: endgames generate [candidates] [seed] | verify | bench | survey [count] [seed] [max moves] [budget] | solve <fen> [max moves] [--full]");
                return 2;
        }
    }

    /// <summary>
    /// Answers 1 when no line is found, so a script can tell the outcomes apart. Moves of player
    /// and computer alternate in the printed line, starting with the player's.
    /// </summary>
    private static int FindLine(string fen, int maxMoves)
    {
        var clock = Stopwatch.StartNew();
        var line = ComputerLineFinder.Find(fen, maxMoves);
        Console.WriteLine(line is null ? $"no line beats the computer within {maxMoves} moves" : "line: " + string.Join(" ", line));
        Console.WriteLine($"{clock.ElapsedMilliseconds} ms");
        return line is null ? 1 : 0;
    }

    /// <summary>
    /// Exit code 1 means the text is no position; a readable one answers 0 even without a forced
    /// win.
    /// </summary>
    private static int Solve(string fen, int maxMoves, bool fullWidth)
    {
        // Checked before anything else, since the solver needs a board.
        var board = MateBoard.FromFen(fen);
        if (board is null)
        {
            Console.WriteLine("not a position: " + fen);
            return 1;
        }
        // Rule problems are printed as a warning and do not stop the solving.
        foreach (string problem in EndgameValidity.Problems(fen)) Console.WriteLine("invalid: " + problem);
        // Without --full the solver is limited to checking moves, so "no forced win" then speaks
        // only for wins made of checks.
        var solver = new MateSolver(checksOnly: !fullWidth);
        var clock = Stopwatch.StartNew();
        var (moves, first) = solver.ShortestWin(board, maxMoves);
        // Zero stands for no win. Otherwise the length just found becomes the limit for listing
        // the winning first moves, and the clock covers both steps.
        Console.WriteLine(moves == 0
            ? $"no forced win within {maxMoves}"
            : $"forced win in {moves}, first move {MateBoard.MoveText(first)}, winning first moves: "
              + string.Join(" ", solver.WinningFirstMoves(board, moves).Select(MateBoard.MoveText)));
        Console.WriteLine($"{solver.Nodes} nodes, {clock.ElapsedMilliseconds} ms");
        return 0;
    }
}
