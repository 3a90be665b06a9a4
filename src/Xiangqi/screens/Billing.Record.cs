namespace Xiangqi;

public partial class Billing
{
    private void BindRecordButtons()
    {
        ScreenSteps.Bind(Node, "pnael1/" + RecordButtons.SaveName, saveRecordBtn);
        ScreenSteps.Bind(Node, "pnael1/" + RecordButtons.ReplayName, replayBtn);
    }

    /// <summary>保存棋谱 on the result screen: the finished game as a record file, and a banner with its path.</summary>
    public void saveRecordBtn()
    {
        if (!showing) return;
        ScreenSteps.PlayButtonSound();
        NoticeBanner.ShowSaved(Node, GameRecordFile.SaveCurrent(finished: true));
    }

    /// <summary>复盘: the finished game's replay opens over the result screen.</summary>
    public void replayBtn()
    {
        if (!showing) return;
        ScreenSteps.PlayButtonSound();
        ReplayScreen.Find(Node)?.Open();
    }
}
