using System.Numerics;
using Raylib_cs;

namespace Xiangqi.Desktop.Window;

/// <summary>The window icon, painted in code: a red general's piece, 帥 on an ivory disc.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static void Apply(string fontPath)
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var centre = Size / 2;
        Raylib.ImageDrawCircle(ref image, centre, centre, 31, new Color(120, 60, 20, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 29, new Color(245, 228, 190, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 25, new Color(190, 30, 30, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 23, new Color(245, 228, 190, 255));
        DrawGlyph(ref image, fontPath, '帥', new Color(190, 30, 30, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static void DrawGlyph(ref Image image, string fontPath, char glyph, Color color)
    {
        if (!File.Exists(fontPath)) return; // the rings alone still make a recognisable icon
        const int glyphSize = 34;
        var font = Raylib.LoadFontEx(fontPath, glyphSize, [glyph], 1);
        if (!Raylib.IsFontValid(font)) return;
        var text = glyph.ToString();
        var measured = Raylib.MeasureTextEx(font, text, glyphSize, 0);
        var position = new Vector2((Size - measured.X) / 2, (Size - measured.Y) / 2);
        Raylib.ImageDrawTextEx(ref image, font, text, position, glyphSize, 0, color);
        Raylib.UnloadFont(font);
    }
}
