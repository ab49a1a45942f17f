/*
 * Exercises the level selection through its scene: padlocks, paging, starting a level and leaving
 * for the menu. Lock state lives in the settings store under LEVEL_n_LOCKED keys, and the chosen
 * level in the static State.i_CurrentLevel. FreshInstall passes through the main menu first,
 * because that is where the locks are seeded and the advert service starts; tests that load the
 * level selection directly write the keys they need. Starting a level takes about a second, so the
 * tests step the clock before they look at the scene's build index.
 */
using System.Numerics;
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;
using Wildway.Game.Scenes;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class LevelSelectionTests : FreshFrontEnd
{
    /// <summary>The road of a fresh install: the menu seeds the locks and starts the adverts, then the level selection opens.</summary>
    private static SceneHarness FreshInstall(ISettingsStore? settings = null)
    {
        // A test that wants to change locks later passes its own store and keeps the reference;
        // the others get a returning player's settings.
        var harness = Game(settings ?? Returning());
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        harness.Runtime.LoadNow(GameScenes.LevelSelection);
        return harness;
    }

    private static levelselection Selection(SceneHarness harness) => harness.Object("LevelSelection").Get<levelselection>()!;

    private static bool Shown(SceneHarness harness, string name) => harness.Object(name).ActiveInHierarchy;

    [Fact]
    public void FreshInstall_ShowsEverySevenLocks_AndOnlyLevelOneStarts()
    {
        var harness = FreshInstall();
        var selection = Selection(harness);
        // Waits out the load time of a full-screen advert, so that its absence after the refused
        // level is due to the refusal and not to an advert that was still loading.
        harness.StepSeconds(HouseAdNetwork.FullScreenLoadSeconds + 0.1f);
        Assert.All(selection.locked, overlay => Assert.True(overlay!.ActiveSelf));

        selection.select(2);
        // Two seconds is well past the delay of about one second before a level loads, so a start
        // that had wrongly begun would show here.
        harness.StepSeconds(2f);
        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        Assert.False(AdsService.Instance!.IsInterstitialShowing);
        Assert.False(selection.loading!.ActiveSelf);
        Assert.Equal(1, State.i_CurrentLevel);

        // The current level was already 1, so 5 is planted to prove that select(1) writes the
        // value.
        State.i_CurrentLevel = 5;
        // Credits the pacing with the play time it asks for between interstitials, so that the one
        // expected below may show.
        AdsService.Instance.Pacing.RecordPlay(InterstitialPacing.PlaySecondsBetween);
        selection.select(1);
        Assert.Equal(1, State.i_CurrentLevel);
        Assert.True(selection.loading.ActiveSelf);
        Assert.True(selection.bg!.ActiveSelf);
        Assert.Equal(Vector3.Zero, harness.Object("backlevel").Transform.LocalScale);
        Assert.False(AdsService.Instance.IsBannerVisible);
        Assert.True(AdsService.Instance.IsInterstitialShowing);

        // Brackets the loading delay: after 0.95 s the level selection is still up, and after 1.05
        // s in total the gameplay scene has replaced it.
        harness.StepSeconds(0.95f);
        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        harness.StepSeconds(0.1f);
        Assert.Equal(GameScenes.Gameplay, harness.Scene.BuildIndex);
    }

    /// <summary>
    /// Only the value 1 means locked; 0 and 2 both hide the overlay, so the check is for equality
    /// with 1 and not for non-zero.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void LockOverlay_ShowsExactlyWhileTheKeyHoldsOne(int stored, bool overlayShown)
    {
        var store = Returning();
        store.SetInt("LEVEL_3_LOCKED", stored);
        var harness = Game(store);
        harness.Runtime.LoadNow(GameScenes.LevelSelection);

        var locked = Selection(harness).locked;
        // Index 1 is level 3, whose key was set above. Index 0 is level 2, which stays unlocked
        // here because the menu that seeds the locks was not opened.
        Assert.Equal(overlayShown, locked[1]!.ActiveSelf);
        Assert.False(locked[0]!.ActiveSelf);
    }

    [Fact]
    public void Paging_HidesPlayOnALockedLevel_AndBackToLevelOneShowsItAgain()
    {
        var store = Returning();
        var harness = FreshInstall(store);
        // Written after the scene has opened, so the paging below must read the key when it turns
        // the page, not remember what it saw at opening. Level 3 keeps its seeded lock and
        // supplies the locked case.
        store.SetInt("LEVEL_2_LOCKED", 0);
        var selection = Selection(harness);

        harness.Click("next");
        Assert.True(Shown(harness, "Level2Page") && !Shown(harness, "Level1Page"));
        Assert.True(Shown(harness, "play1"));
        Assert.True(Shown(harness, "back"));

        harness.Click("next");
        Assert.True(Shown(harness, "Level3Page"));
        Assert.False(Shown(harness, "play1"));

        harness.Click("back");
        Assert.True(Shown(harness, "Level2Page") && !Shown(harness, "Level3Page"));
        Assert.True(Shown(harness, "play1"));
        harness.Click("back");
        Assert.True(Shown(harness, "Level1Page"));
        Assert.True(Shown(harness, "play1"));
        Assert.False(Shown(harness, "back"));
        Assert.Equal(1, selection.level);
    }

    [Fact]
    public void Paging_HidesNext_OnTheLastPage()
    {
        var harness = FreshInstall();
        // Starts on page 1, so Levels - 1 clicks, seven of them, reach page 8.
        for (int page = 1; page < LevelSelectionScene.Levels; page++) harness.Click("next");

        Assert.True(Shown(harness, "Level8Page"));
        Assert.False(Shown(harness, "next"));
        Assert.Equal(8, Selection(harness).level);

        harness.Click("back");
        Assert.True(Shown(harness, "Level7Page") && Shown(harness, "next"));
        Assert.Contains("aya", harness.Log.Messages);
    }

    [Fact]
    public void PlayControl_StartsTheLevelOfThePageInView()
    {
        var store = Returning();
        var harness = FreshInstall(store);
        store.SetInt("LEVEL_2_LOCKED", 0);

        harness.Click("next");
        harness.Click("play1");
        // Just over the delay of about a second between choosing a level and the gameplay scene.
        harness.StepSeconds(1.1f);

        Assert.Equal(2, State.i_CurrentLevel);
        Assert.Equal(GameScenes.Gameplay, harness.Scene.BuildIndex);
    }

    [Fact]
    public void Opening_LiftsTheSoundPause_AndBackLeavesForTheMenu()
    {
        var harness = Game(Returning());
        // Both flags are raised before the load, so finding them cleared afterwards proves that
        // opening the scene did it.
        harness.Runtime.Audio.Paused = true;
        State.pree = true;
        harness.Runtime.LoadNow(GameScenes.LevelSelection);

        Assert.False(harness.Runtime.Audio.Paused);
        Assert.False(State.pree);
        harness.Click("backlevel");
        harness.Step();
        Assert.Equal(GameScenes.MainMenu, harness.Scene.BuildIndex);
    }
}
