using Raylib_cs;
using Xiangqi.Platform.Audio;

namespace Xiangqi.Desktop.Audio;

/// <summary>A short clip held in memory as a raylib sound.</summary>
internal sealed class RaylibSoundClip(string name, float lengthSeconds, Sound sound) : AudioClip(name, lengthSeconds)
{
    public readonly Sound Sound = sound;
}

/// <summary>A long clip (the music) streamed from its file; raylib loops a stream without a gap.</summary>
internal sealed class RaylibMusicClip(string name, float lengthSeconds, Music music) : AudioClip(name, lengthSeconds)
{
    public Music Music = music;
}
