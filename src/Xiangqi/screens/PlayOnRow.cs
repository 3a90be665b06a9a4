using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The replay's row of 续下 buttons, each as wide as its caption needs in the language shown (never
/// narrower than the Chinese row's buttons), side by side around the back button's column, within
/// the room the screen gives the row. The captions are measured while drawing, where the font is at
/// hand, and the row follows in the next update.
/// </summary>
public sealed class PlayOnRow : Component, IDrawable
{
    private static readonly string[] Names = [PlayOn.RedName, PlayOn.BlackName, PlayOn.TwoName];

    public const float MinWidth = 280;

    /// <summary>Room between the caption and the plate's edge on either side, past its gold line.</summary>
    public const float Padding = 30;

    /// <summary>The Chinese row's gap between its buttons, kept while there is room; narrower, down to the least, before any button shrinks.</summary>
    public const float Gap = 50, LeastGap = 16;

    /// <summary>The upright row's room: the layout's width less a margin at either edge.</summary>
    public const float UprightRoom = 1040;

    private readonly float[] captionWidths = new float[Names.Length];

    /// <summary>Width the row may take, centred on the back button: the side panel's in a wide window.</summary>
    public float Room { get; set; } = UprightRoom;

    public void Draw(ICanvas canvas)
    {
        for (var i = 0; i < Names.Length; i++)
            captionWidths[i] = Node.FindChild(Names[i])?.GetComponent<ButtonArt>() is { } art
                ? canvas.MeasureText(art.Caption, art.CaptionSize).X
                : 0;
    }

    protected override void OnUpdate(float deltaTime) => Arrange();

    public void Arrange()
    {
        Span<float> widths = stackalloc float[Names.Length];
        var total = 0f;
        for (var i = 0; i < Names.Length; i++) total += widths[i] = Math.Max(MinWidth, captionWidths[i] + 2 * Padding);
        var gaps = Names.Length - 1;
        var gap = Math.Clamp((Room - total) / gaps, LeastGap, Gap);
        // Too wide for the room even so: every button gives up the same share, and its caption shrinks to fit.
        var shrink = Math.Min(1, (Room - gap * gaps) / total);
        var centre = Node.FindChild("backBtn")?.LocalPosition.X ?? 0;
        var x = centre - (total * shrink + gap * gaps) / 2;
        for (var i = 0; i < Names.Length; i++)
        {
            var width = widths[i] * shrink;
            if (Node.FindChild(Names[i]) is { } button)
            {
                button.Size = button.Size with { X = width };
                button.LocalPosition = button.LocalPosition with { X = x + width / 2 };
            }
            x += width + gap;
        }
    }

    /// <summary>The row's buttons, which no other arrangement moves sideways.</summary>
    public static bool Holds(Node node) => Array.IndexOf(Names, node.Name) >= 0;
}
