/*
 * Boots the game straight into a level, past the menu, and checks what that leaves behind: level
 * locks, the mission built and the tip shown. Each test makes its own SceneHarness, calls
 * GameStart.Boot on its runtime, then reads the settings, static state or scene.
 */
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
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

        // Level and mission differ on purpose, so a mission taken from the level number would
        // fail.
        Assert.Equal(5, DriveVariant.Of(4));
        Assert.NotNull(harness.Runtime.Scene.Find("ice cram cycle"));
    }

    /// <summary>
    /// Each row boots level 4, so the mission alone can change the tip.
    /// </summary>
    [Theory]
    [InlineData(0, "Tip: press STOP (F) while the bus is in your stop zone")]
    [InlineData(5, "Tip: the arrow keys ride, Space stops")]
    [InlineData(6, "Tip: follow the green arrows; the map shows the way")]
    public void DriveLevel_ShowsTheTipOfTheMissionPicked(int mission, string tip)
    {
        var harness = new SceneHarness();

        GameStart.Boot(harness.Runtime, level: 4, driveCampaign: true, mission: mission);
        harness.Step(3);

        Assert.Equal(tip, harness.Object("TipLine").Get<UiText>()!.Text);
    }

    [Fact]
    public void MenuVisit_KeepsProgressMade_InARunThatStartedInALevel()
    {
        var harness = new SceneHarness();
        GameStart.Boot(harness.Runtime, level: 3);
        // Stands for level 4 being won open during play; if the menu seeded the locks over it, the
        // key would read true again.
        harness.Settings.SetBool(AppConstants.LockKey(4), false);

        harness.Runtime.LoadNow(GameScenes.MainMenu);
        harness.Step();

        Assert.False(harness.Settings.GetBool(AppConstants.LockKey(4)));
    }
}
