using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Carries its object along world-space waypoints at a steady speed on game time, facing the way
/// it goes. At the last waypoint it stops and calls <see cref="EndOperation"/> by name on
/// <see cref="EndTarget"/> (its own object when unset).
/// </summary>
public sealed class PathFollower : Script
{
    private float _pauseLeft;

    public List<Vector3> Waypoints { get; } = new();

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 5f;

    public int StartIndex { get; set; }

    /// <summary>Starts moving as soon as the scene starts; otherwise it waits for <see cref="Begin"/>.</summary>
    public bool PlayOnStart { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Turn toward the next waypoint, staying upright.</summary>
    public bool FaceDirection { get; set; } = true;

    public string? EndOperation { get; set; }

    public GameObject? EndTarget { get; set; }

    /// <summary>Index of the waypoint being approached.</summary>
    public int NextIndex { get; private set; }

    public bool IsMoving { get; private set; }

    public bool IsPaused { get; private set; }

    public bool HasFinished { get; private set; }

    /// <summary>Starts from <see cref="StartIndex"/>, placing the object there.</summary>
    public void Begin()
    {
        if (Waypoints.Count == 0) return;
        int start = Math.Clamp(StartIndex, 0, Waypoints.Count - 1);
        Transform.Position = Waypoints[start];
        NextIndex = Math.Min(start + 1, Waypoints.Count - 1);
        IsMoving = true;
        HasFinished = false;
        IsPaused = false;
    }

    /// <summary>Stops for <paramref name="seconds"/> of game time; 0 or less pauses until <see cref="Resume"/>.</summary>
    public void Pause(float seconds = 0f)
    {
        IsPaused = true;
        _pauseLeft = seconds > 0f ? seconds : float.PositiveInfinity;
    }

    public void Resume()
    {
        IsPaused = false;
        _pauseLeft = 0f;
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Begin();
    }

    protected internal override void OnFrame()
    {
        if (!IsMoving || Waypoints.Count == 0) return;
        float delta = Time.DeltaTime;
        if (IsPaused)
        {
            _pauseLeft -= delta;
            if (_pauseLeft > 0f) return;
            Resume();
        }
        float travel = Speed * delta;
        var position = Transform.Position;
        while (travel > 0f && IsMoving)
        {
            var target = Waypoints[NextIndex];
            var toTarget = target - position;
            float distance = toTarget.Length();
            if (distance > travel)
            {
                position += toTarget / distance * travel;
                travel = 0f;
                if (FaceDirection) Face(toTarget);
                break;
            }
            position = target;
            travel -= distance;
            if (distance > 1e-4f && FaceDirection) Face(toTarget);
            if (!Advance(position)) return;
        }
        Transform.Position = position;
    }

    /// <summary>Moves on to the next waypoint; at the end of the path the object stands at <paramref name="position"/> before the end operation runs, so that
    /// operation may move it.</summary>
    private bool Advance(Vector3 position)
    {
        if (NextIndex < Waypoints.Count - 1)
        {
            NextIndex++;
            return true;
        }
        if (Loop && Waypoints.Count > 1)
        {
            NextIndex = 0;
            return true;
        }
        IsMoving = false;
        HasFinished = true;
        Transform.Position = position;
        if (!string.IsNullOrEmpty(EndOperation)) (EndTarget ?? GameObject).SendMessage(EndOperation);
        return false;
    }

    private void Face(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}
