/*
 * Feeds host messages into DB.onHostMessage and sends calls out through DB.diaoyongAndroid, then
 * compares what three recorders caught: the events raised, the calls made on the host object and
 * the log lines. The recorders are fields, and xunit builds a new instance for each test, so a
 * test starts with empty lists. The dispatcher and DB.hostActivityFactory are static and outlive a
 * test, so listeners and factories set here have to be taken back, which for the factory is done
 * by disposing the host recorder.
 */
using Xiangqi.Platform.Headless;

namespace Xiangqi.Tests.Host;

public sealed class HostBridgeTests : IDisposable
{
    private readonly EventRecorder events = new();
    private readonly HostCallRecorder host = new();
    private readonly LogRecorder log = new();
    private readonly DB db = new();

    public void Dispose()
    {
        events.Dispose();
        host.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Adds the parameter and its separating blank only when there is one, so an event without a
    /// parameter compares as plain "ShowLaod" and a volume event as "VOLUME 60".
    /// </summary>
    private IEnumerable<string> Raised => events.Events.Select(e => e.eventParams is null ? e.eventType : $"{e.eventType} {e.eventParams}");

    [Fact]
    public void The_login_message_raises_ShowLaod_then_calls_initMyMimo_once()
    {
        // Starts at -1 so that a listener which never ran cannot pass for one that ran before the
        // first host call, which leaves 0.
        var callsWhenShowLaodArrived = -1;
        UEventListener.EventListenerDelegate home = _ => callsWhenShowLaodArrived = host.Calls.Count;
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.ShowLaod, home);
        try
        {
            db.onHostMessage("登陆成功");
        }
        finally
        {
            // The dispatcher is shared by the whole process: without this removal the listener
            // would go on counting for later tests, even when the message throws.
            ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.ShowLaod, home);
        }

        Assert.Equal(new[] { "ShowLaod" }, Raised);
        Assert.Equal(new[] { "initMyMimo" }, host.Calls);
        Assert.Equal(0, callsWhenShowLaodArrived);
        Assert.Equal(1, host.ObjectsMade);
    }

    /// <summary>
    /// The number may carry a sign, leading zeros or blanks around it. In the last row 60 is what
    /// remains once both occurrences of VOLUME are taken out; cutting off just the leading one
    /// would leave "6VOLUME0", which is no number.
    /// </summary>
    [Theory]
    [InlineData("VOLUME0", 0)]
    [InlineData("VOLUME150", 150)]
    [InlineData("VOLUME75", 75)]
    [InlineData("VOLUME007", 7)]
    [InlineData("VOLUME-15", -15)]
    [InlineData("VOLUME 90 ", 90)]
    [InlineData("VOLUME6VOLUME0", 60)]
    public void A_volume_message_raises_VOLUME_with_its_boxed_number(string message, int level)
    {
        db.onHostMessage(message);

        var evt = Assert.Single(events.Events);
        Assert.Equal(EventTypeName.VOLUME, evt.eventType);
        // IsType accepts exactly a boxed int, so a level sent as a text or a long fails here even
        // if it prints the same.
        Assert.Equal(level, Assert.IsType<int>(evt.eventParams));
        Assert.Equal((null, null, null), (evt.eventParams1, evt.eventParams2, evt.eventParams3));
        Assert.Empty(host.Calls);
    }

    /// <summary>
    /// Near misses of the two known messages: the login text padded or cut short, the volume prefix
    /// in lower case, not at the start, or followed by nothing, a word or a fraction. 99999999999
    /// is above the largest int, 2147483647, and has to be dropped without an overflow exception.
    /// </summary>
    [Theory]
    [InlineData("登陆成功 ")]
    [InlineData(" 登陆成功")]
    [InlineData("登陆")]
    [InlineData("VOLUME")]
    [InlineData("VOLUMEloud")]
    [InlineData("VOLUME1.5")]
    [InlineData("VOLUME99999999999")]
    [InlineData("xVOLUME5")]
    [InlineData("volume50")]
    [InlineData("")]
    [InlineData("\0\n\u001b[31m")]
    [InlineData(null)]
    public void Other_messages_raise_nothing_and_call_nothing(string? message)
    {
        db.onHostMessage(message!);

        Assert.Empty(events.Events);
        Assert.Equal(0, host.ObjectsMade);
        Assert.Contains(log.Lines, l => l.StartsWith(DB.HostMessageLogPrefix));
    }

    [Fact]
    public void Every_message_and_call_is_logged_on_one_line_with_its_prefix()
    {
        db.onHostMessage("line one\nline two");
        db.onHostMessage(new string('x', 5000));
        db.diaoyongAndroid("loadMyad");

        Assert.Equal(3, log.Lines.Count);
        Assert.Equal(DB.HostMessageLogPrefix + "line one\\u000aline two,,,,,,,,,,", log.Lines[0]);
        Assert.StartsWith(DB.HostMessageLogPrefix + "xxx", log.Lines[1]);
        Assert.Contains("(5000 characters)", log.Lines[1]);
        // A message of 5000 characters is cut in the log, and its full length is given in its
        // place.
        Assert.True(log.Lines[1].Length < 300);
        Assert.Equal(DB.HostCallLogPrefix + "loadMyad,,,,,,,,,,", log.Lines[2]);
    }

    [Theory]
    [InlineData("initMyMimo", "initMyMimo")]
    [InlineData("loadMyad", "loadMyad")]
    [InlineData("showMyad", "showMyad")]
    [InlineData("showmyad", null)]
    [InlineData("ShowLaod", null)]
    [InlineData("", null)]
    public void A_call_makes_a_fresh_host_object_and_calls_only_a_known_method(string name, string? expectedCall)
    {
        // Called twice to show that the host object is not kept: two are made even for a name that
        // leads to no call. Names are matched by case, so "showmyad" calls nothing.
        db.diaoyongAndroid(name);
        db.diaoyongAndroid(name);

        Assert.Equal(2, host.ObjectsMade);
        Assert.Equal(expectedCall is null ? Array.Empty<string>() : new[] { expectedCall, expectedCall }, host.Calls);
    }

    /// <summary>
    /// Throws from inside the call, after the host object was made; a factory that throws is the
    /// other way to fail and is tried separately below.
    /// </summary>
    private sealed class BrokenHost : IHostActivity
    {
        public void initMyMimo() => throw new InvalidOperationException("advert service down");
        public void loadMyad() => throw new InvalidOperationException("advert service down");
        public void showMyad() => throw new InvalidOperationException("advert service down");
    }

    [Fact]
    public void A_failing_host_is_logged_and_the_game_goes_on()
    {
        // Replaces the recorder's factory, so nothing reaches host.Calls from here on; the test
        // reads the events and the log instead.
        DB.hostActivityFactory = () => new BrokenHost();
        db.diaoyongAndroid("showMyad");
        db.onHostMessage("登陆成功");

        DB.hostActivityFactory = () => throw new InvalidOperationException("no activity");
        db.diaoyongAndroid("loadMyad");

        // With no factory set the call does nothing that counts as a failure.
        DB.hostActivityFactory = null;
        db.diaoyongAndroid("loadMyad");

        // The event goes out before the host is called, so it arrives although initMyMimo then
        // throws.
        Assert.Equal(new[] { "ShowLaod" }, Raised);
        // One line for showMyad, one for the initMyMimo call behind the login message and one for
        // the throwing factory.
        Assert.Equal(3, log.Lines.Count(l => l.Contains(" failed: ")));
    }

    [Fact]
    public void The_recorder_puts_back_the_factory_it_replaced()
    {
        Func<IHostActivity> before = () => new LoggingHostActivity();
        DB.hostActivityFactory = before;

        // Constructing the recorder puts its own factory in place and disposing it restores the
        // previous one, so the two steps together must leave the very same delegate.
        new HostCallRecorder().Dispose();

        Assert.Same(before, DB.hostActivityFactory);
    }
}
