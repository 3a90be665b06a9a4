using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Rendering;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// A small window with a message for a player who has no terminal to read it in: a headline and
/// the detail beneath, in the game's font. Any key, a click or closing the window dismisses it; it
/// also goes away by itself after ten seconds, so an unattended start never hangs for long.
/// </summary>
public static class MessageWindow
{
    private const int Width = 640;
    private const int Height = 200;
    private const double ShownSeconds = 10;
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
        var font = LoadGameFont(headline + detail + Dismiss);
        // raylib's own font has Latin letters only.
        if (font is null) (headline, dismiss) = ("Xiangqi cannot start", "press any key");
        var face = font ?? Raylib.GetFontDefault();
        var lines = Wrap(face, detail, Width - 40);
        var started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - started < ShownSeconds)
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Paper);
            Raylib.DrawTextEx(face, headline, new Vector2(20, 20), HeadlineSize, 1, Ink);
            for (var i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(face, lines[i], new Vector2(20, 70 + i * (DetailSize + 8)), DetailSize, 1, Ink);
            Raylib.DrawTextEx(face, dismiss, new Vector2(20, Height - 36), 18, 1, Ink);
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

    /// <summary>
    /// The detail in lines that fit the window; raylib has no line breaking. Words break at blanks,
    /// Chinese text between any two characters.
    /// </summary>
    private static List<string> Wrap(Font font, string text, int maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var piece in Pieces(text))
        {
            var longer = line + piece;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, longer, DetailSize, 1).X > maxWidth)
            {
                lines.Add(line.TrimEnd());
                line = piece.TrimStart();
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line.TrimEnd());
        return lines;
    }

    // A word with the blank before it, or one character of a script written without blanks.
    private static IEnumerable<string> Pieces(string text)
    {
        var word = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (c == ' ' || c > 0x2E80)
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
                if (c != ' ') { yield return c.ToString(); continue; }
            }
            word.Append(c);
        }
        if (word.Length > 0) yield return word.ToString();
    }
}
