namespace Xiangqi;

public partial class DB
{
    // The clocks of a free game that has one.
    private GameClock? clocks;
    private double lastTick = double.NaN;

    /// <summary>The clocks of the game on the board, or null when it has none.</summary>
    public GameClock? Clocks => IsFreeGame ? clocks : null;

    // The side to move's clock runs while the game is on; a fallen flag loses.
    private void TickClock()
    {
        double t = now;
        double elapsed = double.IsNaN(lastTick) ? 0 : t - lastTick;
        lastTick = t;
        if (clocks is null || !gameStarted || isGameOver || !IsFreeGame || elapsed <= 0 || elapsed > 5) return;
        int colour = ColourToMove;
        if (!clocks.Run(colour, elapsed)) return;
        Debuger.Log("超时判负", colour == 1 ? "红" : "黑");
        EndFree(winner: -colour, ResultDelay);
    }
}
