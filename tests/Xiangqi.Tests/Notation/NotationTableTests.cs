/*
 * Checks MoveNotation in both directions, from a legal move to its text and from text back to a
 * move, in Chinese, WXF, Vietnamese and ICCS form. Three tables feed the theories: moves with
 * their exact text, other spellings that must read to the same move, and texts that must be
 * refused with a reason. A seeded random game then round-trips the legal moves of each position it
 * passes through. Position turns a board and side string into the BoardState that the tests read
 * and write against.
 */
namespace Xiangqi.Tests.Notation;

public class NotationTableTests
{
    /// <summary>
    /// The suffix after the space is the side to move, which Position splits off from the board.
    /// </summary>
    private const string Opening = Utils.OpeningPosition + " w";
    /// <summary>
    /// Rooks on e4 and e1. Red advances towards higher ranks, so e4 is in front; red counts files
    /// from the right, so e is 5 and f is 4.
    /// </summary>
    private const string TandemRooks = "3k5/9/9/9/9/4R4/9/9/4R4/5K3 w";
    /// <summary>
    /// Black advances towards lower ranks, so b5 is the front rook and b8 the rear one. Black files
    /// count from a, which makes a file 1.
    /// </summary>
    private const string BlackTandemRooks = "3k5/1r7/9/9/1r7/9/9/9/9/5K3 b";
    private const string TandemHorses = "3k5/9/9/9/9/4N4/9/4N4/9/5K3 w";
    /// <summary>
    /// Soldiers on e7, e6 and e5. WXF names the middle one by its file, P5, between P+ and P-.
    /// </summary>
    private const string ThreeSoldiers = "3k5/9/4P4/4P4/4P4/9/9/9/9/5K3 w";
    /// <summary>
    /// Soldiers on e8 down to e5. Four have no single middle, so Chinese numbers the second and
    /// third, while WXF runs ++, P+, P-, -- from front to rear.
    /// </summary>
    private const string FourSoldiers = "3k5/4P4/4P4/4P4/4P4/9/9/9/9/5K3 w";
    /// <summary>
    /// Soldiers on e8 down to e4. The third, e6, is the middle again: Chinese still counts it, but
    /// WXF and Vietnamese return to P5 and Bg.
    /// </summary>
    private const string FiveSoldiers = "3k5/4P4/4P4/4P4/4P4/4P4/9/9/9/5K3 w";
    /// <summary>
    /// Pairs on c6, c5 and on g7, g6. Front or rear alone would fit two soldiers, so the file is
    /// written too: c is 7 and g is 3 for red.
    /// </summary>
    private const string SoldiersOnTwoFiles = "3k5/9/6P2/2P3P2/2P6/9/9/9/9/5K3 w";
    /// <summary>
    /// Pairs on c4, c3 and on g3, g2. The lower rank leads for black, so c3 is the front of file 3
    /// and g3 the rear of file 7.
    /// </summary>
    private const string BlackSoldiersOnTwoFiles = "3k5/9/9/9/9/2p6/2p3p2/6p2/9/5K3 b";
    /// <summary>
    /// Advisors on f2 and f0 both reach e1, one backwards and one forwards, so the direction tells
    /// them apart and no front or rear mark is expected.
    /// </summary>
    private const string AdvisorsOnOneFile = "4k4/9/9/9/9/9/9/5A3/9/3K1A3 w";
    private const string ElephantsOnOneFile = "4k4/9/9/9/9/2B6/9/9/9/2BK5 w";

    /// <summary>
    /// The last figure is the target file for a sideways or diagonal move and the number of ranks
    /// for a straight one: b0c2 ends on red's file 7, so 进七, while e1e0 goes back one rank, so 退一.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Written => new()
    {
        // position, ICCS, Chinese, WXF, Vietnamese
        { Opening, "h2e2", "炮二平五", "C2=5", "P2-5" },
        { Opening, "b0c2", "马八进七", "H8+7", "M8.7" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", "h9g7", "马8进7", "H8+7", "M8.7" },
        { TandemRooks, "e4f4", "前车平四", "R+=4", "Xt-4" },
        { TandemRooks, "e1e0", "后车退一", "R--1", "Xs/1" },
        { BlackTandemRooks, "b5b4", "前车进1", "R++1", "Xt.1" },
        { BlackTandemRooks, "b8a8", "后车平1", "R-=1", "Xs-1" },
        { TandemHorses, "e4d6", "前马进六", "H++6", "Mt.6" },
        { TandemHorses, "e2g1", "后马退三", "H--3", "Ms/3" },
        { ThreeSoldiers, "e7d7", "前兵平六", "P+=6", "Bt-6" },
        { ThreeSoldiers, "e6f6", "中兵平四", "P5=4", "Bg-4" },
        { ThreeSoldiers, "e5d5", "后兵平六", "P-=6", "Bs-6" },
        { FourSoldiers, "e8e9", "前兵进一", "+++1", "Btt.1" },
        { FourSoldiers, "e7f7", "二兵平四", "P+=4", "Bt-4" },
        { FourSoldiers, "e6d6", "三兵平六", "P-=6", "Bs-6" },
        { FourSoldiers, "e5d5", "后兵平六", "--=6", "Bss-6" },
        { FiveSoldiers, "e6d6", "三兵平六", "P5=6", "Bg-6" },
        { SoldiersOnTwoFiles, "c6d6", "前七平六", "7+=6", "Bt7-6" },
        { SoldiersOnTwoFiles, "g6h6", "后三平二", "3-=2", "Bs3-2" },
        { BlackSoldiersOnTwoFiles, "c3c2", "前3进1", "3++1", "Bt3.1" },
        { BlackSoldiersOnTwoFiles, "g3f3", "后7平6", "7-=6", "Bs7-6" },
        { AdvisorsOnOneFile, "f0e1", "仕四进五", "A4+5", "S4.5" },
        { AdvisorsOnOneFile, "f2e1", "仕四退五", "A4-5", "S4/5" },
        { ElephantsOnOneFile, "c0e2", "相七进五", "E7+5", "T7.5" },
        { ElephantsOnOneFile, "c4e2", "相七退五", "E7-5", "T7/5" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Each_notation_writes_the_move_and_reads_it_back(string fen, string iccs, string chinese, string wxf, string vietnamese)
    {
        var position = Position(fen);
        Assert.True(MoveNotation.TryParseIccs(iccs, out var move));
        // Guards the table itself: a row with an illegal move fails here, before any notation is
        // blamed.
        Assert.True(position.IsLegal(move), $"{iccs} is not legal in {fen}");
        foreach (var (kind, text) in new[] { (NotationKind.Chinese, chinese), (NotationKind.Wxf, wxf), (NotationKind.Vietnamese, vietnamese), (NotationKind.Iccs, iccs) })
        {
            Assert.Equal(text, MoveNotation.Write(position.Grid, move, kind));
            Assert.True(MoveNotation.TryRead(position, text, kind, out var read, out var error), $"{kind} {text}: {error}");
            // ICCS names both squares, so a text that read back as the other tandem piece would
            // differ here.
            Assert.Equal(iccs, MoveNotation.Write(position.Grid, read, NotationKind.Iccs));
        }
    }

    /// <summary>
    /// Covers traditional and variant characters, full-width digits, other signs and letters, and a
    /// sign before the piece. In the last row neither rook is marked front or rear: the one on e1
    /// cannot pass e4 to go five ranks, which leaves e4e9.
    /// </summary>
    public static TheoryData<string, NotationKind, string, string> Spellings => new()
    {
        // position, notation, a spelling other records use, the move in ICCS
        { Opening, NotationKind.Chinese, "砲二平五", "h2e2" },
        { Opening, NotationKind.Chinese, "炮２平５", "h2e2" },
        { Opening, NotationKind.Chinese, "俥一進一", "i0i1" },
        { Opening, NotationKind.Chinese, "傌二進三", "h0g2" },
        { Opening, NotationKind.Chinese, "帥五進一", "e0e1" },
        { Opening, NotationKind.Chinese, "士四进五", "f0e1" },
        { Opening, NotationKind.Chinese, "象三进五", "g0e2" },
        { Opening, NotationKind.Chinese, "包八平五", "b2e2" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", NotationKind.Chinese, "馬８進７", "h9g7" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", NotationKind.Chinese, "马8进7", "h9g7" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", NotationKind.Chinese, "將5進1", "e9e8" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", NotationKind.Chinese, "卒７进１", "g6g5" },
        { TandemRooks, NotationKind.Chinese, "前車平四", "e4f4" },
        { TandemRooks, NotationKind.Chinese, "後车退一", "e1e0" },
        { BlackTandemRooks, NotationKind.Chinese, "后車平１", "b8a8" },
        { Opening, NotationKind.Wxf, "C2.5", "h2e2" },
        { Opening, NotationKind.Wxf, "c2=5", "h2e2" },
        { Opening, NotationKind.Wxf, "N8+7", "b0c2" },
        { Opening, NotationKind.Wxf, "R1+1+", "i0i1" },
        { TandemRooks, NotationKind.Wxf, "R+.4", "e4f4" },
        { TandemRooks, NotationKind.Wxf, "+R.4", "e4f4" },
        { TandemRooks, NotationKind.Wxf, "-R-1", "e1e0" },
        { ThreeSoldiers, NotationKind.Wxf, "P+.6", "e7d7" },
        { Opening, NotationKind.Vietnamese, "p2-5", "h2e2" },
        { Opening, NotationKind.Vietnamese, "P2–5", "h2e2" },
        { Opening, NotationKind.Vietnamese, "Tg5.1", "e0e1" },
        { Opening, NotationKind.Iccs, "H2-E2", "h2e2" },
        { Opening, NotationKind.Iccs, "h2e2+", "h2e2" },
        // A tandem piece named by its file, where only one of the two can make the move.
        { TandemRooks, NotationKind.Chinese, "车五进五", "e4e9" },
    };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void Other_spellings_read_to_the_same_move(string fen, NotationKind kind, string text, string iccs)
    {
        Assert.True(MoveNotation.TryRead(Position(fen), text, kind, out var move, out var error), $"{text}: {error}");
        Assert.Equal(iccs, MoveNotation.Write(Position(fen).Grid, move, NotationKind.Iccs));
    }

    /// <summary>
    /// Each reason is a fragment of the expected error. With rooks on e4 and e1, 车五进一 fits both
    /// e4e5 and e1e2, hence "could be 2 moves"; the rook on e5 may not leave the file because it
    /// stands between the two generals.
    /// </summary>
    public static TheoryData<string, NotationKind, string, string> Refused => new()
    {
        { Opening, NotationKind.Chinese, "车二进九", "no move here" },
        { Opening, NotationKind.Chinese, "马二进四", "no move here" },
        { Opening, NotationKind.Chinese, "8进7", "no move here" },
        { Opening, NotationKind.Wxf, "C2=", "no move here" },
        { Opening, NotationKind.Iccs, "e0e2", "no move here" },
        { Opening, NotationKind.Iccs, "zz99", "not an ICCS move" },
        { "4k4/9/9/9/4R4/9/9/9/9/4K4 w", NotationKind.Chinese, "车五平六", "generals would face" },
        { "4k4/9/9/9/4r4/9/9/9/9/3K5 w", NotationKind.Chinese, "帅六平五", "in check" },
        { "4k4/9/9/9/4r4/9/9/9/9/3K5 w", NotationKind.Iccs, "d0e0", "in check" },
        { TandemRooks, NotationKind.Chinese, "车五进一", "could be 2 moves" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_move_that_is_not_there_or_breaks_the_rules_is_refused_with_the_reason(string fen, NotationKind kind, string text, string reason)
    {
        Assert.False(MoveNotation.TryRead(Position(fen), text, kind, out _, out var error));
        // Only the fragment is compared, so the wording around it can change without breaking the
        // rows.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Every_legal_move_of_a_game_reads_back_from_each_notation()
    {
        var position = Position(Opening);
        // The fixed seed repeats the same game, so the ply in a failure message can be reached
        // again.
        var random = new Random(7);
        for (int ply = 0; ply < 120; ply++)
        {
            var moves = position.LegalMoves();
            // A position without legal moves ends the game early, and Next(0) would give an index
            // that is not in the list.
            if (moves.Count == 0) break;
            foreach (var move in moves)
                foreach (var kind in Enum.GetValues<NotationKind>())
                {
                    string text = MoveNotation.Write(position.Grid, move, kind);
                    Assert.True(MoveNotation.TryRead(position, text, kind, out var read, out var error), $"ply {ply} {kind} {text}: {error}");
                    // Compares the whole move, not its text, so two moves that shared one text
                    // would be caught.
                    Assert.Equal(move, read);
                }
            position = position.After(moves[random.Next(moves.Count)]);
        }
    }

    private static BoardState Position(string fen)
    {
        var fields = fen.Split(' ');
        Assert.True(PositionText.TryParse(fields[0], out var grid, out var error), error);
        // A side other than "b" means red. The field must be there, as a string without a space
        // fails on fields[1].
        return new BoardState(grid, fields[1] == "b" ? BoardState.Black : BoardState.Red);
    }
}
