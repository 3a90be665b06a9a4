namespace Xiangqi;

/// <summary>
/// Precomputed destination patterns per square (square = y * 9 + x), in the generators'
/// fixed order, so that move generation on a <see cref="ArrayBoard"/> is table lookups.
/// Patterns that depend on the mover's side come in two variants: index 0 for side 1,
/// index 1 for every other side (the elephant, advisor and soldier rules treat any side
/// other than 1 as the top side; the general has no moves for a side other than 1 or -1).
/// </summary>
internal static class BoardGeometry
{
    public const int Squares = 90;

    // Offsets first: the tables below are built from them during type initialisation.
    private static readonly int[] HorseDx = { 1, 2, 2, 1, -1, -2, -2, -1 };
    private static readonly int[] HorseDy = { -2, -1, 1, 2, 2, 1, -1, -2 };
    private static readonly int[] HorseLegDx = { 0, 1, 1, 0, 0, -1, -1, 0 };
    private static readonly int[] HorseLegDy = { -1, 0, 0, 1, 1, 0, 0, -1 };

    public static readonly int[] DiagonalDx = { 1, -1, 1, -1 };
    public static readonly int[] DiagonalDy = { 1, 1, -1, -1 };

    /// <summary>Ray squares from each square: left, right, up, down.</summary>
    public static readonly int[][][] Rays = BuildRays();

    /// <summary>Horse jumps (target, leg) pairs, clockwise from just right of straight up.</summary>
    public static readonly int[][] HorseJumps = BuildHorse();

    /// <summary>Horse squares that reach each target: (horse square, leg) pairs.</summary>
    public static readonly int[][] HorseSources = BuildHorseSources();

    /// <summary>The leg of a horse's jump from one square to another, or -1 when it cannot jump there.</summary>
    public static readonly int[][] HorseLeg = BuildHorseLegs();

    /// <summary>Elephant (target, eye) pairs per side variant.</summary>
    public static readonly int[][][] ElephantSteps = { BuildElephant(1), BuildElephant(-1) };

    public static readonly int[][][] AdvisorSteps = { BuildAdvisor(1), BuildAdvisor(-1) };

    /// <summary>General steps for side 1 (index 0) and side -1 (index 1).</summary>
    public static readonly int[][][] GeneralSteps = { BuildGeneral(1), BuildGeneral(-1) };

    public static readonly int[][][] SoldierSteps = { BuildSoldier(1), BuildSoldier(-1) };

    /// <summary>The ray (0 left, 1 right, 2 up, 3 down) from one square through another, or -1.</summary>
    public static readonly int[][] DirectionBetween = BuildDirections();

    /// <summary>Which diagonal neighbour (0..3, in the order of <see cref="DiagonalDx"/>) one square is of another, or -1.</summary>
    public static readonly int[][] DiagonalIndex = BuildDiagonalIndex();

    public static int Variant(int side) => side == 1 ? 0 : 1;

    public static int Square(int x, int y) => y * 9 + x;

    private static bool OnBoard(int x, int y) => x >= 0 && x < 9 && y >= 0 && y < 10;

    private static int[][] BuildDiagonalIndex()
    {
        var table = new int[Squares][];
        for (int a = 0; a < Squares; a++)
        {
            table[a] = new int[Squares];
            Array.Fill(table[a], -1);
            for (int k = 0; k < 4; k++)
            {
                int x = a % 9 + DiagonalDx[k], y = a / 9 + DiagonalDy[k];
                if (OnBoard(x, y))
                    table[a][Square(x, y)] = k;
            }
        }
        return table;
    }

    private static int[][] BuildDirections()
    {
        var table = new int[Squares][];
        for (int a = 0; a < Squares; a++)
        {
            table[a] = new int[Squares];
            for (int b = 0; b < Squares; b++)
            {
                int dx = b % 9 - a % 9, dy = b / 9 - a / 9;
                table[a][b] = a == b ? -1 : dy == 0 ? (dx < 0 ? 0 : 1) : dx == 0 ? (dy < 0 ? 2 : 3) : -1;
            }
        }
        return table;
    }

    private static int[][][] BuildRays()
    {
        int[] dx = { -1, 1, 0, 0 }, dy = { 0, 0, -1, 1 };
        var rays = new int[4][][];
        for (int dir = 0; dir < 4; dir++)
        {
            rays[dir] = new int[Squares][];
            for (int sq = 0; sq < Squares; sq++)
            {
                var list = new List<int>();
                int x = sq % 9 + dx[dir], y = sq / 9 + dy[dir];
                while (OnBoard(x, y))
                {
                    list.Add(Square(x, y));
                    x += dx[dir];
                    y += dy[dir];
                }
                rays[dir][sq] = list.ToArray();
            }
        }
        return rays;
    }

    private static int[][] BuildHorse()
    {
        var table = new int[Squares][];
        for (int sq = 0; sq < Squares; sq++)
        {
            int x = sq % 9, y = sq / 9;
            var list = new List<int>();
            for (int i = 0; i < 8; i++)
            {
                int nx = x + HorseDx[i], ny = y + HorseDy[i];
                if (!OnBoard(nx, ny))
                    continue;
                list.Add(Square(nx, ny));
                list.Add(Square(x + HorseLegDx[i], y + HorseLegDy[i]));
            }
            table[sq] = list.ToArray();
        }
        return table;
    }

    private static int[][] BuildHorseLegs()
    {
        var table = new int[Squares][];
        for (int from = 0; from < Squares; from++)
        {
            table[from] = new int[Squares];
            Array.Fill(table[from], -1);
            int[] jumps = HorseJumps[from];
            for (int i = 0; i < jumps.Length; i += 2)
                table[from][jumps[i]] = jumps[i + 1];
        }
        return table;
    }

    private static int[][] BuildHorseSources()
    {
        var lists = new List<int>[Squares];
        for (int sq = 0; sq < Squares; sq++)
            lists[sq] = new List<int>();
        for (int from = 0; from < Squares; from++)
        {
            int[] jumps = HorseJumps[from];
            for (int i = 0; i < jumps.Length; i += 2)
            {
                lists[jumps[i]].Add(from);
                lists[jumps[i]].Add(jumps[i + 1]);
            }
        }
        return Array.ConvertAll(lists, l => l.ToArray());
    }

    private static int[][] BuildElephant(int side)
    {
        var table = new int[Squares][];
        for (int sq = 0; sq < Squares; sq++)
        {
            int x = sq % 9, y = sq / 9;
            var list = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                int nx = x + 2 * DiagonalDx[i], ny = y + 2 * DiagonalDy[i];
                if (nx < 0 || nx > 8 || !Utils.ElephantRowAllowed(side, DiagonalDy[i], ny))
                    continue;
                list.Add(Square(nx, ny));
                list.Add(Square(x + DiagonalDx[i], y + DiagonalDy[i]));
            }
            table[sq] = list.ToArray();
        }
        return table;
    }

    private static int[][] BuildAdvisor(int side)
    {
        var table = new int[Squares][];
        for (int sq = 0; sq < Squares; sq++)
        {
            int x = sq % 9, y = sq / 9;
            var list = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                int nx = x + DiagonalDx[i], ny = y + DiagonalDy[i];
                if (Utils.InPalace(nx, ny, side))
                    list.Add(Square(nx, ny));
            }
            table[sq] = list.ToArray();
        }
        return table;
    }

    private static int[][] BuildGeneral(int side)
    {
        int[] dx = { 0, 0, 1, -1 }, dy = { 1, -1, 0, 0 };
        var table = new int[Squares][];
        for (int sq = 0; sq < Squares; sq++)
        {
            int x = sq % 9, y = sq / 9;
            var list = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                int nx = x + dx[i], ny = y + dy[i];
                if (Utils.InPalace(nx, ny, side))
                    list.Add(Square(nx, ny));
            }
            table[sq] = list.ToArray();
        }
        return table;
    }

    private static int[][] BuildSoldier(int side)
    {
        var table = new int[Squares][];
        for (int sq = 0; sq < Squares; sq++)
        {
            int x = sq % 9, y = sq / 9;
            var list = new List<int>();
            int fy = side == 1 ? y - 1 : y + 1;
            bool acrossRiver = side == 1 ? y <= 4 : y >= 5;
            if (fy >= 0 && fy <= 9)
                list.Add(Square(x, fy));
            if (acrossRiver)
            {
                if (x + 1 <= 8)
                    list.Add(Square(x + 1, y));
                if (x - 1 >= 0)
                    list.Add(Square(x - 1, y));
            }
            table[sq] = list.ToArray();
        }
        return table;
    }
}
