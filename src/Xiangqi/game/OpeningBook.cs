namespace Xiangqi;

/// <summary>The lines of the opening book, cut from the book text once and copied for every game.</summary>
public static class OpeningBook
{
    private static readonly Lazy<string[]> lines = new(() => Cut(Gambit.gambit));

    /// <summary>A new list of the book's lines, in book order.</summary>
    public static List<string> Lines() => new(lines.Value);

    /// <summary>The lines of a book text: cut at every blank, empty pieces left out.</summary>
    public static string[] Cut(string bookText) =>
        bookText.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
