/*
 * Checks what the buttons and related methods of the gameplay controller do to the shared State,
 * the clock and the loaded scene. Ended prepares a finished level with dirty counters and flags
 * and the level over dialog up, and AssertLevelReset says what a clean restart looks like. Next,
 * Replay and Menu must reach that clean state, whereas the free level keeps the old values. Scene
 * changes show up only after stepping the harness, so the tests click, step and then look.
 */
using Wildway.Engine.Audio;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Play;

public sealed class ButtonTests : FreshGame
{
    private static GameplayHarness Ended(int level)
    {
        var run = new GameplayHarness(level);
        // These values differ from the ones AssertLevelReset expects, so a counter or flag that a
        // button forgets to reset is noticed.
        State.animalcounter = 2;
        State.rings_collected = 4;
        State.check1 = 2;
        State.a = 3;
        State.b = 2;
        State.gamewin = true;
        State.pause = true;
        State.time = true;
        State.carsno = 2;
        run.Controller.ShowLevelOverDialog();
        run.Harness.Step(2);
        return run;
    }

    private static void AssertLevelReset(int stage)
    {
        // Three counters go back to 0, but a and b go back to 1. carsno is left out because Next
        // keeps it and Menu clears it.
        Assert.Equal((0, 0, 0, stage, 1, 1), (State.animalcounter, State.rings_collected, State.check1, State.i, State.a, State.b));
        Assert.False(State.gamewin || State.gameover || State.pause || State.time);
    }

    [Fact]
    public void Next_OpensTheLevelSelectionOnTheNextLevel_AfterItsHalfSecond()
    {
        var run = Ended(3);
        run.Controller.ShowLevelCompleteDialog();

        run.Harness.Click("LevelCompleteDialogNext");
        // The level over dialog had stopped the clock, so time must run again straight after the
        // click, before the half-second wait for the next scene.
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        run.Harness.StepSeconds(0.6f);

        Assert.Equal(GameScenes.LevelSelection, run.Harness.Runtime.Scenes.CurrentIndex);
        Assert.Equal(4, State.i_CurrentLevel);
        Assert.Equal(2, State.carsno);
        AssertLevelReset(3);
    }

    /// <summary>
    /// Level 6 gets stage 3, as levels 2 and 3 do in the Menu and Next tests; levels 7 and 8 start
    /// again at stage 1.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(7, 1)]
    [InlineData(8, 1)]
    public void Replay_RestartsTheLevel_WithTheFirstStageForLevelsSevenToNine(int level, int stage)
    {
        var run = Ended(level);
        // Replay loads the scene index that is already current, so only comparing scene objects
        // can prove a reload. The listener is fetched now because it belongs to the old scene.
        var oldScene = run.Scene;
        var listener = run.Object("GamePlay").Get<AudioListener>()!;

        run.Harness.Click("LevelOverDialogReplay");
        Assert.False(listener.Enabled);
        AssertLevelReset(stage);
        run.Harness.Step();

        Assert.NotSame(oldScene, run.Scene);
        Assert.Equal(GameScenes.Gameplay, run.Harness.Runtime.Scenes.CurrentIndex);
        Assert.Equal(level, State.i_CurrentLevel);
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        Assert.False(run.Harness.Runtime.Audio.Paused);
        Assert.False(run.Controller.rest);
    }

    [Fact]
    public void Menu_ClearsTheVehicleAndLoadsTheMainMenu()
    {
        var run = Ended(2);
        run.Harness.Click("LevelOverDialogMenu");
        // The covering screens are already up when the click returns; the menu scene is current
        // one frame later.
        Assert.True(run.Controller.back!.ActiveSelf);
        Assert.True(run.Controller.loading!.ActiveSelf);
        run.Harness.Step();

        Assert.Equal(GameScenes.MainMenu, run.Harness.Runtime.Scenes.CurrentIndex);
        Assert.Equal(0, State.carsno);
        AssertLevelReset(3);
    }

    [Fact]
    public void FreeLevel_ReloadsInFreeModeOnNormalTime_KeepingTheFlags()
    {
        var run = Ended(2);
        run.Controller.FreeLevelUp();
        run.Harness.Step();

        Assert.Equal(2, State.i_GameMode);
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
        // Unlike the other buttons this one resets nothing, so the values set by Ended are still
        // there after the reload.
        Assert.True(State.gamewin);
        Assert.Equal(2, State.animalcounter);
    }

    [Theory]
    [InlineData(1, "Level1", "Level2")]
    [InlineData(4, "Level4", "Level5")]
    [InlineData(9, "Level9", "Level10")]
    public void ShowNewLevelInstructions_MovesToTheNextRootInTheSameScene(int level, string from, string to)
    {
        var run = new GameplayHarness(level);
        run.Object(from).SetActive(true);

        run.Controller.ShowNewLevelInstructions();

        Assert.False(run.Object(from).ActiveSelf);
        Assert.True(run.Object(to).ActiveSelf);
        Assert.Equal(level + 1, State.i_CurrentLevel);
    }

    [Fact]
    public void Camer_RequestsTheLevelCompleteDialog_OneAndAHalfSecondsLater()
    {
        var run = new GameplayHarness(2);
        run.Controller.camer();
        // Checks at 1.4 s and 1.6 s bracket the delay of one and a half seconds.
        run.Harness.StepSeconds(1.4f);
        Assert.False(run.Controller.win);
        run.Harness.StepSeconds(0.2f);
        Assert.True(run.Controller.win);
    }

    [Fact]
    public void RateUs_OpensTheStorePageTheMenusOpen()
    {
        var run = new GameplayHarness(1);
        run.Controller.rateus();
        Assert.Equal([Wildway.Game.Core.WebPages.Store], run.Harness.Platform.OpenedUrls);
    }
}
