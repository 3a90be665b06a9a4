using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The one owner of sound: the clips, three channels (effects, music, voice) and the two volumes.
/// Other parts write <see cref="bgSoundNum"/> and <see cref="uiSoundNum"/> and then call <see cref="brus"/>.
/// On a node it registers when added and moves its output on every frame; it also works without one.
/// </summary>
public class SoundManager : Component
{
    /// <summary>The one sound manager of the current scene (see <see cref="GameContext"/>).</summary>
    public static SoundManager? Instance
    {
        get => GameContext.Current.Sound;
        set => GameContext.Current.Sound = value;
    }

    // The scene this manager belongs to (the current one while it hangs on no node).
    private GameContext Context => GameContext.Of(this);

    public float timeCount;

    public AudioClip? bg;
    public AudioClip? bg1;
    public AudioClip? tizi;
    public AudioClip? luozi;
    public AudioClip? chizi;
    public AudioClip? mjiangjun;
    public AudioClip? wjiangjun;
    public AudioClip? shengli;
    public AudioClip? heqi;
    public AudioClip? button;
    public AudioClip? money;
    public AudioClip? num;

    public AudioChannel? uiAudioSource;
    public AudioChannel? bgAudioSource;
    public AudioChannel? talkAudioSource;

    public float bgSoundNum = 0.3f;
    public float uiSoundNum = 0.5f;
    public float talkSoundNum = 0.5f;

    private readonly IAudioOutput output;

    public SoundManager(IAudioOutput output) => this.output = output;

    /// <summary>
    /// Registers this as the one sound manager and makes it ready to play. When another one is
    /// already registered this one removes itself from its node (if it has one), stays inert and
    /// false is returned.
    /// </summary>
    public bool Awake()
    {
        var context = Context;
        if (context.Sound is not null && context.Sound != this)
        {
            if (IsAttached) Node.RemoveComponent(this);
            return false;
        }
        context.Sound = this;
        SetUpChannelsAndClips();
        return true;
    }

    protected override void OnCreate() => Awake();

    /// <summary>Streams need feeding and finished clips need noticing, once per frame.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (Context.Sound == this) output.Update(deltaTime);
    }

    protected override void OnDestroy()
    {
        var context = Context;
        if (context.Sound == this) context.Sound = null;
    }

    // The channels and default volumes are set up as the manager registers, not in a later start
    // step: the player data writes the stored volumes in its own start step, and defaults set
    // after that would silently replace them.
    private void SetUpChannelsAndClips()
    {
        if (uiAudioSource is not null) return;
        uiAudioSource = output.CreateChannel("ui");
        bgAudioSource = output.CreateChannel("bg");
        talkAudioSource = output.CreateChannel("talk");
        talkSoundNum = 0.5f;
        bgSoundNum = 0.3f;
        uiSoundNum = 0.5f;

        bg = output.LoadClip(nameof(bg));
        tizi = output.LoadClip(nameof(tizi));
        luozi = output.LoadClip(nameof(luozi));
        chizi = output.LoadClip(nameof(chizi));
        mjiangjun = output.LoadClip(nameof(mjiangjun));
        wjiangjun = output.LoadClip(nameof(wjiangjun));
        shengli = output.LoadClip(nameof(shengli));
        heqi = output.LoadClip(nameof(heqi));
        button = output.LoadClip(nameof(button));
        money = output.LoadClip(nameof(money));
        num = output.LoadClip(nameof(num));
    }

    /// <summary>Plays one of the ten named sounds on its channel from the beginning; other names play nothing.</summary>
    public void PlayUiSound(string ss)
    {
        switch (ss)
        {
            case "tizi": PlayOn(uiAudioSource, tizi); break;
            case "luozi": PlayOn(uiAudioSource, luozi); break;
            case "chizi": PlayOn(uiAudioSource, chizi); break;
            case "mjiangjun": PlayOn(talkAudioSource, mjiangjun); break;
            case "wjiangjun": PlayOn(talkAudioSource, wjiangjun); break;
            case "shengli": PlayOn(uiAudioSource, shengli); break;
            case "heqi": PlayOn(uiAudioSource, heqi); break;
            case "button": PlayOn(uiAudioSource, button); break;
            case "money": PlayOn(uiAudioSource, money); break;
            case "num": PlayOn(uiAudioSource, num); break;
        }
    }

    private static void PlayOn(AudioChannel? channel, AudioClip? clip)
    {
        if (channel is null || clip is null) return;
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>Starts the music loop unless it is already playing.</summary>
    public void playBgSound()
    {
        if (bgAudioSource is null || bgAudioSource.IsPlaying) return;
        bgAudioSource.Clip = bg;
        bgAudioSource.Loop = true;
        bgAudioSource.Play();
    }

    public void stopBgSound()
    {
        if (bgAudioSource is { IsPlaying: true }) bgAudioSource.Stop();
    }

    /// <summary>Applies the volumes: music to the music channel, effects to the effects and voice channels.</summary>
    public void brus()
    {
        if (bgAudioSource is not null) bgAudioSource.Volume = bgSoundNum;
        if (uiAudioSource is not null) uiAudioSource.Volume = uiSoundNum;
        if (talkAudioSource is not null) talkAudioSource.Volume = uiSoundNum;
    }
}
