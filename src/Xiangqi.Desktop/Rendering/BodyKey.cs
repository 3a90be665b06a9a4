/*
 * Lets equal lists of draw commands find the same dictionary entry. The hash is computed once and
 * compared first, so the full comparison runs only when hashes match. The list is kept, not
 * copied, and must not change afterwards.
 */
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Desktop.Rendering;

/// <summary>A static art's body (its commands drawn into a picture), compared by what they draw.</summary>
internal sealed class BodyKey : IEquatable<BodyKey>
{
    private readonly List<DrawCommand> commands;
    private readonly int hash;

    public BodyKey(List<DrawCommand> body)
    {
        commands = body;
        var combined = new HashCode();
        // Polygons that differ only after their first point hash alike and are left to SameParts;
        // a polygon needs at least one point here.
        foreach (var command in body)
            combined.Add(command is PolygonCommand polygon ? HashCode.Combine(polygon.Color, polygon.Points.Length, polygon.Points[0]) : command.GetHashCode());
        hash = combined.ToHashCode();
    }

    public bool Equals(BodyKey? other) => other is not null && hash == other.hash && FrameCommands.SameParts(commands, other.commands);
    public override bool Equals(object? obj) => Equals(obj as BodyKey);
    public override int GetHashCode() => hash;
}
