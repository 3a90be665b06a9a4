using Raylib_cs;
using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Clips come from the sounds folder by name (.wav, .ogg,
/// .mp3 or .flac); long ones are streamed, short ones held in memory. A clip that cannot be
/// loaded is logged and plays as silence.
/// </summary>
public sealed class RaylibAudioOutput : AudioOutput
{
    private const float StreamClipsLongerThanSeconds = 8f;
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3", ".flac" };

    private readonly string soundsFolder;
    private readonly List<AudioClip> loaded = new();
    private bool disposed;

    private RaylibAudioOutput(string soundsFolder) => this.soundsFolder = soundsFolder;

    /// <summary>
    /// Opens the sound device; when there is none, one log line and an output that plays nothing.
    /// Clips are looked up in <c>sounds/</c> under <paramref name="assetsFolder"/>.
    /// </summary>
    public static IAudioOutput CreateOrSilent(string assetsFolder)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                return new RaylibAudioOutput(Path.Combine(assetsFolder, "sounds"));
            PlatformLog.Write("audio: no sound device could be opened; the game runs without sound");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            PlatformLog.Write($"audio: the audio library could not be loaded ({e.Message}); the game runs without sound");
        }
        var sounds = Path.Combine(assetsFolder, "sounds");
        return new SilentAudioOutput(name => FileOf(sounds, name) is null ? MissingText(sounds, name) : null);
    }

    private static string? FileOf(string folder, string name) =>
        Extensions.Select(ext => Path.Combine(folder, name + ext)).FirstOrDefault(File.Exists);

    private static string MissingText(string folder, string name) =>
        $"no sound file for \"{name}\" in {folder} ({string.Join(", ", Extensions.Select(ext => name + ext))}); it stays silent";

    public override AudioClip LoadClip(string name)
    {
        var clip = TryLoad(name) ?? new AudioClip(name, 0f);
        loaded.Add(clip);
        return clip;
    }

    private AudioClip? TryLoad(string name)
    {
        var path = FileOf(soundsFolder, name);
        if (path is null)
        {
            PlatformLog.Write("audio: " + MissingText(soundsFolder, name));
            return null;
        }

        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            PlatformLog.Write($"audio: {path} could not be read; \"{name}\" stays silent");
            return null;
        }
        // SampleCount is raylib's frame count: samples per channel.
        var seconds = wave.SampleRate == 0 ? 0f : (float)wave.SampleCount / wave.SampleRate;
        if (seconds <= StreamClipsLongerThanSeconds)
        {
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (Raylib.IsSoundValid(sound)) return new RaylibSoundClip(name, seconds, sound);
        }
        else
        {
            Raylib.UnloadWave(wave);
            var music = Raylib.LoadMusicStream(path);
            if (Raylib.IsMusicValid(music)) return new RaylibMusicClip(name, seconds, music);
        }
        PlatformLog.Write($"audio: {path} could not be prepared for playing; \"{name}\" stays silent");
        return null;
    }

    protected override AudioChannel NewChannel(string name) => new RaylibChannel(name);

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        base.Dispose();
        foreach (var clip in loaded)
        {
            switch (clip)
            {
                case RaylibSoundClip sound: Raylib.UnloadSound(sound.Sound); break;
                case RaylibMusicClip music: Raylib.UnloadMusicStream(music.Music); break;
            }
        }
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
