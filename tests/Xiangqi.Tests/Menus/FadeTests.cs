using Xiangqi.Platform.Controls;

namespace Xiangqi.Tests.Menus;

[Collection(ProcessWideState.Name)]
public sealed class FadeTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private Gradients fade => scene.Fade;

    public void Dispose() => scene.Dispose();

    private float Opacity => fade.Node.GetComponent<Image>()!.Color.A;

    /// <summary>Frames from a show until the overlay is idle again, with the opacity after every frame.</summary>
    private List<float> RunFade()
    {
        var opacities = new List<float>();
        while (fade.changebool)
        {
            Assert.True(opacities.Count < 200, "the fade never ended");
            Assert.Equal(ScreensScene.Centre, fade.Node.LocalPosition);
            scene.Host.RunFrames(1);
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

        Assert.Equal(102, opacities.Count);
        Assert.True(opacities[49] < 1f, "the 50th frame is still below opaque");
        // The 51st frame reaches 1.02 and steps straight back in 32-bit floats.
        Assert.Equal(0.9999996f, opacities[50], 6);
        Assert.True(opacities[100] > 0f);
        Assert.Equal(-0.02f, opacities[101], 5);
        Assert.Equal(ScreensScene.Parked(7040), fade.Node.LocalPosition);
        Assert.Equal(1f, Opacity);
        Assert.False(fade.changebool);
    }

    [Fact]
    public void Show_during_a_fade_starts_it_again_from_clear_on_top_of_every_screen()
    {
        fade.show();
        scene.Host.RunFrames(30);
        fade.Node.SetAsFirstSibling();

        fade.show();

        Assert.Equal(0f, fade.i);
        Assert.False(fade.m);
        Assert.Same(fade.Node, scene.Canvas.Children[^1]);
        Assert.Equal(102, RunFade().Count);
    }

    [Fact]
    public void The_overlay_takes_taps_while_it_covers_the_screen()
    {
        scene.FinishLoading();
        fade.show();
        scene.Host.RunFrames(5);

        scene.Host.Tap("Canvas/GameHome/RenJiBtn");

        Assert.DoesNotContain("button", scene.Sounds);
    }
}
