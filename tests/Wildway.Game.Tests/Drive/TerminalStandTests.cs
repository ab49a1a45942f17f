using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Game.Missions;
using Wildway.Game.Play;
using Wildway.Game.Scenes.Gameplay.Drive.Levels;
using Wildway.Game.Tests.Missions;

namespace Wildway.Game.Tests.Drive;

/// <summary>Level 1's stand 1 takes the bus only nose to the kerb: standing in the stand any other way fills nothing.</summary>
public sealed class TerminalStandTests : FreshGame
{
    [Theory]
    [InlineData(BusTerminal.ParkedHeading, true)]
    [InlineData(BusTerminal.ParkedHeading - 15f, true)]
    [InlineData(BusTerminal.ParkedHeading - 180f, false)]
    [InlineData(BusTerminal.ParkedHeading - 30f, false)]
    public void BusStandingInStandOne_CompletesOnlyNoseToTheKerb(float heading, bool completes)
    {
        var dialogs = new DialogRecorder();
        var game = new GameplayHarness(1, driveCampaign: true);
        dialogs.Listen(game.Object("GamePlay"));
        var check = game.Object("Stand1").Get<checkDistance>()!;
        var bus = game.Object("Model_Bus");
        bus.SetActive(true);
        bus.Get<RigidBody>()!.IsKinematic = false;
        bus.Transform.Position = BusTerminal.StandOne + new Vector3(0.4f, 0f, 0.3f);
        bus.Transform.EulerAngles = new Vector3(0f, heading, 0f);

        game.Harness.StepSeconds(10f);

        Assert.Equal(completes, check.camers[1]!.ActiveSelf);
        Assert.Equal(completes, bus.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(completes, State.gamewin);
        Assert.Equal(completes ? [LevelDialog.LevelComplete] : [], dialogs.Requests);
        if (!completes) Assert.False(check.bar!.ActiveSelf);
    }
}
