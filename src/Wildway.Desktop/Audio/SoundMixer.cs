using Wildway.Engine.Audio;

namespace Wildway.Desktop.Audio;

/// <summary>
/// Decides what the scene's audio sources sound like each frame: a source plays its clip once for
/// every frame in which its play requests went up; a looping source keeps its clip going for as long
/// as it stays on after its first request. The global audio pause and a scene without an enabled
/// listener hold every sound, and requests made meanwhile are dropped. Every clip but the engine's
/// hum is an effect and plays at the effects volume.
/// </summary>
public sealed class SoundMixer(ISoundOutput output)
{
    private static readonly int ClipCount = Enum.GetValues<SoundClip>().Length;
    private readonly Dictionary<AudioSource, int> _heard = new(64);
    private readonly bool[] _looping = new bool[ClipCount];
    private readonly bool[] _loopedBefore = new bool[ClipCount];
    private bool _silenced;

    /// <summary>The player's effects volume, 0 to 1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Forgets the sources of a scene that has gone and stops what they were playing.</summary>
    public void OnSceneChanged()
    {
        _heard.Clear();
        Array.Clear(_looping);
        for (int clip = 1; clip < ClipCount; clip++) output.Silence((SoundClip)clip);
    }

    public void Update(List<AudioSource> sources, bool hasListener, AudioState audio)
    {
        bool silenced = audio.Paused || !hasListener;
        if (silenced != _silenced) output.Hold(silenced);
        _silenced = silenced;
        _looping.CopyTo(_loopedBefore, 0);
        if (!silenced) Array.Clear(_looping);
        foreach (var source in sources)
        {
            _heard.TryGetValue(source, out int heard);
            _heard[source] = source.PlayRequests;
            if (silenced || source.Clip == SoundClip.None) continue;
            bool requested = source.PlayRequests > heard;
            bool keepsLooping = source.Loop && source.PlayRequests > 0;
            if (keepsLooping) _looping[(int)source.Clip] = true;
            if (requested || (keepsLooping && !output.IsPlaying(source.Clip))) output.Play(source.Clip,
                Math.Clamp(source.Volume * (source.Clip == SoundClip.EngineHum ? 1f : EffectsVolume), 0f, 1f));
        }
        if (silenced) return;
        for (int clip = 1; clip < ClipCount; clip++)
            if (_loopedBefore[clip] && !_looping[clip]) output.Silence((SoundClip)clip);
    }
}
