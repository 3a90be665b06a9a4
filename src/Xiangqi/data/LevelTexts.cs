namespace Xiangqi;

/// <summary>
/// The compiled-in texts of the opponents, the generic talk, the strength labels
/// and the standard opening. Each opponent text is id/name/gender/talk/talk/...
/// The talk lines are the game's own, letter for letter, spaces before commas included.
/// </summary>
public static class LevelTexts
{
    public static readonly string[] Opponents =
    {
        "0/廖化/0/弟兄们 ,速速整顿好军备 ,下一批敌军已经逼近了/众将官 ,短刀出鞘.短兵轻甲 ,也可取汝性命/用兵疾如雷电 ,方能所向披靡扬蹄奋疾 ,溃敌千里/本欲随我王征战南北 ,不可得矣…",
        "1/华雄/0/短兵相接勇者胜杀他个落花流水 ,方为痛快/突若天降 ,一举歼敌天下之至迅疾者/终是敌不过天命/雪中奋短兵 ,快者胜弃马 ,亮兵器 ,杀",
        "2/刘备/0/疾锋之刃 ,杀出一条血路奋起直击 ,一战决生死/天下大势 ,分久必合 ,合久必分/宁教我负天下人,休教天下人负我/勿以恶小而为之 ,勿以善小而不为",
        "3/曹操/0/子治世之能臣 ,乱世之奸雄也/谋事在人 ,成事在天.不可强也/青梅煮酒,论英雄,谁是英雄/大丈夫生于乱世 ,当带三尺剑立不世之功",
        "4/司马懿/0/子治世之能臣,乱世之奸雄也./大丈夫生居天地间,岂能郁郁久居人下/事当决而不决者,愚人也./屈身守分,以待天时,不可与命争也.",
        "5/陆逊/0/丈夫志四海,万里犹比邻./志当存高远./夫处世之道,亦即应变之术,岂可偏执一端/用兵之道,亦然如此,皆贵在随机应变.",
        "6/吕蒙/0/学而不思则罔,思而不学则殆./士别三日,即更刮目相待./不傲才以骄人,不以宠而作威./非学无以广才,非志无以成学.",
        "7/张良/0/运筹帷幄之中,决胜千里之外!/能战当战,不能战当守,不能守当走,不能走当降,不能降当死耳/天下如棋,一步三算/夫君子之行,静以修身,俭以养德",
        "8/诸葛亮/0/非淡泊无以明志,非宁静无以致远./屈身守分,以待天时,不可与命争也./丈夫志四海,万里犹比邻./不傲才以骄人,不以宠而作威.",
    };

    /// <summary>Lines any opponent may say when it has none of its own.</summary>
    public static readonly string[] GenericTalks =
    {
        "行一棋不足以见智,弹一弦不足以见悲.",
        "棋逢敌手难藏行,诗到重吟始见功.",
        "观棋不语真君子.",
        "河界三分阔,智谋万丈深.",
        "最犀利的剑,只为最强大的手所挥动.",
        "宁教我负天下人,力量也会臣服于我.",
        "进攻是最好的防守!就算失败,也要摆出豪迈的姿态.",
        "一篇诗,一斗酒,一曲长歌,一剑天涯.",
        "哈哈哈,但愿长醉不复醒.",
        "你走过最长的路,是我们的套路.",
        "伤心不是哭的理由,傻才是.",
        "志当存高远.",
        "一着不慎,满盘皆输.",
        "不傲才以骄人,不以宠而作威.",
        "举棋不定,不胜其耦.",
        "兵不在多,在于精,将不在勇,在于谋.",
        "攻其无备,出其不意.",
        "万事俱备,只欠东风.",
        "勿以胜为喜,勿以败为忧.",
        "棋逢敌手难相胜,将遇良才不敢骄.",
        "是非成败转头空,青山依旧在,几度夕阳红.",
        "滚滚长江东逝水,浪花淘尽英雄,",
        "一壶浊酒喜相逢,古今多少事,都付笑谈中.",
    };

    /// <summary>Strength label of each opponent, by level id.</summary>
    public static readonly string[] StrengthLabels =
    {
        "小白", "菜鸟", "入门", "初级", "中级", "高级", "精英", "大师", "特级大师",
    };

    /// <summary>Where every human-vs-computer game starts, whatever the opponent.</summary>
    public const string OpeningPosition = "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR";
}
