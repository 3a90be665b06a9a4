using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The Esc key as a desktop player expects it, for the screen on top of the stack: it closes the
/// user agreement or the privacy policy, taps the backdrop when a popup of the in-game controls is
/// open, otherwise opens the menu during a game, and is the back button of a list, of the result
/// screen or of the replay over it. On the bare home screen, and while a fade changes the screen,
/// it does nothing. It works through the same buttons a tap would, so a button that is off or not
/// interactable at that moment is not pressed.
/// </summary>
public static class EscapeKey
{
    /// <summary>Handles one press; returns the path below the stage of the button it pressed (as the ui map names it), or null.</summary>
    public static string? Press(GameScene scene)
    {
        if (scene.Fade.changebool) return null;
        var target = scene.Context.Screens.Top switch
        {
            ScreenLayer.Replay => ReplayScreen.Find(scene.Stage)?.Node.FindChild("backBtn"),
            ScreenLayer.Document => DocumentCloseButton(scene.Policy.Node),
            ScreenLayer.GameControls => InGameTarget(scene.Ui.Node),
            ScreenLayer.Board when scene.Context.Screens.Contains(ScreenLayer.GameControls) => InGameTarget(scene.Ui.Node),
            ScreenLayer.OpponentList => scene.RenJi.Node.FindChild("backBtn"),
            ScreenLayer.EndgameList => scene.CanJu.Node.FindChild("backBtn"),
            ScreenLayer.RecordList => RecordLibrary.Find(scene.Stage)?.Node.FindChild("backBtn"),
            ScreenLayer.MorePlay or ScreenLayer.Editor => LayerBackButton(scene, scene.Context.Screens.Top == ScreenLayer.Editor ? EditorScreenScene.NodeName : MorePanelScene.NodeName),
            ScreenLayer.Result => scene.Billing.Node.Find("pnael1/backBtn"),
            _ => null,
        };
        if (target is null || !target.ActiveInHierarchy) return null;
        if (target.GetComponent<Button>() is not { Interactable: true } button) return null;
        button.Click();
        return target.Path[(scene.Stage.Name.Length + 1)..];
    }

    private static Node? LayerBackButton(GameScene scene, string screenName) =>
        scene.Stage.FindChild(Assets.CanvasNodeName)?.FindChild(screenName)?.FindChild("backBtn");

    // The panel shows one document at a time; each has its own close button.
    private static Node? DocumentCloseButton(Node panel)
    {
        var document = panel.FindChild("yszc") is { Active: true } policy ? policy : panel.FindChild("yhxy");
        return document?.FindChild("Button");
    }

    private static Node? InGameTarget(Node layer)
    {
        var backdrop = layer.FindChild("backGround");
        return backdrop is { Active: true } ? backdrop : layer.FindChild("caidanBtn");
    }
}
