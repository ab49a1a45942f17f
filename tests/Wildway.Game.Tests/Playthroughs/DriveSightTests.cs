using System.Numerics;
using Wildway.Game.Core;
using Wildway.Game.Tests.Drive;

namespace Wildway.Game.Tests.Autoplay;

/// <summary>The drive bot goes only where the guidance on show leads: take it away and the bot is as lost as a player; move it and the bot follows.</summary>
public sealed class DriveSightTests : FreshGame
{
    /// <summary>Level 2's ring-road stand: chevrons up the road from the start to the stand's gold marker on the ring road.</summary>
    private const int Level = 2;

    private const int StandMission = 2;

    [Fact]
    public void Bot_StaysPut_WhenTheLevelShowsNoWay()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        // The arrow holds the chevrons and the stand's marker; the stand's paint stays.
        run.Game.Object("ParkingArrow").SetActive(false);
        var car = run.Game.Object("PatrolCar");
        var start = car.Transform.Position;
        Assert.Null(run.PlayFor(20f));
        Assert.InRange(Vector3.Distance(car.Transform.Position, start), 0f, 1f);
    }

    [Fact]
    public void Bot_SeesNoChevronsBehindAWall_ThatAPlayerCouldNotSeeEither()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        run.Game.Harness.StepSeconds(1f);
        float all = Reach(run);

        // Across the road 40 m ahead, past the chevrons seen round the car whatever stands between.
        var car = run.Game.Object("PatrolCar");
        var wall = run.Scene.Create("Wall");
        wall.Transform.Position = car.Transform.Position + car.Transform.Forward * 40f + new Vector3(0f, 10f, 0f);
        wall.Transform.Rotation = car.Transform.Rotation;
        wall.Add<Engine.Physics.BoxCollider>().Size = new Vector3(80f, 20f, 1f);
        run.Game.Harness.Step();
        float seen = Reach(run);

        // Behind the wall the way goes only a little past the last chevron before it; in the open it leads on to the stand.
        Assert.True(seen + 10f < all, $"the way read behind the wall reaches {seen} m, in the open {all} m");
    }

    /// <summary>
    /// A marker off the minimap shows only as an arrow on its rim: with no chevrons and no route line, the bot makes for the rim's mark,
    /// the way to it.
    /// </summary>
    [Fact]
    public void Bot_HeadsForAFarMarker_WhereTheMapsRimShowsIt()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        run.Game.Harness.StepSeconds(1f);
        foreach (var chevron in run.Scene.Objects.Where(candidate => candidate.Name == "Chevron")) chevron.SetActive(false);
        run.Game.Object("ParkingArrow").Get<Engine.Kits.MinimapRoute>()!.Enabled = false;
        var car = run.Game.Object("GamePlay").Get<Game.Play.Controls.PlayerControl>()!.Driven!;
        run.Game.Object("ParkingBeacon").Transform.Position = car.Transform.Position + new Vector3(-300f, 0f, 200f);
        var map = run.Game.Object("MiniMap").Get<Engine.Kits.Minimap>()!;

        var lookout = new Game.Autoplay.Drive.Lookout();
        lookout.Scan(run.Scene);
        var heading = lookout.Read(run.Scene, car).Points[^1] - car.Transform.Position;

        var across = (heading with { Y = 0 }).Length();
        Assert.InRange(across, map.Range - 1f, map.Range + 1f);
        var bearing = Vector3.Normalize(new Vector3(-300f, 0f, 200f));
        Assert.True(Vector3.Dot(Vector3.Normalize(heading with { Y = 0 }), bearing) > 0.99f, "the rim's mark lies the way the marker does");
    }

    /// <summary>With the chevrons out of sight and the marker off the map, the route line the map draws is the way: the bot keeps to it.</summary>
    [Fact]
    public void Bot_KeepsToTheMapsRouteLine_WhenTheMarkerIsOffTheMap()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        run.Game.Harness.StepSeconds(1f);
        foreach (var chevron in run.Scene.Objects.Where(candidate => candidate.Name == "Chevron")) chevron.SetActive(false);
        var car = run.Game.Object("GamePlay").Get<Game.Play.Controls.PlayerControl>()!.Driven!;
        run.Game.Object("ParkingBeacon").Transform.Position = car.Transform.Position + new Vector3(-300f, 0f, 200f);
        var route = run.Game.Object("ParkingArrow").Get<Engine.Kits.MinimapRoute>()!;
        var line = route.Points.Select(point => Vector3.Transform(point, route.Transform.LocalToWorld) with { Y = 0 }).ToArray();

        var lookout = new Game.Autoplay.Drive.Lookout();
        lookout.Scan(run.Scene);
        var course = lookout.Read(run.Scene, car);

        Assert.Equal(Game.Autoplay.Drive.CourseKind.Drive, course.Kind);
        foreach (var point in course.Points) Assert.InRange(OffTheLine(point with { Y = 0 }, line), 0f, 0.5f);
    }

    private static float OffTheLine(Vector3 point, Vector3[] line)
    {
        float nearest = float.MaxValue;
        for (int index = 1; index < line.Length; index++)
        {
            var along = line[index] - line[index - 1];
            float t = Math.Clamp(Vector3.Dot(point - line[index - 1], along) / along.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(point, line[index - 1] + along * t));
        }
        return nearest;
    }

    /// <summary>How far ahead of the car the way the bot reads now goes.</summary>
    private static float Reach(DriveRun run)
    {
        var car = run.Game.Object("GamePlay").Get<Game.Play.Controls.PlayerControl>()!.Driven!;
        var lookout = new Game.Autoplay.Drive.Lookout();
        lookout.Scan(run.Scene);
        var course = lookout.Read(run.Scene, car);
        float reach = 0f;
        foreach (var point in course.Points) reach = MathF.Max(reach, Vector3.Distance(point with { Y = 0 }, car.Transform.Position with { Y = 0 }));
        return reach;
    }

    [Fact]
    public void Bot_ParksOnTheMarker_WhereverTheMarkerStands()
    {
        DriveVariant.Set(Level, StandMission);
        var run = new DriveRun(Level);
        // Further along the ring road than the stand, past where the chevrons end.
        var marker = run.Game.Object("ParkingBeacon");
        var moved = marker.Transform.Position - new Vector3(20f, 0f, 0f);
        marker.Transform.Position = moved;
        var car = run.Game.Object("PatrolCar");
        run.PlayFor(40f);
        var stood = car.Transform.Position with { Y = 0 };
        Assert.InRange(Vector3.Distance(stood, moved with { Y = 0 }), 0f, 3f);
    }
}
