using Raylib_cs;
using Xiangqi.Desktop.Input;

namespace Xiangqi.Desktop;

/// <summary>
/// Starts the frames at the display's frame rate, polling the input while it waits (raylib's
/// own pacing would sleep through it), and measures each frame's length.
/// </summary>
public sealed class FramePacer(InputPump pump)
{
    private double frameStart = double.NaN;

    /// <summary>Waits for the next frame's start and returns the seconds since the previous one (0 for the first).</summary>
    public float NextFrame(int framesPerSecond)
    {
        if (double.IsNaN(frameStart))
        {
            frameStart = Raylib.GetTime();
            return 0;
        }
        pump.WaitUntil(frameStart + 1.0 / Math.Max(1, framesPerSecond));
        var now = Raylib.GetTime();
        var length = now - frameStart;
        frameStart = now;
        return (float)length;
    }
}
