using System.Numerics;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>The record's buttons: 保存棋谱 in the in-game menu and on the result panel, 复盘 on the result panel.</summary>
public static class RecordButtons
{
    public const string SaveName = "baocunBtn";
    public const string SaveLabel = "保存棋谱";
    public const string ReplayName = "fupanBtn";
    public const string ReplayLabel = "复盘";
    private static readonly Vector2 ResultButtonSize = new(260, 100);

    /// <summary>On the result panel, either side of the back button.</summary>
    internal static void AddToResultPanel(Platform.Scene.Node panel)
    {
        ControlButton(panel, ReplayName, ReplayLabel, new Vector2(-300, -155), ResultButtonSize, primary: false, captionSize: 42);
        ControlButton(panel, SaveName, SaveLabel, new Vector2(300, -155), ResultButtonSize, primary: false, captionSize: 42);
    }
}
