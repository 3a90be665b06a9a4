using System.Diagnostics;
using System.Globalization;

namespace Xiangqi.Desktop.Game;

/// <summary>
/// The frame count and the longest frame's work (input, the game's frame with any computer turn
/// in it, and drawing; not the wait for the next frame), measured with the high-resolution timer.
/// The first frame, which lays out every screen and rasterises the first text, is reported apart.
/// </summary>
public sealed class FrameStats
{
    private long started;
    private bool computerTurnInFrame;

    public long Frames { get; private set; }
    public double FirstMilliseconds { get; private set; }
    public double LongestMilliseconds { get; private set; }
    public long LongestFrame { get; private set; }
    public int ComputerTurns { get; private set; }
    public double LongestComputerTurnMilliseconds { get; private set; }

    /// <summary>Notes that the computer chose and played its move in the frame being measured.</summary>
    public void MarkComputerTurn() => computerTurnInFrame = true;

    public void BeginFrame() => started = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Frames++;
        if (Frames == 1) FirstMilliseconds = milliseconds;
        else if (milliseconds > LongestMilliseconds) (LongestMilliseconds, LongestFrame) = (milliseconds, Frames);
        if (computerTurnInFrame)
        {
            ComputerTurns++;
            LongestComputerTurnMilliseconds = Math.Max(LongestComputerTurnMilliseconds, milliseconds);
            computerTurnInFrame = false;
        }
    }

    public string Describe() => string.Format(CultureInfo.InvariantCulture,
        "Frame stats: {0} frames; longest frame {1:F1} ms (frame {2}); first frame {3:F1} ms; " +
        "{4} computer turns, the longest frame with one {5:F1} ms",
        Frames, LongestMilliseconds, LongestFrame, FirstMilliseconds, ComputerTurns, LongestComputerTurnMilliseconds);
}
