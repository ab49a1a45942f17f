/*
 * Records physics moments as short strings in the order they arrive, so that tests can compare
 * whole sequences. The physics callbacks append to Moments; a collision's start also keeps its
 * Collision for closer checks.
 */
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Tests.Physics;

/// <summary>Writes down the trigger and collision moments its object receives, naming the other collider's object.</summary>
public sealed class MomentLog : Script
{
    public List<string> Moments { get; } = new();

    public List<Collision> Collisions { get; } = new();

    public Action<Collider>? OnEnter { get; set; }

    /// <summary>
    /// Matches the whole entry, so "enter trye" does not count "enter trye1".
    /// </summary>
    public int Count(string moment) => Moments.Count(entry => entry == moment);

    protected internal override void OnTriggerEnter(Collider other)
    {
        Moments.Add($"enter {other.GameObject.Name}");
        // Runs after the entry is written, so a callback that destroys the other object cannot
        // lose the record.
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Moments.Add($"stay {other.GameObject.Name}");

    protected internal override void OnTriggerExit(Collider other) => Moments.Add($"exit {other.GameObject.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Moments.Add($"hit {collision.Other.GameObject.Name}");
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Moments.Add($"unhit {collision.Other.GameObject.Name}");
}
