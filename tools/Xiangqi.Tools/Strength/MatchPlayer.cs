namespace Xiangqi.Tools.Strength;

/// <summary>One side of a bench game: its move in a position and its score for the side to move, if it tells one.</summary>
public interface IMatchPlayer : IDisposable
{
    string Name { get; }
    void NewGame();
    (Move Move, int? Score) Play(EnginePosition position);
}

/// <summary>The strong engine, at a fixed time per move or as one step of the ladder.</summary>
public sealed class OwnEnginePlayer(string name, Func<StrongEngine, EnginePosition, ThinkResult> think, int seed) : IMatchPlayer
{
    private readonly StrongEngine engine = new(seed: seed);

    public string Name => name;

    public void NewGame() => engine.NewGame();

    public (Move Move, int? Score) Play(EnginePosition position)
    {
        var result = think(engine, position);
        return (result.Best, result.Score);
    }

    public void Dispose()
    {
    }
}

/// <summary>Fairy-Stockfish with fixed "go" words (e.g. "depth 8").</summary>
public sealed class FairyPlayer(string go) : IMatchPlayer
{
    private readonly UciEngineProcess process = new(UciEngineProcess.FairyStockfish);

    public string Name => "Fairy-Stockfish " + go;

    public void NewGame() => process.NewGame();

    public (Move Move, int? Score) Play(EnginePosition position) => process.Go(position.Moves, go);

    public void Dispose() => process.Dispose();
}
