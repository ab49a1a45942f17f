using Wildway.Engine.Testing;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Startup;

public sealed class GameStartTests : FreshGame
{
    [Fact]
    public void Boot_SeedsTheLocks_WhenTheRunGoesStraightIntoALevel()
    {
        var harness = new SceneHarness();

        GameStart.Boot(harness.Runtime, level: 3);

        Assert.Equal(GameScenes.Gameplay, harness.Runtime.Scenes.CurrentIndex);
        Assert.Equal(3, State.i_CurrentLevel);
        Assert.False(harness.Settings.GetBool(AppConstants.CHECK_LEVEL_1_LOCKED));
        Assert.True(harness.Settings.GetBool(AppConstants.LockKey(4)));
    }

    [Fact]
    public void Boot_BuildsTheMissionAsked_WhenTheRunGoesStraightIntoADriveLevel()
    {
        var harness = new SceneHarness();

        GameStart.Boot(harness.Runtime, level: 4, driveCampaign: true, mission: 5);

        Assert.Equal(5, DriveVariant.Of(4));
        Assert.NotNull(harness.Runtime.Scene.Find("ice cram cycle"));
    }

    [Fact]
    public void MenuVisit_KeepsProgressMade_InARunThatStartedInALevel()
    {
        var harness = new SceneHarness();
        GameStart.Boot(harness.Runtime, level: 3);
        harness.Settings.SetBool(AppConstants.LockKey(4), false);

        harness.Runtime.LoadNow(GameScenes.MainMenu);
        harness.Step();

        Assert.False(harness.Settings.GetBool(AppConstants.LockKey(4)));
    }
}
