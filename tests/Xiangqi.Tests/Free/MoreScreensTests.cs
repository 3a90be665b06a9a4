/*
 * Drives the panel of further games and the position editor through their own buttons, then checks
 * what the started game holds. The tests hide the home screen and raise the event that opens a
 * screen, tap nodes found by name under the canvas, and run the clock until the game is ready. One
 * scene serves a whole test, so a choice made on a screen has to travel through the game's setup
 * to reach the board.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>更多玩法 and 摆棋 by taps: the choices reach the game, the editor names a fault and plays a sound position.</summary>
public sealed class MoreScreensTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private Node Canvas => scene.Scene.Stage.FindChild(Assets.CanvasNodeName)!;

    private void TapOn(string screen, string path) => scene.Tap(Canvas.FindChild(screen)!.Find(path)!);

    [Fact]
    public void The_ladder_starts_with_the_step_side_and_clock_chosen_and_the_computer_moves_first_for_black()
    {
        scene.Scene.Home.hide();
        scene.Raise(FreeEvents.ShowMorePanel);
        // One tap on each button gives step 4, black for the person and the second clock choice,
        // as checked below.
        TapOn(MorePanelScene.NodeName, "stepUpBtn");
        TapOn(MorePanelScene.NodeName, "sideBtn");
        TapOn(MorePanelScene.NodeName, "clockBtn");
        TapOn(MorePanelScene.NodeName, "startLadderBtn");
        // The person holds black, so the game is ready only once the computer's opening move is on
        // record and the turn has come back.
        scene.RunUntil(() => scene.Db.IsFreeGame && scene.Db.stepInofs.Count == 1 && scene.Db.acceptsPlayerMove, "the computer's first move", 10);

        var setup = scene.Db.FreeSetup!;
        Assert.Equal((FreeModes.Ladder, 4, -1), (setup.Mode, setup.Step, setup.PlayerColour));
        Assert.Equal(MorePanel.ClockChoices[1], setup.Clock);
        Assert.True(scene.Table.Turned);
        Assert.False(Canvas.FindChild(MorePanelScene.NodeName)!.Active);
    }

    [Fact]
    public void The_editor_names_a_fault_as_it_is_made_and_plays_the_sound_position()
    {
        scene.Scene.Home.hide();
        scene.Raise(FreeEvents.ShowEditor);
        var editor = Canvas.FindChild(EditorScreenScene.NodeName)!.GetComponent<EditorScreen>()!;
        TapOn(EditorScreenScene.NodeName, "emptyBtn");
        // With no generals on the board the fault is named at once, and play stays barred while it
        // stands.
        Assert.Contains("红方没有帅", editor.FaultText);
        Assert.False(editor.Node.FindChild("playRedBtn")!.GetComponent<Button>()!.Interactable);

        TapOn(EditorScreenScene.NodeName, "palette/kind0"); // 帅
        // A cell's name is its column then its row, so cell49 is column 4 on the bottom row. The
        // black general then goes to column 4 on the top row, and with nothing between them the
        // two face each other.
        TapOn(EditorScreenScene.NodeName, "qipan/cell49");
        TapOn(EditorScreenScene.NodeName, "palette/kind7"); // 将
        TapOn(EditorScreenScene.NodeName, "qipan/cell40");
        Assert.Equal("将帅照面", editor.FaultText);
        TapOn(EditorScreenScene.NodeName, "qipan/cell40");
        // On column 3 the black general is off the red one's file, which clears the fault.
        TapOn(EditorScreenScene.NodeName, "qipan/cell30");
        TapOn(EditorScreenScene.NodeName, "palette/kind4"); // 俥
        TapOn(EditorScreenScene.NodeName, "qipan/cell08");
        Assert.Equal("", editor.FaultText);
        Assert.Equal("3k5/9/9/9/9/9/9/9/R8/4K4 w", editor.Position.Fen);

        TapOn(EditorScreenScene.NodeName, "twoPlayersBtn");
        scene.RunUntil(() => scene.Db.IsFreeGame, "the game from the editor", 5);
        Assert.True(scene.Db.FreeSetup!.TwoPlayers);
        // The map is indexed row first: [8, 0] is the square tapped as cell08.
        Assert.Equal("c0", scene.Db.arrayMap[8, 0]);
        Assert.False(editor.IsOpen);
    }

    [Fact]
    public void Esc_leaves_the_editor_for_the_panel_and_the_panel_for_home_and_the_title_names_each()
    {
        scene.Scene.Home.hide();
        scene.Raise(FreeEvents.ShowMorePanel);
        // The editor is opened over the panel, so the first Esc must uncover the panel and only
        // the second leads home.
        scene.Raise(FreeEvents.ShowEditor);
        Assert.Equal(ScreenKind.Editor, scene.Screen);
        Assert.Equal("中国象棋 — 摆棋", CurrentScreen.Title(scene.Screen));

        Assert.Equal($"{Assets.CanvasNodeName}/{EditorScreenScene.NodeName}/backBtn", scene.PressEscape());
        Assert.Equal(ScreenKind.MorePlay, scene.Screen);
        scene.Run(0.5);
        Assert.Equal($"{Assets.CanvasNodeName}/{MorePanelScene.NodeName}/backBtn", scene.PressEscape());
        scene.RunUntil(() => scene.Screen == ScreenKind.Home, "the home screen", 5);
    }
}
