using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Puts the board's part of the scene under a root: the node "Canvas" with its templates, the board screen, and over it the in-game controls and the result screen.</summary>
public static class SceneBuilder
{
    /// <summary>The "Canvas" below <paramref name="root"/> (made when missing) with `Assets`, and the board panel under it.</summary>
    public static Table BuildBoardScreen(Node root)
    {
        var canvas = root.FindDescendant(Assets.CanvasNodeName);
        if (canvas is null)
        {
            canvas = new Node(Assets.CanvasNodeName);
            root.AddChild(canvas);
        }
        AssetsBuilder.Build(canvas);
        var table = TableBuilder.Build(canvas);
        UiBuilder.Build(canvas);
        BillingBuilder.Build(canvas);
        return table;
    }
}
