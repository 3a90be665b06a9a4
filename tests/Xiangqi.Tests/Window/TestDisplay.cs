using System.Diagnostics;

namespace Xiangqi.Tests.Window;

/// <summary>
/// An X display for the window test: a private Xvfb when it is installed (nothing shows on the
/// developer's screen), otherwise the display in DISPLAY. That one is shared by every window test
/// of the run: a test holds it alone until it lets go, so no click lands in another test's window.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private static readonly SemaphoreSlim sharedDisplay = new(1, 1);

    private readonly Process? server;
    private bool holdsSharedDisplay;

    private TestDisplay(string name, Process? server, bool holdsSharedDisplay = false)
    {
        Name = name;
        this.server = server;
        this.holdsSharedDisplay = holdsSharedDisplay;
    }

    /// <summary>The display name to put in DISPLAY, e.g. ":99".</summary>
    public string Name { get; }

    public static string? XvfbPath { get; } = FindOnPath("Xvfb");

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable =>
        XvfbPath is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no display can be started: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri)"
            : null;

    public static TestDisplay Start()
    {
        if (XvfbPath is null)
        {
            if (!sharedDisplay.Wait(SharedDisplayWait)) throw new TimeoutException($"the shared display stayed taken for {SharedDisplayWait.TotalMinutes} minutes");
            return new TestDisplay(Environment.GetEnvironmentVariable("DISPLAY")!, null, holdsSharedDisplay: true);
        }
        // -displayfd: Xvfb picks a free display itself and writes its number once it accepts clients.
        var start = new ProcessStartInfo(XvfbPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1600x1400x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { }; // drained, so Xvfb never blocks on a full pipe
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(process);
            throw new InvalidOperationException($"Xvfb ({XvfbPath}) did not report a display within 20 s");
        }
        return new TestDisplay(":" + line.Result.Trim(), process);
    }

    // Long enough for every other window test of a run to finish first.
    private static readonly TimeSpan SharedDisplayWait = TimeSpan.FromMinutes(10);

    public void Dispose()
    {
        if (server is not null) Stop(server);
        if (!holdsSharedDisplay) return;
        holdsSharedDisplay = false;
        sharedDisplay.Release();
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { /* already gone */ }
        process.Dispose();
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}

/// <summary>A test that needs an X display; skipped, with the reason, only when none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.Unavailable is { } reason) Skip = reason;
    }
}

/// <summary>A table of window cases; skipped, with the reason, only when no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.Unavailable is { } reason) Skip = reason;
    }
}
