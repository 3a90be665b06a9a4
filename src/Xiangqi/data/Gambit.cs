using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The opening book: lines of four-digit moves (qx qy mx my, human first, then alternating),
/// separated by single blanks. The lines are kept one per row in assets/book/gambit.txt,
/// compiled into the game and read once.
/// </summary>
public static class Gambit
{
    public const string ResourceName = "Xiangqi.book.gambit.txt";

    public static readonly string gambit = Load();

    /// <summary>Joins the rows of a book file into the book text, ignoring blank rows and stray spaces.</summary>
    public static string JoinLines(string fileText) =>
        string.Join(' ', fileText.Split('\n').Select(row => row.Trim()).Where(row => row.Length > 0));

    // A game built without its book still plays: the computer searches from the first move.
    private static string Load()
    {
        using Stream? stream = typeof(Gambit).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            PlatformLog.Write("opening book " + ResourceName + " missing: the computer searches from the first move");
            return "";
        }
        using var reader = new StreamReader(stream);
        return JoinLines(reader.ReadToEnd());
    }
}
