using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The clocks of a free game on the upright screen, beside the two portraits (the wide screen
/// shows them in its side panel instead): each side's time left, rewritten when it changes.
/// </summary>
public sealed class FreeClockView : Component
{
    public const string NodeName = "freeClocks";

    private Text? top, bottom;
    private WideWindowLayout? layout;

    /// <summary>Adds the clocks under the in-game layer, left of the undo and hint buttons.</summary>
    public static FreeClockView Build(Ui ui)
    {
        var half = ObjtUtils.getCanvastScreenHeight / 2;
        var node = new Node(NodeName);
        ui.Node.AddChild(node);
        var view = node.AddComponent<FreeClockView>();
        view.top = ScreenNodes.AddText(node, "top", new Vector2(-80, half - 130), new Vector2(300, 70), 48, Palette.Trim.GoldLight);
        view.bottom = ScreenNodes.AddText(node, "bottom", new Vector2(-80, -half + 190), new Vector2(300, 70), 48, Palette.Trim.GoldLight);
        view.top.Node.Active = view.bottom.Node.Active = false;
        return view;
    }

    protected override void OnUpdate(float deltaTime)
    {
        layout ??= Node.Stage?.FindChild(Assets.CanvasNodeName)?.FindChild(SidePanelBuilder.LayoutNodeName)?.GetComponent<WideWindowLayout>();
        var db = DB.Instance;
        bool shown = db?.Clocks is not null && db.FreeSetup is not null && layout?.Landscape != true;
        Node.Active = true;
        foreach (var text in new[] { top, bottom }) if (text is not null) text.Node.Active = shown;
        if (!shown) return;
        int bottomColour = db!.BoardTurned ? -1 : 1;
        Set(bottom, (bottomColour == 1 ? "红 " : "黑 ") + GameClock.Text(db.Clocks!.RemainingMs(bottomColour)));
        Set(top, (bottomColour == 1 ? "黑 " : "红 ") + GameClock.Text(db.Clocks.RemainingMs(-bottomColour)));
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null && text.Content != content) text.Content = content;
    }
}
