using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Xiangqi.Tests.Window;

/// <summary>A control on screen as the game's ui map lists it: node path and window rectangle.</summary>
public readonly record struct MappedControl(string Path, int X, int Y, int Width, int Height)
{
    public (int X, int Y) Centre => (X + Width / 2, Y + Height / 2);
}

/// <summary>
/// The game running in its own process on a test display, driven like a person would: real mouse
/// clicks and key presses through xdotool, at positions read from the game's ui map; F12 saves a
/// screenshot into the data folder.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly string display;
    private readonly StringBuilder output = new();
    private string? window;
    private int screenshots;

    public RunningGame(TestDisplay testDisplay, string dataFolder, params string[] arguments)
    {
        display = testDisplay.Name;
        DataFolder = dataFolder;
        UiMapFile = Path.Combine(dataFolder, "ui-map.txt");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopProcess.Executable);
        foreach (var argument in new[] { "--data-dir", dataFolder, "--ui-map", UiMapFile }.Concat(arguments))
            start.ArgumentList.Add(argument);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => { if (line.Data is not null) lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) lock (output) output.AppendLine(line.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataFolder { get; }
    public string UiMapFile { get; }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public static string? XdotoolPath { get; } = TestDisplay.FindOnPath("xdotool");

    /// <summary>The controls listed in the ui map now (empty until the game writes it).</summary>
    public IReadOnlyList<MappedControl> Controls()
    {
        string text;
        try { text = File.ReadAllText(UiMapFile); }
        catch (IOException) { return []; } // not written yet; the game renames the file into place whole
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var fields = line.Split('\t');
            Assert.True(fields.Length == 5, $"ui map line '{line}' has {fields.Length} fields");
            return new MappedControl(fields[0], int.Parse(fields[1]), int.Parse(fields[2]), int.Parse(fields[3]), int.Parse(fields[4]));
        }).ToList();
    }

    /// <summary>Waits until the control at that path is on screen; fails with what is there instead.</summary>
    public MappedControl WaitFor(string path, double seconds = 20)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var found = Controls().FirstOrDefault(control => control.Path == path);
            if (found.Path is not null) return found;
            if (DateTime.UtcNow > end || process.HasExited)
                Assert.Fail($"'{path}' did not come on screen; the ui map lists:\n{string.Join('\n', Controls().Select(c => c.Path).Distinct())}\n--- game output ---\n{Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits until the control is on screen and has stopped moving (buttons rise in, panels pop up).</summary>
    public MappedControl WaitForSteady(string path, double seconds = 20)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        var last = WaitFor(path, seconds);
        while (true)
        {
            Thread.Sleep(400);
            var now = WaitFor(path, Math.Max(1, (end - DateTime.UtcNow).TotalSeconds));
            if (now == last) return now;
            if (DateTime.UtcNow > end) Assert.Fail($"'{path}' kept moving: {last} then {now}");
            last = now;
        }
    }

    /// <summary>Waits for the control to stand still, then clicks its middle: move, a short rest, press, hold, release.</summary>
    public void Click(string path)
    {
        var (x, y) = WaitForSteady(path).Centre;
        Xdotool("mousemove", "--window", Window, x.ToString(), y.ToString(), "sleep", "0.3",
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");
    }

    /// <summary>Clicks a window point, as <see cref="Click"/> does a control's middle.</summary>
    public void ClickAt((int X, int Y) point) =>
        Xdotool("mousemove", "--window", Window, point.X.ToString(), point.Y.ToString(), "sleep", "0.3",
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");

    /// <summary>A quick tap on the control's middle: press and release <paramref name="holdSeconds"/> apart, as a touchpad gives them.</summary>
    public void QuickClick(string path, double holdSeconds)
    {
        var (x, y) = WaitForSteady(path).Centre;
        Xdotool("mousemove", "--window", Window, x.ToString(), y.ToString(), "sleep", "0.3",
            "mousedown", "1", "sleep", holdSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "mouseup", "1");
    }

    public void PressKey(string key) => Xdotool("key", "--window", Window, key);

    /// <summary>The window's size in pixels as the X server has it.</summary>
    public (int Width, int Height) WindowSize()
    {
        var geometry = Xdotool("getwindowgeometry", Window).Split('\n').Select(line => line.Trim())
            .FirstOrDefault(line => line.StartsWith("Geometry:", StringComparison.Ordinal));
        Assert.True(geometry is not null, "xdotool reported no window geometry\n" + Output);
        var size = geometry!["Geometry:".Length..].Trim().Split('x');
        return (int.Parse(size[0]), int.Parse(size[1]));
    }

    /// <summary>Presses F12 and waits for the game to save the picture; returns it.</summary>
    public PngImage Screenshot()
    {
        var file = Path.Combine(DataFolder, $"screenshot-{++screenshots:D3}.png");
        // Held for a while, so that a slow frame still sees the key go down.
        Xdotool("keydown", "--window", Window, "F12", "sleep", "0.2", "keyup", "--window", Window, "F12");
        var end = DateTime.UtcNow.AddSeconds(15);
        while (true)
        {
            if (File.Exists(file) && Output.Contains(file)) return PngImage.Read(File.ReadAllBytes(file));
            if (DateTime.UtcNow > end) Assert.Fail($"no screenshot {file}\n{Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Asks the game to end as Ctrl+C does and waits for it; its exit code.</summary>
    public int Stop()
    {
        if (!process.HasExited) _ = kill(process.Id, Sigterm);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20))) Assert.Fail("the game did not end after SIGTERM\n" + Output);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private string Window => window ??= FindWindow();

    private string FindWindow()
    {
        var end = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var found = Xdotool("search", "--name", "中国象棋").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (found is not null) return found;
            if (DateTime.UtcNow > end || process.HasExited) Assert.Fail("the game's window never appeared\n" + Output);
            Thread.Sleep(200);
        }
    }

    private string Xdotool(params string[] arguments)
    {
        Assert.True(XdotoolPath is not null, "xdotool is not installed (apt-get install xdotool); the click-through needs it");
        var start = new ProcessStartInfo(XdotoolPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return text;
    }

    private const int Sigterm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
