/*
 * Exercises `checkDistance`, which fills a bar while the player stands close to a marker at a
 * fitting heading, then parks the player and completes the level. `Build` makes one scene with the
 * player at a chosen distance and heading, and tests advance it through `_harness` or call the
 * script's wait methods directly. `_marker`, `_fill` and `_harness` are null until `Build` has
 * run, so a test calls it first. Requested dialogs are collected in `_dialogs`, and the win shows
 * in `State.gamewin`.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class CheckDistanceTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    private checkDistance _marker = null!;
    private ClippedSprite _fill = null!;


    /// <summary>
    /// The defaults describe a player who fills the bar at once: 0.5 away from a marker at the
    /// origin, turned 180 degrees from it. Wait-method tests pass 50 instead, so that the bar plays
    /// no part.
    /// </summary>
    private void Build(int level, float distance = 0.5f, float playerHeading = 180f, float markerHeading = 0f)
    {
        State.i_CurrentLevel = level;
        _harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            var pause = scene.Create("PauseBtn");
            pause.Add<Button>();
            pause.Add<UiImage>();
            var player = scene.Create("Player");
            // Without gravity the player stays at the set distance, however long a test steps the
            // scene.
            player.Add<RigidBody>().UseGravity = false;
            player.Transform.Position = new Vector3(distance, 0, 0);
            player.Transform.EulerAngles = new Vector3(0, playerHeading, 0);
            var marker = scene.Create("Marker");
            marker.Transform.EulerAngles = new Vector3(0, markerHeading, 0);
            _marker = marker.Add<checkDistance>();
            _marker.player = player;
            _marker.bar = scene.Create("bar");
            _marker.filling = scene.Create("filling");
            _fill = _marker.filling.Add<ClippedSprite>();
            _fill.ClipRect = new Vector4(0, 0, 0, 1);
            _marker.race = scene.Create("race");
            _marker.brake = scene.Create("brake");
            _marker.streeing = scene.Create("streeing");
            _marker.map = scene.Create("map");
            _marker.man = scene.Create("man");
            _marker.camers = scene.Objects("camer", 4);
            _marker.particels = scene.Objects("particel", 1);
        });
    }

    private GameObject Player => _marker.player!;

    /// <summary>
    /// The script parks the vehicle by making its body kinematic, so this flag tells whether the
    /// bar has filled.
    /// </summary>
    private bool Parked => Player.Get<RigidBody>()!.IsKinematic;

    /// <summary>
    /// What one frame does to the bar: `Fills` shows it and adds progress, `Holds` shows it with
    /// progress unchanged, `Resets` hides it and clears progress because of distance, and `Refused`
    /// does the same because of heading.
    /// </summary>
    public enum Outcome { Fills, Holds, Resets, Refused }

    /// <summary>
    /// The rows sit on the edges of the distance windows, which differ by level: at level 3 a
    /// distance of 1.9 fills and 2.0 holds, at level 5 the change lies between 0.9 and 1.0, and
    /// level 6 holds at 4.9 but resets at 5.0. Headings count by the difference between player and
    /// marker: level 7 accepts 15 and refuses 170, while level 6 accepts 170 and refuses 160.
    /// </summary>
    [Theory]
    [InlineData(3, 1.9f, 180f, 0f, Outcome.Fills)]
    [InlineData(3, 2.0f, 180f, 0f, Outcome.Holds)]
    [InlineData(5, 1.0f, 180f, 0f, Outcome.Holds)]
    [InlineData(5, 0.9f, 180f, 0f, Outcome.Fills)]
    [InlineData(7, 1.5f, 0f, 0f, Outcome.Holds)]
    [InlineData(7, 2.0f, 0f, 0f, Outcome.Resets)]
    [InlineData(6, 3.0f, 180f, 0f, Outcome.Holds)]
    [InlineData(6, 4.9f, 180f, 0f, Outcome.Holds)]
    [InlineData(6, 5.0f, 180f, 0f, Outcome.Resets)]
    [InlineData(7, 0.5f, 170f, 0f, Outcome.Refused)]
    [InlineData(7, 0.5f, 15f, 0f, Outcome.Fills)]
    [InlineData(6, 0.5f, 170f, 0f, Outcome.Fills)]
    [InlineData(6, 0.5f, 160f, 0f, Outcome.Refused)]
    [InlineData(6, 0.5f, 10f, 200f, Outcome.Refused)]
    [InlineData(2, 0.5f, 250f, 60f, Outcome.Fills)]
    public void Frame_AppliesDistanceAndHeadingWindows(int level, float distance, float playerHeading, float markerHeading, Outcome outcome)
    {
        Build(level, distance, playerHeading, markerHeading);
        // Progress and clip are set to disagree on purpose: 0.4 of progress would give a clip of
        // 0.4 * 0.5 = 0.2, not 0.3. A clip still at 0.3 therefore proves that the frame did not
        // write it.
        _marker.increse = 0.4f;
        _fill.ClipRect = new Vector4(0, 0, 0.3f, 1);

        _harness.Step();

        switch (outcome)
        {
            case Outcome.Fills:
                Assert.True(_marker.bar!.ActiveSelf);
                Assert.True(_marker.increse > 0.4f);
                Assert.Equal(_marker.increse * 0.5f, _fill.ClipRect.Z, 5);
                break;
            case Outcome.Holds:
                Assert.True(_marker.bar!.ActiveSelf);
                Assert.Equal(0.4f, _marker.increse);
                Assert.Equal(0.3f, _fill.ClipRect.Z);
                break;
            case Outcome.Resets:
                Assert.False(_marker.bar!.ActiveSelf);
                Assert.Equal(0f, _marker.increse);
                Assert.Equal(0.3f, _fill.ClipRect.Z);
                break;
            case Outcome.Refused:
                Assert.False(_marker.bar!.ActiveSelf);
                Assert.Equal(0f, _marker.increse);
                break;
        }
    }

    /// <summary>
    /// The script keeps 10 - 200 = -190 and does not wrap it to 170, which level 6 would accept;
    /// the same pair of headings is a `Refused` row above.
    /// </summary>
    [Fact]
    public void Heading_IsUnwrappedDifference()
    {
        Build(6, 0.5f, 10f, 200f);
        _harness.Step();
        Assert.Equal(-190f, _marker.y_euler, 2);
    }

    /// <summary>
    /// Times add up from the first frame: not parked at 1.1 s, parked but not yet won at 1.25 s,
    /// won by 3.3 s. The gap shows that parking and completing are separate steps.
    /// </summary>
    [Fact]
    public void FullBar_StopsVehicleAfterAboutOnePointOneSeven_AndCompletesTwoSecondsLater()
    {
        Build(3);
        _harness.StepSeconds(1.1f);
        Assert.False(Parked);
        _harness.StepSeconds(0.15f);
        Assert.True(Parked);
        Assert.False(State.gamewin);

        _harness.StepSeconds(2.05f);
        Assert.True(State.gamewin);
        Assert.False(_marker.bar!.ActiveSelf);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    [Fact]
    public void LevelTwo_KeepsBarShown_AndRequestsEveryFrameOnceFull()
    {
        Build(2);
        _harness.StepSeconds(1.3f);
        Assert.True(_marker.bar!.ActiveSelf);
        // Undoing the parking by hand shows that level 2 goes on acting on the full bar: a single
        // frame parks the vehicle again, and repeated dialog requests follow.
        Player.Get<RigidBody>()!.IsKinematic = false;
        _harness.Step();
        Assert.True(Parked);
        _harness.StepSeconds(2.5f);
        Assert.True(_dialogs.Count(LevelDialog.LevelComplete) > 1);
    }

    /// <summary>
    /// Level 6 puts a camera shot between parking and winning. By 3.3 s the sound is paused, the
    /// pause button is off and "camer1" has taken over from "camer0", but the win comes only within
    /// the next 4.05 s.
    /// </summary>
    [Fact]
    public void LevelSix_PlaysClosingShot_ThenCompletesOnce()
    {
        Build(6);
        _harness.StepSeconds(1.25f + 2.05f);
        Assert.True(_harness.Runtime.Audio.Paused);
        Assert.False(_harness.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.False(_harness.Object("PauseBtn").Get<UiImage>()!.Enabled);
        Assert.False(_harness.Object("camer0").ActiveSelf);
        Assert.True(_harness.Object("camer1").ActiveSelf);
        Assert.False(_marker.map!.ActiveSelf);
        Assert.Equal(Vector3.Zero, _marker.streeing!.Transform.LocalScale);
        Assert.False(State.gamewin);

        _harness.StepSeconds(4.05f);
        Assert.True(State.gamewin);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));

        // Empties the bar and frees the vehicle while it still stands in range. Eight seconds
        // would be ample to fill the bar again, so an unparked vehicle and a single dialog prove
        // that level 6 completes only once.
        _marker.increse = 0f;
        _fill.ClipRect = new Vector4(0, 0, 0, 1);
        Player.Get<RigidBody>()!.IsKinematic = false;
        _harness.StepSeconds(8f);
        Assert.False(Parked);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    /// <summary>
    /// `wait2` requests nothing when `State.time` is set, whereas `wait1` adds one request in both
    /// rows, hence `dialogs + 1`.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Wait2_CompletesOnlyWhileLevelOpen(bool timeUp, int dialogs)
    {
        Build(1, distance: 50f);
        State.time = timeUp;
        _marker.wait2();
        Assert.Equal(dialogs, _dialogs.Count(LevelDialog.LevelComplete));
        _marker.wait1();
        Assert.Equal(dialogs + 1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    /// <summary>
    /// The camera goes off within the call itself, but the next level root appears only after a
    /// delay, so it is checked both before and after 0.55 s. `State.a` then holds the new stage.
    /// </summary>
    [Theory]
    [InlineData("wait7", "camer0", 7, 2)]
    [InlineData("wait8", "camer2", 8, 2)]
    [InlineData("wait81", "camer3", 8, 3)]
    public void StageWaits_BringInTheNextStageHalfASecondLater(string operation, string camera, int root, int stage)
    {
        Build(root, distance: 50f);
        var level = _harness.Scene.Create("Level" + root);
        level.SetActive(false);
        if (root == 7) State.go_Level7 = level; else State.go_Level8 = level;
        // Parks the player and disables the button first, so the closing checks show that the
        // delayed step undoes both.
        Player.Get<RigidBody>()!.IsKinematic = true;
        _harness.Object("PauseBtn").Get<Button>()!.Enabled = false;

        // The wait method is called by name, so renaming it in the script breaks these rows at run
        // time, not at compile time.
        _marker.GameObject.SendMessage(operation);
        Assert.False(_harness.Object(camera).ActiveSelf);
        Assert.False(level.ActiveSelf);
        _harness.StepSeconds(0.55f);

        Assert.True(level.ActiveSelf);
        Assert.Equal(stage, State.a);
        Assert.False(Parked);
        Assert.True(_harness.Object("PauseBtn").Get<Button>()!.Enabled);
    }
}
