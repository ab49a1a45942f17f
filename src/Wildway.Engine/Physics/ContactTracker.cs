using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wildway.Engine.Physics;

/// <summary>
/// Turns Jitter's begin and end of contact into collision moments, keeping the pairs in touch so
/// that a collider leaving the world ends its contacts (Jitter raises nothing then).
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsEvents _events;
    private readonly Dictionary<ArbiterKey, (ColliderShape A, ColliderShape B)> _touching = new();
    private readonly List<ArbiterKey> _ending = new(8);

    public ContactTracker(PhysicsEvents events)
    {
        _events = events;
        OnBegin = Begin;
        OnEnd = End;
    }

    /// <summary>The handlers every body subscribes, created once.</summary>
    public Action<Arbiter> OnBegin { get; }

    public Action<Arbiter> OnEnd { get; }

    /// <summary>Ends the contacts of a collider leaving the world.</summary>
    public void Remove(ColliderShape leaving)
    {
        _ending.Clear();
        foreach (var (key, pair) in _touching)
            if (pair.A == leaving || pair.B == leaving) _ending.Add(key);
        foreach (var key in _ending)
        {
            var (a, b) = _touching[key];
            _touching.Remove(key);
            _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, a.Collider, a.BodyObject, b.Collider, b.BodyObject));
        }
    }

    public void Clear() => _touching.Clear();

    /// <summary>Room for this many pairs in touch at once.</summary>
    public void Reserve(int pairs)
    {
        _touching.EnsureCapacity(pairs);
        _ending.EnsureCapacity(pairs);
    }

    private void Begin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (_touching.ContainsKey(key) || !Shapes(arbiter, out var a, out var b)) return;
        _touching.Add(key, (a, b));
        _events.Add(Moment(PhysicsEventKind.CollisionEnter, arbiter, a, b));
    }

    private void End(Arbiter arbiter)
    {
        if (!_touching.Remove(arbiter.Handle.Data.Key, out var pair)) return;
        _events.Add(Moment(PhysicsEventKind.CollisionExit, arbiter, pair.A, pair.B));
    }

    /// <summary>The pair's shapes with side A on body 1.</summary>
    private static bool Shapes(Arbiter arbiter, out ColliderShape a, out ColliderShape b)
    {
        a = b = null!;
        ref var data = ref arbiter.Handle.Data;
        if (FindShape(arbiter.Body1, data.Key) is not { } first || FindShape(arbiter.Body2, data.Key) is not { } second) return false;
        a = first;
        b = second;
        return true;
    }

    private static ColliderShape? FindShape(JBody body, ArbiterKey key)
    {
        foreach (var shape in body.Shapes)
            if (shape is ColliderShape found && (found.ShapeId == key.Key1 || found.ShapeId == key.Key2)) return found;
        return null;
    }

    /// <summary>The first contact point, the normal pushing side A away from B and B's velocity relative to A's.</summary>
    private static PhysicsEvent Moment(PhysicsEventKind kind, Arbiter arbiter, ColliderShape a, ColliderShape b)
    {
        ref var data = ref arbiter.Handle.Data;
        ref var contact = ref data.Contact0;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var point = (body1.Position.ToEngine() + contact.RelativePosition1.ToEngine()
            + body2.Position.ToEngine() + contact.RelativePosition2.ToEngine()) * 0.5f;
        var relative = Velocity(body2) - Velocity(body1);
        return new PhysicsEvent(kind, a.Collider, a.BodyObject, b.Collider, b.BodyObject, point, -contact.Normal.ToEngine(), relative);
    }

    private static Vector3 Velocity(JBody body) => body.MotionType == MotionType.Static ? Vector3.Zero : body.Velocity.ToEngine();
}
