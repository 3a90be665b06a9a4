/*
 * Drives one StrongEngine from text commands. Receive splits a line into words and picks a handler
 * by the first: position and banmoves only store what they read, while go takes that stored state,
 * starts Search on a pool task and returns, so further lines can be read meanwhile. StopSearch
 * cancels that task and waits for its answer, and it runs before a new search, a new game,
 * quitting and disposal. Both threads write through Write, whose lock keeps their answers apart.
 */
namespace Xiangqi.Tools.Engine;

/// <summary>
/// The strong engine behind a text protocol: UCI as Fairy-Stockfish speaks it for xiangqi,
/// or UCCI once the first word is "ucci". One line in at a time through <see cref="Receive"/>;
/// the answers go to the writer, from this thread or, during a search, from the search's.
/// A line it cannot use is answered with "info string error: ..." and changes nothing.
/// </summary>
public sealed class EngineProtocol : IDisposable
{
    public const string Name = "Xiangqi strong engine";

    private readonly TextWriter output;
    /// <summary>
    /// Held for a whole answer in Write, because progress lines from the search can meet answers
    /// from the receiving thread.
    /// </summary>
    private readonly object writing = new();
    private readonly StrongEngine engine;
    private bool ucci;
    private EnginePosition position = EnginePosition.Opening;
    /// <summary>
    /// Moves the next go must leave out. They belong to the stored position, so a new one empties
    /// the set and banmoves has to come after position.
    /// </summary>
    private readonly HashSet<Move> banned = new();
    private Task? searching;
    private CancellationTokenSource? stopSearch;

    public EngineProtocol(TextWriter output, int tableBits = 20)
    {
        this.output = output;
        engine = new StrongEngine(tableBits);
    }

    /// <summary>Handles one line; false after "quit".</summary>
    public bool Receive(string line)
    {
        // A null separator splits on any white space, so tabs and repeated blanks do no harm, and
        // a blank line gets no answer.
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return true;
        switch (words[0])
        {
            case "uci":
                ucci = false;
                Write($"id name {Name}", "id author the Xiangqi developers",
                    "option name UCI_Variant type combo default xiangqi var xiangqi", "uciok");
                break;
            case "ucci":
                ucci = true;
                Write($"id name {Name}", "id author the Xiangqi developers", "ucciok");
                break;
            case "isready":
                Write("readyok");
                break;
            case "setoption":
                SetOption(words);
                break;
            case "ucinewgame":
                // The search uses the same engine, so it must have ended before the engine is
                // reset.
                StopSearch();
                engine.NewGame();
                position = EnginePosition.Opening;
                break;
            case "position":
                SetPosition(words);
                break;
            case "banmoves":
                Ban(words);
                break;
            case "go":
                Go(words);
                break;
            case "stop":
                StopSearch();
                break;
            case "quit":
                StopSearch();
                // StopSearch has waited by now, so the last search's answer comes before "bye".
                if (ucci)
                    Write("bye");
                return false;
            default:
                Error($"unknown command '{words[0]}'");
                break;
        }
        return true;
    }

    /// <summary>Waits until the search under way (if any) has answered.</summary>
    public void WaitForSearch() => searching?.Wait();

    private void SetOption(string[] words)
    {
        // setoption name <id> [value <x>]
        int nameAt = Array.IndexOf(words, "name"), valueAt = Array.IndexOf(words, "value");
        // With "name" at index 1, a "value" word can only stand at 2 or later, so the slices below
        // never run backwards.
        if (nameAt != 1 || nameAt + 1 >= words.Length)
        {
            Error("setoption: expected 'setoption name <id> [value <x>]'");
            return;
        }
        // Names and values may hold several words; they are joined again with single blanks.
        string name = string.Join(' ', words[(nameAt + 1)..(valueAt < 0 ? words.Length : valueAt)]);
        string value = valueAt < 0 ? "" : string.Join(' ', words[(valueAt + 1)..]);
        if (name.Equals("UCI_Variant", StringComparison.OrdinalIgnoreCase) && !value.Equals("xiangqi", StringComparison.OrdinalIgnoreCase))
            Error($"setoption: variant '{value}' is not played here; only xiangqi");
        // Other options (Hash, Threads, ...) change nothing here and are accepted quietly, as engines do.
    }

    private void SetPosition(string[] words)
    {
        int movesAt = Array.IndexOf(words, "moves");
        // The words between "position" and "moves": "position startpos moves h2e2" gives a setup
        // of "startpos" and one move text, "h2e2".
        string[] setup = words[1..(movesAt < 0 ? words.Length : movesAt)];
        string fen;
        if (setup is ["startpos"])
            fen = Utils.OpeningPosition + " w";
        else if (setup.Length >= 2 && setup[0] == "fen")
            fen = string.Join(' ', setup[1..]);
        else
        {
            Error("position: expected 'position startpos|fen <fen> [moves ...]'");
            return;
        }
        var moves = new List<Move>();
        string[] texts = movesAt < 0 ? [] : words[(movesAt + 1)..];
        foreach (string text in texts)
        {
            if (!EngineMoveText.TryRead(text, ucci, out var move))
            {
                Error($"position: '{text}' is not a move");
                return;
            }
            moves.Add(move);
        }
        var next = EnginePosition.FromFen(fen, moves, out string error);
        if (next is null)
        {
            // "move N ..." names the move as it was sent.
            var number = System.Text.RegularExpressions.Regex.Match(error, @"^move (\d+)");
            // The number counts from 1, so an error starting "move 3" gets the third text put in
            // after it, as in "move 3 (h2e2)".
            if (number.Success && int.Parse(number.Groups[1].Value) is int n && n >= 1 && n <= texts.Length)
                error = error.Insert(number.Length, $" ({texts[n - 1]})");
            Error("position: " + error);
            return;
        }
        // Reached only once the FEN and all moves are accepted, so a refused line leaves the old
        // position and its bans in place.
        position = next;
        banned.Clear();
    }

    private void Ban(string[] words)
    {
        // Gathered in a list first, so one unreadable move leaves the earlier bans as they were.
        // The new list replaces the old one, and a bare "banmoves" lifts all bans.
        var moves = new List<Move>();
        foreach (string text in words[1..])
        {
            if (!EngineMoveText.TryRead(text, ucci, out var move))
            {
                Error($"banmoves: '{text}' is not a move");
                return;
            }
            moves.Add(move);
        }
        banned.Clear();
        banned.UnionWith(moves);
    }

    private void Go(string[] words)
    {
        // Parsed before StopSearch, so a go that cannot be parsed leaves a running search alone.
        var go = EngineGo.Parse(words[1..], out string error);
        if (go is null)
        {
            Error(error);
            return;
        }
        StopSearch(); // a search still running (an infinite one) gives way to the new one
        // The search gets its own reference; a later position line replaces the field and does not
        // redirect it.
        var searched = position;
        var limits = go.Limits(searched.SideToMove);
        var only = new HashSet<Move>();
        foreach (string text in go.SearchMoves ?? [])
        {
            if (!EngineMoveText.TryRead(text, ucci, out var move))
            {
                Error($"go: searchmoves '{text}' is not a move");
                return;
            }
            only.Add(move);
        }
        // Null means no restriction, while an empty collection means nothing may be played, and
        // Search tells the two apart. Filtering the legal moves also drops any searchmoves entry
        // that is not legal here.
        IReadOnlyCollection<Move>? allowed = banned.Count == 0 && only.Count == 0 ? null
            : searched.LegalMoves().Where(m => !banned.Contains(m) && (only.Count == 0 || only.Contains(m))).ToArray();
        // A cancelled source stays cancelled, so each search needs a new one.
        stopSearch = new CancellationTokenSource();
        var token = stopSearch.Token;
        bool untilStopped = go.Infinite;
        searching = Task.Run(() => Search(searched, limits, allowed, untilStopped, token));
    }

    /// <param name="untilStopped">"go infinite": the answer waits for "stop" even when the search ends sooner (a mate found).</param>
    private void Search(EnginePosition searched, SearchLimits limits, IReadOnlyCollection<Move>? allowed, bool untilStopped, CancellationToken token)
    {
        try
        {
            // Bans or searchmoves left no move, so the answer goes out without asking the engine.
            if (allowed is { Count: 0 })
            {
                Write(ucci ? "nobestmove" : "bestmove (none)");
                return;
            }
            var result = engine.Think(searched, limits, token, progress: r => Write(Info(r)), onlyMoves: allowed);
            // Blocks until StopSearch cancels the token, and passes at once if that has already
            // happened.
            if (untilStopped)
                token.WaitHandle.WaitOne();
            if (!result.HasMove)
            {
                Write(ucci ? "nobestmove" : "bestmove (none)");
                return;
            }
            string best = $"bestmove {EngineMoveText.Write(result.Best, ucci)}";
            // The second move of the line is a reply to the best move only if the line starts with
            // that move.
            if (result.Pv.Count >= 2 && result.Pv[0] == result.Best)
                best += $" ponder {EngineMoveText.Write(result.Pv[1], ucci)}";
            Write(best);
        }
        catch (Exception e)
        {
            // An exception left in the task would be thrown again by the Wait in StopSearch, on
            // the receiving thread.
            Error("search failed: " + e.Message);
        }
    }

    private string Info(ThinkResult r)
    {
        long ms = (long)r.Elapsed.TotalMilliseconds;
        // For a MateIn of 3, UCCI gets 29997 and UCI "mate 3"; for -3 they get -29997 and "mate
        // -3".
        string score = ucci
            ? (r.MateIn is { } m ? $"{(m > 0 ? 1 : -1) * (EngineMateScore - Math.Abs(m))}" : $"{r.Score}")
            : (r.MateIn is { } mate ? $"mate {mate}" : $"cp {r.Score}");
        string pv = string.Join(' ', r.Pv.Select(move => EngineMoveText.Write(move, ucci)));
        // At least 1 ms is assumed, so a search that ends within the first millisecond does not
        // divide by zero: 500 nodes in 0 ms give 500000 nps.
        return $"info depth {r.Depth} score {score} nodes {r.Nodes} time {ms} nps {r.Nodes * 1000 / Math.Max(1, ms)} pv {pv}";
    }

    // UCCI has no mate form: a mate is a score near this.
    private const int EngineMateScore = 30000;

    private void StopSearch()
    {
        // Cancel first, then wait: an infinite search would otherwise never end. Both steps do
        // nothing when no search was started.
        stopSearch?.Cancel();
        WaitForSearch();
    }

    private void Error(string message) => Write("info string error: " + message);

    private void Write(params string[] lines)
    {
        lock (writing)
        {
            foreach (string line in lines)
                output.WriteLine(line);
            // Without the flush a buffering writer could hold back an answer the other side is
            // waiting for.
            output.Flush();
        }
    }

    public void Dispose()
    {
        StopSearch();
        // Only after the wait, since Search may still be using this source's token until then.
        stopSearch?.Dispose();
    }
}
