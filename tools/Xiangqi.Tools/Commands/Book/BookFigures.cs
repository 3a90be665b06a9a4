namespace Xiangqi.Tools;

/// <summary>
/// The shape the game's book is built to: how many lines, how long, and how the first two
/// moves are spread. The computer's replies to the central cannon follow common practice;
/// the rarer first moves are the engine's next choices.
/// </summary>
public static class BookFigures
{
    public const int Lines = 7189;
    public const int FullPlies = 20;

    /// <summary>Plies of the lines that stop early, one entry per line; the odd ones end with a human move.</summary>
    public static readonly int[] ShortLinePlies = { 19, 19, 19, 19, 18, 17, 17, 15 };

    /// <summary>The seven most played first moves and their lines.</summary>
    public static readonly (string move, int lines)[] MainFirstMoves =
    {
        ("7747", 3281), ("2625", 1812), ("6947", 455), ("1747", 451), ("6665", 367), ("7737", 240), ("1927", 235),
    };

    /// <summary>How many other first moves share the rest of the lines.</summary>
    public const int OtherFirstMoves = 24;

    /// <summary>Rook to the corner's neighbour: no line starts with it, so the book is left at once.</summary>
    public const string NeverFirst = "0908";

    /// <summary>The replies to the central cannon "7747"; one more reply takes the remaining lines.</summary>
    public static readonly (string move, int lines)[] CentralCannonReplies =
    {
        ("7062", 2350), ("1022", 486), ("7242", 396), ("1242", 37), ("2042", 5), ("5041", 3), ("6042", 2),
    };

    /// <summary>The book's first three lines: two central cannon games and a horse opening.</summary>
    public static readonly string[] FirstLines =
    {
        "77477062796780708979727666651242262500011927017109197666798971742735102235237414",
        "77477062796780702625636419277282171520428988304127351031473712323732413235233112",
        "19272324775710227967706289798070666560421713221429470001394801311363727626252425",
    };

    public static int OtherFirstMoveLines => Lines - MainFirstMoves.Sum(m => m.lines);
    public static int OtherReplyLines => MainFirstMoves[0].lines - CentralCannonReplies.Sum(r => r.lines);
}
