/*
 * Tests the objective line and the tip line of the HUD, first alone and then during whole driven
 * levels. The nested Hud class builds both boards over a few marker objects; switching a marker on
 * or off and stepping a frame changes what the boards show, and Lines reads the result back. The
 * later tests use DriveRun, whose pilot must act before each frame, and watch the same boards
 * while a level is played through. Both groups rely on State, whose pause and gamewin flags hide
 * lines.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Hud;
using Wildway.Game.Tests.Drive;

namespace Wildway.Game.Tests.Play;

public sealed class HudLineTests : FreshGame
{
    /// <summary>An objective line with two stages, a tip line, and the markers that drive them.</summary>
    private sealed class Hud
    {
        public Hud()
        {
            Harness = SceneHarness.Start(scene =>
            {
                var board = scene.Create("Board");
                Objectives = board.Add(new ObjectiveBoard { label = scene.Create("ObjectiveText").Add<UiText>(), plate = scene.Create("ObjectivePlate") });
                Tips = board.Add(new TipBoard { label = scene.Create("TipText").Add<UiText>(), plate = scene.Create("TipPlate"), objectives = Objectives });
                foreach (var name in new[] { "SecondStage", "FirstStage", "Older", "Newer" }) Markers[name] = scene.Create(name);
                // Order matters: the first entry whose marker is active supplies the line.
                // FirstStage stays active when SecondStage is switched on, so the later stage has
                // to be listed ahead of it.
                Objectives.Entries.Add((Markers["SecondStage"], "Second stage", null));
                Objectives.Entries.Add((Markers["FirstStage"], "First stage", null));
                Tips.Post(Markers["Older"], "Older notice", Color.White);
                Tips.Post(Markers["Newer"], "Newer notice", Color.White);
                // This tip is driven by a condition instead of a marker, and forStage ties it to
                // the current objective, so it is dropped when the objective changes.
                Tips.Post(() => StageTipUp, "Stage tip", Color.White, forStage: true);
                // FirstStage is left on, so a new Hud shows "First stage" and no tip after its
                // first frame.
                Markers["SecondStage"].SetActive(false);
                Markers["Older"].SetActive(false);
                Markers["Newer"].SetActive(false);
            });
        }

        public SceneHarness Harness { get; }

        public ObjectiveBoard Objectives { get; private set; } = null!;

        public TipBoard Tips { get; private set; } = null!;

        public Dictionary<string, GameObject> Markers { get; } = new();

        public bool StageTipUp { get; set; }

        public void Set(string marker, bool active)
        {
            // The boards refresh during a frame, so the marker change has to be followed by a step
            // before Lines can show it.
            Markers[marker].SetActive(active);
            Harness.Step();
        }

        /// <summary>
        /// A hidden plate is reported as null whatever text its label still holds, so leftover text
        /// is not mistaken for a visible line.
        /// </summary>
        public (string? Objective, string? Tip) Lines => (
            Harness.Object("ObjectivePlate").ActiveSelf ? Harness.Object("ObjectiveText").Get<UiText>()!.Text : null,
            Harness.Object("TipPlate").ActiveSelf ? Harness.Object("TipText").Get<UiText>()!.Text : null);
    }

    [Fact]
    public void TipLine_ShowsTheNewestTip_AndTheOlderReturnsWhenItGoes()
    {
        var hud = new Hud();
        hud.Harness.Step();
        Assert.Equal(("First stage", null), hud.Lines);

        hud.Set("Older", true);
        Assert.Equal("Older notice", hud.Lines.Tip);
        hud.Set("Newer", true);
        Assert.Equal("Newer notice", hud.Lines.Tip);
        hud.Set("Newer", false);
        Assert.Equal("Older notice", hud.Lines.Tip);
        // Here Older is switched off and on again while Newer stays on, and Older wins. Newest
        // therefore means the marker that came on last, not the tip that was posted last.
        hud.Set("Newer", true);
        hud.Set("Older", false);
        hud.Set("Older", true);
        Assert.Equal("Older notice", hud.Lines.Tip);
        hud.Set("Older", false);
        hud.Set("Newer", false);
        Assert.Equal(("First stage", null), hud.Lines);
    }

    [Fact]
    public void StageTip_GoesForGood_OnceTheObjectiveMovesOn()
    {
        var hud = new Hud();
        hud.StageTipUp = true;
        hud.Harness.Step(2);
        Assert.Equal(("First stage", "Stage tip"), hud.Lines);

        hud.Set("SecondStage", true);
        hud.Harness.Step();
        Assert.Equal(("Second stage", null), hud.Lines);
        // The condition has been true all along, yet going back to the first stage does not revive
        // the tip.
        hud.Set("SecondStage", false);
        hud.Harness.Step();
        Assert.Equal(("First stage", null), hud.Lines);

        // Only after its condition has been false for a frame may the tip appear again when the
        // condition next holds.
        hud.StageTipUp = false;
        hud.Harness.Step();
        hud.StageTipUp = true;
        hud.Harness.Step(2);
        Assert.Equal(("First stage", "Stage tip"), hud.Lines);
    }

    [Fact]
    public void TipLine_StepsAsideWhilePaused_AndComesBackOnResume()
    {
        var hud = new Hud();
        hud.Set("Older", true);
        State.pause = true;
        hud.Harness.Step();
        // Pausing hides the tip but leaves the objective line standing.
        Assert.Equal(("First stage", null), hud.Lines);

        State.pause = false;
        hud.Harness.Step();
        Assert.Equal(("First stage", "Older notice"), hud.Lines);
    }

    [Fact]
    public void BothLines_Clear_WhenNothingAppliesOrTheLevelIsDecided()
    {
        var hud = new Hud();
        hud.Set("Older", true);
        Assert.Equal(("First stage", "Older notice"), hud.Lines);

        hud.Set("FirstStage", false);
        Assert.Equal((null, "Older notice"), hud.Lines);

        hud.Set("FirstStage", true);
        // Both markers are still on, so it is the won level alone that clears the two lines.
        State.gamewin = true;
        hud.Harness.Step();
        Assert.Equal((null, null), hud.Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void ObjectiveLine_NamesAStageEveryFrameUntilTheLevelIsWon_AndNeverFallsBackToTheFirst(int level)
    {
        var run = new DriveRun(level);
        var board = run.Game.Object("GamePlay").Get<ObjectiveBoard>()!;
        string? first = null;
        bool movedOn = false;
        // The limit is 18,000 frames, or 300 seconds at 60 frames a second, so a drive that never
        // wins ends the loop instead of hanging.
        for (int frame = 0; frame < 60 * 300 && !State.gamewin; frame++)
        {
            run.Pilot.BeforeFrame();
            run.Game.Harness.Step();
            // The win is tested again because it may happen in this very frame, which empties the
            // line. Frames before the first objective appears are skipped, and the first text seen
            // is kept for comparison.
            if (State.gamewin || (first ??= board.Current) is null) continue;
            Assert.True(board.Current is not null, $"the line is empty at frame {frame}");
            // Once the line has differed from the first text, movedOn stays true, and from then on
            // a return to that text is a failure.
            movedOn |= board.Current != first;
            Assert.False(movedOn && board.Current == first, $"the line is back on \"{first}\" at frame {frame}");
        }
        // Without this check a run that used up its frames would pass without having finished the
        // level.
        Assert.True(State.gamewin);
    }

    [Fact]
    public void DriveThree_EndsWithTheFlatbedOnTheDepotMarker()
    {
        var run = new DriveRun(3);
        var marker = run.Game.Object("Stop5");
        var flatbed = run.Game.Object("Model_Trucks_Flatbed");
        Assert.True(run.Game.Harness.StepUntil(() =>
        {
            run.Pilot.BeforeFrame();
            return State.gamewin;
        }, 60 * 300));

        // Heights are set to 0 on both sides, so only the distance along the ground counts, up to
        // 4 units.
        Assert.InRange(Vector3.Distance(flatbed.Transform.Position with { Y = 0f }, marker.Transform.Position with { Y = 0f }), 0f, 4f);
    }

    [Fact]
    public void DriveTwo_DropsItsStopTip_OnceTheFirstCarIsStopped_AndLeavesNoLinesAtTheEnd()
    {
        var run = new DriveRun(2);
        var tip = run.Game.Object("TipPlate");
        var tips = run.Game.Object("GamePlay").Get<TipBoard>()!;
        // The tip gets up to 300 frames to appear, and the test fails if it does not.
        Assert.True(run.Game.Harness.StepUntil(() => tips.Current is not null, 300));
        Assert.True(tip.ActiveSelf);
        Assert.Contains("STOP (F)", run.Game.Object("TipLine").Get<UiText>()!.Text);
        var objectives = run.Game.Object("GamePlay").Get<ObjectiveBoard>()!;
        string? firstStage = objectives.Current;

        // The loop ends as soon as the objective changes or after 3,600 frames; the NotEqual check
        // below tells the two apart.
        for (int frame = 0; frame < 60 * 60 && objectives.Current == firstStage; frame++)
        {
            run.Pilot.BeforeFrame();
            run.Game.Harness.Step();
        }
        Assert.NotEqual(firstStage, objectives.Current);
        // One extra frame lets the tip board react to the objective that has just changed.
        run.Game.Harness.Step();
        // The tip also expires by itself. Had that time passed, its absence would say nothing
        // about the stage change, so the clock is checked first.
        Assert.True(run.Game.Harness.Runtime.Clock.GameTime < 17.5, "the tip's own seconds have not run out: the stage's end took it");
        // Another tip, or none at all, is acceptable here, hence the empty string for null.
        Assert.DoesNotContain("STOP (F)", tips.Current ?? "");

        Assert.Equal("result: level 2 complete", run.PlayFor(240f));
        Assert.False(run.Game.Object("ObjectivePlate").ActiveSelf);
        Assert.False(tip.ActiveSelf);
    }
}
