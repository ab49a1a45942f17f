using System.Numerics;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions;

/// <summary>A reset trigger that puts the motorbike back at its start and hides an object for 2 s meanwhile.</summary>
public sealed class reposition : MissionScript
{
    public GameObject? bike, voll;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "reset" || bike is null || bike.IsDestroyed) return;
        bike.Transform.LocalPosition = new Vector3(-614.7f, -61.9f, 223f);
        bike.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 90, 0));
        if (Hide(voll)) Invoke(nameof(wait), 2f);
    }

    public void wait() => Show(voll);
}
