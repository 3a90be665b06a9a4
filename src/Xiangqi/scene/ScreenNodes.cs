using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Small steps the screen builders share: a child node with its art, a text, a button.</summary>
internal static class ScreenNodes
{
    public static Node Add(Node parent, string name, Vector2 position, Vector2 size = default)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        parent.AddChild(node);
        return node;
    }

    public static Node Add(Node parent, string name, Vector2 position, Vector2 size, Component art)
    {
        var node = Add(parent, name, position, size);
        node.AddComponent(art);
        return node;
    }

    public static Text AddText(Node parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        string content = "", HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = false)
    {
        var node = Add(parent, name, position, size);
        return node.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            HorizontalAlignment = align,
            Wrap = wrap,
        });
    }

    /// <summary>A button whose art draws its own states, so the tint stays white.</summary>
    public static Node AddButton(Node parent, string name, Vector2 position, Vector2 size, Component art)
    {
        var node = Add(parent, name, position, size, art);
        node.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });
        return node;
    }

    public static PlateButtonArt Lacquer(string caption, float captionSize) => new() { Caption = caption, CaptionSize = captionSize };

    public static PlateButtonArt Ebony(string caption, float captionSize) => new()
    {
        Caption = caption,
        CaptionSize = captionSize,
        Plate = Palette.Trim.Ebony,
        PlateLight = Palette.Trim.EbonyLight,
        PlateDark = Palette.BlackInk,
    };
}
