using System.Diagnostics;
using System.Globalization;

namespace Xiangqi.Desktop.Bench;

/// <summary>
/// The real window's measures for <c>bench frames</c>: frames and drawn frames per second and the
/// process's processor time (every thread: the software renderer's too) over the run after a
/// settling time, and how long after the window opened the first frame was shown.
/// </summary>
public sealed class WindowBenchMeter(string screen)
{
    /// <summary>Seconds after the first frame before measuring (the launch animation, the opponent list sliding in).</summary>
    public const double SettleSeconds = 8;

    private readonly Stopwatch sinceOpen = Stopwatch.StartNew();
    private double? firstFrameMilliseconds;
    private double startSeconds;
    private TimeSpan startProcessor;
    private long startFrames, startDrawn, frames, drawn;
    private bool measuring;

    public void Frame(long drawnSoFar)
    {
        frames++;
        drawn = drawnSoFar;
        firstFrameMilliseconds ??= sinceOpen.Elapsed.TotalMilliseconds;
        if (measuring || sinceOpen.Elapsed.TotalSeconds - firstFrameMilliseconds / 1000 < SettleSeconds) return;
        measuring = true;
        startSeconds = sinceOpen.Elapsed.TotalSeconds;
        startProcessor = Process.GetCurrentProcess().TotalProcessorTime;
        (startFrames, startDrawn) = (frames, drawn);
    }

    /// <summary>One line the bench reads: screen, frames/s, drawn/s, cores, first frame in ms.</summary>
    public string Describe()
    {
        var seconds = Math.Max(1e-6, sinceOpen.Elapsed.TotalSeconds - startSeconds);
        var cores = (Process.GetCurrentProcess().TotalProcessorTime - startProcessor).TotalSeconds / seconds;
        return string.Format(CultureInfo.InvariantCulture, "window bench: {0} fps {1:F1} drawn {2:F1} cores {3:F3} first-frame-ms {4:F0}",
            screen, measuring ? (frames - startFrames) / seconds : 0, measuring ? (drawn - startDrawn) / seconds : 0,
            measuring ? cores : 0, firstFrameMilliseconds ?? 0);
    }
}
