/*
 * Builds a bullet and a hit by hand and passes them to the receiver on the struck collider, so a
 * test needs no aiming. Body and Head differ only in the collider they pick.
 */
using System.Numerics;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Tests.Hunting;

/// <summary>Bullets delivered straight to an animal's hit receivers, as the rifle's ray would.</summary>
internal static class Shots
{
    public static GameObject Animal(GameplayHarness run, int entry) => run.Controller.activeanimal[entry]!;

    public static void Body(GameObject animal, int damage = 100) => Hit(animal.Get<BoxCollider>()!, damage);

    public static void Head(GameObject animal, int damage = 100) => Hit(animal.Transform.FindChild("Head")!.GameObject.Get<SphereCollider>()!, damage);

    private static void Hit(Collider collider, int damage)
    {
        var point = collider.WorldCenter;
        // The shot starts 20 units back and 2 up, about 20.1 away. The reversed flight direction
        // serves as the surface normal.
        var origin = point + new Vector3(0f, 2f, -20f);
        var bullet = new Bullet { Damage = damage, Origin = origin, Forward = Vector3.Normalize(point - origin) };
        collider.GameObject.Get<HitReceiver>()!.OnHit(new RaycastHit(collider, point, -bullet.Forward, Vector3.Distance(origin, point)), bullet);
    }
}
