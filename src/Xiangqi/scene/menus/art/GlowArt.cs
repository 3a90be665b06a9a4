using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// "Glowing orb 25": a soft warm glow that breathes slowly, made of many faint discs. The discs
/// stay the same; the breath swells and brightens the whole glow through its node's scale and
/// opacity, so the discs are drawn once and their picture is stretched.
/// </summary>
public sealed class GlowArt : Component, IStaticArt
{
    public float Radius = 260;

    /// <summary>One breath, in and out; a whole number of steps.</summary>
    public const float BreathPeriod = 2.4f;

    private const int Discs = 14;

    /// <summary>The breath moves in steps this long: slow enough that nobody sees them, and the frames between them need no drawing.</summary>
    public const float StepSeconds = 1 / 15f;
    private const float DiscAlpha = 0.048f;

    private float seconds;

    bool IStaticArt.Stretches => true;

    protected override void OnStart() => Breathe();

    protected override void OnUpdate(float deltaTime)
    {
        seconds = (seconds + deltaTime) % BreathPeriod;
        Breathe();
    }

    // At the deepest breath the discs are 1.02 of the radius and 0.048 opaque each; at the shallowest 0.9 and 0.028.
    private void Breathe()
    {
        var step = MathF.Floor(seconds / StepSeconds) * StepSeconds;
        var breath = 0.5f + 0.5f * MathF.Sin(step / BreathPeriod * MathF.Tau);
        Node.LocalScale = new Vector2((0.9f + 0.12f * breath) / 1.02f);
        Node.Alpha = (0.028f + 0.02f * breath) / DiscAlpha;
    }

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        for (var i = 0; i < Discs; i++)
        {
            var share = 1 - i / (float)Discs;
            local.FillCircle(Vector2.Zero, Radius * 1.02f * share, Palette.Menus.Glow.WithAlpha(DiscAlpha));
        }
    }
}
