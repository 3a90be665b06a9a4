using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The players' figures in the portrait frames, each in the robe of its own side: the lower one
/// wears the colour of the side at the bottom (black when the person holds black, or when a
/// two-player board has turned to black), and at a two-player board the upper frame shows the
/// other person, in the other colour, where a computer's picture would stand. The in-game layer
/// follows the board's turning every frame; the result screen sets it once as it opens.
/// </summary>
public sealed class SidePortraits(Table board) : Component
{
    /// <summary>The other person's figure, a child of the upper frame, shown at a two-player board only.</summary>
    public const string RivalNodeName = "rival";

    protected override void OnUpdate(float deltaTime)
    {
        var data = GameContext.Of(this).Data;
        Show(Node.FindChild("my"), Node.FindChild("pc"), board.Turned ? -1 : 1, data?.gameType == FreeModes.TwoPlayers);
    }

    public static void Show(Node? player, Node? opponent, int bottomColour, bool twoPlayers)
    {
        if (player?.GetComponent<PlayerPortraitArt>() is { } figure) figure.Colour = bottomColour;
        if (opponent?.FindChild(RivalNodeName) is not { } rival) return;
        rival.Active = twoPlayers;
        if (rival.GetComponent<PlayerPortraitArt>() is { } other) other.Colour = -bottomColour;
    }
}
