/*
 * Starts the built game as a child process and returns its exit code and both output streams as a
 * ProcessRun. The streams are read by events while the game runs, because a full pipe would
 * otherwise block it. A run that exceeds the timeout is killed and reported with exit code -1.
 */
using System.Diagnostics;
using System.Text;

namespace Xiangqi.Tests.Window;

/// <summary>The result of one run of the executable.</summary>
public sealed record ProcessRun(int ExitCode, string Output, string Errors)
{
    public string Describe() => $"exit code {ExitCode}\n--- output ---\n{Output}\n--- errors ---\n{Errors}";
}

/// <summary>Runs the built game (Xiangqi.Desktop.dll, copied next to the tests) as its own process.</summary>
public static class DesktopProcess
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Xiangqi.Desktop.dll");

    public static ProcessRun Run(IEnumerable<string> arguments, string? display = null, int timeoutSeconds = 90)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own host; without it, the one on
        // the PATH is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable);
        // ArgumentList passes each entry as one argument, so spaces and empty strings need no
        // quoting.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // Only the given X display: never the developer's own screen or Wayland session.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        var errors = new StringBuilder();
        // The events arrive on other threads, hence the lock; null data marks the end of the
        // stream.
        process.OutputDataReceived += (_, line) => { if (line.Data is not null) lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) lock (errors) errors.AppendLine(line.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            // Waits for the readers too, so the text gathered before the kill is complete.
            process.WaitForExit();
            return new ProcessRun(-1, output.ToString(), errors + $"\n(killed after {timeoutSeconds} s)");
        }
        process.WaitForExit(); // lets the output readers finish
        return new ProcessRun(process.ExitCode, output.ToString(), errors.ToString());
    }
}
