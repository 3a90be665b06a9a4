namespace Xiangqi;

/// <summary>
/// Both sides' clocks: an allowance each and a bonus after each own move; the side to move's clock
/// runs. A clock at zero is a fallen flag, which loses.
/// </summary>
public sealed class GameClock
{
    private readonly ClockSetting setting;
    private long redMs, blackMs;

    /// <param name="redMs">What a saved game had left on red's clock; 0 starts from the full allowance.</param>
    public GameClock(ClockSetting setting, long redMs = 0, long blackMs = 0)
    {
        this.setting = setting;
        long full = setting.Minutes * 60_000L;
        this.redMs = redMs > 0 ? Math.Min(redMs, full * 4) : full;
        this.blackMs = blackMs > 0 ? Math.Min(blackMs, full * 4) : full;
    }

    public long RemainingMs(int colour) => colour == 1 ? redMs : blackMs;

    /// <summary>Runs the clock of <paramref name="colour"/> for <paramref name="seconds"/>; true when its flag has just fallen.</summary>
    public bool Run(int colour, double seconds)
    {
        long before = RemainingMs(colour);
        if (before <= 0) return false;
        long after = Math.Max(0, before - (long)(seconds * 1000));
        if (colour == 1) redMs = after; else blackMs = after;
        return after == 0;
    }

    /// <summary>The bonus of a move just made.</summary>
    public void Moved(int colour)
    {
        long bonus = setting.BonusSeconds * 1000L;
        if (colour == 1) redMs += bonus; else blackMs += bonus;
    }

    /// <summary>"9:58", minutes and seconds left (tenths under ten seconds).</summary>
    public static string Text(long ms)
    {
        if (ms < 10_000) return $"0:0{ms / 1000}.{ms % 1000 / 100}";
        long seconds = (ms + 999) / 1000;
        return $"{seconds / 60}:{seconds % 60:00}";
    }
}
