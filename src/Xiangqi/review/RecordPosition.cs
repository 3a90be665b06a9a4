namespace Xiangqi;

/// <summary>A record read from a file or the clipboard as the strong engine takes a game: its start, the side that began, its moves.</summary>
public static class RecordPosition
{
    public static EnginePosition? Of(GameRecord record, out string error) =>
        EnginePosition.Create(record.Start.Board, record.Start.SideToMove,
            record.Moves, out error);
}
