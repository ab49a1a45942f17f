/*
 * Boots the game at the menu with a Pilot on a MenuRoad, and checks which level, campaign and
 * vehicle the road ends up starting. Each test prepares a settings store, hands it to
 * DriveToGameplay, then reads the static State, or the same store, for what was chosen. Whatever a
 * test wants the menus to find must be set before that call, since booting and driving both happen
 * inside it.
 */
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;
using Wildway.Game.Tests.FrontEnd;

namespace Wildway.Game.Tests.Playthroughs;

public sealed class MenuRoadTests : FreshFrontEnd
{
    /// <summary>
    /// 1800 frames; a road that gets stuck runs out of them and fails on the scene assertion
    /// instead of looping for ever.
    /// </summary>
    private const int FrameBudget = 60 * 30;

    /// <summary>Boots the game at the menu and lets the road drive until the gameplay scene opens.</summary>
    private static SceneHarness DriveToGameplay(ISettingsStore store, bool drive)
    {
        var harness = new SceneHarness(store);
        GameStart.Boot(harness.Runtime, driveCampaign: drive);
        var pilot = new Pilot(harness.Runtime, TextWriter.Null, null, new MenuRoad(drive));
        for (int frame = 0; frame < FrameBudget && harness.Scene.BuildIndex != GameScenes.Gameplay; frame++)
        {
            pilot.BeforeFrame();
            harness.Step();
        }
        Assert.Equal(GameScenes.Gameplay, harness.Scene.BuildIndex);
        return harness;
    }

    [Fact]
    public void FreshDataFolder_TheHuntRoad_AcceptsThePanels_AndStartsLevelOne()
    {
        var store = new MemorySettingsStore();

        DriveToGameplay(store, drive: false);

        // The fallbacks, 1 here and -1 below, differ from the expected values, so a key that was
        // never written fails too.
        Assert.Equal(0, store.GetInt("FIRSTTIMEOPENING", 1));
        Assert.Equal(1, store.GetInt("ConsentSet", -1));
        Assert.Equal(1, State.i_CurrentLevel);
        Assert.False(State.b_IsDriveCampaign);
    }

    [Fact]
    public void TheHuntRoad_ChoosesTheHighestUnlockedLevel()
    {
        var store = Returning();
        store.SetInt("first_time_lock_items", 1);
        // Levels 2 to 5 are stored as 0, open, and 6 to 10 as 1, locked, which makes 5 the highest
        // open level.
        for (int level = 2; level <= 10; level++) store.SetInt($"LEVEL_{level}_LOCKED", level <= 5 ? 0 : 1);

        DriveToGameplay(store, drive: false);

        Assert.Equal(5, State.i_CurrentLevel);
    }

    [Fact]
    public void TheHuntRoad_PlaysTheLastLevel_WhenEveryLevelIsOpen()
    {
        var store = Returning();
        store.SetInt("first_time_lock_items", 1);
        for (int level = 1; level <= 10; level++) store.SetInt($"LEVEL_{level}_LOCKED", 0);

        DriveToGameplay(store, drive: false);

        // All ten locks are open, yet the hunt road stops at 8.
        Assert.Equal(8, State.i_CurrentLevel);
    }

    [Fact]
    public void FreshDataFolder_TheDriveRoad_GoesThroughTheVehicles_WithTheFreeOne()
    {
        State.carsno = 2;

        DriveToGameplay(new MemorySettingsStore(), drive: true);

        Assert.True(State.b_IsDriveCampaign);
        Assert.Equal(1, State.bus_Number);
        Assert.Equal(2, State.carsno);
        Assert.Equal(1, State.i_CurrentLevel);
    }
}
