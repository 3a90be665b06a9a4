using System.Text.RegularExpressions;

namespace Xiangqi;

/// <summary>
/// Reading records: a PGN file of one or more games (tags, FEN and SetUp for a set position,
/// comments in braces or after ";", variations in parentheses skipped, move numbers and results),
/// a FEN alone, or a bare move list. The moves may be in any notation (<see cref="NotationKind"/>):
/// the one the Format tag names is tried first, then ICCS, Chinese, WXF and Vietnamese, and the
/// first that reads the whole game is taken. A record that cannot be read gives one line naming
/// the move.
/// </summary>
public static partial class PgnRecord
{
    private const char ByteOrderMark = (char)0xFEFF;

    private static readonly NotationKind[] Notations = [NotationKind.Iccs, NotationKind.Chinese, NotationKind.Wxf, NotationKind.Vietnamese];

    /// <summary>The game of a record (the first unless told); null with the reason when it cannot be read.</summary>
    public static GameRecord? Read(string? text, out string error, int game = 1)
    {
        var raw = Scan(text, out error);
        if (raw is null) return null;
        if (game < 1 || game > raw.Count) return Fail($"the record holds {raw.Count} game{(raw.Count == 1 ? "" : "s")}, not a game {game}", out error);
        return ReadGame(raw[game - 1], out error);
    }

    /// <summary>What a record list shows of each game without reading its moves: the tags and the number of moves written.</summary>
    public sealed record Summary(IReadOnlyList<KeyValuePair<string, string>> Tags, int Moves)
    {
        public string? Tag(string name) => Tags.FirstOrDefault(tag => tag.Key == name).Value;
    }

    /// <summary>The games of a record as a list shows them, their moves not yet checked; null with the reason when the text is no record.</summary>
    public static IReadOnlyList<Summary>? Summaries(string? text, out string error) =>
        Scan(text, out error)?.Select(game => new Summary(game.Tags, game.Tokens.Count)).ToList();

    /// <summary>Every game of a record; null with the reason (and the game's number, when there are several) for the first that cannot be read.</summary>
    public static IReadOnlyList<GameRecord>? ReadAll(string? text, out string error)
    {
        var raw = Scan(text, out error);
        if (raw is null) return null;
        var games = new List<GameRecord>();
        for (int i = 0; i < raw.Count; i++)
        {
            if (ReadGame(raw[i], out error) is not { } game)
            {
                if (raw.Count > 1) error = $"game {i + 1}: {error}";
                return null;
            }
            games.Add(game);
        }
        return games;
    }

    private sealed class RawGame
    {
        public List<KeyValuePair<string, string>> Tags { get; } = [];
        public List<string> Tokens { get; } = [];
        public string? Fen;
        public bool Ended;
    }

    private static GameRecord? ReadGame(RawGame raw, out string error)
    {
        string? fen = raw.Fen ?? raw.Tags.FirstOrDefault(t => t.Key == "FEN").Value;
        var start = BoardState.Opening;
        if (fen is not null && !Fen.TryRead(fen, out start, out error)) return null;

        string? format = raw.Tags.FirstOrDefault(t => t.Key == "Format").Value;
        var order = Notations.OrderBy(kind => kind == NotationOfFormat(format) ? 0 : 1).ToList();
        // When no notation reads the game, the reason worth giving is the one that got furthest,
        // and at the same move one that names a move breaking the rules.
        string furthestError = "";
        int furthest = -1;
        foreach (var kind in order)
        {
            var moves = ReadMoves(start, raw.Tokens, kind, out int read, out bool named, out error);
            if (moves is not null) return new GameRecord(raw.Tags, start, moves, kind);
            int score = read * 2 + (named ? 1 : 0);
            if (score > furthest) (furthest, furthestError) = (score, error);
        }
        error = furthestError;
        return null;
    }

    /// <summary>More moves than any game is played in: a text of more is not read move by move.</summary>
    public const int MaxMoves = 1000;

    private static List<Move>? ReadMoves(BoardState start, List<string> tokens, NotationKind kind, out int read, out bool named, out string error)
    {
        named = false;
        read = 0;
        if (tokens.Count > MaxMoves)
        {
            error = $"{tokens.Count} moves, more than a game holds ({MaxMoves} at most)";
            return null;
        }
        var moves = new List<Move>();
        var position = start;
        error = "";
        for (read = 0; read < tokens.Count; read++)
        {
            if (!MoveNotation.TryRead(position, tokens[read], kind, out var move, out var reason, out named))
            {
                error = $"move {read + 1}: {reason}";
                return null;
            }
            moves.Add(move);
            position = position.After(move);
        }
        return moves;
    }

    private static NotationKind? NotationOfFormat(string? format) => format?.Trim().ToUpperInvariant() switch
    {
        "ICCS" => NotationKind.Iccs,
        "WXF" or "AXF" => NotationKind.Wxf,
        "CHINESE" or "CN" => NotationKind.Chinese,
        "VIETNAMESE" or "VI" or "VN" => NotationKind.Vietnamese,
        _ => null,
    };

    /// <summary>Splits a record into its games: tags and move tokens, comments and variations left out.</summary>
    private static List<RawGame>? Scan(string? text, out string error)
    {
        error = "";
        text = text?.TrimStart(ByteOrderMark);
        if (string.IsNullOrWhiteSpace(text)) return FailScan("the record is empty", out error);
        var games = new List<RawGame>();
        RawGame? current = null;
        RawGame Current()
        {
            if (current is null || current.Ended) games.Add(current = new RawGame());
            return current;
        }

        string firstLine = text.TrimStart().Split('\n')[0].Trim();
        int i = 0;
        if (!firstLine.StartsWith('[') && firstLine.Split(' ')[0].Count(c => c == '/') >= 2)
        {
            // A FEN alone, or a FEN line and then the moves.
            Current().Fen = firstLine;
            i = text.IndexOf(firstLine, StringComparison.Ordinal) + firstLine.Length;
        }

        bool lineStart = true;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n') { lineStart = true; i++; continue; }
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (lineStart && c is '[' or '%')
            {
                int end = text.IndexOf('\n', i);
                if (end < 0) end = text.Length;
                string line = text[i..end].Trim();
                i = end;
                if (c == '%') continue;
                var match = TagLine().Match(line);
                if (!match.Success) return FailScan($"not a tag: {Shorten(line)}", out error);
                if (current is null || current.Ended || current.Tokens.Count > 0) games.Add(current = new RawGame());
                current.Tags.Add(new(match.Groups[1].Value, match.Groups[2].Value.Replace("\\\"", "\"").Replace("\\\\", "\\")));
                continue;
            }
            lineStart = false;
            switch (c)
            {
                case '{':
                    int close = text.IndexOf('}', i);
                    if (close < 0) return FailScan("a comment { … } is not closed", out error);
                    i = close + 1;
                    continue;
                case ';':
                    int lineEnd = text.IndexOf('\n', i);
                    i = lineEnd < 0 ? text.Length : lineEnd;
                    continue;
                case '(':
                    if (SkipVariation(text, i) is not { } after) return FailScan("a variation ( … ) is not closed", out error);
                    i = after;
                    continue;
                case ')':
                    return FailScan("a \")\" closes no variation", out error);
            }
            int startOfToken = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] is not ('{' or '(' or ';' or ')')) i++;
            string token = text[startOfToken..i];
            if (token is "*" or "1-0" or "0-1" or "1/2-1/2")
            {
                Current().Ended = true;
                continue;
            }
            token = WithoutMoveNumber(token);
            if (token == "" || token.StartsWith('$') || token.Trim('.', '…', '．') == "") continue;
            Current().Tokens.Add(token);
        }
        if (games.Count == 0) return FailScan("no game in the record", out error);
        return games;
    }

    /// <summary>"12." and "12..." go; "1.h2e2" keeps its move. "33.4" (WXF) is a move, not a number.</summary>
    private static string WithoutMoveNumber(string token)
    {
        var number = MoveNumberPrefix().Match(token);
        if (!number.Success) return token;
        string rest = token[number.Length..];
        return rest.Length > 0 && char.IsAsciiDigit(rest[0]) ? token : rest;
    }

    /// <summary>The index after the variation that opens at <paramref name="open"/>, nested ones and comments in it included; null when it never closes.</summary>
    private static int? SkipVariation(string text, int open)
    {
        int depth = 0;
        for (int i = open; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '(': depth++; break;
                case ')': if (--depth == 0) return i + 1; break;
                case '{':
                    int close = text.IndexOf('}', i);
                    if (close < 0) return null;
                    i = close;
                    break;
            }
        }
        return null;
    }

    private static List<RawGame>? FailScan(string reason, out string error)
    {
        error = reason;
        return null;
    }

    // "12." and "12...", and as Chinese records write them, "12．" and "12、".
    [GeneratedRegex(@"^\d+(?:\.+|．|、)")]
    private static partial Regex MoveNumberPrefix();
}
