using Xiangqi.Platform.Logging;

namespace Xiangqi.Tests.Host;

[Collection(ProcessWideState.Name)]
public sealed class HostBridgeTests : IDisposable
{
    private readonly List<string> trace = new();
    private readonly LogRecorder log = new();
    private readonly DB db = new();
    private int hostObjectsMade;

    private sealed class RecordingHost(List<string> trace) : IHostActivity
    {
        public void initMyMimo() => trace.Add("call initMyMimo");
        public void loadMyad() => trace.Add("call loadMyad");
        public void showMyad() => trace.Add("call showMyad");
    }

    public HostBridgeTests()
    {
        ObjectEventDispatcher.dispatcher.Dispatching += RecordEvent;
        DB.hostActivityFactory = () =>
        {
            hostObjectsMade++;
            return new RecordingHost(trace);
        };
    }

    public void Dispose()
    {
        ObjectEventDispatcher.dispatcher.Dispatching -= RecordEvent;
        DB.hostActivityFactory = null;
        log.Dispose();
    }

    private void RecordEvent(UEvent evt) =>
        trace.Add(evt.eventParams is null ? $"event {evt.eventType}" : $"event {evt.eventType} {evt.eventParams}");

    [Fact]
    public void The_login_message_raises_ShowLaod_then_calls_initMyMimo_once()
    {
        db.onHostMessage("登陆成功");

        Assert.Equal(new[] { "event ShowLaod", "call initMyMimo" }, trace);
        Assert.Equal(1, hostObjectsMade);
    }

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
        UEvent? seen = null;
        UEventListener.EventListenerDelegate handler = evt => seen = evt;
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.VOLUME, handler);
        try
        {
            db.onHostMessage(message);
        }
        finally
        {
            ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.VOLUME, handler);
        }

        Assert.Equal(new[] { $"event VOLUME {level}" }, trace);
        Assert.Equal(level, (int)seen!.eventParams!);
        Assert.Equal((null, null, null), (seen.eventParams1, seen.eventParams2, seen.eventParams3));
    }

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

        Assert.Empty(trace);
        Assert.Equal(0, hostObjectsMade);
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
        Assert.True(log.Lines[1].Length < 300);
        Assert.Equal(DB.HostCallLogPrefix + "loadMyad,,,,,,,,,,", log.Lines[2]);
    }

    [Theory]
    [InlineData("initMyMimo", "call initMyMimo")]
    [InlineData("loadMyad", "call loadMyad")]
    [InlineData("showMyad", "call showMyad")]
    [InlineData("showmyad", null)]
    [InlineData("ShowLaod", null)]
    [InlineData("", null)]
    public void A_call_makes_a_fresh_host_object_and_calls_only_a_known_method(string name, string? expectedCall)
    {
        db.diaoyongAndroid(name);
        db.diaoyongAndroid(name);

        Assert.Equal(2, hostObjectsMade);
        Assert.Equal(expectedCall is null ? Array.Empty<string>() : new[] { expectedCall, expectedCall }, trace);
    }

    private sealed class BrokenHost : IHostActivity
    {
        public void initMyMimo() => throw new InvalidOperationException("advert service down");
        public void loadMyad() => throw new InvalidOperationException("advert service down");
        public void showMyad() => throw new InvalidOperationException("advert service down");
    }

    [Fact]
    public void A_failing_host_is_logged_and_the_game_goes_on()
    {
        DB.hostActivityFactory = () => new BrokenHost();
        db.diaoyongAndroid("showMyad");
        db.onHostMessage("登陆成功");

        DB.hostActivityFactory = () => throw new InvalidOperationException("no activity");
        db.diaoyongAndroid("loadMyad");

        DB.hostActivityFactory = null;
        db.diaoyongAndroid("loadMyad");

        Assert.Contains("event ShowLaod", trace);
        Assert.Equal(3, log.Lines.Count(l => l.Contains(" failed: ")));
    }
}
