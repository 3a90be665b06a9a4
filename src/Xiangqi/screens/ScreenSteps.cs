using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// What every screen does alike, one job to a file: design points turned into canvas positions
/// (here), the tweens and timers, the button pulse and the fade, the screen switches, sounds,
/// events, the lookup of its own nodes and its pictures.
/// </summary>
internal static partial class ScreenSteps
{
    public static float H => ObjtUtils.getCanvastScreenHeight;

    /// <summary>A design point (x from the left, y downwards from the top) as a canvas position.</summary>
    public static Vector2 Point(float x, float y) => new(ObjtUtils.getCanvastPointX(x), ObjtUtils.getCanvastPointY(y));

    /// <summary>Where a shown screen stands: the centre of the canvas.</summary>
    public static Vector2 Centre => Point(540, H * 0.5f);

    /// <summary>A screen's own parking place, far off to the side at mid height.</summary>
    public static Vector2 Parked(float x) => Point(x, H * 0.5f);

    /// <summary>Takes the screen off the stack of shown screens and moves it to its parking place.</summary>
    public static void Park(Node node, ScreenStack screens, ScreenLayer layer, float parkingX)
    {
        screens.Hide(layer);
        node.LocalPosition = Parked(parkingX);
    }

    /// <summary>Keeps the node's x and sets its y to the design height <paramref name="designY"/>.</summary>
    public static void PlaceAtHeight(Node? node, float designY)
    {
        if (node is null) return;
        node.LocalPosition = node.LocalPosition with { Y = ObjtUtils.getCanvastPointY(designY) };
    }
}
