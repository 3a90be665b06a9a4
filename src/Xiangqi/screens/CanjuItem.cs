using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// One entry of the endgame grid. A tap pulses it; an unlocked entry also raises "CanjuItem" with
/// its endgame's id, a locked one has the list say why it does not open. The list calls <see cref="destroy"/> before it deletes the entry.
/// </summary>
public class CanjuItem : Component
{
    public Info? info;

    private Button? button;

    protected override void OnStart()
    {
        button = Node.GetComponent<Button>();
        if (button is not null) button.Clicked += OnClick;
    }

    /// <summary>Takes the entry's click binding off its button.</summary>
    public void destroy()
    {
        if (button is not null) button.Clicked -= OnClick;
        button = null;
    }

    public void OnClick()
    {
        if (Node.Stage is { } stage)
            ScreenSteps.Pulse(stage.Tweens, Node, 0.02f);
        if (info is { jiesuo: 1 })
            ScreenSteps.Raise(EventTypeName.CanjuItem, info.id);
        else
            Node.Parent?.Parent?.GetComponent<CanJuPanel>()?.ShowLocked();
    }
}
