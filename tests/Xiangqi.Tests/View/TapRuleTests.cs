/*
 * Taps cells of a freshly set board and reads the outcome from the views, the recorded sounds and
 * the view log. The table covers taps that change at most the selection, so no step may be
 * recorded after them. Two further tests look at the marks: one compares them with the rule code,
 * the other uses a pinned rook whose sideways move would expose its general.
 */
namespace Xiangqi.Tests.View;

/// <summary>The player's taps on the opening position: what gets selected, what is said and what is heard.</summary>
public sealed class TapRuleTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Sounds list the whole tap sequence: for "7,7 1,7" the first piece is lifted (tizi), put down
    /// (luozi), and the second one lifted (tizi).
    /// </summary>
    public static TheoryData<string, string, string?, string[], string?> Cases => new()
    {
        // description, taps as "x,y x,y ...", selected cell afterwards, sounds, view log line
        { "a computer piece while nothing is selected", "0,0", null, [], null },
        { "an empty cell while nothing is selected", "4,4", null, [], null },
        { "an own piece", "7,7", "7,7", ["tizi"], null },
        { "the selected piece itself", "7,7 7,7", null, ["tizi", "luozi"], "--点击的是当前选棋 放下--" },
        { "another own piece", "7,7 1,7", "1,7", ["tizi", "luozi", "tizi"], "--如果点击的是我方棋子 并且不是当前选棋--" },
        { "an empty unmarked cell", "7,7 0,4", null, ["tizi", "luozi"], "--点击的不能走的空格--" },
        { "an unmarked computer piece", "7,7 0,0", null, ["tizi", "luozi"], "--点击的不能吃的对方的棋子--" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_on(string description, string taps, string? selectedCell, string[] sounds, string? logLine)
    {
        Assert.NotEmpty(description);
        scene.StartOpeningWithoutBook();

        foreach (var tap in taps.Split(' '))
        {
            var cell = tap.Split(',').Select(int.Parse).ToArray();
            scene.TapCell(cell[0], cell[1]);
        }

        // SingleOrDefault yields null when nothing is selected and throws if two views are
        // selected at once, so a selection left behind also fails.
        var selected = scene.Views.Where(view => view.select).Select(view => $"{view.xx},{view.yy}").SingleOrDefault();
        Assert.Equal(selectedCell, selected);
        Assert.Equal(sounds, scene.Sounds);
        // A null log line demands an empty log, and the run of commas belongs to the text that the
        // view log writes.
        Assert.Equal(logLine is null ? [] : new[] { logLine + ",,,,,,,,,," }, scene.ViewLog);
        if (selectedCell is null) Assert.DoesNotContain(scene.Views, view => view.cango);
        Assert.Empty(scene.Db.stepInofs);
    }

    [Fact]
    public void The_marked_cells_are_the_pieces_moves_captures_included()
    {
        scene.StartOpeningWithoutBook();

        scene.TapCell(1, 7);

        // The expected cells come from the rule code itself, so this checks the marking and not
        // the rules. Requiring (1, 0) makes sure a capture is among them: the cannon jumps the
        // computer's cannon on its file to reach it.
        var expected = Utils.bylaw("p0", 1, 7, scene.Db.arrayMap, scene.Db.dicChessInfos, 1)!.Select(c => (c[0], c[1])).ToHashSet();
        Assert.Contains((1, 0), expected);
        Assert.Equal(expected, scene.Views.Where(view => view.cango).Select(view => (view.xx, view.yy)).ToHashSet());
    }

    [Fact]
    public void A_move_that_would_expose_the_own_general_gets_no_mark_and_a_tap_there_is_refused_with_a_banner()
    {
        // The player's rook stands between its general and the computer's rook on the middle file:
        // it may move along the file only.
        scene.StartPosition("3kr4/9/9/9/9/9/9/9/4R4/4K4");

        scene.TapCell(4, 8);
        // Rows 0 to 7 are the whole file above the rook, with the computer's rook on row 0 as a
        // capture.
        Assert.Equal(Enumerable.Range(0, 8).Select(y => (4, y)).ToHashSet(),
            scene.Views.Where(view => view.cango).Select(view => (view.xx, view.yy)).ToHashSet());
        scene.TapCell(3, 8);

        var banner = Assert.Single(scene.EffectLayer.Children);
        Assert.Equal("Bunengsongjiang", banner.Name);
        Assert.Equal("不能送将", banner.GetComponent<BannerArt>()!.Caption);
        // Unlike a tap on an ordinary unmarked cell, the refused one leaves the rook selected and
        // writes no log line.
        Assert.True(scene.ViewOn(4, 8).select);
        Assert.False(scene.ViewOn(3, 8).cango);
        Assert.Empty(scene.ViewLog);
        // One second outlasts the banner and is longer than the 0.4 seconds a real move takes to
        // be recorded.
        scene.Run(1);
        Assert.Empty(scene.Db.stepInofs);
        Assert.Empty(scene.EffectLayer.Children);
    }
}
