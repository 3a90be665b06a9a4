namespace Xiangqi.Verification.Endgames;

public sealed partial class MateBoard
{
    /// <summary>
    /// True when a piece of <paramref name="bySide"/> could move onto <paramref name="target"/>.
    /// Generals, advisors and elephants never reach the other side's palace, so only rooks,
    /// cannons, horses and soldiers are looked at.
    /// </summary>
    public bool IsAttacked(int target, int bySide)
    {
        int tx = X(target), ty = Y(target);
        int rook = Piece.Rook * bySide, cannon = Piece.Cannon * bySide;
        foreach (var (dx, dy) in Straight)
        {
            int seen = 0;
            for (int nx = tx + dx, ny = ty + dy; OnBoard(nx, ny); nx += dx, ny += dy)
            {
                int code = cells[At(nx, ny)];
                if (code == 0) continue;
                if (seen == 0)
                {
                    if (code == rook) return true;
                    seen = 1;
                }
                else
                {
                    if (code == cannon) return true;
                    break;
                }
            }
        }

        int horse = Piece.Horse * bySide;
        foreach (var (dx, dy) in HorseSteps)
        {
            int hx = tx - dx, hy = ty - dy;
            if (!OnBoard(hx, hy) || cells[At(hx, hy)] != horse) continue;
            var (lx, ly) = HorseLeg(hx, hy, dx, dy);
            if (cells[At(lx, ly)] == 0) return true;
        }

        int soldier = Piece.Soldier * bySide;
        int behind = ty - (bySide > 0 ? -1 : 1);
        if (behind >= 0 && behind <= 9 && cells[At(tx, behind)] == soldier) return true;
        if (!OnOwnHalf(ty, bySide))
        {
            if (tx + 1 <= 8 && cells[At(tx + 1, ty)] == soldier) return true;
            if (tx - 1 >= 0 && cells[At(tx - 1, ty)] == soldier) return true;
        }
        return false;
    }

    public bool InCheck(int side) => IsAttacked(GeneralPoint(side), -side);

    /// <summary>The generals stand on one column with nothing between them.</summary>
    public bool GeneralsFacing()
    {
        int top = topGeneral, bottom = bottomGeneral;
        if (top < 0 || bottom < 0 || X(top) != X(bottom)) return false;
        for (int p = top + 9; p < bottom; p += 9)
            if (cells[p] != 0) return false;
        return true;
    }

    /// <summary>
    /// True when the piece on <paramref name="from"/> itself attacks the other general: the
    /// game's own notion of a checking move, which ignores checks uncovered by the move.
    /// </summary>
    public bool PieceAttacksGeneral(int from)
    {
        int side = Piece.Side(cells[from]);
        int general = GeneralPoint(-side);
        Span<int> moves = stackalloc int[24];
        int n = GeneratePieceMoves(from, moves, 0);
        for (int i = 0; i < n; i++)
            if (To(moves[i]) == general) return true;
        return false;
    }
}
