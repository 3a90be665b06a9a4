using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// The test game without the session, for the home screen, the two level lists, the policy panel
/// and the fade overlay: the test raises the host's ready message itself ("ShowLaod").
/// </summary>
public sealed class ScreensScene(IKeyValueStore? store = null) : TestGame(store, withSession: false)
{
    public Node Canvas => Host.Get(Assets.CanvasNodeName);
    public GameHome Home => Scene.Home;
    public RenJiPanel RenJi => Scene.RenJi;
    public CanJuPanel CanJu => Scene.CanJu;
    public NewBehaviourScript Policy => Scene.Policy;
    public Gradients Fade => Scene.Fade;

    public static Vector2 Centre => new(ObjtUtils.getCanvastPointX(540), ObjtUtils.getCanvastPointY(ObjtUtils.getCanvastScreenHeight * 0.5f));

    public static Vector2 Parked(float designX) => new(ObjtUtils.getCanvastPointX(designX), Centre.Y);

    public string TextAt(Node parent, string path) =>
        (parent.Find(path) ?? throw new InvalidOperationException($"no node '{path}' below '{parent.Path}'"))
            .GetComponent<Text>()!.Content;

    /// <summary>Runs frames until the frame in which the node at a path first stands at <paramref name="position"/>; its frame number.</summary>
    public long RunUntilAt(Node node, Vector2 position, double maxSeconds = 5)
    {
        Assert.True(Host.RunUntil(() => node.LocalPosition == position, maxSeconds), $"{node.Path} never reached {position}");
        return FrameNumber;
    }

    /// <summary>"ShowLaod" and the 4 s of loading bar and rising buttons after it.</summary>
    public void FinishLoading()
    {
        Raise(EventTypeName.ShowLaod);
        Host.RunSeconds(4.1);
    }
}
