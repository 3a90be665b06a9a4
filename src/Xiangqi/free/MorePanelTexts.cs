namespace Xiangqi;

/// <summary>The texts of the other ways to play, in one place.</summary>
public static class MorePanelTexts
{
    public const string HomeButton = "更多玩法";
    public const string Title = "更多玩法";
    public const string LadderHeading = "天梯挑战";
    public const string Strength = "强度";
    public const string Side = "执子";
    public const string RedSide = "执红 先走";
    public const string BlackSide = "执黑 后走";
    public const string ThinkTime = "电脑思考";
    public const string Clock = "棋钟";
    public const string NoClock = "不限时";
    public const string StartLadder = "开始挑战";
    public const string TwoPlayersHeading = "双人对弈";
    public const string TurnEachMove = "每步翻转棋盘";
    public const string TurnOn = "翻转";
    public const string TurnOff = "不翻转";
    public const string StartTwoPlayers = "开始对弈";
    public const string EditorButton = "摆棋";
    public const string Unmeasured = "未测";

    public static string StepLine(LadderStep step) => $"第{step.Index + 1}级 {step.Name}  等级分 {step.Rating}";

    public static string Seconds(float seconds) => $"{seconds:0.#}秒";

    public static string RecordLine(int won, int lost, int drawn) => $"本级战绩 胜{won} 负{lost} 和{drawn}";

    public static string LadderTitle(int step) => $"天梯 第{step + 1}级 {LadderSteps.Of(step).Name}";

    public static string TwoPlayersResult(int winner) => winner switch { 1 => "红方胜", -1 => "黑方胜", _ => "和棋" };
}
