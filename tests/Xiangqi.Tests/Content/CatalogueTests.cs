/*
 * Pins the built-in content that Utils hands out: the opponents, the endgames, the general talk
 * lines and the strength labels. The tests call the getters directly and compare whole sequences,
 * so a changed order fails as surely as a changed value. Talk texts go through AssertLines, which
 * compares exact lines and accepts any non-blank text where the expectation is null. Ids double as
 * list positions, which is why tests index the lists by id.
 */
namespace Xiangqi.Tests.Content;

public class CatalogueTests
{
    [Fact]
    public void Opponents_are_nine_plain_records_with_four_lines_each()
    {
        List<Info> opponents = Utils.getRenjiInfos();

        // Comparing with the sequence 0 to 8 checks the count, the order and the absence of gaps
        // at once.
        Assert.Equal(Enumerable.Range(0, 9), opponents.Select(o => o.id));
        Assert.All(opponents, o =>
        {
            Assert.Equal(4, o.talks.Count);
            // The tuple compares the fields together, so a failure shows the whole set of values
            // for that opponent.
            Assert.Equal((0, 10, 0, ""), (o.gender, o.reward, o.jiesuo, o.filename));
            Assert.Equal((0, 0, 0, 0), (o.sheng, o.fu, o.he, o.difficulty));
        });
    }

    // Every line the game gives its opponents, letter for letter (null: a line of our own).
    public static TheoryData<int, string?[]> OpponentLines => new()
    {
        { 0, new[] { "弟兄们 ,速速整顿好军备 ,下一批敌军已经逼近了", "众将官 ,短刀出鞘.短兵轻甲 ,也可取汝性命", "用兵疾如雷电 ,方能所向披靡扬蹄奋疾 ,溃敌千里", "本欲随我王征战南北 ,不可得矣…" } },
        { 1, new[] { "短兵相接勇者胜杀他个落花流水 ,方为痛快", "突若天降 ,一举歼敌天下之至迅疾者", "终是敌不过天命", "雪中奋短兵 ,快者胜弃马 ,亮兵器 ,杀" } },
        { 2, new[] { "疾锋之刃 ,杀出一条血路奋起直击 ,一战决生死", "天下大势 ,分久必合 ,合久必分", "宁教我负天下人,休教天下人负我", "勿以恶小而为之 ,勿以善小而不为" } },
        { 3, new[] { "子治世之能臣 ,乱世之奸雄也", "谋事在人 ,成事在天.不可强也", "青梅煮酒,论英雄,谁是英雄", "大丈夫生于乱世 ,当带三尺剑立不世之功" } },
        { 4, new[] { "子治世之能臣,乱世之奸雄也.", "大丈夫生居天地间,岂能郁郁久居人下", "事当决而不决者,愚人也.", "屈身守分,以待天时,不可与命争也." } },
        { 5, new[] { "丈夫志四海,万里犹比邻.", "志当存高远.", "夫处世之道,亦即应变之术,岂可偏执一端", "用兵之道,亦然如此,皆贵在随机应变." } },
        { 6, new[] { null, "士别三日,即更刮目相待.", "不傲才以骄人,不以宠而作威.", "非学无以广才,非志无以成学." } },
        { 7, new[] { "运筹帷幄之中,决胜千里之外!", "能战当战,不能战当守,不能守当走,不能走当降,不能降当死耳", "天下如棋,一步三算", "夫君子之行,静以修身,俭以养德" } },
        { 8, new[] { "非淡泊无以明志,非宁静无以致远.", "屈身守分,以待天时,不可与命争也.", "丈夫志四海,万里犹比邻.", "不傲才以骄人,不以宠而作威." } },
    };

    [Theory]
    [MemberData(nameof(OpponentLines))]
    public void Opponent_talk_lines_are_exact(int id, string?[] expected)
    {
        // Indexing by id relies on the ids running from 0 in list order, which the test of the
        // plain records establishes.
        List<string> talks = Utils.getRenjiInfos()[id].talks;

        AssertLines(expected, talks);
    }

    [Fact]
    public void Endgames_are_186_records_and_only_the_first_is_open()
    {
        List<Info> endgames = Utils.getCanjuInfos();

        Assert.Equal(Enumerable.Range(0, 186), endgames.Select(e => e.id));
        // Collecting the ids whose jiesuo is 1 proves both halves: endgame 0 is open, and no other
        // one carries that value.
        Assert.Equal(new[] { 0 }, endgames.Where(e => e.jiesuo == 1).Select(e => e.id));
        Assert.All(endgames, e => Assert.Equal((10, 0, 0, 0, 0), (e.reward, e.sheng, e.fu, e.he, e.difficulty)));
    }

    /// <summary>
    /// The cases sit around the jumps in the numbering. Id 0 has its own name, ids 1 and 2 are the
    /// id plus 45, and from id 3 on it is the id plus 46, because 48 is left out: 100 gives 146 and
    /// 185 gives 231.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "46")]
    [InlineData(2, "47")]
    [InlineData(3, "49")]
    [InlineData(100, "146")]
    [InlineData(185, "231")]
    public void Endgame_picture_names_skip_48(int id, string filename)
    {
        Assert.Equal(filename, Utils.getCanjuInfos()[id].filename);
    }

    [Fact]
    public void Endgame_picture_names_are_the_whole_range_without_48()
    {
        // Range(46, 186) runs from 46 to 231. Dropping 48 leaves 185 names, and the leading "0"
        // brings them to the 186 endgames.
        var expected = new[] { "0" }.Concat(Enumerable.Range(46, 186).Where(n => n != 48).Select(n => n.ToString()));

        Assert.Equal(expected, Utils.getCanjuInfos().Select(e => e.filename));
    }

    [Fact]
    public void Six_endgames_have_a_womans_voice_and_gender_is_never_a_talk_line()
    {
        List<Info> endgames = Utils.getCanjuInfos();

        Assert.Equal(new[] { 9, 79, 109, 127, 138, 151 }, endgames.Where(e => e.gender == 0).Select(e => e.id));
        // Together with the list of zeros above, this limits gender to the values 0 and 1.
        Assert.All(endgames.Where(e => e.gender != 0), e => Assert.Equal(1, e.gender));
        // The first endgame is skipped because it has three talk lines, checked in a test of its
        // own.
        Assert.All(endgames.Skip(1), e => Assert.Empty(e.talks));
    }

    [Fact]
    public void First_endgame_has_three_lines_of_its_own()
    {
        List<string> talks = Utils.getCanjuInfos()[0].talks;

        Assert.Equal(3, talks.Count);
        // The first line is free to change as long as it is not blank; the other two are fixed
        // letter for letter.
        Assert.False(string.IsNullOrWhiteSpace(talks[0]));
        Assert.Equal("大丈夫生于乱世,当带三尺剑立不世之功", talks[1]);
        Assert.Equal("兵不在多,在于精,将不在勇,在于谋.", talks[2]);
    }

    [Fact]
    public void Generic_talk_is_the_game_lines_in_order()
    {
        string?[] expected =
        {
            "行一棋不足以见智,弹一弦不足以见悲.", "棋逢敌手难藏行,诗到重吟始见功.", "观棋不语真君子.",
            "河界三分阔,智谋万丈深.", "最犀利的剑,只为最强大的手所挥动.", "宁教我负天下人,力量也会臣服于我.",
            "进攻是最好的防守!就算失败,也要摆出豪迈的姿态.", "一篇诗,一斗酒,一曲长歌,一剑天涯.", "哈哈哈,但愿长醉不复醒.",
            "你走过最长的路,是我们的套路.", "伤心不是哭的理由,傻才是.", "志当存高远.", null,
            "不傲才以骄人,不以宠而作威.", null, "兵不在多,在于精,将不在勇,在于谋.", null,
            "万事俱备,只欠东风.", "勿以胜为喜,勿以败为忧.", "棋逢敌手难相胜,将遇良才不敢骄.",
            "是非成败转头空,青山依旧在,几度夕阳红.", "滚滚长江东逝水,浪花淘尽英雄,", "一壶浊酒喜相逢,古今多少事,都付笑谈中.",
        };

        List<string> talks = Utils.getTalks();

        AssertLines(expected, talks);
        // The null entries are compared with nothing above, so this is what catches one of those
        // lines repeating another.
        Assert.Equal(talks.Count, talks.Distinct().Count());
    }

    [Fact]
    public void Every_name_is_a_distinct_personal_name_of_two_or_three_characters()
    {
        var names = Utils.getRenjiInfos().Concat(Utils.getCanjuInfos()).Select(i => i.nam).ToList();

        // Nine opponents and 186 endgames make 195 names, so none may be shared, not even between
        // the two catalogues.
        Assert.Equal(195, names.Distinct().Count());
        Assert.All(names, n =>
        {
            Assert.InRange(n.Length, 2, 3);
            // Characters in this range take one UTF-16 unit, so the length check above really
            // counts characters.
            Assert.All(n, c => Assert.InRange(c, '\u4e00', '\u9fff'));
        });
    }

    [Fact]
    public void Each_call_builds_fresh_lists()
    {
        // Each result is damaged and then fetched again. If the getters handed out a shared list
        // or record, the cleared talks or the opened endgame would show up in the second call.
        Utils.getRenjiInfos()[0].talks.Clear();
        Utils.getCanjuInfos()[1].jiesuo = 1;
        Utils.getTalks().Clear();

        Assert.Equal(4, Utils.getRenjiInfos()[0].talks.Count);
        Assert.Equal(0, Utils.getCanjuInfos()[1].jiesuo);
        Assert.Equal(23, Utils.getTalks().Count);
    }

    /// <summary>
    /// Levels 0 to 8 have a label. Values outside that range, negative or huge, must give an empty
    /// string rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0, "小白")]
    [InlineData(1, "菜鸟")]
    [InlineData(2, "入门")]
    [InlineData(3, "初级")]
    [InlineData(4, "中级")]
    [InlineData(5, "高级")]
    [InlineData(6, "精英")]
    [InlineData(7, "大师")]
    [InlineData(8, "特级大师")]
    [InlineData(9, "")]
    [InlineData(-1, "")]
    [InlineData(int.MaxValue, "")]
    public void Strength_labels_by_level(int levelId, string label)
    {
        Assert.Equal(label, Utils.getAiNandu(levelId));
    }

    // Lines given exactly are compared letter for letter; a null stands for a line of our own, which must not be blank.
    private static void AssertLines(string?[] expected, List<string> talks)
    {
        // Checked first, so the loop can index talks by the expected positions without running
        // past its end.
        Assert.Equal(expected.Length, talks.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            if (expected[i] != null)
                Assert.Equal(expected[i], talks[i]);
            else
                Assert.False(string.IsNullOrWhiteSpace(talks[i]));
        }
    }
}
