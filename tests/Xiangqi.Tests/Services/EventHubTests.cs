/*
 * Pins the rules of the event hub: exact names, handlers called in subscription order, and
 * dispatch that runs synchronously on the caller's thread. Most tests subscribe delegates from
 * Recorder, dispatch an event and compare the shared calls list, whose order shows who ran when.
 * Others look at the event itself, at the Dispatching observer, or at an EventRecorder attached to
 * the hub. The last two cover the process-wide dispatcher and the catalogue of event names.
 */
using Xiangqi;

namespace Xiangqi.Tests.Services;

public class EventHubTests
{
    private readonly UEventDispatcher hub = new();
    private readonly List<string> calls = new();

    /// <summary>
    /// Each call returns a distinct delegate, even for the same name, so a test that subscribes
    /// twice or unsubscribes must keep the delegate in a variable.
    /// </summary>
    private UEventListener.EventListenerDelegate Recorder(string who) => evt => calls.Add($"{who}:{evt.eventType}");

    [Fact]
    public void Handlers_run_in_subscription_order_and_a_duplicate_runs_twice()
    {
        var a = Recorder("a");
        hub.addEventListener("Result", a);
        hub.addEventListener("Result", Recorder("b"));
        hub.addEventListener("Result", a);

        hub.dispatchEvent(new UEvent("Result"), "");

        Assert.Equal(new[] { "a:Result", "b:Result", "a:Result" }, calls);
    }

    [Fact]
    public void A_name_without_an_entry_calls_nothing_and_leaves_the_target_empty()
    {
        hub.addEventListener("ShowLaod", Recorder("home"));
        // The target is filled in only when the name has an entry, so it is still null after this
        // dispatch.
        var evt = new UEvent("ShowZcOver");

        hub.dispatchEvent(evt, "");

        Assert.Empty(calls);
        Assert.Null(evt.target);
        Assert.False(hub.hasListener("ShowZcOver"));
    }

    [Theory]
    [InlineData("ShowLaod", true)]
    [InlineData("showLaod", false)]
    [InlineData("ShowLoad", false)]
    [InlineData("ShowLaod ", false)]
    [InlineData("SHOWLAOD", false)]
    [InlineData("", false)]
    public void Names_are_compared_exactly(string dispatched, bool reachesHome)
    {
        // The constant's spelling is the contract: a change of case, a trailing space or the
        // spelling "ShowLoad" finds no entry and the handler is not called.
        hub.addEventListener(EventTypeName.ShowLaod, Recorder("home"));

        hub.dispatchEvent(new UEvent(dispatched), "");

        Assert.Equal(reachesHome, calls.Count == 1);
    }

    [Fact]
    public void Removing_takes_out_the_latest_occurrence_and_keeps_the_entry()
    {
        var a = Recorder("a");
        var b = Recorder("b");
        hub.addEventListener("GameExit", a);
        hub.addEventListener("GameExit", b);
        hub.addEventListener("GameExit", a);

        // The list is a, b, a. Taking out the last a leaves a, b; taking out the first would leave
        // b, a and fail the next comparison.
        hub.removeEventListener("GameExit", a);
        hub.dispatchEvent(new UEvent("GameExit"), "");
        Assert.Equal(new[] { "a:GameExit", "b:GameExit" }, calls);

        calls.Clear();
        // These two calls empty the list, but the entry for the name stays.
        hub.removeEventListener("GameExit", a);
        hub.removeEventListener("GameExit", b);
        hub.removeEventListener("GameExit", b);   // no longer there: nothing changes
        hub.removeEventListener("NoSuchName", a); // no entry: nothing changes
        var evt = new UEvent("GameExit");
        hub.dispatchEvent(evt, "");

        Assert.Empty(calls);
        // hasListener tells whether the name has an entry, not whether a handler is left. The
        // dispatch above therefore still set the target, unlike one for a name that was never
        // subscribed.
        Assert.True(hub.hasListener("GameExit"));
        Assert.Equal("", evt.target);
        Assert.False(hub.hasListener("NoSuchName"));
    }

    [Fact]
    public void Every_handler_gets_the_same_event_with_its_parameters_and_target()
    {
        var seen = new List<UEvent>();
        // The list's own Add is the handler, subscribed twice, so seen gets one reference per call
        // and the test can check that both are the same object.
        hub.addEventListener("ClickChess", seen.Add);
        hub.addEventListener("ClickChess", seen.Add);
        var evt = new UEvent("ClickChess", "c", 1, 7, null);

        hub.dispatchEvent(evt, "");

        Assert.All(seen, e => Assert.Same(evt, e));
        Assert.Equal(("c", 1, 7), ((string)seen[0].eventParams!, (int)seen[0].eventParams1!, (int)seen[0].eventParams2!));
        Assert.Null(seen[0].eventParams3);
        Assert.Equal("", seen[0].target);
    }

    [Fact]
    public void A_nested_dispatch_is_delivered_completely_before_the_outer_one_goes_on()
    {
        // The board's "PcGo" handler raises "PcThinkOver" before it animates the move.
        hub.addEventListener("PcThinkOver", Recorder("ui"));
        // The inner dispatch runs to its end inside this handler, so "ui" is recorded before
        // "table:animate", and the outer event's second handler comes last.
        hub.addEventListener("PcGo", evt =>
        {
            hub.dispatchEvent(new UEvent("PcThinkOver"), "");
            calls.Add("table:animate");
        });
        hub.addEventListener("PcGo", Recorder("later"));

        hub.dispatchEvent(new UEvent("PcGo", 1, 2, 3, 4), "");

        Assert.Equal(new[] { "ui:PcThinkOver", "table:animate", "later:PcGo" }, calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_dispatch_and_reaches_the_publisher()
    {
        // The hub does not catch the exception: it leaves dispatchEvent, and handlers further down
        // the list are skipped.
        hub.addEventListener("Result", _ => throw new InvalidOperationException("boom"));
        hub.addEventListener("Result", Recorder("after"));

        Assert.Throws<InvalidOperationException>(() => hub.dispatchEvent(new UEvent("Result"), ""));
        Assert.Empty(calls);
    }

    [Fact]
    public void The_observer_sees_every_dispatch_in_order_including_unheard_ones()
    {
        var seen = new List<string>();
        // The observer is told before the handlers run. Otherwise the nested PcThinkOver, raised
        // inside the PcGo handler, would be listed ahead of PcGo.
        hub.Dispatching += evt => seen.Add(evt.eventType);
        hub.addEventListener("PcGo", _ => hub.dispatchEvent(new UEvent("PcThinkOver"), ""));

        hub.dispatchEvent(new UEvent("PcGo"), "");
        hub.dispatchEvent(new UEvent("ShowZcOver"), "");

        Assert.Equal(new[] { "PcGo", "PcThinkOver", "ShowZcOver" }, seen);
    }

    [Fact]
    public void A_recorder_keeps_its_own_thread_s_dispatches_until_disposed()
    {
        var recorder = new EventRecorder(hub);
        hub.dispatchEvent(new UEvent("GameExit"), "");
        var other = new Thread(() => hub.dispatchEvent(new UEvent("ShowGameHome"), ""));
        other.Start();
        // Joining before Dispose makes sure the other thread's dispatch happened while the
        // recorder was still attached, so its absence shows the thread filter and not a late
        // start.
        other.Join();
        recorder.Dispose();
        hub.dispatchEvent(new UEvent("GameAgain"), "");

        Assert.Equal(new[] { "GameExit" }, recorder.Names);
    }

    [Fact]
    public void The_process_has_one_hub()
    {
        Assert.Same(ObjectEventDispatcher.dispatcher, ObjectEventDispatcher.dispatcher);
    }

    [Fact]
    public void The_catalogue_holds_exactly_the_22_names_each_equal_to_its_constant()
    {
        // The comparison is ordered, so a new constant must be added here at the position where
        // reflection returns it.
        string[] expected =
        {
            "ClickItem", "GameExit", "GameAgain", "GameNext", "ShowLaod", "VOLUME", "DBinit", "ClickChess",
            "PcGo", "Result", "PcThinkStart", "PcThinkOver", "Rollback", "ShowGameHome", "ShowRenJiPanel",
            "ShowCanJuPanel", "CanjuItem", "Effect", "BillingWanCheng", "ShowYSZC", "ShowYHXY", "ShowZcOver",
        };
        // GetFields returns public fields, and IsLiteral keeps just the const ones, whose values
        // are read from metadata.
        var constants = typeof(EventTypeName).GetFields()
            .Where(f => f.IsLiteral)
            .Select(f => (name: f.Name, value: (string)f.GetRawConstantValue()!))
            .ToList();

        Assert.Equal(expected, constants.Select(c => c.value));
        Assert.All(constants, c => Assert.Equal(c.name, c.value));
    }
}
