using System.Diagnostics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Tools.Hints;

/// <summary>
/// "bench hint": looks for hints as the game does, on a worker thread over a copy of the
/// position, while this thread runs 60 frames a second that poll for the answer. Prints, per
/// position, how long the answer took and the longest frame meanwhile (the frame that copies
/// the position and the one that takes the answer included), against the 16.7 ms budget; and
/// how long the same search would have held one frame on the game's thread.
/// </summary>
public static class HintBenchCommand
{
    private const double FrameMs = 1000.0 / 60;

    private sealed record Case(string Name, string Fen, string[] Moves, bool Endgame);

    private static readonly Case[] Cases =
    {
        new("endgame 0, on the stored line", EndgamePositions.Texts[0], [], true),
        new("endgame 0, off the line after 3 moves", EndgamePositions.Texts[0], ["3050", "4161", "3235", "6167", "4725", "3132", "3534"], true),
        new("endgame 0, off the line at once", EndgamePositions.Texts[0], ["3060"], true),
        new("endgame 2, off the line at once", EndgamePositions.Texts[2], ["4959"], true),
        new("opponent, opening", Utils.OpeningPosition, [], false),
        new("opponent, after 7747 1927", Utils.OpeningPosition, ["7747", "1927"], false),
    };

    public static int Run(string[] args)
    {
        double worst = 0;
        foreach (var test in Cases)
        {
            var table = Prepare(test);
            if (table is null)
            {
                Console.WriteLine($"{test.Name}: the moves do not fit the position; skipped");
                continue;
            }
            var storedLine = test.Endgame ? EndgameLines.Of(Array.IndexOf(EndgamePositions.Texts, test.Fen)) : null;

            var inlineClock = Stopwatch.StartNew();
            var inlineHint = Find(test, LookAheadGame.CopyOf(table.Map, table.Pieces, table.Steps, 4), storedLine, CancellationToken.None);
            double inlineMs = inlineClock.Elapsed.TotalMilliseconds;

            var (hint, answerMs, longestFrameMs, frames) = OnThread(test, table, storedLine);
            worst = Math.Max(worst, longestFrameMs);
            Console.WriteLine($"{test.Name}: hint {hint?.Move.Text ?? "none"}{(hint?.Proven == true ? " (proven)" : hint?.NoWinFound == true ? " (no win found)" : "")} "
                + $"in {answerMs:F0} ms over {frames} frames, longest frame {longestFrameMs:F1} ms; on the game's thread one frame would take {inlineMs:F0} ms ({inlineHint?.Move})");
        }
        Console.WriteLine($"bench hint: longest frame while a hint is found {worst:F1} ms (frame budget {FrameMs:F1} ms)");
        return worst <= FrameMs ? 0 : 1;
    }

    private static (Hint? Hint, double AnswerMs, double LongestFrameMs, int Frames) OnThread(Case test, Position table, IReadOnlyList<string>? storedLine)
    {
        var clock = Stopwatch.StartNew();
        double longest = 0;
        int frames = 0;
        WorkItem<Hint>? work = null;
        while (true)
        {
            double frameStart = clock.Elapsed.TotalMilliseconds;
            if (work is null)
            {
                // The frame of the confirm tap: the copy is taken on the game's thread.
                var copy = LookAheadGame.CopyOf(table.Map, table.Pieces, table.Steps, 4);
                work = new ThreadPoolWork().Start(cancel => Find(test, copy, storedLine, cancel), Ui.HintTimeLimit);
            }
            bool done = work.IsDone;
            var answer = done ? work.Answer : null;
            double frameMs = clock.Elapsed.TotalMilliseconds - frameStart;
            longest = Math.Max(longest, frameMs);
            frames++;
            if (done) return (answer, clock.Elapsed.TotalMilliseconds, longest, frames);
            double rest = FrameMs - frameMs;
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
    }

    private static Hint? Find(Case test, LookAheadGame table, IReadOnlyList<string>? storedLine, CancellationToken cancel) =>
        test.Endgame ? HintFinder.ForEndgame(table, storedLine, cancel) : HintFinder.AgainstOpponent(table);

    /// <summary>The position the game would hold: grid, pieces and history after the moves.</summary>
    private sealed record Position(string[,] Map, PieceDictionary Pieces, List<StepInof> Steps);

    private static Position? Prepare(Case test)
    {
        var db = GamePosition.FromText(test.Fen);
        db.treeDepth = 4;
        foreach (string move in test.Moves)
        {
            if (Move.Parse(move) is not { } m) return null;
            int qx = m.FromX, qy = m.FromY, mx = m.ToX, my = m.ToY;
            string key = db.arrayMap[qy, qx];
            if (key == "" || !db.dicChessInfos.ContainsKey(key)) return null;
            db.RecordAndApply(key, qx, qy, mx, my, Chess.GetSide(key));
        }
        return new Position(db.arrayMap, db.dicChessInfos, db.stepInofs);
    }
}
