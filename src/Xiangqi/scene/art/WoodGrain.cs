/*
 * Computes a plank's grain as polylines in the constructor and only replays them in Draw, so a new
 * plank rectangle needs a new instance.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// Faint wavy grain lines across a plank, made once from a fixed seed so that the board looks the
/// same in every frame and every run.
/// </summary>
internal sealed class WoodGrain
{
    private const int Segments = 16;
    private readonly List<(Vector2[] Points, float Thickness, Color Color)> lines = new();

    public WoodGrain(Rect plank)
    {
        // The fixed seed makes equal planks get equal grain; adding, removing or reordering a
        // random draw below changes the whole pattern.
        var random = new Random(1972);
        var y = plank.Y + 6f;
        var inset = 4f;
        // Lines climb from the bottom edge; a plank 12 units high or less gets none, which also
        // keeps the clamp's bounds in order.
        while (y < plank.Top - 6)
        {
            var amplitude = 2f + (float)random.NextDouble() * 6f;
            var waves = 0.6f + (float)random.NextDouble() * 1.6f;
            var phase = (float)random.NextDouble() * MathF.Tau;
            var drift = ((float)random.NextDouble() - 0.5f) * 10f;
            var points = new Vector2[Segments + 1];
            for (var i = 0; i <= Segments; i++)
            {
                var t = i / (float)Segments;
                var wave = MathF.Sin(phase + t * MathF.Tau * waves) * amplitude + drift * t;
                // Wave and drift could carry a line over the frame, so it is flattened 4 units
                // inside the edge.
                var pointY = Math.Clamp(y + wave, plank.Y + inset, plank.Top - inset);
                points[i] = new Vector2(plank.X + inset + t * (plank.Width - 2 * inset), pointY);
            }
            var dark = random.NextDouble() < 0.62;
            var thickness = dark ? 1.5f + (float)random.NextDouble() * 2.5f : 3f + (float)random.NextDouble() * 5f;
            lines.Add((points, thickness, dark ? Palette.WoodGrainDark : Palette.WoodGrainLight));
            // Steps 9 to 31 units up, giving uneven spacing.
            y += 9f + (float)random.NextDouble() * 22f;
        }
    }

    public void Draw(LocalCanvas local)
    {
        foreach (var (points, thickness, color) in lines)
            for (var i = 1; i < points.Length; i++)
                local.DrawLine(points[i - 1], points[i], thickness, color);
    }
}
