/*
 * Drives level 1 with the bot and checks how the road answers it: the depot barrier, the junction
 * light and its side car, and the switch of camera view. A separate test covers the pedal hints.
 * In the driven tests each StepUntil condition first lets the pilot act through BeforeFrame and
 * then reads the state awaited. Each wait starts where the last one ended, so their order has to
 * follow the route. The hint test has no pilot and measures movement with Travel.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Drive;

public sealed class RoadFurnitureTests : FreshGame
{
    [Fact]
    public void LevelOne_LiftsTheDepotBarrierForTheCar_AndTheBusWavesTheSideCarOff()
    {
        // The car is driven until the bus is handed over, and the lowest pitch of the barrier arm
        // is kept along the way.
        var run = new DriveRun(1);
        var arm = run.Game.Object("GateArm");
        var harness = run.Game.Harness;
        float lowest = 0f;
        Assert.True(harness.StepUntil(() =>
        {
            run.Pilot.BeforeFrame();
            float pitch = arm.Transform.LocalEulerAngles.X;
            // A pitch above 180 is read as its negative turn, so 275 counts as -85. Without this
            // the minimum would stay at 0 for an arm that swings the negative way.
            lowest = MathF.Min(lowest, pitch > 180f ? pitch - 360f : pitch);
            return run.Game.Object("Model_Bus").ActiveInHierarchy;
        }, 60 * 60), "the bus was never handed over");
        // This tests the furthest swing of the whole wait, so the arm may have come down again by
        // the time the bus appears.
        Assert.InRange(lowest, -91f, -80f);

        var sideCar = run.Game.Object("Car_2");
        // Taken before the light comes on, so the ten units checked below are measured from where
        // the car stood.
        var start = sideCar.Transform.Position;
        // The light has to be off here, or the next wait would end at once and prove nothing.
        Assert.False(run.Game.Object("pok").Get<Light>()!.Enabled);
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return run.Game.Object("pok").Get<Light>()!.Enabled; }, 60 * 30),
            "the junction light never came on");
        harness.StepSeconds(3f);
        Assert.True(sideCar.Get<PathFollower>()!.IsMoving);
        Assert.True((sideCar.Transform.Position - start).Length() > 10f);
    }

    [Fact]
    public void LevelOne_RaisesTheJunctionView_WhileTheBusPassesTheLight()
    {
        var run = new DriveRun(1);
        var harness = run.Game.Harness;
        var chase = run.Game.Object("ZRVMainCamera");
        var junction = run.Game.Object("JunctionView");
        var bus = run.Game.Object("Model_Bus");
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return junction.ActiveInHierarchy; }, 60 * 90), "the junction view never came up");
        Assert.False(chase.ActiveInHierarchy);
        // The bus's X places the switch on the route: the junction view comes up between 140 and
        // 160, and the chase view returns between 205 and 225.
        Assert.InRange(bus.Transform.Position.X, 140f, 160f);
        Assert.True(run.Game.Object("camerviewchange1").Get<BoxCollider>()!.Enabled);
        Assert.False(run.Game.Object("camerviewchange").Get<BoxCollider>()!.Enabled);

        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return chase.ActiveInHierarchy; }, 60 * 30), "the chase view never came back");
        Assert.False(junction.ActiveInHierarchy);
        Assert.InRange(bus.Transform.Position.X, 205f, 225f);
        Assert.False(bus.Get<camerviewchange>()!.check);
        // The same run plays on to its end, which shows that the level can still be completed
        // after both switches.
        Assert.Equal("result: level 1 complete", run.PlayFor(90f));
    }

    [Fact]
    public void LevelOne_PutsTheVanBackAtItsPost_AndTheLightOff_OnceTheVanIsDownTheSideRoad()
    {
        var run = new DriveRun(1);
        var harness = run.Game.Harness;
        var lamp = run.Game.Object("pok").Get<Light>()!;
        var van = run.Game.Object("Car_2");
        var post = van.Transform.Position;
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return lamp.Enabled; }, 60 * 90), "the junction light never came on");
        // The van has to be seen far down the side road first. Otherwise a van that never left
        // would also pass the check that it stands at its post.
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return van.Transform.Position.Z > 300f; }, 60 * 20),
            "the van never went down the side road");
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return !lamp.Enabled; }, 60 * 10), "the light never went off");
        Assert.True(Vector3.Distance(post, van.Transform.Position) < 0.01f, $"the van stands at {van.Transform.Position}");
        Assert.False(light1.check);
    }

    [Fact]
    public void LevelOne_HintSlider_HoldsThePedalHintsAtItsLeftEnd_AndLetsThemBobAgainAtItsRight()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var harness = game.Harness;
        var hints = game.Object("GamePlay").Get<hideIndication>()!.controls;
        var slider = game.Object("HintSlider").Get<Scrollbar>()!;
        harness.StepSeconds(1f);
        // A baseline: the hints must be seen to move before their stillness below means anything.
        Assert.True(Travel(harness, hints, 0.4f) > 0.05f, "the hints bob while the slider is at its right end");

        harness.Click("HintSlider");
        // Each click sends the slider to its other end, and half a second later its value must be
        // exactly 0 or 1.
        harness.StepSeconds(0.5f);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, Travel(harness, hints, 0.4f));

        harness.Click("HintSlider");
        harness.StepSeconds(0.5f);
        Assert.Equal(1f, slider.Value);
        Assert.True(Travel(harness, hints, 0.4f) > 0.05f, "the hints bob again");
    }

    /// <summary>The most any hint moves over the next few seconds of play.</summary>
    private static float Travel(Wildway.Engine.Testing.SceneHarness harness, GameObject?[] hints, float seconds)
    {
        // Positions are copied before stepping because the hints move on. Only the two ends of the
        // interval are compared, so a hint that bobbed out and back to the same place would count
        // as still.
        var before = new Vector3[hints.Length];
        for (int index = 0; index < hints.Length; index++) before[index] = hints[index]!.Transform.LocalPosition;
        harness.StepSeconds(seconds);
        float most = 0f;
        for (int index = 0; index < hints.Length; index++) most = MathF.Max(most, Vector3.Distance(before[index], hints[index]!.Transform.LocalPosition));
        return most;
    }
}
