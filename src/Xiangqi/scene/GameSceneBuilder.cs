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
        GameLanguage.Start(store, language);
        GameNotation.Start(store);
        PieceFaces.Start(store);
        var db = AddNode(stage, ControllerNodeName).AddComponent(new DB());
        var sound = AddNode(stage, SoundNodeName).AddComponent(new SoundManager(audio));
        var data = AddNode(stage, DataNodeName).AddComponent(new Data(store));

        var canvas = AddNode(stage, Assets.CanvasNodeName);
        var assets = AssetsBuilder.Build(canvas);
        var table = TableBuilder.Build(canvas);
        var home = HomeScreenScene.Build(canvas);
        var renJi = RenJiPanelScene.Build(canvas);
        var canJu = CanJuPanelScene.Build(canvas);
        RecordLibraryScene.Build(canvas);
        var ui = UiBuilder.Build(canvas);
        var billing = BillingBuilder.Build(canvas);
        ReplayScreenScene.Build(canvas);
        var policy = PolicyPanelScene.Build(canvas);
        var fade = FadeOverlayScene.Build(canvas);
        SidePanelBuilder.Build(canvas, table, ui, billing);
        return new GameScene(stage, data, db, sound, assets, table, home, renJi, canJu, ui, billing, policy, fade);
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
    /// <summary>
    /// Takes the whole scene down: every node is destroyed (each screen leaves the event hub) and
    /// the singletons are released, so a new scene can be built in the same process.
    /// </summary>
    public void Destroy()
    {
        foreach (var child in Stage.Children.ToArray()) child.Destroy();
        if (DB.Instance == Db) DB.Instance = null;
        if (Data.Instance == Data) Data.Instance = null;
        if (SoundManager.Instance == Sound) SoundManager.Instance = null;
    }
}
