/*
 * Starts the built engine command as a child process and holds scripted conversations with it over
 * standard input and output. AnswersEachLine sends the first string of a row, matches the
 * following output lines against the row's patterns through Expect, and then uses "isready" to
 * mark the end of the row. EngineProcess hides the process handling: waits with time limits,
 * skipped search reports, collected error output and the final kill. The rows of a conversation
 * share one process, so a position set in one row is the one searched by later rows.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Xiangqi.Tests.Content;

namespace Xiangqi.Tests.Engine;

/// <summary>
/// The tools' engine command as another program talks to it: a table of lines in and the
/// lines that must come out (patterns; "info depth" lines may come between them). Every row
/// is followed by "isready", so a line that should have been silent shows up before "readyok".
/// </summary>
public sealed class EngineProtocolTests
{
    /// <summary>
    /// One position serves both protocols, which number the ranks differently: UCI counts from 1
    /// and UCCI from 0, so the mating move g9f9 in the first is g8f8 in the second.
    /// </summary>
    private const string MateInOne = "2b2k3/6P2/5P3/6R2/9/9/3r5/4K1n2/1r7/3A5 w - - 0 1";

    /// <summary>
    /// A row with a single string expects no answer. Order matters: in the second conversation the
    /// rejected positions must leave the opening in place, which the final search shows by moving a
    /// piece from ranks 1 to 4, red's side. Rank 10 has two digits, hence \d+ in the UCI patterns,
    /// while UCCI squares take one digit. The negative lookahead in the UCCI search fails the row
    /// if a banned move is played.
    /// </summary>
    public static TheoryData<string, string[][]> Conversations => new()
    {
        {
            "UCI as Fairy-Stockfish speaks it",
            [
                ["uci", "id name .+", "id author .+", "option name UCI_Variant type combo default xiangqi var xiangqi", "uciok"],
                ["setoption name UCI_Variant value xiangqi"],
                ["ucinewgame"],
                ["position startpos moves h3e3 h10g8"],
                ["go depth 3", @"info depth 1 score cp -?\d+ nodes \d+ time \d+ nps \d+ pv [a-i]\d+[a-i]\d+.*", @"bestmove [a-i]\d+[a-i]\d+( ponder [a-i]\d+[a-i]\d+)?"],
                ["go depth 2 searchmoves e4e5 a4a5", "bestmove (e4e5|a4a5)( ponder .+)?"],
                [$"position fen {MateInOne}"],
                ["go depth 4", "info depth 1 score mate 1 .*", "bestmove (g9f9|g9f10)( ponder .+)?"],
                ["go nodes 500", "bestmove .+"],
                ["go movetime 100", "bestmove .+"],
                ["go wtime 3000 btime 3000 winc 100 binc 100", "bestmove .+"],
                ["go infinite"],
                ["stop", "bestmove .+"],
                ["position startpos moves h3e3 a10a9"],
                ["go depth 1", "bestmove [a-i]\\d+[a-i]\\d+.*"],
            ]
        },
        {
            "bad input is answered and forgotten",
            [
                ["hello", "info string error: unknown command 'hello'"],
                ["setoption name UCI_Variant value shogi", "info string error: .*shogi.*"],
                ["position fen rnbakabnr/9/1c5c1/p1p1p1p1p/9/9 w", "info string error: position: .*row.*"],
                ["position fen rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR x", "info string error: .*side to move.*"],
                ["position startpos moves h3e3 h3e3", "info string error: position: move 2 \\(h3e3\\) is not legal for black"],
                ["position startpos moves z9z9", "info string error: position: 'z9z9' is not a move"],
                ["position sideways", "info string error: position: expected .*"],
                ["go depth many", "info string error: go: 'depth' needs a number.*"],
                ["go sideways 3", "info string error: go: unknown word 'sideways'"],
                ["setoption", "info string error: setoption: .*"],
                // The last good position still stands: the opening, red to move.
                ["go depth 1", "bestmove [a-i]([1-4])[a-i]\\d+.*"],
            ]
        },
        {
            "UCCI with ICCS moves and banned moves",
            [
                ["ucci", "id name .+", "id author .+", "ucciok"],
                ["position startpos moves h2e2"],
                ["banmoves h9g7 b9c7"],
                ["go depth 3", @"info depth 1 score -?\d+ .*", "bestmove (?!h9g7|b9c7)[a-i][0-9][a-i][0-9].*"],
                [$"position fen {MateInOne}"],
                ["go time 5000 increment 0", "bestmove (g8f8|g8f9).*"],
                ["banmoves h0h0h0", "info string error: banmoves: 'h0h0h0' is not a move"],
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Conversations))]
    public void AnswersEachLine(string name, string[][] rows)
    {
        using var engine = EngineProcess.Start();
        foreach (var row in rows)
        {
            engine.Send(row[0]);
            foreach (string expected in row[1..])
                Expect(engine, name, row[0], expected);
            // After "go infinite" this also requires "readyok" while the search is still running,
            // because "stop" is sent only in the next row.
            engine.Send("isready");
            Expect(engine, name, row[0], "readyok");
        }
        engine.Send("quit");
        Assert.True(engine.Exits(), $"{name}: still running after quit");
        // .NET stack trace lines start with this text, so an exception printed by the engine fails
        // the test even if the answers were right. The check comes after the exit, when the error
        // stream can be read to its end.
        Assert.DoesNotContain("   at ", engine.Errors);
    }

    /// <summary>
    /// The group and anchors make the pattern cover the whole line; without the group, the anchors
    /// would bind only to the outer alternatives of a pattern such as "a|b".
    /// </summary>
    private static void Expect(EngineProcess engine, string name, string sent, string expected)
    {
        string line = engine.NextLineSkippingInfo(expected);
        Assert.True(Regex.IsMatch(line, "^(" + expected + ")$"), $"{name}: after '{sent}' expected /{expected}/, got '{line}'");
    }

    /// <summary>The built tools' engine command as a child process, read line by line.</summary>
    private sealed class EngineProcess : IDisposable
    {
        private readonly Process process;
        private readonly Task<string> errors;

        private EngineProcess(Process process)
        {
            this.process = process;
            // Reading starts at once and runs in the background, so the engine cannot block on a
            // full error pipe while the test waits for its output.
            errors = process.StandardError.ReadToEndAsync();
        }

        /// <summary>
        /// The read completes only when the stream closes, normally at process exit; if that takes
        /// more than five seconds the result is empty.
        /// </summary>
        public string Errors => errors.Wait(TimeSpan.FromSeconds(5)) ? errors.Result : "";

        public static EngineProcess Start()
        {
            // The last two folders of the test's own output path are the configuration and the
            // framework. Reusing both names picks the tools built the same way, for example from
            // Debug when the tests run in Debug.
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string dll = Path.Combine(RepositoryFiles.Root, "tools", "Xiangqi.Tools", "bin", framework.Parent!.Name, framework.Name, "Xiangqi.Tools.dll");
            // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the child
            // uses the same host; otherwise "dotnet" is looked up on the path.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add("engine");
            return new EngineProcess(Process.Start(start)!);
        }

        public void Send(string line)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
        }

        /// <summary>The next line, passing over search reports unless one is what is expected.</summary>
        public string NextLineSkippingInfo(string expected)
        {
            while (true)
            {
                var read = process.StandardOutput.ReadLineAsync();
                // The limit applies to each line, not to the whole answer, so a long search that
                // keeps reporting does not run into it. The text returned here, like the one for
                // closed output, matches none of the patterns and so shows up in the failure
                // message of Expect.
                if (!read.Wait(TimeSpan.FromSeconds(30)))
                    return "(no answer in 30 s)";
                string line = read.Result ?? "(output closed)";
                // A report is returned only if it fully matches the expected one. Other lines,
                // "info string" errors included, are not skipped, so an unexpected error fails the
                // row.
                if (line.StartsWith("info depth") && !(expected.StartsWith("info depth") && Regex.IsMatch(line, "^(" + expected + ")$")))
                    continue;
                return line;
            }
        }

        public bool Exits() => process.WaitForExit(TimeSpan.FromSeconds(10));

        public void Dispose()
        {
            // When an assertion fails before "quit" is sent, the engine is still waiting for input
            // and would outlive the test.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
