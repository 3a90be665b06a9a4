using System.Diagnostics;
using System.Globalization;

namespace Xiangqi.Desktop.Game;

/// <summary>
/// The frame count and the longest frame's work (input, the game's frame with any computer turn
/// in it, and drawing; not the wait for the next frame), measured with the high-resolution timer.
/// </summary>
public sealed class FrameStats
{
    private long started;

    public long Frames { get; private set; }
    public double LongestMilliseconds { get; private set; }
    public long LongestFrame { get; private set; }

    public void BeginFrame() => started = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Frames++;
        if (milliseconds <= LongestMilliseconds) return;
        LongestMilliseconds = milliseconds;
        LongestFrame = Frames;
    }

    public string Describe() => string.Format(CultureInfo.InvariantCulture,
        "Frame stats: {0} frames; longest frame {1:F1} ms (frame {2})", Frames, LongestMilliseconds, LongestFrame);
}
