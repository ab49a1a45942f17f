using System.Runtime.InteropServices;
using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Audio;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources: once for every play request a source makes, and a looping
/// source's clip for as long as the source stays on. The global audio pause and a scene without an
/// enabled listener hold every sound. Without an audio device the game runs silent.
/// </summary>
public sealed unsafe class SoundPlayer : IDisposable
{
    private readonly Sound[] _sounds = new Sound[Enum.GetValues<SoundClip>().Length];
    private readonly bool[] _looping = new bool[Enum.GetValues<SoundClip>().Length];
    private readonly bool[] _loopedBefore = new bool[Enum.GetValues<SoundClip>().Length];
    private readonly Dictionary<AudioSource, int> _heard = new(64);
    private readonly bool _ready;
    private bool _silenced;

    public SoundPlayer(Log log)
    {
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

    /// <summary>Forgets the sources of a scene that has gone and stops what they were playing.</summary>
    public void OnSceneChanged()
    {
        _heard.Clear();
        if (!_ready) return;
        for (int clip = 1; clip < _sounds.Length; clip++) Raylib.StopSound(_sounds[clip]);
    }

    public void Update(SceneScan scan, AudioState audio)
    {
        bool silenced = audio.Paused || !scan.HasListener;
        if (_ready && silenced != _silenced) Hold(silenced);
        _silenced = silenced;
        _looping.CopyTo(_loopedBefore, 0);
        Array.Clear(_looping);
        foreach (var source in scan.AudioSources)
        {
            _heard.TryGetValue(source, out int heard);
            bool requested = source.PlayRequests > heard;
            _heard[source] = source.PlayRequests;
            if (!_ready || silenced || source.Clip == SoundClip.None) continue;
            var sound = _sounds[(int)source.Clip];
            if (source.Loop && (requested || heard > 0)) _looping[(int)source.Clip] = true;
            if (requested || (source.Loop && heard > 0 && !Raylib.IsSoundPlaying(sound)))
            {
                Raylib.SetSoundVolume(sound, Math.Clamp(source.Volume, 0f, 1f));
                Raylib.PlaySound(sound);
            }
        }
        if (!_ready || silenced) return;
        for (int clip = 1; clip < _sounds.Length; clip++)
            if (_loopedBefore[clip] && !_looping[clip]) Raylib.StopSound(_sounds[clip]);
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

    private void Hold(bool hold)
    {
        for (int clip = 1; clip < _sounds.Length; clip++)
            if (hold) Raylib.PauseSound(_sounds[clip]);
            else Raylib.ResumeSound(_sounds[clip]);
    }

    private static Sound Load(short[] samples)
    {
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
