/*
 * Draws an animated waiting sign whose plate, dots and caption scale with the node. OnUpdate only
 * sums time into elapsed; Draw derives the leading dot from that sum, so the motion needs no other
 * state.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The sign that the computer is thinking: a small lacquer plate with a ring of dots that runs
/// round, the brightest dot leading, and the word 思考中 beside it.
/// </summary>
public sealed class ThinkingArt : Component, IDrawable
{
    private const int Dots = 8;
    private const float TurnsPerSecond = 1.1f;

    private float elapsed;

    protected override void OnUpdate(float deltaTime) => elapsed += deltaTime;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var plate = Rect.Around(Node.Size);
        local.FillRectangle(plate.Offset(new(4, -6)), Palette.InGame.Shadow, plate.Height / 2);
        local.FillRectangle(plate, Palette.InGame.Night, plate.Height / 2);
        local.StrokeRectangle(plate.Grow(-5), 2.5f, Palette.Trim.Gold.WithAlpha(0.8f), plate.Height / 2 - 5);

        var centre = new Vector2(plate.X + plate.Height * 0.55f, 0);
        var radius = plate.Height * 0.26f;
        // Whole dot steps so far, wrapped to 0..7: at 0.5 s, 0.5 * 1.1 * 8 = 4.4 gives dot 4.
        var lead = (int)(elapsed * TurnsPerSecond * Dots) % Dots;
        for (var i = 0; i < Dots; i++)
        {
            var angle = 90 - i * 360f / Dots;
            var point = centre + radius * new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            // Steps since the lead passed this dot; adding Dots keeps the remainder from going
            // negative, so lead 1 and dot 6 give 3. The oldest, age 7, still has alpha 0.23.
            var age = (lead - i + Dots) % Dots;
            local.FillCircle(point, plate.Height * (0.075f - age * 0.005f), Palette.Trim.Gold.WithAlpha(1 - age * 0.11f));
        }
        var textCentre = new Vector2((centre.X + radius + plate.X + plate.Width) / 2, 0);
        ArtText.DrawCentred(local, Lang.T("game.thinking"), textCentre, plate.Height * 0.4f, Palette.Trim.Cream);
    }
}
