/*
 * Checks that a game survives the trip through record text: PgnRecord.Write turns four-digit moves
 * into tagged text, PgnRecord.Read turns the text back into a start position and moves, and
 * DB.Replayed plays them out. FinalPosition replays both the input and the result, so the round
 * trips compare boards as well as move lists. Read judges only the form of a record and reports a
 * reason when it refuses one; breaking the rules of the game shows up later, in the replay. The
 * names of record files and the board text are tested on their own.
 */
namespace Xiangqi.Tests.Records;

public class PgnRecordTests
{
    private static readonly DateTime When = new(2026, 12, 25, 3, 12, 0);

    [Fact]
    public void A_game_from_the_opening_is_written_with_the_tags_and_reads_back_to_the_same_position()
    {
        // The digits are from x, from y, to x, to y, with y counted from the top. "7747" goes from
        // (7, 7) to (4, 7), which ICCS writes as h2e2 because its rank is 9 - y.
        string[] moves = ["7747", "7062", "7967", "8070", "8979", "1022"];
        string text = PgnRecord.Write("人机对战", When, "玩家", "刘备", "0-1", Utils.OpeningPosition, moves);

        Assert.StartsWith("[Game \"Chinese Chess\"]\n[Event \"人机对战\"]\n[Date \"2026.12.25\"]\n[Red \"玩家\"]\n[Black \"刘备\"]\n[Result \"0-1\"]\n[Format \"ICCS\"]\n", text);
        Assert.DoesNotContain("[FEN", text);
        Assert.Contains("1. h2e2 h9g7 {炮二平五 马8进7}\n", text);
        Assert.EndsWith("3. i0h0 b9c7 {车一平二 马2进3}\n0-1\n", text);

        var game = PgnRecord.Read(text, out var error);
        Assert.Equal("", error);
        Assert.Equal(Utils.OpeningPosition, game!.Start);
        Assert.Equal(moves, game.Moves);
        Assert.Equal(FinalPosition(Utils.OpeningPosition, moves), FinalPosition(game.Start, game.Moves));
    }

    [Fact]
    public void An_endgame_carries_its_position_as_fen_and_reads_back_from_it()
    {
        const string start = "3k5/9/9/9/9/R8/9/9/9/4K4";
        string[] moves = ["0545", "3031"];
        string text = PgnRecord.Write("残局闯关", When, "玩家", "第1关 貂蝉", "*", start, moves);
        // The side to move and the counters are added on writing and must be cut off on reading,
        // or Start would not equal the bare position below.
        Assert.Contains($"[FEN \"{start} w - - 0 1\"]\n[SetUp \"1\"]\n", text);

        var game = PgnRecord.Read(text, out _);
        Assert.Equal(start, game!.Start);
        Assert.Equal("第1关 貂蝉", game.Tag("Black"));
        Assert.Equal(FinalPosition(start, moves), FinalPosition(game.Start, game.Moves));
    }

    [Fact]
    public void Records_of_other_programs_read_with_move_numbers_comments_and_upper_case_moves()
    {
        const string text = "[Game \"Chinese Chess\"]\r\n[Result \"*\"]\r\n\r\n1.H2-E2 H9-G7 {a comment} 2. h0g2\r\n*\r\n";
        var game = PgnRecord.Read(text, out var error);
        Assert.Equal("", error);
        Assert.Equal(["7747", "7062", "7967"], game!.Moves);
    }

    /// <summary>
    /// The third value is only a fragment of the expected error, so wording around it may change
    /// but the fragment must stay.
    /// </summary>
    public static TheoryData<string, string, string> BadRecords => new()
    {
        { "empty", "", "empty" },
        { "no tags", "1. h2e2 h9g7", "no tags" },
        { "a broken tag", "[Game Chinese Chess]\n1. h2e2", "not a tag" },
        { "another move format", "[Format \"WXF\"]\n1. C2.5", "only ICCS" },
        { "a bad FEN", "[FEN \"rnbakabnr/9 w\"]\n1. h2e2", "FEN" },
        { "black to move first", $"[FEN \"{Utils.OpeningPosition} b - - 0 1\"]\n", "red to move" },
        { "a token that is no move", "[Game \"Chinese Chess\"]\n1. h2e2 zz99", "not an ICCS move" },
        { "an open comment", "[Game \"Chinese Chess\"]\n1. h2e2 {never closed", "comment" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_file_that_is_not_a_record_is_refused_with_its_reason(string what, string text, string reason)
    {
        Assert.Null(PgnRecord.Read(text, out var error));
        Assert.Contains(reason, error);
        // The reason must fit on one line.
        Assert.DoesNotContain('\n', error + what);
    }

    [Fact]
    public void A_record_whose_moves_break_the_rules_does_not_replay()
    {
        // Both moves are well-formed, so Read accepts them. After the first, h2 is empty and it is
        // the other side's turn, so the replay stops there and counts moves from 1.
        var game = PgnRecord.Read("[Game \"Chinese Chess\"]\n1. h2e2 h2e2\n", out _);
        Assert.Null(DB.Replayed(game!.Start, game.Moves, out var error));
        Assert.Contains("move 2", error);
    }

    /// <summary>
    /// Characters that do not belong in a file name become "_", outer ones are trimmed, and a name
    /// with nothing left, such as "../..", falls back to "game".
    /// </summary>
    [Theory]
    [InlineData("诸葛亮", "诸葛亮")]
    [InlineData("第3关 貂蝉", "第3关_貂蝉")]
    [InlineData("a/b\\c:d*e?f", "a_b_c_d_e_f")]
    [InlineData("../..", "game")]
    [InlineData("", "game")]
    [InlineData("  <Li>  ", "Li")]
    public void File_names_hold_date_time_and_a_harmless_opponent_name(string opponent, string expected)
    {
        Assert.Equal(expected, GameRecordFile.Sanitise(opponent));
        Assert.Equal($"20261225-031200-{expected}.pgn", GameRecordFile.FileName(When, opponent));
    }

    [Theory]
    [InlineData(Utils.OpeningPosition)]
    [InlineData("3k5/9/9/9/9/2p6/2p3p2/6p2/9/3K5")]
    public void Board_text_writes_what_the_position_reader_reads(string position) =>
        Assert.Equal(position, BoardText.Of(DB.greatArrayString(Utils.KeysFromText(position))));

    /// <summary>
    /// Asserting on the replay first puts its error text into the test failure instead of a null
    /// reference.
    /// </summary>
    private static string FinalPosition(string start, IReadOnlyList<string> moves)
    {
        var db = DB.Replayed(start, moves, out var error);
        Assert.True(db is not null, error);
        return BoardText.Of(db.arrayMap);
    }
}
