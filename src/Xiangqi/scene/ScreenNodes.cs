using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Small steps every screen builder shares: a child node with its art, a text, a button, a panel, a slider.</summary>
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

    /// <summary>A button drawn by <see cref="ButtonArt"/> in the given style.</summary>
    public static Node Button(Node parent, string name, string caption, Vector2 position, Vector2 size,
        ButtonStyle style = ButtonStyle.Lacquer, float captionSize = 46, bool compact = false) =>
        AddButton(parent, name, position, size, new ButtonArt { Style = style, Caption = caption, CaptionSize = captionSize, Compact = compact });

    /// <summary>The in-game layer's and the result screen's buttons: the compact plate, lacquer or wood.</summary>
    public static Node ControlButton(Node parent, string name, string caption, Vector2 position, Vector2 size, bool primary = true, float captionSize = 46) =>
        Button(parent, name, caption, position, size, primary ? ButtonStyle.Lacquer : ButtonStyle.Wood, captionSize, compact: true);

    /// <summary>A panel that opens over the backdrop; its body catches taps so that they do not reach the backdrop.</summary>
    public static Node Panel(Node parent, string name, Vector2 size, string title = "")
    {
        var node = Add(parent, name, Vector2.Zero, size);
        node.AddComponent(new WoodPanelArt { Title = title });
        node.AddComponent<PointerBlocker>();
        return node;
    }

    public static Slider Slider(Node parent, string name, Vector2 position, Vector2 size) =>
        Add(parent, name, position, size).AddComponent(new Slider
        {
            TrackColor = Palette.FrameDark.WithAlpha(0.75f),
            FillColor = Palette.Trim.Lacquer,
            HandleColor = Palette.Trim.Gold,
        });
}
