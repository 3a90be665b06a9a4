/*
 * Attaches SoundManager and SwipeToGoBack to nodes under the root of a HeadlessHost, runs its
 * frames and checks what the components did. Display set-up is applied to the same root.
 * SoundManager.Instance and the ObjtUtils settings are static, so the constructor clears the first
 * and Dispose resets both for the tests that follow.
 */
using System.Numerics;
using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Services;

/// <summary>The services as scene components, run by the headless loop.</summary>
public sealed class SceneServicesTests : IDisposable
{
    private readonly HeadlessHost host = new(screenWidth: 1080, screenHeight: 1920);

    /// <summary>
    /// A manager left in Instance would make the first one created here count as a second and
    /// remove itself.
    /// </summary>
    public SceneServicesTests() => SoundManager.Instance = null;

    public void Dispose()
    {
        SoundManager.Instance = null;
        // The swipe test points this static function at its own host, so it is put back before
        // that host is disposed.
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
        host.Dispose();
    }

    private Node AddNode(string name)
    {
        var node = new Node(name);
        host.Root.AddChild(node);
        return node;
    }

    [Fact]
    public void The_first_sound_manager_registers_and_a_second_removes_itself()
    {
        var output = new RecordingAudioOutput();
        var first = AddNode("SoundManager").AddComponent(new SoundManager(output));
        var secondNode = AddNode("SoundManager2");
        secondNode.AddComponent(new SoundManager(new RecordingAudioOutput()));

        Assert.Same(first, SoundManager.Instance);
        Assert.Null(secondNode.GetComponent<SoundManager>());
        Assert.Equal(3, output.Channels.Count);
    }

    [Fact]
    public void The_loop_moves_the_sound_output_on_so_effects_end_and_the_music_goes_on()
    {
        var output = new RecordingAudioOutput(clipLengthSeconds: 0.5f);
        var sound = AddNode("SoundManager").AddComponent(new SoundManager(output));
        sound.playBgSound();
        sound.PlayUiSound("shengli");

        // With clips of 0.5 s the effect still plays after 0.4 s and has ended after 0.6 s. The
        // music has the same clip length but loops.
        host.RunSeconds(0.4);
        Assert.True(sound.uiAudioSource!.IsPlaying);
        host.RunSeconds(0.2);

        Assert.False(sound.uiAudioSource.IsPlaying);
        Assert.True(sound.bgAudioSource!.IsPlaying);
        Assert.Contains(output.Events, e => e is { Kind: AudioEventKind.Finish, Clip: "shengli" });
    }

    [Theory]
    [InlineData(300f, 10, true)]     // 300 pixels in a sixth of a second
    [InlineData(40f, 10, false)]     // too short
    [InlineData(300f, 90, false)]    // a second and a half: too slow
    public void A_swipe_component_reads_the_pointer_of_the_loop(float distance, int frames, bool swipe)
    {
        ObjtUtils.screenSize = () => host.Display.ScreenSize;
        AddNode("swipe").AddComponent(new SwipeToGoBack());
        host.RunFrames(1);

        // The pointer starts at x -150, so a distance of 300 ends at 150.
        host.Drag(new Vector2(-150, 0), new Vector2(-150 + distance, 0), frames);

        Assert.Equal(swipe, host.Log.Lines.Any(l => l.StartsWith("Swipe Detected: (")));
    }

    [Fact]
    public void Display_set_up_fixes_the_frame_rate_and_orientation_and_widens_the_canvas_of_a_wide_screen()
    {
        // Both settings start with values other than the expected ones, so the checks below prove
        // that apply changed them.
        host.Display.TargetFrameRate = 30;
        host.Display.Portrait = false;

        var mode = DisplaySetup.apply(host.Root);

        Assert.True(mode.Wide);
        Assert.Equal((60, true), (host.Display.TargetFrameRate, host.Display.Portrait));
        Assert.Equal(1400f, host.Root.CanvasWidth);
        Assert.Equal(host.Root.CanvasHeight, ObjtUtils.getCanvastScreenHeight, 0.01f);

        // the conversions follow the display from now on; the wide decision stays
        host.Display.ScreenSize = new Vector2(1080, 2340);
        // The canvas keeps its width of 1400, giving a height of about 3033.33. Decided afresh,
        // this tall screen would get a canvas of 1080 by 2340.
        Assert.Equal(1400f / 1080f * 2340f, ObjtUtils.getCanvastScreenHeight, 0.01f);
        Assert.True(ObjtUtils.ipad);
    }
}
