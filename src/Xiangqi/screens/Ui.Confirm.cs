namespace Xiangqi;

public partial class Ui
{
    public static string ExitText => Lang.T("confirm.exit");
    public static string DrawRefusedText => Lang.T("confirm.drawRefused");
    public static string ResignText => Lang.T("confirm.resign");
    public static string RestartText => Lang.T("confirm.restart");
    public static string DrawAgreedText => Lang.T("confirm.drawAgreed");

    public void tuichuBtn() => Ask(ExitText);

    // The computer always refuses a draw; at a two-player board the two people decide it.
    public void tiheBtn() => Ask(Context.Db?.FreeSetup is { TwoPlayers: true } ? DrawAgreedText : DrawRefusedText);

    public void renshuBtn() => Ask(ResignText);

    public void chonglaiBtn() => Ask(RestartText);

    /// <summary>The panel's text is the open question; confirming acts on it.</summary>
    public void sureBtnClick()
    {
        if (IsAnswered("panetishi")) return;
        ScreenSteps.PlayButtonSound();
        ClosePanel("panetishi");
        // The question is the text in the language in use; the computer's refusal of a draw is only confirmed: the game simply goes on.
        var question = TextAt("panetishi/Text")?.Content;
        if (question == ExitText)
        {
            leaving = true;
            LeaveGame();
            ScreenSteps.Fade(Node);
            ScreenSteps.Switch(this, hide, () => ScreenSteps.Raise(EventTypeName.GameExit));
        }
        else if (question == ResignText)
        {
            leaving = true;
            Settle(db => db?.FreeSetup is { } free ? db.ResignFree(free) : "fu");
        }
        else if (question == DrawAgreedText)
        {
            leaving = true;
            Settle(db => db!.DrawFree());
        }
        else if (question == RestartText)
        {
            leaving = true;
            LeaveGame();
            ScreenSteps.Fade(Node);
            ScreenSteps.Switch(this, hide, () => ScreenSteps.Raise(EventTypeName.GameAgain));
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
    /// The game ends by the player's word: a resignation ("fu"; at a two-player board the side to
    /// move gives up, so red's result may be "sheng") or a draw agreed at a two-player board; the
    /// result is set at once and "Result" goes out 0.83 s later. The game is settled exactly once:
    /// when its end is already decided (the computer's winning move on its way, say) that end
    /// stands and the word adds nothing; otherwise the controller's pending steps are dropped so
    /// that no computer move of this game follows, and "Result" goes out only if nothing else of
    /// this game has raised it meanwhile.
    /// </summary>
    private void Settle(Func<DB?, string> resultOf)
    {
        var db = Context.Db;
        if (db is not null && db.isGameOver)
        {
            Debuger.Log("Ui: the game is already decided, the player's word changes nothing");
            return;
        }
        var result = resultOf(db);
        if (Context.Data is { } data) data.result = result;
        LeaveGame();
        ScreenSteps.Switch(this, hide, () =>
        {
            if (resultSeen)
            {
                Debuger.Log("Ui: this game's result is out already; the player's word raises no second one");
                return;
            }
            if (Context.Data is { } settled) settled.result = result;
            ScreenSteps.Raise(EventTypeName.Result);
        });
    }
}
