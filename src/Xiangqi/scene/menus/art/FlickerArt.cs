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
    /// <summary>
    /// Two of the glow's breath steps: the sparks change in a frame where the glow steps too, so
    /// the home screen draws one frame for both instead of one for each.
    /// </summary>
    public const float ChangeSeconds = 2 * GlowArt.StepSeconds;

    private readonly Random random = new(25);
    private readonly List<Vector2[]> shapes = new();
    private float seconds;
    private float brightness;

    protected override void OnStart() => NewShapes();

    // The same clock as the glow's (started in the same frame, the same sums), so their steps fall on the same frames.
    protected override void OnUpdate(float deltaTime)
    {
        var before = MathF.Floor(seconds / ChangeSeconds);
        seconds = (seconds + deltaTime) % GlowArt.BreathPeriod;
        if (MathF.Floor(seconds / ChangeSeconds) != before) NewShapes();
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
