/*
 * Records each channel that the backend's NewChannel makes for CreateChannel, so that Update can
 * advance it and Dispose can stop it.
 */
namespace Xiangqi.Platform.Audio;

/// <summary>Keeps the channels an output created and moves them on each frame.</summary>
public abstract class AudioOutput : IAudioOutput
{
    private readonly List<AudioChannel> channels = new();

    public IReadOnlyList<AudioChannel> Channels => channels;

    public abstract AudioClip LoadClip(string name);

    public AudioChannel CreateChannel(string name)
    {
        var channel = NewChannel(name);
        channels.Add(channel);
        return channel;
    }

    protected abstract AudioChannel NewChannel(string name);

    public virtual void Update(float deltaSeconds)
    {
        // A hook must not create a channel during this loop: changing the list makes the
        // enumeration throw.
        foreach (var channel in channels) channel.Advance(deltaSeconds);
    }

    public virtual void Dispose()
    {
        // Stop skips idle channels, so disposing twice is harmless here.
        foreach (var channel in channels) channel.Stop();
        GC.SuppressFinalize(this);
    }
}
