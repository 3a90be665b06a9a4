using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// One static art's drawing in a frame: its recorded <paramref name="Commands"/> (in the canvas
/// units of the moment they were recorded, at full opacity), moved by <paramref name="Offset"/>
/// and faded by <paramref name="Alpha"/>. <paramref name="Revision"/> changes whenever the art is
/// recorded anew, so a backend's copy of it is current while owner and revision match.
/// <paramref name="Bounds"/> is where it lands (offset included).
/// </summary>
public sealed record StaticArtCommand(
    IStaticArt Owner, int Revision, IReadOnlyList<DrawCommand> Commands, Rect RecordedBounds, Vector2 Offset, float Alpha) : DrawCommand
{
    public Rect Bounds => RecordedBounds with { X = RecordedBounds.X + Offset.X, Y = RecordedBounds.Y + Offset.Y };
}
