using System.Diagnostics;
using System.Globalization;

namespace Xiangqi.Desktop.Bench;

/// <summary>
/// The real window's measures for <c>bench frames</c>: frames and drawn frames per second and the
/// process's processor time (every thread: the software renderer's too) over the run after a
/// settling time; how long the hidden window took to get its first frame ready (building the scene,
/// first-time code, the first pictures) and how long after it was put on screen its first frame was shown;
/// the process's resident memory at the end of the run.
/// </summary>
public sealed class WindowBenchMeter(string screen)
{
    /// <summary>Seconds after the first frame before measuring (the launch animation, the opponent list sliding in).</summary>
    public const double SettleSeconds = 8;

    private readonly Stopwatch sinceOpen = Stopwatch.StartNew();
    private double? readyMilliseconds, firstFrameMilliseconds;
    private long? firstFrameShownAt;
    private double startSeconds;
    private TimeSpan startProcessor;
    private long startFrames, startDrawn, frames, drawn;
    private bool measuring;

    /// <summary>The window has just been put on screen: its first frame's time counts from here.</summary>
    public void Shown()
    {
        readyMilliseconds ??= sinceOpen.Elapsed.TotalMilliseconds;
        sinceOpen.Restart();
    }

    /// <summary>A frame has ended; frames before the window is shown are not counted.</summary>
    public void Frame(long drawnSoFar)
    {
        if (readyMilliseconds is null) return;
        frames++;
        drawn = drawnSoFar;
        firstFrameMilliseconds ??= sinceOpen.Elapsed.TotalMilliseconds;
        firstFrameShownAt ??= DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        if (measuring || sinceOpen.Elapsed.TotalSeconds - firstFrameMilliseconds / 1000 < SettleSeconds) return;
        measuring = true;
        startSeconds = sinceOpen.Elapsed.TotalSeconds;
        startProcessor = Process.GetCurrentProcess().TotalProcessorTime;
        (startFrames, startDrawn) = (frames, drawn);
    }

    /// <summary>
    /// One line the bench reads: screen, frames/s, drawn/s, cores, first frame and ready time in ms,
    /// the wall clock (Unix ms) when the first frame was shown, from which the bench, which
    /// noted when it launched the program, has the whole start-up, and the resident memory in MB.
    /// </summary>
    public string Describe()
    {
        var seconds = Math.Max(1e-6, sinceOpen.Elapsed.TotalSeconds - startSeconds);
        var cores = (Process.GetCurrentProcess().TotalProcessorTime - startProcessor).TotalSeconds / seconds;
        var residentMegabytes = Environment.WorkingSet / (1024.0 * 1024);
        return string.Format(CultureInfo.InvariantCulture, "window bench: {0} fps {1:F1} drawn {2:F1} cores {3:F3} first-frame-ms {4:F0} ready-ms {5:F0} shown-at {6} rss-mb {7:F0}",
            screen, measuring ? (frames - startFrames) / seconds : 0, measuring ? (drawn - startDrawn) / seconds : 0,
            measuring ? cores : 0, firstFrameMilliseconds ?? 0, readyMilliseconds ?? 0, firstFrameShownAt ?? 0, residentMegabytes);
    }
}
