namespace Xiangqi.Platform.Audio;

/// <summary>
/// A sound loaded by name from the sounds folder. Backends derive from it to carry their own
/// sample data; a plain clip plays as silence.
/// </summary>
public class AudioClip
{
    public AudioClip(string name, float lengthSeconds)
    {
        Name = name;
        LengthSeconds = Math.Max(0f, lengthSeconds);
    }

    public string Name { get; }

    /// <summary>How long one pass of the clip lasts; 0 for a clip that could not be loaded.</summary>
    public float LengthSeconds { get; }

    public override string ToString() => Name;
}
