namespace Xiangqi;

/// <summary>
/// One level: a computer opponent in human-vs-computer mode or an endgame.
/// The fields keep their declared order; the player record store changes
/// <see cref="sheng"/>, <see cref="fu"/> and <see cref="jiesuo"/>.
/// </summary>
public class Info
{
    /// <summary>Level number, equal to the record's position in its catalogue.</summary>
    public int id;

    /// <summary>Games the player won at this level.</summary>
    public int sheng;

    /// <summary>Games the player lost at this level.</summary>
    public int fu;

    /// <summary>Drawn games; stored and shown like the other counters.</summary>
    public int he;

    /// <summary>Display name of the opponent or of the endgame's character.</summary>
    public string nam = "";

    /// <summary>Endgames only: name of the head picture under "Sprites/canjuHead/".</summary>
    public string filename = "";

    /// <summary>Voice of the check call: 1 plays "mjiangjun", anything else "wjiangjun".</summary>
    public int gender;

    /// <summary>Declared but never set or read; stays 0.</summary>
    public int difficulty;

    /// <summary>Energy paid for a win.</summary>
    public int reward;

    /// <summary>Endgames: 1 when unlocked. Opponents keep 0.</summary>
    public int jiesuo;

    /// <summary>The level's own talk lines; empty when it uses the generic ones.</summary>
    public List<string> talks;

    public Info()
    {
        talks = new List<string>();
    }
}
