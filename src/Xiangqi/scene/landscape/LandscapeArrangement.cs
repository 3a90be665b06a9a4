using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// Where the game's parts stand in a window wider than tall, in canvas units (origin at the
/// canvas centre): the board as tall as the canvas allows on the left, the side panel on the
/// right with the opponent at the top, the move list in the middle and the player at the bottom.
/// </summary>
public readonly record struct LandscapeArrangement(float CanvasWidth, float CanvasHeight)
{
    /// <summary>The side panel is never narrower than this share of the canvas height.</summary>
    public const float MinPanelShare = 0.5f;

    private const float PortraitHalf = UiBuilder.PortraitSize / 2;

    public float Margin => CanvasHeight * 0.025f;

    public float BoardScale
    {
        get
        {
            var byHeight = (CanvasHeight - 2 * Margin) / BoardLayout.BoardBandHeight;
            var byWidth = (CanvasWidth - CanvasHeight * MinPanelShare - 3 * Margin) / ObjtUtils.DesignWidth;
            return Math.Max(0.4f, Math.Min(byHeight, byWidth));
        }
    }

    /// <summary>The board panel's position (its scale is <see cref="BoardScale"/>).</summary>
    public Vector2 Board => new(-CanvasWidth / 2 + Margin + ObjtUtils.DesignWidth / 2 * BoardScale, 0);

    public float PanelLeft => Board.X + ObjtUtils.DesignWidth / 2 * BoardScale + Margin;

    public float PanelRight => CanvasWidth / 2 - Margin;

    public float PanelWidth => PanelRight - PanelLeft;

    private float Top => CanvasHeight / 2 - Margin;

    private float Bottom => -CanvasHeight / 2 + Margin;

    public Vector2 OpponentPortrait => new(PanelLeft + PortraitHalf + 10, Top - PortraitHalf - 10);

    /// <summary>The opponent's name and strength: right of the portrait, in its upper half.</summary>
    public Rect OpponentText => Rect.FromCenter(
        new Vector2((OpponentPortrait.X + PortraitHalf + 30 + PanelRight) / 2, OpponentPortrait.Y + 45),
        new Vector2(PanelRight - OpponentPortrait.X - PortraitHalf - 30, 110));

    public Vector2 Thinking => OpponentPortrait - new Vector2(0, 175);

    /// <summary>The talk bubble, relative to the portrait: beside its lower half, under the name and clear of the thinking sign.</summary>
    public Vector2 TalkBubble => UiBuilder.TalkBesidePortrait - new Vector2(0, 85);

    /// <summary>The pieces black has taken, under the opponent.</summary>
    public Rect TakenByBlack => Rect.FromCenter(new Vector2((PanelLeft + PanelRight) / 2, Thinking.Y - 110),
        new Vector2(PanelWidth, 90));

    public Vector2 PlayerPortrait => new(PanelLeft + PortraitHalf + 10, Bottom + PortraitHalf + 10);

    /// <summary>The player's energy, right of the portrait.</summary>
    public Rect Energy => Rect.FromCenter(new Vector2(PlayerPortrait.X + PortraitHalf + 30 + 170, PlayerPortrait.Y), new Vector2(340, 80));

    /// <summary>The hint's note, in the side panel over the pieces red has taken, clear of the board.</summary>
    public Vector2 HintNote => new((PanelLeft + PanelRight) / 2, TakenByRed.Center.Y);

    /// <summary>The pieces red has taken, over the player.</summary>
    public Rect TakenByRed => Rect.FromCenter(new Vector2((PanelLeft + PanelRight) / 2, PlayerPortrait.Y + PortraitHalf + 70),
        new Vector2(PanelWidth, 90));

    /// <summary>The move list between the two rows of taken pieces.</summary>
    public Rect MoveList
    {
        get
        {
            var top = TakenByBlack.Y - 20;
            var bottom = TakenByRed.Top + 20;
            return Rect.FromCenter(new Vector2((PanelLeft + PanelRight) / 2, (top + bottom) / 2),
                new Vector2(PanelWidth, Math.Max(200, top - bottom)));
        }
    }

    /// <summary>
    /// The place of the n-th of the side panel's buttons: two columns at the bottom right, filled
    /// from the bottom row upwards, right column first; a left one stands beside the right one of
    /// its row, <paramref name="rightWidth"/> wide (a caption may widen a button).
    /// </summary>
    public Vector2 Button(int index, Vector2 size, float? rightWidth = null)
    {
        var column = index % 2;
        var row = index / 2;
        var x = column == 0 ? PanelRight - size.X / 2 : PanelRight - (rightWidth ?? size.X) - 30 - size.X / 2;
        return new Vector2(x, Bottom + size.Y / 2 + 10 + row * (size.Y + 30));
    }
}
