/*
 * Creates the ground, boxes and trigger zones that the physics tests share. Each helper adds the
 * object to the given scene and returns it, so a test can adjust it further.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Tests.Physics;

/// <summary>Small builders for the objects physics tests are made of.</summary>
public static class PhysicsScenes
{
    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static GameObject Ground(Scene scene, string name = "Ground")
    {
        var ground = scene.Create(name);
        // The slab is 1 high, so a centre at -0.5 puts its top at 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add<BoxCollider>().Size = new Vector3(100, 1, 100);
        return ground;
    }

    /// <summary>
    /// With body set to false the box is a static collider, and kinematic has no effect.
    /// </summary>
    public static GameObject Box(Scene scene, string name, Vector3 position, bool kinematic = false, bool body = true)
    {
        var box = scene.Create(name);
        box.Transform.Position = position;
        box.Add<BoxCollider>();
        if (body) box.Add<RigidBody>().IsKinematic = kinematic;
        return box;
    }

    /// <summary>
    /// Has no rigid body, so the zone is static unless a test adds one.
    /// </summary>
    public static GameObject Trigger(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var zone = scene.Create(name);
        zone.Transform.Position = position;
        var collider = zone.Add<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return zone;
    }
}
