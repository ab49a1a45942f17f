using System.Numerics;
using Wildway.Engine.Physics;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// One shot of the rifle: it travels at once along a ray from <see cref="Origin"/> and reports the
/// first collider it strikes to the <see cref="HitReceiver"/> on that collider's object.
/// The rifle reuses one bullet for every shot.
/// </summary>
public sealed class Bullet
{
    public int Damage { get; set; } = 100;

    public int HitForce { get; set; } = 50;

    /// <summary>Where the shot was fired from.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Unit direction of travel.</summary>
    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public float Range { get; set; } = 600f;

    /// <summary>Casts the shot; returns whether it struck a collider, which then heard of it if it has a receiver.</summary>
    public bool Fire(PhysicsWorld world, Vector3 origin, Vector3 forward, out RaycastHit hit)
    {
        Origin = origin;
        Forward = Vector3.Normalize(forward);
        if (!world.Raycast(Origin, Forward, Range, out hit)) return false;
        hit.Collider.GameObject.Get<HitReceiver>()?.OnHit(hit, this);
        return true;
    }
}
