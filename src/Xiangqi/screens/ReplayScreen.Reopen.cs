namespace Xiangqi;

/// <summary>What the replay shows: the game, the step on the board, from which side, and whether it is the game just played.</summary>
public sealed record ReplayShown(GameRecord Record, int Shown, bool Turned, bool GamePlayed);

public sealed partial class ReplayScreen
{
    /// <summary>The replay on show, or null when it is closed.</summary>
    public ReplayShown? Held() => IsOpen ? new ReplayShown(record, Shown, turned, ShowsGamePlayed) : null;

    /// <summary>Opens again on what a replay built before showed (screens laid out again): the same game at the same step.</summary>
    public void Reopen(ReplayShown shown)
    {
        Open(shown.Record, atEnd: false);
        ShowsGamePlayed = shown.GamePlayed;
        turned = shown.Turned;
        Shown = Math.Clamp(shown.Shown, 0, MoveCount);
        Refresh();
    }
}
