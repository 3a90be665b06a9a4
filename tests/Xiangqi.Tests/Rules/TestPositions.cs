namespace Xiangqi.Tests.Rules;

/// <summary>Builds positions the way a game sets them up.</summary>
internal static class TestPositions
{
    public const string Opening = Utils.OpeningPosition;

    public static GamePosition NewGame(string text) => GamePosition.FromText(text);

    /// <summary>Plays a move in both structures, as the controller does.</summary>
    public static void Play(GamePosition db, int qx, int qy, int mx, int my) => RandomPositions.Play(db, qx, qy, mx, my);

    public static void Play(GamePosition db, string moveText)
    {
        var (qx, qy, mx, my) = Move.Parse(moveText)!.Value;
        Play(db, qx, qy, mx, my);
    }

    public static string Snapshot(GamePosition db) =>
        string.Join(",", db.dicChessInfos.Select(p => $"{p.Key}@{p.Value.x}{p.Value.y}"))
        + "|" + string.Join(",", db.arrayMap.Cast<string>());

    public static string Moves(IEnumerable<int[]>? moves) =>
        moves is null ? "none" : string.Join(" ", moves.Select(d => $"{d[0]}{d[1]}"));
}
