using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Xiangqi.Tools.Render;

/// <summary>
/// The real window's measures: the game's window on a few screens and an empty raylib window of
/// the same size and flags, one after the other in this run, each in a process of its own that
/// measures its frames and its processor time (every thread, the software renderer's too).
/// </summary>
public static partial class WindowBench
{
    /// <summary>
    /// "empty" has to stay first: the rows after it are divided by its frame rate. The arguments
    /// are added to the common ones of that run.
    /// </summary>
    private static readonly (string Screen, string[] Arguments)[] Runs =
    [
        ("empty", []),
        ("home", []),
        ("opponents", []),
        ("game", ["--play", "renji:0"]),
    ];

    public static int Run(int width, int height, int seconds, string? packagedProgram = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("No display: the real window's measures are skipped (run under xvfb-run for them).");
            return 0;
        }
        var program = packagedProgram ?? DesktopProgram();
        if (program is null)
        {
            Console.WriteLine("The desktop program is not built (dotnet build src/Xiangqi.Desktop): the real window's measures are skipped.");
            return 0;
        }
        Console.WriteLine($"Real window of {program}, {width}x{height}, {seconds} s each, measured after the first 8 s:");
        Console.WriteLine("screen      frames/s  drawn/s  cores   fps vs empty  first frame ms  ready ms  launch ms  launch vs empty  RSS MB");
        double? emptyFps = null, emptyLaunch = null;
        foreach (var (screen, arguments) in Runs)
        {
            var line = Measure(program, screen, width, height, seconds, arguments);
            if (line is null)
            {
                Console.WriteLine($"{screen,-10}  (no measures; the window did not run)");
                continue;
            }
            emptyFps ??= screen == "empty" ? line.Value.Fps : null;
            emptyLaunch ??= screen == "empty" ? line.Value.Launch : null;
            var ratio = emptyFps is { } empty && empty > 0 ? line.Value.Fps / empty : double.NaN;
            var launchRatio = emptyLaunch is { } emptyStart && emptyStart > 0 ? line.Value.Launch / emptyStart : double.NaN;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-10} {1,9:F1} {2,8:F1} {3,6:F2} {4,13:P0} {5,15:F0} {6,9:F0} {7,10:F0} {8,15:F2}x {9,7:F0}",
                screen, line.Value.Fps, line.Value.Drawn, line.Value.Cores, ratio, line.Value.FirstFrame, line.Value.Ready, line.Value.Launch, launchRatio, line.Value.Resident));
        }
        return 0;
    }

    /// <summary>
    /// One run of the program in its own process. Launch is the whole start-up a player waits
    /// through: from starting the process to its window showing its first frame.
    /// </summary>
    private static (double Fps, double Drawn, double Cores, double FirstFrame, double Ready, double Launch, double Resident)? Measure(string program, string screen, int width, int height, int seconds, string[] extra)
    {
        var data = Directory.CreateTempSubdirectory("xiangqi-bench-");
        try
        {
            var dll = program.EndsWith(".dll", StringComparison.Ordinal);
            var start = new ProcessStartInfo(dll ? "dotnet" : program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in (dll ? new[] { program } : []).Concat(new[] { "--size", $"{width}x{height}", "--data-dir", data.FullName, "--exit-after",
                         seconds.ToString(CultureInfo.InvariantCulture), "--bench-window", screen }).Concat(extra))
                start.ArgumentList.Add(argument);
            var launched = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = BenchLine().Match(output);
            if (!match.Success) return null;
            double Number(string name) => double.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
            // A program built before it reported its resident memory leaves that column empty.
            var resident = match.Groups["rss"].Success ? Number("rss") : double.NaN;
            return (Number("fps"), Number("drawn"), Number("cores"), Number("first"), Number("ready"), Number("shown") - launched, resident);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The desktop program built next to this tool's configuration, or any build of it.</summary>
    private static string? DesktopProgram()
    {
        var root = RepositoryRoot.Find();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Parent?.Name ?? "Debug";
        var builds = new[] { configuration, "Release", "Debug" }
            .Select(name => Path.Combine(root, "src", "Xiangqi.Desktop", "bin", name, "net10.0", "Xiangqi.Desktop.dll"));
        // Null when no candidate exists on disk, which Run reports as a program that is not built.
        return builds.FirstOrDefault(File.Exists);
    }

    [GeneratedRegex(@"window bench: \S+ fps (?<fps>[\d.]+) drawn (?<drawn>[\d.]+) cores (?<cores>[\d.]+) first-frame-ms (?<first>[\d.]+) ready-ms (?<ready>[\d.]+) shown-at (?<shown>\d+)(?: rss-mb (?<rss>[\d.]+))?")]
    private static partial Regex BenchLine();
}
