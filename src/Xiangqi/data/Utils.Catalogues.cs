using System.Globalization;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>Builds the level catalogues and the talk pool from the compiled-in texts.</summary>
public static partial class Utils
{
    /// <summary>A new list of the nine opponents, in catalogue order.</summary>
    public static List<Info> getRenjiInfos()
    {
        var infos = new List<Info>();
        foreach (string text in LevelTexts.Opponents)
        {
            string[] fields = text.Split('/');
            var info = new Info
            {
                id = parseCatalogueNumber(fields[0]),
                nam = fields[1],
                gender = parseCatalogueNumber(fields[2]),
                reward = 10,
            };
            info.talks.AddRange(fields.Skip(3));
            infos.Add(info);
        }
        return infos;
    }

    /// <summary>A new list of the 186 endgames, in catalogue order; only the first is unlocked.</summary>
    public static List<Info> getCanjuInfos()
    {
        var infos = new List<Info>();
        foreach (string text in EndgameTexts.Texts)
        {
            string[] fields = text.Split('/');
            var info = new Info
            {
                id = parseCatalogueNumber(fields[0]),
                filename = fields[1],
                nam = fields[2],
                gender = parseCatalogueNumber(fields[3]),
                reward = 10,
            };
            info.talks.AddRange(fields.Skip(4));
            infos.Add(info);
        }
        infos[0].jiesuo = 1;
        return infos;
    }

    /// <summary>A new list of the 23 generic talk lines.</summary>
    public static List<string> getTalks() => new(LevelTexts.GenericTalks);

    /// <summary>Appends every endgame start position, in id order, to the controller's endgame list.</summary>
    public static void intStringKeys()
    {
        if (GameContext.Current.Db == null)
        {
            PlatformLog.Write("intStringKeys: no game controller yet, endgame positions not loaded");
            return;
        }
        GameContext.Current.Db.canjuLis.AddRange(EndgamePositions.Texts);
    }

    /// <summary>The strength label of an opponent level, or "" outside 0 to 8.</summary>
    public static string getAiNandu(int levelid) =>
        levelid >= 0 && levelid < LevelTexts.StrengthLabels.Length ? LevelTexts.StrengthLabels[levelid] : "";

    // Catalogue numbers are decimal and truncated to an integer.
    private static int parseCatalogueNumber(string field) =>
        (int)double.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);
}
