/*
 * Boots drive levels headless through GameplayHarness and checks that the objects, tags,
 * components and array slots the mission scripts use are present and wired to each other. Each
 * test builds its own harness, finds objects by name through game.Object or by component through
 * Scene.Objects, then follows script fields to the objects they must hold. The checkpoint test
 * also takes rows from Checkpoints.Find and sends their steps through AssertStepResolves and
 * Resolve, so table and scene are held against each other. State is read from the freshly built
 * harness unless the test steps it first. A test that depends on the chosen vehicle writes
 * GameManager.Instance before building the harness.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Controls;
using Wildway.Game.Play.Hud;
using Wildway.Game.Scenes.Gameplay.Drive.Levels;

namespace Wildway.Game.Tests.Drive;

/// <summary>
/// The drive scene against what its scripts look up: every name, tag, array length and index the
/// mission scripts use in a level is there, with the components they reach for.
/// </summary>
public sealed class DriveSceneContractTests : FreshGame
{
    /// <summary>
    /// Two tests read this list. Every level from 1 to 10 must hold all of these names, and the
    /// level 1 terminal test requires its closing camera's name to be absent from it, so a camera
    /// name added here is also forbidden there.
    /// </summary>
    private static readonly string[] SharedNames =
    [
        "GamePlay", "PauseBtn", "KillingText", "TimerText", "ZRVMainCamera", "M_Camera", "lyrCamera", "ZRVCanvas", "MiniMap", "CurrentMission",
        "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level9", "Level10",
        "Level51", "Level71", "Level72", "Level81", "Level82", "Level91", "Level92", "Level93",
        "CameraLevel1", "CameraLevel2", "CameraLevel3", "CameraLevel4", "CameraLevel5", "CameraLevel6", "CameraLevel7",
        "GameOverDialog", "LevelOverDialog", "TimeOverDialog", "LevelCompleteDialog", "GameCompleteDialog",
    ];

    /// <summary>The checkpoint triggers each level is driven through.</summary>
    public static TheoryData<int, string[]> Checkpoints => new()
    {
        { 1, ["Collider1"] },
        { 3, ["Collider3", "Collider31", "Collider32", "Collider33"] },
        { 5, ["Collider5"] },
        { 7, ["Collider71"] },
        { 8, ["Collider33", "Collider4"] },
    };

    /// <summary>The traffic of each driver-check level: vehicle, its tag, the driver's tag and the icon object.</summary>
    public static TheoryData<int, string[]> DriverChecks => new()
    {
        { 1, ["truck1", "truck", "driver", "truckk"] },
        { 2, ["Car11", "truck", "driver", "ca-1", "Car22", "truck1", "driver1", "ca-2", "Car33", "truck2", "driver2", "ca-3"] },
        { 4, ["bus", "truck", "driver", "BusIcon"] },
        { 5, ["Car11", "truck", "driver", "ca-1"] },
        { 7, ["Car11", "truck", "driver", "ca-1"] },
    };

    /// <summary>
    /// Runs the same checks for story and bonus levels alike; only the player's PathFollower is
    /// limited to levels 1 to 8.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Scene_HoldsTheSharedObjects_InEveryLevel(int level)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        // The first absent name throws and ends the loop, so the message carries both the level
        // and the name to tell which case failed.
        foreach (var name in SharedNames) Assert.True(game.Scene.FindAny(name) is not null, $"level {level} lacks \"{name}\"");
        var controller = game.Controller;
        // The lower bound makes indexes 0 to 32 valid. The next line covers the whole array, so an
        // empty slot beyond index 32 fails as well.
        Assert.True(controller.activeanimal.Length >= 33);
        Assert.All(controller.activeanimal, animal => Assert.NotNull(animal));
        // The null-conditional call turns an unset player into null, so this one assertion fails
        // both for no player and for a player without a path.
        if (level <= 8) Assert.NotNull(controller.player?.Get<PathFollower>());
        // The slot order matters: slot 0 must be the gun with RifleFiring and slot 1 the one with
        // WeaponHandling, so swapping the two fails the checks below.
        Assert.Equal(2, controller.guns.Length);
        Assert.NotNull(controller.guns[0]!.Get<RifleFiring>());
        Assert.NotNull(controller.guns[0]!.Get<AnimationPlayer>());
        Assert.NotNull(controller.guns[1]!.Get<WeaponHandling>());
        Assert.NotNull(controller.guns[1]!.Get<TouchAimInput>());
        Assert.NotNull(game.Object("ZRVCanvas").Get<Canvas>());
        Assert.NotNull(game.Object("MiniMap").Get<Minimap>());
        Assert.NotNull(game.Object("ZRVMainCamera").Get<ChaseCamera>());
        Assert.NotNull(game.Object("PauseBtn").Get<Button>());
        Assert.NotNull(game.Object("GamePlay").Get<tagScrript>());
        Assert.NotNull(game.Object("tag1"));
        Assert.False(GameManager.Instance.showtag || GameManager.Instance.firsttimetag, "no operation sets the hint flags");
        // Two frames let the scripts run, so a lookup that only goes wrong during an update shows
        // up in the error log. This comes last so that the assertions above see the state before
        // these frames.
        game.Harness.Step(2);
        Assert.Empty(game.Harness.Log.Errors);
    }

    /// <summary>
    /// Checks the fixed array sizes on every object that carries GameWin, then resolves each step
    /// of the level's checkpoint rows against the first of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void CheckpointRows_FindEveryObjectAndComponent_TheyStepThrough(int level, string[] triggers)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var carriers = Carriers(game.Scene);
        Assert.NotEmpty(carriers);
        foreach (var carrier in carriers)
        {
            // Exact lengths, not minimums, so an index that fits one carrier fits them all. The
            // last valid car index is 41, the last arrow 36 and the last stop 19.
            Assert.Equal(42, carrier.cars.Length);
            Assert.Equal(37, carrier.arrows.Length);
            Assert.Equal(20, carrier.stops.Length);
            Assert.Equal(3, carrier.controls.Length);
            Assert.Equal(9, carrier.bikecontrol.Length);
            Assert.Equal(8, carrier.planecontrol.Length);
            Assert.NotNull(carrier.carcamer?.Get<ChaseCamera>());
            Assert.NotNull(carrier.map?.Get<Minimap>());
            // Only slots 0 to 7 must hold a Controller_bike_qel. The array has a ninth slot, index
            // 8, which this loop leaves out.
            for (int index = 0; index <= 7; index++) Assert.NotNull(carrier.bikecontrol[index]?.Get<Controller_bike_qel>());
        }
        // Steps are resolved against a single carrier, the first in scene order; the loop above
        // has already shown that the others have arrays of the same size.
        var gameWin = carriers[0];
        foreach (var trigger in triggers)
        {
            var volume = game.Object(trigger);
            Assert.Equal("MissionCollider", volume.Tag);
            // The property pattern is false for null too, so an object with no BoxCollider and one
            // whose collider is solid both fail here. The same pattern is used throughout these
            // tests.
            Assert.True(volume.Get<BoxCollider>() is { IsTrigger: true }, $"{trigger} is not a trigger volume");
            // The level goes into the lookup along with the name because names repeat:
            // "Collider33" is listed in Checkpoints for both level 3 and level 8.
            var row = Wildway.Game.Missions.Checkpoints.Find(trigger, level);
            Assert.NotNull(row);
            foreach (var step in row!.Steps) AssertStepResolves(gameWin, step, trigger);
        }
    }

    /// <summary>
    /// Checks the traffic vehicles first, then the policeman script on the walker, then the two
    /// buttons, and last the truckstop script on each patrol vehicle.
    /// </summary>
    [Theory]
    [MemberData(nameof(DriverChecks))]
    public void DriverChecks_FindTheirTrafficDriversAndButtons(int level, string[] traffic)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var scene = game.Scene;
        // The list is flat, four strings to a vehicle, so its length must be a multiple of four.
        // Level 2 has twelve entries and is read at offsets 0, 4 and 8.
        for (int index = 0; index < traffic.Length; index += 4)
        {
            var vehicle = game.Object(traffic[index]);
            Assert.Equal(traffic[index + 1], vehicle.Tag);
            Assert.NotNull(vehicle.Get<PathFollower>());
            Assert.NotNull(vehicle.Get<BoxCollider>());
            Assert.NotNull(game.Object(traffic[index + 3]).Get<MinimapIcon>());
            // The driver is searched for by tag among all objects, not below the vehicle. Tag and
            // trigger collider must be on the same object; two objects that each have one of them
            // do not pass.
            Assert.Contains(scene.Objects, candidate => candidate.Tag == traffic[index + 2] && candidate.Get<BoxCollider>() is { IsTrigger: true });
        }
        var walker = game.Object("walk animation -2");
        var checks = walker.Get<policeman>();
        Assert.NotNull(checks);
        Assert.NotNull(game.Object("position"));
        // The names in the policeman script are used as they are spelled there; each field must be
        // filled in every level of DriverChecks, whatever its traffic.
        Assert.All([checks!.polic, checks.joyest, checks.zrvcamer, checks.entercar, checks.movetocar, checks.innocent, checks.boxcolider, checks.boxcolider1,
            checks.boxcoilder2], Assert.NotNull);
        Assert.Equal(3, checks.player.Length);
        Assert.NotNull(checks.light[0]);
        Assert.All([checks.boxcolider, checks.boxcolider1, checks.boxcoilder2], zone => Assert.Equal("entercar", zone!.Tag));
        // Each level uses its own set of fields, so only those are required. The last arm serves
        // level 7, the one level in DriverChecks without an arm of its own; a level added to that
        // data without an arm here would be held to level 7's arrays.
        GameObject?[] drivers = level switch
        {
            1 => [checks.warning, checks.driv, checks.truck],
            2 => [checks.driver2, checks.driver3, checks.driver4, checks.warning2, checks.warning3, checks.warning4, checks.arrest, checks.arrest1,
                checks.arrest2, checks.car1, checks.car2, checks.car3],
            4 => [checks.driver5, checks.warning5],
            5 => [At(checks.level5), At(checks.level51), At(checks.level52), At(checks.cars)],
            _ => [At(checks.level7), At(checks.level71), At(checks.level72), At(checks.cars1)],
        };
        Assert.All(drivers, Assert.NotNull);

        // A button names its operation as a string, so both halves are checked: the name, and a
        // target carrying the script. The stop button needs a target with truckstop, while the
        // boarding button must point at the very walker checked above.
        var stop = game.Object("carstop").Get<Button>()!;
        Assert.Equal("carstop", stop.Operation);
        Assert.NotNull(stop.Target?.Get<truckstop>());
        var board = game.Object("entercar").Get<Button>()!;
        Assert.Equal("entercarbut", board.Operation);
        Assert.Same(walker, board.Target);
        // Any of the three vehicles may be the one selected by carsno, so each needs its own
        // truckstop with all its references, not just the default vehicle.
        foreach (var vehicle in checks.player)
        {
            var zone = vehicle!.Get<truckstop>();
            Assert.NotNull(zone);
            Assert.All([zone!.carstop1, zone.joyestick, zone.policeman, zone.zrvcamer, zone.light[0]], Assert.NotNull);
            // The same split by level as for the policeman script, with the last arm again serving
            // level 7.
            GameObject?[] stopped = level switch
            {
                1 => [zone.driver],
                2 => [zone.driver2, zone.driver3, zone.driver4],
                4 => [zone.driver5, zone.busman],
                5 => [At(zone.leve5)],
                _ => [At(zone.leve7)],
            };
            Assert.All(stopped, Assert.NotNull);
        }
        // Slots 1 and 2 go by one name, so a search for that name cannot tell which slot it found;
        // code that needs a certain vehicle has to go through the array.
        Assert.Equal("Model_Cars_SUV", checks.player[1]!.Name);
        Assert.Equal("Model_Cars_SUV", checks.player[2]!.Name);
    }

    [Fact]
    public void LevelEight_HoldsTheParkingChainTheTimerAndTheArrow()
    {
        var game = new GameplayHarness(8, driveCampaign: true);
        // Each bay must have all seven references filled, so a bay cannot pass with only the
        // vehicle it is meant for.
        foreach (var bay in (string[])["drp8", "colider9", "drp10"])
        {
            var chain = game.Object(bay).Get<parkingbar>();
            Assert.NotNull(chain);
            Assert.All([chain!.parking, chain.bus, chain.car, chain.van, chain.plan, chain.plan1, chain.plan2], Assert.NotNull);
            Assert.True(game.Object(bay).Get<BoxCollider>() is { IsTrigger: true });
        }
        Assert.NotNull(game.Object("bar"));
        foreach (var vehicle in (string[])["Model_Bus", "Model_Cars_SUV", "Model_Cars_Van_Deliver"])
        {
            Assert.NotNull(game.Object(vehicle).Get<RigidBody>());
            // A wheel child that is not found gives null through the conditional call, so it fails
            // in the same way as a wheel without a SphereCollider.
            foreach (var wheel in (string[])["trye", "trye1", "trye2", "trye3"])
                Assert.NotNull(game.Object(vehicle).Transform.FindChild(wheel)?.GameObject.Get<SphereCollider>());
        }
        var truck = game.Object("Model_Truck");
        Assert.NotNull(truck.Get<RigidBody>());
        // Compares references: the truck's handler must hold the same object that a lookup of
        // "Arrow" finds, not another one with a similar look.
        Assert.Same(game.Object("Arrow"), truck.Get<ArrowHandler>()?.arrow);
        Assert.NotNull(game.Object("ZRVCanvas").Get<Canvas>());
        Assert.NotNull(game.Object("TimerText").Get<TextMesh>());
        // The chain ends at DefaultClip, so an AnimationPlayer without a default clip fails too.
        Assert.NotNull(game.Object("Ice cream Cycle With Baby").Get<AnimationPlayer>()?.DefaultClip);
    }

    [Fact]
    public void LevelEight_HoldsTheAircraftItsViewPadsAndForbiddenBuildings()
    {
        var game = new GameplayHarness(8, driveCampaign: true);
        var carriers = Carriers(game.Scene);
        // Single throws on a second match. Slot 17 below holds a van of the same name, so this
        // also requires that only one object of that name carries GameWin.
        var van = carriers.Single(carrier => carrier.GameObject.Name == "Model_Cars_Van_Deliver");
        var planes = van.planecontrol;
        var plane = planes[1]!;
        // The aircraft is inactive at this point, yet must be among the carriers; this holds only
        // because Scene.Objects lists inactive objects as well.
        Assert.Contains(carriers, carrier => carrier.GameObject == plane);
        Assert.Same(van.GameObject, van.cars[15]);
        Assert.True(plane.Get<RigidBody>() is { IsKinematic: true });
        Assert.NotNull(plane.Get<PlaneFlight>());
        Assert.False(plane.ActiveSelf);
        Assert.True(planes[0]!.ActiveSelf, "the stand-in waits on the runway until the hand-over");

        var propeller = plane.Transform.FindChild("AircraftPropeller")!.GameObject;
        Assert.True(propeller.Get<BoxCollider>() is { IsTrigger: false });
        // The propeller has a collider of its own but must belong to the aircraft's rigid body,
        // while the gameover script that holds the fire sits on the propeller itself.
        Assert.Same(plane.Get<RigidBody>(), propeller.Get<BoxCollider>()!.AttachedRigidBody);
        Assert.True(propeller.Get<gameover>()?.fire is { ActiveSelf: false });

        var controls = game.Object("GamePlay").Get<PlayerControl>()!;
        Assert.Same(plane, planes[2]!.Get<ChaseCamera>()!.Target);
        Assert.Contains(planes[2], controls.cameras);
        // The four flight pads start hidden by a scale of zero, and their active state is not
        // checked. They must also be listed among the pedals of PlayerControl.
        for (int index = 3; index <= 6; index++)
        {
            Assert.Equal(Vector3.Zero, planes[index]!.Transform.LocalScale);
            Assert.Contains(planes[index], controls.pedals);
            Assert.NotNull(planes[index]!.Get<Controller_bike_qel>());
        }
        Assert.Same(plane, planes[7]!.Get<FlightPanel>()!.aircraft);

        // The van for the later leg: it starts inactive, and its chase camera is found inside its
        // own hierarchy and must follow this van, not the one in slot 15, which has the same name.
        var secondVan = van.cars[17]!;
        Assert.Equal("Model_Cars_Van_Deliver", secondVan.Name);
        Assert.False(secondVan.ActiveSelf);
        var view = secondVan.GetInChildren<ChaseCamera>();
        Assert.Same(secondVan, view?.Target);
        Assert.Contains(view!.GameObject, controls.cameras);
        // The first pattern also rules out null, and && stops there, so the right side never reads
        // an unset wall. The wall must be solid but start hidden.
        Assert.True(van.wall is { ActiveSelf: false } && van.wall.Get<BoxCollider>() is { IsTrigger: false });
        // Two scripts share this object: the van's GameWin and the parking script of the last bay
        // must refer to the same instance.
        Assert.Same(van.plan, game.Object("drp10").Get<parkingbar>()!.plan2);

        // Both tags must be found on a solid collider. One match is enough, so this does not show
        // that every object with the tag has one.
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "Street" && candidate.Get<BoxCollider>() is { IsTrigger: false });
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "Hadler" && candidate.Get<BoxCollider>() is { IsTrigger: false });
    }

    [Fact]
    public void LevelFive_HoldsTheEscortTheRingScriptAndTheArrival()
    {
        var game = new GameplayHarness(5, driveCampaign: true);
        var helicopter = game.Object("HelicopterOH58(Clone)");
        Assert.NotNull(helicopter.Get<ring>());
        Assert.NotNull(helicopter.Get<RigidBody>());
        // The paths must be there but switched off. Starting enabled, these vehicles would drive
        // off before the escort begins.
        foreach (var escorted in (string[])["PoliceCar", "Convey", "PoliceCar1"])
            Assert.False(game.Object(escorted).Get<PathFollower>()!.Enabled, $"{escorted} waits for the escort");
        // Case matters here: the vehicle is named "Convey" and tagged "ok", while "convey" in
        // lower case is the tag of a trigger elsewhere. String comparison keeps the two apart.
        Assert.Equal("ok", game.Object("Convey").Tag);
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "convey" && candidate.Get<BoxCollider>() is { IsTrigger: true });
        Assert.Contains(game.Scene.Objects, candidate => candidate.Get<carsstop>() is not null && candidate.Get<BoxCollider>() is { IsTrigger: true });
    }

    [Fact]
    public void LevelSix_HoldsTheRammingTargetsTheirFiresAndTheForbiddenGround()
    {
        var game = new GameplayHarness(6, driveCampaign: true);
        // One vehicle carries the three scripts this test looks for: carhealth for the ramming,
        // and gameoverTrigger and gameover further down.
        var suv = game.Object("Model_Cars_SUV");
        var ram = suv.Get<carhealth>();
        Assert.NotNull(ram);
        Assert.NotNull(ram!.carhealt);
        Assert.Equal(3, ram.fires.Length);
        Assert.All(ram.fires, Assert.NotNull);
        Assert.NotNull(game.Object("bar"));
        // Tags run one behind the names: Car1 has the tag "car", Car2 has "car1" and Car3 has
        // "car2". The icons follow the names, 3-1 to 3-3.
        foreach (var (car, tag, icon) in ((string, string, string)[])[("Car1", "car", "3-1"), ("Car2", "car1", "3-2"), ("Car3", "car2", "3-3")])
        {
            Assert.Equal(tag, game.Object(car).Tag);
            Assert.NotNull(game.Object(car).Get<PathFollower>());
            Assert.NotNull(game.Object(icon).Get<MinimapIcon>());
        }
        Assert.NotNull(suv.Get<gameoverTrigger>());
        Assert.NotNull(suv.Get<gameover>());
        // Traffic may have any kind of BoxCollider, but the "road" object on the next line must
        // have a trigger.
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "TrafficCar" && candidate.Get<BoxCollider>() is not null);
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "road" && candidate.Get<BoxCollider>() is { IsTrigger: true });
    }

    [Fact]
    public void LevelSeven_HoldsTheRingsTheirIconsAndTheMasts()
    {
        var game = new GameplayHarness(7, driveCampaign: true);
        var helicopter = game.Object("HelicopterOH58(Clone)");
        Assert.NotNull(helicopter.Get<ring>());
        Assert.NotNull(helicopter.Get<gameover>());
        // The first tag has no number, so tags trail the icons by one: "ring" goes with icon 1,
        // "ring1" with icon 2 and "ring2" with icon 3.
        foreach (var (tag, icon) in ((string, string)[])[("ring", "1"), ("ring1", "2"), ("ring2", "3")])
        {
            Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == tag && candidate.Get<BoxCollider>() is { IsTrigger: true });
            Assert.NotNull(game.Object(icon).Get<MinimapIcon>());
        }
        // Asks for the Collider type and not BoxCollider, so the shape is left open, but it must
        // be solid.
        Assert.Contains(game.Scene.Objects, candidate => candidate.Tag == "ozmet" && candidate.Get<Collider>() is { IsTrigger: false });
    }

    [Fact]
    public void LevelOne_HoldsTheBarrierAndTheJunctionLight()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        // Single makes a second barrier script in the level a failure, not just an absent one.
        var barrier = game.Scene.Objects.Single(candidate => candidate.Get<gateopen>() is not null).Get<gateopen>()!;
        Assert.NotNull(barrier.gate);
        Assert.NotNull(barrier.gatecol);
        // The patrol vehicles carry "open" and the bus "light". An object holds one tag, so giving
        // one of them the other's tag would take away its own.
        Assert.All(game.Object("walk animation -2").Get<policeman>()!.player, car => Assert.Equal("open", car!.Tag));
        Assert.Equal("light", game.Object("Model_Bus").Tag);
        Assert.NotNull(game.Object("pok").Get<Light>());
        Assert.False(game.Object("Car_2").Get<PathFollower>()!.Enabled);
        Assert.Contains(game.Scene.Objects, candidate => candidate.Get<light1>() is not null && candidate.Get<BoxCollider>() is { IsTrigger: true });
        // The path calls its end operation by name. Using nameof ties the expected string to the
        // real method, so renaming stop2 without updating the scene data fails here, and the next
        // line checks that the target has the script.
        Assert.Equal(nameof(stop.stop2), game.Object("Car_2").Get<PathFollower>()!.EndOperation);
        Assert.NotNull(game.Object("Car_2").Get<PathFollower>()!.EndTarget!.Get<stop>());

        // The view change needs both cameras: c1 is the main camera, and c2 follows the bus and is
        // not active in the hierarchy until it is switched on.
        var views = game.Object("Model_Bus").Get<camerviewchange>()!;
        Assert.Same(game.Object("ZRVMainCamera"), views.c1);
        Assert.NotNull(views.c2!.Get<Camera>());
        Assert.Same(game.Object("Model_Bus"), views.c2.Get<ChaseCamera>()!.Target);
        Assert.False(views.c2.ActiveInHierarchy);
        Assert.Equal("camer", game.Object("camerviewchange").Tag);
        Assert.Equal("exit", game.Object("camerviewchange1").Tag);
        Assert.True(game.Object("camerviewchange").Get<BoxCollider>() is { IsTrigger: true, Enabled: true });
        // The exit volume's collider starts disabled and the entry volume's enabled, so at the
        // start only the entry can react to the bus.
        Assert.True(game.Object("camerviewchange1").Get<BoxCollider>() is { IsTrigger: true, Enabled: false });

        var hints = game.Object("GamePlay").Get<hideIndication>()!;
        Assert.True(hints.handel!.Get<Scrollbar>() is { Value: 1f });
        Assert.Equal(nameof(SliderSwitch.flip), hints.handel.Get<Button>()!.Operation);
        // At least four hints are needed because the loop reads indexes 0 to 3; any further ones
        // are not checked for HintBob.
        Assert.True(hints.controls.Length >= 4);
        for (int index = 0; index < 4; index++) Assert.NotNull(hints.controls[index]!.Get<HintBob>());
    }

    /// <summary>
    /// The terminal stand ends level 1 in place of "Collider12": its distance checkpoint watches the bus,
    /// fills a clipped bar on the vehicle HUD, and hands the closing shot from the vehicle camera to a
    /// terminal view that the level-complete dialog leaves drawing (it switches off the level cameras).
    /// </summary>
    [Fact]
    public void LevelOne_EndsAtTheTerminalStand_WithItsCheckpointAndClosingShot()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        // Level 1 must not hold the old end trigger name as well as the stand, or the level would
        // have two places to end.
        Assert.Null(game.Scene.FindAny("Collider12"));
        var stand = game.Scene.Objects.Single(candidate => candidate.Get<checkDistance>() is not null);
        var check = stand.Get<checkDistance>()!;
        var bus = game.Object("Model_Bus");
        Assert.Same(bus, check.player);
        Assert.NotNull(bus.Get<RigidBody>());
        // Parked along the stand's lines with its nose at the kerb, the bus faces away from the marker's heading.
        Assert.InRange(BusTerminal.ParkedHeading - stand.Transform.EulerAngles.Y, 180f - 1f, 180f + 1f);
        // The comparison leaves a hundredth of a unit for float rounding; in effect the two
        // objects stand on the same spot.
        Assert.True(Vector3.Distance(stand.Transform.Position, game.Object("Stop1").Transform.Position) < 0.01f, "the leg's marker stands on the stand");

        // The bar starts hidden and its fill at a ClipRect.Z of 0, so no earlier progress shows
        // when it appears.
        Assert.False(check.bar!.ActiveSelf);
        Assert.Same(game.Object("ZRVCanvas"), check.bar.Transform.Parent!.GameObject);
        Assert.True(check.filling!.Get<ClippedSprite>() is { ClipRect.Z: 0f });
        Assert.Same(check.bar, check.filling.Transform.Parent!.GameObject);

        var hud = game.Object("ZRVCanvas");
        var bikes = bus.Get<GameWin>()!.bikecontrol;
        // The checkpoint shares its pedal with the bus's own GameWin, slot 3, so hiding or showing
        // it through either script affects the same object.
        Assert.Same(bikes[3], check.race);
        Assert.Equal("Backward", check.brake!.Name);
        // Comparing sequences checks count and order too: exactly these two pads, left before
        // right.
        Assert.Equal(["Left1", "Right1"], check.streeing!.Transform.Children.Select(pad => pad.GameObject.Name));
        Assert.All([check.race, check.brake, check.streeing], pad => Assert.True(Under(pad!, hud)));
        Assert.Same(game.Object("MiniMap"), check.map);
        Assert.True(check.man is { ActiveSelf: true });

        Assert.Same(game.Object("ZRVMainCamera"), check.camers[0]);
        var view = check.camers[1]!;
        // A depth of 20 or more puts this view over the roadside cameras of the bonus drives,
        // which are held below 20. The next lines keep it off at the start and its name out of the
        // shared list.
        Assert.True(view.Get<Camera>() is { IsOverlay: false, Depth: >= 20 });
        Assert.False(view.ActiveSelf);
        Assert.DoesNotContain(view.Name, SharedNames);
        Assert.Contains(view, game.Object("GamePlay").Get<PlayerControl>()!.cameras);
        Assert.True(Under(check.particels[0]!, bus), "the effect that goes is the bus's own");
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void BonusDrives_HoldTheRoadsideCameraCycleAndItsButton(int level)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var cycle = game.Scene.Objects.Single(candidate => candidate.Get<cameractive>() is not null).Get<cameractive>()!;
        // The three views are checked together for depth and target, and then separately for which
        // one is on.
        GameObject?[] views = [cycle.camer, cycle.camer1, cycle.camer2];
        Assert.All(views, view => Assert.True(view?.Get<Camera>() is { IsOverlay: false, Depth: > 0 and < 20 },
            "a roadside camera draws over the chase view and under the cut-scenes"));
        Assert.All(views, view => Assert.NotNull(view!.Get<ChaseCamera>()!.Target));
        // ActiveSelf ignores parents, so the first view can be on while its group, checked below,
        // is off. Nothing is drawn yet, and turning the group on shows exactly the first view.
        Assert.True(views[0]!.ActiveSelf && !views[1]!.ActiveSelf && !views[2]!.ActiveSelf);
        var group = views[0]!.Transform.Parent!.GameObject;
        Assert.False(group.ActiveSelf);
        Assert.Same(group, game.Object("GamePlay").Get<SceneryViews>()!.views);
        // As with the path operations, nameof ties the button's string to the real method.
        Assert.Equal(nameof(SceneryViews.toggleview), game.Object("ViewBtn").Get<Button>()!.Operation);
    }

    [Fact]
    public void LevelNine_HoldsTheFarmTrackReset()
    {
        var game = new GameplayHarness(9, driveCampaign: true);
        // The reset volume is a trigger, while the bike it refers to is solid with a kinematic
        // body, so the two play different parts in the contact.
        var reset = game.Scene.Objects.Single(candidate => candidate.Get<reposition>() is not null);
        Assert.True(reset.Get<BoxCollider>() is { IsTrigger: true });
        var lap = reset.Get<reposition>()!;
        Assert.Equal("reset", lap.bike!.Tag);
        Assert.True(lap.bike.Get<RigidBody>() is { IsKinematic: true } && lap.bike.Get<BoxCollider>() is { IsTrigger: false });
        // voll must be a direct child of the bike, so that it moves along with it; a deeper
        // descendant would fail.
        Assert.Same(lap.bike.Transform, lap.voll!.Transform.Parent);
    }

    [Theory]
    [InlineData(9, "Churn", "Churns")]
    [InlineData(10, "Lantern", "Lanterns")]
    public void BonusDrives_LayTheirTrail_OnOneRowOfArrowsInCollectionOrder_EndingAtTheBay(int level, string pickupName, string noun)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        // Pickups sorts by the digits in the name as a number, so 10 comes after 9 and not after
        // 1. A pickup whose name has no digits makes the parse throw.
        var pickups = Pickups(game);
        Assert.InRange(pickups.Length, 2, 25);
        var arrows = pickups[0].Get<rings_collect>()!.arrows;
        // There is one arrow more than there are pickups. With 3 pickups there are 4 arrows: 0, 1
        // and 2 lead to pickups 1, 2 and 3, and arrow 3 leads to the bay.
        Assert.Equal(pickups.Length + 1, arrows.Length);
        for (int number = 1; number <= pickups.Length; number++)
        {
            var pickup = pickups[number - 1];
            // Since the list is sorted by number, this also shows that the numbers run from 1
            // without gaps or repeats.
            Assert.Equal(pickupName + number, pickup.Name);
            Assert.Equal("point", pickup.Tag);
            Assert.True(pickup.Get<BoxCollider>() is { IsTrigger: true }, $"pickup {number} has no trigger");
            var collect = pickup.Get<rings_collect>()!;
            // It has to be the same array instance and not an equal copy, so that all pickups work
            // on one row.
            Assert.Same(arrows, collect.arrows);
            Assert.Same(collect, pickup.Get<HideWhenCollected>()!.pickup);
            Assert.True(pickup.Transform.FindChild("Look")!.GameObject.Get<StopRotation>() is not null, $"pickup {number} does not spin");

            // Arrow k - 1 leads to pickup k: its map mark stands on it, and its last chevron points at it from a little way short.
            var arrow = arrows[number - 1]!;
            // True for the first arrow alone: the trail starts with one arrow showing and the
            // others hidden.
            Assert.Equal(number == 1, arrow.ActiveSelf);
            var mark = arrow.Transform.FindChild("Next" + pickupName)!.GameObject;
            Assert.NotNull(mark.Get<MinimapIcon>());
            Assert.True(Vector3.Distance(mark.Transform.Position, pickup.Transform.Position) < 0.01f, $"arrow {number - 1} marks {mark.Transform.Position}");
            var chevron = arrow.Transform.Children.Where(child => child.GameObject.Name == "Chevron").Last();
            var toPickup = (pickup.Transform.Position - chevron.Position) with { Y = 0 };
            // Height was dropped above, so this is the distance on the ground. The lower bound of
            // 1 also keeps a zero vector out of Normalize on the next line.
            Assert.InRange(toPickup.Length(), 1f, 20f);
            // A dot product over 0.9 between unit vectors allows the chevron to be off by about 25
            // degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(toPickup), chevron.Forward) > 0.9f, $"arrow {number - 1} does not point at pickup {number}");
        }

        // The arrow after the last pickup holds the bay, its marker and the trigger that ends the level, all hidden till then.
        var last = arrows[^1]!;
        Assert.False(last.ActiveSelf);
        var bay = last.Transform.FindChild("DeliveryZone")!.GameObject;
        Assert.True(bay.Get<BoxCollider>() is { IsTrigger: true });
        Assert.Same(game.Object(level == 9 ? "Model_Trucks_Flatbed" : "Model_Cars_Sedan"), bay.Get<TrailFinish>()!.vehicle);
        // Its gold marker stands on the bay, though the arrow it hangs under starts at the last pickup.
        var marker = last.Transform.FindChild("DeliveryBay")!.GameObject;
        Assert.NotNull(marker.Get<MinimapIcon>());
        Assert.True(Vector3.Distance(marker.Transform.Position, bay.Transform.Position) < 0.01f, $"the bay's marker stands at {marker.Transform.Position}");
        // One frame runs before the counter is read, so the scripts have had a chance to write it.
        // It must start at zero out of the number of pickups found.
        game.Harness.Step();
        Assert.Equal(noun + " 0/" + pickups.Length, game.Object(pickupName + "Count").Get<UiText>()!.Text);
    }

    /// <summary>A bonus drive's pickups in the order of their numbers.</summary>
    internal static GameObject[] Pickups(GameplayHarness game) =>
        game.Scene.Objects.Where(candidate => candidate.Get<rings_collect>() is not null)
            .OrderBy(candidate => int.Parse(string.Concat(candidate.Name.Where(char.IsDigit)), System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void LevelNine_HoldsTheAirstripShotItsCueAndThePutAway()
    {
        var game = new GameplayHarness(9, driveCampaign: true);
        var shot = game.Object("HangarDoor").Get<openplane>()!;
        Assert.False(shot.Enabled);
        // The four camera slots begin and end with the main camera, so the shot hands the picture
        // back to where it took it from. Slots 1 and 2 need only have a Camera.
        Assert.Equal(4, shot.camer.Length);
        Assert.Same(game.Object("ZRVMainCamera"), shot.camer[0]);
        Assert.Same(game.Object("ZRVMainCamera"), shot.camer[3]);
        Assert.All(shot.camer, view => Assert.NotNull(view!.Get<Camera>()));
        Assert.Equal(4, shot.bikewheel.Length);
        Assert.All(shot.bikewheel, wheel => Assert.True(wheel!.Get<tryerotate>() is { Enabled: false }));
        Assert.False(shot.policeman!.ActiveSelf);
        var ride = shot.bike!.Get<PathFollower>()!;
        // The bike's path must wait switched off. Its end operation is the link to the next
        // script, control, which is read from EndTarget below.
        Assert.False(ride.Enabled);
        Assert.Equal(nameof(control.stop), ride.EndOperation);
        var takeOff = ride.EndTarget!.Get<control>()!;
        Assert.Equal(4, takeOff.trye.Length);
        Assert.All(takeOff.trye, wheel => Assert.NotNull(wheel));
        // control must share the camera in slot 2, the policeman and the bike with openplane by
        // reference; separate copies would leave the second half of the shot acting on the wrong
        // objects.
        Assert.Same(shot.camer[2], takeOff.camer[0]);
        Assert.Same(game.Object("ZRVMainCamera"), takeOff.camer[1]);
        Assert.Same(shot.policeman, takeOff.police);
        Assert.Same(shot.bike, takeOff.bike);
        Assert.NotNull(takeOff.bike1);
        Assert.NotNull(takeOff.gate);
        Assert.NotNull(takeOff.plan1);
        // The aircraft's path is the last link, again off at first, and its end operation must
        // reach a cam script that refers to this same aircraft.
        var flight = takeOff.plan!.Get<PathFollower>()!;
        Assert.False(flight.Enabled);
        Assert.Equal(nameof(cam.ok), flight.EndOperation);
        Assert.Same(takeOff.plan, flight.EndTarget!.Get<cam>()!.plan);
        var cue = game.Object("AirstripCue");
        Assert.True(cue.Get<BoxCollider>() is { IsTrigger: true });
        Assert.Same(shot, cue.Get<ShotCue>()!.shot);
    }

    [Fact]
    public void Warehouse_DoorOpensForTheVan_InLevelThree()
    {
        var game = new GameplayHarness(3, driveCampaign: true);
        var sensor = game.Scene.Objects.Single(candidate => candidate.Get<dooropen>() is not null);
        var door = sensor.Get<dooropen>()!;
        Assert.NotNull(door.door1);
        Assert.NotNull(door.particels1);
        // The tag matches the one the patrol vehicles must have in level 1.
        Assert.Equal("open", game.Object("Model_Cars_Van_Deliver").Tag);
    }

    /// <summary>
    /// The chains of levels 1, 5 and 7 start in the patrol vehicle chosen on the selection screen; all
    /// three carry the checkpoint script, and the copy parked at the hand-over looks like the chosen one,
    /// the menu's tint included.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 2, 3, "Car_Body")]
    [InlineData(5, 0, 1, 1, 1, "carMesh001")]
    [InlineData(7, 34, 36, 0, 4, "Car_Body")]
    public void CheckpointChain_StartsInTheChosenPatrolVehicle_AndParksALookalike(int level, int slot, int copySlot, int carsno, int tint, string tinted)
    {
        // The selection must be written before the harness is built, since booting the level is
        // what reads it into the scene.
        GameManager.Instance.carsno = carsno;
        GameManager.Instance.bus_Number = tint;
        var game = new GameplayHarness(level, driveCampaign: true);
        game.Harness.Step(2);
        var patrol = game.Object("walk animation -2").Get<policeman>()!.player;
        var chosen = patrol[carsno]!;
        Assert.True(chosen.ActiveInHierarchy);
        Assert.All(patrol, car => Assert.NotNull(car!.Get<GameWin>()));
        var cars = chosen.Get<GameWin>()!.cars;
        // The carrier's own table must list the vehicle itself: slot 0 in levels 1 and 5, slot 34
        // in level 7.
        Assert.Same(chosen, cars[slot]);

        // Of the tints used here, 1 is red and 3 is blue. The 4 of level 7 falls into the last
        // arm, yellow, as any other number would.
        var menuColour = tint switch
        {
            1 => new Engine.Color(1f, 0f, 0f, 1f),
            3 => new Engine.Color(0f, 0f, 1f, 1f),
            _ => new Engine.Color(1f, 235f / 255f, 4f / 255f, 1f),
        };
        Assert.Equal(menuColour, chosen.Transform.FindChild(tinted)!.GameObject.Get<MeshRenderer>()!.Material.Color);
        var copy = cars[copySlot]!;
        // The copy names its painted part differently: "Body" where the chosen vehicle has
        // "Car_Body", and "Cabin" where it has "carMesh001".
        Assert.Equal(menuColour, copy.Transform.FindChild(tinted == "Car_Body" ? "Body" : "Cabin")!.GameObject.Get<MeshRenderer>()!.Material.Color);
        Assert.Equal(chosen.Get<BoxCollider>()!.Size.Z, copy.Get<BoxCollider>()!.Size.Z);
    }

    /// <summary>
    /// Gives null for an empty array, so that the NotNull check reports it instead of an index
    /// error.
    /// </summary>
    private static GameObject? At(GameObject?[] array) => array.Length > 0 ? array[0] : null;

    /// <summary>
    /// Walks up from the parent, so an object does not count as being under itself, and a part at
    /// the root gives false.
    /// </summary>
    private static bool Under(GameObject part, GameObject whole)
    {
        for (var at = part.Transform.Parent; at is not null; at = at.Parent)
            if (at.GameObject == whole) return true;
        return false;
    }

    /// <summary>
    /// Keeps the order of Scene.Objects, which decides the carrier the checkpoint test takes as its
    /// first.
    /// </summary>
    private static List<GameWin> Carriers(Scene scene)
    {
        var found = new List<GameWin>();
        foreach (var candidate in scene.Objects)
            if (candidate.Get<GameWin>() is { } carrier) found.Add(carrier);
        return found;
    }

    private static void AssertStepResolves(GameWin gameWin, MissionStep step, string trigger)
    {
        // These acts are dealt with before any target is resolved. The first group needs nothing
        // from the scene, and the control acts need pads 0 to 3 plus the one numbered in
        // step.From.
        switch (step.Act)
        {
            case Act.Stage or Act.Complete or Act.CompleteLater or Act.PauseButtonOff:
                return;
            case Act.HideControls or Act.RestoreControls:
                foreach (int index in (int[])[0, 1, 2, 3, step.From]) Assert.NotNull(gameWin.bikecontrol[index]);
                return;
        }
        // An index outside its array throws inside Resolve, before the message below can be built;
        // the message covers slots that exist but are empty.
        var target = Resolve(gameWin, step.Target);
        Assert.True(target is not null, $"{trigger}: {step.Act} finds nothing at {step.Target.Slot} {step.Target.Index}");
        // Acts not listed here need only a target that exists, which has just been checked.
        switch (step.Act)
        {
            case Act.Park or Act.Release:
                Assert.True(target!.Get<RigidBody>() is not null, $"{trigger}: {target.Name} has no rigid body");
                break;
            case Act.Drive:
                // Both ends are included: From 4 and To 6 checks pads 4, 5 and 6. If From is
                // greater than To, nothing is checked.
                for (int index = step.From; index <= step.To; index++) Assert.NotNull(gameWin.bikecontrol[index]?.Get<Controller_bike_qel>());
                break;
            case Act.Picture:
                Assert.NotNull(target!.Get<UiImage>());
                break;
            case Act.ShowIcon or Act.HideIcon:
                Assert.NotNull(target!.Get<MinimapIcon>());
                break;
        }
    }

    /// <summary>
    /// Map, Wall, Plan and the last arm ignore the index. Any slot without an arm of its own
    /// resolves to gameWin.car, so a new slot needs an arm here or its steps are checked against
    /// the wrong object.
    /// </summary>
    private static GameObject? Resolve(GameWin gameWin, Ref target) => target.Slot switch
    {
        Slot.Cars => gameWin.cars[target.Index],
        Slot.Arrows => gameWin.arrows[target.Index],
        Slot.Stops => gameWin.stops[target.Index],
        Slot.Controls => gameWin.controls[target.Index],
        Slot.Bikes => gameWin.bikecontrol[target.Index],
        Slot.Planes => gameWin.planecontrol[target.Index],
        Slot.Map => gameWin.map,
        Slot.Wall => gameWin.wall,
        Slot.Plan => gameWin.plan,
        _ => gameWin.car,
    };
}
