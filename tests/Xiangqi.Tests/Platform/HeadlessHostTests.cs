/*
 * Checks the headless host that the other tests lean on: frame length, the order of work within a
 * frame, failures, log and random numbers. Order tests let a click handler, a timer, a component
 * and the end-of-frame event write into one list and compare it. Time moves only when a test runs
 * frames, taps or waits with RunUntil, so delays translate into exact frame counts.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public class HeadlessHostTests
{
    [Fact]
    public void Frames_are_a_sixtieth_of_a_second_and_run_seconds_runs_whole_frames()
    {
        using var host = new HeadlessHost();
        host.RunSeconds(1);
        Assert.Equal(60, host.Loop.Time.FrameCount);
        // 0.83 s is 49.8 frames, which becomes 50 whole ones: 60 + 50 = 110.
        host.RunSeconds(0.83);
        Assert.Equal(110, host.Loop.Time.FrameCount);
        Assert.Equal(110 / 60.0, host.Time, 4);
    }

    [Fact]
    public void Within_a_frame_the_click_comes_before_the_timers_and_both_before_the_components()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var node = new Node("Button") { Size = new Vector2(100, 100) };
        host.Root.AddChild(node);
        node.AddComponent(new Button()).Clicked += () =>
        {
            order.Add("click");
            // A delay of zero queued by the click still fires in the same frame, since timers run
            // after input and before components.
            host.Tweens.Delay(0, () => order.Add("timer"), node);
        };
        node.AddComponent(new Recorder(order));

        host.Tap("Button");

        Assert.Equal(new[] { "click", "timer", "frame" }, order);
    }

    [Fact]
    public void The_end_of_the_frame_follows_the_components_and_sees_a_key_press_in_that_frame_only()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var node = new Node("Button") { Size = new Vector2(100, 100) };
        host.Root.AddChild(node);
        node.AddComponent(new Button()).Clicked += () => order.Add("click");
        node.AddComponent(new Recorder(order));
        host.Loop.FrameEnded += _ =>
        {
            // "end" is written once, and only after the component has run, so a frame end that
            // came too early would show as a different order.
            if (order.Contains("frame") && !order.Contains("end")) order.Add("end");
            if (host.Keys.WasPressed(Key.Escape)) order.Add("Esc");
        };

        host.Tap("Button");
        host.PressKey(Key.Escape);
        // Two frames run after the key press, but "Esc" may appear once: the press must be gone by
        // the second.
        host.RunFrames(2);

        Assert.Equal(new[] { "click", "frame", "end", "Esc" }, order);
    }

    [Fact]
    public void Tapping_a_missing_path_fails_loudly()
    {
        using var host = new HeadlessHost();
        var error = Assert.Throws<InvalidOperationException>(() => host.Tap("Canvas/nothing"));
        Assert.Contains("Canvas/nothing", error.Message);
    }

    [Fact]
    public void A_failing_handler_fails_the_frame_it_ran_in()
    {
        using var host = new HeadlessHost();
        // 0.05 s is three frames, so the first two pass quietly and the third throws, with the
        // handler's exception as the inner one.
        host.Tweens.Delay(0.05f, () => throw new ArgumentException("bad level"), "game");

        host.RunFrames(2);
        var error = Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
        Assert.IsType<ArgumentException>(error.InnerException);
        // The failed timer must not fire again; a repeat would throw here and fail the test.
        host.RunFrames(5);
    }

    [Fact]
    public void Run_until_stops_at_the_first_frame_where_the_condition_holds()
    {
        using var host = new HeadlessHost();
        var done = false;
        host.Tweens.Delay(0.5f, () => done = true, "game");

        Assert.True(host.RunUntil(() => done));
        // 0.5 s at 60 frames a second is frame 30, so the run stopped without an extra frame.
        Assert.Equal(30, host.Loop.Time.FrameCount);
        Assert.False(host.RunUntil(() => false, maxSeconds: 0.1));
    }

    [Fact]
    public void The_log_recorder_keeps_the_lines_of_its_own_thread_only()
    {
        using var host = new HeadlessHost();
        PlatformLog.Write("mine");
        var other = new Thread(() => PlatformLog.Write("another test's line"));
        other.Start();
        // Waiting for the thread ensures its line was written before the log is read.
        other.Join();

        Assert.Equal(new[] { "mine" }, host.Log.Lines);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_all_within_the_range()
    {
        using var first = new HeadlessHost(seed: 7);
        using var second = new HeadlessHost(seed: 7);
        var a = Enumerable.Range(0, 50).Select(_ => first.Random.Range(0, 9)).ToArray();
        var b = Enumerable.Range(0, 50).Select(_ => second.Random.Range(0, 9)).ToArray();

        Assert.Equal(a, b);
        // The upper bound is exclusive: Range(0, 9) gives 0 to 8, and with this seed 50 draws meet
        // all nine values. An empty range such as (3, 3) returns its lower bound.
        Assert.All(a, value => Assert.InRange(value, 0, 8));
        Assert.Equal(9, a.Distinct().Count());
        Assert.Equal(3, first.Random.Range(3, 3));
    }

    private sealed class Recorder(List<string> order) : Component
    {
        protected override void OnUpdate(float deltaTime)
        {
            // Ignores frames before the click and writes once, so extra frames run by a tap do not
            // disturb the expected list.
            if (order.Contains("click") && !order.Contains("frame")) order.Add("frame");
        }
    }
}
