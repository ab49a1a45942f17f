using System.Numerics;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Drive;

public sealed class Level5MissionTests : FreshGame
{
    /// <summary>The airlift ends as the helicopter comes down onto the barracks pad: the arrival script stops it there and wins the level.</summary>
    [Fact]
    public void Airlift_StopsTheHelicopterOverTheBarracksPad_AndCompletes()
    {
        DriveVariant.Set(5, 5);
        var run = new DriveRun(5);
        var pad = run.Game.Object("BarracksPadAir");
        Assert.Equal("ok1", pad.Tag);
        Assert.Equal("result: level 5 complete", run.PlayFor(300f));
        var helicopter = run.Game.Object("HelicopterOH58(Clone)");
        Assert.True(helicopter.Get<Engine.Physics.RigidBody>()!.IsKinematic, "the arrival holds the helicopter");
        var offset = helicopter.Transform.Position - pad.Transform.Position;
        Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 0f, 8f);
        Assert.InRange(offset.Y, 0f, 22f);

        var supplies = run.Game.Object("Supplies");
        Assert.False(supplies.Get<Engine.Physics.RigidBody>()!.IsKinematic, "the drop handed the supplies to physics");
        Assert.NotSame(helicopter.Transform, supplies.Transform.Parent);
        var fallen = supplies.Transform.Position - pad.Transform.Position;
        Assert.InRange(new Vector2(fallen.X, fallen.Z).Length(), 0f, 40f);
        Assert.InRange(fallen.Y, 0f, 1.5f);
    }

    /// <summary>The pad takes no landing while the supplies still ride on the skid; the DROP button over the yard lets them fall, and then it does.</summary>
    [Fact]
    public void Airlift_TakesTheLandingOnlyOnceTheSuppliesAreDropped()
    {
        DriveVariant.Set(5, 5);
        var run = new GameplayHarness(5, driveCampaign: true);
        var pad = run.Object("BarracksPadAir");
        var helicopter = run.Object("HelicopterOH58(Clone)");
        run.Harness.StepSeconds(1f);
        helicopter.SetActive(true);
        helicopter.Transform.Position = pad.Transform.Position + new Vector3(0f, 6f, 0f);
        helicopter.Get<Engine.Physics.RigidBody>()!.IsKinematic = false;
        run.Harness.StepSeconds(1f);
        Assert.False(State.gamewin);
        Assert.False(pad.ActiveSelf);
        Assert.True(run.Object("DropBtn").ActiveSelf);

        run.Harness.Click("DropBtn");
        run.Harness.StepSeconds(2f);

        Assert.False(run.Object("DropBtn").ActiveSelf);
        Assert.True(State.gamewin);
        Assert.True(run.Object("Supplies").Transform.Position.Y < 1f, "the supplies fell to the ground");
    }

    /// <summary>The helipad run hands the helicopter to its crew at the helipad gate and the closing shot there ends the level, no dialog before it.</summary>
    [Fact]
    public void HelipadRun_EndsInTheClosingShotAtTheHelipadGate()
    {
        DriveVariant.Set(5, 6);
        var run = new DriveRun(5);
        var dialogs = new Missions.DialogRecorder();
        dialogs.Listen(run.Game.Object("GamePlay"));
        Assert.Equal("result: level 5 complete", run.PlayFor(300f));
        Assert.Equal([LevelDialog.Animation], dialogs.Requests);
        Assert.True(run.Game.Controller.win);
        Assert.False(State.go_Level5!.ActiveSelf);
    }
}
