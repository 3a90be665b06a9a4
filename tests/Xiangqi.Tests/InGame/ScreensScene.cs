using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Tests.View;

namespace Xiangqi.Tests.InGame;

/// <summary>
/// The test game with steps for the in-game controls and the result screen: taps go to the
/// controls by their paths below the layer or the screen.
/// </summary>
public sealed class ScreensScene : BoardScene
{
    /// <summary>The same game: the tests reach the board's steps through it.</summary>
    public BoardScene Board => this;

    public Ui Ui => Scene.Ui;
    public Billing Billing => Scene.Billing;
    public Gradients Fade => Scene.Fade;

    public new Data Data => data ?? Scene.Data;

    private Data? data;

    /// <summary>Replaces the in-memory player record by one over a store file in <paramref name="folder"/>.</summary>
    public void UseStoreIn(string folder)
    {
        Scene.Data.Node.Destroy();
        Xiangqi.Data.Instance = null;
        var node = new Node("StoredData");
        Host.Root.AddChild(node);
        data = node.AddComponent(new Data(Xiangqi.Platform.Storage.KeyValueStore.Open(folder)));
        Host.RunFrames(1);
    }

    public double Time => Host.Time;

    public Node UiNode(string path) => Ui.Node.Find(path) ?? throw new InvalidOperationException($"no node '{path}' in the layer");

    public Node BillingNode(string path) => Billing.Node.Find(path) ?? throw new InvalidOperationException($"no node '{path}' on the result screen");

    public bool IsOn(string path) => UiNode(path).Active;

    public string UiText(string path) => UiNode(path).GetComponent<Text>()!.Content;

    public string BillingText(string path) => BillingNode(path).GetComponent<Text>()!.Content;

    /// <summary>Taps a control of the layer where it is drawn, as a person would.</summary>
    public new void Tap(string path) => Host.Tap(UiNode(path));

    /// <summary>Taps the backdrop beside the panels, where nothing else of the layer lies.</summary>
    public void TapBackdrop() => Host.TapAt(Ui.Node.LocalToWorld(new System.Numerics.Vector2(500, 300)));

    public void TapBilling(string path) => Host.Tap(BillingNode(path));

    /// <summary>Plays one exchange on the opening: the player's cannon to the centre, and the computer's answer landing.</summary>
    public void PlayOneExchange()
    {
        Move(7, 7, 4, 7);
        RunUntil(() => Db.stepInofs.Count == 2 && Db.gameSide == 1 && Db.acceptsPlayerMove, 6);
        Run(0.3);
    }
}
