/*
 * Covers four small scripts of the missions: the view change at trigger zones, the timed camera
 * cycle, the hint label and the slider that holds hints in place. Each test builds just the
 * objects its script needs, sets State or fields before the script starts, and then sends trigger
 * contacts or steps time.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class CameraSwitchTests : FreshGame
{
    /// <summary>
    /// In level 1 the camer contact turns on c2 and disables the zone's own collider; in level 2 it
    /// does neither. The exit contact brings back c1 in both levels.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ViewChange_AlternatesCamerAndExit(int level, bool swaps)
    {
        State.i_CurrentLevel = level;
        camerviewchange change = null!;
        var harness = SceneHarness.Start(scene =>
        {
            change = scene.Contact("camerviewchange").GameObject.Add<camerviewchange>();
            // The second zone starts disabled, the state it must also have after the exit.
            scene.Contact("camerviewchange1").Enabled = false;
            change.c1 = scene.Create("c1");
            change.c2 = scene.Create("c2");
            change.c2.SetActive(false);
        });
        var car = harness.Scene.Contact("car", "camer");
        Moments.TriggerEnter(change, car);
        Assert.Equal(swaps, change.c2!.ActiveSelf);
        Assert.Equal(!swaps, harness.Object("camerviewchange").Get<BoxCollider>()!.Enabled);
        // A repeated contact must not undo the first: check is still set in level 1 and still
        // clear in level 2.
        Moments.TriggerEnter(change, car);
        Assert.Equal(swaps, change.check);

        // Level 2 never set check itself, so it is set here to show what exit does with it. Level
        // 1 clears the flag, while level 2 leaves it true.
        if (!swaps) change.check = true;
        harness.Log.Clear();
        Moments.TriggerEnter(change, harness.Scene.Contact("out", "exit"));
        Assert.Contains("aya", harness.Log.Messages);
        Assert.True(change.c1!.ActiveSelf);
        Assert.Equal(swaps, !change.check);
        Assert.True(harness.Object("camerviewchange").Get<BoxCollider>()!.Enabled);
        Assert.False(harness.Object("camerviewchange1").Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void CameraCycle_ChangesViewEveryTenSeconds()
    {
        cameractive cycle = null!;
        var harness = SceneHarness.Start(scene =>
        {
            cycle = scene.Create("Cycle").Add<cameractive>();
            cycle.camer = scene.Create("camer");
            cycle.camer1 = scene.Create("camer1");
            cycle.camer2 = scene.Create("camer2");
            cycle.camer1.SetActive(false);
            cycle.camer2.SetActive(false);
        });
        string Shown() => string.Join(" ", new[] { cycle.camer, cycle.camer1, cycle.camer2 }.Where(view => view!.ActiveSelf).Select(view => view!.Name));
        var sequence = new List<string>();
        // The view is noted before each wait, so the samples fall at 0, 10, 20, 30 and 40 seconds.
        // The fourth shows that the cycle wraps round to the first view.
        for (int view = 0; view < 5; view++)
        {
            sequence.Add(Shown());
            harness.StepSeconds(10f);
        }
        Assert.Equal(["camer", "camer1", "camer2", "camer", "camer1"], sequence);
    }

    /// <summary>
    /// In level 1 the label has grown to full size by 1.6 seconds and firsttimetag is cleared,
    /// which keeps it from popping up again. Level 3 leaves both the label and the flag untouched.
    /// By 17.7 seconds the label is back to zero size.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void HintLabel_PopsUpOnce_AndShrinksFifteenSecondsLater(int level, bool shown)
    {
        State.i_CurrentLevel = level;
        State.firsttimetag = true;
        State.showtag = true;
        GameObject label = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Hints").Add<tagScrript>();
            label = scene.Create("tag1");
            // The label starts at zero size, so any visible size comes from the script.
            label.Transform.LocalScale = Vector3.Zero;
        });
        harness.StepSeconds(1.6f);
        Assert.Equal(shown ? Vector3.One : Vector3.Zero, label.Transform.LocalScale);
        Assert.Equal(!shown, State.firsttimetag);
        harness.StepSeconds(16.1f);
        Assert.Equal(Vector3.Zero, label.Transform.LocalScale);
    }

    /// <summary>
    /// The value 0.5 itself still holds the hints; 0.51 is just past the limit and lets them move.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void Slider_HoldsHints_AtOrBelowHalf(float value, bool held)
    {
        GameObject hint = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var hider = scene.Create("Hider").Add<hideIndication>();
            hider.controls = scene.Objects("hint", 4);
            hint = hider.controls[0]!;
            hider.handel = scene.Create("handel");
            hider.handel.Add<Scrollbar>().Value = value;
        });
        // The tween moves the hint 10 units in one second. Halfway through, a free hint stands at
        // 5 and a held one is still at 0.
        harness.Runtime.Tweens.MoveTo(hint, TweenArgs.Hash("x", 10f, "time", 1f, "easeType", 21));
        harness.StepSeconds(0.5f);
        Assert.Equal(held ? 0f : 5f, hint.Transform.Position.X, 1);
    }
}
