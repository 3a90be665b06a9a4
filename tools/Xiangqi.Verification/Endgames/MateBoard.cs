namespace Xiangqi.Verification.Endgames;

/// <summary>
/// A compact board for the mate solver and the generator: 90 points (index y * 9 + x, row 0 at
/// the top), signed piece codes (see <see cref="Piece"/>), the generals' points and a
/// MateZobrist hash kept up to date by <see cref="Make"/> and <see cref="Unmake"/>.
/// A move is encoded as <c>from | to &lt;&lt; 8</c>.
/// </summary>
public sealed partial class MateBoard
{
    public const int Points = 90;

    private readonly int[] cells = new int[Points];
    private int bottomGeneral = -1, topGeneral = -1;

    public ulong Hash { get; private set; }

    public int this[int point] => cells[point];
    public int this[int x, int y] => cells[y * 9 + x];

    public static int X(int point) => point % 9;
    public static int Y(int point) => point / 9;
    public static int At(int x, int y) => y * 9 + x;
    public static bool OnBoard(int x, int y) => x >= 0 && x < 9 && y >= 0 && y < 10;

    public static int From(int move) => Move.FromCode(move).From;
    public static int To(int move) => Move.FromCode(move).To;
    public static int Encode(int from, int to) => new Move(from, to).Code;

    /// <summary>The move as the game writes it: qx, qy, mx, my.</summary>
    public static string MoveText(int move) =>
        $"{X(From(move))}{Y(From(move))}{X(To(move))}{Y(To(move))}";

    public static int ParseMove(string text) =>
        Encode(At(text[0] - '0', text[1] - '0'), At(text[2] - '0', text[3] - '0'));

    public int GeneralPoint(int side) => side > 0 ? bottomGeneral : topGeneral;

    public MateBoard Clone()
    {
        var copy = new MateBoard();
        Array.Copy(cells, copy.cells, Points);
        copy.bottomGeneral = bottomGeneral;
        copy.topGeneral = topGeneral;
        copy.Hash = Hash;
        return copy;
    }

    public void Put(int point, int code)
    {
        if (cells[point] != 0) Hash ^= MateZobrist.Key(cells[point], point);
        cells[point] = code;
        if (code != 0) Hash ^= MateZobrist.Key(code, point);
        if (code == Piece.General) bottomGeneral = point;
        else if (code == -Piece.General) topGeneral = point;
    }

    /// <summary>Plays a move and answers the code it captured (0 for none).</summary>
    public int Make(int move)
    {
        int from = From(move), to = To(move);
        int mover = cells[from], captured = cells[to];
        if (captured != 0) Hash ^= MateZobrist.Key(captured, to);
        Hash ^= MateZobrist.Key(mover, from) ^ MateZobrist.Key(mover, to);
        cells[to] = mover;
        cells[from] = 0;
        if (mover == Piece.General) bottomGeneral = to;
        else if (mover == -Piece.General) topGeneral = to;
        return captured;
    }

    public void Unmake(int move, int captured)
    {
        int from = From(move), to = To(move);
        int mover = cells[to];
        Hash ^= MateZobrist.Key(mover, from) ^ MateZobrist.Key(mover, to);
        if (captured != 0) Hash ^= MateZobrist.Key(captured, to);
        cells[from] = mover;
        cells[to] = captured;
        if (mover == Piece.General) bottomGeneral = from;
        else if (mover == -Piece.General) topGeneral = from;
    }

    /// <summary>The board seen in a left-right mirror.</summary>
    public MateBoard Mirror()
    {
        var copy = new MateBoard();
        for (int p = 0; p < Points; p++)
            if (cells[p] != 0) copy.Put(At(8 - X(p), Y(p)), cells[p]);
        return copy;
    }

    /// <summary>
    /// The board turned half a circle with the sides swapped: the top side's chances become
    /// the bottom side's, so the solver can ask what the top side would threaten.
    /// </summary>
    public MateBoard Flipped()
    {
        var copy = new MateBoard();
        for (int p = 0; p < Points; p++)
            if (cells[p] != 0) copy.Put(Points - 1 - p, -cells[p]);
        return copy;
    }

    public int Count(int code)
    {
        int n = 0;
        foreach (int c in cells) if (c == code) n++;
        return n;
    }
}
