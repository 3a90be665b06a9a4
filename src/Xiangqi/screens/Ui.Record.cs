namespace Xiangqi;

public partial class Ui
{
    /// <summary>保存棋谱 from the menu: the game so far as a record file, the menu closes and a banner tells where it went.</summary>
    public void saveRecordBtn()
    {
        if (leaving) return;
        ScreenSteps.PlayButtonSound();
        SetActive("panelmenu", false);
        SetActive("backGround", false);
        NoticeBanner.ShowSaved(Node, GameRecordFile.SaveCurrent(finished: Context.Db?.isGameOver == true));
    }
}
