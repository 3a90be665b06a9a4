using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// Assembles the whole game on a stage: the player record over the store, the game controller,
/// the sound manager, and the canvas with its templates and every screen. The controller comes
/// first, because it fixes the display (canvas width, screen height) that every screen lays
/// itself out by. On the canvas the screens follow in drawing order: the board, the home
/// screen and the two lists, the in-game controls over the board, the result screen over both,
/// the policy panel, and the fade overlay over everything.
/// </summary>
public static class GameSceneBuilder
{
    public const string DataNodeName = "Data";
    public const string ControllerNodeName = "DB";
    public const string SoundNodeName = "SoundManager";

    /// <summary>The whole game on the stage, in the given language, else the stored one, else Chinese.</summary>
    public static GameScene Build(Stage stage, IKeyValueStore store, IAudioOutput audio, Language? language = null)
    {
        // The scene's context lives with its services; from here on this flow of work belongs to it.
        var context = GameContext.Of(stage.Services);
        stage.Services.MakeCurrent();
        GameLanguage.Start(store, language);
        GameNotation.Start(store);
        PieceFaces.Start(store);
        ArtSettingEnums.Register();
        var db = AddNode(stage, ControllerNodeName).AddComponent(new DB());
        var sound = AddNode(stage, SoundNodeName).AddComponent(new SoundManager(audio));
        var data = AddNode(stage, DataNodeName).AddComponent(new Data(store));

        var canvas = AddNode(stage, Assets.CanvasNodeName);
        var assets = AssetsBuilder.Build(canvas);
        var table = TableBuilder.Build(canvas);
        var home = HomeScreenScene.Build(canvas);
        var renJi = RenJiPanelScene.Build(canvas);
        var canJu = CanJuPanelScene.Build(canvas);
        MorePanelScene.Build(canvas);
        RecordLibraryScene.Build(canvas);
        var ui = UiBuilder.Build(canvas);
        var billing = BillingBuilder.Build(canvas);
        ReplayScreenScene.Build(canvas);
        EditorScreenScene.Build(canvas);
        var policy = PolicyPanelScene.Build(canvas);
        var fade = FadeOverlayScene.Build(canvas);
        SidePanelBuilder.Build(canvas, table, ui, billing);
        FreeClockView.Build(ui);
        ui.Node.AddComponent(new SidePortraits(table));
        return new GameScene(stage, context, data, db, sound, assets, table, home, renJi, canJu, ui, billing, policy, fade);
    }

    private static Node AddNode(Node parent, string name)
    {
        var node = new Node(name);
        parent.AddChild(node);
        return node;
    }
}

/// <summary>The game's scene objects, as the executable, the tests and the tools reach them.</summary>
public sealed record GameScene(
    Stage Stage,
    GameContext Context,
    Data Data,
    DB Db,
    SoundManager Sound,
    Assets Assets,
    Table Table,
    GameHome Home,
    RenJiPanel RenJi,
    CanJuPanel CanJu,
    Ui Ui,
    Billing Billing,
    NewBehaviourScript Policy,
    Gradients Fade)
{
    /// <summary>True for the node of a screen that the screen stack does not hold now (a parked screen).</summary>
    public bool IsParkedScreen(Node node)
    {
        ScreenLayer? layer = node == Home.Node ? ScreenLayer.Home
            : node == RenJi.Node ? ScreenLayer.OpponentList
            : node == CanJu.Node ? ScreenLayer.EndgameList
            : node == Table.Node ? ScreenLayer.Board
            : node == Ui.Node ? ScreenLayer.GameControls
            : node == Billing.Node ? ScreenLayer.Result
            : node == Policy.Node ? ScreenLayer.Document
            : node.GetComponent<ReplayScreen>() is not null ? ScreenLayer.Replay
            : node.GetComponent<RecordLibrary>() is not null ? ScreenLayer.RecordList
            : node.GetComponent<MorePanel>() is not null ? ScreenLayer.MorePlay
            : node.GetComponent<EditorScreen>() is not null ? ScreenLayer.Editor
            : null;
        return layer is { } screen && !Context.Screens.Contains(screen);
    }

    /// <summary>
    /// Takes the whole scene down: every node is destroyed (each screen leaves the event hub) and
    /// the context lets go of the scene's objects, so a new scene can be built on the same stage.
    /// </summary>
    public void Destroy()
    {
        foreach (var child in Stage.Children.ToArray()) child.Destroy();
        Context.Release(Db, Data, Sound);
    }
}
