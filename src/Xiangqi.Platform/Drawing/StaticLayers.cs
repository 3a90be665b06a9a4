namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Finds the runs of static art in a frame that are worth flattening: two or more static arts at
/// rest (drawn just so for a while) in a row, with the pictures and clips between them (clips
/// balanced inside the run), whose pictures overlap enough that one picture over all of
/// them covers less than they do one by one.
/// </summary>
public static class StaticLayers
{
    public static List<DrawCommand> Group(IReadOnlyList<DrawCommand> commands)
    {
        var grouped = new List<DrawCommand>(commands.Count);
        var i = 0;
        while (i < commands.Count)
        {
            var end = RunEnd(commands, i);
            if (end > i && Worth(commands, i, end, out var bounds))
            {
                grouped.Add(new StaticLayerCommand(Slice(commands, i, end), bounds));
                i = end;
            }
            else grouped.Add(commands[i++]);
        }
        return grouped;
    }

    /// <summary>The end (exclusive) of the longest balanced run of static art and clips from <paramref name="start"/>.</summary>
    private static int RunEnd(IReadOnlyList<DrawCommand> commands, int start)
    {
        var depth = 0;
        var balancedEnd = start;
        for (var i = start; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case StaticArtCommand { Settled: true }: break;
                case ImageCommand: break; // a picture file between them (a portrait) joins them; the layer is drawn anew if it changes
                case PushClipCommand: depth++; break;
                case PopClipCommand when depth > 0: depth--; break;
                default: return balancedEnd;
            }
            if (depth == 0) balancedEnd = i + 1;
        }
        return balancedEnd;
    }

    private static bool Worth(IReadOnlyList<DrawCommand> commands, int start, int end, out Rect bounds)
    {
        bounds = default;
        var parts = 0;
        var sum = 0.0;
        Rect? union = null;
        for (var i = start; i < end; i++)
        {
            if (commands[i] is not StaticArtCommand art) continue;
            parts++;
            var rect = art.Bounds;
            sum += rect.Width * rect.Height;
            union = union is { } sofar ? CommandBounds.Union(sofar, rect) : rect;
        }
        if (parts < 2 || union is not { } all) return false;
        bounds = all;
        return all.Width * all.Height < sum;
    }

    private static DrawCommand[] Slice(IReadOnlyList<DrawCommand> commands, int start, int end)
    {
        var slice = new DrawCommand[end - start];
        for (var i = start; i < end; i++) slice[i - start] = commands[i];
        return slice;
    }
}
