using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Starts the full-screen fade of the overlay, found by its node name "Gradients".</summary>
internal static class UiFade
{
    public static void Start(Node anyNode)
    {
        var root = anyNode.Root;
        var overlay = root.Name == Gradients.NodeName ? root : root.FindDescendant(Gradients.NodeName);
        var fade = overlay?.GetComponent<Gradients>();
        if (fade is null)
        {
            Debuger.Log("no fade overlay \"Gradients\" in the scene; the screen switches without it");
            return;
        }
        fade.show();
    }
}
