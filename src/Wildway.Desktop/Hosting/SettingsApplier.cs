using Wildway.Desktop.Audio;
using Wildway.Desktop.Platform;
using Wildway.Engine.Input;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// Puts the player's stored settings into effect each frame, so a change on the settings screen
/// counts from the next frame: the aim's sensitivity and inversion, the effects volume, and, when
/// they change, the master volume and the frame pacing.
/// </summary>
public sealed class SettingsApplier(IWindowControl window, ISoundOutput sound, SoundMixer mixer)
{
    private float? _master;
    private FrameRate? _rate;

    public void Apply(ISettingsStore store, InputState input)
    {
        var settings = new PlayerSettings(store);
        input.AimSensitivity = settings.MouseSensitivity;
        input.InvertAim = settings.InvertAim;
        mixer.EffectsVolume = settings.EffectsVolume;
        if (_master != settings.MasterVolume)
        {
            _master = settings.MasterVolume;
            sound.SetMasterVolume(settings.MasterVolume);
        }
        if (_rate != settings.FrameRate)
        {
            _rate = settings.FrameRate;
            window.SetFrameRate(settings.FrameRate);
        }
    }
}
