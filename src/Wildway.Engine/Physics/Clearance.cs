using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>A body's collider that starts inside a static collider, and how deep.</summary>
public readonly record struct Overlap(Collider Body, Collider Static, float Depth);

/// <summary>
/// Where bodies start. A body that starts inside a static collider is thrown out of it, or sinks
/// through it, as soon as physics moves it. Every solid collider of a rigid body in play is checked
/// (kinematic ones too, as scripts hand them to physics later) against the solid static colliders in
/// play. A body in a hidden group is checked once it is shown: it often takes the place of a
/// stand-in that is hidden as it appears.
/// </summary>
public static class Clearance
{
    /// <summary>
    /// Overlaps deeper than <paramref name="tolerance"/>; resting on the ground is a touch, not an
    /// overlap. Colliders in <paramref name="seen"/> are skipped and those checked now are added, so
    /// a caller that asks every frame checks each body once, as it comes into play.
    /// </summary>
    public static List<Overlap> Find(Scene scene, float tolerance, HashSet<Collider>? seen = null)
    {
        var bodies = new List<Collider>();
        var statics = new List<Collider>();
        var found = new List<Collider>();
        foreach (var gameObject in scene.Objects)
        {
            if (!gameObject.ActiveInHierarchy) continue;
            gameObject.GetAll(found);
            foreach (var collider in found)
            {
                if (collider.IsTrigger || !collider.Enabled) continue;
                if (collider.AttachedRigidBody is null) statics.Add(collider);
                else if (seen?.Add(collider) ?? true) bodies.Add(collider);
            }
            found.Clear();
        }

        var overlaps = new List<Overlap>();
        foreach (var body in bodies)
            foreach (var wall in statics)
                if (BoxesMeet(body, wall, tolerance) && Depth(body, wall) is var depth && depth > tolerance)
                    overlaps.Add(new Overlap(body, wall, depth));
        return overlaps;
    }

    private static bool BoxesMeet(Collider first, Collider second, float tolerance)
    {
        var gap = Vector3.Abs(first.WorldCenter - second.WorldCenter) - first.WorldHalfExtents - second.WorldHalfExtents;
        return gap.X < -tolerance && gap.Y < -tolerance && gap.Z < -tolerance;
    }

    private static float Depth(Collider first, Collider second)
    {
        var shapeA = first.CreateShape(Vector3.Abs(first.Transform.LossyScale));
        var shapeB = second.CreateShape(Vector3.Abs(second.Transform.LossyScale));
        JQuaternion turnA = first.Transform.Rotation.ToJitter(), turnB = second.Transform.Rotation.ToJitter();
        JVector atA = first.WorldCenter.ToJitter(), atB = second.WorldCenter.ToJitter();
        return NarrowPhase.Collision(shapeA, shapeB, turnA, turnB, atA, atB, out _, out _, out _, out float penetration) ? penetration : 0f;
    }
}
