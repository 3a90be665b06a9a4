using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Starts the full-screen fade of the overlay, found by its node name "Gradients".</summary>
internal static class UiFade
{
    public const string OverlayNodeName = "Gradients";

    public static void Start(Node anyNode)
    {
        var root = anyNode.Root;
        var overlay = root.Name == OverlayNodeName ? root : root.FindDescendant(OverlayNodeName);
        // FADE-PENDING: the overlay's own class is not on this branch yet.
        Debuger.Log("no fade overlay \"Gradients\" in the scene; the screens switch without it", overlay?.Path ?? "");
    }
}
