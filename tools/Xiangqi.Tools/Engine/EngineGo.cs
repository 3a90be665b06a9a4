namespace Xiangqi.Tools.Engine;

/// <summary>
/// The words of a "go" command in either protocol and the search limits they come to.
/// UCI: movetime, depth, nodes, wtime, btime, winc, binc, movestogo, infinite, searchmoves (last).
/// UCCI: time, increment, opptime, oppincrement, movestogo, depth, nodes, infinite.
/// </summary>
public sealed class EngineGo
{
    public long? MoveTime, Depth, Nodes, WhiteTime, BlackTime, WhiteIncrement, BlackIncrement, MovesToGo;
    public long? Time, Increment;
    public bool Infinite;
    /// <summary>UCI "searchmoves": the only moves to consider (as written), or null.</summary>
    public IReadOnlyList<string>? SearchMoves;

    /// <summary>What the engine keeps in hand for the protocol's own delay.</summary>
    public const int OverheadMilliseconds = 15;

    public static EngineGo? Parse(IReadOnlyList<string> words, out string error)
    {
        var go = new EngineGo();
        error = "";
        for (int i = 0; i < words.Count; i++)
        {
            string word = words[i];
            if (word == "searchmoves")
            {
                go.SearchMoves = words.Skip(i + 1).ToArray();
                break;
            }
            if (word is "infinite" or "ponder" or "draw")
            {
                go.Infinite |= word == "infinite";
                continue;
            }
            if (i + 1 >= words.Count || !long.TryParse(words[i + 1], out long value) || value < 0)
            {
                error = $"go: '{word}' needs a number of at least 0";
                return null;
            }
            i++;
            switch (word)
            {
                case "movetime": go.MoveTime = value; break;
                case "depth": go.Depth = value; break;
                case "nodes": go.Nodes = value; break;
                case "wtime": go.WhiteTime = value; break;
                case "btime": go.BlackTime = value; break;
                case "winc": go.WhiteIncrement = value; break;
                case "binc": go.BlackIncrement = value; break;
                case "movestogo": go.MovesToGo = value; break;
                case "time": go.Time = value; break;
                case "increment": go.Increment = value; break;
                case "opptime" or "oppincrement": break;
                default:
                    error = $"go: unknown word '{word}'";
                    return null;
            }
        }
        return go;
    }

    /// <summary>The limits for <paramref name="side"/> to move: a fixed time, or a share of its clock.</summary>
    public SearchLimits Limits(int side)
    {
        int depth = (int)Math.Clamp(Depth ?? 0, 0, 64);
        long nodes = Nodes ?? 0;
        if (Infinite)
            return new SearchLimits(null, depth, nodes);
        if (MoveTime is { } fixedTime)
            return new SearchLimits(Ms(Math.Max(1, fixedTime - OverheadMilliseconds)), depth, nodes);
        long? clock = Time ?? (side == 1 ? WhiteTime : BlackTime);
        if (clock is not { } left)
            return new SearchLimits(null, depth == 0 && nodes == 0 ? 64 : depth, nodes);
        long increment = Increment ?? (side == 1 ? WhiteIncrement : BlackIncrement) ?? 0;
        long movesLeft = Math.Clamp(MovesToGo ?? 30, 1, 30);
        long soft = left / (movesLeft + 1) + increment * 3 / 4;
        long hard = Math.Min(Math.Max(left / 3, 1), soft * 3);
        hard = Math.Max(1, Math.Min(hard, left - OverheadMilliseconds));
        soft = Math.Min(soft, hard);
        return new SearchLimits(Ms(hard), depth, nodes, Ms(soft / 2));
    }

    private static TimeSpan Ms(long milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
