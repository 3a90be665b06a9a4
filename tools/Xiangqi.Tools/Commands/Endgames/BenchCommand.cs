using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>
/// "endgames bench": single-threaded timings over the endgame list, so that changes to the
/// solver or to the computer's search can be compared run to run: the checking-move proof,
/// the full-width search to two moves, and the computer's reply to the first stored move.
/// </summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        string root = RepositoryRoot.Find();
        var lines = EndgameFiles.ReadSolutions(File.ReadAllText(Path.Combine(root, EndgameFiles.SolutionsPath)));
        var texts = EndgamePositions.Texts;
        var checks = new MateSolver(checksOnly: true);
        var full = new MateSolver(checksOnly: false);
        long checkNodes = 0, fullNodes = 0;
        var checkTime = new Stopwatch();
        var fullTime = new Stopwatch();
        var replyTime = new Stopwatch();
        int replies = 0;

        foreach (var (fen, id) in texts.Select((f, i) => (f, i)))
        {
            var board = EndgameBoard.FromFen(fen)!;
            checks.Reset();
            checkTime.Start();
            checks.ShortestWin(board, 12);
            checkTime.Stop();
            checkNodes += checks.Nodes;

            full.Reset();
            fullTime.Start();
            full.ShortestWin(board, 2);
            fullTime.Stop();
            fullNodes += full.Nodes;

            if (!lines.TryGetValue(id, out var line)) continue;
            var table = new GameTable(fen);
            table.PlayPlayer(line[0]);
            replyTime.Start();
            table.ComputerTurn();
            replyTime.Stop();
            replies++;
        }

        Console.WriteLine($"checking-move proofs: {texts.Length} positions, {checkNodes} nodes, {checkTime.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"full-width to 2 moves: {texts.Length} positions, {fullNodes} nodes, {fullTime.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"computer replies: {replies}, {replyTime.Elapsed.TotalMilliseconds / Math.Max(1, replies):F1} ms each");
        return 0;
    }
}
