using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 9, the milk run: after the dairy's shot the flatbed is released on the dairy loop; pick up
/// the milk churns round the lap clockwise, past the farm track and the airstrip, and bring them back
/// to the dairy's loading bay.
/// </summary>
internal static class Level9
{
    public static readonly DriveLevelPlan Plan = new(Build, "Tip: VIEW (Tab) shows the roadside cameras");

    private static readonly Vector3 FlatbedStart = new(0, 0, -20);
    private static readonly Vector3 ThresherField = new(110, 0, 150);

    // The middles of the loop's four sides, where the sub-roots' targets stand.
    private static readonly Vector3 WestSide = new(0, 0, 120);
    private static readonly Vector3 NorthSide = new(80, 0, 200);
    private static readonly Vector3 EastSide = new(160, 0, 120);
    private static readonly Vector3 SouthSide = new(80, 0, 40);

    private static readonly Vector3[] Loop = [new(0, 0, -40), new(0, 0, 200), new(160, 0, 200), new(160, 0, 40), new(0, 0, 40)];

    private static readonly BonusPlace DairyLoop = new(
        Roads: [Loop, [new(0, 0, 200), new(-22, 0, 200)]],
        Dairy: new(-30, 0, 205), DairyYaw: 160f, DairyCameras: [5, 6],
        Fields: new(80, 0, 120),
        RoadsideSpots: [new(-24, 42, 40), new(80, 46, 236), new(190, 42, 110)]);

    // Metres along the lap: clear of the corners and of the airstrip's cue at 430.
    private static readonly Trail Churns = new(
        Pickup: "Churn", Noun: "Churns",
        Route: [new(0, 0, -20), .. Loop[1..], new(0, 0, 200)],
        Stops: [35, 85, 135, 185, 260, 310, 355, 410, 465, 515, 590, 650],
        Objective: "Milk run: pick up the churns, follow the green arrows",
        Bay: new(-22, 0, 200),
        BayObjective: "Bring the churns to the dairy's loading bay",
        Look: Churn, Glow: Shapes.Rgb(255, 246, 200));

    public static void Build(DriveLevel level)
    {
        var streets = BonusDrive.Streets(level, DairyLoop, out var town);
        FarmTrack(level, streets, town);
        Thresher(level.Scene, streets, ThresherField);
        BonusDrive.Dress(level, DairyLoop, town);
        var flatbed = level.Drivable("Model_Trucks_Flatbed", VehicleKind.Flatbed, FlatbedStart, 0f, Shapes.Rgb(70, 150, 90), streets, parked: true,
            playerTint: true);
        BonusDrive.Target(level, "Level9", "Collider13", WestSide);
        BonusDrive.Target(level, "Level91", "Collider14", NorthSide);
        BonusDrive.Target(level, "Level92", "Collider15", EastSide);
        BonusDrive.Target(level, "Level93", "Collider16", SouthSide);
        PickupTrail.Build(level, streets, Churns, flatbed);
        level.Objective(flatbed, "Milk run: the flatbed and the dairy roads");
        BonusDrive.RoadsideViews(level, DairyLoop, streets, flatbed);
        Airstrip.Build(level, streets, flatbed);
        level.Finish(flatbed);
    }

    private static readonly Color Tin = Shapes.Rgb(206, 212, 218);

    private static void Churn(Scene scene, GameObject look)
    {
        Shapes.Part(scene, "Body", look, Shape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(1.1f, 1.5f, 1.1f), Tin);
        Shapes.Part(scene, "Shoulder", look, Shape.Cone, new Vector3(0f, 1.68f, 0f), new Vector3(1.1f, 0.36f, 1.1f), Tin);
        Shapes.Part(scene, "Neck", look, Shape.Cylinder, new Vector3(0f, 1.95f, 0f), new Vector3(0.62f, 0.4f, 0.62f), Tin);
        Shapes.Part(scene, "Lid", look, Shape.Cylinder, new Vector3(0f, 2.2f, 0f), new Vector3(0.78f, 0.14f, 0.78f), Shapes.Rgb(150, 156, 164));
        foreach (float height in (float[])[0.3f, 1.2f])
            Shapes.Part(scene, "Band", look, Shape.Cylinder, new Vector3(0f, height, 0f), new Vector3(1.16f, 0.14f, 1.16f), Shapes.Rgb(40, 110, 200));
        foreach (float side in (float[])[-0.62f, 0.62f])
            Shapes.Part(scene, "Handle", look, Shape.Box, new Vector3(side, 1.5f, 0f), new Vector3(0.12f, 0.36f, 0.3f), Shapes.Rgb(150, 156, 164));
    }

    /// <summary>The threshing machine at work in the field inside the loop, its drum turning on its axle.</summary>
    private static void Thresher(Scene scene, GameObject parent, Vector3 at)
    {
        var machine = Shapes.Group(scene, "Thresher", parent, at, 20f);
        Shapes.Part(scene, "Frame", machine, Shape.Box, new Vector3(0, 1.6f, 0), new Vector3(3.2f, 2.2f, 5f), Shapes.Rgb(200, 60, 40));
        Shapes.Part(scene, "Chute", machine, Shape.Box, new Vector3(0, 3.4f, -1.8f), new Vector3(0.8f, 1.6f, 0.8f), Shapes.Rgb(170, 50, 36));
        foreach (float z in (float[])[-1.8f, 1.8f])
            foreach (float x in (float[])[-1.7f, 1.7f])
            {
                // The wheels turn on the axle as it creeps along the field.
                var wheel = Shapes.Group(scene, "Wheel", machine, new Vector3(x, 0.6f, z));
                wheel.Add<TyreRotation>();
                Shapes.Part(scene, "Tyre", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.3f, 1.2f), Models.Tyre, new Vector3(0f, 0f, 90f));
            }
        var drum = Shapes.Group(scene, "Drum", machine, new Vector3(0, 1.5f, 2.9f));
        drum.Add<movetry1>();
        Shapes.Part(scene, "Core", drum, Shape.Cylinder, Vector3.Zero, new Vector3(1.1f, 3.4f, 1.1f), Shapes.Rgb(230, 200, 60), new Vector3(0f, 0f, 90f));
        for (int bar = 0; bar < 3; bar++)
            Shapes.Part(scene, "Bar", drum, Shape.Box, Vector3.Zero, new Vector3(3.5f, 0.12f, 1.5f), Shapes.Rgb(120, 110, 90), new Vector3(bar * 60f, 0f, 0f));
    }

    /// <summary>Where the reset puts the bike under its parent; the parent stands so that this is the track's start.</summary>
    private static readonly Vector3 BikeResetPlace = new(-614.7f, -61.9f, 223f);

    /// <summary>
    /// The farm boy's motorbike lapping the dirt track south of the loop: at the track's end it rides
    /// into the reset trigger, which puts it back at the start, out of sight for two seconds, and off it goes again.
    /// </summary>
    private static void FarmTrack(DriveLevel level, GameObject streets, Town town)
    {
        var scene = level.Scene;
        var start = new Vector3(24, 0, 10);
        var end = new Vector3(150, 0, 10);
        town.Yard("FarmTrack", (start + end) * 0.5f, new Vector2(end.X - start.X + 12f, 6f), Shapes.Rgb(150, 118, 80));
        var lap = Shapes.Group(scene, "FarmTrackLap", streets, start - BikeResetPlace);
        var bike = Shapes.Group(scene, "FarmBike", lap, BikeResetPlace, 90f);
        bike.Tag = "reset";
        var model = Shapes.Group(scene, "Model", bike, Vector3.Zero);
        Shapes.Part(scene, "Frame", model, Shape.Box, new Vector3(0, 0.75f, 0), new Vector3(0.35f, 0.4f, 1.5f), Shapes.Rgb(200, 40, 40));
        Shapes.Part(scene, "Tank", model, Shape.Box, new Vector3(0, 1f, 0.25f), new Vector3(0.4f, 0.3f, 0.6f), Shapes.Rgb(230, 230, 230));
        foreach (float z in (float[])[0.75f, -0.75f])
        {
            var wheel = Shapes.Group(scene, "Wheel", model, new Vector3(0, 0.38f, z));
            Shapes.Part(scene, "Tyre", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(0.76f, 0.14f, 0.76f), Models.Tyre, new Vector3(0f, 0f, 90f));
            wheel.Add<Rotation_TIRES>();
        }
        var rider = Shapes.Group(scene, "Rider", model, new Vector3(0, 0.55f, -0.2f));
        Models.Person(scene, rider, Shapes.Rgb(70, 120, 200), Shapes.Rgb(60, 60, 70));
        bike.Add(new RigidBody { IsKinematic = true, Mass = 200f });
        bike.Add(new BoxCollider { Size = new Vector3(0.6f, 1.6f, 1.8f), Center = new Vector3(0, 0.8f, 0) });
        // Aimed past the trigger: the bike never gets there, so after each reset it rides the same straight again.
        var ride = bike.Add(new PathFollower { Speed = 9f });
        ride.Waypoints.AddRange([start, end + new Vector3(10, 0, 0)]);
        var reset = Shapes.Group(scene, "FarmTrackReset", streets, end);
        reset.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 4, 8), Center = new Vector3(0, 2, 0) });
        reset.Add(new reposition { bike = bike, voll = model });
    }
}
