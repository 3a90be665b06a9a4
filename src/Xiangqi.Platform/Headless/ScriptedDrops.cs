using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>Files a test drops on the window: they arrive in the next frame.</summary>
public sealed class ScriptedDrops : IFileDrops
{
    private readonly List<string> dropped = new();

    public void Drop(params string[] paths) => dropped.AddRange(paths);

    public IReadOnlyList<string> TakeDropped()
    {
        if (dropped.Count == 0) return [];
        var taken = dropped.ToList();
        dropped.Clear();
        return taken;
    }
}
