/*
 * Checks how an audio channel plays, stops, loops and limits its volume, using an output that
 * records events and gives each clip half a second. Time passes only when a test calls Update, so
 * each end of a clip is reached by adding up the steps. The tests read the channel's state
 * straight after a step and compare the ordered event trace at the end. The last test runs the
 * same kind of steps on the silent output.
 */
using Xiangqi.Platform.Audio;

namespace Xiangqi.Tests.Services;

public class AudioChannelTests
{
    private readonly RecordingAudioOutput output = new(clipLengthSeconds: 0.5f);

    private IEnumerable<string> Trace => output.Events.Select(e => $"{e.Kind} {e.Clip}");

    [Fact]
    public void A_clip_played_once_ends_after_its_length_and_a_loop_goes_on_until_stopped()
    {
        var once = output.CreateChannel("once");
        var looping = output.CreateChannel("looping");
        once.Clip = output.LoadClip("tizi");
        looping.Clip = output.LoadClip("bg");
        looping.Loop = true;
        once.Play();
        looping.Play();

        // 0.4 s is still inside the 0.5 s clip; the next step brings the total to 0.6 s and ends
        // it.
        output.Update(0.4f);
        Assert.True(once.IsPlaying);
        output.Update(0.2f);
        Assert.False(once.IsPlaying);

        // 600 frames of 1/60 s make 10 s, twenty clip lengths, and the loop leaves no Finish event
        // in the trace.
        for (var frame = 0; frame < 600; frame++) output.Update(1f / 60f);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Assert.False(looping.IsPlaying);

        Assert.Equal(new[] { "Play tizi", "Play bg", "Finish tizi", "Stop bg" }, Trace);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_a_new_clip_cuts_the_old_one()
    {
        var channel = output.CreateChannel("ui");
        channel.Clip = output.LoadClip("tizi");
        channel.Play();
        output.Update(0.4f);
        channel.Play();           // from the beginning again: a full length ahead
        // 0.8 s have passed since the first Play but only 0.4 s since the second, so the channel
        // plays on only if the restart reset its position.
        output.Update(0.4f);
        Assert.True(channel.IsPlaying);

        // Assigning a clip stops the one that is playing, which puts the second "Stop tizi" in the
        // trace before the new Play.
        channel.Clip = output.LoadClip("luozi");
        Assert.False(channel.IsPlaying);
        channel.Play();

        Assert.Equal(new[] { "Play tizi", "Stop tizi", "Play tizi", "Stop tizi", "Play luozi" }, Trace);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing_and_stop_on_a_quiet_channel_is_harmless()
    {
        var channel = output.CreateChannel("ui");
        channel.Play();
        channel.Stop();

        Assert.False(channel.IsPlaying);
        Assert.Empty(output.Events);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_kept_between_silent_and_full(float requested, float kept)
    {
        var channel = output.CreateChannel("ui");
        channel.Volume = requested;
        Assert.Equal(kept, channel.Volume);
    }

    [Fact]
    public void The_silent_output_keeps_channel_state_and_never_fails()
    {
        using var silent = new SilentAudioOutput();
        var channel = silent.CreateChannel("bg");
        channel.Clip = silent.LoadClip("no such clip");
        channel.Loop = true;
        channel.Volume = 0.3f;
        channel.Play();
        silent.Update(1f);
        Assert.True(channel.IsPlaying);

        // Once Loop is off, the next update may end the clip, even one as short as a frame.
        channel.Loop = false;
        silent.Update(1f / 60f);
        Assert.False(channel.IsPlaying);
    }
}
