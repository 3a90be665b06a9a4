/*
 * Draws the keys in Keys as a row of piece discs, starting at the node's left edge. Draw reads
 * Keys afresh on each call, so assigning a new list is enough to change the row. Glyph picks the
 * character for a key, and PieceFaces then turns it into the face in use.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A row of small pieces, left to right in the order they were taken; the row shrinks its pieces to fit.</summary>
public sealed class CapturedPiecesArt : Component, IDrawable
{
    public IReadOnlyList<string> Keys { get; set; } = [];

    public void Draw(ICanvas canvas)
    {
        if (Keys.Count == 0) return;
        var local = new LocalCanvas(canvas, Node);
        var height = Node.Size.Y;
        // Pieces keep the row's full height until they no longer fit: in a 600 by 90 row, 6 pieces
        // stand 90 apart, but 10 stand 60 apart.
        var pitch = Math.Min(height, Node.Size.X / Keys.Count);
        var radius = pitch * 0.46f;
        var left = -Node.Size.X / 2 + pitch / 2;
        for (var i = 0; i < Keys.Count; i++)
        {
            var centre = new Vector2(left + i * pitch, 0);
            var red = PieceKeys.SideOf(Keys[i]) == 1;
            local.FillCircle(centre + new Vector2(2, -3), radius, Palette.PieceShadow);
            local.FillCircle(centre, radius, Palette.PieceRim);
            local.FillCircle(centre, radius * 0.86f, Palette.PieceFace);
            ArtText.DrawCentred(local, PieceFaces.Shown(Glyph(Keys[i]), PieceFaces.Current), centre, radius * 1.2f, red ? Palette.RedInk : Palette.BlackInk);
        }
    }

    /// <summary>The glyph the board shows for a key (帥仕相傌俥炮兵 / 將士象馬車砲卒).</summary>
    public static string Glyph(string key)
    {
        // A side other than 1 gets the black glyph, and a kind not listed gives "?" instead of
        // throwing.
        var red = PieceKeys.SideOf(key) == 1;
        return PieceKeys.KindOf(key) switch
        {
            PieceKind.Rook => red ? "俥" : "車",
            PieceKind.Horse => red ? "傌" : "馬",
            PieceKind.Elephant => red ? "相" : "象",
            PieceKind.Advisor => red ? "仕" : "士",
            PieceKind.General => red ? "帥" : "將",
            PieceKind.Cannon => red ? "炮" : "砲",
            PieceKind.Soldier => red ? "兵" : "卒",
            _ => "?",
        };
    }
}
