using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>
/// Builds the side panel "side" of the wide game screen under the in-game layer, drawn under its
/// portraits and buttons and its panels: the opponent's lines, the energy, the two rows of taken
/// pieces and the move list; the node "Layout" that arranges the game for the window's shape, and
/// the wide game's tabletop "Tabletop" under the board panel.
/// </summary>
public static class SidePanelBuilder
{
    public const string LayoutNodeName = "Layout";
    public const string TabletopNodeName = "Tabletop";

    public static WideWindowLayout Build(Node canvas, Table table, Ui ui, Billing billing)
    {
        var side = new Node(SidePanel.NodeName) { Active = false };
        ui.Node.AddChild(side);
        side.SiblingIndex = 1; // after the layer's hidden "Image", before the portraits
        AddText(side, "opponent", Vector2.Zero, new Vector2(600, 130), 52, Palette.Trim.Cream, align: HorizontalAlignment.Left, wrap: true);
        AddText(side, "energy", Vector2.Zero, new Vector2(340, 80), 50, Palette.Trim.GoldLight, align: HorizontalAlignment.Left);
        Add(side, "takenByBlack", Vector2.Zero, new Vector2(600, 70), new CapturedPiecesArt());
        Add(side, "takenByRed", Vector2.Zero, new Vector2(600, 70), new CapturedPiecesArt());
        var panel = side.AddComponent<SidePanel>();
        panel.Moves = MoveListView.Build(side, "moves");
        panel.PopupMoves = MoveListPopup.Build(ui);

        var layout = Add(canvas, LayoutNodeName, Vector2.Zero).AddComponent(new WideWindowLayout(table, ui, billing, panel));
        var tabletop = Add(canvas, TabletopNodeName, Vector2.Zero);
        tabletop.SiblingIndex = table.Node.SiblingIndex; // drawn just before the board panel
        tabletop.AddComponent(new TabletopArt(layout));
        return layout;
    }
}
