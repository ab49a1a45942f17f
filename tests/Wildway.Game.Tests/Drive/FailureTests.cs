/*
 * Plays drives to their losing ends and checks the result text the pilot reports along with the
 * static State flags. A test builds a DriveRun for its level, brings about the losing situation by
 * moving an object or leaving the controls alone, and steps until a result comes. Two tests let
 * PlayFor run the drive; the others replace the run's own pilot with one that flies IdleOnTheRoad,
 * and step the harness themselves. In those loops BeforeFrame comes ahead of Step, so the pilot's
 * input is in place for the frame it is meant for.
 */
using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;
using Wildway.Game.Autoplay.Drive;
using Wildway.Game.Missions;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Drive;

/// <summary>The ways a drive is lost, each played out in the level that forbids it.</summary>
public sealed class FailureTests : FreshGame
{
    [Fact]
    public void Level6_EndsInGameOver_WhenTheSuvMeetsTheTownsTraffic()
    {
        var run = new DriveRun(6);
        var suv = run.Game.Object("Model_Cars_SUV");
        var civilian = run.Game.Object("Civilian0");
        run.Game.Harness.Step();
        var path = civilian.Get<PathFollower>()!;
        var ahead = path.Waypoints[path.NextIndex];
        // Puts the SUV 9 units along the civilian's line to its next waypoint, so the traffic runs
        // into it: a car at z = 0 heading for z = 30 finds the SUV at z = 9. A car exactly on its
        // waypoint would give Normalize a zero vector and a NaN position.
        suv.Transform.Position = civilian.Transform.Position + Vector3.Normalize(ahead - civilian.Transform.Position) * 9f;
        Assert.Equal("result: level 6 game over", run.PlayFor(20f));
        Assert.False(State.gamewin);
    }

    [Fact]
    public void Level6_EndsInGameOver_WhenTheSuvDrivesIntoTheMarketSquare()
    {
        var run = new DriveRun(6);
        run.Game.Harness.Step();
        run.Game.Object("Model_Cars_SUV").Transform.Position = new Vector3(0f, 0.1f, 180f);
        Assert.Equal("result: level 6 game over", run.PlayFor(10f));
        Assert.True(State.gameover);
    }

    [Fact]
    public void Level5_EndsInLevelOver_WhenTheHelicopterFallsBehindTheConvoy()
    {
        var run = new DriveRun(5);
        // The condition also flies the bot, as StepUntil by itself only steps the game. A
        // helicopter without a ring component fails the pattern and the wait goes on.
        Assert.True(run.Game.Harness.StepUntil(() =>
        {
            run.Pilot.BeforeFrame();
            return run.Game.Object("HelicopterOH58(Clone)").Get<ring>() is { check: true };
        }, 60 * 90), "the escort never began");
        // From here the helicopter hovers where it is while the convoy drives off.
        var idle = new Pilot(run.Game.Harness.Runtime, run.Report, 5, new IdleOnTheRoad());
        var harness = run.Game.Harness;
        for (int frame = 0; frame < 60 * 60 && !idle.IsFinished; frame++)
        {
            // Clears whatever the first pilot left on the stick, before the idle pilot gets its
            // turn to answer a dialog.
            harness.Runtime.Input.Stick = Vector2.Zero;
            idle.BeforeFrame();
            harness.Step();
        }
        Assert.Equal("result: level 5 level over", idle.LastResult);
        Assert.True(State.gameover);
        Assert.False(State.gamewin);
    }

    [Fact]
    public void Level8_EndsInTimeOver_WhenTheClockRunsOutBeforeTheLastBay()
    {
        var run = new DriveRun(8);
        var harness = run.Game.Harness;
        Assert.True(harness.StepUntil(() => State.b_IsTimeEnable, 60 * 10), "the hand-over never started the clock");
        // Precision 0 compares whole numbers, so a clock that has already ticked down to 2.98
        // still passes as 3.
        Assert.Equal(3f, State.f_Munites, 0);
        var idle = new Pilot(harness.Runtime, run.Report, 8, new IdleOnTheRoad());
        for (int frame = 0; frame < 60 * 200 && !idle.IsFinished; frame++)
        {
            idle.BeforeFrame();
            harness.Step();
        }
        Assert.Equal("result: level 8 time over", idle.LastResult);
        Assert.True(State.b_IsGameOver);
        Assert.Equal(1, State.b);
    }

    [Fact]
    public void Level8_BurnsThenEndsInGameOver_WhenThePropellerHitsAStreet()
    {
        var run = new DriveRun(8);
        var harness = run.Game.Harness;
        var plane = run.Game.Object("Model_Cars_Van_Deliver").Get<GameWin>()!.planecontrol[1]!;
        var controls = run.Game.Object("GamePlay").Get<PlayerControl>()!;
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return controls.Driven == plane; }, 60 * 120), "the plane was never handed over");

        // Lined up on the village street, its nose a metre from a house on the west side, and given full power.
        var house = run.Scene.Objects.First(candidate => candidate.Tag == "Street"
            && candidate.Transform.Position is { X: < -668f, Z: > 150f }).Get<BoxCollider>()!;
        // Starts from the house's east face: with a centre at x = -680 and a half-width of 5, the
        // face is at -675 and the plane stands at -668.1. The yaw of -90 then turns its +Z nose
        // towards -X, at the wall.
        var face = house.WorldCenter with { Y = 0 } + new Vector3(house.WorldHalfExtents.X + 6.9f, 0f, 0f);
        plane.Transform.Position = face;
        plane.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var fire = plane.Transform.FindChild("AircraftPropeller")!.GameObject.Get<gameover>()!.fire!;
        var idle = new Pilot(harness.Runtime, run.Report, 8, new IdleOnTheRoad());
        // Set once and left, because no pilot runs during the wait for the fire and nothing
        // overwrites it.
        harness.Runtime.Input.Stick = new Vector2(0f, 1f);
        // Off the brake the bot may have held, waiting on the runway for the sky gates to come into view.
        harness.Runtime.Input.SetKey(Key.Space, false);
        Assert.True(harness.StepUntil(() => fire.ActiveSelf, 60 * 5), "the propeller never met the house");
        Assert.True(State.gameover);
        harness.Runtime.Input.Stick = Vector2.Zero;

        // Adds up the time from the fire's start until the dialog shows, which must come to about
        // 2 seconds.
        float burning = 0f;
        for (int frame = 0; frame < 60 * 5 && !idle.IsFinished; frame++)
        {
            idle.BeforeFrame();
            harness.Step();
            if (!GameDialogInView(run.Scene)) burning += harness.FrameTime;
        }
        Assert.Equal("result: level 8 game over", idle.LastResult);
        Assert.InRange(burning, 1.95f, 2.1f);
        Assert.False(State.gamewin);
    }

    /// <summary>
    /// The comparison is exact, so a dialog at any other height counts as out of view.
    /// </summary>
    private static bool GameDialogInView(Scene scene) => scene.FindAny("GameOverDialog")!.Transform.LocalPosition.Y == 0f;

    /// <summary>A player who lets go of the controls and only answers the dialog that comes.</summary>
    private sealed class IdleOnTheRoad : IPilotLeg
    {
        private readonly DriveLeg _answers = new();

        public bool Drives(Scene scene) => _answers.Drives(scene);

        public void Drive(Scene scene, PilotHands hands, Pilot pilot)
        {
            // Answers only while time is frozen; a dialog that left the clock running would get no
            // reply.
            if (scene.Runtime.Clock.TimeScale == 0f) _answers.Drive(scene, hands, pilot);
        }
    }
}
