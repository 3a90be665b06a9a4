using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the fade overlay "Gradients": a full-screen black image that also catches taps while it
/// covers the screen, so that nothing is tapped twice during a screen change.
/// </summary>
public static class FadeOverlayScene
{
    public static Gradients Build(Node canvas)
    {
        var overlay = ScreenNodes.Add(canvas, Gradients.NodeName, ScreenSteps.Parked(Gradients.ParkingX));
        overlay.AddComponent(new Image { Color = Color.Black });
        overlay.AddComponent<PointerBlocker>();
        return overlay.AddComponent<Gradients>();
    }
}
