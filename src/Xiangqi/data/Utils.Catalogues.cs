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
                gender = parseCatalogueNumber(fields[1]),
                reward = 10,
            };
            infos.Add(info);
        }
        nameRenjiInfos(infos);
        return infos;
    }

    /// <summary>The opponents' names and talk lines in the language in use (again after a switch).</summary>
    public static void nameRenjiInfos(List<Info> infos) => nameInfos(infos, "opponent");

    /// <summary>The endgames' names and talk lines in the language in use (again after a switch).</summary>
    public static void nameCanjuInfos(List<Info> infos) => nameInfos(infos, "endgame");

    private static void nameInfos(List<Info> infos, string kind)
    {
        foreach (var info in infos)
        {
            info.nam = Lang.T($"{kind}.{info.id}.name");
            info.talks.Clear();
            info.talks.AddRange(Lang.List($"{kind}.{info.id}.talk"));
        }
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
                gender = parseCatalogueNumber(fields[2]),
                reward = 10,
            };
            infos.Add(info);
        }
        nameCanjuInfos(infos);
        infos[0].jiesuo = 1;
        return infos;
    }

    /// <summary>A new list of the 23 generic talk lines, in the language in use.</summary>
    public static List<string> getTalks() => Lang.List("talk");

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
        levelid >= 0 && levelid < LevelTexts.StrengthLevels ? Lang.T($"strength.{levelid}") : "";

    // Catalogue numbers are decimal and truncated to an integer.
    private static int parseCatalogueNumber(string field) =>
        (int)double.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);
}
