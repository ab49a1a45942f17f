using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>A lamp's lit face: shown while the lamp's light is on, so that switching it on reads by day too.</summary>
public sealed class LampGlow : Script
{
    public GameObject? glow;

    private Light? _light;

    protected override void OnStart() => _light = GameObject.Get<Light>();

    protected override void OnFrame()
    {
        if (_light is null || glow is not { IsDestroyed: false } face || face.ActiveSelf == _light.Enabled) return;
        face.SetActive(_light.Enabled);
    }
}
