using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// Marks a flat stretch of water drawn by its object's mesh (a disc or ellipse of a cylinder, or a
/// box), so that a bullet striking the ground beneath it splashes on the water instead of raising
/// dust. The water has no collider of its own: shots go on to the ground under it, as before.
/// </summary>
public sealed class WaterSurface : Component
{
    /// <summary>Whether <paramref name="point"/> lies under or on the water, seen from above; <paramref name="surface"/> is then the water's level.</summary>
    public bool Covers(Vector3 point, out float surface)
    {
        surface = 0f;
        if (!GameObject.ActiveInHierarchy || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        var local = Vector3.Transform(point, toLocal);
        bool round = GameObject.Get<MeshRenderer>() is { Shape: Shape.Cylinder or Shape.Sphere };
        bool inside = round ? local.X * local.X + local.Z * local.Z <= 0.25f : MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
        if (!inside || local.Y > 0.5f) return false;
        surface = Vector3.Transform(new Vector3(local.X, 0.5f, local.Z), Transform.LocalToWorld).Y;
        return true;
    }
}
