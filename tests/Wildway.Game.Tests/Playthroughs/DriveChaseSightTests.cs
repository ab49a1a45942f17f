using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Game.Autoplay.Drive;
using Wildway.Game.Core;
using Wildway.Game.Play.Controls;
using Wildway.Game.Play.Hud;
using Wildway.Game.Tests.Drive;

namespace Wildway.Game.Tests.Autoplay;

/// <summary>
/// What the drive bot chases, escorts and flies for it knows only as the player does: from the map (a dot within it, an arrow on its rim
/// beyond it) or from the screen (in the camera's view, not behind anything solid).
/// </summary>
public sealed class DriveChaseSightTests : FreshGame
{
    [Fact]
    public void Bot_RunsForAGetawayCarsRimArrow_WhenTheCarIsOffTheMapAndOutOfView()
    {
        DriveVariant.Set(6, 0);
        var run = new DriveRun(6);
        run.Game.Harness.StepSeconds(1f);
        var suv = Driven(run);
        // Far behind the SUV: behind the chase camera and well off the map.
        var far = suv.Transform.Position - suv.Transform.Forward * 380f;
        foreach (string name in (string[])["Car1", "Car2", "Car3"]) run.Game.Object(name).Transform.Position = far;

        var course = Fresh(run).Read(run.Scene, suv);

        Assert.Equal(CourseKind.Ram, course.Kind);
        Assert.Null(course.Follow);
        var last = course.Points[^1];
        Assert.True(Vector3.Distance(last, far) > 150f, $"the chase runs for {last}, by the car itself at {far}");
        Assert.True(Vector3.Dot(last - suv.Transform.Position, -suv.Transform.Forward) > 0f, "the chase runs the way the rim arrow points");
    }

    [Fact]
    public void Bot_KeepsOverThePoliceCar_OnlyWhileTheMapOrTheScreenShowsWhereItIs()
    {
        DriveVariant.Set(7, 7);
        var run = new DriveRun(7);
        run.Game.Harness.StepSeconds(0.5f);
        var helicopter = Driven(run);
        var escort = run.Game.Object("BusEscortCar");
        var lookout = Fresh(run);
        Assert.Same(escort, lookout.Read(run.Scene, helicopter).Follow);

        escort.Transform.Position = helicopter.Transform.Position - helicopter.Transform.Forward * 400f;
        var course = lookout.Read(run.Scene, helicopter);

        Assert.Equal(CourseKind.Fly, course.Kind);
        Assert.Null(course.Follow);
        var range = run.Game.Object("MiniMap").Get<Minimap>()!.Range;
        var across = (course.Points[^1] - helicopter.Transform.Position) with { Y = 0 };
        Assert.InRange(across.Length(), range - 1f, range + 1f);
    }

    [Fact]
    public void Bot_FliesForTheStripsMarks_WhereTheMapsRimShowsThem()
    {
        var run = ToTheFlight();
        var plane = Driven(run);
        var range = run.Game.Object("MiniMap").Get<Minimap>()!.Range;

        var course = Fresh(run).Read(run.Scene, plane);

        Assert.Equal(CourseKind.Aircraft, course.Kind);
        var across = (course.Points[^1] - plane.Transform.Position) with { Y = 0 };
        Assert.InRange(across.Length(), 0f, range + 1f);
    }

    [Fact]
    public void Bot_WaitsOnTheRunway_WhileTheSkyGatesStandBehindAWall()
    {
        var run = ToTheFlight();
        var plane = Driven(run);
        var wall = run.Scene.Create("Wall");
        wall.Transform.Position = plane.Transform.Position + plane.Transform.Forward * 40f;
        wall.Transform.Rotation = plane.Transform.Rotation;
        wall.Add<BoxCollider>().Size = new Vector3(200f, 200f, 1f);
        run.Game.Harness.Step();

        Assert.Equal(CourseKind.Hold, Fresh(run).Read(run.Scene, plane).Kind);
    }

    /// <summary>
    /// Two gold markers off the map, one ahead and one behind, and no way drawn: the rim shows both as far, so the bot takes the one it
    /// heads for.
    /// </summary>
    [Fact]
    public void Bot_TakesTheRimArrowAhead_OfTwoFarMarkers()
    {
        DriveVariant.Set(2, 2);
        var run = new DriveRun(2);
        run.Game.Harness.StepSeconds(1f);
        foreach (var chevron in run.Scene.Objects.Where(candidate => candidate.Name == "Chevron")) chevron.SetActive(false);
        run.Game.Object("ParkingArrow").Get<MinimapRoute>()!.Enabled = false;
        var car = Driven(run);
        var side = Vector3.Cross(car.Transform.Forward, Vector3.UnitY);
        run.Game.Object("ParkingBeacon").Transform.Position = car.Transform.Position - car.Transform.Forward * 300f + side * 40f;
        var ahead = run.Scene.Create("FarMarker");
        ahead.Transform.Position = car.Transform.Position + car.Transform.Forward * 300f - side * 40f;
        ahead.Add(new MinimapIcon { Color = GuidanceColours.Stop });

        var heading = Fresh(run).Read(run.Scene, car).Points[^1] - car.Transform.Position;

        Assert.True(Vector3.Dot(Vector3.Normalize(heading with { Y = 0 }), car.Transform.Forward) > 0.9f, $"the bot heads {heading}");
    }

    /// <summary>Level 8's first mission played by the bot up to the moment the cargo plane is handed over on the runway.</summary>
    private static DriveRun ToTheFlight()
    {
        DriveVariant.Set(8, 0);
        var run = new DriveRun(8);
        for (int second = 0; second < 300 && run.Game.Object("GamePlay").Get<PlayerControl>()!.Driven?.Get<PlaneFlight>() is null; second++) run.PlayFor(1f);
        Assert.NotNull(Driven(run).Get<PlaneFlight>());
        return run;
    }

    private static Engine.Scenes.GameObject Driven(DriveRun run) => run.Game.Object("GamePlay").Get<PlayerControl>()!.Driven!;

    private static Lookout Fresh(DriveRun run)
    {
        var lookout = new Lookout();
        lookout.Scan(run.Scene);
        return lookout;
    }
}
