using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Fits the screens to the window's shape every frame. The canvas follows the drawing area's
/// width (the screens stay centred; sheets meant to cover the canvas are stretched to it), and
/// during a game in a window wider than tall the board stands at full height on the left with the
/// side panel on the right; in a window taller than wide everything stands where the scene put it.
/// Only positions and scales of nodes nobody else moves change, so a switch at any moment keeps
/// the game, a selection and the end of any animation.
/// </summary>
public sealed class WideWindowLayout(Table table, Ui ui, Billing billing, SidePanel side) : Component
{
    private static readonly string[] NotSideButtons = ["pc", "my", "backGround"];
    private static readonly string[] PortraitButtons = ["pc", "my"];

    private readonly Dictionary<Node, Vector2> uprightPositions = new();
    private Vector2? placedBoard;

    /// <summary>The game is shown in the wide arrangement now.</summary>
    public bool Landscape { get; private set; }

    protected override void OnUpdate(float deltaTime) => Apply();

    /// <summary>Arranges everything for the present drawing area.</summary>
    public void Apply()
    {
        if (Node.Stage is not { } stage) return;
        if (ObjtUtils.layoutScreen is not null) stage.CanvasWidth = ObjtUtils.getCanvastScreenWidth;
        var width = stage.CanvasWidth;
        var height = stage.CanvasHeight;
        CoverCanvas(ui.Node.FindChild("backGround"), width);
        CoverCanvas(billing.Node.FindChild("shade"), width);
        CoverCanvas(Node.Parent?.FindChild(Gradients.NodeName), width);

        var wide = width > height;
        var gameOn = ui.Node.LocalPosition == Ui.CentrePosition;
        // A nearly square window shows the board larger upright, beside nothing.
        var landscape = wide && gameOn && new LandscapeArrangement(width, height).BoardScale >= 1;
        side.Node.Active = gameOn;
        ShowSideParts(landscape);
        if (landscape) Arrange(new LandscapeArrangement(width, height));
        else if (Landscape) Restore();
        if (gameOn && !landscape) ArrangeUpright();
        Landscape = landscape;
        HideRestingBars(width > ObjtUtils.LayoutWidth + 0.5f, landscape);
        side.Refresh();
    }

    private void Arrange(LandscapeArrangement at)
    {
        var scale = at.BoardScale;
        if (table.Node.LocalPosition != Table.HiddenPosition)
        {
            table.Node.LocalPosition = at.Board;
            table.Node.LocalScale = new Vector2(scale, scale);
            placedBoard = at.Board;
        }
        Place("pc", at.OpponentPortrait);
        Place("my", at.PlayerPortrait);
        Place("think", at.Thinking);
        if (ui.Node.Find("pc/talk") is { } talk) Place(talk, at.TalkBubble);
        var index = 0;
        var rightColumn = 0f;
        var children = ui.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsSideButton(children[i])) continue;
            if (index % 2 == 0) rightColumn = children[i].Size.X;
            Place(children[i], at.Button(index++, children[i].Size, rightColumn));
        }

        Fit("side/opponent", at.OpponentText);
        Fit("side/energy", at.Energy);
        Fit("side/takenByBlack", at.TakenByBlack);
        Fit("side/takenByRed", at.TakenByRed);
        Fit("side/moves", at.MoveList);
        SetPortraitButtons(false);
    }

    // Upright, the side panel shows only the energy, beside the player's portrait, where it is seen before 悔棋 or 提示 spends it.
    private void ShowSideParts(bool landscape)
    {
        foreach (var part in side.Node.Children) part.Active = landscape || part.Name == "energy";
    }

    private void ArrangeUpright()
    {
        if (ui.Node.FindChild("my") is not { } player) return;
        var left = player.LocalPosition.X + UiBuilder.PortraitSize / 2 + 30;
        Fit("side/energy", Xiangqi.Platform.Drawing.Rect.FromCenter(new Vector2(left + 170, player.LocalPosition.Y), new Vector2(340, 80)));
    }

    private void Restore()
    {
        if (placedBoard is { } placed)
        {
            if (table.Node.LocalPosition == placed) table.Node.LocalPosition = Table.ShownPosition;
            table.Node.LocalScale = Vector2.One;
            placedBoard = null;
        }
        foreach (var (node, position) in uprightPositions) node.LocalPosition = position;
        SetPortraitButtons(true);
    }

    // The in-game buttons of the layer (undo, menu and any other) go to the side panel's corner.
    private static bool IsSideButton(Node child) => child.GetComponent<Button>() is not null && !NotSideButtons.Contains(child.Name);

    // The information bars rest beyond the edges of the upright canvas; a wider one would show
    // them, so they are seen only while in. The wide game shows their facts in the side panel.
    private void HideRestingBars(bool wideCanvas, bool landscape)
    {
        SetBar("myBar", !wideCanvas || ui.myBarbool && !landscape);
        SetBar("pcBar", !wideCanvas || ui.pcBarbool && !landscape);
    }

    private void SetBar(string name, bool seen)
    {
        if (ui.Node.FindChild(name) is { } bar) bar.Alpha = seen ? 1 : 0;
    }

    // The portraits open the bars; the side panel shows the same facts.
    private void SetPortraitButtons(bool on)
    {
        foreach (var name in PortraitButtons)
            if (ui.Node.FindChild(name)?.GetComponent<Button>() is { } button) button.Interactable = on;
    }

    private void Place(string name, Vector2 position)
    {
        if (ui.Node.FindChild(name) is { } node) Place(node, position);
    }

    private void Place(Node node, Vector2 position)
    {
        uprightPositions.TryAdd(node, node.LocalPosition);
        node.LocalPosition = position;
    }

    private void Fit(string path, Xiangqi.Platform.Drawing.Rect area)
    {
        if (ui.Node.Find(path) is not { } node) return;
        node.LocalPosition = area.Center;
        node.Size = area.Size;
    }

    private static void CoverCanvas(Node? sheet, float canvasWidth)
    {
        if (sheet is not null && sheet.Size.X < canvasWidth + 40) sheet.Size = sheet.Size with { X = canvasWidth + 40 };
    }
}
