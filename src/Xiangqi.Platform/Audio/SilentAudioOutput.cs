namespace Xiangqi.Platform.Audio;

/// <summary>
/// The output when there is no sound device: channels keep their state as usual and nothing
/// is heard. Clips have no length, so a clip played once ends on the next frame. Given a way to
/// look a clip's file up, it still names each missing one in the log, as a device would.
/// </summary>
public sealed class SilentAudioOutput(Func<string, string?>? missingFile = null) : AudioOutput
{
    public override AudioClip LoadClip(string name)
    {
        if (missingFile?.Invoke(name) is { } why) Logging.PlatformLog.Write($"audio: {why}");
        return new(name, 0f);
    }

    protected override AudioChannel NewChannel(string name) => new SilentChannel(name);

    private sealed class SilentChannel(string name) : AudioChannel(name)
    {
        protected override void OnPlay(AudioClip clip) { }
        protected override void OnStop() { }
    }
}
