/*
 * Draws the demo's backdrop, board corner and button face as components that paint whenever they
 * are handed a canvas. The backdrop paints in canvas coordinates, while the other two go through a
 * LocalCanvas made from their node, so their numbers are relative to it. Coordinates start at the
 * centre with y pointing up, and later calls paint over earlier ones.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Demo;

/// <summary>The paper the demo is drawn on, filling the whole canvas.</summary>
public sealed class PaperBackdrop : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        if (Node.Stage is not { } stage) return;
        var size = new Vector2(stage.CanvasWidth, stage.CanvasHeight);
        canvas.FillRectangle(Rect.FromCenter(Vector2.Zero, size), DemoColors.Paper);
        // Taking 48 off the size leaves a margin of 24 units on each side.
        canvas.StrokeRectangle(Rect.FromCenter(Vector2.Zero, size - new Vector2(48)), 6, DemoColors.Ink.WithAlpha(0.35f), 24);
    }
}

/// <summary>A corner of a board with two pieces on it: lines, a polygon, rings, discs and glyphs.</summary>
public sealed class BoardCornerArt : Component, IDrawable
{
    private const float Cell = 120;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        // The grid spans 4 by 3 cells, 480 by 360 units; the extra 60 leaves a 30-unit rim around
        // it.
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(Cell * 4 + 60, Cell * 3 + 60)), DemoColors.Board, 16);
        for (var column = -2; column <= 2; column++)
            local.DrawLine(new Vector2(column * Cell, -1.5f * Cell), new Vector2(column * Cell, 1.5f * Cell), 3, DemoColors.Ink);
        // Subtracting 1.5 centres the four lines: rows 0 to 3 lie at y -180, -60, 60 and 180.
        // Markers and pieces therefore need half-cell y values to sit on a crossing.
        for (var row = 0; row <= 3; row++)
            local.DrawLine(new Vector2(-2 * Cell, (row - 1.5f) * Cell), new Vector2(2 * Cell, (row - 1.5f) * Cell), 3, DemoColors.Ink);
        // A destination marker: a small diamond.
        Span<Vector2> diamond = [new(Cell, 0.5f * Cell + 18), new(Cell - 18, 0.5f * Cell), new(Cell, 0.5f * Cell - 18), new(Cell + 18, 0.5f * Cell)];
        local.FillPolygon(diamond, DemoColors.Marker);
        DrawPiece(local, new Vector2(-Cell, -0.5f * Cell), "帥", DemoColors.Red);
        DrawPiece(local, new Vector2(0, 0.5f * Cell), "將", DemoColors.Ink);
    }

    private static void DrawPiece(LocalCanvas local, Vector2 centre, string glyph, Color color)
    {
        const float radius = 52;
        local.FillCircle(centre + new Vector2(4, -6), radius, DemoColors.Shadow);
        local.FillCircle(centre, radius, DemoColors.PieceFace);
        local.DrawRing(centre, radius - 9, radius - 4, color);
        const float fontSize = 62;
        // Text goes straight to the underlying canvas, so size, position and colour are converted
        // by hand. DrawText takes the top left corner: with y up, a glyph measured 60 by 70 starts
        // 30 left of the centre and 35 above it.
        var size = local.Canvas.MeasureText(glyph, local.Length(fontSize));
        var topLeft = local.ToCanvas(centre) + new Vector2(-size.X / 2, size.Y / 2);
        local.Canvas.DrawText(glyph, topLeft, local.Length(fontSize), local.Fade(color));
    }
}

/// <summary>A rounded button face tinted by the button's state.</summary>
public sealed class ButtonFace : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        // Without a Button on the node the tint is white, which leaves the red as it is. Shadow
        // and border are not tinted.
        var tint = Node.GetComponent<Platform.Controls.Button>()?.StateTint ?? Color.White;
        var local = new LocalCanvas(canvas, Node);
        var face = Rect.FromCenter(Vector2.Zero, Node.Size);
        local.FillRectangle(Rect.FromCenter(new Vector2(0, -8), Node.Size), DemoColors.Shadow, 36);
        local.FillRectangle(face, DemoColors.Red * tint, 36);
        local.StrokeRectangle(face, 4, DemoColors.Gold, 36);
    }
}
