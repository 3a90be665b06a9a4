namespace Xiangqi.Platform.Audio;

/// <summary>What a channel did, with the volume the channel had at that moment.</summary>
public enum AudioEventKind { Play, Stop, Finish }

public readonly record struct AudioEvent(AudioEventKind Kind, string Channel, string Clip, float Volume, bool Loop)
{
    public override string ToString() => $"{Kind} {Clip} on {Channel} at {Volume} {(Loop ? "looping" : "once")}";
}

/// <summary>
/// An output for tests and tools: plays nothing and writes down which clip started or stopped
/// on which channel at which volume. Clips last <paramref name="clipLengthSeconds"/> unless a
/// length is given for their name.
/// </summary>
public sealed class RecordingAudioOutput(float clipLengthSeconds = 0.5f, IReadOnlyDictionary<string, float>? clipLengths = null)
    : AudioOutput
{
    private readonly List<AudioEvent> events = new();

    public IReadOnlyList<AudioEvent> Events => events;

    public IEnumerable<AudioEvent> Plays => events.Where(e => e.Kind == AudioEventKind.Play);

    public List<string> LoadedClips { get; } = new();

    public void Clear() => events.Clear();

    public AudioChannel Channel(string name) => Channels.Single(c => c.Name == name);

    public override AudioClip LoadClip(string name)
    {
        LoadedClips.Add(name);
        return new AudioClip(name, clipLengths is not null && clipLengths.TryGetValue(name, out var length) ? length : clipLengthSeconds);
    }

    protected override AudioChannel NewChannel(string name) => new RecordingChannel(name, events);

    private sealed class RecordingChannel(string name, List<AudioEvent> events) : AudioChannel(name)
    {
        private void Record(AudioEventKind kind) => events.Add(new AudioEvent(kind, Name, Clip?.Name ?? "", Volume, Loop));

        protected override void OnPlay(AudioClip clip) => Record(AudioEventKind.Play);
        protected override void OnStop() => Record(AudioEventKind.Stop);
        protected override void OnFinished() => Record(AudioEventKind.Finish);
    }
}
