namespace Xiangqi;

/// <summary>The texts of the review in 复盘, in one place.</summary>
public static class ReviewTexts
{
    public const string Analyse = "分析";
    public const string ShowList = "棋谱";
    public const string ShowReview = "分析图";
    public const string Working = "分析中";
    public const string Failed = "分析失败";
    public const string Better = "更好";

    public static string Progress(int done, int total) => $"{Working} {done}/{total}";

    public static string Side(ReviewSummary summary) =>
        $"{(summary.Side == 1 ? "红方" : "黑方")}  缓着{summary.Inaccuracies} 错着{summary.Mistakes} 漏着{summary.Blunders}  准确率{summary.Accuracy:0.#}%";
}
