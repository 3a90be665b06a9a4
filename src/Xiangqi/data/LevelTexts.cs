namespace Xiangqi;

/// <summary>
/// The opponents' catalogue, one text per opponent in id order: id/gender (the standard opening
/// is Utils.OpeningPosition). Their names, talk lines and strength labels, and the generic talk
/// lines, are in the text tables: opponent.{id}.name, opponent.{id}.talk.{n}, strength.{id},
/// talk.{n}. The Chinese talk lines are the game's own, letter for letter, spaces before commas included.
/// </summary>
public static class LevelTexts
{
    public static readonly string[] Opponents =
    {
        "0/0", "1/0", "2/0", "3/0", "4/0", "5/0", "6/0", "7/0", "8/0",
    };

    /// <summary>The number of strength labels: one per opponent level.</summary>
    public static int StrengthLevels => Opponents.Length;
}
