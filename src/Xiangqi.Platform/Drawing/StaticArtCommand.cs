using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// One static art's drawing in a frame: its recorded <paramref name="Commands"/> (in the canvas
/// units of the moment they were recorded, at full opacity), moved by <paramref name="Offset"/>
/// and faded by <paramref name="Alpha"/>; art that stretches is also scaled by <paramref name="Stretch"/> around
/// <paramref name="Pivot"/> (its node's position). <paramref name="Revision"/> changes whenever the art is
/// recorded anew, so a backend's copy of it is current while owner and revision match.
/// <paramref name="Bounds"/> is where it lands (offset included).
/// </summary>
public sealed record StaticArtCommand(
    IStaticArt Owner, int Revision, IReadOnlyList<DrawCommand> Commands, Rect RecordedBounds, Vector2 Offset, float Alpha,
    Vector2 Stretch, Vector2 Pivot) : DrawCommand
{
    public bool Stretched => Stretch != Vector2.One;

    /// <summary>Drawn just so for a while (<see cref="FrameRecorder.SettleFrames"/>): art at rest, worth flattening with its neighbours.</summary>
    public bool Settled { get; init; }

    /// <summary>True when both draw the same picture at the same place.</summary>
    public bool SameAs(StaticArtCommand other) => ReferenceEquals(Owner, other.Owner) && Revision == other.Revision
        && Offset == other.Offset && Alpha == other.Alpha && Stretch == other.Stretch;

    public Rect Bounds
    {
        get
        {
            var moved = RecordedBounds with { X = RecordedBounds.X + Offset.X, Y = RecordedBounds.Y + Offset.Y };
            if (!Stretched) return moved;
            var min = Pivot + (moved.Min - Pivot) * Stretch;
            var max = Pivot + (moved.Max - Pivot) * Stretch;
            var low = Vector2.Min(min, max);
            var size = Vector2.Abs(max - min);
            return new Rect(low.X, low.Y, size.X, size.Y);
        }
    }
}
