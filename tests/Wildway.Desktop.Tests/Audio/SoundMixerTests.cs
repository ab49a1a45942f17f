/*
 * Drives SoundMixer with two sources from a small scene and checks the exact calls it makes on its
 * output. Tests ask a source to play, then call Update once per simulated frame; a Recorder stands
 * in for the sound device and writes each call down as text. xUnit makes a new instance for each
 * test, so no calls or volumes carry over.
 */
using Wildway.Desktop.Audio;
using Wildway.Engine.Audio;
using Wildway.Engine.Testing;

namespace Wildway.Desktop.Tests.Audio;

public sealed class SoundMixerTests
{
    private readonly SceneHarness _harness = SceneHarness.Start(scene =>
    {
        scene.Create("Rifle").Add(new AudioSource { Clip = SoundClip.RifleShot });
        scene.Create("Engine").Add(new AudioSource { Clip = SoundClip.EngineHum, Loop = true });
    });
    private readonly Recorder _output = new();
    private readonly AudioState _audio = new();
    private readonly SoundMixer _mixer;

    public SoundMixerTests() => _mixer = new SoundMixer(_output);

    private AudioSource Rifle => _harness.Object("Rifle").Get<AudioSource>()!;

    private AudioSource Engine => _harness.Object("Engine").Get<AudioSource>()!;

    [Fact]
    public void Source_PlaysOnce_ForEachFrameItsRequestsGoUp()
    {
        // Four updates and two requests give two plays: the frames without a new request add
        // nothing. The second shot starts although the Recorder still reports the first as
        // playing.
        Update();
        Assert.Empty(_output.Calls);

        Rifle.Play();
        Update();
        Update();
        Rifle.Play();
        Update();

        Assert.Equal(["play RifleShot", "play RifleShot"], _output.Calls);
    }

    [Fact]
    public void EffectsVolume_ScalesTheEffects_ButNotTheEnginesHum()
    {
        _mixer.EffectsVolume = 0.3f;
        Rifle.Play();
        Engine.Play();
        Update();

        Assert.Equal(0.3f, _output.Volumes[SoundClip.RifleShot], 3);
        Assert.Equal(1f, _output.Volumes[SoundClip.EngineHum], 3);
    }

    [Fact]
    public void Pause_HoldsTheSounds_AndDropsRequestsMadeMeanwhile()
    {
        // The request falls inside the pause. After "go on" no "play RifleShot" follows, so it was
        // dropped and not merely delayed.
        _audio.Paused = true;
        Rifle.Play();
        Update();
        _audio.Paused = false;
        Update();

        Assert.Equal(["hold", "go on"], _output.Calls);
    }

    [Fact]
    public void Silence_WithoutAnEnabledListener()
    {
        Rifle.Play();
        // The request is made just before, yet only "hold" is recorded: without a listener the
        // shot does not reach the output.
        Update(hasListener: false);

        Assert.Equal(["hold"], _output.Calls);
    }

    [Fact]
    public void LoopingSource_KeepsItsClipGoing_UntilItIsSwitchedOff()
    {
        Engine.Play();
        Update();
        // Emptying Playing acts as the clip reaching its end, so the next update has to start it
        // again. Leaving Engine out of the last update acts as switching it off.
        _output.Playing.Clear();
        Update();
        Update(without: Engine);

        Assert.Equal(["play EngineHum", "play EngineHum", "stop EngineHum"], _output.Calls);
    }

    private void Update(bool hasListener = true, AudioSource? without = null)
    {
        var sources = new List<AudioSource> { Rifle, Engine };
        if (without is not null) sources.Remove(without);
        _mixer.Update(sources, hasListener, _audio);
    }

    /// <summary>
    /// No time passes here: a clip counts as playing until Silence is called or a test clears the
    /// set.
    /// </summary>
    private sealed class Recorder : ISoundOutput
    {
        public List<string> Calls { get; } = new();

        public HashSet<SoundClip> Playing { get; } = new();

        public Dictionary<SoundClip, float> Volumes { get; } = new();

        public void Play(SoundClip clip, float volume)
        {
            Calls.Add($"play {clip}");
            Volumes[clip] = volume;
            Playing.Add(clip);
        }

        public void Silence(SoundClip clip)
        {
            Calls.Add($"stop {clip}");
            Playing.Remove(clip);
        }

        public bool IsPlaying(SoundClip clip) => Playing.Contains(clip);

        public void Hold(bool hold) => Calls.Add(hold ? "hold" : "go on");

        /// <summary>
        /// Recorded like the rest, so an unexpected master volume call would break the exact lists
        /// the tests compare.
        /// </summary>
        public void SetMasterVolume(float volume) => Calls.Add($"master {volume}");
    }
}
