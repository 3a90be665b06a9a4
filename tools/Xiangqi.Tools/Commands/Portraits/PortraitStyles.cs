/*
 * Turns catalogue entries into portrait styles, on three paths. Opponents take hat, beard, robe
 * and manner from a fixed table and draw only trim, backdrop and skin; the player's style is
 * wholly constant; endgame figures are drawn throughout and then passed through a table of famous
 * names that overrides parts of the result. Each call builds its own generator from the entry's
 * id, so a portrait does not depend on which others were made before it. Within a call the order
 * of draws matters, because every draw shifts the ones after it.
 */
namespace Xiangqi.Tools;

/// <summary>
/// Chooses a portrait style for every person of the catalogues: the best-known figures
/// get their traditional look, everybody else a mix drawn from a seed of their index,
/// so the pictures stay the same from run to run.
/// </summary>
public static class PortraitStyles
{
    /// <summary>
    /// The opponents' table refers to these robes by position and random picks depend on the
    /// array's length, so reordering, adding or removing a colour changes existing portraits.
    /// </summary>
    private static readonly string[] Robes = { "#8c2a1e", "#2f3b4a", "#3e5a45", "#6b3a5a", "#7a5a2a", "#2a2624", "#5a2e1e", "#44506a" };
    private static readonly string[] Trims = { "#c9a24a", "#e8dcc0", "#b33a2a", "#d8c27a" };
    private static readonly string[] Backdrops = { "#e9dcc0", "#e2d3b0", "#dcd5bf", "#e6d2b5", "#d8dcc8" };
    private static readonly string[] Skins = { "#eccaa2", "#e6bf94", "#f0d3b0", "#dfb68a" };

    // Opponents 0..8, weakest to strongest: a captain, a brute, a lord, a warlord, a schemer,
    // a young commander, a scholar-general, a strategist and the great chancellor with his fan.
    private static readonly (Headwear hat, Beard beard, int robe, bool armour, bool fierce, bool fan)[] Opponents =
    {
        (Headwear.Helmet, Beard.Moustache, 2, true, true, false),
        (Headwear.PlumedHelmet, Beard.Full, 5, true, true, false),
        (Headwear.Crown, Beard.Goatee, 4, false, false, false),
        (Headwear.OfficialCap, Beard.Goatee, 0, false, true, false),
        (Headwear.Crown, Beard.Long, 3, false, true, false),
        (Headwear.Helmet, Beard.None, 0, true, false, false),
        (Headwear.Headband, Beard.Moustache, 6, true, true, false),
        (Headwear.ScholarScarf, Beard.None, 1, false, false, false),
        (Headwear.ScholarScarf, Beard.Goatee, 7, false, false, true),
    };

    /// <summary>
    /// Opponent styles carry the plain id, 0 to 8, as their seed; the player uses 9 and endgame
    /// figures start from 500.
    /// </summary>
    public static PortraitStyle ForOpponent(Info info)
    {
        // The id is the row number, so an id outside 0 to 8 throws here.
        var (hat, beard, robe, armour, fierce, fan) = Opponents[info.id];
        var random = new Random(1000 + info.id);
        return new PortraitStyle(info.nam, false, hat, beard, Robes[robe], Pick(Trims, random),
            Pick(Backdrops, random), Pick(Skins, random), "#1f1a17", armour, fierce, fan, info.id);
    }

    /// <summary>The player: a young scholar-general whose seal reads "我".</summary>
    public static PortraitStyle ForPlayer() =>
        new("我方", false, Headwear.Crown, Beard.None, "#8c2a1e", "#c9a24a", "#e9dcc0", "#eccaa2", "#1f1a17", false, false, false, 9);

    /// <summary>
    /// Draws robe, trim, backdrop and skin first for everybody, then branches by gender. A new draw
    /// belongs after the existing ones, or every later choice for the same id changes.
    /// </summary>
    public static PortraitStyle ForEndgame(Info info)
    {
        int seed = 500 + info.id;
        var random = new Random(seed);
        // Only gender 0 takes the woman's path; any other value is drawn as a man.
        bool woman = info.gender == 0;
        string robe = Pick(Robes, random), trim = Pick(Trims, random), backdrop = Pick(Backdrops, random), skin = Pick(Skins, random);
        if (woman)
        {
            // Women draw only between the two bun styles; beard, skin, hair colour, armour and
            // fierceness are fixed.
            var hair = random.Next(2) == 0 ? Headwear.Buns : Headwear.HighBun;
            return Famous(new PortraitStyle(info.nam, true, hair, Beard.None, robe, trim, backdrop, "#f3d9bc", "#1a1614", false, false, false, seed));
        }

        // Arguments are evaluated left to right, so the draws run headwear, beard, hair colour,
        // fierceness. The beard cast relies on the enum having five members numbered 0 to 4. Hair
        // is grey for one value in six, and a fierce look comes up for one in three.
        var style = new PortraitStyle(info.nam, false, PickHeadwear(random), (Beard)random.Next(5), robe, trim, backdrop, skin,
            random.Next(6) == 0 ? "#9a958c" : "#1f1a17", false, random.Next(3) == 0, false, seed);
        // Armour follows from the drawn headwear, so a helmet never sits on a plain robe. This
        // comes before the famous names, whose own armour setting must win: 周瑜 stays unarmoured
        // even if a helmet was drawn.
        style = style with { Armour = style.Headwear is Headwear.Helmet or Headwear.PlumedHelmet or Headwear.Headband };
        return Famous(style);
    }

    // A few heroes everybody knows by their looks.
    private static PortraitStyle Famous(PortraitStyle s) => s.Name switch
    {
        "关羽" => s with { Headwear = Headwear.Headband, Beard = Beard.Long, Robe = "#3e5a45", Skin = "#c8644a", HairColour = "#1f1a17", Fierce = true, Armour = true },
        "张飞" => s with { Headwear = Headwear.Helmet, Beard = Beard.Full, Robe = "#2a2624", Skin = "#b98a68", HairColour = "#1f1a17", Fierce = true, Armour = true },
        "赵云" => s with { Headwear = Headwear.Helmet, Beard = Beard.None, Robe = "#44506a", Trim = "#e8dcc0", Armour = true, Fierce = false },
        "吕布" => s with { Headwear = Headwear.PlumedHelmet, Beard = Beard.None, Robe = "#8c2a1e", Armour = true, Fierce = true },
        "黄忠" => s with { Headwear = Headwear.Helmet, Beard = Beard.Long, HairColour = "#c9c4ba", Armour = true },
        "马超" => s with { Headwear = Headwear.PlumedHelmet, Beard = Beard.None, Robe = "#e8dcc0", Trim = "#8c2a1e", Armour = true },
        "貂蝉" or "黄月英" or "小乔" => s with { Headwear = Headwear.Buns },
        "孙尚香" or "大乔" or "蔡文姬" => s with { Headwear = Headwear.HighBun },
        "周瑜" => s with { Headwear = Headwear.Crown, Beard = Beard.None, Robe = "#8c2a1e", Armour = false, Fierce = false },
        _ => s,
    };

    /// <summary>
    /// The arms are tested from the top, so each bound is cumulative: 0 to 5 gives a helmet (30%),
    /// 6 and 7 a plumed one (10%), and the other four kinds get three values each (15%). A roll of
    /// 8 fails the first two tests and gives a headband.
    /// </summary>
    private static Headwear PickHeadwear(Random random) => random.Next(20) switch
    {
        < 6 => Headwear.Helmet,
        < 8 => Headwear.PlumedHelmet,
        < 11 => Headwear.Headband,
        < 14 => Headwear.Crown,
        < 17 => Headwear.OfficialCap,
        _ => Headwear.ScholarScarf,
    };

    /// <summary>
    /// Uses up exactly one draw, whatever the options are.
    /// </summary>
    private static string Pick(string[] options, Random random) => options[random.Next(options.Length)];
}
