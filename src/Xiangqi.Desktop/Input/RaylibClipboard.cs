/*
 * Forwards both directions straight to raylib, turning a null read into an empty string.
 */
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Input;

/// <summary>The system's clipboard through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
