using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>bench perft [depth]: perft from the opening on one thread, timed (default depth 5).</summary>
public static class BenchPerftCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 1);
        int depth = args.Length > 0 ? ToolArguments.ParseDepth(args[0], min: 1) : 5;
        var board = new ArrayBoard();
        board.Load(DB.BuildDictionary(DB.greatArrayString(Utils.KeysFromText(Utils.OpeningPosition))));
        var perft = new Perft(board);
        // A second of smaller counts first, so that the runtime has compiled the walk fully.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            perft.Count(3, 1);

        // Wall time is the figure; the process's processor time shows how much of it was ours.
        var process = Process.GetCurrentProcess();
        TimeSpan cpuBefore = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        long nodes = perft.Count(depth, 1);
        watch.Stop();
        process.Refresh();
        double cpuSeconds = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        double seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"perft {depth}: {nodes} nodes in {seconds:F2} s (processor {cpuSeconds:F2} s), {nodes / seconds:F0} nodes/s");
        return 0;
    }
}
