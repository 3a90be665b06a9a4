/*
 * Runs a UCI engine as a child process and talks to it in lines over its redirected input and
 * output. The constructor finishes the handshake and picks the xiangqi variant before any other
 * call can be made; NewGame then marks a new game, and Go asks for one move. Calls share a single
 * output stream and each reads up to its own closing word, so they must not overlap on one
 * instance.
 */
using System.Diagnostics;
using Xiangqi.Tools.Engine;

namespace Xiangqi.Tools.Strength;

/// <summary>
/// Another engine that speaks UCI for xiangqi (Fairy-Stockfish), run as a child process:
/// set to the variant once, then asked for one move at a time.
/// </summary>
public sealed class UciEngineProcess : IDisposable
{
    public const string FairyStockfish = "/usr/games/fairy-stockfish";
    public const string InstallHint = "install it with: apt-get install -y fairy-stockfish";

    private readonly Process process;

    public UciEngineProcess(string path)
    {
        process = Process.Start(new ProcessStartInfo(path)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new ToolInputException($"cannot start {path}");
        Send("uci");
        WaitFor("uciok");
        Send("setoption name UCI_Variant value xiangqi");
        Send("isready");
        WaitFor("readyok");
    }

    public void NewGame()
    {
        Send("ucinewgame");
        Send("isready");
        // Blocks until the engine has dealt with the lines sent before it, so the next search
        // starts after the reset.
        WaitFor("readyok");
    }

    /// <summary>The engine's move after the game's moves and its last score (centipawns for the mover; mates as ±30000 less the moves).</summary>
    public (Move Move, int? Score) Go(IReadOnlyList<Move> moves, string go, IEnumerable<Move>? searchMoves = null)
    {
        // The whole game is sent from the start position each time, so Go does not rely on earlier
        // calls.
        Send("position startpos" + (moves.Count > 0 ? " moves " + string.Join(' ', moves.Select(EngineMoveText.Uci)) : ""));
        string limit = searchMoves is null ? "" : " searchmoves " + string.Join(' ', searchMoves.Select(EngineMoveText.Uci));
        Send("go " + go + limit);
        int? score = null;
        while (true)
        {
            string line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the engine closed its output");
            // Later scores replace earlier ones; the score stays null if no line gives an exact
            // one.
            if (line.StartsWith("info ") && ScoreOf(line) is { } s)
                score = s;
            if (line.StartsWith("bestmove "))
            {
                string text = line.Split(' ')[1];
                if (!EngineMoveText.TryRead(text, ucci: false, out var move))
                    throw new InvalidOperationException($"the engine answered '{line}'");
                return (move, score);
            }
        }
    }

    private static int? ScoreOf(string info)
    {
        string[] words = info.Split(' ');
        int at = Array.IndexOf(words, "score");
        if (at < 0 || at + 2 >= words.Length || !int.TryParse(words[at + 2], out int value))
            return null;
        // A bound only limits the true score, so Go keeps the last exact one.
        if (at + 3 < words.Length && words[at + 3] is "lowerbound" or "upperbound")
            return null;
        // Mate in 3 gives 29997, being mated in 3 (-3) gives -29997, and mate 0 gives -30000:
        // quicker mates lie further from zero.
        return words[at + 1] == "mate" ? (value > 0 ? 30000 - value : -30000 - value) : value;
    }

    private void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    private void WaitFor(string word)
    {
        // Drops other lines, such as the engine's list of options; null means its output has
        // ended.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Trim() == word)
                return;
        }
        throw new InvalidOperationException($"the engine closed before '{word}'");
    }

    public void Dispose()
    {
        try
        {
            Send("quit");
            // Gives the engine two seconds to quit by itself before it is killed.
            if (!process.WaitForExit(2000))
                process.Kill();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }
}
