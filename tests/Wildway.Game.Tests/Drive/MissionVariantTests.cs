using System.Numerics;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Play;
using Wildway.Game.Scenes;
using Wildway.Game.Tests.FrontEnd;

namespace Wildway.Game.Tests.Drive;

public sealed class MissionVariantTests : FreshFrontEnd
{
    [Fact]
    public void MissionButton_PicksEachMissionOfTheLevelInTurn_AndWrapsToTheFirst()
    {
        State.b_IsDriveCampaign = true;
        var harness = Game(Returning());
        harness.Runtime.LoadNow(GameScenes.LevelSelection);
        harness.Step(2);
        var caption = harness.Object("Level2MissionCaption").Get<UiText>()!;
        Assert.Equal("MISSION: The roadside checks  >", caption.Text);
        Assert.Equal("MISSION: The first shift  >", harness.Object("Level1MissionCaption").Get<UiText>()!.Text);
        Assert.NotNull(harness.Scene.FindAny("Level8Mission"));

        harness.Click("next");
        harness.Step(30);
        harness.Click("Level2Mission");
        harness.Step();
        Assert.Equal(1, DriveVariant.Of(2));
        Assert.Equal("MISSION: Night patrol  >", caption.Text);

        harness.Click("Level2Mission");
        harness.Step();
        Assert.Equal("MISSION: The ring-road stand  >", caption.Text);
        harness.Click("Level2Mission");
        harness.Step();
        Assert.Equal("MISSION: The van bay  >", caption.Text);
        harness.Click("Level2Mission");
        harness.Step();
        Assert.Equal("MISSION: The parcel drop  >", caption.Text);
        harness.Click("Level2Mission");
        harness.Step();
        Assert.Equal(0, DriveVariant.Of(2));
        Assert.Equal("MISSION: The roadside checks  >", caption.Text);
    }

    /// <summary>
    /// Each errand ends where its rule says: the checkpoint row of its trigger (level 2), the level
    /// controller's closing shot (levels 3, 4 and 7), or both, the row 4 s after the contact (level 6).
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Collider2", false)]
    [InlineData(3, 4, "Collider3", true)]
    [InlineData(4, 1, "Collider4", true)]
    [InlineData(6, 1, "Collider6", true)]
    [InlineData(7, 1, "Collider7", true)]
    public void Errand_EndsAtItsCheckpoint_WithTheClosingShotWhereTheLevelHasOne(int level, int mission, string trigger, bool closing)
    {
        DriveVariant.Set(level, mission);
        var run = new DriveRun(level);
        var dialogs = new Missions.DialogRecorder();
        dialogs.Listen(run.Game.Object("GamePlay"));
        Assert.NotNull(run.Game.Object(trigger));
        Assert.Equal($"result: level {level} complete", run.PlayFor(240f));
        Assert.Equal(closing, dialogs.Requests.Contains(LevelDialog.Animation));
        Assert.Equal(!closing || level == 6, dialogs.Requests.Contains(LevelDialog.LevelComplete));
        Assert.True(run.Game.Controller.win);
    }

    /// <summary>A parking mission ends only with the vehicle stood in its stand, nose to the line: the full bar stops it and completes the level.</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 3)]
    [InlineData(7, 5)]
    public void ParkingMission_StandsTheVehicleInItsStand_AndCompletes(int level, int mission)
    {
        DriveVariant.Set(level, mission);
        var run = new DriveRun(level);
        var check = run.Game.Object("ParkingStand").Get<checkDistance>()!;
        Assert.Equal($"result: level {level} complete", run.PlayFor(240f));
        var vehicle = check.player!;
        Assert.True(vehicle.Get<Engine.Physics.RigidBody>()!.IsKinematic, "the full bar stops the vehicle");
        Assert.InRange(Vector3.Distance(vehicle.Transform.Position, check.Transform.Position), 0f, level <= 4 ? 2f : 1f);
    }

    /// <summary>
    /// The car wash's drops in turn: driving into the garage drop first counts for nothing; the wash
    /// stops the SUV, brings the next arrows up and its call releases it for the next leg; the garage
    /// drop then completes the level.
    /// </summary>
    [Fact]
    public void DropOff_CountsEachDropInItsTurn_ReleasingOnTheWayAndCompletingAtTheEnd()
    {
        DriveVariant.Set(6, 5);
        var run = new DriveRun(6);
        var game = run.Game;
        var suv = game.Object("Model_Cars_SUV");
        var body = suv.Get<Engine.Physics.RigidBody>()!;
        var zones = game.Scene.Objects.Where(candidate => candidate.Name == "DropZone").ToArray();
        var arrows = game.Scene.Objects.Where(candidate => candidate.Name == "DropArrow").ToArray();
        Assert.Equal(2, zones.Length);
        game.Harness.StepSeconds(0.5f);

        void DriveInto(Engine.Scenes.GameObject zone)
        {
            suv.Transform.Position = zone.Transform.Position;
            game.Harness.Step(3);
        }

        DriveInto(zones[1]);
        Assert.False(body.IsKinematic, "the garage drop waits for the wash");
        Assert.False(arrows[1].ActiveSelf);
        DriveInto(zones[0]);
        Assert.True(body.IsKinematic, "the wash holds the SUV");
        Assert.True(arrows[1].ActiveSelf);
        Assert.False(arrows[0].ActiveSelf);
        game.Harness.StepSeconds(1.5f);
        Assert.False(body.IsKinematic, "the wash's call lets it go");
        Assert.Equal(2, State.a);
        Assert.False(game.Controller.win);

        DriveInto(zones[1]);
        game.Harness.StepSeconds(1.5f);
        Assert.True(State.gamewin);
        Assert.True(game.Controller.win);
    }
}
