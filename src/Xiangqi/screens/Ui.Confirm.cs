namespace Xiangqi;

public partial class Ui
{
    public const string ExitText = "确认要退出?";
    public const string DrawRefusedText = "对手拒绝提和";
    public const string ResignText = "确认要认输?";
    public const string RestartText = "确认要重来?";

    public void tuichuBtn() => Ask(ExitText);

    public void tiheBtn() => Ask(DrawRefusedText);

    public void renshuBtn() => Ask(ResignText);

    public void chonglaiBtn() => Ask(RestartText);

    /// <summary>The panel's text is the open question; confirming acts on it.</summary>
    public void sureBtnClick()
    {
        if (IsAnswered("panetishi")) return;
        ScreenSteps.PlayButtonSound();
        ClosePanel("panetishi");
        switch (TextAt("panetishi/Text")?.Content)
        {
            case ExitText:
                leaving = true;
                LeaveGame();
                ScreenSteps.Fade(Node);
                ScreenSteps.Switch(this, hide, () => ScreenSteps.Raise(EventTypeName.GameExit));
                break;
            case ResignText:
                leaving = true;
                Resign();
                break;
            case RestartText:
                leaving = true;
                LeaveGame();
                ScreenSteps.Fade(Node);
                ScreenSteps.Switch(this, hide, () => ScreenSteps.Raise(EventTypeName.GameAgain));
                break;
            // The computer always refuses a draw: the game simply goes on.
        }
    }

    public void cancelBtnClick()
    {
        if (IsAnswered("panetishi")) return;
        ScreenSteps.PlayButtonSound();
        ClosePanel("panetishi");
    }

    private void Ask(string question)
    {
        ScreenSteps.PlayButtonSound();
        SetActive("panelmenu", false);
        SetActive("panetishi", true);
        SetActive("backGround", true);
        if (TextAt("panetishi/Text") is { } text) text.Content = question;
        if (Child("panetishi") is not { } panel) return;
        panel.LocalPosition = CentrePosition;
        OpenPopup(panel);
    }

    /// <summary>
    /// The player leaves the game on the board: the controller's pending steps (the computer's
    /// turn, its move on the way, a result it has decided) are dropped, so that nothing of this
    /// game reaches the result screen or the next game after the switch.
    /// </summary>
    private void LeaveGame() => Tweens?.Kill(DB.GameDelayGroup);

    private void ClosePanel(string path)
    {
        if (Child(path) is { } panel) ClosePopup(panel);
    }

    /// <summary>
    /// The player gives the game up: "fu" at once, "Result" 0.83 s later. The game is settled exactly
    /// once: when its end is already decided (the computer's winning move on its way, say) that end
    /// stands and the resignation adds nothing; otherwise the controller's pending steps are dropped
    /// so that no computer move of this game follows, and "Result" goes out only if nothing else of
    /// this game has raised it meanwhile.
    /// </summary>
    private void Resign()
    {
        var db = Context.Db;
        if (db is not null && db.isGameOver)
        {
            Debuger.Log("Ui: the game is already decided, the resignation changes nothing");
            return;
        }
        if (Context.Data is { } data) data.result = "fu";
        LeaveGame();
        ScreenSteps.Switch(this, hide, () =>
        {
            if (resultSeen)
            {
                Debuger.Log("Ui: this game's result is out already; the resignation raises no second one");
                return;
            }
            if (Context.Data is { } settled) settled.result = "fu";
            ScreenSteps.Raise(EventTypeName.Result);
        });
    }
}
