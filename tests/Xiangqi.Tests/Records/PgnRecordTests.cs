/*
 * Checks that games are written as PGN text and read back to the same moves and positions, and
 * that bad records are refused with a usable message. PgnRecord.Write and Read are tested against
 * each other and against fixed text, so an error made alike in both would still show.
 * FinalPosition replays the moves through DB to give an expected board that does not come from the
 * reader. The last tests cover file names and the board text on which the comparisons rest.
 */
namespace Xiangqi.Tests.Records;

public class PgnRecordTests
{
    private static readonly DateTime When = new(2026, 12, 25, 3, 12, 0);

    [Fact]
    public void A_game_from_the_opening_is_written_with_the_tags_and_reads_back_to_the_same_position()
    {
        // Four digits are column and row from, then column and row to, with row 0 at the top. The
        // record counts ranks from the bottom, so "7747" is h2e2: column 7 is h and row 7 is rank
        // 9 - 7 = 2.
        string[] moves = ["7747", "7062", "7967", "8070", "8979", "1022"];
        string text = PgnRecord.Write("人机对战", When, "玩家", "刘备", "0-1", Utils.OpeningPosition, moves);

        Assert.StartsWith("[Game \"Chinese Chess\"]\n[Event \"人机对战\"]\n[Date \"2026.12.25\"]\n[Red \"玩家\"]\n[Black \"刘备\"]\n[Result \"0-1\"]\n[Format \"ICCS\"]\n", text);
        // The opening position is implied, so a FEN tag appears only for other starts.
        Assert.DoesNotContain("[FEN", text);
        Assert.Contains("1. h2e2 h9g7 {炮二平五 马8进7}\n", text);
        Assert.EndsWith("3. i0h0 b9c7 {车一平二 马2进3}\n0-1\n", text);

        var game = PgnRecord.Read(text, out var error);
        Assert.Equal("", error);
        Assert.Equal(Utils.OpeningPosition, game!.Start.Board);
        Assert.Equal(moves, game.HistoryMoves);
        Assert.Equal(NotationKind.Iccs, game.Notation);
        Assert.Equal(FinalPosition(Utils.OpeningPosition, moves), game.Final.Board);
    }

    [Fact]
    public void An_endgame_carries_its_position_as_fen_and_reads_back_from_it()
    {
        const string start = "3k5/9/9/9/9/R8/9/9/9/4K4";
        string[] moves = ["0545", "3031"];
        string text = PgnRecord.Write("残局闯关", When, "玩家", "第1关 貂蝉", "*", start, moves);
        // The moves alone could not be replayed from here, so the start goes into the record
        // together with the side to move.
        Assert.Contains($"[FEN \"{start} w - - 0 1\"]\n[SetUp \"1\"]\n", text);

        var game = PgnRecord.Read(text, out _);
        Assert.Equal(start, game!.Start.Board);
        Assert.Equal("第1关 貂蝉", game.Tag("Black"));
        Assert.Equal(FinalPosition(start, moves), game.Final.Board);
    }

    [Fact]
    public void A_game_black_began_is_written_with_black_to_move_and_reads_back()
    {
        const string start = "3k5/9/9/9/9/4R4/9/9/4R4/5K3";
        string text = PgnRecord.Write("双人对弈", When, "甲", "乙", "*", start, ["3031", "4555"], BoardState.Black);
        Assert.Contains($"[FEN \"{start} b - - 0 1\"]\n", text);
        // Red's place in move 1 is filled by dots, so that red's first move is numbered 2. The
        // rook is called 前 because another red rook stands behind it on the same file.
        Assert.Contains("1. ... d9d8 {将4进1}\n2. e4f4 {前车平四}\n", text);

        var game = PgnRecord.Read(text, out var error);
        Assert.True(game is not null, error);
        Assert.Equal((BoardState.Black, 2), (game.Start.SideToMove, game.Moves.Count));
        // Writing the game that was read gives the same text again, character for character.
        Assert.Equal(text, PgnRecord.Write(game));
    }

    [Fact]
    public void Records_of_other_programs_read_with_move_numbers_comments_and_upper_case_moves()
    {
        // Differs from the text Write produces in line ends, upper case, dashes inside moves and a
        // missing space after the first number.
        const string text = "[Game \"Chinese Chess\"]\r\n[Result \"*\"]\r\n\r\n1.H2-E2 H9-G7 {a comment} 2. h0g2\r\n*\r\n";
        var game = PgnRecord.Read(text, out var error);
        Assert.Equal("", error);
        Assert.Equal(["7747", "7062", "7967"], game!.HistoryMoves);
    }

    /// <summary>
    /// The first game holds what a reader must skip: a comment in braces, a variation inside a
    /// variation, a $1 mark and a line comment whose open bracket must not start a variation. The
    /// second starts with black and mixes comments with Chinese moves.
    /// </summary>
    private const string TwoGames = """
        [Event "Club"]
        [Red "Li"]
        [Black "Wang"]
        [Result "1-0"]
        [Format "WXF"]

        1. C2.5 H8+7 {the usual} 2. H2+3 (2. R1=2 R9=8 (2... C8=9) 3. H2+3) R9=8 ; a note to the end of the line ( not a variation
        3. R1=2 $1 C8+4 1-0

        [Event "Club"]
        [Red "Zhang"]
        [Black "Li"]
        [FEN "3k5/9/9/9/9/4R4/9/9/4R4/5K3 b - - 0 1"]
        [SetUp "1"]
        [Result "*"]

        1... 将4进1 2. 前车平四 { 前车 is the front one } 将4退1 3. 车五进三 *
        """;

    [Fact]
    public void A_file_of_two_games_reads_each_main_line_with_comments_and_variations_left_out()
    {
        var games = PgnRecord.ReadAll(TwoGames, out var error);
        Assert.True(games is not null, error);
        Assert.Equal(2, games.Count);

        var first = games[0];
        Assert.Equal(("Li", "Wang", "1-0", NotationKind.Wxf), (first.Tag("Red"), first.Tag("Black"), first.Result, first.Notation));
        // Each side counts files from its own right, so C2.5 and H8+7 both start on file h. The
        // six moves are the main line only; R9=8 after the variation carries on from H2+3.
        Assert.Equal(["h2e2", "h9g7", "h0g2", "i9h9", "i0h0", "h7h3"], first.Moves.Select(m => m.Iccs));

        var second = games[1];
        Assert.Equal((BoardState.Black, NotationKind.Chinese), (second.Start.SideToMove, second.Notation));
        Assert.Equal(["d9d8", "e4f4", "d8d9", "e1e4"], second.Moves.Select(m => m.Iccs));
        // Four half-moves after a start with black to move, it is black's turn again.
        Assert.Equal("3k5/9/9/9/9/4RR3/9/9/9/5K3 b - - 0 1", Fen.Write(second.Final));

        // Games are counted from 1, and asking past the last one gives null and an error that
        // states how many there are.
        Assert.Equal(second.Moves, PgnRecord.Read(TwoGames, out _, game: 2)!.Moves);
        Assert.Null(PgnRecord.Read(TwoGames, out error, game: 3));
        Assert.Contains("2 games", error);
    }

    /// <summary>
    /// Tags are optional. The first three rows are the same three half-moves in different
    /// notations, with full-width digits, points and spaces accepted. A FEN alone is a game with no
    /// moves, and one followed by moves sets the side that begins.
    /// </summary>
    [Theory]
    [InlineData("1. h2e2 h9g7 2. h0g2", 3)]
    [InlineData("炮二平五 马８进７ 马二进三", 3)]
    [InlineData("1．炮二平五　马８进７\n2、马二进三", 3)]
    [InlineData("1. P2-5 M8.7 2. M2.3 X9-8", 4)]
    [InlineData(Utils.OpeningPosition + " w - - 0 1", 0)]
    [InlineData("3k5/9/9/9/9/4R4/9/9/4R4/5K3 b - - 0 1\n将4进1 前车平四", 2)]
    public void A_bare_move_list_or_a_fen_is_a_record_too(string text, int moves)
    {
        var game = PgnRecord.Read(text, out var error);
        Assert.True(game is not null, error);
        Assert.Equal(moves, game.Moves.Count);
    }

    /// <summary>
    /// Each row has a name, a record and a piece of the expected message. Moves are counted in
    /// half-moves, so in "1. h2e2 h9g7 2. e2e9" the bad one is move 3. The long row shuttles two
    /// horses out and back 251 times, 251 * 4 = 1004 moves, so that the length alone is the reason
    /// to refuse it.
    /// </summary>
    public static TheoryData<string, string, string> BadRecords => new()
    {
        { "empty", "", "empty" },
        { "a broken tag", "[Game Chinese Chess]\n1. h2e2", "not a tag" },
        { "a FEN with nine ranks", "[FEN \"rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/RNBAKABNR w\"]\n1. h2e2", "9 rows" },
        { "a third general", "[FEN \"3k5/9/9/9/9/9/9/9/4K4/3K5 w\"]\n", "too many pieces of the letter 'K'" },
        { "a piece off its squares", "[FEN \"3k5/9/9/9/9/9/9/9/1B7/5K3 w\"]\n", "elephant cannot stand on b1" },
        { "an end position black cannot leave red in", "[FEN \"3k5/9/9/9/9/9/9/9/9/3RK4 w\"]\n", "black is in check" },
        { "a token that is no move", "[Game \"Chinese Chess\"]\n1. h2e2 zz99", "move 2: \"zz99\"" },
        { "an illegal move", "[Game \"Chinese Chess\"]\n1. h2e2 h9g7 2. e2e9", "move 3: \"e2e9\" is no move here" },
        { "the same side twice", "[Game \"Chinese Chess\"]\n1. h2e2 h2e2", "move 2" },
        { "a move into check", "[FEN \"4k4/9/9/9/4r4/9/9/9/9/3K5 w\"]\n1. 帅六平五", "move 1: \"帅六平五\" is not allowed: it leaves its general in check" },
        { "the generals facing", "[FEN \"4k4/9/9/9/9/9/9/9/4A4/4K4 w\"]\n1. e1d0", "move 1: \"e1d0\" is not allowed: the generals would face" },
        { "an open comment", "[Game \"Chinese Chess\"]\n1. h2e2 {never closed", "comment" },
        { "an open variation", "[Game \"Chinese Chess\"]\n1. h2e2 (1. b2e2", "variation" },
        { "more moves than a game holds", string.Concat(Enumerable.Repeat("h0g2 h9g7 g2h0 g7h9 ", 251)), "1004 moves, more than a game holds" },
        { "a bad second game", "[Result \"*\"]\n1. h2e2 *\n[Result \"*\"]\n1. h2e2 h2e2 *", "game 2: move 2" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_record_that_cannot_be_read_is_refused_in_one_line_naming_the_move(string what, string text, string reason)
    {
        // One bad game refuses the whole text: the last row gives null although its first game can
        // be read.
        Assert.Null(PgnRecord.ReadAll(text, out var error));
        Assert.Contains(reason, error);
        Assert.DoesNotContain('\n', error + what);
    }

    /// <summary>
    /// Characters that do not suit a file name, spaces among them, become underscores, but none are
    /// left at the ends. When nothing usable remains, as with "../..", the name is "game".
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

    /// <summary>
    /// Text goes to keys, then to a board and back, and must come out unchanged; the other tests
    /// compare boards as such strings.
    /// </summary>
    [Theory]
    [InlineData(Utils.OpeningPosition)]
    [InlineData("3k5/9/9/9/9/2p6/2p3p2/6p2/9/3K5")]
    public void Board_text_writes_what_the_position_reader_reads(string position) =>
        Assert.Equal(position, BoardText.Of(DB.greatArrayString(Utils.KeysFromText(position))));

    private static string FinalPosition(string start, IReadOnlyList<string> moves)
    {
        var db = DB.Replayed(start, moves, out var error);
        // A move that cannot be replayed gives no db, and the assert then shows the reason.
        Assert.True(db is not null, error);
        return BoardText.Of(db.arrayMap);
    }
}
