using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The move list as a popup of the in-game layer, opened by the menu's entry 棋谱 (the wide game
/// shows the list beside the board instead). It closes with its button or a tap on the backdrop,
/// as the layer's other panels do.
/// </summary>
public sealed class MoveListPopup(Ui ui) : Component
{
    public const string NodeName = "paneqipu";
    public const string MenuEntryName = "qipuBtn";
    public const string CloseButtonName = "closeBtn";
    private static readonly Vector2 PanelSize = new(860, 1300);
    private const float EntryPitch = 140;

    protected override void OnStart()
    {
        Node.Active = false;
        Bind(ui.Node.Find("panelmenu/" + MenuEntryName), Open);
        Bind(Node.FindChild(CloseButtonName), () =>
        {
            Close();
            ui.backGroundClick();
        });
        Bind(ui.Node.FindChild("backGround"), Close);
    }

    public void Open()
    {
        ScreenSteps.PlayButtonSound();
        if (ui.Node.FindChild("panelmenu") is { } menu) menu.Active = false;
        if (ui.Node.FindChild("backGround") is { } sheet) sheet.Active = true;
        Node.LocalPosition = Ui.CentrePosition;
        Node.Active = true;
    }

    private void Close() => Node.Active = false;

    private void Bind(Node? node, Action handler)
    {
        if (node?.GetComponent<Button>() is { } button) button.Clicked += handler;
    }

    /// <summary>
    /// The popup (last of the layer, over its other panels) and the menu's entry 棋谱 under its
    /// other entries, the menu growing by one entry to hold it; returns the popup's list.
    /// </summary>
    public static MoveListView Build(Ui ui)
    {
        if (ui.Node.FindChild("panelmenu") is { } menu)
        {
            var entries = menu.Children.Where(child => child.GetComponent<Button>() is not null).ToList();
            menu.Size += new Vector2(0, EntryPitch);
            foreach (var entry in entries) entry.LocalPosition += new Vector2(0, EntryPitch / 2);
            var lowest = entries.Count > 0 ? entries.Min(entry => entry.LocalPosition.Y) : 0;
            var size = entries.Count > 0 ? entries[^1].Size : new Vector2(360, 108);
            ScreenNodes.ControlButton(menu, MenuEntryName, MoveListView.Title, new Vector2(0, lowest - EntryPitch), size);
        }
        var panel = ScreenNodes.Panel(ui.Node, NodeName, PanelSize);
        var list = MoveListView.Build(panel, "moves");
        list.Node.Size = PanelSize - new Vector2(100, 330);
        list.Node.LocalPosition = new Vector2(0, 0);
        ScreenNodes.ControlButton(panel, CloseButtonName, Lang.T("common.ok"), new Vector2(0, -PanelSize.Y / 2 + 100), new Vector2(250, 104));
        panel.AddComponent(new MoveListPopup(ui));
        return list;
    }
}
