using Wildway.Desktop.Rendering;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// The window's smoothing and the sun's shadows: a choice given on the command line wins over the
/// one stored from the settings screen. Smoothing is fixed as the window opens; the shadows follow
/// the stored choice from the moment the player steps it during the run.
/// </summary>
public sealed class GraphicsChoice(ShadowQuality? shadowsFlag)
{
    private int? _storedAtStart;
    private bool _stepped;

    public static bool Antialias(bool? flag, ISettingsStore stored) => flag ?? new PlayerSettings(stored).Antialias;

    public ShadowQuality Shadows(ISettingsStore stored)
    {
        int now = new PlayerSettings(stored).Shadows;
        _storedAtStart ??= now;
        _stepped |= now != _storedAtStart;
        return shadowsFlag is { } given && !_stepped ? given : (ShadowQuality)now;
    }
}
