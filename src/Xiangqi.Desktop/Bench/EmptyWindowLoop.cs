/*
 * Clears and shows a bare window 60 times a second until it is closed or the time is up, then
 * prints the meter's line.
 */
using Raylib_cs;
using Xiangqi.Desktop.Input;
using Xiangqi.Desktop.Window;

namespace Xiangqi.Desktop.Bench;

/// <summary>The window with nothing in it, paced like the game's: what the renderer costs on its own.</summary>
public static class EmptyWindowLoop
{
    public static int Run(DesktopWindow window, double seconds, WindowBenchMeter meter)
    {
        var pump = new InputPump(new MousePointer());
        var pacer = new FramePacer(pump);
        window.Show();
        meter.Shown();
        var start = Raylib.GetTime();
        long drawn = 0;
        // The meter lets 8 seconds pass before it measures, so a 10-second run measures about its
        // last 2.
        while (!window.CloseRequested && Raylib.GetTime() - start < seconds)
        {
            pacer.NextFrame(60);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 18, 14, 255));
            pump.KeysRead();
            // Flushing, swapping and polling are separate calls here because raylib's EndDrawing
            // would also poll the input itself.
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            pump.Poll();
            meter.Frame(++drawn);
        }
        Console.WriteLine(meter.Describe());
        return DesktopProgram.ExitOk;
    }
}
