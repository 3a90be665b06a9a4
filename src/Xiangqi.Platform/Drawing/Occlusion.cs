namespace Xiangqi.Platform.Drawing;

/// <summary>
/// What a frame's later drawing hides completely: a command that paints the whole canvas opaquely
/// (a screen's backdrop) leaves nothing of what came before it to be seen, so that need not be drawn.
/// </summary>
public static class Occlusion
{
    /// <summary>The index of the last command that covers <paramref name="canvas"/> opaquely, or 0 when none does.</summary>
    public static int FirstShown(IReadOnlyList<DrawCommand> commands, Rect canvas) => Math.Max(0, LastCovering(commands, canvas));

    /// <summary>The index of the last command that covers <paramref name="canvas"/> opaquely, or -1 when none does.</summary>
    public static int LastCovering(IReadOnlyList<DrawCommand> commands, Rect canvas)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
            if (Covers(commands[i], canvas)) return i;
        return -1;
    }

    /// <summary>
    /// True when the command paints every point of <paramref name="canvas"/> with an opaque colour:
    /// an opaque rectangle, a static art at full opacity, neither stretched nor clipped, whose picture
    /// starts with one, or a layer of static art (one picture) with such an art among its parts.
    /// </summary>
    public static bool Covers(DrawCommand command, Rect canvas) => command switch
    {
        RectangleCommand { Thickness: null, CornerRadius: 0 } fill => fill.Color.A >= 1 && Contains(fill.Rect, canvas),
        StaticArtCommand art => art.Alpha >= 1 && !art.Stretched && art.Commands.Count > 0
            && Covers(art.Commands[0], canvas.Offset(-art.Offset)),
        StaticLayerCommand layer => LastCovering(layer.Parts, canvas) >= 0,
        _ => false,
    };

    private static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;
}
