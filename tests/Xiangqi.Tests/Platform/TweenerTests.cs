/*
 * Drives a Tweener by hand, one Update per simulated frame, and checks when its timers fire, what
 * its tweens write to nodes and when they end. No real clock is involved: Run adds frames of a
 * sixtieth of a second, so each expected moment is a frame number. Callbacks record into local
 * counters and lists, which the asserts read afterwards. Each test builds its own Tweener, so none
 * depends on another.
 */
using System.Numerics;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Tests.Platform;

public class TweenerTests
{
    private const float Frame = 1f / 60;

    private static void Run(Tweener tweener, int frames)
    {
        for (var i = 0; i < frames; i++) tweener.Update(Frame);
    }

    /// <summary>
    /// The frame is the time multiplied by 60 and rounded up: 0.83 s is 49.8 frames, so it fires in
    /// frame 50. Adding up float sixtieths must not push 0.1 s from frame 6 to frame 7. Zero,
    /// negative and NaN times count as already reached and fire in the first frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.2f, 12)]
    [InlineData(0.83f, 50)]
    [InlineData(1f, 60)]
    [InlineData(6f, 360)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(float.NaN, 1)]
    public void A_delay_completes_in_the_first_frame_that_reaches_its_time(float seconds, int frame)
    {
        var tweener = new Tweener();
        var fired = 0;
        tweener.Delay(seconds, () => fired++, "test");

        // For the cases that expect frame 1 this runs no frame at all, which shows that Delay does
        // not call back by itself but waits for an Update.
        Run(tweener, frame - 1);
        Assert.Equal(0, fired);
        Run(tweener, 1);
        Assert.Equal(1, fired);
        Run(tweener, 100);
        Assert.Equal(1, fired);
        // A finished delay is also removed from the tweener, not just silenced.
        Assert.Equal(0, tweener.Count);
    }

    // A quarter of the way tells a symmetric ease from the straight line, which the middle cannot.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InSine, 0.07612047f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.38268343f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.14644661f, 0.5f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_its_own_quarter_and_middle(Ease ease, float quarter, float middle)
    {
        // The ends are compared exactly, the points between them to five decimals.
        Assert.Equal(0f, Easing.Apply(ease, 0));
        Assert.Equal(1f, Easing.Apply(ease, 1));
        // Worked by hand, OutQuad gives 1 - 0.75 * 0.75 = 0.4375 here and InOutQuad gives 2 * 0.25
        // * 0.25 = 0.125.
        Assert.Equal(quarter, Easing.Apply(ease, 0.25f), 5);
        Assert.Equal(middle, Easing.Apply(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.Default)]
    [InlineData(Ease.OutBack)]
    public void A_move_ends_exactly_on_its_target_and_completes_once(Ease ease)
    {
        var tweener = new Tweener();
        var node = new Node("n") { LocalPosition = new Vector2(0.1f, -7.3f) };
        var target = new Vector2(284.7f, 1021.3f);
        var completed = 0;
        tweener.MoveLocal(node, target, 0.6f).SetEase(ease).OnComplete(() => completed++);

        // 0.6 s is 36 frames, so this stops one frame short of the end.
        Run(tweener, 35);
        Assert.NotEqual(target, node.LocalPosition);
        Run(tweener, 1);
        // No tolerance is given, so the last step has to land on the target itself; a value with a
        // rounding error left from the start position would fail.
        Assert.Equal(target, node.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_linear_move_is_halfway_at_half_time_and_reads_its_start_when_it_begins()
    {
        var tweener = new Tweener();
        var node = new Node("n");
        tweener.MoveLocalX(node, 100, 1f).SetEase(Ease.Linear);
        node.LocalPosition = new Vector2(-100, 5);   // set before the first frame: the tween starts from here

        Run(tweener, 30);
        // Halfway from -100 to 100 is 0. A start read when the tween was created would have been 0
        // and would give 50 here.
        Assert.Equal(0, node.LocalPosition.X, 3);
        // A move along x leaves the y set from outside alone.
        Assert.Equal(5, node.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_without_an_ease_slows_into_its_end()
    {
        var tweener = new Tweener();
        var node = new Node("n");
        tweener.Scale(node, new Vector2(3, 3), 1f);

        Run(tweener, 30);
        // From 1 to 3 the straight line would be at 2 by now; 2.5 means three quarters of the way
        // is covered in half the time.
        Assert.Equal(2.5f, node.LocalScale.X, 3);
    }

    [Fact]
    public void A_world_move_reaches_the_canvas_point_under_a_scaled_and_shifted_parent()
    {
        var tweener = new Tweener();
        var root = new Node("root") { LocalPosition = new Vector2(-300, 40) };
        var bar = new Node("load") { LocalScale = new Vector2(0.5f, 2) };
        var mask = new Node("loadMask") { LocalPosition = new Vector2(-400, 0) };
        root.AddChild(bar);
        bar.AddChild(mask);

        // The mask starts at world x -300 + 0.5 * -400 = -500. To stand at world 0 it needs a
        // local x of 300 / 0.5 = 600, so the target must be converted through the parent's scale
        // and position.
        tweener.MoveWorldX(mask, 0, 3f).SetEase(Ease.Linear);
        Run(tweener, 180);

        Assert.Equal(0, mask.WorldPosition.X, 3);
        Assert.Equal(40, mask.WorldPosition.Y, 3);
        Assert.Equal(600, mask.LocalPosition.X, 3);
    }

    [Fact]
    public void Snapping_writes_whole_units_at_every_step_including_the_end()
    {
        var tweener = new Tweener();
        var node = new Node("n") { LocalPosition = new Vector2(0, 0) };
        tweener.MoveLocal(node, new Vector2(540, 1561.5f), 0.6f).SetSnapping();

        // 36 frames cover the whole 0.6 s, so the final write is checked for whole units too.
        for (var frame = 0; frame < 36; frame++)
        {
            tweener.Update(Frame);
            Assert.Equal(MathF.Round(node.LocalPosition.X), node.LocalPosition.X);
            Assert.Equal(MathF.Round(node.LocalPosition.Y), node.LocalPosition.Y);
        }
        // 1561.5 is rounded to 1562, so a snapped tween can end beside the target it was given.
        Assert.Equal(new Vector2(540, 1562), node.LocalPosition);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_completion_jumps_to_the_end_and_completes()
    {
        var tweener = new Tweener();
        var stopped = new Node("stopped");
        var finished = new Node("finished");
        var completions = new List<string>();
        var stop = tweener.Scale(stopped, new Vector2(2, 2), 1f).OnComplete(() => completions.Add("stopped"));
        var finish = tweener.Scale(finished, new Vector2(2, 2), 1f).OnComplete(() => completions.Add("finished"));

        Run(tweener, 30);
        var halfway = stopped.LocalScale;
        stop.Kill();
        finish.Kill(complete: true);
        // The second call must do nothing, or "finished" would be listed twice.
        finish.Kill(complete: true);
        // Long enough to carry both tweens past their one second, had either still been alive.
        Run(tweener, 60);

        Assert.Equal(halfway, stopped.LocalScale);
        Assert.Equal(new Vector2(2, 2), finished.LocalScale);
        Assert.Equal(new[] { "finished" }, completions);
        Assert.False(stop.IsAlive);
        Assert.False(finish.IsAlive);
    }

    [Fact]
    public void Killing_a_group_kills_its_timers_only()
    {
        var tweener = new Tweener();
        var fired = new List<string>();
        tweener.Delay(0.5f, () => fired.Add("game 1"), "game");
        tweener.Repeat(0.1f, () => fired.Add("game tick"), "game");
        tweener.Delay(0.5f, () => fired.Add("ui"), "ui");

        // The last argument of Delay and Repeat is the owner, and Kill with that value ends
        // everything started under it. One second would otherwise have shown the delay and about
        // ten ticks of "game".
        tweener.Kill("game");
        Run(tweener, 60);

        Assert.Equal(new[] { "ui" }, fired);
    }

    [Fact]
    public void Destroying_a_node_kills_the_tweens_it_owns_and_the_tweens_that_move_it()
    {
        var tweener = new Tweener();
        var panel = new Node("panel");
        var child = new Node("child");
        panel.AddChild(child);
        var fired = new List<string>();
        var owned = tweener.Delay(0.2f, () => fired.Add("owned delay"), child);
        // This move belongs to "ui" but acts on the child, so it must die through its target,
        // while the delay above dies through its owner.
        var move = tweener.MoveLocal(child, new Vector2(100, 0), 0.2f, owner: "ui").OnComplete(() => fired.Add("move"));
        tweener.Delay(0.2f, () => fired.Add("other"), "ui");

        Run(tweener, 3);
        // Only the parent is destroyed; the child's tweens end because destruction reaches down
        // the tree.
        panel.Destroy();
        Assert.False(owned.IsAlive);
        Assert.False(move.IsAlive);
        Run(tweener, 20);

        Assert.Equal(new[] { "other" }, fired);
        Assert.Equal(0, tweener.Count);
    }

    [Fact]
    public void A_repeating_timer_ticks_every_period_until_stopped()
    {
        var tweener = new Tweener();
        var ticks = new List<int>();
        var frame = 0;
        // The callback reads the shared frame variable when it runs, so it notes the frame in
        // which the tick came, not the value at this point.
        var timer = tweener.Repeat(6f, () => ticks.Add(frame), "talk");

        for (frame = 1; frame <= 60 * 13; frame++) tweener.Update(Frame);
        Assert.Equal(new[] { 360, 720 }, ticks);

        timer.Kill();
        // This goes on to frame 780 + 420 = 1200, past frame 1080 where the third tick would have
        // come.
        Run(tweener, 60 * 7);
        Assert.Equal(2, ticks.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void A_timer_without_a_period_is_refused_instead_of_spinning(float interval)
    {
        // The refusal comes from Repeat itself, before any Update has run.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Tweener().Repeat(interval, () => { }, "talk"));
    }

    [Fact]
    public void A_long_frame_ticks_a_timer_once_per_period_it_spans_and_a_count_ends_it()
    {
        var tweener = new Tweener();
        var endless = 0;
        var counted = 0;
        tweener.Repeat(1f, () => endless++, "a");
        var limited = tweener.Repeat(1f, () => counted++, "b", count: 2);

        // Three whole periods fit into 3.5 s, and one Update makes up for all three. The counted
        // timer stops after its second tick although a third is due.
        tweener.Update(3.5f);

        Assert.Equal(3, endless);
        Assert.Equal(2, counted);
        Assert.False(limited.IsAlive);
    }

    [Fact]
    public void A_tween_started_by_a_callback_first_advances_in_the_next_frame()
    {
        var tweener = new Tweener();
        var log = new List<string>();
        var frame = 0;
        tweener.Delay(0.05f, () =>
        {
            log.Add($"first {frame}");
            // Even a delay of zero waits: it is added during the update of frame 3 and fires in
            // frame 4, so a callback that starts new tweens cannot keep one Update busy for ever.
            tweener.Delay(0, () => log.Add($"second {frame}"), "test");
        }, "test");

        for (frame = 1; frame <= 6; frame++) tweener.Update(Frame);

        Assert.Equal(new[] { "first 3", "second 4" }, log);
    }

    [Fact]
    public void A_value_tween_reports_every_step_and_ends_on_its_target()
    {
        var tweener = new Tweener();
        var steps = new List<float>();
        tweener.Value(120, 130, 1f, steps.Add, "billing");

        Run(tweener, 70);

        // One report per frame for one second; the ten frames after that add nothing.
        Assert.Equal(60, steps.Count);
        Assert.Equal(130, steps[^1]);
        Assert.True(steps.Zip(steps.Skip(1)).All(pair => pair.First <= pair.Second));
        // The floors must be 120 to 130 in order with none missing, so no step may jump over a
        // whole number.
        Assert.Equal(Enumerable.Range(120, 11), steps.Select(value => (int)MathF.Floor(value)).Distinct());
    }

    [Fact]
    public void A_failing_callback_is_dropped_and_the_other_tweens_go_on()
    {
        var tweener = new Tweener();
        var errors = new List<Exception>();
        // An exception from a callback arrives here instead of leaving Update, which lets the
        // second delay fire in the same run.
        tweener.CallbackFailed += errors.Add;
        var fired = 0;
        tweener.Delay(0.1f, () => throw new InvalidOperationException("broken"), "test");
        tweener.Delay(0.1f, () => fired++, "test");

        Run(tweener, 20);

        Assert.Equal(1, fired);
        Assert.Single(errors);
        Assert.Equal(0, tweener.Count);
    }
}
