/*
 * Checks how an Animator plays named clips on its node, frame by frame in a headless host. The
 * constructor puts one node on the stage with three states: a zero-length pose, a 0.2 s rise and a
 * looping 1 s fade. Tests call Play, run frames of a sixtieth of a second, and read the node's
 * position or alpha and the list of played states.
 */
using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node back = new("back");
    private readonly Animator animator;
    private readonly List<string> played = new();

    public AnimatorTests()
    {
        host.Root.AddChild(back);
        animator = back.AddComponent(new Animator());
        // A clip receives its progress as a fraction of its length, not in seconds, so back_rise
        // ends at 20 * 1 = 20 although it lasts 0.2 s.
        animator
            .AddState("back_static", new AnimationClip(0, (node, _) => node.LocalPosition = Vector2.Zero))
            .AddState("back_rise", new AnimationClip(0.2f, (node, t) => node.LocalPosition = new Vector2(0, 20 * t)))
            .AddState("glow", new AnimationClip(1f, (node, t) => node.Alpha = 1 - t, loop: true));
        animator.StatePlayed += played.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Playing_a_state_sets_its_first_frame_at_once_and_runs_it_to_its_end()
    {
        back.LocalPosition = new Vector2(0, 99);
        animator.Play("back_rise");
        Assert.Equal(Vector2.Zero, back.LocalPosition);

        // Six frames are 0.1 s, half of the 0.2 s clip, so Y = 20 * 0.5 = 10. The 30 frames after
        // that run well past the end, where the last pose must hold.
        host.RunFrames(6);
        Assert.Equal(10, back.LocalPosition.Y, 3);
        host.RunFrames(30);
        Assert.Equal(20, back.LocalPosition.Y);
        Assert.True(animator.IsFinished);
    }

    [Fact]
    public void Playing_again_restarts_the_state_and_another_state_takes_over()
    {
        animator.Play("back_rise");
        host.RunFrames(12);
        animator.Play("back_rise");
        Assert.Equal(0, back.LocalPosition.Y);
        animator.Play("back_static");

        host.RunFrames(5);
        Assert.Equal(Vector2.Zero, back.LocalPosition);
        Assert.Equal(new[] { "back_rise", "back_rise", "back_static" }, played);
    }

    [Fact]
    public void A_looping_state_starts_over()
    {
        animator.Play("glow");
        // 75 frames are 1.25 s; the loop wraps to progress 0.25, so alpha is 1 - 0.25 = 0.75.
        host.RunFrames(75);
        Assert.Equal(0.75f, back.Alpha, 2);
        Assert.False(animator.IsFinished);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        animator.Play("back_rise");
        host.RunFrames(3);
        animator.Play("back_rsie");

        Assert.Equal("back_rise", animator.CurrentState);
        Assert.Equal(new[] { "back_rise" }, played);
        Assert.Contains(host.Log.Lines, line => line.Contains("back_rsie") && line.Contains("Stage/back"));
    }

    [Fact]
    public void The_default_state_plays_at_the_first_frame_unless_another_was_played()
    {
        var other = new Node("shader");
        host.Root.AddChild(other);
        var idle = other.AddComponent(new Animator { DefaultState = "back_static" });
        idle.AddState("back_static", new AnimationClip(0, (_, _) => { }));
        // Set before the first frame, when the default would start; the explicit Play must win
        // over it.
        animator.DefaultState = "back_static";
        animator.Play("back_rise");

        host.RunFrames(1);

        Assert.Equal("back_static", idle.CurrentState);
        Assert.Equal("back_rise", animator.CurrentState);
    }
}
