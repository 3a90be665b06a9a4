using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the templates of the piece view: the cell view `Chess` with its "Button", "Imagecango"
/// and "Imagebegin", the back `QiBack` with its "shader" and "back", and the fourteen glyphs with
/// their "zi".
/// </summary>
public static class PieceTemplates
{
    /// <summary>Glyph template name, character and side colour: red for the player, black for the computer.</summary>
    public static readonly (string Name, string Glyph, bool Red)[] Glyphs =
    [
        ("Black_z", "卒", false), ("Black_p", "砲", false), ("Black_c", "車", false), ("Black_m", "馬", false),
        ("Black_x", "象", false), ("Black_s", "士", false), ("Black_j", "將", false),
        ("Red_b", "兵", true), ("Red_p", "炮", true), ("Red_c", "俥", true), ("Red_m", "傌", true),
        ("Red_x", "相", true), ("Red_s", "仕", true), ("Red_j", "帥", true),
    ];

    public static Node BuildChess()
    {
        var root = new Node("Chess");
        root.AddComponent<Chess>();
        var button = new Node("Button") { Size = new Vector2(BoardLayout.CellPitch, BoardLayout.CellPitch) };
        // The cell is the tap target: it shows nothing itself.
        button.AddComponent(new Button { PressedTint = Color.White, HoverTint = Color.White });
        root.AddChild(button);
        var cango = new Node("Imagecango") { Active = false };
        cango.AddComponent<DestinationMarkerArt>();
        root.AddChild(cango);
        var begin = new Node("Imagebegin") { Active = false };
        begin.AddComponent<StartMarkerArt>();
        root.AddChild(begin);
        return root;
    }

    public static Node BuildQiBack()
    {
        var root = new Node("QiBack");
        root.AddComponent<QiBack>();
        var shader = new Node("shader");
        shader.AddComponent<PieceShadowArt>();
        shader.AddComponent(PieceClips.ShadowAnimator()).Play("shader_static");
        root.AddChild(shader);
        var back = new Node("back");
        back.AddComponent<PieceDiscArt>();
        back.AddComponent(PieceClips.PieceAnimator("back_")).Play("back_static");
        root.AddChild(back);
        return root;
    }

    public static Node BuildGlyph(string name, string glyph, bool red)
    {
        var root = new Node(name);
        root.AddComponent<Zi>();
        var zi = new Node("zi");
        zi.AddComponent(new GlyphArt { Glyph = glyph, Ink = red ? Palette.RedInk : Palette.BlackInk });
        zi.AddComponent(PieceClips.PieceAnimator("")).Play("static");
        root.AddChild(zi);
        return root;
    }
}
