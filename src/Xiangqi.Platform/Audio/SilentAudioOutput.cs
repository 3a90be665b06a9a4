namespace Xiangqi.Platform.Audio;

/// <summary>
/// The output when there is no sound device: channels keep their state as usual and nothing
/// is heard. Clips have no length, so a clip played once ends on the next frame.
/// </summary>
public sealed class SilentAudioOutput : AudioOutput
{
    public override AudioClip LoadClip(string name) => new(name, 0f);

    protected override AudioChannel NewChannel(string name) => new SilentChannel(name);

    private sealed class SilentChannel(string name) : AudioChannel(name)
    {
        protected override void OnPlay(AudioClip clip) { }
        protected override void OnStop() { }
    }
}
