namespace Xiangqi;

/// <summary>
/// The start positions of the endgames, in endgame id order (position n opens endgame n).
/// Endgames 3 onwards are written by the endgame generator tool.
/// </summary>
public static class EndgamePositions
{
    public static readonly string[] Texts =
    {
        "2bC5/3kc4/3Cb4/9/9/9/9/3KB4/9/3A2B2",
        "2b2a1c1/4a2c1/4k4/9/6b2/9/9/9/9/3K4R",
        "2R6/3ka4/9/9/9/9/5p3/5Kp1B/9/4C4",
    };
}
