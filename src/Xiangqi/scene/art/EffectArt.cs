/*
 * Draws a lightning bolt, a gravestone and a whirlwind in their nodes' local coordinates, with y
 * pointing up. Each Draw paints its shapes back to front. Only the whirlwind keeps state: its
 * update adds up elapsed time, which its Draw turns into sway.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A lightning bolt with a pale flash around it.</summary>
public sealed class ThunderArt : Component, IDrawable
{
    /// <summary>
    /// The zigzag as a whole is concave, so it is cut into three convex quads that meet at y 20 and
    /// y -40; moving a joint means editing both neighbours.
    /// </summary>
    private static readonly Vector2[][] Bolt =
    [
        [new(30, 260), new(-60, 20), new(-10, 20), new(70, 260)],
        [new(-60, 20), new(40, 20), new(10, -40), new(-30, -40)],
        [new(-30, -40), new(10, -40), new(-50, -280), new(-40, -280)],
    ];

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillCircle(Vector2.Zero, 300, new Color(0.85f, 0.9f, 1f, 0.18f));
        foreach (var part in Bolt) local.FillPolygon(part, Color.FromHex("#FFF3A0"));
    }
}

/// <summary>A grey gravestone.</summary>
public sealed class TombstoneArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.FromCenter(new Vector2(10, -14), new Vector2(220, 300)), new Color(0, 0, 0, 0.35f), 60);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(220, 300)), Color.FromHex("#8C8C88"), 60);
        local.StrokeRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(190, 270)), 4, Color.FromHex("#5E5E5A"), 50);
        ArtText.DrawCentred(local, "墓", new Vector2(0, 20), 110, Color.FromHex("#3A3A38"));
        // Painted last to cover the stone's foot: the stone ends at y -150 and this slab spans
        // -175 to -145.
        local.FillRectangle(Rect.FromCenter(new Vector2(0, -160), new Vector2(300, 30)), Color.FromHex("#6B5A40"), 8);
    }
}

/// <summary>A whirlwind: rings that widen upwards and sway.</summary>
public sealed class TornadoArt : Component, IDrawable
{
    private float age;

    protected override void OnUpdate(float deltaTime) => age += deltaTime;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        for (var i = 0; i < 9; i++)
        {
            var y = -200 + i * 50f;
            var radius = 20 + i * 14f;
            // Each ring runs 0.7 radians ahead of the one below, so the column bends; the swing
            // grows from 10 units to 34 at the top.
            var sway = MathF.Sin(age * 6 + i * 0.7f) * (10 + i * 3);
            local.DrawRing(new Vector2(sway, y), radius - 6, radius, new Color(0.75f, 0.78f, 0.8f, 0.55f));
        }
    }
}
