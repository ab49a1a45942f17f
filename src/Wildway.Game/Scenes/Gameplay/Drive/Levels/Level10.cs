/*
 * Builds the lantern-run level in one pass from the fixed layout held in static fields: a street
 * loop round a lake, a fairground at its end and moving scenery beside it. Build gets the street
 * group and town from BonusDrive, adds water, rides and mills under that group, then creates the
 * car and hands it to the pickup trail, roadside views and level finish. The route array feeds
 * both the roads and the lantern stops, so moving a corner shifts both. The private helpers only
 * assemble shapes, with motion left to a component attached to a child group.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 10, the lantern run: after the shot of the windmill dairy the car is yours in the lakeside
/// village; pick up the festival lanterns up the high street, round the lake shore and along the
/// north road, and bring them to the fairground, where the carousel turns.
/// </summary>
internal static class Level10
{
    public static readonly DriveLevelPlan Plan = new(Build, "Tip: VIEW (Tab) shows the roadside cameras");

    private static readonly Vector3 LakeCentre = new(-65, 0, 190);
    private static readonly Vector3 Fairground = new(50, 0, 340);

    /// <summary>
    /// The legs measure 130, 130, 160, 180 and 50 m, 650 m in all. Static fields initialise in
    /// textual order, so this array and Fairground must stay above the fields that read them;
    /// Way[1..] on a null array would fail the type's initialisation.
    /// </summary>
    private static readonly Vector3[] Way = [new(0, 0, -20), new(0, 0, 110), new(-130, 0, 110), new(-130, 0, 270), new(50, 0, 270), new(50, 0, 320)];

    /// <summary>
    /// The road swaps the route's first point for one at z = -40, which leaves 20 m of street
    /// behind the car's starting place, and then shares every later corner with the route.
    /// </summary>
    private static readonly BonusPlace Lakeside = new(
        Roads: [[new(0, 0, -40), .. Way[1..]]],
        Dairy: new(-30, 0, -15), DairyYaw: 90f, DairyCameras: [5],
        Fields: new(80, 0, 120),
        RoadsideSpots: [new(-20, 40, 60), new(-150, 44, 190), new(20, 42, 300)]);

    // Metres along the way: clear of its corners at 130, 260, 420 and 600.
    private static readonly Trail Lanterns = new(
        Pickup: "Lantern", Noun: "Lanterns",
        Route: Way,
        Stops: [40, 95, 160, 215, 290, 345, 395, 450, 505, 560],
        Objective: "Lantern run: pick up the lanterns, follow the green arrows",
        Bay: Fairground,
        BayObjective: "Bring the lanterns to the fairground",
        Look: Lantern, Glow: Shapes.Rgb(255, 190, 110));

    /// <summary>
    /// This is the same point as Way[0], so the distances in Stops count from where the car stands;
    /// move the two together. Stop 290, for example, is 30 m past the corner at 260, at (-130, 0,
    /// 140).
    /// </summary>
    private static readonly Vector3 CarStart = new(0, 0, -20);

    public static void Build(DriveLevel level)
    {
        var streets = BonusDrive.Streets(level, Lakeside, out var town);
        var scene = level.Scene;
        // The radius of 52 is half the shore's 104 m width. The shore spans x from -117 to -13 and
        // z from 124 to 256, 13 to 14 m inside the centre lines of the roads round it, so
        // enlarging the lake soon reaches them.
        town.KeepClear(LakeCentre, 52f);
        Shapes.Part(scene, "LakeShore", streets, Shape.Cylinder, LakeCentre with { Y = 0.015f }, new Vector3(104f, 0.03f, 132f), Shapes.Rgb(190, 176, 130));
        // The water is 10 m smaller than the shore both ways, leaving a 5 m sandy rim. Its top
        // lies at 0.055 against the shore's 0.03, so the two discs don't share a surface and
        // flicker.
        Shapes.Part(scene, "Lake", streets, Shape.Cylinder, LakeCentre with { Y = 0.03f }, new Vector3(94f, 0.05f, 122f),
            new Color(0.24f, 0.42f, 0.66f, 0.92f)).Add<WaterSurface>();
        town.Yard("Fairground", Fairground, new(40, 36), Shapes.Rgb(120, 104, 92));
        town.KeepClear(Fairground, 22f);
        // The rides stand 12 m to either side of the fairground's centre, so the way in along x =
        // 50 stays open between the carousel's canopy at 42.75 and the prize stand at 58.5.
        Carousel(scene, streets, Fairground + new Vector3(-12, 0, 8));
        Windmill(scene, streets, Lakeside.Dairy + new Vector3(-10, 0, -14));
        WaterMill(scene, streets, LakeCentre + new Vector3(0, 0, -58));
        Turntable(scene, streets, Fairground + new Vector3(12, 0, 10));
        Twister(scene, streets, Fairground + new Vector3(-12, 0, -10));
        // Dressing comes after the yard and the clear circles have been given to the town, so they
        // are already in place when it runs; add any new one above this call.
        BonusDrive.Dress(level, Lakeside, town);

        // The car has to exist before the trail, the opening objective, the views and Finish,
        // which all take it.
        var car = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, CarStart, 0f, Shapes.Rgb(200, 60, 50), streets, parked: false, playerTint: true);
        BonusDrive.Target(level, "Level10", "Collider17", Fairground);
        PickupTrail.Build(level, streets, Lanterns, car);
        level.Objective(car, "Lantern run: the lakeside village is yours");
        BonusDrive.RoadsideViews(level, Lakeside, streets, car);
        level.Finish(car);
    }

    /// <summary>
    /// Handed to the trail as its Look, so the parts are placed relative to the group it receives.
    /// The tassel hangs to 0.45 below that group's origin, which must therefore be held higher than
    /// that to keep it off the ground.
    /// </summary>
    private static void Lantern(Scene scene, GameObject look)
    {
        var paper = Shapes.Rgb(250, 120, 60);
        Shapes.Part(scene, "Paper", look, Shape.Sphere, new Vector3(0f, 1f, 0f), new Vector3(1.3f, 1.6f, 1.3f), paper, unlit: true);
        Shapes.Part(scene, "Rim", look, Shape.Cylinder, new Vector3(0f, 1.85f, 0f), new Vector3(0.7f, 0.14f, 0.7f), Shapes.Rgb(60, 40, 30));
        Shapes.Part(scene, "Base", look, Shape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.14f, 0.7f), Shapes.Rgb(60, 40, 30));
        Shapes.Part(scene, "Tassel", look, Shape.Box, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.5f, 0.12f), Shapes.Rgb(230, 40, 40));
    }

    /// <summary>The fair's carousel, turning slowly on its own.</summary>
    private static void Carousel(Scene scene, GameObject parent, Vector3 at)
    {
        var carousel = Shapes.Group(scene, "Carousel", parent, at);
        Shapes.Part(scene, "Plinth", carousel, Shape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(9f, 0.4f, 9f), Shapes.Rgb(200, 190, 170));
        var deck = Shapes.Group(scene, "Deck", carousel, Vector3.Zero);
        // The spinner sits on the deck rather than the carousel, so the poles, canopy and horses
        // turn while the plinth, a sibling, stays still.
        deck.Add<Rotation_forward>();
        Shapes.Part(scene, "Pole", deck, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.5f, 5f, 0.5f), Shapes.Rgb(230, 200, 60));
        Shapes.Part(scene, "Canopy", deck, Shape.Cone, new Vector3(0, 5.6f, 0), new Vector3(9.5f, 1.6f, 9.5f), Shapes.Rgb(220, 60, 80));
        for (int seat = 0; seat < 6; seat++)
        {
            // Dividing by 6f avoids integer division, which would put all six seats at angle 0.
            // Seat 1 gets 60 degrees and stands at about (1.65, 2.86).
            float angle = seat / 6f * MathF.Tau;
            var spot = new Vector3(MathF.Cos(angle) * 3.3f, 0f, MathF.Sin(angle) * 3.3f);
            Shapes.Part(scene, "HorsePole", deck, Shape.Cylinder, spot + new Vector3(0, 2.6f, 0), new Vector3(0.1f, 4.4f, 0.1f), Models.Steel);
            // Odd seats ride 0.4 higher, at 1.8 instead of 1.4. The yaw of minus the angle turns
            // the box's long Z side along the circle, so each horse faces the way round and not
            // the pole.
            Shapes.Part(scene, "Horse", deck, Shape.Box, spot + new Vector3(0, 1.4f + seat % 2 * 0.4f, 0), new Vector3(0.4f, 0.6f, 1.2f),
                seat % 2 == 0 ? Color.White : Shapes.Rgb(120, 80, 50), new Vector3(0, -angle * 180f / MathF.PI, 0));
        }
    }

    /// <summary>The mill on the lake's south shore, its paddle wheel turning in the water.</summary>
    private static void WaterMill(Scene scene, GameObject parent, Vector3 at)
    {
        var mill = Shapes.Group(scene, "WaterMill", parent, at);
        Shapes.Part(scene, "House", mill, Shape.Box, new Vector3(-4f, 3f, 0), new Vector3(6f, 6f, 6f), Shapes.Rgb(170, 130, 96));
        Shapes.Part(scene, "Roof", mill, Shape.Box, new Vector3(-4f, 6.3f, 0), new Vector3(6.6f, 0.6f, 6.6f), Shapes.Rgb(110, 60, 50));
        // The hub's height of 2.4 just exceeds the paddles' half length of 2.3, so the tips sweep
        // down to about 0.1, barely above the lake's surface. Lengthen the paddles only together
        // with this height.
        var wheel = Shapes.Group(scene, "PaddleWheel", mill, new Vector3(0.4f, 2.4f, 0));
        wheel.Add<xroation>();
        Shapes.Part(scene, "Hub", wheel, Shape.Cylinder, Vector3.Zero, new Vector3(0.8f, 1.6f, 0.8f), Shapes.Rgb(90, 64, 40), new Vector3(0f, 0f, 90f));
        // Each box runs right through the hub, so four of them at 45 degree steps make eight
        // paddle ends; steps of 90 would lay them over one another in pairs.
        for (int paddle = 0; paddle < 4; paddle++)
            Shapes.Part(scene, "Paddle", wheel, Shape.Box, Vector3.Zero, new Vector3(1.4f, 4.6f, 0.2f), Shapes.Rgb(120, 86, 56),
                new Vector3(paddle * 45f, 0f, 0f));
    }

    /// <summary>The raffle's prize car turning slowly on its stand at the fair.</summary>
    private static void Turntable(Scene scene, GameObject parent, Vector3 at)
    {
        var stand = Shapes.Group(scene, "PrizeStand", parent, at);
        Shapes.Part(scene, "Stand", stand, Shape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(7f, 0.3f, 7f), Shapes.Rgb(230, 220, 200));
        // The table starts at 0.3, the top of the stand, so the car rests on it and turns without
        // the stand.
        var table = Shapes.Group(scene, "Turntable", stand, new Vector3(0, 0.3f, 0));
        table.Add<carrotat>();
        Models.Build(scene, table, VehicleKind.Suv, Shapes.Rgb(240, 180, 40));
    }

    /// <summary>The fair's twister: four cups whirling round on their arms.</summary>
    private static void Twister(Scene scene, GameObject parent, Vector3 at)
    {
        var ride = Shapes.Group(scene, "Twister", parent, at);
        Shapes.Part(scene, "Base", ride, Shape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(8f, 0.4f, 8f), Shapes.Rgb(60, 70, 120));
        var arms = Shapes.Group(scene, "Arms", ride, new Vector3(0, 0.4f, 0));
        arms.Add<LoopRotate>();
        for (int cup = 0; cup < 4; cup++)
        {
            float angle = cup / 4f * MathF.Tau;
            var spot = new Vector3(MathF.Cos(angle) * 2.6f, 0.6f, MathF.Sin(angle) * 2.6f);
            // Halving the spot centres the 2.6 m arm between hub and cup, and adding 0.3 restores
            // the height that the halving took off. The yaw of 90 minus the angle points the arm
            // outwards: cup 0 lies on +X and its arm is turned 90 degrees.
            Shapes.Part(scene, "Arm", arms, Shape.Box, spot * 0.5f + new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.2f, 2.6f), Models.Steel,
                new Vector3(0, 90f - angle * 180f / MathF.PI, 0));
            Shapes.Part(scene, "Cup", arms, Shape.Cylinder, spot, new Vector3(1.5f, 1f, 1.5f),
                cup % 2 == 0 ? Shapes.Rgb(240, 80, 90) : Shapes.Rgb(80, 200, 230));
        }
    }

    /// <summary>The dairy's windmill; its sails turn about the hub.</summary>
    private static void Windmill(Scene scene, GameObject parent, Vector3 at)
    {
        var mill = Shapes.Group(scene, "Windmill", parent, at, 90f);
        Shapes.Part(scene, "Tower", mill, Shape.Cylinder, new Vector3(0, 5f, 0), new Vector3(3.2f, 10f, 3.2f), Shapes.Rgb(230, 226, 214));
        Shapes.Part(scene, "Cap", mill, Shape.Cone, new Vector3(0, 10.8f, 0), new Vector3(3.6f, 1.6f, 3.6f), Shapes.Rgb(90, 80, 76));
        // The sails sit 1.9 in front of the axis, clear of the tower's radius of 1.6 and the cap's
        // 1.8. The mill's 90 degree yaw turns that front towards the street at x = 0.
        var hub = Shapes.Group(scene, "Sails", mill, new Vector3(0, 9.5f, 1.9f));
        hub.Add<RotateScript>();
        // As each 9 m blade passes through the hub, four at 45 degree steps show as eight sails,
        // whose tips come down to 5 m above the ground.
        for (int sail = 0; sail < 4; sail++)
            Shapes.Part(scene, "Sail", hub, Shape.Box, Vector3.Zero, new Vector3(0.7f, 9f, 0.1f), Shapes.Rgb(240, 236, 224), new Vector3(0, 0, sail * 45f));
    }
}
