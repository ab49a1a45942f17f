/*
 * Plays the drive campaign's levels headless and checks the result line as well as the scene's
 * state at chosen moments. A DriveRun wraps one level with its scene, harness and pilot. A test
 * either lets PlayFor run the bot for a number of seconds, or steps frames itself and calls the
 * pilot's BeforeFrame ahead of each one, so that it can stop where a condition first holds. The
 * colour test has no bot and builds its GameplayHarness directly. Cases differ by level, chosen
 * vehicle or menu colour, and most end on the exact "result:" text.
 */
using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Play;
using Wildway.Game.Play.Controls;
using Wildway.Game.Scenes.Gameplay.Drive;
using Wildway.Game.Tests.Drive;
using Wildway.Game.Tests.Missions;

namespace Wildway.Game.Tests.Playthroughs;

public sealed class DrivePlaythroughTests : FreshGame
{
    /// <summary>
    /// Each level gets up to 300 s of play, and the returned text has to match exactly. Level 8 is
    /// the last of the first campaign and reports "game complete", while levels 9 and 10 report a
    /// plain "complete" again.
    /// </summary>
    [Theory]
    [InlineData(1, "result: level 1 complete")]
    [InlineData(2, "result: level 2 complete")]
    [InlineData(3, "result: level 3 complete")]
    [InlineData(4, "result: level 4 complete")]
    [InlineData(5, "result: level 5 complete")]
    [InlineData(6, "result: level 6 complete")]
    [InlineData(7, "result: level 7 complete")]
    [InlineData(8, "result: level 8 game complete")]
    [InlineData(9, "result: level 9 complete")]
    [InlineData(10, "result: level 10 complete")]
    public void Bot_CompletesLevel_ByTheGuidanceItShows(int level, string expected)
    {
        var run = new DriveRun(level);
        Assert.Equal(expected, run.PlayFor(300f));
        // The parking bay's "?" on every contact is a diagnostic line, not an error.
        Assert.Empty(run.Game.Harness.Log.Errors);
    }

    /// <summary>
    /// Level 1 ends at the terminal: the bus parked in stand 1 stops, the terminal view takes over from
    /// the vehicle camera with the play controls gone, and 4 s later the level-complete dialog is
    /// requested and slides in over that same view.
    /// </summary>
    [Fact]
    public void Level1_PlaysTheTerminalShot_BeforeTheLevelCompleteDialog()
    {
        // The recorder has to be listening on GamePlay before the first frame is stepped, because
        // the test later relies on Requests being empty while the terminal shot runs.
        var dialogs = new DialogRecorder();
        var run = new DriveRun(1);
        dialogs.Listen(run.Game.Object("GamePlay"));
        var harness = run.Game.Harness;
        var check = run.Game.Object("Stand1").Get<checkDistance>()!;
        var view = check.camers[1]!;
        // The condition also drives the bot: it calls BeforeFrame each time it is asked, so
        // without that call the bus would stand still and the wait would run out. The limit is
        // 12,000 frames, or 200 s at 60 frames a second.
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return view.ActiveSelf; }, 60 * 200), "the terminal view never came");

        var bus = check.player!;
        Assert.True(bus.Get<Engine.Physics.RigidBody>()!.IsKinematic, "the full bar stops the bus");
        Assert.InRange(Vector3.Distance(bus.Transform.Position, check.Transform.Position), 0f, 2f);
        Assert.Same(view, DrawingCamera(run));
        Assert.False(check.camers[0]!.ActiveSelf);
        // The pause button's object is only looked up here, with its Button and Renderer
        // components checked separately, whereas the parts further down are checked as whole
        // inactive objects.
        Assert.False(run.Game.Object("PauseBtn").Get<Engine.Ui.Button>()!.Enabled);
        Assert.False(run.Game.Object("PauseBtn").Get<Engine.Rendering.Renderer>()!.Enabled);
        Assert.True(harness.Runtime.Audio.Paused);
        // The three driving pads are hidden by a zero scale rather than by being switched off, so
        // ActiveSelf would not show the change.
        Assert.All([check.race, check.brake, check.streeing], pad => Assert.Equal(Vector3.Zero, pad!.Transform.LocalScale));
        Assert.All([check.man, check.map, check.particels[0], check.bar, run.Game.Object("Stop1"), run.Game.Object("HintSlider")],
            part => Assert.False(part!.ActiveSelf));
        Assert.Empty(dialogs.Requests);

        // Adds up frame time from the first frame of the terminal view until a dialog is
        // requested. The request is checked before the addition, so the frame that finds it is not
        // counted, and the camera is checked on every counted frame.
        float shotFor = 0f;
        Assert.True(harness.StepUntil(() =>
        {
            run.Pilot.BeforeFrame();
            if (dialogs.Requests.Count > 0) return true;
            shotFor += harness.FrameTime;
            Assert.Same(view, DrawingCamera(run));
            return false;
        }, 60 * 10));
        // The 0.05 s either side of 4 s is three frames at 60 frames a second, which leaves room
        // for the step on which the wait starts and ends.
        Assert.InRange(shotFor, 3.95f, 4.05f);
        Assert.Equal([LevelDialog.LevelComplete], dialogs.Requests);

        // Carries on with the same run, giving the dialog time to slide in and the pilot time to
        // report. A DialogHeight of 0 then means the dialog has arrived at its resting place.
        Assert.Equal("result: level 1 complete", run.PlayFor(30f));
        Assert.Same(view, DrawingCamera(run));
        Assert.True(run.Game.Object("lyrCamera").ActiveInHierarchy, "the overlay camera draws the dialog");
        Assert.Equal(0f, run.Game.DialogHeight("LevelCompleteDialog"));
    }

    /// <summary>The world camera the window draws through: the highest depth, then the one switched on last.</summary>
    private static GameObject? DrawingCamera(DriveRun run)
    {
        // Overlay, disabled and inactive cameras are skipped, and null comes back if none is left.
        // Depth decides first: depth 1 beats depth 0 however early it was switched on. At equal
        // depth, a camera activated on frame 500 beats one from frame 10, and on a full tie the
        // later one in scene order wins because of the >=.
        Camera? best = null;
        foreach (var candidate in run.Scene.Objects)
        {
            if (candidate.Get<Camera>() is not { IsOverlay: false, IsActiveAndEnabled: true } camera) continue;
            if (best is null || camera.Depth > best.Depth || (camera.Depth == best.Depth && camera.ActivatedFrame >= best.ActivatedFrame)) best = camera;
        }
        return best?.GameObject;
    }

    /// <summary>
    /// Stops the bot the moment the player control hands over from the plane to the second van,
    /// then feeds the input by hand to show that the plane no longer answers to it.
    /// </summary>
    [Fact]
    public void Level8_PlaneComesToRestAndLetsGo_OnceTheSecondVanHasTheControls()
    {
        var run = new DriveRun(8);
        var harness = run.Game.Harness;
        var gameWin = run.Game.Object("Model_Cars_Van_Deliver").Get<GameWin>()!;
        var plane = gameWin.planecontrol[1]!;
        var secondVan = gameWin.cars[17]!;
        var controls = run.Game.Object("GamePlay").Get<PlayerControl>()!;
        // The handover is recognised by reference: Driven must be the very object in cars[17]. The
        // limit is 9,000 frames, or 150 s at 60 frames a second.
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return controls.Driven == secondVan; }, 60 * 150),
            "the far strip never handed over to the van");
        Assert.Equal(4, State.i);
        Assert.Same(secondVan, run.Game.Object("MiniMap").Get<Engine.Kits.Minimap>()!.Target);

        // Full power and nose up, held as a player would who has not noticed the change.
        var input = harness.Runtime.Input;
        // BeforeFrame is not called from here on, so the stick and the key stay as set through
        // both waits below.
        input.Stick = new System.Numerics.Vector2(0f, 1f);
        input.SetKey(Engine.Input.Key.LeftShift, true);
        // Three seconds let the plane roll out and stop. The position taken then is compared
        // exactly with the one two seconds later, so even a slow creep would fail the test.
        harness.StepSeconds(3f);
        var rest = plane.Transform.Position;
        harness.StepSeconds(2f);
        var flight = plane.Get<PlaneFlight>()!;
        Assert.Equal(0f, flight.Speed);
        Assert.Equal(0f, flight.Power);
        Assert.Equal(rest, plane.Transform.Position);
        Assert.True(plane.Transform.Position.Y < 0.05f, "the plane rests on its wheels");
        // The same held input must move the van, which shows that the controls went over to it and
        // were not simply switched off.
        Assert.True(secondVan.Get<Engine.Kits.Vehicles.VehicleController>()!.Speed > 3f, "the van drives off with the controls");
    }

    /// <summary>Level 2's draw picks which of the three checks finds the smuggler; every draw ends in the level-complete dialog.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Bot_CompletesTheRoadsideChecks_WhicheverDriverIsTheSmuggler(int draw, int checks)
    {
        // The officer is found first and then waited for until active. Only then is the draw
        // overwritten, before the bot plays on, so that the case decides the outcome and not
        // chance.
        var run = new DriveRun(2);
        var officer = run.Scene.FindAny("walk animation -2")!;
        Assert.True(run.Game.Harness.StepUntil(() => { run.Pilot.BeforeFrame(); return officer.ActiveInHierarchy; }, 60 * 60));
        var checksOf = officer.Get<policeman>()!;
        checksOf.random = draw;
        Assert.Equal("result: level 2 complete", run.PlayFor(240f));
        // The count is the draw plus one: draw 0 finds the smuggler at the first check, draw 2 at
        // the third.
        Assert.Equal(checks, checksOf.i);
    }

    /// <summary>
    /// Levels 1, 5 and 7 check one driver on the way, in whichever patrol vehicle was chosen: the first
    /// checkpoint stays shut until the officer is back in the car, the driver is let go, and the chain
    /// then runs to the end.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Collider1")]
    [InlineData(5, 1, "Collider5")]
    [InlineData(7, 2, "Collider71")]
    public void Bot_ChecksOneDriverOnTheWay_BeforeTheCheckpointChain(int level, int carsno, string firstCheckpoint)
    {
        var run = new DriveRun(level, carsno);
        var checks = run.Game.Object("walk animation -2").Get<policeman>()!;
        var gate = run.Game.Object(firstCheckpoint);
        // Stops as soon as the check counter reaches 1, while the officer is still out, which is
        // the moment when the first checkpoint must still be inactive. By the end of the level the
        // counter must still be 1, so no second driver was checked.
        Assert.True(run.Game.Harness.StepUntil(() => { run.Pilot.BeforeFrame(); return checks.i == 1; }, 60 * 60), "no driver was checked");
        Assert.False(gate.ActiveInHierarchy, "the chain waits for the check");
        Assert.Equal($"result: level {level} complete", run.PlayFor(300f));
        Assert.Equal(1, checks.i);
        Assert.Equal(1, checks.b);
        Assert.True(gate.ActiveInHierarchy);
        // The released driver differs by level. Level 1 loses the minimap icon on truckk, while
        // levels 5 and 7 lose the collider on Car11 and the icon on ca-1.
        if (level == 1) Assert.Null(run.Game.Object("truckk").Get<Engine.Kits.MinimapIcon>());
        else
        {
            Assert.Null(run.Game.Object("Car11").Get<Engine.Physics.BoxCollider>());
            Assert.Null(run.Game.Object("ca-1").Get<Engine.Kits.MinimapIcon>());
        }
        Assert.Empty(run.Game.Harness.Log.Errors);
    }

    /// <summary>The vehicle chosen on the selection screen is the one the driver checks are driven in, stop button and boarding included.</summary>
    [Theory]
    [InlineData(1, VehicleKind.Suv)]
    [InlineData(2, VehicleKind.Truck)]
    public void DriverChecks_AreDrivenInTheChosenVehicle(int carsno, VehicleKind kind)
    {
        var run = new DriveRun(4, carsno);
        var chosen = run.Game.Object("walk animation -2").Get<policeman>()!.player[carsno]!;
        // Both cases expect the same object name, so the name cannot tell the vehicles apart. The
        // collider's length along Z, compared with the model size of the expected kind, does.
        Assert.Equal("Model_Cars_SUV", chosen.Name);
        Assert.True(chosen.ActiveInHierarchy);
        Assert.Equal(Models.SizeOf(kind).Length, chosen.Get<Engine.Physics.BoxCollider>()!.Size.Z);
        Assert.Equal("result: level 4 complete", run.PlayFor(240f));
        Assert.True(chosen.ActiveInHierarchy, "boarding brings the chosen vehicle back");
    }

    /// <summary>
    /// The expected colour is given as red, green and blue from 0 to 1. Colour 4 is written as
    /// 235/255 and 4/255, about 0.92 and 0.016, and the match is exact. The tinted part has another
    /// name for colour 1 than for 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, "carMesh001", 1f, 0f, 0f)]
    [InlineData(3, "Car_Body", 0f, 0f, 1f)]
    [InlineData(4, "Car_Body", 1f, 235f / 255f, 4f / 255f)]
    public void PlayersVehicle_TakesTheMenusColour(int colour, string part, float red, float green, float blue)
    {
        // The number is set on the shared GameManager before the harness is built, so it is in
        // place when the gameplay scene starts. The two frames stepped afterwards let start-up
        // work run before the material is read.
        Wildway.Game.Core.GameManager.Instance.bus_Number = colour;
        var game = new GameplayHarness(1, driveCampaign: true);
        game.Harness.Step(2);
        var tint = game.Object(part).Get<Engine.Rendering.MeshRenderer>()!.Material.Color;
        Assert.Equal(new Engine.Color(red, green, blue, 1f), tint);
        Assert.True(game.Object("PauseBtn").Get<Engine.Ui.Button>()!.Enabled, "the pause button works in a drive");
    }
}
