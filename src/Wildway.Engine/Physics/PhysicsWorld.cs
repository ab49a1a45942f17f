using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// The physics of one scene. Steps on game time; after each step it reports trigger enter, stay
/// and exit and collision contacts to the scripts of both objects involved.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Notes that a collider or body changed shape, flags or activity.</summary>
    internal void MarkDirty(Component changed) { }

    /// <summary>One step of <paramref name="seconds"/>.</summary>
    public void Step(float seconds) { }

    /// <summary>The nearest non-trigger collider along a ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return false;
    }

    public void Dispose() { }
}
