using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Demo;

/// <summary>
/// Keeps a node at a design point (x from the left of the 1080-unit layout, y down from the
/// top), so it stays in place when the window changes shape.
/// </summary>
public sealed class DesignAnchor : Component
{
    public Vector2 DesignPoint { get; set; }

    protected override void OnStart() => Place();

    protected override void OnUpdate(float deltaTime) => Place();

    private void Place()
    {
        if (Node.Stage is not { } stage) return;
        Node.LocalPosition = new Vector2(DesignPoint.X - 540, stage.CanvasHeight / 2 - DesignPoint.Y);
    }
}
