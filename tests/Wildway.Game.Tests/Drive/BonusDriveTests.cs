/*
 * Plays the two bonus drives, levels 9 and 10, in the full gameplay scene. Some tests step to
 * fixed moments and look at which camera, vehicle or prop is active; the trail test instead lets
 * the autopilot drive the whole errand. Waits are written in seconds or in frames at 60 a second,
 * and many assertions depend on the opening shot being over after about 8 s, when the player has
 * the road.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Drive;

public sealed class BonusDriveTests : FreshGame
{
    /// <summary>
    /// Each target is written as "object:parent", so the row also fixes which level root the
    /// collider hangs under.
    /// </summary>
    [Theory]
    [InlineData(9, "CameraLevel6", new[] { "Collider13:Level9", "Collider14:Level91", "Collider15:Level92", "Collider16:Level93" })]
    [InlineData(10, "CameraLevel5", new[] { "Collider17:Level10" })]
    public void BonusDrive_OpensOnTheDairyShot_ThenHandsTheRoadToThePlayer(int level, string shotCamera, string[] targets)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        foreach (var target in targets)
        {
            var (name, root) = (target.Split(':')[0], target.Split(':')[1]);
            Assert.Same(game.Object(root).Transform, game.Object(name).Transform.Parent);
        }
        // One second in, the opening shot must hold the view; by 8 s it must have given it back to
        // the main camera.
        game.Harness.StepSeconds(1f);
        Assert.True(game.Object(shotCamera).ActiveInHierarchy, "the dairy shot is on");
        Assert.False(game.Object("ZRVMainCamera").ActiveInHierarchy);

        game.Harness.StepSeconds(7f);
        Assert.False(game.Object(shotCamera).ActiveInHierarchy);
        Assert.True(game.Object("ZRVMainCamera").ActiveInHierarchy);
        // A kinematic body ignores forces, so the flatbed could not be driven if it were still in
        // that state after the shot.
        if (level == 9) Assert.False(game.Object("Model_Trucks_Flatbed").Get<RigidBody>()!.IsKinematic);

        game.Harness.Click("PauseBtn");
        // Gives the pause dialog time to come up before its menu button is clicked.
        game.Harness.StepSeconds(1f);
        Assert.True(GameManager.Instance.pause);
        game.Harness.Click("PauseDialogMenu");
        game.Harness.Step(2);
        Assert.Equal(0, game.Harness.Runtime.Scenes.CurrentIndex);
    }

    [Theory]
    [InlineData(9, "Model_Trucks_Flatbed")]
    [InlineData(10, "Model_Cars_Sedan")]
    public void BonusDrive_ViewButton_ShowsTheRoadsideCamerasInTurn_WhileTheControlsStillDrive(int level, string vehicle)
    {
        var game = new GameplayHarness(level, driveCampaign: true);
        var harness = game.Harness;
        var views = new[] { game.Object("SceneryView1"), game.Object("SceneryView2"), game.Object("SceneryView3") };
        harness.StepSeconds(8f);
        // The cycle runs in the background, but no roadside camera may show until the button asks
        // for it.
        Assert.All(views, view => Assert.False(view.ActiveInHierarchy));

        harness.Click("ViewBtn");
        harness.Step();
        // The cycle has run since the level started: 8 s in, the first camera still has the view.
        AssertShowing(views, 0);
        Assert.Same(game.Object(vehicle), game.Object("GamePlay").Get<PlayerControl>()!.Driven);
        var toVehicle = game.Object(vehicle).Transform.Position - views[0].Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toVehicle), views[0].Transform.Forward) > 0.99f, "the roadside camera looks at the vehicle");

        // The checks fall at about 11, 21 and 31 s of level time, which fits turns of ten seconds:
        // second camera, third camera, then the first again.
        harness.StepSeconds(3f);
        AssertShowing(views, 1);
        harness.StepSeconds(10f);
        AssertShowing(views, 2);
        harness.StepSeconds(10f);
        AssertShowing(views, 0);

        // A second click turns the roadside views off and gives the picture back to the chase
        // camera.
        harness.Click("ViewBtn");
        harness.Step();
        Assert.All(views, view => Assert.False(view.ActiveInHierarchy));
        Assert.True(game.Object("ZRVMainCamera").ActiveInHierarchy);
    }

    /// <summary>
    /// Angles are read as 0 to 360, so a small downward tilt comes back as a large number. This
    /// turns 357.85 into -2.15, which can be compared with a signed target.
    /// </summary>
    private static float Pitch(Wildway.Engine.Scenes.Transform arm) => arm.LocalEulerAngles.X > 180f ? arm.LocalEulerAngles.X - 360f : arm.LocalEulerAngles.X;

    /// <summary>
    /// Checks the hidden cameras too, so two active at once fail as surely as none.
    /// </summary>
    private static void AssertShowing(GameObject[] views, int shown)
    {
        for (int index = 0; index < views.Length; index++)
            Assert.True(views[index].ActiveInHierarchy == (index == shown), $"view {index + 1} is {(views[index].ActiveInHierarchy ? "on" : "off")}");
    }

    [Fact]
    public void BonusDrive_FarmBike_IsPutBackAtTheTrackStartByTheResetTrigger_AndRidesAgain()
    {
        var game = new GameplayHarness(9, driveCampaign: true);
        var harness = game.Harness;
        var bike = game.Object("FarmBike");
        var model = bike.Transform.FindChild("Model")!.GameObject;
        var start = bike.Transform.Position;
        float furthest = start.X;
        // Follows the bike until its model is hidden, which marks the reset, and notes the
        // furthest X on the way. The position has to be recorded while riding, because by the time
        // the wait ends the bike is already back at the start.
        Assert.True(harness.StepUntil(() =>
        {
            furthest = MathF.Max(furthest, bike.Transform.Position.X);
            return !model.ActiveSelf;
        }, 60 * 30), "the bike never reached the reset trigger");
        Assert.InRange(furthest, 140f, 152f);
        Assert.True(Vector3.Distance(start, bike.Transform.Position) < 0.5f, $"the bike stands at {bike.Transform.Position}");
        Assert.InRange(bike.Transform.LocalEulerAngles.Y, 89f, 91f);

        // After the pause the model is visible again and the bike has gone over 10 units, so it
        // restarts by itself and not merely reappears.
        harness.StepSeconds(2.1f);
        Assert.True(model.ActiveSelf);
        Assert.True(bike.Transform.Position.X > start.X + 10f, "the bike rides the track again");
        Assert.True(harness.StepUntil(() => !model.ActiveSelf, 60 * 30), "the second lap never ended");
    }

    [Theory]
    [InlineData(9, "ChurnCount", "Churns")]
    [InlineData(10, "LanternCount", "Lanterns")]
    public void Bot_CollectsTheTrailInOrder_ThenDeliversAtTheBayForTheLevel(int level, string counterName, string noun)
    {
        var run = new DriveRun(level);
        var harness = run.Game.Harness;
        var pickups = DriveSceneContractTests.Pickups(run.Game);
        // The arrow list is longer than the pickup list: arrow n leads to pickup n, and the last
        // one marks the delivery bay.
        var arrows = pickups[0].Get<Wildway.Game.Missions.rings_collect>()!.arrows;
        var counter = run.Game.Object(counterName).Get<UiText>()!;
        // Parked, nothing in the scene counts a pickup: only driving through one does.
        harness.StepSeconds(8f);
        Assert.Equal(0, GameManager.Instance.rings_collected);

        for (int count = 1; count <= pickups.Length; count++)
        {
            int wanted = count;
            // The condition also steers: StepUntil evaluates it as it steps, and BeforeFrame gives
            // the pilot its turn to set the controls.
            Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return GameManager.Instance.rings_collected >= wanted; }, 60 * 60),
                $"pickup {count} was never reached");
            Assert.Equal(count, GameManager.Instance.rings_collected);
            Assert.False(pickups[count - 1].ActiveSelf, $"pickup {count} still stands once counted");
            // Later pickups must all still stand, which proves the trail is taken in order and
            // that no drive past counts two at once.
            for (int later = count; later < pickups.Length; later++) Assert.True(pickups[later].ActiveSelf, $"pickup {later + 1} went before pickup {count}");
            Assert.Equal($"{noun} {count}/{pickups.Length}", counter.Text);
            // The arrows are checked one frame after the count changes, so the swap from the old
            // arrow to the next has had time to happen.
            harness.Step();
            Assert.True(arrows[count - 1]!.IsDestroyed, $"arrow {count - 1} outlives its pickup");
            Assert.True(arrows[count]!.ActiveSelf, $"arrow {count} does not show");
        }
        Assert.False(GameManager.Instance.gamewin, "the errand ends at the bay, not at the last pickup");
        Assert.Equal($"result: level {level} complete", run.PlayFor(120f));
        Assert.True(GameManager.Instance.gamewin);
        Assert.Equal(pickups.Length, GameManager.Instance.rings_collected);
        var bay = arrows[^1]!.Transform.FindChild("DeliveryZone")!;
        var vehicle = bay.GameObject.Get<TrailFinish>()!.vehicle!;
        // Height is dropped from both positions, so only the distance over the ground counts.
        Assert.InRange(Vector3.Distance(vehicle.Transform.Position with { Y = 0 }, bay.Position with { Y = 0 }), 0f, 6f);
    }

    [Fact]
    public void LevelNine_AirstripShot_PlaysAsTheFlatbedPassesAndHandsTheChaseViewBack()
    {
        var game = new GameplayHarness(9, driveCampaign: true);
        var harness = game.Harness;
        var chase = game.Object("ZRVMainCamera");
        var door = game.Object("HangarDoor");
        var quad = game.Object("AirstripQuad");
        var flatbed = game.Object("Model_Trucks_Flatbed");
        harness.StepSeconds(8f);
        Assert.False(door.Get<Wildway.Game.Missions.openplane>()!.Enabled);

        // Puts the flatbed straight on the cue, half a unit up, instead of driving there. The
        // times below are counted from this moment.
        flatbed.Transform.Position = game.Object("AirstripCue").Transform.Position + new Vector3(0, 0.5f, 0);
        harness.StepSeconds(4.5f);
        Assert.InRange(door.Transform.LocalEulerAngles.X, 30f, 41f);
        Assert.True(chase.ActiveInHierarchy, "the door opens in the chase view");

        // At 5.5 s the view has moved to the hangar and the player has no vehicle to drive; at 9.5
        // s it is with the quad, and by 13.5 s both view and vehicle are handed back.
        harness.StepSeconds(1f);
        Assert.False(chase.ActiveInHierarchy);
        Assert.True(game.Object("HangarView").ActiveInHierarchy);
        Assert.True(game.Object("Marshal").ActiveInHierarchy);
        Assert.Null(game.Object("GamePlay").Get<PlayerControl>()!.Driven);

        harness.StepSeconds(4f);
        Assert.False(game.Object("HangarView").ActiveInHierarchy);
        Assert.True(game.Object("QuadView").ActiveInHierarchy);
        Assert.True(quad.Transform.Position.Z < 200f, "the quad rides down the strip");

        harness.StepSeconds(4f);
        Assert.False(game.Object("QuadView").ActiveInHierarchy);
        Assert.True(chase.ActiveInHierarchy);
        Assert.Same(flatbed, game.Object("GamePlay").Get<PlayerControl>()!.Driven);

        var plane = game.Object("CropDuster");
        var barrier = game.Object("StripBarrier").Transform;
        // The rest of the scene is timed from the moment the quad disappears, since its ride has
        // no fixed length in this test.
        Assert.True(harness.StepUntil(() => !quad.ActiveSelf, 60 * 10), "the quad is never put away at the strip's end");
        Assert.False(game.Object("Marshal").ActiveSelf);
        Assert.True(chase.ActiveInHierarchy, "the take-off plays in the chase view");
        // The plane must still be waiting 3 s after that and be following its path at 8 s.
        harness.StepSeconds(3f);
        Assert.False(plane.Get<PathFollower>()!.Enabled);

        harness.StepSeconds(5f);
        Assert.InRange(game.Object("Windsock").Transform.LocalEulerAngles.Y, 179f, 181f);
        Assert.True(plane.Get<PathFollower>()!.Enabled);
        // The barrier is awaited by angle because its settling time is not fixed here; -2.15
        // degrees is read through Pitch, as the raw angle would be about 357.85.
        Assert.True(harness.StepUntil(() => MathF.Abs(Pitch(barrier) + 2.15f) < 0.1f, 60 * 10), $"the barrier stops at {Pitch(barrier)}");
        Assert.True(harness.StepUntil(() => !plane.ActiveSelf, 60 * 60), "the crop-duster is never put out of sight");
        // The plane has to be well up before it is hidden, so that it does not vanish from the
        // runway.
        Assert.True(plane.Transform.Position.Y > 50f);
    }

    [Fact]
    public void BonusDrives_PlayAtHoursOfTheirOwn()
    {
        var skies = new List<Engine.Color>();
        foreach (int level in (int[])[9, 10])
        {
            var game = new GameplayHarness(level, driveCampaign: true);
            skies.Add(game.Scene.FindComponent<Engine.Rendering.Atmosphere>()!.Sky);
        }
        // Each level is loaded in a harness of its own, and the sky colour stands for the hour it
        // plays at.
        Assert.NotEqual(skies[0], skies[1]);
    }
}
