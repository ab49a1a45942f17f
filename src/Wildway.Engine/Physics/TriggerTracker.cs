using Jitter2;
using Jitter2.Collision;

namespace Wildway.Engine.Physics;

/// <summary>
/// Finds, after each step, the colliders inside each trigger (bounding-box query of the tree, then an
/// exact overlap test) and reports what entered, stayed and left since the step before. Static,
/// kinematic and dynamic colliders are all seen, sleeping ones included; other triggers are not.
/// </summary>
internal sealed class TriggerTracker(PhysicsEvents events)
{
    private readonly List<ColliderShape> _triggers = new(16);
    private readonly List<IDynamicTreeProxy> _candidates = new(32);
    private readonly List<ColliderShape> _found = new(8);

    public void Add(ColliderShape trigger) => _triggers.Add(trigger);

    /// <summary>Room for this many triggers, and for as many shapes as the world holds in one trigger's box.</summary>
    public void Reserve(int triggers, int shapes)
    {
        _triggers.EnsureCapacity(triggers);
        _candidates.EnsureCapacity(shapes);
        _found.EnsureCapacity(shapes);
    }

    /// <summary>Forgets a collider leaving the world; whatever it was inside of, or had inside it, is told it left.</summary>
    public void Remove(ColliderShape leaving)
    {
        if (leaving.IsTrigger)
        {
            _triggers.Remove(leaving);
            foreach (var inside in leaving.Inside) Report(PhysicsEventKind.TriggerExit, leaving, inside);
            leaving.Inside.Clear();
            return;
        }
        foreach (var trigger in _triggers)
            if (trigger.Inside.Remove(leaving)) Report(PhysicsEventKind.TriggerExit, trigger, leaving);
    }

    public void Update(World world)
    {
        foreach (var trigger in _triggers)
        {
            FindInside(world, trigger);
            var inside = trigger.Inside;
            for (int index = inside.Count - 1; index >= 0; index--)
            {
                if (_found.Contains(inside[index])) continue;
                Report(PhysicsEventKind.TriggerExit, trigger, inside[index]);
                inside.RemoveAt(index);
            }
            foreach (var other in _found)
            {
                bool stayed = inside.Contains(other);
                if (!stayed) inside.Add(other);
                Report(stayed ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter, trigger, other);
            }
        }
    }

    public void Clear() => _triggers.Clear();

    private void FindInside(World world, ColliderShape trigger)
    {
        _found.Clear();
        _candidates.Clear();
        var box = trigger.WorldBoundingBox;
        world.DynamicTree.Query(_candidates, box);
        var triggerBody = trigger.Owner.Body;
        foreach (var candidate in _candidates)
        {
            if (candidate is not ColliderShape { IsTrigger: false } other || other.Owner.Body == triggerBody) continue;
            var otherBody = other.Owner.Body;
            if (NarrowPhase.Overlap(trigger, other, triggerBody.Orientation, otherBody.Orientation, triggerBody.Position, otherBody.Position))
                _found.Add(other);
        }
    }

    private void Report(PhysicsEventKind kind, ColliderShape trigger, ColliderShape other) =>
        events.Add(new PhysicsEvent(kind, trigger.Collider, trigger.BodyObject, other.Collider, other.BodyObject));
}
