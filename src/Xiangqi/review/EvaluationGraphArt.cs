using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The evaluation over the whole game, red's side up: a line through every position's score
/// (held at ±<see cref="Range"/> centipawns), the even line, the blunders marked and the step shown.
/// </summary>
public sealed class EvaluationGraphArt : Component, IDrawable
{
    public const int Range = 1000;

    public IReadOnlyList<int> Evaluations = [];
    public IReadOnlyList<int> BlunderPlies = [];
    public int Shown;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size), Palette.Trim.Ebony, 12);
        local.DrawLine(new Vector2(-size.X / 2, 0), new Vector2(size.X / 2, 0), 2, Palette.Trim.GoldDark);
        if (Evaluations.Count == 0) return;
        for (int i = 1; i < Evaluations.Count; i++)
            local.DrawLine(PointOf(i - 1), PointOf(i), 4, Palette.Trim.Cream);
        foreach (int ply in BlunderPlies)
            if (ply + 1 < Evaluations.Count) local.FillCircle(PointOf(ply + 1), 9, Palette.Trim.LacquerLight);
        var shown = PointOf(Math.Clamp(Shown, 0, Evaluations.Count - 1));
        local.DrawLine(new Vector2(shown.X, -size.Y / 2), new Vector2(shown.X, size.Y / 2), 3, Palette.Trim.Gold);
        local.FillCircle(shown, 8, Palette.Trim.Gold);
    }

    /// <summary>The x of position <paramref name="index"/> (0 the start) and its held score.</summary>
    public Vector2 PointOf(int index)
    {
        var size = Node.Size;
        float x = Evaluations.Count <= 1 ? 0 : -size.X / 2 + size.X * index / (Evaluations.Count - 1);
        float y = Math.Clamp(Evaluations[index], -Range, Range) / (float)Range * (size.Y / 2 - 8);
        return new Vector2(x, y);
    }
}

/// <summary>The engine's better move on the board: a shaft and a head from its origin to its destination.</summary>
public sealed class MoveArrowArt : Component, IDrawable
{
    public Vector2 From, To;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var colour = Palette.DestinationDot;
        var along = To - From;
        if (along.LengthSquared() < 1) return;
        var direction = Vector2.Normalize(along);
        var side = new Vector2(-direction.Y, direction.X);
        var headBase = To - direction * 34;
        local.DrawLine(From, headBase, 14, colour);
        Span<Vector2> head = [To, headBase + side * 24, headBase - side * 24];
        local.FillPolygon(head, colour);
        local.FillPolygon([To, headBase - side * 24, headBase + side * 24], colour);
    }
}
