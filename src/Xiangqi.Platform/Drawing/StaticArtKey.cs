using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Everything a static art's picture depends on besides its position, scale and opacity: when two
/// frames' keys are equal the art's recording is still good (stretched, if its scale changed). The
/// canvas's measures count too: a caption centred by the widths of one font atlas is centred again
/// when a new atlas measures its letters otherwise.
/// </summary>
internal readonly record struct StaticArtKey(int Version, Vector2 Size, Vector2 Canvas, ButtonState? Control, int Fields, int Measures)
{
    private static readonly ConcurrentDictionary<Type, Func<object, int>[]> valueFields = new();

    public static StaticArtKey Of(IStaticArt art, Node node, Vector2 canvas, int measures = 0) => new(
        art.ArtVersion, node.Size, canvas, node.GetComponent<Button>()?.State, FieldPrint(art), measures);

    /// <summary>A hash of the art's public fields that hold values (its settings: numbers, colours, texts, switches).</summary>
    private static int FieldPrint(IStaticArt art)
    {
        var hash = new HashCode();
        var type = art.GetType();
        if (!valueFields.TryGetValue(type, out var reads)) valueFields[type] = reads = FindValueFields(type);
        foreach (var read in reads) hash.Add(read(art));
        return hash.ToHashCode();
    }

    private static Func<object, int>[] FindValueFields([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(field => field.FieldType.IsValueType || field.FieldType == typeof(string)));
        return fields.Select(FieldReaders.HashOf).ToArray();
    }
}
