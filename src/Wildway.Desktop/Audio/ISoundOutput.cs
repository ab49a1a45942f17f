using Wildway.Engine.Audio;

namespace Wildway.Desktop.Audio;

/// <summary>Where the mixer's decisions go: the audio device, or a recorder in tests.</summary>
public interface ISoundOutput
{
    void Play(SoundClip clip, float volume);

    void Silence(SoundClip clip);

    bool IsPlaying(SoundClip clip);

    /// <summary>Holds every sound where it is, or lets them all go on.</summary>
    void Hold(bool hold);

    /// <summary>The loudness of everything, 0 to 1.</summary>
    void SetMasterVolume(float volume);
}
