using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The panel that shows the privacy policy ("yszc") or the user agreement ("yhxy"), one at a
/// time, each with its close button "Button".
/// </summary>
public class NewBehaviourScript : Component
{
    // The scene this panel belongs to.
    private GameContext Context => GameContext.Of(this);

    public const float ParkingX = 10040;

    private readonly ScreenSubscriptions subscriptions = new();

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.ShowYSZC, showYSZC);
        subscriptions.Add(EventTypeName.ShowYHXY, showYHXY);
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        hide();
        Bind("yszc/Button", yszcBtnClick);
        Bind("yhxy/Button", yhxyBtnClick);
    }

    public void show()
    {
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.Document);
    }

    public void hide()
    {
        Node.LocalPosition = ScreenSteps.Parked(ParkingX);
        Context.Screens.Hide(ScreenLayer.Document);
    }

    public void showYSZC(UEvent evt)
    {
        show();
        SetDocument(policyOn: true);
    }

    public void showYHXY(UEvent evt)
    {
        show();
        SetDocument(policyOn: false);
    }

    /// <summary>True while the privacy policy is the document on show (else the user agreement).</summary>
    public bool ShowsPolicy => Node.FindChild("yszc")?.Active == true;

    /// <summary>Shows the privacy policy, or the user agreement.</summary>
    public void ShowDocument(bool policy)
    {
        show();
        SetDocument(policy);
    }

    public void yszcBtnClick() => Close();

    public void yhxyBtnClick() => Close();

    private void Close()
    {
        hide();
        ScreenSteps.Raise(EventTypeName.ShowZcOver);
    }

    /// <summary>
    /// One flag sets both nodes to opposite states, so opening one document also closes the other;
    /// a node that is not found is skipped.
    /// </summary>
    private void SetDocument(bool policyOn)
    {
        if (Node.FindChild("yszc") is { } policy) policy.Active = policyOn;
        if (Node.FindChild("yhxy") is { } agreement) agreement.Active = !policyOn;
    }

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);
}
