using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;

namespace Wildway.Game.Hunting;

/// <summary>A bullet in the ground, a rock or a tree: a sound and a puff.</summary>
public sealed class Hit_Normal : HitReceiver
{
    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}
