using System.Numerics;

namespace Xiangqi;

public partial class Billing
{
    /// <summary>The buttons of the row at the panel's foot, left to right.</summary>
    public static readonly string[] RowButtons = ["backBtn", "againBtn", "nextBtn", RecordButtons.ReplayName, RecordButtons.SaveName];

    public const float RowY = -155;
    public const float RowGap = 16;
    public static readonly Vector2 RowButtonSize = new(260, 100);

    /// <summary>The width the row may take inside the panel; with many buttons shown each gets narrower.</summary>
    public const float RowWidth = 870;
    public const float RowCaptionSize = 42;

    // A button of the row was taken: the screen is on its way out and takes no second one.
    private bool goingOn;

    /// <summary>The same opponent or endgame again, after the lists' fade.</summary>
    public void againBtn()
    {
        if (!showing || goingOn) return;
        GoOn(Context.Data?.levelId ?? 0);
    }

    /// <summary>The next endgame, after winning one whose successor is open.</summary>
    public void nextBtn()
    {
        if (!showing || goingOn || Context.Data is not { } data || !NextOffered(data)) return;
        GoOn(data.levelId + 1);
    }

    /// <summary>下一关 is offered after winning an endgame whose successor is unlocked.</summary>
    public static bool NextOffered(Data data) =>
        data.gameType == "canju" && data.result == "sheng"
        && data.levelId + 1 < data.canjuData.Count && data.canjuData[data.levelId + 1].jiesuo == 1;

    private void GoOn(int levelId)
    {
        goingOn = true;
        ScreenSteps.PlayButtonSound();
        ScreenSteps.Fade(Node);
        ScreenSteps.Switch(this, hide, () =>
        {
            goingOn = false;
            if (Context.Data is { } data) data.levelId = levelId;
            ScreenSteps.Raise(EventTypeName.ClickItem);
        });
    }

    private void BindRow()
    {
        ScreenSteps.Bind(Node, "pnael1/againBtn", againBtn);
        ScreenSteps.Bind(Node, "pnael1/nextBtn", nextBtn);
    }

    /// <summary>Shows the row's buttons that apply to this result and spaces them evenly around the panel's middle.</summary>
    private void LayOutRow(Data data)
    {
        if (Child("pnael1/nextBtn") is { } next) next.Active = NextOffered(data);
        var shown = RowButtons.Select(name => Child("pnael1/" + name)).Where(node => node is { Active: true }).ToList();
        float width = Math.Min(RowButtonSize.X, (RowWidth - RowGap * (shown.Count - 1)) / Math.Max(1, shown.Count));
        float step = width + RowGap;
        for (int i = 0; i < shown.Count; i++)
        {
            var button = shown[i]!;
            button.LocalPosition = new Vector2((i - (shown.Count - 1) / 2f) * step, RowY);
            button.Size = new Vector2(width, RowButtonSize.Y);
            // Four characters and the plate's margin fit the narrowest button.
            if (button.GetComponent<ButtonArt>() is { } art) art.CaptionSize = Math.Min(RowCaptionSize, width / 4.6f);
        }
    }
}
