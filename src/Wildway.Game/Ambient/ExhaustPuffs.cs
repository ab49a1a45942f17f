using System.Numerics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Ambient;

/// <summary>
/// Exhaust from an idling engine: each child puff drifts up and back from the pipe, swelling as it
/// goes, and starts again at the pipe; the puffs are spread along the way so the plume never gaps.
/// </summary>
public sealed class ExhaustPuffs : Script
{
    public float seconds = 1.4f;
    public Vector3 drift = new(0f, 1.3f, -1.6f);
    public float swell = 2f;

    private float _phase;

    protected override void OnFrame()
    {
        _phase = (_phase + Time.DeltaTime / seconds) % 1f;
        var puffs = Transform.Children;
        for (int index = 0; index < puffs.Count; index++)
        {
            float age = (_phase + index / (float)puffs.Count) % 1f;
            puffs[index].LocalPosition = drift * age;
            puffs[index].LocalScale = new Vector3(0.2f * (1f + swell * age));
        }
    }
}
