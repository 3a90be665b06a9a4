/*
 * Drives SoundManager directly, without a scene, and reads from a RecordingAudioOutput which clips
 * were played, on which channel and how loud. The constructor clears the static Instance, creates
 * a manager and calls Awake, which registers it and makes its channels, so the tests begin with a
 * working manager. Dispose clears Instance again.
 */
using Xiangqi.Platform.Audio;

namespace Xiangqi.Tests.Services;

public sealed class SoundManagerTests : IDisposable
{
    private readonly RecordingAudioOutput output = new();
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        SoundManager.Instance = null;
        sound = new SoundManager(output);
        // Awake returns false when another manager is already registered, so this also proves that
        // Instance was free.
        Assert.True(sound.Awake());
    }

    public void Dispose() => SoundManager.Instance = null;

    /// <summary>
    /// The query runs anew at each read, so a test can look again after more sounds have played.
    /// </summary>
    private IEnumerable<string> Plays => output.Plays.Select(p => $"{p.Clip}@{p.Channel}");

    [Fact]
    public void Start_up_makes_three_quiet_channels_and_the_default_volumes()
    {
        Assert.Equal(new[] { "ui", "bg", "talk" }, output.Channels.Select(c => c.Name));
        Assert.All(output.Channels, c => Assert.False(c.Loop));
        Assert.Same(output.Channel("ui"), sound.uiAudioSource);
        Assert.Same(output.Channel("bg"), sound.bgAudioSource);
        Assert.Same(output.Channel("talk"), sound.talkAudioSource);
        Assert.Equal((0.3f, 0.5f, 0.5f), (sound.bgSoundNum, sound.uiSoundNum, sound.talkSoundNum));
        Assert.Contains("bg", output.LoadedClips);
    }

    [Theory]
    [InlineData("tizi", "ui")]
    [InlineData("luozi", "ui")]
    [InlineData("chizi", "ui")]
    [InlineData("mjiangjun", "talk")]
    [InlineData("wjiangjun", "talk")]
    [InlineData("shengli", "ui")]
    [InlineData("heqi", "ui")]
    [InlineData("button", "ui")]
    [InlineData("money", "ui")]
    [InlineData("num", "ui")]
    public void Each_named_sound_plays_its_own_clip_on_its_channel(string name, string channel)
    {
        sound.PlayUiSound(name);

        Assert.Equal(new[] { $"{name}@{channel}" }, Plays);
        Assert.False(output.Plays.Single().Loop);
    }

    /// <summary>
    /// Names are matched exactly, including case and blanks. "bg" is a real clip, but it is started
    /// by playBgSound and not by name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Tizi")]
    [InlineData("tizi ")]
    [InlineData("bg")]
    [InlineData("bg1")]
    [InlineData("jiang")]
    public void Other_names_play_nothing(string name)
    {
        sound.PlayUiSound(name);
        Assert.Empty(output.Events);
    }

    [Fact]
    public void A_sound_on_the_same_channel_cuts_the_last_one_and_the_voice_plays_alongside()
    {
        sound.PlayUiSound("tizi");
        sound.PlayUiSound("luozi");
        // The voice has the talk channel to itself, so it leaves "luozi" playing, whereas "luozi"
        // stopped "tizi" on the shared ui channel.
        sound.PlayUiSound("mjiangjun");

        Assert.Equal("luozi", sound.uiAudioSource!.Clip!.Name);
        Assert.True(sound.uiAudioSource.IsPlaying);
        Assert.True(sound.talkAudioSource!.IsPlaying);
        Assert.Equal(new[] { "tizi@ui", "luozi@ui", "mjiangjun@talk" }, Plays);
        Assert.Contains(output.Events, e => e is { Kind: AudioEventKind.Stop, Clip: "tizi" });
    }

    [Fact]
    public void The_music_starts_once_loops_and_stops_only_when_playing()
    {
        sound.stopBgSound();
        Assert.Empty(output.Events);

        sound.playBgSound();
        // Five seconds pass, so the second call meets music that is under way; it must neither
        // restart it nor record another play.
        output.Update(5f);
        sound.playBgSound();

        Assert.Equal(new[] { "bg@bg" }, Plays);
        Assert.True(output.Plays.Single().Loop);
        Assert.True(sound.bgAudioSource!.IsPlaying);

        sound.stopBgSound();
        sound.stopBgSound();
        // The second stop finds nothing playing and adds no event.
        Assert.Single(output.Events, e => e.Kind == AudioEventKind.Stop);

        sound.playBgSound(); // the next level starts it again
        Assert.Equal(2, Plays.Count());
    }

    [Fact]
    public void Brus_applies_music_volume_to_music_and_effects_volume_to_effects_and_voice()
    {
        sound.bgSoundNum = 0.8f;
        sound.uiSoundNum = 0.2f;
        sound.talkSoundNum = 0.9f; // never read

        // brus carries the volume fields over to the channels. The talk channel gets uiSoundNum as
        // well, so 0.9 appears nowhere in the expected volumes.
        sound.brus();
        sound.playBgSound();
        sound.PlayUiSound("button");
        sound.PlayUiSound("wjiangjun");

        Assert.Equal(new[] { 0.8f, 0.2f, 0.2f }, output.Plays.Select(p => p.Volume));
    }

    [Fact]
    public void With_effects_volume_zero_effects_and_check_calls_are_silent()
    {
        sound.uiSoundNum = 0f;
        sound.talkSoundNum = 1f;
        sound.brus();

        sound.PlayUiSound("chizi");
        sound.PlayUiSound("mjiangjun");

        // Playing at volume 0 and not playing at all both count as silent here.
        Assert.All(output.Plays, p => Assert.Equal(0f, p.Volume));
    }

    [Fact]
    public void A_second_sound_manager_stays_inert_and_the_first_keeps_the_instance()
    {
        var otherOutput = new RecordingAudioOutput();
        var second = new SoundManager(otherOutput);

        Assert.False(second.Awake());
        // Awake returned false without making channels, so these calls have nothing to play on and
        // must pass without an exception.
        second.PlayUiSound("button");
        second.playBgSound();
        second.brus();

        Assert.Same(sound, SoundManager.Instance);
        Assert.Empty(otherOutput.Channels);
        Assert.Empty(otherOutput.Events);
    }
}
