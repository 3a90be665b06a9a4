/*
 * Checks the opening book, a single string of digit lines separated by blanks, and the checker
 * that judges it. GambitCheck.Check replays the book and returns a report with counts by length
 * and by first moves, and the book tests compare those counts with fixed numbers. The checker is
 * itself tested on small hand-made lines, since the book results are worth no more than its
 * verdicts. Four digits make one move, the start cell followed by the target cell, with the sides
 * taking turns.
 */
namespace Xiangqi.Tests.Content;

public class GambitTests
{
    /// <summary>
    /// Checking the whole book is shared work: it runs at the first use of Value, and the later
    /// tests read the same report.
    /// </summary>
    private static readonly Lazy<GambitReport> Report = new(() => GambitCheck.Check(Gambit.gambit));

    [Fact]
    public void Book_text_is_lines_joined_by_single_blanks()
    {
        string book = Gambit.gambit;

        // The length agrees with the line counts below: 575052 digits in 7189 lines plus 7188
        // separating blanks make 582240.
        Assert.Equal(582240, book.Length);
        Assert.False(book.StartsWith(' ') || book.EndsWith(' '));
        Assert.DoesNotContain("  ", book);
        Assert.All(book, c => Assert.True(c == ' ' || char.IsAsciiDigit(c)));
    }

    [Fact]
    public void Every_line_is_legal_different_and_never_the_beginning_of_another()
    {
        GambitReport report = Report.Value;

        Assert.Empty(report.Problems);
        // Lines and LegalLines must be equal, and the two zeros rule out repeated lines and lines
        // that are the start of a longer one.
        Assert.Equal((7189, 7189, 0, 0), (report.Lines, report.LegalLines, report.DuplicateLines, report.LinesThatBeginOthers));
    }

    [Fact]
    public void Book_opens_with_its_three_chosen_lines()
    {
        string[] expected =
        {
            "77477062796780708979727666651242262500011927017109197666798971742735102235237414",
            "77477062796780702625636419277282171520428988304127351031473712323732413235233112",
            "19272324775710227967706289798070666560421713221429470001394801311363727626252425",
        };

        Assert.Equal(expected, Gambit.gambit.Split(' ').Take(3));
    }

    [Fact]
    public void Lines_have_the_book_lengths()
    {
        // At four digits a move, 80 digits are 20 moves and the shortest line, 60 digits, has 15.
        // The counts add up to 7189.
        var expected = new SortedDictionary<int, int> { [60] = 1, [68] = 2, [72] = 1, [76] = 4, [80] = 7181 };

        Assert.Equal(expected, Report.Value.LinesByLength);
    }

    [Fact]
    public void First_moves_are_spread_like_real_practice()
    {
        var firstMoves = Report.Value.LinesByFirstMove;

        Assert.Equal(31, firstMoves.Count);
        // These seven moves cover 6841 lines; the other 24 first moves share the remaining 348.
        var main = new Dictionary<string, int> { ["7747"] = 3281, ["2625"] = 1812, ["6947"] = 455, ["1747"] = 451, ["6665"] = 367, ["7737"] = 240, ["1927"] = 235 };
        Assert.Equal(main, firstMoves.Where(p => main.ContainsKey(p.Key)).ToDictionary());
        // The rook's step aside is nobody's opening: the book is left at once after it.
        Assert.False(firstMoves.ContainsKey("0908"));
        // The upper bound is one below the smallest main count, 235, so no side move can outgrow a
        // main one unnoticed.
        Assert.All(firstMoves.Where(p => !main.ContainsKey(p.Key)), p => Assert.InRange(p.Value, 1, 234));
    }

    [Fact]
    public void The_central_cannon_has_eight_replies()
    {
        // Cutting off the first four digits leaves the reply as the key.
        var replies = Report.Value.LinesByFirstTwoMoves.Where(p => p.Key.StartsWith("7747")).ToDictionary(p => p.Key[4..], p => p.Value);
        var named = new Dictionary<string, int> { ["7062"] = 2350, ["1022"] = 486, ["7242"] = 396, ["1242"] = 37, ["2042"] = 5, ["5041"] = 3, ["6042"] = 2 };

        Assert.Equal(8, replies.Count);
        Assert.Equal(named, replies.Where(p => named.ContainsKey(p.Key)).ToDictionary());
        // The eighth reply is not named, but its count is: 3279 + 2 gives the 3281 lines that
        // begin with 7747.
        Assert.Equal(2, replies.Single(p => !named.ContainsKey(p.Key)).Value);
    }

    /// <summary>
    /// Expected texts are matched as parts of the message. Moves are numbered from 1 and judged on
    /// the board left by the earlier ones: in 77477767 the first move has already emptied cell 77,
    /// so move 2 fails.
    /// </summary>
    [Theory]
    [InlineData("", "not a sequence")]
    [InlineData("774", "not a sequence")]
    [InlineData("77a7", "not a sequence")]
    [InlineData("5554", "move 1 5554: no piece")]
    [InlineData("7062", "move 1 7062: no piece of the side to move")]
    [InlineData("77477767", "move 2 7767: no piece of the side to move")]
    [InlineData("7746", "cannot reach")]
    [InlineData("1927708", "not a sequence")]
    // The human takes the last screen between the computer's cannon and the own general.
    [InlineData("46457242454403044443", "move 5 4443: leaves the own general")]
    // The computer takes a soldier and becomes the screen of the human's central cannon.
    [InlineData("7747434446454445", "move 4 4445: leaves the own general")]
    public void The_checker_names_the_first_bad_move(string line, string fault)
    {
        Assert.Contains(fault, GambitCheck.FirstFault(line));
    }

    [Fact]
    public void The_checker_finds_repeated_and_nested_lines()
    {
        GambitReport report = GambitCheck.Check("77477062 7747706279678070 1927 1927");

        // 77477062 begins the second line, and 1927 occurs twice, which counts as one duplicate
        // and not as a beginning. The four lines are legal in themselves, yet AllLegal is false.
        Assert.Equal((4, 4, 1, 1), (report.Lines, report.LegalLines, report.DuplicateLines, report.LinesThatBeginOthers));
        Assert.False(report.AllLegal);
    }

    [Fact]
    public void Book_file_rows_join_into_the_book_text()
    {
        // Mixed line endings, blanks around a row and an empty row must leave no trace beyond one
        // blank between lines.
        Assert.Equal("7747 1927 2625", Gambit.JoinLines("7747\r\n 1927 \n\n2625\n"));
    }
}
