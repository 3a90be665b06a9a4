/*
 * Checks the black overlay that hides a change of screens: how long it darkens and lightens, where
 * it rests, and that it blocks taps. show() sets changebool, and the overlay then steps with every
 * frame until it parks itself and clears the flag, which is what the loops here wait for. The
 * tests read the fade's own value i and the alpha of its image, which differ once the overlay is
 * idle. Frame counts hold for the scene's default frame length, while the frame rate test measures
 * seconds.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

public sealed class FadeTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private Gradients fade => scene.Fade;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The alpha that is drawn. It goes back to 1 when the overlay parks, while fade.i ends at 0,
    /// so the two are not interchangeable after a fade.
    /// </summary>
    private float Opacity => fade.Node.GetComponent<Image>()!.Color.A;

    /// <summary>Frames from a show until the overlay is idle again, with the opacity after every frame.</summary>
    private List<float> RunFade()
    {
        var opacities = new List<float>();
        while (fade.changebool)
        {
            // Turns a fade that never clears changebool into a failure instead of an endless loop;
            // a full run needs 102 frames.
            Assert.True(opacities.Count < 200, "the fade never ended");
            Assert.Equal(ScreensScene.Centre, fade.Node.LocalPosition);
            scene.Host.RunFrames(1);
            // Records fade.i rather than the image's alpha, because the last frame also parks the
            // overlay and makes the image opaque again.
            opacities.Add(fade.i);
        }
        return opacities;
    }

    [Fact]
    public void Idle_overlay_waits_parked_and_opaque()
    {
        Assert.False(fade.changebool);
        Assert.Equal(ScreensScene.Parked(7040), fade.Node.LocalPosition);
        Assert.Equal(1f, Opacity);
    }

    [Fact]
    public void A_fade_darkens_for_51_frames_lightens_for_51_and_parks_opaque()
    {
        fade.show();
        var opacities = RunFade();

        // Index n holds the value after frame n + 1. Full black is reached at frame 50 and held
        // through frame 51, then the second 51 frames lead down to 0 at index 101.
        Assert.Equal(102, opacities.Count);
        Assert.True(opacities[48] < 1f, "the 49th frame is still below opaque");
        Assert.Equal(1f, opacities[49]);
        Assert.Equal(1f, opacities[50]);
        Assert.True(opacities[100] > 0f);
        Assert.Equal(0f, opacities[101], 5);
        Assert.Equal(ScreensScene.Parked(7040), fade.Node.LocalPosition);
        Assert.Equal(1f, Opacity);
        Assert.False(fade.changebool);
    }

    /// <summary>
    /// A mode button at a machine's frame rate: the frame in which the list replaces the home screen
    /// is drawn with the overlay opaque, and the whole change takes 2 × 51/60 s at any rate.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(15)]
    [InlineData(144)]
    public void The_screens_switch_behind_full_black_and_the_fade_lasts_1_7_s_at_any_frame_rate(int framesPerSecond)
    {
        // The mode buttons are inactive until loading ends, so the tap below needs this first.
        scene.FinishLoading();
        scene.Host.FrameSeconds = 1f / framesPerSecond;
        long? switchFrame = null;
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.ShowRenJiPanel, RecordSwitch);
        try
        {
            scene.Host.Tap("Canvas/GameHome/RenJiBtn");
            // Tap has already run a frame by the time it returns; one frame length is taken off so
            // that the measured time includes it.
            var start = scene.Host.Time - scene.Host.FrameSeconds;
            var opacities = new List<(bool HomeShown, bool ListShown, float Opacity)>();
            while (fade.changebool)
            {
                Assert.True(opacities.Count < 4 * framesPerSecond, "the fade never ended");
                // Sampled before each step, so every entry describes a frame as it was last shown,
                // beginning with the tap's own.
                opacities.Add((scene.Home.Node.LocalPosition == ScreensScene.Centre,
                    scene.RenJi.Node.LocalPosition == ScreensScene.Centre, Opacity));
                scene.Host.RunFrames(1);
            }

            Assert.NotNull(switchFrame);
            var firstListFrame = opacities.FindIndex(frame => frame.ListShown);
            // Index 0 would mean that the list was up at the tap, and the look at the frame before
            // it would fall outside the list.
            Assert.True(firstListFrame > 0, "the list comes up during the fade");
            Assert.Equal(1f, opacities[firstListFrame].Opacity);
            Assert.True(opacities[firstListFrame - 1].HomeShown, "the home screen stays until the switch");
            Assert.All(opacities.Take(firstListFrame), frame => Assert.False(frame.ListShown));
            // The end can only fall on a whole frame, so the upper limit grows with the frame
            // length: at 15 fps the range is 1.699 to 1.8 s.
            Assert.InRange(scene.Host.Time - start, 2 * Gradients.PhaseSeconds - 1e-3, 2 * Gradients.PhaseSeconds + 1.5 / framesPerSecond);
            Assert.Equal(ScreensScene.Centre, scene.RenJi.Node.LocalPosition);
        }
        finally
        {
            ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.ShowRenJiPanel, RecordSwitch);
        }

        void RecordSwitch(UEvent evt) => switchFrame = scene.FrameNumber;
    }

    [Fact]
    public void Show_during_a_fade_starts_it_again_from_clear_on_top_of_every_screen()
    {
        fade.show();
        scene.Host.RunFrames(30);
        // Sends the overlay behind the other screens, so that the check below proves show() itself
        // brings it to the front.
        fade.Node.SetAsFirstSibling();

        fade.show();

        Assert.Equal(0f, fade.i);
        Assert.False(fade.m);
        Assert.Same(fade.Node, scene.Canvas.Children[^1]);
        // A full 102 frames remain, so none of the 30 already run count towards the restarted
        // fade.
        Assert.Equal(102, RunFade().Count);
    }

    [Fact]
    public void The_overlay_takes_taps_while_it_covers_the_screen()
    {
        // Without this the button would be inactive and silent anyway, and the missing sound would
        // prove nothing about the overlay.
        scene.FinishLoading();
        fade.show();
        scene.Host.RunFrames(5);

        scene.Host.Tap("Canvas/GameHome/RenJiBtn");

        Assert.DoesNotContain("button", scene.Sounds);
    }
}
