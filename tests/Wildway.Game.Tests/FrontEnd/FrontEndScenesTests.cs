/*
 * Checks the wiring of the built front-end scenes: button operations must exist on their targets,
 * objects looked up by name must be present, and level numbers must match their padlocks. The
 * tests load a scene by its build index and inspect its objects straight away; just the Escape
 * test goes on to step frames. The campaign flag in State is static and shapes the level
 * selection, so Open sets it before loading.
 */
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;
using Wildway.Game.Scenes;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class FrontEndScenesTests : FreshFrontEnd
{
    /// <summary>
    /// The flag has to be written before LoadNow, because the level selection opens with different
    /// parts per campaign: the plain chooser is there for the hunt and absent for the drive.
    /// </summary>
    private static SceneHarness Open(int buildIndex, bool drive)
    {
        State.b_IsDriveCampaign = drive;
        var harness = Game(Returning());
        harness.Runtime.LoadNow(buildIndex);
        return harness;
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, false)]
    [InlineData(GameScenes.LevelSelection, false)]
    [InlineData(GameScenes.LevelSelection, true)]
    public void EveryButton_ReachesAnOperationOfItsTarget(int buildIndex, bool drive)
    {
        var harness = Open(buildIndex, drive);
        // Failures are gathered as "object -> target.operation", so one run names all the broken
        // buttons instead of stopping at the first.
        var unreachable = new List<string>();
        int buttons = 0;
        foreach (var candidate in harness.Scene.Objects)
        {
            // A button without an operation is a veil that only catches touches.
            if (candidate.Get<Button>() is not { Operation.Length: > 0 } button) continue;
            buttons++;
            // A button without a target calls its operation on its own object.
            var target = button.Target ?? candidate;
            bool reached = false;
            // The operation may sit on any script of the target, so the result is accumulated with
            // |= and a later component cannot undo an earlier match.
            foreach (var component in target.Components)
                reached |= component is Script script && Operations.Has(script.GetType(), button.Operation);
            if (!reached) unreachable.Add($"{candidate.Name} -> {target.Name}.{button.Operation}");
        }
        // Guards against an empty pass: if the scene held no buttons, the list of unreachable ones
        // would be empty too.
        Assert.True(buttons > 10);
        Assert.Empty(unreachable);
    }

    [Fact]
    public void MainMenu_HasTheObjectsItsScriptFindsByName_ActiveAtOpening()
    {
        var harness = Open(GameScenes.MainMenu, false);
        foreach (var name in (string[])["Title", "BtnPlay", "BtnRate", "BtnPolicy", "Quitpanel", "Experiment"])
            Assert.NotNull(harness.Scene.Find(name));

        var menu = harness.Object("MainMenu").Get<MainMenu>()!;
        Assert.Equal(4, menu.menuPanel.Length);
        Assert.All(menu.menuPanel, Assert.NotNull);
        Assert.NotNull(menu.PolicyPanel);
        Assert.NotNull(harness.Object("RateUs").Get<RateUsScript>()!.blackTexture);
    }

    [Fact]
    public void LevelCards_PassTheirOwnLevelNumbers_AndLocksSitOnTheirLevels()
    {
        var harness = Open(GameScenes.LevelSelection, false);
        var selection = harness.Object("LevelSelection").Get<levelselection>()!;

        // Level 1 has no padlock, so the array is one shorter than the level count and level n
        // sits at index n - 2: level 2 at 0, level 8 at 6.
        Assert.Equal(LevelSelectionScene.Levels - 1, selection.locked.Length);
        for (int level = 1; level <= LevelSelectionScene.Levels; level++)
        {
            var card = harness.Object($"Level{level}Card").Get<Button>()!;
            Assert.Equal(level, card.Argument);
            // The hunt's cards call the level selection's select with their number, as the rules bind it.
            Assert.Equal(nameof(levelselection.select), card.Operation);
            Assert.Same(harness.Object("LevelSelection"), card.Target);
            if (level >= 2) Assert.Equal($"Level{level}Page", selection.locked[level - 2]!.Transform.Parent!.GameObject.Name);
        }
        Assert.NotNull(harness.Scene.Find("backlevel"));
    }

    /// <summary>
    /// The hunt's levels carry the plain chooser too: its padlocks are the level selection's, and
    /// Escape held leaves for the menu. The drive's keep Escape for the vehicle screen's way back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlainChooser_SharesTheHuntsPadlocks_AndItsBackKeyLeavesForTheMenu(bool drive)
    {
        var harness = Open(GameScenes.LevelSelection, drive);
        var plain = harness.Object("LevelSelection").Get<SelectionScene>();
        Assert.Equal(drive, plain is null);
        if (plain is null) return;
        // Assert.Equal compares the two arrays element by element, so order matters as well as
        // content.
        Assert.Equal(harness.Object("LevelSelection").Get<levelselection>()!.locked, plain.locked);

        harness.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        harness.Step(2);
        Assert.Equal(GameScenes.MainMenu, harness.Runtime.Scene.BuildIndex);
    }
}
