/*
 * Scales a bullet's damage and passes it to the DamageManager on the root object; without one, the
 * hit is still counted, sounded and passed to the base class.
 */
using System.Numerics;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Game.Play;

namespace Wildway.Game.Hunting;

/// <summary>A bullet in an animal's head: three times the damage, nothing more.</summary>
public sealed class Hit_Head : HitReceiver
{
    public int Suffix = 2;
    public float DamageMult = 3f;
    public DamageManager? damageManage;

    /// <summary>
    /// A manager assigned beforehand is kept; the root is searched only when the field is null.
    /// </summary>
    protected override void OnCreated() => damageManage ??= RootObject.Get<DamageManager>();

    public override HitZone Zone => HitZone.Head;

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        float distance = Vector3.Distance(bullet.Origin, hit.Point);
        LevelRecord.Of(Scene)?.CountHit();
        if (damageManage is not null)
        {
            Log.Info("h");
            // The cast drops any fraction after multiplying: 25 at 3 gives 75, at 2.5 gives 62.
            damageManage.ApplyDamage((int)(bullet.Damage * DamageMult), bullet.Forward * bullet.HitForce, distance, Suffix);
        }
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}
