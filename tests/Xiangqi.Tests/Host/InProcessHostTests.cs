/*
 * Steps an InProcessHost frame by frame and compares the messages it hands to its callback. The
 * first frame sends the ready message ahead of any volume message, and the presses given to a
 * frame become one VOLUME message per step of 15. Without a second argument the host counts from
 * its own level, which starts at 75; with one it asks for the current level before stepping. The
 * last test joins the host to a real DB and follows the messages through to events and host calls.
 */
using Xiangqi.Platform.Headless;

namespace Xiangqi.Tests.Host;

public sealed class InProcessHostTests
{
    private readonly List<string> sent = new();

    [Fact]
    public void The_first_frame_says_the_host_is_ready_and_later_frames_do_not()
    {
        var host = new InProcessHost(sent.Add);

        host.Frame();
        host.Frame();
        host.Frame();

        Assert.Equal(new[] { "登陆成功" }, sent);
    }

    /// <summary>
    /// Traced for 3, 0, -1: from 75 the first frame steps to 90, 105 and 120, the second sends
    /// nothing, the third goes down to 105. A press at either end still sends a message with the
    /// unchanged level, hence VOLUME150 and VOLUME0 twice.
    /// </summary>
    [Theory]
    // key presses per frame, messages after the ready message, final level
    [InlineData(new[] { 1 }, new[] { "VOLUME90" }, 90)]
    [InlineData(new[] { -1, -1 }, new[] { "VOLUME60", "VOLUME45" }, 45)]
    [InlineData(new[] { 3, 0, -1 }, new[] { "VOLUME90", "VOLUME105", "VOLUME120", "VOLUME105" }, 105)]
    [InlineData(new[] { 5, 1 }, new[] { "VOLUME90", "VOLUME105", "VOLUME120", "VOLUME135", "VOLUME150", "VOLUME150" }, 150)]
    [InlineData(new[] { -6 }, new[] { "VOLUME60", "VOLUME45", "VOLUME30", "VOLUME15", "VOLUME0", "VOLUME0" }, 0)]
    public void Volume_keys_move_the_level_in_steps_of_15_between_0_and_150(int[] presses, string[] messages, int level)
    {
        var host = new InProcessHost(sent.Add);
        Assert.Equal(75, host.VolumeLevel);

        foreach (var steps in presses) host.Frame(steps);

        Assert.Equal(new[] { "登陆成功" }.Concat(messages), sent);
        Assert.Equal(level, host.VolumeLevel);
    }

    [Fact]
    public void Given_the_games_level_each_press_steps_from_it_and_not_from_a_count_of_its_own()
    {
        var gameLevel = 30;
        var host = new InProcessHost(message =>
        {
            sent.Add(message);
            // Plays the game's part by taking over the level it is sent, so that the second press
            // within one frame starts from the result of the first.
            if (message.StartsWith("VOLUME")) gameLevel = int.Parse(message["VOLUME".Length..]);
        }, () => gameLevel);

        // 30 goes down to 15; from 100 two presses give 115 and 130; from 5 a full step would end
        // at -10 and is held at 0.
        host.Frame(-1);
        gameLevel = 100; // the slider moved in between
        host.Frame(2);
        gameLevel = 5;
        host.Frame(-1);

        Assert.Equal(new[] { "登陆成功", "VOLUME15", "VOLUME115", "VOLUME130", "VOLUME0" }, sent);
    }

    [Fact]
    public void A_message_the_game_fails_on_is_logged_and_the_host_keeps_running()
    {
        using var log = new LogRecorder();
        var host = new InProcessHost(message =>
        {
            sent.Add(message);
            // Thrown after the message is noted, so the list shows what was sent and not what was
            // handled.
            throw new InvalidOperationException("handler broke");
        });

        host.Frame(1);
        host.Frame(1);

        // The level moves on from 90 to 105 although the handler failed on the first volume
        // message.
        Assert.Equal(new[] { "登陆成功", "VOLUME90", "VOLUME105" }, sent);
        // The ready message fails too, which makes three lines for two key presses.
        Assert.Equal(3, log.Lines.Count(l => l.Contains("handler broke")));
    }

    [Fact]
    public void The_desktop_messages_reach_the_game_as_events()
    {
        using var events = new EventRecorder();
        using var calls = new HostCallRecorder();
        var host = new InProcessHost(new DB().onHostMessage);

        host.Frame();
        host.Frame(-1);

        // The blank after ShowLaod comes from its null parameter, which this format prints as
        // nothing.
        Assert.Equal(new[] { "ShowLaod ", "VOLUME 60" }, events.Events.Select(e => $"{e.eventType} {e.eventParams}"));
        Assert.Equal(new[] { "initMyMimo" }, calls.Calls);
    }
}
