/*
 * Checks how level 1 ends at stand 1, once with the bus set down in the stand at a given heading
 * and once with it driven in under throttle. Both tests activate the bus and clear its kinematic
 * flag themselves, so the first part of the level need not be played. The first then compares
 * every sign of completion, and the second follows the stand's cue as well.
 */
using System.Numerics;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Physics;
using Wildway.Game.Missions;
using Wildway.Game.Play;
using Wildway.Game.Scenes.Gameplay.Drive;
using Wildway.Game.Scenes.Gameplay.Drive.Levels;
using Wildway.Game.Tests.Missions;

namespace Wildway.Game.Tests.Drive;

/// <summary>
/// Level 1's stand 1 takes the bus only nose to the kerb: standing in the stand any other way fills
/// nothing. A bus driven in along the stand stops at the kerb's buffer where the checkpoint takes it,
/// and the stand's cue names the correction still needed, until the stand has stopped the bus.
/// </summary>
public sealed class TerminalStandTests : FreshGame
{
    /// <summary>
    /// A heading 15 degrees off is accepted and one 30 degrees off is not, so the limit lies
    /// between them. The 180 case is a bus standing tail first.
    /// </summary>
    [Theory]
    [InlineData(BusTerminal.ParkedHeading, true)]
    [InlineData(BusTerminal.ParkedHeading - 15f, true)]
    [InlineData(BusTerminal.ParkedHeading - 180f, false)]
    [InlineData(BusTerminal.ParkedHeading - 30f, false)]
    public void BusStandingInStandOne_CompletesOnlyNoseToTheKerb(float heading, bool completes)
    {
        var dialogs = new DialogRecorder();
        var game = new GameplayHarness(1, driveCampaign: true);
        // Listening starts before any stepping, so a dialog requested during the ten seconds is
        // recorded.
        dialogs.Listen(game.Object("GamePlay"));
        var check = game.Object("Stand1").Get<checkDistance>()!;
        var bus = game.Object("Model_Bus");
        bus.SetActive(true);
        bus.Get<RigidBody>()!.IsKinematic = false;
        // The bus stands half a unit from the stand's centre (0.4 and 0.3 along the axes), so
        // completion cannot depend on an exact position.
        bus.Transform.Position = BusTerminal.StandOne + new Vector3(0.4f, 0f, 0.3f);
        bus.Transform.EulerAngles = new Vector3(0f, heading, 0f);

        game.Harness.StepSeconds(10f);

        Assert.Equal(completes, check.camers[1]!.ActiveSelf);
        Assert.Equal(completes, bus.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(completes, State.gamewin);
        Assert.Equal(completes ? [LevelDialog.LevelComplete] : [], dialogs.Requests);
        if (!completes) Assert.False(check.bar!.ActiveSelf);
    }

    /// <summary>
    /// Both buses point the right way; only the one 2.5 units to the side must be told to line up.
    /// </summary>
    [Theory]
    [InlineData(0f, StandCue.Hint.RollOn, true)]
    [InlineData(2.5f, StandCue.Hint.LineUp, false)]
    public void BusDrivenNoseFirstIntoStandOne_StopsAtTheBuffer_OnlyBetweenTheLines(float aside, StandCue.Hint cueOnTheWay, bool completes)
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var stand = game.Object("Stand1");
        var cue = stand.Get<StandCue>()!;
        var bus = game.Object("Model_Bus");
        bus.SetActive(true);
        bus.Get<RigidBody>()!.IsKinematic = false;
        bus.Transform.Position = stand.Transform.Position + stand.Transform.Forward * 12f + stand.Transform.Right * aside;
        bus.Transform.EulerAngles = new Vector3(0f, BusTerminal.ParkedHeading, 0f);
        var driver = bus.Get<VehicleController>()!;

        driver.Throttle = 0.5f;
        game.Harness.StepSeconds(0.5f);
        Assert.Equal(cueOnTheWay, cue.Current);
        // Hold gives way to None once the stand has taken the bus, so the cues are gathered frame
        // by frame; the final value alone would miss it.
        var cues = new HashSet<StandCue.Hint>();
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            game.Harness.Step();
            cues.Add(cue.Current);
        }
        driver.Throttle = 0f;
        // Taken as the throttle closes, so it shows where the bus was held under power, before the
        // six seconds the stand is given to complete.
        var stopped = bus.Transform.Position with { Y = 0f };
        game.Harness.StepSeconds(6f);

        Assert.InRange(Vector3.Distance(stopped, stand.Transform.Position + stand.Transform.Right * aside), 0f, 1f);
        Assert.Equal(completes, State.gamewin);
        Assert.Equal(completes, cues.Contains(StandCue.Hint.Hold));
        Assert.Equal(completes ? StandCue.Hint.None : StandCue.Hint.LineUp, cue.Current);
    }
}
