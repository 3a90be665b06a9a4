namespace Xiangqi;

/// <summary>
/// Whether a saved game may be resumed: it starts from its level's own position, the level is
/// open to the player, every move is legal by the full rules and the game is not already over.
/// Each check answers the reason it refuses, for the log line of the game set aside.
/// </summary>
public static class ResumeCheck
{
    /// <summary>The history's reason to refuse: a start play cannot reach, a move that is not legal, or a game already over; null when it plays.</summary>
    public static string? HistoryProblem(SavedGame game)
    {
        if (!PositionText.TryParse(game.Start, out var grid, out var error)) return "start position: " + error;
        var position = new GamePosition(grid);
        if (PositionLegality.StartProblem(position, toMove: 1) is { } start) return "start position: " + start;
        int side = 1;
        for (int i = 0; i < game.Moves.Count; i++)
        {
            var text = game.Moves[i];
            if (Move.Parse(text) is not { } move || !PositionLegality.IsLegal(position, move.FromX, move.FromY, move.ToX, move.ToY, side))
                return $"move {i + 1} \"{text}\" is not a legal move of {SideName(side)}";
            position.RecordAndApply(position.getKey(move.FromX, move.FromY), move.FromX, move.FromY, move.ToX, move.ToY, side);
            side = -side;
        }
        if (!PositionLegality.HasLegalMove(position, side)) return $"the game is over: {SideName(side)} has no legal move";
        return null;
    }

    /// <summary>The level's reason to refuse: a level the catalogues do not know, one still locked, or a start that is not the level's own; null when it fits.</summary>
    public static string? LevelProblem(SavedGame game, Data data, IReadOnlyList<string>? endgames)
    {
        var info = game.Mode == "renji" ? data.getRenjiInfo(game.Level) : data.getCanjuInfo(game.Level);
        if (info is null) return $"no level {game.Level} of {game.Mode}";
        if (game.Mode == "canju" && info.jiesuo != 1) return $"endgame {game.Level} is still locked";
        var own = Utils.getStringKeys(game.Mode, game.Level, endgames);
        if (game.Start.Trim() != own.Trim()) return $"the start is not the position of {game.Mode} level {game.Level}";
        return null;
    }

    private static string SideName(int side) => side == 1 ? "red" : "black";
}
