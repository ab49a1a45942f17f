using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

/// <summary>
/// A trigger or contact moment between side A (for triggers, the trigger) and side B, copied out of
/// the solver so that it stays valid however the scripts change the scene while it is delivered.
/// Point, normal and relative velocity are seen from side A.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    GameObject? BodyObjectA,
    Collider B,
    GameObject? BodyObjectB,
    Vector3 Point = default,
    Vector3 Normal = default,
    Vector3 RelativeVelocity = default);

/// <summary>
/// Collects the moments of a step and then delivers each to the scripts of both sides: those on the
/// collider's object and, for a collider on a child of its body, those on the body's object.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly List<PhysicsEvent> _queue = new(64);
    private readonly List<Script> _scripts = new(8);

    public int Count => _queue.Count;

    public void Add(in PhysicsEvent moment) => _queue.Add(moment);

    public void Clear() => _queue.Clear();

    /// <summary>Room for this many moments in one step.</summary>
    public void Reserve(int moments) => _queue.EnsureCapacity(moments);

    /// <summary>Delivers every queued moment; moments queued while delivering are delivered in the same pass.</summary>
    public void Dispatch()
    {
        for (int index = 0; index < _queue.Count; index++)
        {
            var moment = _queue[index];
            Deliver(moment.A.GameObject, moment, sideA: true);
            if (moment.BodyObjectA is { } bodyA) Deliver(bodyA, moment, sideA: true);
            Deliver(moment.B.GameObject, moment, sideA: false);
            if (moment.BodyObjectB is { } bodyB) Deliver(bodyB, moment, sideA: false);
        }
        _queue.Clear();
    }

    private void Deliver(GameObject target, in PhysicsEvent moment, bool sideA)
    {
        _scripts.Clear();
        target.GetAll(_scripts);
        var self = sideA ? moment.A : moment.B;
        var other = sideA ? moment.B : moment.A;
        foreach (var script in _scripts)
        {
            if (!script.Started || !script.IsActiveAndEnabled) continue;
            switch (moment.Kind)
            {
                case PhysicsEventKind.TriggerEnter: script.OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerStay: script.OnTriggerStay(other); break;
                case PhysicsEventKind.TriggerExit: script.OnTriggerExit(other); break;
                case PhysicsEventKind.CollisionEnter: script.OnCollisionEnter(Seen(moment, self, other, sideA)); break;
                case PhysicsEventKind.CollisionExit: script.OnCollisionExit(Seen(moment, self, other, sideA)); break;
            }
        }
    }

    private static Collision Seen(in PhysicsEvent moment, Collider self, Collider other, bool sideA) => sideA
        ? new Collision(self, other, moment.Point, moment.Normal, moment.RelativeVelocity)
        : new Collision(self, other, moment.Point, -moment.Normal, -moment.RelativeVelocity);
}
