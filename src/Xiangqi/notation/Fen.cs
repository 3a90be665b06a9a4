namespace Xiangqi;

/// <summary>
/// FEN of a position: the board field (ranks from black's side, red in upper case), the side to
/// move ("w" or "r" red, "b" black), then fields this game does not use, written "- - 0 1".
/// </summary>
public static class Fen
{
    public static string Write(BoardState state) =>
        $"{state.Board} {(state.SideToMove == BoardState.Red ? 'w' : 'b')} - - 0 1";

    /// <summary>Reads a FEN (or a bare board field: red to move); false with the reason for a text or a position that cannot be.</summary>
    public static bool TryRead(string? text, out BoardState state, out string error)
    {
        state = BoardState.Opening;
        var fields = (text ?? "").Split((char[])[' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length == 0) return Fail("FEN: empty", out error);
        if (!PositionText.TryParse(fields[0], out var grid, out var boardError)) return Fail("FEN: " + boardError, out error);
        int side = fields.Length < 2 ? BoardState.Red : fields[1].ToLowerInvariant() switch
        {
            "w" or "r" => BoardState.Red,
            "b" => BoardState.Black,
            _ => 0,
        };
        if (side == 0) return Fail($"FEN: side to move \"{fields[1]}\" is neither w nor b", out error);
        var read = new BoardState(grid, side);
        if (PositionCheck.FaultOf(read) is { } fault) return Fail("FEN: " + fault, out error);
        state = read;
        error = "";
        return true;
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
