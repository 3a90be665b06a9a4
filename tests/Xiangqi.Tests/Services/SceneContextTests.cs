/*
 * Runs two TestGame instances in one test and checks that static accessors such as DB.Instance
 * answer for the game whose frame is running. Callbacks on FrameEnded note what the statics
 * return, and the notes are compared with the objects each game owns.
 */
using System.Numerics;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Services;

/// <summary>Two whole games side by side in one flow: each scene's singletons, hub and screen are its own.</summary>
public sealed class SceneContextTests : IDisposable
{
    private readonly TestGame upright = new(KeyValueStore.InMemory());
    private readonly TestGame wide = new(KeyValueStore.InMemory());

    public SceneContextTests()
    {
        // The size has to be set before apply, because the wide flag is decided there and does not
        // follow later sizes.
        wide.Host.Display.ScreenSize = new Vector2(2400, 1500);
        DisplaySetup.apply(wide.Scene.Stage); // this one is laid out for a wide screen
    }

    public void Dispose()
    {
        wide.Dispose();
        upright.Dispose();
    }

    [Fact]
    public void Each_scene_reads_its_own_controller_record_sound_manager_hub_and_screen()
    {
        var seen = new List<(string Game, DB? Db, Data? Data, SoundManager? Sound, bool Wide)>();
        void Note(string name) => seen.Add((name, DB.Instance, Data.Instance, SoundManager.Instance, ObjtUtils.ipad));
        upright.Scene.Stage.Loop.FrameEnded += _ => Note("upright");
        wide.Scene.Stage.Loop.FrameEnded += _ => Note("wide");

        upright.Frame();
        wide.Frame();
        // Going back to the first game would reveal a value left behind by the second.
        upright.Frame();

        Assert.Equal(
        [
            ("upright", upright.Db, upright.Data, upright.Scene.Sound, false),
            ("wide", wide.Db, wide.Data, wide.Scene.Sound, true),
            ("upright", upright.Db, upright.Data, upright.Scene.Sound, false),
        ], seen);
        Assert.NotSame(upright.Db, wide.Db);

        // Clearing both records leaves the event raised below as the one to look for.
        upright.ClearRecords();
        wide.ClearRecords();
        upright.Raise(EventTypeName.ShowRenJiPanel);
        Assert.Contains(EventTypeName.ShowRenJiPanel, upright.EventNames);
        Assert.DoesNotContain(EventTypeName.ShowRenJiPanel, wide.EventNames);
    }
}
