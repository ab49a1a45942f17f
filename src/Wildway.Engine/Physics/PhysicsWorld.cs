using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Physics;

/// <summary>
/// The physics of one scene. Steps on game time; after each step it reports trigger enter, stay
/// and exit and collision contacts to the scripts of both objects involved.
/// </summary>
/// <remarks>
/// Changes to colliders and bodies take effect before the next step or ray cast. A collider that
/// leaves the world while inside a trigger or touching another (disabled, its object deactivated or
/// destroyed) ends that overlap or contact: the exit moment is reported once, after the next step,
/// to whichever side still has active scripts. Solving is deterministic and single-threaded, so the
/// same inputs give the same motion in every process.
/// </remarks>
public sealed class PhysicsWorld : IDisposable
{
    private const int Substeps = 2;

    private readonly PhysicsEvents _events = new();
    private readonly DynamicTree.RayCastFilterPre _solidOnly = static proxy => proxy is ColliderShape { IsTrigger: false };
    private readonly DynamicTree.RayCastFilterPre _solidButIgnored;
    private GameObject? _ignored;
    private GameObject? _alsoIgnored;
    private World? _world;
    private BodyRegistry? _registry;
    private TriggerTracker? _triggers;
    private ContactTracker? _contacts;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _solidButIgnored = proxy => proxy is ColliderShape { IsTrigger: false } shape && !IsWithin(shape.Collider.GameObject, _ignored) &&
            !IsWithin(shape.Collider.GameObject, _alsoIgnored);
    }

    internal Scene Scene { get; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Lets resting bodies sleep; benchmarks turn it off to measure every body awake.</summary>
    internal bool AllowSleep { get; set; } = true;

    /// <summary>Notes that a collider or body changed shape, flags or activity.</summary>
    internal void MarkDirty(Component changed)
    {
        if (_disposed) return;
        EnsureWorld().MarkDirty(changed);
    }

    /// <summary>Builds the bodies and shapes of colliders and bodies that changed, as the next step or ray cast would.</summary>
    internal void ApplyChanges()
    {
        if (_disposed || _registry is null) return;
        _registry.ApplyChanges();
        _registry.MakeRoom();
    }

    /// <summary>One step of <paramref name="seconds"/>, then the step's trigger and collision moments.</summary>
    public void Step(float seconds)
    {
        if (_disposed || seconds <= 0f || _registry is null) return;
        _registry.ApplyChanges();
        _registry.BeforeStep(seconds);
        _world!.Gravity = Gravity.ToJitter();
        _world.AllowDeactivation = AllowSleep;
        _world.Step(seconds, multiThread: false);
        _registry.AfterStep();
        _triggers!.Update(_world);
        _events.Dispatch();
    }

    /// <summary>The nearest non-trigger collider along a ray within <paramref name="maxDistance"/>.</summary>
    /// <remarks>
    /// The direction need not be of unit length; the hit's distance is along the ray in world units.
    /// Objects scripts moved since the last step are hit where they now stand. A ray that starts inside
    /// a collider hits it at distance 0 with a zero normal.
    /// </remarks>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (_disposed || _registry is null || length < 1e-12f || !(maxDistance > 0f)) return false;
        _registry.ApplyChanges();
        _registry.SyncMovedTransforms();
        var unit = direction / length;
        if (!_world!.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _solidOnly, null, out var proxy, out var normal, out float lambda)
            || proxy is not ColliderShape struck)
            return false;
        hit = new RaycastHit(struck.Collider, origin + unit * lambda, normal.ToEngine(), lambda);
        return true;
    }

    /// <summary>
    /// How far a ball of <paramref name="radius"/> travels along a ray before it meets a solid collider,
    /// standing or moving, other than those of <paramref name="ignoring"/>, <paramref name="alsoIgnoring"/>
    /// and their children; <paramref name="maxDistance"/> when it meets none.
    /// </summary>
    /// <remarks>
    /// The ball is traced by five rays, its centre and four points of its rim across the direction, so a
    /// thin post between them may slip through. A ray that starts inside a collider counts as clear.
    /// </remarks>
    public float SphereCast(Vector3 origin, Vector3 direction, float radius, float maxDistance, GameObject? ignoring = null,
        GameObject? alsoIgnoring = null)
    {
        float length = direction.Length();
        if (_disposed || _registry is null || length < 1e-12f || !(maxDistance > 0f)) return maxDistance;
        _registry.ApplyChanges();
        _registry.SyncMovedTransforms();
        var unit = direction / length;
        var side = Vector3.Cross(unit, MathF.Abs(unit.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side) * radius;
        var up = Vector3.Normalize(Vector3.Cross(side, unit)) * radius;
        _ignored = ignoring;
        _alsoIgnored = alsoIgnoring;
        float nearest = maxDistance;
        nearest = MathF.Min(nearest, Clearance(origin, unit, maxDistance));
        nearest = MathF.Min(nearest, Clearance(origin + side, unit, maxDistance));
        nearest = MathF.Min(nearest, Clearance(origin - side, unit, maxDistance));
        nearest = MathF.Min(nearest, Clearance(origin + up, unit, maxDistance));
        nearest = MathF.Min(nearest, Clearance(origin - up, unit, maxDistance));
        _ignored = null;
        _alsoIgnored = null;
        return nearest;
    }

    private float Clearance(Vector3 origin, Vector3 unit, float maxDistance)
    {
        if (!_world!.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _solidButIgnored, null, out _, out var normal, out float lambda))
            return maxDistance;
        // Starting inside: Jitter reports the collider at once with no normal.
        return normal.ToEngine() == Vector3.Zero ? maxDistance : lambda;
    }

    private static bool IsWithin(GameObject candidate, GameObject? root)
    {
        if (root is null) return false;
        for (var at = candidate.Transform; at is not null; at = at.Parent)
            if (at.GameObject == root) return true;
        return false;
    }

    /// <summary>Removes every body and forgets every pending moment; the scene is going away.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _registry?.Clear();
        _triggers?.Clear();
        _contacts?.Clear();
        _events.Clear();
        _world?.Dispose();
        _world = null;
    }

    /// <summary>Creates the Jitter world when the scene first has physics, so scenes without any cost nothing.</summary>
    private BodyRegistry EnsureWorld()
    {
        if (_registry is not null) return _registry;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            BroadPhaseFilter = new TriggerPairFilter(),
        };
        _triggers = new TriggerTracker(_events);
        _contacts = new ContactTracker(_events);
        _registry = new BodyRegistry(_world, _triggers, _contacts, _events);
        return _registry;
    }
}
