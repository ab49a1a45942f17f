/*
 * Tests the plain level chooser alone, in a harness with three small registered scenes instead of
 * the game's own. Its moves are relative to its own build index, so it sits in the middle: Escape
 * leads to the scene before it and an unlocked level to the one after.
 */
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class SelectionSceneTests : FreshFrontEnd
{
    private readonly SceneHarness _harness = new();

    /// <summary>Three scenes with the plain chooser in the middle one; level 2 open, level 3 locked.</summary>
    public SelectionSceneTests()
    {
        _harness.Settings.SetInt("LEVEL_2_LOCKED", 0);
        _harness.Settings.SetInt("LEVEL_3_LOCKED", 1);
        _harness.Runtime.Scenes.Register("Before", scene => scene.Create("Before"));
        _harness.Runtime.Scenes.Register("Chooser", scene =>
        {
            var overlays = new Wildway.Engine.Scenes.GameObject?[7];
            // Seven overlays cover levels 2 to 8, so index 0 becomes Lock2 and index 6 Lock8.
            for (int index = 0; index < overlays.Length; index++) overlays[index] = scene.Create("Lock" + (index + 2));
            scene.Create("Chooser").Add(new SelectionScene { locked = overlays });
        });
        _harness.Runtime.Scenes.Register("After", scene => scene.Create("After"));
        // Build indices follow the order of registration: Before is 0, Chooser 1, After 2.
        _harness.Runtime.LoadNow(1);
    }

    private SelectionScene Chooser => _harness.Object("Chooser").Get<SelectionScene>()!;

    [Fact]
    public void Opening_HidesTheOverlaysOfUnlockedLevelsOnly()
    {
        Assert.False(_harness.Object("Lock2").ActiveSelf);
        Assert.True(_harness.Object("Lock3").ActiveSelf);
        // No key was written for level 8, and a missing key counts as unlocked.
        Assert.False(_harness.Object("Lock8").ActiveSelf);
    }

    [Fact]
    public void LoadNextlevel_LoadsTheFollowingSceneAtOnce_ForAnUnlockedLevelOnly()
    {
        // Level 3 is locked, so the scene must still be the chooser, index 1, a frame later.
        Chooser.LoadNextlevel(3);
        _harness.Step();
        Assert.Equal(1, _harness.Scene.BuildIndex);

        Chooser.LoadNextlevel(2);
        _harness.Step();
        Assert.Equal(2, _harness.Scene.BuildIndex);
        Assert.Equal(2, State.i_CurrentLevel);
    }

    [Fact]
    public void BackKey_LeavesForThePreviousScene()
    {
        _harness.Runtime.Input.SetKey(Key.Escape, true);
        _harness.Step();
        Assert.Equal(0, _harness.Scene.BuildIndex);
    }
}
