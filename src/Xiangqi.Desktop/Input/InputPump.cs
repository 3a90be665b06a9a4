using Raylib_cs;

namespace Xiangqi.Desktop.Input;

/// <summary>
/// Polls the window's events more often than frames come: every couple of milliseconds while a
/// frame waits for its time, and now and then during a long frame, so that a quick click's press
/// and release fall into different polls (raylib keeps only the button's latest state per poll)
/// and each reaches the mouse's queue. A key press stops the polling until the frame has read the
/// keys, since the next poll would clear it.
/// </summary>
public sealed class InputPump(MousePointer mouse)
{
    /// <summary>Seconds between polls while waiting.</summary>
    public const double WaitInterval = 0.002;

    /// <summary>Seconds after which a busy frame polls again.</summary>
    public const double BusyInterval = 0.003;

    private double lastPoll;
    private bool holding;

    /// <summary>Polls during the frame's work when the last poll is long enough ago.</summary>
    public void PollIfDue()
    {
        if (Raylib.GetTime() - lastPoll >= BusyInterval) Poll();
    }

    public void Poll()
    {
        if (holding) return;
        Raylib.PollInputEvents();
        AfterPoll();
    }

    /// <summary>Reads what a poll brought.</summary>
    public void AfterPoll()
    {
        lastPoll = Raylib.GetTime();
        mouse.ReadAfterPoll();
        if (Raylib.GetKeyPressed() != 0) holding = true;
    }

    /// <summary>The frame has read its keys (called once they all are): polling may go on.</summary>
    public void KeysRead() => holding = false;

    /// <summary>Waits until the window clock reaches <paramref name="time"/>, polling all the while.</summary>
    public void WaitUntil(double time)
    {
        while (true)
        {
            Poll();
            var left = time - Raylib.GetTime();
            if (left <= 0) return;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, WaitInterval)));
        }
    }
}
