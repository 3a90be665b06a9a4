using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Rendering;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// A small window with a message for a player who has no terminal to read it in: a headline in
/// the game's font, the detail beneath. Any key, a click or closing the window dismisses it; it
/// also goes away by itself after a minute, so an unattended start never hangs.
/// </summary>
public static class MessageWindow
{
    private const int Width = 640;
    private const int Height = 200;
    private const double ShownSeconds = 60;
    private const int HeadlineSize = 30;
    private const int DetailSize = 16;
    private static string Dismiss => Lang.T("start.dismiss");

    private static readonly Color Paper = new(245, 228, 190, 255);
    private static readonly Color Ink = new(60, 30, 15, 255);

    public static void Show(string headline, string detail)
    {
        var dismiss = Dismiss;
        using var probe = DisplayProbe.Check(out var problem);
        if (problem is not null) return;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, DesktopWindow.ClassName);
            Raylib.SetWindowTitle(DesktopWindow.Title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return;
        }
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        var font = LoadGameFont(headline + Dismiss);
        // raylib's own font has Latin letters only.
        if (font is null) (headline, dismiss) = ("Xiangqi cannot start", "press any key");
        var lines = Wrap(detail, Width - 40);
        var started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - started < ShownSeconds)
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Paper);
            Raylib.DrawTextEx(font ?? Raylib.GetFontDefault(), headline, new Vector2(20, 20), HeadlineSize, 1, Ink);
            for (var i = 0; i < lines.Count; i++)
                Raylib.DrawText(lines[i], 20, 70 + i * (DetailSize + 6), DetailSize, Ink);
            Raylib.DrawTextEx(font ?? Raylib.GetFontDefault(), dismiss, new Vector2(20, Height - 36), 18, 1, Ink);
            Raylib.EndDrawing();
        }
        if (font is { } loaded) Raylib.UnloadFont(loaded);
        Raylib.CloseWindow();
    }

    /// <summary>The bundled font with just the headline's characters, or null without a sound font file.</summary>
    private static Font? LoadGameFont(string text)
    {
        var assets = AssetFolder.Locate();
        if (assets is null) return null;
        try
        {
            var data = File.ReadAllBytes(Path.Combine(assets, DesktopRun.FontFile));
            if (FontFileCheck.Problem(data) is not null) return null;
            var codepoints = text.EnumerateRunes().Select(rune => rune.Value).Distinct().ToArray();
            var font = Raylib.LoadFontFromMemory(".ttf", data, HeadlineSize, codepoints, codepoints.Length);
            return Raylib.IsFontValid(font) ? font : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The detail in lines that fit the window; raylib's own font has no line breaking.</summary>
    private static List<string> Wrap(string text, int maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(longer, DetailSize) > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
