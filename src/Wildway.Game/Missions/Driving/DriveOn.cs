using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// A checked vehicle whose driver was let go drives on once the officer is back in the car: its
/// driver gets in, it leaves along <see cref="away"/> and is gone at the end of it, clearing the lane
/// for the traffic queued behind.
/// </summary>
public sealed class DriveOn : Script
{
    public policeman? checks;

    /// <summary>The patrol vehicle the officer gets back into.</summary>
    public GameObject? car;

    /// <summary>The checked vehicles and their drivers at the door, in driver order.</summary>
    public GameObject?[] vehicles = [];

    public GameObject?[] drivers = [];

    /// <summary>The way out of the checkpoint, from anywhere on the lane past it.</summary>
    public Vector3[] away = [];

    private bool[] _sent = [];

    protected override void OnFrame()
    {
        if (checks is null || car is not { ActiveInHierarchy: true }) return;
        if (_sent.Length != vehicles.Length) _sent = new bool[vehicles.Length];
        for (int k = 0; k < vehicles.Length; k++)
        {
            if (vehicles[k] is not { IsDestroyed: false } vehicle || vehicle.Get<PathFollower>() is not { } path) continue;
            if (_sent[k])
            {
                if (path.HasFinished) vehicle.SetActive(false);
                continue;
            }
            if (Ended(checks, k) != 1) continue;
            _sent[k] = true;
            if (k < drivers.Length && drivers[k] is { IsDestroyed: false } driver) driver.SetActive(false);
            path.Waypoints.Clear();
            path.Waypoints.Add(vehicle.Transform.Position);
            path.Waypoints.AddRange(away);
            path.Loop = false;
            path.StartIndex = 0;
            path.Begin();
        }
    }

    private static int Ended(policeman checks, int k) => k switch { 0 => checks.b, 1 => checks.c, 2 => checks.d, _ => checks.e };
}
