/*
 * Opens the raylib audio device, renders each clip through SoundSynth once at construction, and
 * keeps the loaded sounds in an array that later calls index by clip. The readiness flag settled
 * in the constructor guards each public method, so callers need no check of their own when there
 * is no device. Dispose ends the object's use: it frees the sounds first, then closes the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildway.Engine.Audio;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Audio;

/// <summary>The audio device with the game's sounds loaded into it. Without a device every call is silent.</summary>
public sealed unsafe class SoundPlayer : ISoundOutput, IDisposable
{
    /// <summary>
    /// Slots are addressed by the clip's numeric value, so the enum's values must run from 0
    /// without gaps; the slot of None is left at its default.
    /// </summary>
    private readonly Sound[] _sounds = new Sound[Enum.GetValues<SoundClip>().Length];
    private readonly bool _ready;

    public SoundPlayer(Log log)
    {
        // Skipping the call leaves the device not ready, so an absent output and a failed start
        // end in the same silent branch.
        if (HasAudioOutput()) Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log.Info("No audio device: the game runs silent.");
            return;
        }
        foreach (var clip in Enum.GetValues<SoundClip>())
            if (clip != SoundClip.None) _sounds[(int)clip] = Load(SoundSynth.Generate(clip));
    }

    public void Play(SoundClip clip, float volume)
    {
        if (!_ready) return;
        Raylib.SetSoundVolume(_sounds[(int)clip], volume);
        Raylib.PlaySound(_sounds[(int)clip]);
    }

    public void Silence(SoundClip clip)
    {
        if (_ready) Raylib.StopSound(_sounds[(int)clip]);
    }

    public bool IsPlaying(SoundClip clip) => _ready && Raylib.IsSoundPlaying(_sounds[(int)clip]);

    public void Hold(bool hold)
    {
        if (!_ready) return;
        // Starting at 1 skips None and relies on its value being 0.
        for (int clip = 1; clip < _sounds.Length; clip++)
            if (hold) Raylib.PauseSound(_sounds[clip]);
            else Raylib.ResumeSound(_sounds[clip]);
    }

    public void SetMasterVolume(float volume)
    {
        if (_ready) Raylib.SetMasterVolume(volume);
    }

    public void Dispose()
    {
        if (!_ready) return;
        for (int clip = 1; clip < _sounds.Length; clip++) Raylib.UnloadSound(_sounds[clip]);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux, whether any sound server or sound card is there at all; asking the audio library
    /// without one fills the console with its backends' complaints.
    /// </summary>
    private static bool HasAudioOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDirectory = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDirectory)
            && (File.Exists(Path.Combine(runtimeDirectory, "pulse", "native")) || File.Exists(Path.Combine(runtimeDirectory, "pipewire-0")));
    }

    private static Sound Load(short[] samples)
    {
        // The wave only points at this unmanaged buffer, so it has to live until LoadSoundFromWave
        // returns; the finally block then frees it, also when loading throws.
        var data = NativeMemory.Alloc((nuint)(samples.Length * sizeof(short)));
        try
        {
            samples.AsSpan().CopyTo(new Span<short>(data, samples.Length));
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
