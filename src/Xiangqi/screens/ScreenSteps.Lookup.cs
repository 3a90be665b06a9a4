using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

// Finding the screen's own nodes and binding its buttons.
internal static partial class ScreenSteps
{
    /// <summary>The child at <paramref name="path"/>, or null with a log line naming what is missing.</summary>
    public static Node? Child(Node parent, string path)
    {
        var node = parent.Find(path);
        if (node is null) PlatformLog.Write($"{parent.Name}: no node \"{path}\"; it is left out");
        return node;
    }
    /// <summary>Binds the button at <paramref name="path"/> below the screen's node; a missing one is logged and left out.</summary>
    public static void Bind(Node screen, string path, Action handler)
    {
        if (Child(screen, path)?.GetComponent<Button>() is { } button) button.Clicked += handler;
    }
}
