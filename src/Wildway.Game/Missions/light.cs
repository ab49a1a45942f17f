using System.Collections;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions;

/// <summary>A red light that blinks for as long as it lives: 0.1 s off, 0.1 s at 1.5.</summary>
public sealed class light : MissionScript
{
    private static readonly WaitSeconds Blink = new(0.1f);

    private readonly IEnumerator _blinking;

    public Light? RedLight;

    // The routine is made with the light, so a light first switched on in play makes nothing.
    public light() => _blinking = waitforred();

    protected override void OnFirstEnabled() => StartRoutine(_blinking);

    public IEnumerator waitforred()
    {
        while (true)
        {
            yield return Blink;
            if (RedLight?.GameObject.Get<Light>() is not { } off) yield break;
            off.Intensity = 0f;
            yield return Blink;
            if (RedLight?.GameObject.Get<Light>() is not { } on) yield break;
            on.Intensity = 1.5f;
        }
    }
}
