/*
 * Pins down how AtlasBook decides which atlas serves a text size, without rendering anything. The
 * tests follow one cycle: Learn records the characters a size needs, Choose returns an atlas with
 * the size it was built for, or null when one must be built, and Built stores the new atlas and
 * hands back those to be freed. Each test creates its own book, so no state passes between them.
 */
using Xiangqi.Desktop.Rendering;

namespace Xiangqi.Tests.Fonts;

public class AtlasBookTests
{
    /// <summary>
    /// Records compare by value, so the asserts tell atlases apart by name alone; two atlases in
    /// one test need different names.
    /// </summary>
    private sealed record Atlas(string Name);

    [Fact]
    public void An_atlas_is_made_for_a_new_size_then_reused_until_a_new_character_comes()
    {
        var book = new AtlasBook<Atlas>(maxAtlases: 4);
        book.Learn(30, "将军");
        Assert.Null(book.Choose(30));
        Assert.Contains('将', book.CodepointsFor(30));
        Assert.Contains('A', book.CodepointsFor(30)); // printable ASCII is always there

        var first = new Atlas("30 a");
        Assert.Empty(book.Built(30, first));
        book.Learn(30, "将");
        Assert.Equal((first, 30), book.Choose(30));

        book.Learn(30, "帅");
        Assert.Null(book.Choose(30));
        Assert.Equal([first], book.Built(30, new Atlas("30 b"))); // the replaced atlas is to be freed
    }

    [Fact]
    public void A_passing_size_borrows_a_near_atlas_until_it_has_lasted_a_few_frames()
    {
        var book = new AtlasBook<Atlas>(maxAtlases: 4);
        var settled = BuiltAt(book, 40, "点我");

        book.Learn(44, "点我");
        // Covers SettleFrames - 1 frames, each closed by EndFrame, so the Choose after the loop
        // falls in frame number SettleFrames, the first that refuses to borrow.
        for (var frame = 1; frame < AtlasBook<Atlas>.SettleFrames; frame++)
        {
            Assert.Equal((settled, 40), book.Choose(44));
            book.Choose(44); // drawn twice in a frame (measured, then drawn) counts once
            book.EndFrame();
        }
        Assert.Null(book.Choose(44)); // it stays: it gets its own atlas
    }

    [Theory]
    [InlineData(40, "点我", 44, "点我", true)]
    [InlineData(40, "点我", 44, "点", true)]
    [InlineData(40, "点", 44, "点我", false)]   // the near atlas lacks a character
    [InlineData(40, "点我", 61, "点我", false)]  // too far to scale
    [InlineData(40, "点我", 27, "点我", true)]
    public void A_stand_in_must_hold_the_characters_and_be_near(int builtSize, string builtText, int size, string text, bool borrows)
    {
        var book = new AtlasBook<Atlas>(maxAtlases: 4);
        var built = BuiltAt(book, builtSize, builtText);
        book.Learn(size, text);
        Assert.Equal(borrows ? (built, builtSize) : null, book.Choose(size));
    }

    [Fact]
    public void Beyond_the_limit_the_least_used_atlas_is_dropped()
    {
        var book = new AtlasBook<Atlas>(maxAtlases: 2);
        var a = BuiltAt(book, 20, "一");
        var b = BuiltAt(book, 60, "二");
        book.Choose(20); // 20 used more recently than 60

        book.Learn(100, "三");
        Assert.Null(book.Choose(100));
        Assert.Equal([b], book.Built(100, new Atlas("100")));
        Assert.Equal((a, 20), book.Choose(20));
        // The atlases for 20 and 100 remain, which is the limit of two.
        Assert.Equal(2, book.TakeAll().Count);
    }

    /// <summary>
    /// Requires that the book has no atlas near enough to borrow, otherwise the null check fails.
    /// That is why the limit test uses sizes as far apart as 20 and 60.
    /// </summary>
    private static Atlas BuiltAt(AtlasBook<Atlas> book, int size, string text)
    {
        book.Learn(size, text);
        Assert.Null(book.Choose(size));
        var atlas = new Atlas($"{size}");
        book.Built(size, atlas);
        return atlas;
    }
}
