namespace Xiangqi;

/// <summary>The hub's events of the games beside the described modes, kept apart from the described catalogue.</summary>
public static class FreeEvents
{
    /// <summary>At a two-player board the other person is to move now.</summary>
    public const string BoardTurn = "BoardTurn";

    /// <summary>Open the screen of the other ways to play.</summary>
    public const string ShowMorePanel = "ShowMorePanel";

    /// <summary>Open the position editor.</summary>
    public const string ShowEditor = "ShowEditor";
}
