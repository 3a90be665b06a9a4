namespace Xiangqi;

/// <summary>One step of the strength ladder as the 天梯 screen shows it: its name, its measured rating, and the computer that plays it.</summary>
public sealed record LadderStep(int Index, string NameKey, StrengthStep Strength)
{
    /// <summary>The step's name in the language in use ("ladder.{index}" of the tables), or its number.</summary>
    public string Name => Lang.Table.Has(NameKey) ? Lang.T(NameKey) : Lang.F("ladder.step", ("number", Index + 1));

    /// <summary>The measured rating, or "未测" while the step has none.</summary>
    public string Rating => Strength.Rating > 0 ? Strength.Rating.ToString(System.Globalization.CultureInfo.InvariantCulture) : MorePanelTexts.Unmeasured;

    public IComputerOpponent Make() => new StrongOpponent(Strength);
}

/// <summary>The strength ladder of the 天梯 mode, weakest first: the strong engine's ten steps with their names.</summary>
public static class LadderSteps
{
    public static readonly IReadOnlyList<LadderStep> All =
        StrengthLadder.Steps.Select((step, i) => new LadderStep(i, $"ladder.{i}", step)).ToList();

    public static LadderStep Of(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>The computer of a free game: its ladder step's (a game from a position plays the top step).</summary>
    public static IComputerOpponent OpponentOf(GameSetup setup) =>
        Of(setup.Mode == FreeModes.Ladder ? setup.Step : All.Count - 1).Make();
}
