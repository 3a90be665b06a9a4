namespace Xiangqi;

/// <summary>
/// Reading a move: the text, in one spelling (<see cref="Normal"/>), is the written form of
/// exactly one legal move of the side to move, or else a looser form (a tandem piece named by
/// its file) of exactly one. So whatever the writer writes reads back to the same move.
/// </summary>
public static partial class MoveNotation
{
    /// <summary>The legal move a text names in a notation; false with the reason (one line, no move number) otherwise.</summary>
    public static bool TryRead(BoardState position, string? text, NotationKind kind, out Move move, out string error) =>
        TryRead(position, text, kind, out move, out error, out _);

    /// <inheritdoc cref="TryRead(BoardState, string?, NotationKind, out Move, out string)"/>
    /// <param name="named">The text, though refused, names a move of this notation (one that breaks the rules, or more than one).</param>
    public static bool TryRead(BoardState position, string? text, NotationKind kind, out Move move, out string error, out bool named)
    {
        move = default;
        named = false;
        error = "";
        string written = (text ?? "").Trim();
        if (written == "") return Fail("no move", out error);
        if (kind == NotationKind.Iccs)
        {
            named = TryParseIccs(written.TrimEnd('+', '#', '!', '?'), out var cells) && position.IsPieceMove(cells);
            return TryReadIccs(position, written, out move, out error);
        }

        string normal = Normal(written, kind);
        List<Move> exact = [], loose = [];
        string? refusal = null;
        foreach (var candidate in position.PieceMoves())
        {
            if (FactsOf(position.Grid, candidate) is not { } facts) continue;
            var forms = FormsOf(facts, kind);
            int at = forms.FindIndex(form => Normal(form, kind) == normal);
            if (at < 0) continue;
            if (position.Fault(candidate) is { } fault) { refusal ??= fault; continue; }
            (at == 0 ? exact : loose).Add(candidate);
        }
        var found = exact.Count > 0 ? exact : loose;
        if (found.Count == 1)
        {
            move = found[0];
            return true;
        }
        named = found.Count > 1 || refusal is not null;
        if (found.Count > 1) return Fail($"\"{written}\" could be {found.Count} moves", out error);
        return Fail(refusal is null ? $"\"{written}\" is no move here" : $"\"{written}\" is not allowed: {refusal}", out error);
    }

    private static bool TryReadIccs(BoardState position, string written, out Move move, out string error)
    {
        error = "";
        if (!TryParseIccs(written.TrimEnd('+', '#', '!', '?'), out move)) return Fail($"\"{written}\" is not an ICCS move", out error);
        if (!position.IsPieceMove(move)) return Fail($"\"{written}\" is no move here", out error);
        if (position.Fault(move) is { } fault) return Fail($"\"{written}\" is not allowed: {fault}", out error);
        return true;
    }

    private static List<string> FormsOf(Facts facts, NotationKind kind) => kind switch
    {
        NotationKind.Wxf => WxfForms(facts),
        NotationKind.Vietnamese => VietnameseForms(facts),
        _ => ChineseForms(facts),
    };

    private static string Normal(string text, NotationKind kind) => kind switch
    {
        NotationKind.Wxf => NormalWxf(text),
        NotationKind.Vietnamese => NormalVietnamese(text),
        _ => NormalChinese(text),
    };

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
