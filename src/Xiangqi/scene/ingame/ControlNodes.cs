using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>The controls of the in-game layer and the result screen: lacquer buttons, panels, sliders. Plain nodes and texts come from <see cref="ScreenNodes"/>.</summary>
internal static class ControlNodes
{
    public static Node Button(Node parent, string name, string label, Vector2 position, Vector2 size, bool primary = true, float labelSize = 46)
    {
        var node = Add(parent, name, position, size);
        node.AddComponent(new LacquerButtonArt { Label = label, Primary = primary, LabelSize = labelSize });
        node.AddComponent<Button>();
        return node;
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
            FillColor = Palette.Trim.Lacquer,
            HandleColor = Palette.Trim.Gold,
        });
}
