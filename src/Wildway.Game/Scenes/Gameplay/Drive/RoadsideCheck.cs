using System.Globalization;
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// One driver check on the way of a checkpoint chain whose first road runs north from the start
/// along x = 0: the patrol pulls into a lay-by on the road's east side, and the vehicle to be checked,
/// waiting on the block of streets west of the road, sets off round the block as it pulls in and
/// comes down the road past it. The chain's first leg comes up once the officer is back in the car.
/// A check of several vehicles queues them round the block: each let-go vehicle drives on out of
/// town once the officer is back in the car, and the next pulls up.
/// </summary>
internal sealed class RoadsideCheck
{
    public static readonly Vector3 LayBy = new(10f, 0f, 40f);

    private static readonly Vector3[] Block = [new(-2.5f, 0, 97.5f), new(-2.5f, 0, 22.5f), new(-57.5f, 0, 22.5f), new(-57.5f, 0, 97.5f)];

    /// <summary>How far round the block the checked vehicle waits: on its north street, short of the main road.</summary>
    private const float WaitingAt = 222.5f;

    private const int StopSlot = 10;
    private const int ArrowSlot = 17;

    /// <summary>How far apart round the block the vehicles of a queue wait.</summary>
    private const float QueueSpacing = 16f;

    /// <summary>Out of town down the main road, the way a let-go vehicle leaves.</summary>
    private static readonly Vector3[] OutOfTown = [new(-2.5f, 0f, 22.5f), new(-2.5f, 0f, -45f)];

    private readonly DriveLevel _level;
    private readonly GameObject _marker;
    private readonly GameObject _arrow;
    private readonly GameObject _cue;
    private readonly string _patrolTag;
    private readonly List<CheckedVehicle> _queue = new();
    private readonly List<int> _driverNumbers = new();
    private readonly List<(CheckedVehicle Vehicle, int Driver)> _stranded = new();
    private policeman? _officer;

    /// <summary>
    /// The patrol starting at <paramref name="start"/>, its three vehicles tagged <paramref name="patrolTag"/>
    /// and carrying the checkpoint script, and the vehicle to check (driver 0's unless its tags say otherwise).
    /// </summary>
    public RoadsideCheck(DriveLevel level, Vector3 start, string name, string iconName, VehicleKind kind, Color paint, string patrolTag = "Player",
        string tag = "truck", string driverTag = "driver")
    {
        _level = level;
        Patrol = new Patrol(level, start, 0f);
        foreach (var vehicle in Patrol.Vehicles)
        {
            vehicle!.Tag = patrolTag;
            level.CarriesCheckpoints(vehicle);
        }
        _patrolTag = patrolTag;
        _marker = level.StopMarker(StopSlot, LayBy, radius: 4f, active: true);
        _arrow = level.Guide(ArrowSlot, [start with { X = 2.5f } + new Vector3(0f, 0f, 6f), new(2.5f, 0f, 24f), LayBy - new Vector3(0f, 0f, 4f)], active: true);
        _cue = level.Zone("CheckpointLayBy", "Untagged", LayBy, new Vector3(10f, 4f, 26f));
        Checked = Another(name, tag, driverTag, iconName, kind, paint);
    }

    /// <summary>The lay-by and the block's streets: lay them before the town is dressed.</summary>
    public static void Streets(Town town)
    {
        town.Road(new(0, 0, 20), new(-60, 0, 20), new(-60, 0, 100), new(0, 0, 100));
        town.Yard("LayBySurface", LayBy, new Vector2(10f, 26f));
        town.KeepClear(LayBy, 14f);
        town.KeepClear(LayBy + new Vector3(-3f, 0f, 22f), 6f);
        // Open ground past the lay-by's far end, so that a car pulling out ahead finds the road, not a wall.
        town.KeepClear(LayBy + new Vector3(2f, 0f, 26f), 10f);
    }

    public Patrol Patrol { get; }

    /// <summary>The first vehicle to check.</summary>
    public CheckedVehicle Checked { get; }

    /// <summary>Every vehicle to check, in the order they come down the road.</summary>
    public IReadOnlyList<CheckedVehicle> Queue => _queue;

    /// <summary>Every vehicle to check, by its driver's number, as the officer's arrays hold them: the queue's, and a hitchhiker's car.</summary>
    public CheckedVehicle[] ByDriver => [.. Numbered.OrderBy(pair => pair.Driver).Select(pair => pair.Vehicle)];

    private IEnumerable<(CheckedVehicle Vehicle, int Driver)> Numbered => _queue.Zip(_driverNumbers).Concat(_stranded);

    /// <summary>
    /// A hitchhiker riding in <paramref name="carrier"/>, checked as driver <paramref name="driverTag"/>:
    /// he gets out with its driver, his trigger the same as the driver's, so the officer who walks up to
    /// the car starts both checks at once. His own car (<paramref name="name"/>, its map mark
    /// <paramref name="iconName"/>) stands broken down at <paramref name="brokenDownAt"/>.
    /// </summary>
    public CheckedVehicle Passenger(CheckedVehicle carrier, string name, string driverTag, string iconName, VehicleKind kind, Color paint,
        Vector3 brokenDownAt, float yaw)
    {
        var scene = _level.Scene;
        var brokenDown = _level.Parked(name, kind, brokenDownAt, yaw, paint);
        scene.Create(iconName, brokenDown).Add(new MinimapIcon { Color = Shapes.Rgb(250, 120, 60) });
        var beside = carrier.Driver.Transform.LocalPosition + new Vector3(0f, 0f, -1.1f);
        var rider = Shapes.Group(scene, name + "Hitchhiker", carrier.Driver, new Vector3(0f, 0f, -1.1f), 0f);
        Models.Person(scene, rider, HitchhikerShirt, Shapes.Rgb(60, 60, 70));
        var door = carrier.Door;
        var zone = _level.Zone(name + "Door", driverTag, door.Transform.Position, door.Get<Engine.Physics.BoxCollider>()!.Size, carrier.Driver);
        zone.Transform.Rotation = door.Transform.Rotation;
        var underCheck = Shapes.Group(scene, name + "HitchhikerUnderCheck", carrier.Vehicle, beside, 90f);
        Models.Person(scene, underCheck, HitchhikerShirt, Shapes.Rgb(60, 60, 70));
        underCheck.SetActive(false);
        var arrested = Shapes.Group(scene, name + "HitchhikerArrested", carrier.Vehicle, beside, 270f);
        Models.Person(scene, arrested, HitchhikerShirt, Shapes.Rgb(60, 60, 70));
        arrested.SetActive(false);
        var hitchhiker = new CheckedVehicle(brokenDown, rider, underCheck, arrested, zone);
        _stranded.Add((hitchhiker, DriverNumber(driverTag)));
        return hitchhiker;
    }

    private static readonly Color HitchhikerShirt = Shapes.Rgb(240, 180, 60);

    private static int DriverNumber(string driverTag) => driverTag == "driver" ? 0 : int.Parse(driverTag["driver".Length..], CultureInfo.InvariantCulture);

    /// <summary>
    /// The next vehicle to check, tagged <paramref name="tag"/> with its driver's trigger tagged
    /// <paramref name="driverTag"/>: it waits behind the ones before it and sets off with them.
    /// </summary>
    public CheckedVehicle Another(string name, string tag, string driverTag, string iconName, VehicleKind kind, Color paint)
    {
        var next = Patrol.Traffic(name, tag, driverTag, iconName, kind, paint, Patrol.LoopFrom(Block, WaitingAt - _queue.Count * QueueSpacing), 8f,
            startNow: false);
        _cue.Add(new ShotCue { shot = next.Vehicle.Get<PathFollower>(), by = _patrolTag });
        _queue.Add(next);
        _driverNumbers.Add(DriverNumber(driverTag));
        return next;
    }

    /// <summary>
    /// The stop zone and the officer's checks with the level's drivers; the chain's first markers and
    /// trigger (<paramref name="chain"/>) stay off until the check is over.
    /// </summary>
    public void Wire(Action<truckstop> stopZone, Action<policeman> checks, params GameObject?[] chain)
    {
        Patrol.StopZone(stopZone);
        _officer = Patrol.Checks(checks);
        foreach (var marker in chain) marker?.SetActive(false);
        if (chain.Length > 0)
            _level.Scaffold.GamePlay.Add(new CheckCleared { checks = _officer, car = Patrol.Chosen, done = [_marker, _arrow], next = chain });
        if (_queue.Count < 2) return;
        // By driver number, a hitchhiker's car left out: it stays where it broke down.
        var moving = ByDriver.Select(car => _queue.Contains(car) ? car : null).ToArray();
        var vehicles = moving.Select(car => car?.Vehicle).ToArray();
        foreach (var vehicle in vehicles) vehicle?.Add(new KeepsGap { others = vehicles });
        _level.Scaffold.GamePlay.Add(new DriveOn
        {
            checks = _officer,
            car = Patrol.Chosen,
            vehicles = vehicles,
            drivers = [.. moving.Select(car => car?.Driver)],
            away = OutOfTown,
        });
    }

    /// <summary>
    /// The check's objectives, after <see cref="Wire"/>; add them after the chain's, which take over
    /// once the check is over.
    /// </summary>
    public void Guidance(string stopText, string driverText)
    {
        var level = _level;
        var patrol = Patrol;
        level.Objective(level.Hud.EnterCarButton, "Get back in your car");
        foreach (var zone in patrol.BoardingZones) level.Objective(zone!, "Walk back to your car");
        var officer = _officer!;
        foreach (var (car, _) in Numbered) level.Objective(car.UnderCheck, "Checking the driver's papers...");
        for (int k = 0; k < _queue.Count; k++)
        {
            int driver = _driverNumbers[k];
            level.Objective(_queue[k].Driver, driverText, unless: () => Ended(officer, driver));
        }
        level.Objective(_marker, stopText);
    }

    /// <summary>Whether driver <paramref name="k"/>'s check is over.</summary>
    private static bool Ended(policeman officer, int k) => (k switch { 0 => officer.b, 1 => officer.c, 2 => officer.d, _ => officer.e }) == 1;
}
