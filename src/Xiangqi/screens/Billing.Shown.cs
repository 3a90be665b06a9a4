using System.Numerics;
using Xiangqi.Platform.Controls;

namespace Xiangqi;

/// <summary>What the result screen shows of a settled game: its title, the level's counters, and whether the seal's time to rest has come.</summary>
public sealed record ResultShown(string Title, string Counts, bool SealDue);

public partial class Billing
{
    /// <summary>The result on show, or null when none is.</summary>
    public ResultShown? Shown() => showing
        ? new ResultShown(TextAt("pnael1/textTitle")?.Content ?? "", TextAt("pnael1/textShengFuHe")?.Content ?? "",
            Node.Stage?.Time.Time - shownAt >= SealRestsAfter)
        : null;

    /// <summary>
    /// Shows a result already settled once more (screens built again), as it stands once its steps
    /// have run: the balance counted up, the portraits in place, no coins and no sound; nothing is
    /// settled again.
    /// </summary>
    public void ShowAgain(ResultShown shown)
    {
        if (Context.Data is not { } data) return;
        showing = true;
        if (TextAt("pnael1/textTitle") is { } title) title.Content = shown.Title;
        if (TextAt("pnael1/textShengFuHe") is { } counts) counts.Content = shown.Counts;
        gold = data.gold;
        if (TextAt("pnael1/textGold") is { } goldText) goldText.Content = EnergyText(data.gold);
        LayOutRow(data);
        Node.LocalPosition = ShownPosition;
        Context.Screens.Show(ScreenLayer.Result);
        CoverCanvas(true);
        if (Child("pc") is { } pc)
        {
            if (pc.GetComponent<Image>() is { } picture) OpponentPicture.Show(picture, data);
            pc.LocalPosition = pc.LocalPosition with { X = ObjtUtils.getCanvastPointX(840) };
        }
        if (Child("my") is { } my) my.LocalPosition = my.LocalPosition with { X = ObjtUtils.getCanvastPointX(285) };
        if (Child("results") is not { } results) return;
        foreach (var emblem in results.Children) emblem.Active = emblem.Name == data.result && emblem.Name != "he";
        // Upright the seal rests in the river once seen; beside the board of a wide window it keeps its size.
        var upright = Node.Stage is not { } stage || !WideWindowLayout.Fits(stage.CanvasWidth, stage.CanvasHeight);
        results.LocalScale = shown.SealDue && upright ? new Vector2(SealRestScale, SealRestScale) : Vector2.One;
        shownAt = (Node.Stage?.Time.Time ?? 0) - (shown.SealDue ? SealRestsAfter : 0);
        if (!shown.SealDue) ScreenSteps.After(this, SealRestsAfter, RestSeal);
    }
}
