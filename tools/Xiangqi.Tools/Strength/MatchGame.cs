namespace Xiangqi.Tools.Strength;

/// <summary>
/// One bench game from an opening's moves: ends at a mate (no legal move loses), a
/// repetition judged by the game's rule (a side that keeps checking loses, otherwise a draw),
/// when both players' scores have stood beyond ±1000 centipawns for the same side for six
/// moves each, or at 150 plies as a draw.
/// </summary>
public static class MatchGame
{
    public const int MaxPlies = 150;
    public const int DecisiveScore = 1000;
    public const int DecisivePlies = 12;

    /// <summary>The result for red (1 win, 0.5 draw, 0 loss) and how the game ended.</summary>
    public readonly record struct Outcome(double RedScore, string Reason, int Plies, IReadOnlyList<Move> Moves);

    public static Outcome Play(IReadOnlyList<Move> opening, IMatchPlayer red, IMatchPlayer black)
    {
        red.NewGame();
        black.NewGame();
        var position = EnginePosition.Create(Utils.OpeningPosition, 1, opening, out string error)
            ?? throw new InvalidOperationException("opening: " + error);
        var redScores = new List<int>(); // each score turned to red's view
        while (true)
        {
            int side = position.SideToMove;
            if (position.LegalMoves().Count == 0)
                return new Outcome(side == 1 ? 0 : 1, "mate", position.Moves.Count, position.Moves);
            switch (position.Repetition())
            {
                case Repetition.Win: return new Outcome(side == 1 ? 1 : 0, "perpetual check", position.Moves.Count, position.Moves);
                case Repetition.Loss: return new Outcome(side == 1 ? 0 : 1, "perpetual check", position.Moves.Count, position.Moves);
                case Repetition.Draw: return new Outcome(0.5, "repetition", position.Moves.Count, position.Moves);
            }
            if (position.Moves.Count >= MaxPlies)
                return new Outcome(0.5, "150 plies", position.Moves.Count, position.Moves);

            var (move, score) = (side == 1 ? red : black).Play(position);
            redScores.Add(score is { } s ? s * side : 0);
            position = position.Play(move, out error) ?? throw new InvalidOperationException($"{(side == 1 ? red : black).Name} played {move.Iccs}: {error}");

            if (redScores.Count >= DecisivePlies)
            {
                var last = redScores.Skip(redScores.Count - DecisivePlies).ToArray();
                if (last.All(v => v >= DecisiveScore)) return new Outcome(1, "adjudicated", position.Moves.Count, position.Moves);
                if (last.All(v => v <= -DecisiveScore)) return new Outcome(0, "adjudicated", position.Moves.Count, position.Moves);
            }
        }
    }
}
