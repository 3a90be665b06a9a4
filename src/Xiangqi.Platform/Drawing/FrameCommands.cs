namespace Xiangqi.Platform.Drawing;

/// <summary>
/// One frame's drawing as the draw walk made it: the commands in order (static art as
/// <see cref="StaticArtCommand"/>s), and how many commands it dropped for lying outside the
/// canvas or their clip.
/// </summary>
public sealed class FrameCommands(IReadOnlyList<DrawCommand> commands, int culled, int staticArtsRecorded)
{
    public IReadOnlyList<DrawCommand> Commands { get; } = commands;

    /// <summary>Commands the walk dropped because nothing of them could show.</summary>
    public int Culled { get; } = culled;

    /// <summary>Static arts recorded anew in this frame (new, resized or changed).</summary>
    public int StaticArtsRecorded { get; } = staticArtsRecorded;

    /// <summary>The commands with the runs of static art worth flattening as <see cref="StaticLayerCommand"/>s.</summary>
    public IReadOnlyList<DrawCommand> Layered => layered ??= StaticLayers.Group(Commands);

    private IReadOnlyList<DrawCommand>? layered;

    /// <summary>True when drawing this frame would give the same picture as drawing <paramref name="other"/>.</summary>
    public bool SameAs(FrameCommands? other)
    {
        if (other is null || other.Commands.Count != Commands.Count) return false;
        for (var i = 0; i < Commands.Count; i++)
            if (!Same(Commands[i], other.Commands[i])) return false;
        return true;
    }

    public static bool SameParts(IReadOnlyList<DrawCommand> a, IReadOnlyList<DrawCommand> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!Same(a[i], b[i])) return false;
        return true;
    }

    private static bool Same(DrawCommand a, DrawCommand b) => a switch
    {
        PolygonCommand polygon => b is PolygonCommand other && polygon.Color == other.Color && polygon.Points.AsSpan().SequenceEqual(other.Points),
        StaticArtCommand art => b is StaticArtCommand other && art.SameAs(other),
        StaticLayerCommand layer => b is StaticLayerCommand other && SameParts(layer.Parts, other.Parts),
        _ => a.Equals(b),
    };
}
