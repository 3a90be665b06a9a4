using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tools.Render;

/// <summary>
/// The whole game on a headless stage of the window's size, led from screen to screen by taps
/// where the controls are drawn, as a player would. As the desktop does at start-up, the screens
/// are laid out once for an upright shape: the window's own when it is upright, a 4:3 tablet's as
/// high as the window when it is wider than tall (the game then shows the wide arrangement).
/// </summary>
public sealed class BenchScreens : IDisposable
{
    public static readonly string[] Names = ["home", "opponents", "endgames", "game", "endgame", "result", "settings"];

    private readonly InProcessHost host;

    public BenchScreens(int width, int height)
    {
        Host = new HeadlessHost(width, height) { DrawFrames = false, RethrowFailures = false };
        var layout = LayoutScreen(width, height);
        GameContext.Of(Host.Loop.Services).LayoutScreen = () => layout;
        Scene = GameSceneBuilder.Build(Host.Root, KeyValueStore.InMemory(), new Xiangqi.Platform.Audio.RecordingAudioOutput());
        host = new InProcessHost(message => Scene.Context.Db?.onHostMessage(message));
        Frame();
    }

    // The desktop's rule (WindowLayout.LayoutAspect): upright shapes from 4:3 to 21:9, a wide window a 4:3 one.
    private static System.Numerics.Vector2 LayoutScreen(int width, int height)
    {
        const float tablet = 4f / 3f, tallest = 21f / 9f;
        if (width > height) return new(MathF.Round(height / tablet), height);
        var aspect = Math.Clamp(height / (float)width, tablet, tallest);
        return height / (float)width > aspect ? new(width, MathF.Round(width * aspect)) : new(MathF.Round(height / aspect), height);
    }

    public HeadlessHost Host { get; }
    public GameScene Scene { get; }

    public void Frame()
    {
        Host.RunFrames(1);
        host.Frame();
    }

    public void Run(double seconds)
    {
        // Sixty frames count as one second, so Run(4) is 240 frames.
        for (var i = 0; i < seconds * 60; i++) Frame();
    }

    /// <summary>Goes from a fresh start to the named screen and lets it settle.</summary>
    public void GoTo(string screen)
    {
        Run(4); // the launch animation
        switch (screen)
        {
            case "home": break;
            case "opponents": Tap("Canvas/GameHome/RenJiBtn"); break;
            case "endgames": Tap("Canvas/GameHome/CanJuBtn"); break;
            case "game": StartGame(); break;
            case "endgame":
                Tap("Canvas/GameHome/CanJuBtn");
                Run(2);
                // The entry is picked by its info id, 0, not by its place in the list; First
                // throws if no entry has it.
                Tap(Scene.CanJu.Node.Find("content")!.Children.First(entry => entry.GetComponent<CanjuItem>()?.info?.id == 0));
                break;
            case "result":
                StartGame();
                Run(3);
                Tap("Canvas/Ui/caidanBtn");
                Tap("Canvas/Ui/panelmenu/renshuBtn");
                Tap("Canvas/Ui/panetishi/sureBtn");
                break;
            case "settings":
                StartGame();
                Run(3);
                Tap("Canvas/Ui/caidanBtn");
                Tap("Canvas/Ui/panelmenu/shezhiBtn");
                break;
            default: throw new ToolInputException($"no screen '{screen}'; screens: {string.Join(", ", Names)}");
        }
        Run(4);
    }

    private void StartGame()
    {
        Tap("Canvas/GameHome/RenJiBtn");
        Run(2);
        var first = Scene.RenJi.Node.FindDescendant("levelItem0")!;
        // Tap waits for a node that itself carries a Button, so when the level item has none the
        // button among its descendants is used.
        Tap(first.GetComponent<Button>() is null ? first.GetComponentInChildren<Button>()!.Node : first);
    }

    private void Tap(string path) => Tap(Host.Get(path));

    private void Tap(Node node)
    {
        // The limit is ten seconds of the host's time, which the frames run in the loop use up; a
        // button that stays covered or off the canvas ends in an exception instead of an endless
        // loop.
        var end = Host.Time + 10;
        while (!Reachable(node))
        {
            if (Host.Time > end) throw new InvalidOperationException($"'{node.Path}' did not become tappable");
            Frame();
        }
        Host.Tap(node);
        host.Frame();
    }

    /// <summary>
    /// The canvas origin is its centre, so on a canvas 1000 wide the node's X must lie between -500
    /// and 500. The last test asks which control is on top at that point, which keeps a tap from
    /// landing on a panel that covers the button.
    /// </summary>
    private bool Reachable(Node node) =>
        node.ActiveInHierarchy && node.GetComponent<Button>() is { Interactable: true } button
        && MathF.Abs(node.WorldPosition.X) < Host.Root.CanvasWidth / 2 && MathF.Abs(node.WorldPosition.Y) < Host.Root.CanvasHeight / 2
        && PointerRouter.TopmostAt(Host.Root, node.WorldPosition) == button;

    public void Dispose()
    {
        // The scene lives under the host's root, so it is destroyed while the host still exists.
        Scene.Destroy();
        Host.Dispose();
    }
}
