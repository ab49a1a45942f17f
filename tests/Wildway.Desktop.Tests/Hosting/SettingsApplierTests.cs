/*
 * Checks how SettingsApplier carries stored settings to the input state, the mixer, the sound
 * output and the window. The tests change the store through PlayerSettings and call Apply once for
 * each frame. The nested fakes list each value they are sent, so the tests can see both the values
 * and how often they arrive. xUnit creates the class anew for each test, so the lists start empty.
 */
using Wildway.Desktop.Audio;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Engine.Audio;
using Wildway.Engine.Input;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop.Tests.Hosting;

public sealed class SettingsApplierTests
{
    private readonly MemorySettingsStore _store = new();
    private readonly InputState _input = new();
    private readonly Window _window = new();
    private readonly Speaker _speaker = new();
    private readonly SoundMixer _mixer;
    private readonly SettingsApplier _applier;

    public SettingsApplierTests()
    {
        _mixer = new SoundMixer(_speaker);
        _applier = new SettingsApplier(_window, _speaker, _mixer);
    }

    [Fact]
    public void StoredSettings_TakeEffectOnTheNextFrame()
    {
        var settings = new PlayerSettings(_store);
        // Nothing has been stored yet, so this frame shows the defaults: full volume, sensitivity
        // 1 and vertical sync.
        _applier.Apply(_store, _input);
        Assert.Equal(1f, _input.AimSensitivity);
        Assert.False(_input.InvertAim);
        Assert.Equal([1f], _speaker.Masters);
        Assert.Equal([FrameRate.VSync], _window.Rates);

        // Sensitivity and volumes are stored in tenths: 25 becomes 2.5, 4 becomes 0.4 and 7
        // becomes 0.7.
        settings.Set(Setting.MouseSensitivity, 25);
        settings.Set(Setting.InvertAim, 1);
        settings.Set(Setting.EffectsVolume, 4);
        settings.Set(Setting.MasterVolume, 7);
        settings.Set(Setting.FrameRate, (int)FrameRate.Cap30);
        _applier.Apply(_store, _input);

        Assert.Equal(2.5f, _input.AimSensitivity, 3);
        Assert.True(_input.InvertAim);
        Assert.Equal(0.4f, _mixer.EffectsVolume, 3);
        // The first entry comes from the default frame, so the change added exactly one call.
        Assert.Equal([1f, 0.7f], _speaker.Masters);
        Assert.Equal([FrameRate.VSync, FrameRate.Cap30], _window.Rates);
    }

    [Fact]
    public void MasterVolumeAndPacing_ReachTheDevices_OnlyWhenTheyChange()
    {
        // Three frames over an unchanged store must leave one entry in each list: the first frame
        // sends the value and the later two stay silent.
        for (int frame = 0; frame < 3; frame++) _applier.Apply(_store, _input);
        Assert.Single(_speaker.Masters);
        Assert.Single(_window.Rates);
    }

    private sealed class Speaker : ISoundOutput
    {
        public List<float> Masters { get; } = new();

        public void Play(SoundClip clip, float volume) { }

        public void Silence(SoundClip clip) { }

        public bool IsPlaying(SoundClip clip) => false;

        public void Hold(bool hold) { }

        /// <summary>
        /// Rounded to three decimals so that the list can be compared exactly with values such as
        /// 0.7f, whatever small error the scaling leaves.
        /// </summary>
        public void SetMasterVolume(float volume) => Masters.Add(MathF.Round(volume, 3));
    }

    /// <summary>
    /// Records only the frame rate; the sizes are fixed answers and full-screen requests are
    /// ignored.
    /// </summary>
    private sealed class Window : IWindowControl
    {
        public List<FrameRate> Rates { get; } = new();

        public int Width => 1280;

        public int Height => 720;

        public bool IsFullScreen => false;

        public (int Width, int Height) DisplayResolution => (1920, 1080);

        public void SetFullScreen(bool fullScreen, int windowWidth, int windowHeight) { }

        public void SetFrameRate(FrameRate rate) => Rates.Add(rate);
    }
}
