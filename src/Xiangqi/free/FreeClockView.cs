using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The clock of the side at the top on the upright screen, beside its portrait; the side at the
/// bottom has its clock on the energy line (and the wide screen both in its side panel).
/// </summary>
public sealed class FreeClockView : Component
{
    public const string NodeName = "freeClocks";

    private Text? top;
    private WideWindowLayout? layout;

    /// <summary>Adds the clock under the in-game layer, beside the top portrait.</summary>
    public static FreeClockView Build(Ui ui)
    {
        var half = ObjtUtils.getCanvastScreenHeight / 2;
        var node = new Node(NodeName);
        ui.Node.AddChild(node);
        var view = node.AddComponent<FreeClockView>();
        view.top = ScreenNodes.AddText(node, "top", new Vector2(-80, half - 130), new Vector2(300, 70), 48, Palette.Trim.GoldLight);
        view.top.Node.Active = false;
        return view;
    }

    protected override void OnUpdate(float deltaTime)
    {
        layout ??= Node.Stage?.FindChild(Assets.CanvasNodeName)?.FindChild(SidePanelBuilder.LayoutNodeName)?.GetComponent<WideWindowLayout>();
        var db = GameContext.Of(this).Db;
        bool shown = db?.Clocks is not null && db.FreeSetup is not null && layout?.Landscape != true;
        Node.Active = true;
        if (top is not null) top.Node.Active = shown;
        if (!shown) return;
        int topColour = db!.BoardTurned ? 1 : -1;
        Set(top, FreeGameLines.ColourName(topColour) + " " + GameClock.Text(db.Clocks!.RemainingMs(topColour)));
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null && text.Content != content) text.Content = content;
    }
}
