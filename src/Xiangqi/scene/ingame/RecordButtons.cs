namespace Xiangqi;

/// <summary>The record's buttons: 保存棋谱 in the in-game menu and on the result panel's row, 复盘 on the row.</summary>
public static class RecordButtons
{
    public const string SaveName = "baocunBtn";
    public static string SaveLabel => Lang.T("menu.saveRecord");
    public const string ReplayName = "fupanBtn";
    public static string ReplayLabel => Lang.T("result.replay");
}
