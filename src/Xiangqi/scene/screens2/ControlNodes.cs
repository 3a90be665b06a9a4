/*
 * Builds the nodes of a screen's tree, each already attached to its parent and carrying its
 * components. Add creates the bare node, and the other helpers go through it and then attach what
 * gives the node its look and behaviour. Button and Panel hand back the node, while Text and
 * Slider hand back the component.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The few kinds of node the screens' trees are made of.</summary>
internal static class ControlNodes
{
    public static Node Add(Node parent, string name, Vector2 position, Vector2 size = default)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        parent.AddChild(node);
        return node;
    }

    public static Node Button(Node parent, string name, string label, Vector2 position, Vector2 size, bool primary = true, float labelSize = 46)
    {
        var node = Add(parent, name, position, size);
        // The art looks up the Button on its own node each time it draws, so both must sit on the
        // same node for presses and hovers to show.
        node.AddComponent(new LacquerButtonArt { Label = label, Primary = primary, LabelSize = labelSize });
        node.AddComponent<Button>();
        return node;
    }

    public static Text Text(Node parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        string content = "", bool wrap = false, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var node = Add(parent, name, position, size);
        // Returning the component lets a caller change Content later without searching the node
        // for it.
        return node.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            Wrap = wrap,
            HorizontalAlignment = alignment,
        });
    }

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
            FillColor = ScreenPalette.Lacquer,
            HandleColor = ScreenPalette.Gold,
        });
}
