using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the board screen: a full-screen panel carrying `Table`, with "qipan" (the drawn board,
/// parent of every piece view) and "effect" (the banners) as children. The panel starts hidden,
/// off the right edge, as the board view expects.
/// </summary>
public static class TableBuilder
{
    public const string PanelNodeName = "Table";

    public static Table Build(Node parent)
    {
        var panel = new Node(PanelNodeName);
        panel.AddComponent<TableBackgroundArt>();
        var qipan = new Node("qipan");
        qipan.AddComponent<BoardArt>();
        panel.AddChild(qipan);
        panel.AddChild(new Node("effect"));
        parent.AddChild(panel);
        panel.LocalPosition = Table.HiddenPosition;
        return panel.AddComponent<Table>();
    }
}
