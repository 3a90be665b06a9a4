namespace Xiangqi;

/// <summary>
/// One game of a record, read and checked: its tags in file order, the start position with the
/// side to move, and the main line's moves, each legal by the full rules, in the notation the
/// record wrote them in.
/// </summary>
public sealed record GameRecord(
    IReadOnlyList<KeyValuePair<string, string>> Tags,
    BoardState Start,
    IReadOnlyList<Move> Moves,
    NotationKind Notation)
{
    public string? Tag(string name) => Tags.FirstOrDefault(tag => tag.Key == name).Value;

    /// <summary>The result tag, "*" when the record gives none.</summary>
    public string Result => Tag("Result") is { Length: > 0 } result ? result : "*";

    /// <summary>The position before each move and, last, the final one (Moves.Count + 1 positions).</summary>
    public IReadOnlyList<BoardState> Positions()
    {
        var positions = new List<BoardState>(Moves.Count + 1) { Start };
        foreach (var move in Moves) positions.Add(positions[^1].After(move));
        return positions;
    }

    public BoardState Final => Positions()[^1];

    /// <summary>The moves as the game's history writes them ("7747").</summary>
    public IReadOnlyList<string> HistoryMoves => Moves.Select(m => m.Text).ToList();
}
