using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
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
    private Vector2? placedResult;
    private readonly WideEditorArrangement editor = new();

    /// <summary>The game is shown in the wide arrangement now.</summary>
    public bool Landscape { get; private set; }

    protected override void OnUpdate(float deltaTime) => Apply();

    /// <summary>True when a game or its result on a canvas of this size is shown in the wide arrangement.</summary>
    public static bool Fits(float width, float height) => width > height && new LandscapeArrangement(width, height).BoardScale >= 1;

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
        var resultOn = billing.Node.LocalPosition == Billing.ShownPosition || billing.Node.LocalPosition == placedResult;
        // A nearly square window shows the board larger upright, beside nothing.
        var landscape = (gameOn || resultOn) && Fits(width, height);
        side.Node.Active = gameOn;
        ShowSideParts(landscape);
        if (landscape) Arrange(new LandscapeArrangement(width, height));
        if (landscape && resultOn) ArrangeResult(new LandscapeArrangement(width, height), width);
        if (!landscape && Landscape) Restore();
        ArrangeReplay(wide, width, height);
        if (Node.Parent is { } canvas) editor.Apply(canvas, wide, width, height);
        if (gameOn && !landscape) ArrangeUpright();
        Landscape = landscape;
        HideRestingBars(landscape);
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
        Place("hintNote", at.HintNote);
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
        var parts = side.Node.Children;
        for (var i = 0; i < parts.Count; i++) parts[i].Active = landscape || parts[i].Name == "energy";
    }

    private void ArrangeUpright()
    {
        if (ui.Node.FindChild("my") is not { } player) return;
        var left = player.LocalPosition.X + UiBuilder.PortraitSize / 2 + 30;
        Fit("side/energy", Xiangqi.Platform.Drawing.Rect.FromCenter(new Vector2(left + 170, player.LocalPosition.Y), new Vector2(340, 80)));
    }

    /// <summary>
    /// The result screen of a wide window: the final position stays at full height on the left, the
    /// result's column (panel, portraits, seal) stands in the side panel's place, so the seal leaves
    /// the board readable; the shade still covers the whole canvas.
    /// </summary>
    private void ArrangeResult(LandscapeArrangement at, float canvasWidth)
    {
        // The board keeps its game place: the upright result moves it down, under the result's column.
        Node.Stage?.Tweens.KillTweensOf(table.Qipan);
        table.Qipan.LocalPosition = Table.PlayingBoardPosition;
        table.Qipan.LocalScale = Vector2.One;
        var scale = Math.Min(1, at.PanelWidth / ObjtUtils.DesignWidth);
        var place = new Vector2((at.PanelLeft + at.PanelRight) / 2, 0);
        billing.Node.LocalPosition = place;
        billing.Node.LocalScale = new Vector2(scale, scale);
        placedResult = place;
        if (billing.Node.FindChild("shade") is { } shade)
        {
            Place(shade, new Vector2(-place.X / scale, 0));
            var cover = (canvasWidth + 40) / scale + 2 * MathF.Abs(place.X / scale);
            if (shade.Size.X < cover) shade.Size = shade.Size with { X = cover };
        }
    }

    private readonly Dictionary<Node, (Vector2 Position, Vector2 Size, Vector2 Scale)> uprightReplay = new();

    /// <summary>
    /// 复盘 in a wide window takes the game's arrangement too: its board at full height on the left,
    /// everything else moved across into the side panel's place at its own height, the move list
    /// (and the review panel in its place) grown up into the room the board leaves. Upright, or
    /// closed, its parts stand where the scene put them.
    /// </summary>
    private void ArrangeReplay(bool wide, float width, float height)
    {
        if (Node.Stage is not { } stage || ReplayScreen.Find(stage) is not { } replay) return;
        var at = new LandscapeArrangement(width, height);
        if (wide && replay.IsOpen && at.BoardScale >= 1)
        {
            var centre = (at.PanelLeft + at.PanelRight) / 2;
            foreach (var part in replay.Node.Children)
            {
                var upright = uprightReplay.TryGetValue(part, out var kept) ? kept.Position : part.LocalPosition;
                if (part.Name == "qipan") PlaceReplay(part, at.Board, null, new Vector2(at.BoardScale, at.BoardScale));
                else PlaceReplay(part, new Vector2(upright.X + centre, upright.Y), null, null);
            }
            if (replay.Node.FindChild("counter") is not { } counter || replay.Node.FindChild("list") is not { } list) return;
            var listTop = uprightReplay[counter].Position.Y - 60;
            var listBottom = uprightReplay[list].Position.Y - uprightReplay[list].Size.Y / 2;
            PlaceReplay(list, new Vector2(centre, (listTop + listBottom) / 2), new Vector2(Math.Min(at.PanelWidth, 1000), Math.Max(200, listTop - listBottom)), null);
            // The lines start under the counter, as they do upright under the board, and fill the taller list.
            if (list.GetComponent<ReplayMoveLines>() is { } lines)
            {
                lines.VerticalAlignment = VerticalAlignment.Top;
                replay.ListLines = Math.Max(ReplayScreen.UprightListLines, (int)(list.Size.Y / (lines.FontSize * lines.LineSpacing)));
            }
            if (replay.Node.FindChild(ReplayReview.PanelName) is { } review)
                PlaceReplay(review, new Vector2(centre, listTop - review.Size.Y / 2), null, null);
        }
        else if (uprightReplay.Count > 0)
        {
            foreach (var (node, upright) in uprightReplay)
            {
                node.LocalPosition = upright.Position;
                node.Size = upright.Size;
                node.LocalScale = upright.Scale;
            }
            uprightReplay.Clear();
            if (replay.Node.FindChild("list")?.GetComponent<ReplayMoveLines>() is { } lines) lines.VerticalAlignment = VerticalAlignment.Middle;
            replay.ListLines = ReplayScreen.UprightListLines;
        }
    }

    private void PlaceReplay(Node node, Vector2 position, Vector2? size, Vector2? scale)
    {
        uprightReplay.TryAdd(node, (node.LocalPosition, node.Size, node.LocalScale));
        node.LocalPosition = position;
        if (size is { } newSize) node.Size = newSize;
        if (scale is { } newScale) node.LocalScale = newScale;
    }

    private void Restore()
    {
        if (placedResult is { } result)
        {
            if (billing.Node.LocalPosition == result)
            {
                billing.Node.LocalPosition = Billing.ShownPosition;
                table.Qipan.LocalPosition = Table.FrozenBoardPosition; // where the upright result has it
                table.Qipan.LocalScale = Table.FrozenBoardScale;
            }
            billing.Node.LocalScale = Vector2.One;
            placedResult = null;
        }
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

    // The information bars rest just beyond the edges of the upright canvas, where a wider canvas
    // or their shadows would show them; so they are seen only from the moment one slides in until
    // it is back. The wide game shows their facts in the side panel.
    private void HideRestingBars(bool landscape)
    {
        SetBar("myBar", ui.myBarbool && !landscape);
        SetBar("pcBar", ui.pcBarbool && !landscape);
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
