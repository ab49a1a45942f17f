/*
 * Lets the autopilot play whole missions and checks, frame by frame, what the chase camera keeps
 * in the picture besides the vehicle it follows. Each loop gives the pilot its turn, steps one
 * frame and then inspects the camera, skipping frames with no subject. A minimum count of framed
 * frames at the end keeps a camera that never picks a subject from passing.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Tests.FrontEnd;

namespace Wildway.Game.Tests.Drive;

public sealed class ChaseViewTests : FreshFrontEnd
{
    /// <summary>While the SUV is followed the chase view frames a getaway car that is still running, never one rammed to a stop, until the level is
    /// won.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 0)]
    public void RammingChase_FramesAGetawayCarStillRunning_AsTheBotRamsThemAll(int level, int mission)
    {
        // The mission is chosen before the run is built, so that the level comes up with it.
        DriveVariant.Set(level, mission);
        var run = new DriveRun(level);
        var chase = run.Game.Object("ZRVMainCamera").Get<ChaseCamera>()!;
        var suv = run.Game.Object("Model_Cars_SUV");
        var ram = suv.Get<carhealth>()!;
        // The order matters: a car's index here is also the index of its stopped flag in the loop,
        // Car1 with check, Car2 with check1 and Car3 with check2.
        GameObject?[] cars = [run.Scene.FindAny("Car1"), run.Scene.FindAny("Car2"), run.Scene.FindAny("Car3")];
        int framed = 0;
        // Gives up after 240 s at 60 frames a second, so a stuck pilot fails on the result below
        // and does not hang the test.
        for (int frame = 0; frame < 60 * 240 && !run.Pilot.IsFinished; frame++)
        {
            // The view picks at the start of a frame; a car the frame's ram stops drops out of it on the next.
            bool[] stoppedBefore = [ram.check, ram.check1, ram.check2];
            run.Pilot.BeforeFrame();
            run.Game.Harness.Step();
            if (chase.Subject is not { } subject) continue;
            Assert.Same(suv, chase.Target);
            int index = Array.IndexOf(cars, subject);
            Assert.True(index >= 0, $"{subject.Name} is not a getaway car");
            Assert.False(stoppedBefore[index], $"{subject.Name} was rammed to a stop and still framed");
            framed++;
        }
        Assert.Equal($"result: level {level} complete", run.Pilot.LastResult);
        Assert.True(framed > 60 * 10, $"framed for only {framed} frames");
    }

    [Fact]
    public void Escort_FramesTheConvoysTruck_OnlyOnceTheConvoyIsUnderWay()
    {
        var run = new DriveRun(5);
        var chase = run.Game.Object("ZRVMainCamera").Get<ChaseCamera>()!;
        var helicopter = run.Game.Object("HelicopterOH58(Clone)");
        var escort = helicopter.Get<ring>()!;
        var truck = run.Game.Object("Convey");
        int framed = 0;
        for (int frame = 0; frame < 60 * 240 && !run.Pilot.IsFinished; frame++)
        {
            run.Pilot.BeforeFrame();
            run.Game.Harness.Step();
            if (chase.Subject is null) continue;
            Assert.Same(truck, chase.Subject);
            // The escort's flag is raised when the convoy sets off, so any framing before it is
            // too early.
            Assert.True(escort.check, "framed before the convoy set off");
            Assert.Same(helicopter, chase.Target);
            framed++;
        }
        Assert.Equal("result: level 5 complete", run.Pilot.LastResult);
        // At 60 frames a second this asks for more than 20 s with the truck in view.
        Assert.True(framed > 60 * 20, $"framed for only {framed} frames");
    }
}
