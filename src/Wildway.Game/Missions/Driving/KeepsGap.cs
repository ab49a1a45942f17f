using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// Traffic that queues: the vehicle's path waits while another of <see cref="others"/> stands just
/// ahead in its lane, so a line of cars stops behind one halted at a check instead of driving into it.
/// </summary>
public sealed class KeepsGap : Script
{
    private const float Recheck = 0.1f;
    private const float HalfLane = 2.5f;

    public GameObject?[] others = [];

    /// <summary>How far ahead, nose to centre, another vehicle holds this one back.</summary>
    public float gap = 10f;

    protected override void OnFrame()
    {
        if (GameObject.Get<PathFollower>() is not { IsMoving: true, IsPaused: false } path) return;
        var at = Transform.Position;
        var forward = Transform.Forward;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        foreach (var other in others)
        {
            if (other is not { IsDestroyed: false, ActiveInHierarchy: true } || other == GameObject) continue;
            var offset = other.Transform.Position - at;
            float ahead = Vector3.Dot(offset, forward);
            if (ahead <= 0f || ahead >= gap || MathF.Abs(Vector3.Dot(offset, right)) >= HalfLane) continue;
            path.Pause(Recheck);
            return;
        }
    }
}
