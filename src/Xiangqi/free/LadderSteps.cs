namespace Xiangqi;

/// <summary>One step of the strength ladder: its name, its rating as measured, and the computer that plays it.</summary>
public sealed record LadderStep(int Index, string Name, string Rating, Func<IComputerOpponent> Make);

/// <summary>
/// The strength ladder of the 天梯 mode, weakest first. The lower steps play the described search
/// at a shallow depth, now and then a random move; the upper steps the deepest search there is.
/// The ratings are the measured ones; a step not yet measured shows "未测".
/// </summary>
public static class LadderSteps
{
    public static readonly IReadOnlyList<LadderStep> All =
    [
        new(0, "初学", "未测", () => new BlunderingOpponent(new ClassicOpponent(1), 0.5)),
        new(1, "入门", "未测", () => new BlunderingOpponent(new ClassicOpponent(1), 0.2)),
        new(2, "新手", "未测", () => new ClassicOpponent(1)),
        new(3, "业余", "未测", () => new BlunderingOpponent(new ClassicOpponent(2), 0.1)),
        new(4, "业余二级", "未测", () => new ClassicOpponent(2)),
        new(5, "业余一级", "未测", () => new ClassicOpponent(3)),
        new(6, "棋手", "未测", () => new ClassicOpponent(4)),
        new(7, "高手", "未测", () => new ClassicOpponent(4)),
        new(8, "大师", "未测", () => new ClassicOpponent(4)),
        new(9, "特级大师", "未测", () => new ClassicOpponent(4)),
    ];

    public static LadderStep Of(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>The computer of a free game: its ladder step's (a game from a position plays the top step).</summary>
    public static IComputerOpponent OpponentOf(GameSetup setup) =>
        Of(setup.Mode == FreeModes.Ladder ? setup.Step : All.Count - 1).Make();
}

/// <summary>A weaker computer: with the given chance it plays a random legal move instead of its search's.</summary>
public sealed class BlunderingOpponent(IComputerOpponent inner, double chance) : IComputerOpponent
{
    public string? Think(GamePosition position, int side, TimeSpan thinkTime, CancellationToken token)
    {
        var random = new Random(HashCode.Combine(position.stepInofs.Count, string.Join("", position.arrayMap.Cast<string>())));
        if (random.NextDouble() >= chance) return inner.Think(position, side, thinkTime, token);
        var moves = new List<string>();
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
                foreach (var (mx, my) in SideRules.Destinations(position, x, y, side))
                    moves.Add(StepInof.MoveText(x, y, mx, my));
        return moves.Count == 0 ? null : moves[random.Next(moves.Count)];
    }
}
