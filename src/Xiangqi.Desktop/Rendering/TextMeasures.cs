using System.Numerics;
using Raylib_cs;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Remembers raylib's text measures: the walk measures the same texts every frame, and raylib
/// looks each character up among the atlas's glyphs one by one (a screen at rest spent a fifth of
/// its processor time there). Forgotten whenever an atlas is built, since a rebuilt atlas may
/// reuse a freed texture's id.
/// </summary>
internal sealed class TextMeasures(FontAtlasCache fonts)
{
    /// <summary>Past this many, the measures are forgotten (a text scaled through many sizes).</summary>
    private const int MaxRemembered = 4096;

    private readonly Dictionary<(string Text, uint Texture, float DrawSize), Vector2> measured = new();
    private int atlasesBuilt = -1;

    /// <summary>The text's size in pixels drawn with <paramref name="font"/> at <paramref name="drawSize"/>.</summary>
    public Vector2 Measure(Font font, string text, float drawSize)
    {
        if (fonts.AtlasesBuilt != atlasesBuilt || measured.Count >= MaxRemembered)
        {
            measured.Clear();
            atlasesBuilt = fonts.AtlasesBuilt;
        }
        var key = (text, font.Texture.Id, drawSize);
        if (!measured.TryGetValue(key, out var size)) measured[key] = size = Raylib.MeasureTextEx(font, text, drawSize, 0);
        return size;
    }
}
