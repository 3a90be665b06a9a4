using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// The home screen's glow and lightning move in steps; a frame in which neither steps is drawn
/// like the one before and need not be drawn at all. The lightning must change only in frames in
/// which the glow steps too, or the screen draws twice as many frames.
/// </summary>
public sealed class HomeAnimationStepTests
{
    // The first frame's length, then the lengths the frames after it cycle through.
    public static TheoryData<string, float, float[]> FrameLengths => new()
    {
        { "steady 60 fps", 1 / 60f, [1 / 60f] },
        { "steady 30 fps", 1 / 30f, [1 / 30f] },
        { "uneven", 0.013f, [0.013f, 0.021f, 0.017f, 0.016f, 0.019f, 0.0125f] },
        { "a long first frame, then 60 fps", 0.1f, [1 / 60f] },
    };

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void The_lightning_changes_only_in_frames_where_the_glow_steps(string name, float first, float[] lengths)
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var glow = new Node("glow") { LocalPosition = new Vector2(-200, -300) };
        glow.AddComponent(new GlowArt());
        var lightning = new Node("lightning") { LocalPosition = new Vector2(200, 300) };
        lightning.AddComponent(new FlickerArt());
        host.Root.AddChild(glow);
        host.Root.AddChild(lightning);

        host.Loop.Frame(0);
        glow.Active = false; // the recordings are the lightning's alone
        var lastLightning = host.Loop.Record();
        glow.Active = true;
        var lastGlow = (glow.LocalScale, glow.Alpha);
        var lightningChanges = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            host.Loop.Frame(frame == 0 ? first : lengths[frame % lengths.Length]);
            glow.Active = false;
            var drawing = host.Loop.Record();
            glow.Active = true;
            var glowNow = (glow.LocalScale, glow.Alpha);
            if (!drawing.SameAs(lastLightning))
            {
                lightningChanges++;
                Assert.True(glowNow != lastGlow, $"{name}: frame {frame} changes the lightning while the glow stays");
            }
            (lastLightning, lastGlow) = (drawing, glowNow);
        }
        Assert.True(lightningChanges > 10, $"{name}: the lightning changed {lightningChanges} times only");
    }
}
