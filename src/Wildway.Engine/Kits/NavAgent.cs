using System.Numerics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Walks its object over the ground toward <see cref="Destination"/>, turning to face the way it
/// goes; with patrol points it walks from one to the next in a loop. Disabled, it stands still.
/// </summary>
public sealed class NavAgent : Script
{
    private int _patrolIndex;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 180f;

    public float StoppingDistance { get; set; } = 0.3f;

    public Vector3? Destination { get; set; }

    /// <summary>Ground points walked in turn, from the first, once the current destination is reached.</summary>
    public List<Vector3> Patrol { get; } = new();

    public bool HasArrived { get; private set; }

    protected internal override void OnFrame()
    {
        if (Destination is null)
        {
            if (Patrol.Count == 0) return;
            Destination = Patrol[_patrolIndex];
        }
        var position = Transform.Position;
        var target = Destination.Value;
        var flat = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        float distance = flat.Length();
        if (distance <= StoppingDistance)
        {
            HasArrived = true;
            if (Patrol.Count == 0) return;
            _patrolIndex = (_patrolIndex + 1) % Patrol.Count;
            Destination = Patrol[_patrolIndex];
            return;
        }
        HasArrived = false;
        float delta = Time.DeltaTime;
        if (delta <= 0f) return;
        var direction = flat / distance;
        var facing = Wildway.Engine.Scenes.Transform.LookRotation(direction, Vector3.UnitY);
        float angle = AngleBetween(Transform.Rotation, facing);
        float turn = TurnSpeed * delta;
        Transform.Rotation = angle <= turn ? facing : Quaternion.Slerp(Transform.Rotation, facing, turn / angle);
        Transform.Position = position + direction * MathF.Min(Speed * delta, distance);
    }

    private static float AngleBetween(Quaternion from, Quaternion to)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
