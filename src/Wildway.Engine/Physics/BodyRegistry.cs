using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Wildway.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wildway.Engine.Physics;

/// <summary>
/// Keeps the Jitter world in step with the scene's rigid bodies and colliders: builds and removes
/// bodies and shapes for changed components, carries script-made changes into the solver before a
/// step and the solver's poses and velocities back out after it. A body or collider that goes out of
/// play with its object is parked rather than removed, and put back as it was when the object
/// returns, so that things shown and hidden in play make nothing new.
/// </summary>
internal sealed class BodyRegistry(World world, TriggerTracker triggers, ContactTracker contacts, PhysicsEvents events)
{
    /// <summary>A kinematic body moved further than this in one step is placed, not swept, so it pushes nothing on the way.</summary>
    private const float TeleportDistance = 3f;
    private const float MinimumMass = 1e-4f;

    /// <summary>Squared distances (and the quaternion dot's gap from 1) within which a kept shape still sits where it did.</summary>
    private const float PlaceTolerance = 1e-6f;

    private readonly List<PhysicsBody> _bodies = new(64);
    private readonly List<RigidBody> _dirtyBodies = new(16);
    private readonly List<Collider> _dirtyColliders = new(32);
    private readonly List<Collider> _subtree = new(8);
    private readonly List<IDynamicTreeProxy> _nearby = new(16);
    private bool _roomy;
    private int _kept;

    public void MarkDirty(Component changed)
    {
        switch (changed)
        {
            case RigidBody body when !body.PhysicsDirty:
                body.PhysicsDirty = true;
                _dirtyBodies.Add(body);
                break;
            case Collider collider when !collider.PhysicsDirty:
                collider.PhysicsDirty = true;
                _dirtyColliders.Add(collider);
                break;
        }
    }

    /// <summary>Rebuilds what changed: bodies first, so the colliders then find the body they belong to.</summary>
    public void ApplyChanges()
    {
        for (int index = 0; index < _dirtyBodies.Count; index++) Rebuild(_dirtyBodies[index]);
        _dirtyBodies.Clear();
        for (int index = 0; index < _dirtyColliders.Count; index++) Rebuild(_dirtyColliders[index]);
        _dirtyColliders.Clear();
    }

    /// <summary>Gives Jitter room for what the world holds now, so that its steps in play need no more.</summary>
    public void MakeRoom()
    {
        int movers = 0, shapes = _kept;
        foreach (var body in _bodies)
        {
            if (body.Component is not null) movers++;
            shapes += body.Shapes.Count;
        }
        _roomy = true;
        int pairs = JitterRoom.Make(world, _bodies.Count, movers, shapes);
        contacts.Reserve(pairs);
        events.Reserve(2 * pairs);
        triggers.Reserve(shapes, shapes);
    }

    /// <summary>Carries moved transforms and changed body settings into the solver.</summary>
    public void BeforeStep(float seconds)
    {
        foreach (var body in _bodies)
        {
            if (body.Parked) continue;
            if (body.Component is { } component) ApplySettings(body, component, seconds);
            if (body.Transform.Version == body.TransformVersion)
            {
                if (body.Body.MotionType == MotionType.Kinematic) StopKinematic(body.Body);
                continue;
            }
            body.TransformVersion = body.Transform.Version;
            if (body.Body.MotionType == MotionType.Kinematic) Sweep(body, seconds);
            else Place(body);
        }
    }

    /// <summary>Places bodies whose transforms scripts moved, so a ray cast sees the scene as it stands now.</summary>
    public void SyncMovedTransforms()
    {
        foreach (var body in _bodies)
        {
            if (body.Parked || body.Transform.Version == body.TransformVersion) continue;
            body.TransformVersion = body.Transform.Version;
            if (body.Body.MotionType == MotionType.Kinematic) StopKinematic(body.Body);
            Place(body);
        }
    }

    /// <summary>Writes the poses and velocities of awake dynamic bodies back to the scene.</summary>
    public void AfterStep()
    {
        foreach (var body in _bodies)
        {
            if (body.Component is not { } component || body.Parked || !body.IsDynamic || !body.Body.IsActive) continue;
            var jitter = body.Body;
            body.Transform.Position = jitter.Position.ToEngine();
            body.Transform.Rotation = jitter.Orientation.ToEngine();
            body.TransformVersion = body.Transform.Version;
            component.ReadBack(jitter.Velocity.ToEngine(), jitter.AngularVelocity.ToEngine());
        }
    }

    public void Clear()
    {
        foreach (var body in _bodies)
        {
            if (body.Component is { } component) component.Link = null;
            foreach (var shape in body.Shapes) shape.Collider.Shape = null;
            body.Removed = true;
        }
        _bodies.Clear();
        foreach (var body in _dirtyBodies) body.PhysicsDirty = false;
        foreach (var collider in _dirtyColliders) collider.PhysicsDirty = false;
        _dirtyBodies.Clear();
        _dirtyColliders.Clear();
    }

    private void Rebuild(RigidBody component)
    {
        component.PhysicsDirty = false;
        var link = component.Link;
        _subtree.Clear();
        CollectColliders(component.Transform, _subtree);
        foreach (var collider in _subtree) MarkDirty(collider);
        if (link is not null)
        {
            foreach (var shape in link.Shapes) MarkDirty(shape.Collider);
            if (component.IsDestroyed)
            {
                RemoveBody(link);
                component.Link = null;
                return;
            }
            if (!component.GameObject.ActiveInHierarchy)
            {
                Park(link);
                return;
            }
            if (link.Parked) Unpark(link, component);
            return;
        }
        if (component.IsDestroyed) return;
        component.Link = CreateBody(component.Transform, component);
        component.Changes = BodyChanges.All;
        // A body that starts out of play is made parked, to come into play later without making anything.
        if (!component.GameObject.ActiveInHierarchy) Park(component.Link);
    }

    private void Rebuild(Collider collider)
    {
        collider.PhysicsDirty = false;
        if (collider.Shape is { } old) Take(old, keep: !collider.IsDestroyed);
        if (collider.IsDestroyed) return;
        var body = collider.AttachedRigidBody?.Link;
        if (!collider.IsActiveAndEnabled)
        {
            // A collider that starts out of play has its shape made and kept for when it comes in.
            if (collider.Parked is null)
            {
                collider.Parked = CreateShape(collider, body ?? CreateBody(collider.Transform, null));
                _kept++;
            }
            return;
        }
        if (collider.Parked is { } parked)
        {
            collider.Parked = null;
            if (Fits(parked, collider, body))
            {
                Put(parked);
                return;
            }
            if (parked.Owner.Component is null && !parked.Owner.Removed) RemoveBody(parked.Owner);
        }
        Put(CreateShape(collider, body ?? CreateBody(collider.Transform, null)));
    }

    /// <summary>Whether a kept shape is still what the collider would make now, on the body it would go on.</summary>
    private static bool Fits(ColliderShape parked, Collider collider, PhysicsBody? body)
    {
        var owner = parked.Owner;
        bool sameBody = body is null ? owner.Component is null && owner.Transform == collider.Transform : owner == body;
        if (owner.Removed || owner.Parked || !sameBody) return false;
        var (geometry, scale, offset, turn) = parked.MadeFrom;
        var (nowOffset, nowTurn) = Placement(collider, owner);
        // The place on the body is worked out again from poses that have moved since: equal within rounding is the same.
        return geometry == collider.Geometry && parked.IsTrigger == collider.IsTrigger
            && Vector3.DistanceSquared(scale, Vector3.Abs(collider.Transform.LossyScale)) < PlaceTolerance
            && Vector3.DistanceSquared(offset, nowOffset) < PlaceTolerance && MathF.Abs(Quaternion.Dot(turn, nowTurn)) > 1f - PlaceTolerance;
    }

    /// <summary>Adds the shape to its body and the world.</summary>
    private void Put(ColliderShape shape)
    {
        var owner = shape.Owner;
        shape.Collider.Shape = shape;
        owner.Shapes.Add(shape);
        owner.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (owner.Component is { } component) component.Changes |= BodyChanges.Mass;
        if (shape.IsTrigger) triggers.Add(shape);
        if (owner.Component is null)
        {
            // A static body kept while its collider was away stands where its object stands now.
            owner.TransformVersion = owner.Transform.Version;
            Place(owner);
        }
        else WakeAround(shape);
    }

    /// <summary>Takes the shape out of the world, ending its overlaps and contacts; kept, it waits on its collider with its body.</summary>
    private void Take(ColliderShape shape, bool keep)
    {
        shape.Collider.Shape = null;
        triggers.Remove(shape);
        contacts.Remove(shape);
        var owner = shape.Owner;
        owner.Shapes.Remove(shape);
        if (owner.Component is null && !keep)
        {
            RemoveBody(owner);
            return;
        }
        owner.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        if (keep) shape.Collider.Parked = shape;
        if (owner.Component is null) return;
        owner.Component.Changes |= BodyChanges.Mass;
        owner.Body.SetActivationState(true);
    }

    /// <summary>Takes a body out of play with its object: its shapes are kept on their colliders, and it stands static until it returns.</summary>
    private void Park(PhysicsBody body)
    {
        WakeTouching(body.Body);
        for (int index = body.Shapes.Count - 1; index >= 0; index--) Take(body.Shapes[index], keep: true);
        body.Body.MotionType = MotionType.Static;
        body.Parked = true;
    }

    /// <summary>Puts a parked body back where its object now stands, with every setting of its component applied afresh, as a new one would be.</summary>
    private void Unpark(PhysicsBody body, RigidBody component)
    {
        body.Parked = false;
        body.TransformVersion = body.Transform.Version;
        Place(body);
        component.Changes = BodyChanges.All;
    }

    private PhysicsBody CreateBody(Transform transform, RigidBody? component)
    {
        var jitter = world.CreateRigidBody();
        jitter.MotionType = component is null ? MotionType.Static : component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.Position = transform.Position.ToJitter();
        jitter.Orientation = transform.Rotation.ToJitter();
        jitter.BeginCollide += contacts.OnBegin;
        jitter.EndCollide += contacts.OnEnd;
        var body = new PhysicsBody(jitter, transform, component);
        jitter.Tag = body;
        if (_roomy) JitterRoom.Roomy(jitter, JitterRoom.ContactsPerMover);
        _bodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        foreach (var shape in body.Shapes)
        {
            shape.Collider.Shape = null;
            triggers.Remove(shape);
            contacts.Remove(shape);
        }
        body.Shapes.Clear();
        WakeTouching(body.Body);
        body.Body.BeginCollide -= contacts.OnBegin;
        body.Body.EndCollide -= contacts.OnEnd;
        world.Remove(body.Body);
        body.Removed = true;
        _bodies.Remove(body);
    }

    /// <summary>The collider's shape scaled by its object and placed in its body's frame.</summary>
    private static ColliderShape CreateShape(Collider collider, PhysicsBody owner)
    {
        // Room on the body for every shape made for it, kept ones too, so that putting them back makes nothing.
        owner.Made++;
        owner.Shapes.EnsureCapacity(owner.Made);
        JitterRoom.Shapes(owner.Body, owner.Made);
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        var (offset, turn) = Placement(collider, owner);
        return new ColliderShape(collider, collider.CreateShape(scale), offset, turn, owner, scale);
    }

    /// <summary>Where the collider's shape sits in its body's frame.</summary>
    private static (Vector3 Offset, Quaternion Turn) Placement(Collider collider, PhysicsBody owner)
    {
        var inverseBody = Quaternion.Inverse(owner.Transform.Rotation);
        var offset = Vector3.Transform(collider.WorldCenter - owner.Transform.Position, inverseBody);
        return (offset, inverseBody * collider.Transform.Rotation);
    }

    private static void ApplySettings(PhysicsBody body, RigidBody component, float seconds)
    {
        var changes = component.Changes;
        if (component.DampedStep != seconds) changes |= BodyChanges.Damping;
        if (changes == BodyChanges.None) return;
        component.Changes = BodyChanges.None;
        var jitter = body.Body;
        if ((changes & BodyChanges.Motion) != 0)
        {
            jitter.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (component.IsKinematic) StopKinematic(jitter);
            jitter.SetActivationState(true);
        }
        if ((changes & BodyChanges.Mass) != 0) jitter.SetMassInertia(MathF.Max(component.Mass, MinimumMass));
        if ((changes & BodyChanges.Gravity) != 0) jitter.AffectedByGravity = component.UseGravity;
        if ((changes & BodyChanges.Tilt) != 0) jitter.AllowedMotion = component.FreezeTilt ? MotionAxes.Linear | MotionAxes.AngularY : MotionAxes.All;
        if ((changes & BodyChanges.Damping) != 0)
        {
            jitter.Damping = (PerStep(component.LinearDamping, seconds), PerStep(component.AngularDamping, seconds));
            component.DampedStep = seconds;
        }
        if ((changes & BodyChanges.Velocity) != 0 && !component.IsKinematic)
        {
            jitter.Velocity = component.Velocity.ToJitter();
            jitter.AngularVelocity = component.AngularVelocity.ToJitter();
            jitter.SetActivationState(true);
        }
    }

    /// <summary>Damping given as the share of velocity lost per second, as the factor Jitter applies once a step.</summary>
    private static float PerStep(float perSecond, float seconds)
    {
        float loss = MathF.Max(perSecond, 0f) * seconds;
        return loss / (1f + loss);
    }

    /// <summary>Moves a kinematic body to its transform's pose over the coming step, so it pushes what it meets.</summary>
    private void Sweep(PhysicsBody body, float seconds)
    {
        var jitter = body.Body;
        var target = body.Transform.Position;
        var travel = target - jitter.Position.ToEngine();
        if (travel.Length() > TeleportDistance)
        {
            StopKinematic(jitter);
            Place(body);
            return;
        }
        var current = jitter.Orientation.ToEngine();
        var turn = body.Transform.Rotation * Quaternion.Inverse(current);
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        var spin = sine < 1e-6f ? Vector3.Zero : axis / sine * (2f * MathF.Atan2(sine, turn.W) / seconds);
        jitter.Velocity = (travel / seconds).ToJitter();
        jitter.AngularVelocity = spin.ToJitter();
    }

    private void Place(PhysicsBody body)
    {
        var jitter = body.Body;
        jitter.Position = body.Transform.Position.ToJitter();
        jitter.Orientation = body.Transform.Rotation.ToJitter();
        if (jitter.MotionType != MotionType.Static) jitter.SetActivationState(true);
        foreach (var shape in body.Shapes) WakeAround(shape);
    }

    private static void StopKinematic(JBody jitter)
    {
        if (jitter.Velocity == JVector.Zero && jitter.AngularVelocity == JVector.Zero) return;
        jitter.Velocity = JVector.Zero;
        jitter.AngularVelocity = JVector.Zero;
    }

    /// <summary>Wakes sleeping dynamic bodies a shape now overlaps; Jitter does not notice shapes placed into them.</summary>
    private void WakeAround(ColliderShape shape)
    {
        _nearby.Clear();
        world.DynamicTree.Query(_nearby, shape.WorldBoundingBox);
        foreach (var proxy in _nearby)
            if (proxy is ColliderShape { Owner.IsDynamic: true } other && !other.Owner.Body.IsActive)
                other.Owner.Body.SetActivationState(true);
    }

    private void WakeTouching(JBody jitter)
    {
        foreach (var shape in jitter.Shapes)
            if (shape is ColliderShape collider) WakeAround(collider);
    }

    private static void CollectColliders(Transform root, List<Collider> into)
    {
        root.GameObject.GetAll(into);
        foreach (var child in root.Children) CollectColliders(child, into);
    }
}
