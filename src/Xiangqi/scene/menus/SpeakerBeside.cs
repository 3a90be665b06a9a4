using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A level list on a canvas with room beside it (a wide window): the speaker and its talk bubble
/// leave their row under the title for the room left of the list, so that the list reaches up to
/// the title. On a narrower canvas they stand where the scene put them.
/// </summary>
internal sealed class SpeakerBeside
{
    /// <summary>The bubble beside the list: narrower than in its row, taller for the wrapped line.</summary>
    public static readonly Vector2 BubbleSize = new(460, 260);

    /// <summary>Design units below the top edge where a list begins once its speaker stands beside it.</summary>
    public const float ListTop = ListScreenParts.TitleBottom + 40;

    private const float Gap = 40;
    private const float TailLength = 42;
    private static float SpeakerRadius => ListScreenParts.SpeakerRadius;

    /// <summary>From the list's edge outwards: gap, bubble, tail, portrait, gap.</summary>
    private static float RoomNeeded => Gap + BubbleSize.X + TailLength + 8 + 2 * SpeakerRadius + Gap;

    private readonly Dictionary<Node, (Vector2 Position, Vector2 Size)> asBuilt = new();

    /// <summary>The speaker stands beside the list now.</summary>
    public bool Beside { get; private set; }

    public static bool Fits(float canvasWidth) => (canvasWidth - ListScreenParts.InsetWidth) / 2 >= RoomNeeded;

    /// <summary>Places the talk bar of <paramref name="screen"/> for the canvas width; true when the arrangement changed.</summary>
    public bool Follow(Node screen, float canvasWidth)
    {
        var beside = Fits(canvasWidth);
        if (beside == Beside) return false;
        Beside = beside;
        if (screen.FindChild("talkBar") is { } bar)
        {
            if (beside) PlaceBeside(bar);
            else Restore();
        }
        return true;
    }

    // The bubble's right edge keeps the gap to the list's inset, its top is level with the list's; the portrait faces its middle.
    private void PlaceBeside(Node bar)
    {
        Keep(bar, new Vector2(-ListScreenParts.InsetWidth / 2 - Gap - BubbleSize.X / 2, ScreenSteps.Point(0, ListTop + BubbleSize.Y / 2).Y), bar.Size);
        var speaker = new Vector2(-BubbleSize.X / 2 - TailLength - 8 - SpeakerRadius, 0);
        if (bar.FindChild("frame") is { } frame) Keep(frame, speaker, frame.Size);
        if (bar.FindChild("head") is { } head) Keep(head, speaker, head.Size);
        if (bar.FindChild("bubble") is { } bubble) Keep(bubble, Vector2.Zero, BubbleSize);
        if (bar.FindChild("Text") is { } text) Keep(text, Vector2.Zero, BubbleSize - new Vector2(60, 40));
    }

    private void Keep(Node node, Vector2 position, Vector2 size)
    {
        asBuilt.TryAdd(node, (node.LocalPosition, node.Size));
        (node.LocalPosition, node.Size) = (position, size);
    }

    private void Restore()
    {
        foreach (var (node, (position, size)) in asBuilt) (node.LocalPosition, node.Size) = (position, size);
        asBuilt.Clear();
    }
}
