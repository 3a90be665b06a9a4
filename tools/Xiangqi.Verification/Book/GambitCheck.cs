namespace Xiangqi.Verification;

/// <summary>What <see cref="GambitCheck"/> found in a book text.</summary>
public sealed class GambitReport
{
    public int Lines;
    public int LegalLines;
    public int DuplicateLines;
    public int LinesThatBeginOthers;
    public readonly SortedDictionary<int, int> LinesByLength = new();
    public readonly Dictionary<string, int> LinesByFirstMove = new();
    public readonly Dictionary<string, int> LinesByFirstTwoMoves = new();
    /// <summary>The first problems found, one line each, for people to read.</summary>
    public readonly List<string> Problems = new();
    public int ProblemCount;

    public bool AllLegal => Lines > 0 && LegalLines == Lines && DuplicateLines == 0 && LinesThatBeginOthers == 0;

    internal void Problem(string text)
    {
        ProblemCount++;
        if (Problems.Count < 20)
            Problems.Add(text);
    }
}

/// <summary>
/// Checks an opening book against the game's own rules: every line is four-digit moves from
/// the opening, human first; each move's origin holds a piece of the side to move, its destination
/// is one the piece may reach, it takes no general, it leaves the mover's general unattacked and the
/// generals not facing, and it never repeats a perpetual check. Also counts what a book is judged by.
/// </summary>
public static class GambitCheck
{
    public static GambitReport Check(string bookText)
    {
        var report = new GambitReport();
        string[] lines = bookText.Split(' ');
        report.Lines = lines.Length;

        // Lines are replayed independently; the counting below keeps book order.
        var faults = new string?[lines.Length];
        Parallel.For(0, lines.Length, i => faults[i] = FirstFault(lines[i]));

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (!seen.Add(line))
                report.DuplicateLines++;
            report.LinesByLength[line.Length] = report.LinesByLength.GetValueOrDefault(line.Length) + 1;
            if (line.Length >= 4)
                Count(report.LinesByFirstMove, line[..4]);
            if (line.Length >= 8)
                Count(report.LinesByFirstTwoMoves, line[..8]);
            string? fault = faults[i];
            if (fault == null)
                report.LegalLines++;
            else
                report.Problem($"{line}: {fault}");
        }

        string[] sorted = seen.Order(StringComparer.Ordinal).ToArray();
        for (int i = 0; i + 1 < sorted.Length; i++)
        {
            // In ordinal order a line that begins another comes right before one that it begins.
            if (sorted[i + 1].StartsWith(sorted[i], StringComparison.Ordinal))
            {
                report.LinesThatBeginOthers++;
                report.Problem($"{sorted[i]}: begins another line");
            }
        }
        return report;
    }

    /// <summary>Null when the whole line is playable, else what is wrong with its first bad move.</summary>
    public static string? FirstFault(string line)
    {
        if (line.Length == 0 || line.Length % 4 != 0 || !line.All(char.IsAsciiDigit))
            return "not a sequence of four-digit moves";

        var db = GamePosition.FromText(Utils.OpeningPosition);
        int side = 1;
        for (int at = 0; at < line.Length; at += 4, side = -side)
        {
            if (Move.Parse(line.Substring(at, 4)) is not { } move)
                return $"move {at / 4 + 1} {line.Substring(at, 4)}: a cell off the board";
            var (qx, qy, mx, my) = move;
            string? fault = MoveFault(db, qx, qy, mx, my, side);
            if (fault != null)
                return $"move {at / 4 + 1} {line.Substring(at, 4)}: {fault}";
            Play(db, qx, qy, mx, my, side);
        }
        return null;
    }

    private static string? MoveFault(GamePosition db, int qx, int qy, int mx, int my, int side)
    {
        if (qy > 9 || my > 9)
            return "off the board";
        string key = db.arrayMap[qy, qx];
        if (key == "" || Chess.GetSide(key) != side)
            return "no piece of the side to move on the origin";
        List<int[]>? destinations = Utils.bylaw(key, qx, qy, db.arrayMap, db.dicChessInfos, side);
        if (destinations == null || !destinations.Any(d => d[0] == mx && d[1] == my))
            return "the piece cannot reach the destination";
        string taken = db.arrayMap[my, mx];
        if (taken is "j0" or "J0")
            return "takes a general";
        if (LeavesGeneralExposed(db, key, qx, qy, mx, my, side))
            return "leaves the own general attacked or the generals facing";
        if (db.jiang135AndSame15Fun() && db.same37AndJiang7(key, qx, qy, mx, my, side, GamePosition.CloneArrayString(db.arrayMap)))
            return "repeats a perpetual check";
        return null;
    }

    // The human's side is the game's own test; the computer's is the same test seen from the top.
    private static bool LeavesGeneralExposed(GamePosition db, string key, int qx, int qy, int mx, int my, int side)
    {
        if (side == 1)
            return db.songJiang(key, qx, qy, mx, my, side);

        string[,] grid = GamePosition.CloneArrayString(db.arrayMap);
        string taken = grid[my, mx];
        grid[qy, qx] = "";
        grid[my, mx] = key;
        ChessInfo own = key == "J0" ? new ChessInfo { x = mx, y = my } : db.dicChessInfos["J0"];
        ChessInfo other = db.dicChessInfos["j0"];
        foreach (ChessInfo reply in GamePosition.getCanMoveInfosBySide(db.dicChessInfos, grid, 1))
        {
            if (reply.key != taken && reply.newX == own.x && reply.newY == own.y)
                return true;
        }
        if (own.x != other.x)
            return false;
        for (int y = own.y + 1; y < other.y; y++)
        {
            if (grid[y, own.x] != "")
                return false;
        }
        return true;
    }

    private static void Play(GamePosition db, int qx, int qy, int mx, int my, int side)
    {
        string key = db.arrayMap[qy, qx];
        string taken = db.arrayMap[my, mx];
        bool check = db.jiangJun(key, qx, qy, mx, my, side, GamePosition.CloneArrayString(db.arrayMap));
        db.stepInofs.Add(new StepInof { stepString = StepInof.MoveText(qx, qy, mx, my), key = key, eatkey = taken, jiangjun = check ? "1" : "0", qx = qx, qy = qy, mx = mx, my = my });
        if (taken != "")
            db.dicChessInfos.Remove(taken);
        db.arrayMap[qy, qx] = "";
        db.arrayMap[my, mx] = key;
        ChessInfo mover = db.dicChessInfos[key];
        mover.x = mx;
        mover.y = my;
    }

    private static void Count(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;
}
