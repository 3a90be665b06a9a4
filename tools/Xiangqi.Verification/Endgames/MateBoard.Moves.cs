/*
 * Builds move lists for either side in two stages: GeneratePieceMoves appends what a piece's own
 * movement and the blockers allow, and IsLegal then plays a candidate, tests the general and takes
 * the move back. Callers own the buffers and pass the running count along, so the lists of several
 * pieces join up in one span. Points are scanned from 0 upwards and directions in table order; the
 * solver returns the first winner in that order, so reordering a direction table can change its
 * answer.
 */
namespace Xiangqi.Verification.Endgames;

public sealed partial class MateBoard
{
    private static readonly (int dx, int dy)[] Straight = { (-1, 0), (1, 0), (0, -1), (0, 1) };
    private static readonly (int dx, int dy)[] Diagonal = { (1, 1), (-1, 1), (1, -1), (-1, -1) };
    private static readonly (int dx, int dy)[] HorseSteps =
        { (1, -2), (2, -1), (2, 1), (1, 2), (-1, 2), (-2, 1), (-2, -1), (-1, -2) };

    /// <summary>Longest possible move list of one side, with room to spare.</summary>
    public const int MaxMoves = 128;

    /// <summary>
    /// Also keeps advisor and general steps on the board, since columns 3 to 5 and the palace rows
    /// lie inside it; those cases need no OnBoard test.
    /// </summary>
    public static bool InPalace(int x, int y, int side) =>
        x >= 3 && x <= 5 && (side > 0 ? y >= 7 && y <= 9 : y >= 0 && y <= 2);

    public static bool OnOwnHalf(int y, int side) => side > 0 ? y >= 5 : y <= 4;

    /// <summary>The leg point that blocks a horse step, given the step.</summary>
    private static (int x, int y) HorseLeg(int x, int y, int dx, int dy) =>
        Math.Abs(dy) == 2 ? (x, y + dy / 2) : (x + dx / 2, y);

    /// <summary>Writes the pseudo-legal moves of <paramref name="side"/> into the buffer.</summary>
    public int GenerateMoves(int side, Span<int> moves)
    {
        int count = 0;
        for (int p = 0; p < Points; p++)
            if (cells[p] != 0 && Piece.Side(cells[p]) == side) count = GeneratePieceMoves(p, moves, count);
        return count;
    }

    /// <summary>Appends the pseudo-legal moves of the piece on <paramref name="from"/>.</summary>
    public int GeneratePieceMoves(int from, Span<int> moves, int count)
    {
        int code = cells[from];
        int side = Piece.Side(code);
        int x = X(from), y = Y(from);
        switch (Piece.Kind(code))
        {
            case Piece.Rook:
                foreach (var (dx, dy) in Straight)
                    for (int nx = x + dx, ny = y + dy; OnBoard(nx, ny); nx += dx, ny += dy)
                    {
                        int target = cells[At(nx, ny)];
                        // An empty point is added and the ray goes on; the first occupied point
                        // ends it, and is added only when it holds an enemy.
                        if (target == 0) { moves[count++] = Encode(from, At(nx, ny)); continue; }
                        if (Piece.Side(target) != side) moves[count++] = Encode(from, At(nx, ny));
                        break;
                    }
                break;
            case Piece.Cannon:
                foreach (var (dx, dy) in Straight)
                {
                    // The first piece of either side becomes the screen, and only the next piece
                    // beyond it can be captured. With the cannon at x = 0, a piece at 3 and an
                    // enemy at 6, the moves to the right go to 1, 2 and 6, but not to 4 or 5.
                    bool screened = false;
                    for (int nx = x + dx, ny = y + dy; OnBoard(nx, ny); nx += dx, ny += dy)
                    {
                        int target = cells[At(nx, ny)];
                        if (!screened)
                        {
                            if (target == 0) moves[count++] = Encode(from, At(nx, ny));
                            else screened = true;
                        }
                        else if (target != 0)
                        {
                            if (Piece.Side(target) != side) moves[count++] = Encode(from, At(nx, ny));
                            break;
                        }
                    }
                }
                break;
            case Piece.Horse:
                foreach (var (dx, dy) in HorseSteps)
                {
                    int nx = x + dx, ny = y + dy;
                    if (!OnBoard(nx, ny)) continue;
                    // The leg is beside the horse, not beside the target: from (4, 4) the step (2,
                    // 1) is blocked by a piece on (5, 4).
                    var (lx, ly) = HorseLeg(x, y, dx, dy);
                    if (cells[At(lx, ly)] != 0) continue;
                    count = AddIfOpen(from, nx, ny, side, moves, count);
                }
                break;
            case Piece.Elephant:
                foreach (var (dx, dy) in Diagonal)
                {
                    int nx = x + 2 * dx, ny = y + 2 * dy;
                    if (!OnBoard(nx, ny) || !OnOwnHalf(ny, side)) continue;
                    // A piece of either side on the midpoint of the two-point diagonal blocks the
                    // elephant.
                    if (cells[At(x + dx, y + dy)] != 0) continue;
                    count = AddIfOpen(from, nx, ny, side, moves, count);
                }
                break;
            case Piece.Advisor:
                foreach (var (dx, dy) in Diagonal)
                    if (InPalace(x + dx, y + dy, side)) count = AddIfOpen(from, x + dx, y + dy, side, moves, count);
                break;
            case Piece.General:
                foreach (var (dx, dy) in Straight)
                    if (InPalace(x + dx, y + dy, side)) count = AddIfOpen(from, x + dx, y + dy, side, moves, count);
                break;
            case Piece.Soldier:
                // Row 0 is the top, so the bottom side advances by lowering y. Sideways steps open
                // once the soldier has left its own half: y of 4 or less for the bottom side, 5 or
                // more for the top.
                int forward = side > 0 ? -1 : 1;
                if (OnBoard(x, y + forward)) count = AddIfOpen(from, x, y + forward, side, moves, count);
                if (!OnOwnHalf(y, side))
                {
                    if (x + 1 <= 8) count = AddIfOpen(from, x + 1, y, side, moves, count);
                    if (x - 1 >= 0) count = AddIfOpen(from, x - 1, y, side, moves, count);
                }
                break;
        }
        return count;
    }

    private int AddIfOpen(int from, int x, int y, int side, Span<int> moves, int count)
    {
        int target = cells[At(x, y)];
        if (target == 0 || Piece.Side(target) != side) moves[count++] = Encode(from, At(x, y));
        return count;
    }

    /// <summary>Writes the legal moves of a side: those that leave its general safe and the generals apart.</summary>
    public int GenerateLegalMoves(int side, Span<int> moves)
    {
        Span<int> all = stackalloc int[MaxMoves];
        int total = GenerateMoves(side, all), count = 0;
        for (int i = 0; i < total; i++)
            if (IsLegal(all[i], side)) moves[count++] = all[i];
        return count;
    }

    /// <summary>
    /// Expects a pseudo-legal move of this side. Facing generals need their own test because
    /// IsAttacked does not look for an enemy general.
    /// </summary>
    public bool IsLegal(int move, int side)
    {
        int captured = Make(move);
        bool legal = !IsAttacked(GeneralPoint(side), -side) && !GeneralsFacing();
        Unmake(move, captured);
        return legal;
    }

    /// <summary>True when the side has at least one legal move (stops at the first).</summary>
    public bool HasLegalMove(int side)
    {
        // One piece has at most 17 moves, a rook's 8 along its row and 9 along its column, so 24
        // entries are enough and are reused for each point.
        Span<int> moves = stackalloc int[24];
        for (int p = 0; p < Points; p++)
        {
            if (cells[p] == 0 || Piece.Side(cells[p]) != side) continue;
            int n = GeneratePieceMoves(p, moves, 0);
            for (int i = 0; i < n; i++)
                if (IsLegal(moves[i], side)) return true;
        }
        return false;
    }
}
