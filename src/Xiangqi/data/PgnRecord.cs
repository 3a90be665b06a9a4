using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Xiangqi;

/// <summary>
/// A game record in the PGN form Xiangqi programs read: the tags (Game, Event, Date, Red, Black,
/// Result, FEN and SetUp for a game from a set position, Format ICCS), then the moves in ICCS
/// coordinates by pairs, each pair followed by its notation in use (<see cref="GameNotation"/>) as a comment.
/// </summary>
public static partial class PgnRecord
{
    /// <summary>The result tag of the game from red's (the player's) side: "sheng" 1-0, "fu" 0-1, "he" a draw, otherwise unfinished.</summary>
    public static string ResultTag(string outcome) => outcome switch
    {
        "sheng" => "1-0",
        "fu" => "0-1",
        "he" => "1/2-1/2",
        _ => "*",
    };

    /// <summary>A game of this program: the start position text and the side that moved first (red unless told), the moves as the history writes them ("7747").</summary>
    public static string Write(string eventName, DateTime date, string red, string black, string result, string start, IReadOnlyList<string> moves,
        int firstToMove = BoardState.Red)
    {
        var tags = new List<KeyValuePair<string, string>>
        {
            new("Game", "Chinese Chess"),
            new("Event", eventName),
            new("Date", date.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture)),
            new("Red", red),
            new("Black", black),
            new("Result", result),
        };
        var startState = new BoardState(GamePosition.greatArrayString(Utils.KeysFromText(start)), firstToMove);
        var parsed = moves.Select(m => Move.Parse(m) ?? default).ToList();
        return Write(tags, startState, parsed, result);
    }

    /// <summary>A record read (or made) written as this game writes its own: its tags, the start position's FEN when it is not the opening with red to move, ICCS moves.</summary>
    public static string Write(GameRecord game)
    {
        var tags = game.Tags.Where(tag => tag.Key is not ("FEN" or "SetUp" or "Format")).ToList();
        if (!tags.Any(tag => tag.Key == "Result")) tags.Add(new("Result", game.Result));
        return Write(tags, game.Start, game.Moves, game.Result);
    }

    private static string Write(List<KeyValuePair<string, string>> tags, BoardState start, IReadOnlyList<Move> moves, string result)
    {
        var text = new StringBuilder();
        void Tag(string name, string value) => text.Append('[').Append(name).Append(" \"").Append(Escape(value)).Append("\"]\n");
        foreach (var (name, value) in tags) Tag(name, value);
        if (start.Board != Utils.OpeningPosition || start.SideToMove != BoardState.Red)
        {
            Tag("FEN", Fen.Write(start));
            Tag("SetUp", "1");
        }
        Tag("Format", "ICCS");
        text.Append('\n');

        // A line per move pair, red's move first; a game black begins opens with "1. ..." and black's move.
        var positions = new List<BoardState> { start };
        foreach (var move in moves) positions.Add(positions[^1].After(move));
        var line = new List<int>();
        void EndLine()
        {
            if (line.Count == 0) return;
            int number = (line[0] + (start.SideToMove == BoardState.Black ? 1 : 0)) / 2 + 1;
            text.Append(number).Append(". ");
            if (positions[line[0]].SideToMove == BoardState.Black) text.Append("... ");
            text.Append(string.Join(" ", line.Select(i => MoveNotation.Write(positions[i].Grid, moves[i], NotationKind.Iccs))));
            text.Append(" {").Append(string.Join(" ", line.Select(i => MoveNotation.Write(positions[i].Grid, moves[i], GameNotation.Current)))).Append("}\n");
            line.Clear();
        }
        for (int i = 0; i < moves.Count; i++)
        {
            if (positions[i].SideToMove == BoardState.Red) EndLine();
            line.Add(i);
        }
        EndLine();
        text.Append(result).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Backslashes are doubled first, or those added before quotes would be doubled too. A line
    /// break becomes a blank because Read expects each tag on one line.
    /// </summary>
    private static string Escape(string value) => value.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace('\n', ' ');

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static GameRecord? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    [GeneratedRegex("""^\[(\w+)\s+"((?:[^"\\]|\\.)*)"\]$""")]
    private static partial Regex TagLine();
}
