using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Puts a built scene's fixed labels into another language: every text, caption and title that is
/// a text of the old table becomes the same name's text of the new one. Texts built from holes
/// (energy, records, names in a sentence) are not the table's texts; their screens write them again
/// when told that the language changed.
/// </summary>
public static class Relabel
{
    public static void Scene(Node root, TextTable from, TextTable to)
    {
        var map = Translations(from, to);
        string Swap(string text) => map.TryGetValue(text, out var swapped) ? swapped : text;
        Walk(root, Swap);
    }

    private static void Walk(Node node, Func<string, string> swap)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Text text: text.Content = swap(text.Content); break;
                case ButtonArt button: button.Caption = swap(button.Caption); break;
                case WoodPanelArt panel: panel.Title = swap(panel.Title); break;
                case PlaqueArt plaque:
                    plaque.Caption = swap(plaque.Caption);
                    plaque.Subtitle = swap(plaque.Subtitle);
                    break;
                case BannerArt banner: banner.Caption = swap(banner.Caption); break;
                case SealArt seal: seal.Glyph = swap(seal.Glyph); break;
            }
        }
        foreach (var child in node.Children) Walk(child, swap);
    }

    /// <summary>Old text to new; a text two names share is kept only when both names say the same in the new language.</summary>
    private static Dictionary<string, string> Translations(TextTable from, TextTable to)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var ambiguous = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, text) in from.Texts)
        {
            if (text.Length == 0 || !to.Has(key)) continue;
            var target = to[key];
            if (map.TryGetValue(text, out var known) && known != target) ambiguous.Add(text);
            else map[text] = target;
        }
        foreach (var text in ambiguous) map.Remove(text);
        return map;
    }
}
