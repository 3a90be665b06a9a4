namespace Xiangqi.Platform.Audio;

/// <summary>
/// One output channel: it plays one clip at a time, from the beginning, once or looping.
/// The channel keeps the state; backends only turn it into sound through the hooks.
/// </summary>
public abstract class AudioChannel
{
    private AudioClip? clip;
    private float volume = 1f;
    private float elapsed;

    protected AudioChannel(string name) => Name = name;

    public string Name { get; }

    /// <summary>Putting a different clip on the channel stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip)) return;
            Stop();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full); other values are clamped, NaN counts as silent.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            OnVolumeChanged();
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip from its beginning, cutting what the channel was playing. No clip: nothing.</summary>
    public void Play()
    {
        if (clip is null) return;
        if (IsPlaying) OnStop();
        elapsed = 0f;
        IsPlaying = true;
        OnPlay(clip);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        OnStop();
    }

    /// <summary>Moves the channel on by one frame; a clip that played to its end stops the channel.</summary>
    public void Advance(float deltaSeconds)
    {
        if (!IsPlaying || clip is null) return;
        elapsed += Math.Max(0f, deltaSeconds);
        OnAdvance(deltaSeconds);
        if (!Loop && HasFinished(clip, elapsed))
        {
            IsPlaying = false;
            OnFinished();
        }
    }

    /// <summary>Whether a clip played once has reached its end; by default judged by its length.</summary>
    protected virtual bool HasFinished(AudioClip playing, float secondsSincePlay) => secondsSincePlay >= playing.LengthSeconds;

    protected abstract void OnPlay(AudioClip clip);
    protected abstract void OnStop();
    protected virtual void OnVolumeChanged() { }
    protected virtual void OnAdvance(float deltaSeconds) { }
    protected virtual void OnFinished() { }
}
