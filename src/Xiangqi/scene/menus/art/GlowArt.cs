using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>"Glowing orb 25": a soft warm glow that breathes slowly, made of many faint discs.</summary>
public sealed class GlowArt : Component, IDrawable
{
    public float Radius = 260;
    public float Period = 2.4f;

    private float seconds;

    protected override void OnUpdate(float deltaTime) => seconds = (seconds + deltaTime) % Period;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var breath = 0.5f + 0.5f * MathF.Sin(seconds / Period * MathF.Tau);
        var radius = Radius * (0.9f + 0.12f * breath);
        const int discs = 14;
        for (var i = 0; i < discs; i++)
        {
            var share = 1 - i / (float)discs;
            local.FillCircle(Vector2.Zero, radius * share, Palette.Menus.Glow.WithAlpha(0.028f + 0.02f * breath));
        }
    }
}
