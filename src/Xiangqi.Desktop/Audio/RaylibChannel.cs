/*
 * Carries out a channel's play, stop, volume and advance hooks on the raylib handle held by the
 * clip, chosen by the clip's type. The handle belongs to the clip and not to the channel, so each
 * play sets the volume again. A plain AudioClip matches no case, so it makes no raylib call and
 * counts as finished at once.
 */
using Raylib_cs;
using Xiangqi.Platform.Audio;

namespace Xiangqi.Desktop.Audio;

/// <summary>A channel that turns its state into raylib calls; a clip without samples stays silent.</summary>
internal sealed class RaylibChannel(string name) : AudioChannel(name)
{
    protected override void OnPlay(AudioClip clip)
    {
        switch (clip)
        {
            case RaylibSoundClip sound:
                Raylib.SetSoundVolume(sound.Sound, Volume);
                Raylib.PlaySound(sound.Sound);
                break;
            case RaylibMusicClip music:
                music.Music.Looping = Loop;
                Raylib.SetMusicVolume(music.Music, Volume);
                Raylib.StopMusicStream(music.Music); // back to the beginning
                Raylib.PlayMusicStream(music.Music);
                break;
        }
    }

    protected override void OnStop()
    {
        switch (Clip)
        {
            case RaylibSoundClip sound: Raylib.StopSound(sound.Sound); break;
            case RaylibMusicClip music: Raylib.StopMusicStream(music.Music); break;
        }
    }

    protected override void OnVolumeChanged()
    {
        switch (Clip)
        {
            case RaylibSoundClip sound: Raylib.SetSoundVolume(sound.Sound, Volume); break;
            case RaylibMusicClip music: Raylib.SetMusicVolume(music.Music, Volume); break;
        }
    }

    protected override void OnAdvance(float deltaSeconds)
    {
        switch (Clip)
        {
            case RaylibMusicClip music:
                // Copied on each advance so that a change of Loop during play takes effect.
                // UpdateMusicStream then refills the stream's buffers, which run dry if it is not
                // called regularly.
                music.Music.Looping = Loop;
                Raylib.UpdateMusicStream(music.Music);
                break;
            // A raylib sound has no looping of its own, so a looping one is started again once it
            // has ended.
            case RaylibSoundClip sound when Loop && !Raylib.IsSoundPlaying(sound.Sound):
                Raylib.PlaySound(sound.Sound);
                break;
        }
    }

    protected override bool HasFinished(AudioClip playing, float secondsSincePlay) => playing switch
    {
        RaylibSoundClip sound => !Raylib.IsSoundPlaying(sound.Sound),
        RaylibMusicClip music => !Raylib.IsMusicStreamPlaying(music.Music),
        _ => true,
    };
}
