namespace Xiangqi;

/// <summary>The record's buttons: 保存棋谱 in the in-game menu and on the result panel's row, 复盘 on the row.</summary>
public static class RecordButtons
{
    public const string SaveName = "baocunBtn";
    public const string SaveLabel = "保存棋谱";
    public const string ReplayName = "fupanBtn";
    public const string ReplayLabel = "复盘";
}
