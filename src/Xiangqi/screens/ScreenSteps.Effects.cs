using System.Numerics;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

// The tapped control's pulse and the fade over the screen.
internal static partial class ScreenSteps
{
    /// <summary>Swells the node to 1.2 over <paramref name="upSeconds"/> and back to 1 over 0.05 s, both easing in.</summary>
    public static void Pulse(Tweener? tweens, Node? node, float upSeconds)
    {
        if (node is null || tweens is null) return;
        tweens.Scale(node, new Vector2(1.2f, 1.2f), upSeconds).SetEase(Ease.InSine)
            .OnComplete(() => tweens.Scale(node, Vector2.One, 0.05f).SetEase(Ease.InSine));
    }

    /// <summary>Starts the fade of the overlay named "Gradients" in the tree of <paramref name="anyNode"/>.</summary>
    public static void Fade(Node anyNode)
    {
        var root = anyNode.Root;
        var overlay = (root.Name == Gradients.NodeName ? root : root.FindDescendant(Gradients.NodeName))?.GetComponent<Gradients>();
        if (overlay is null) PlatformLog.Write("screens: no fade overlay \"Gradients\" in the scene; the screen changes without a fade");
        else overlay.show();
    }
}
