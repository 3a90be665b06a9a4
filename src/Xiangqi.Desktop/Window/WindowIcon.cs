using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// The window icon: the game's icon picture (assets/icons, made by the tools' icons command), or,
/// when it is missing, one painted in code: a red general's piece, 帥 on an ivory disc.
/// </summary>
public static class WindowIcon
{
    private const int Size = 64;
    public const string IconFile = "icons/xiangqi-64.png";

    /// <param name="fontData">The bundled font's file (already checked), or null to paint the rings alone.</param>
    public static void Apply(string assets, byte[]? fontData)
    {
        var file = Path.Combine(assets, IconFile);
        if (File.Exists(file))
        {
            var picture = Raylib.LoadImage(file);
            if (Raylib.IsImageValid(picture))
            {
                Raylib.SetWindowIcon(picture);
                Raylib.UnloadImage(picture);
                return;
            }
            PlatformLog.Write($"The icon {file} could not be read; the window gets a painted one.");
        }
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var centre = Size / 2;
        Raylib.ImageDrawCircle(ref image, centre, centre, 31, new Color(120, 60, 20, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 29, new Color(245, 228, 190, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 25, new Color(190, 30, 30, 255));
        Raylib.ImageDrawCircle(ref image, centre, centre, 23, new Color(245, 228, 190, 255));
        if (fontData is not null) DrawGlyph(ref image, fontData, '帥', new Color(190, 30, 30, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static void DrawGlyph(ref Image image, byte[] fontData, char glyph, Color color)
    {
        const int glyphSize = 34;
        var font = Raylib.LoadFontFromMemory(".ttf", fontData, glyphSize, [glyph], 1);
        if (!Raylib.IsFontValid(font)) return;
        var text = glyph.ToString();
        var measured = Raylib.MeasureTextEx(font, text, glyphSize, 0);
        // Half the leftover space goes before the glyph: one measured 34 wide starts at (64 - 34)
        // / 2 = 15.
        var position = new Vector2((Size - measured.X) / 2, (Size - measured.Y) / 2);
        Raylib.ImageDrawTextEx(ref image, font, text, position, glyphSize, 0, color);
        Raylib.UnloadFont(font);
    }
}
