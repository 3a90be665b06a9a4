using System.Numerics;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

public partial class Ui
{
    public const float PopupStep = 0.2f;
    private static readonly Vector2 PopupSmall = new(0.2f, 0.2f);
    private static readonly Vector2 PopupOvershoot = new(1.1f, 1.1f);

    // Panels answered and shrinking away: their buttons still lie under the pointer but take no second answer.
    private readonly HashSet<Node> closingPanels = new();

    /// <summary>The menu: the backdrop and the menu come up, the menu with the opening pop.</summary>
    public void caidanBtn()
    {
        if (leaving) return;
        ScreenSteps.PlayButtonSound();
        SetActive("backGround", true);
        SetActive("panelmenu", true);
        if (Child("panelmenu") is { } menu) OpenPopup(menu);
    }

    /// <summary>
    /// A tap on the backdrop closes everything at once: the bars slide back, every open panel goes,
    /// and a question open in a panel is dropped as if cancelled.
    /// </summary>
    public void backGroundClick()
    {
        SetActive("backGround", false);
        if (myBarbool && Child("myBar") is { } myBar)
            SlideBar(myBar, myBarRestX, () => myBarbool = false);
        if (pcBarbool && Child("pcBar") is { } pcBar)
            SlideBar(pcBar, pcBarRestX, () => pcBarbool = false);
        // Tapping past the settings panel (or Esc) leaves it as 取消 does.
        if (IsOn("setPanel")) RestoreOpenedVolumes();
        foreach (var panel in new[] { "panelmenu", "panetishi", "panehuiqi", "panehint", "setPanel" })
            if (IsOn(panel)) SetActive(panel, false);
    }

    private void OpenPopup(Node panel)
    {
        closingPanels.Remove(panel);
        if (Tweens is not { } tweens) return;
        tweens.KillTweensOf(panel);
        panel.LocalScale = PopupSmall;
        tweens.Scale(panel, PopupOvershoot, PopupStep).SetEase(Ease.InSine)
            .OnComplete(() => tweens.Scale(panel, Vector2.One, PopupStep).SetEase(Ease.InSine));
    }

    /// <summary>Shrinks the panel; only when the shrink ends do the panel and the backdrop go, so taps stay caught until then.</summary>
    private void ClosePopup(Node panel)
    {
        if (!closingPanels.Add(panel)) return;
        void Finish()
        {
            closingPanels.Remove(panel);
            panel.LocalScale = Vector2.One;
            panel.Active = false;
            SetActive("backGround", false);
        }

        if (Tweens is not { } tweens)
        {
            Finish();
            return;
        }
        tweens.KillTweensOf(panel);
        tweens.Scale(panel, PopupSmall, PopupStep).SetEase(Ease.InSine).OnComplete(Finish);
    }

    /// <summary>True while the panel at <paramref name="path"/> shrinks away after an answer.</summary>
    private bool IsAnswered(string path) => Node.Find(path) is { } panel && closingPanels.Contains(panel);

    /// <summary>
    /// Slides a bar to x = <paramref name="to"/>. Its targets are fixed (its resting place and 1000
    /// units in from there), not reckoned from where it is, so a tap on the backdrop while a bar is
    /// still sliding in sends it home instead of leaving it short of its place for good.
    /// </summary>
    private void SlideBar(Node bar, float to, Action? done = null)
    {
        if (Tweens is not { } tweens)
        {
            bar.LocalPosition = bar.LocalPosition with { X = to };
            done?.Invoke();
            return;
        }
        tweens.KillTweensOf(bar);
        var slide = tweens.MoveLocalX(bar, to, BarSlide).SetSnapping();
        if (done is not null) slide.OnComplete(done);
    }
}
