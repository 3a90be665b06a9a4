/*
 * Looks each text up through Lang anew on every read and keeps none, so a caption already on a
 * button stays until ReplayReview sets it again.
 */
namespace Xiangqi;

/// <summary>The texts of the review in 复盘, in one place.</summary>
public static class ReviewTexts
{
    public static string Analyse => Lang.T("review.analyse");
    public static string ShowList => Lang.T("review.showList");
    public static string ShowReview => Lang.T("review.showReview");
    public static string Working => Lang.T("review.working");
    public static string Failed => Lang.T("review.failed");
    public static string Better => Lang.T("review.better");

    public static string Progress(int done, int total) => $"{Working} {done}/{total}";

    /// <summary>
    /// A side other than 1 reads as black; accuracy shows at most one decimal, with a point in
    /// every culture: 92.04 gives "92".
    /// </summary>
    public static string Side(ReviewSummary summary) =>
        Lang.F("review.side", ("side", Lang.T(summary.Side == 1 ? "records.red" : "records.black")), ("inaccuracies", summary.Inaccuracies),
            ("mistakes", summary.Mistakes), ("blunders", summary.Blunders), ("accuracy", summary.Accuracy.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)));
}
