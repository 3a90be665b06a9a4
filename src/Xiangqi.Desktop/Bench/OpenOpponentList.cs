using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Bench;

/// <summary>For the window bench of the opponent list: presses the home screen's button once it can be pressed.</summary>
public sealed class OpenOpponentList(Stage stage)
{
    private bool done;

    public void Update()
    {
        if (done || stage.Find("Canvas/GameHome/RenJiBtn") is not { } node) return;
        if (!node.ActiveInHierarchy || node.GetComponent<Button>() is not { Interactable: true } button) return;
        if (MathF.Abs(node.WorldPosition.X) > stage.CanvasWidth / 2 || stage.Time.Time < 3) return;
        done = true;
        button.Click();
    }
}
