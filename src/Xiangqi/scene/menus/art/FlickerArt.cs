using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// "Electro_Lightning_01": a few thin sparks that crackle around a circle and change their shape
/// every few frames. The shapes come from a fixed seed, so every run flickers alike.
/// </summary>
public sealed class FlickerArt : Component, IDrawable
{
    public float Radius = 175;
    public int Sparks = 3;
    public float ChangeSeconds = 0.12f;

    private readonly Random random = new(25);
    private readonly List<Vector2[]> shapes = new();
    private float sinceChange;
    private float brightness;

    protected override void OnStart() => NewShapes();

    protected override void OnUpdate(float deltaTime)
    {
        sinceChange += deltaTime;
        if (sinceChange < ChangeSeconds) return;
        sinceChange = 0;
        NewShapes();
    }

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        foreach (var points in shapes)
            for (var i = 1; i < points.Length; i++)
            {
                local.DrawLine(points[i - 1], points[i], 9, Palette.Menus.Glow.WithAlpha(0.12f * brightness));
                local.DrawLine(points[i - 1], points[i], 3, Palette.Menus.Spark.WithAlpha(0.55f * brightness));
            }
    }

    // Each spark is a short zigzag along the circle; about one change in four shows nothing at all.
    private void NewShapes()
    {
        shapes.Clear();
        brightness = random.NextDouble() < 0.25 ? 0 : 0.5f + (float)random.NextDouble() * 0.5f;
        for (var s = 0; s < Sparks; s++)
        {
            var start = (float)(random.NextDouble() * MathF.Tau);
            var points = new Vector2[6];
            for (var i = 0; i < points.Length; i++)
            {
                var angle = start + i * 0.12f;
                var reach = Radius + ((float)random.NextDouble() - 0.5f) * 36;
                points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            }
            shapes.Add(points);
        }
    }
}
