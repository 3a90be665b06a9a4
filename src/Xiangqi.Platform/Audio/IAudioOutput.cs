namespace Xiangqi.Platform.Audio;

/// <summary>
/// The sound device as the game sees it. Loading never fails: a clip that cannot be read is
/// logged and plays as silence. <see cref="Update"/> runs once per frame.
/// </summary>
public interface IAudioOutput : IDisposable
{
    AudioClip LoadClip(string name);

    AudioChannel CreateChannel(string name);

    void Update(float deltaSeconds);
}
