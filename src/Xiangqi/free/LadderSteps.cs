namespace Xiangqi;

/// <summary>One step of the strength ladder as the 天梯 screen shows it: its name, its measured rating, and the computer that plays it.</summary>
public sealed record LadderStep(int Index, string Name, StrengthStep Strength)
{
    /// <summary>The measured rating, or "未测" while the step has none.</summary>
    public string Rating => Strength.Rating > 0 ? Strength.Rating.ToString(System.Globalization.CultureInfo.InvariantCulture) : MorePanelTexts.Unmeasured;

    public IComputerOpponent Make() => new StrongOpponent(Strength);
}

/// <summary>The strength ladder of the 天梯 mode, weakest first: the strong engine's ten steps with their names.</summary>
public static class LadderSteps
{
    private static readonly string[] Names = ["初学", "入门", "新手", "业余三级", "业余二级", "业余一级", "棋手", "高手", "大师", "特级大师"];

    public static readonly IReadOnlyList<LadderStep> All =
        StrengthLadder.Steps.Select((step, i) => new LadderStep(i, i < Names.Length ? Names[i] : $"第{i + 1}级", step)).ToList();

    public static LadderStep Of(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>The computer of a free game: its ladder step's (a game from a position plays the top step).</summary>
    public static IComputerOpponent OpponentOf(GameSetup setup) =>
        Of(setup.Mode == FreeModes.Ladder ? setup.Step : All.Count - 1).Make();
}
