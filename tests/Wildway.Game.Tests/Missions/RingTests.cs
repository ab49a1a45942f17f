/*
 * Flies a helicopter script through tagged triggers and checks rings, the closing light, the
 * convoy escort and the loss of the escorted vehicle. Build starts a scene for one level, and
 * Touch raises a trigger on the flight and returns the touched object. Timed effects show up only
 * after the harness is stepped, while ring counting takes effect on contact. A second class covers
 * road pickups, which count in State and move a row of arrows on.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

/// <summary>Stands in for the level controller's closing operations that the flight calls by name.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006",
    Justification = "Stands in for the game's scripts, whose operations scenes call by their lower-case names.")]
internal sealed class ClosingRecorder : Script
{
    /// <summary>
    /// Keeps the calls in order with repeats, so comparing with a one-item list proves a single
    /// call of the right operation and none of the other.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void camer() => Calls.Add("camer");

    public void camer11() => Calls.Add("camer11");
}

public sealed class RingTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    private ring _ring = null!;
    private GameObject _heli = null!;


    private void Build(int level)
    {
        State.i_CurrentLevel = level;
        _harness = SceneHarness.Start(scene =>
        {
            // The recorder sits on the GamePlay object, where the flight's closing call reaches it
            // and the test reads it back.
            scene.GamePlay(_dialogs).Add<ClosingRecorder>();
            scene.Create("PauseBtn").Add<Button>();
            foreach (var icon in new[] { "1", "2", "3" }) scene.Create(icon).Add<MinimapIcon>();
            foreach (var lamp in new[] { "pok", "pok1" }) scene.Create(lamp).Add<Light>().Enabled = false;
            foreach (var name in new[] { "PoliceCar", "PoliceCar1", "RV_Bus", "Convey", "Ca", "Ca1" })
            {
                var path = scene.Create(name).Add<PathFollower>();
                // The followers neither play nor are enabled at the start, so finding one enabled
                // later shows that the flight started it.
                path.PlayOnStart = false;
                path.Enabled = false;
            }
            _heli = scene.Create("HelicopterOH58(Clone)");
            _heli.Add<RigidBody>().UseGravity = false;
            // The height of 40 is one the convoy test expects to be kept when the flight is moved.
            _heli.Transform.Position = new Vector3(0, 40, 0);
            _ring = _heli.Add<ring>();
        });
    }

    /// <summary>
    /// Takes no step, so a test can check what happens on the contact itself before any frame runs.
    /// </summary>
    private GameObject Touch(string tag)
    {
        var contact = _harness.Scene.Contact("trigger-" + tag, tag);
        Moments.TriggerEnter(_ring, contact);
        return contact.GameObject;
    }

    [Fact]
    public void ThirdRing_CompletesAtOnce_EachRingCountingOnce()
    {
        Build(4);
        var first = Touch("ring");
        // A collected ring is hidden and its minimap icon removed, which keeps it from being taken
        // again.
        Assert.False(first.ActiveSelf);
        Assert.Null(_harness.Object("1").Get<MinimapIcon>());
        Touch("ring1");
        Assert.False(State.gamewin);
        Touch("ring2");
        Assert.Equal(3, _ring.i);
        // No time is stepped, so the third ring has to win within its own contact.
        Assert.True(State.gamewin);
        Assert.True(_heli.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    /// <summary>
    /// Level 6 has its own lamp, follower and closing operation; level 4 expects the other set.
    /// </summary>
    [Theory]
    [InlineData(6, "pok1", "Ca1", "camer11")]
    [InlineData(4, "pok", "Ca", "camer")]
    public void LightTrigger_EndsTheFlightTwoSecondsLater(int level, string lamp, string follower, string closing)
    {
        Build(level);
        Touch("light");
        Assert.True(_harness.Object(lamp).Get<Light>()!.Enabled);
        // The lamp lights on contact, but the follower's removal, the freeze and the closing call
        // are checked just past two seconds.
        _harness.StepSeconds(2.05f);
        Assert.Null(_harness.Object(follower).Get<PathFollower>());
        Assert.True(_heli.Get<RigidBody>()!.IsKinematic);
        Assert.Equal([closing], _harness.Object("GamePlay").Get<ClosingRecorder>()!.Calls);
    }

    [Fact]
    public void Convoy_StartsTheEscortOnce_AndLetsThePlayerFlyAgain()
    {
        Build(5);
        Touch("convey");
        var body = _heli.Get<RigidBody>()!;
        Assert.True(body.IsKinematic);
        // The trigger sets X and Z and keeps the height: 40 is the value given in Build.
        Assert.Equal(new Vector3(-476.57f, 40f, 208f), _heli.Transform.LocalPosition);
        Assert.True(_harness.Object("PoliceCar").Get<PathFollower>()!.Enabled);
        // Placing the helicopter on the escorted car makes its X and Z lag zero, so the escort is
        // not lost while time runs.
        _heli.Transform.Position = _harness.Object("PoliceCar1").Transform.Position;
        _harness.StepSeconds(1.55f);
        Assert.False(body.IsKinematic);

        // The first contact froze the body; a second one must leave it free, which shows that the
        // escort starts once.
        Touch("convey");
        Assert.False(body.IsKinematic);

        // A position with three different values makes it plain that the later Y of -5 was set by
        // the script.
        _harness.Object("Convey").Transform.Position = new Vector3(3, 7, 11);
        // The times add up from the first contact: the convoy moves by 1.55 + 2.5 = 4.05 s and
        // PoliceCar1 by 8.1 s.
        _harness.StepSeconds(2.5f);
        Assert.True(_harness.Object("Convey").Get<PathFollower>()!.Enabled);
        Assert.Equal(-5f, _harness.Object("Convey").Transform.LocalPosition.Y);
        _harness.StepSeconds(4.05f);
        Assert.True(_harness.Object("PoliceCar1").Get<PathFollower>()!.Enabled);
    }

    /// <summary>
    /// The X and Z lags are summed. Level 5 loses at -30 - 25 = -55 but not at -60 + 20 = -40;
    /// level 7 loses at -60 - 41 = -101 but not at -90. Level 6 is not lost even at -1000.
    /// </summary>
    [Theory]
    [InlineData(5, -30f, -25f, true)]
    [InlineData(5, -60f, 20f, false)]
    [InlineData(7, -60f, -30f, false)]
    [InlineData(7, -60f, -41f, true)]
    [InlineData(6, -500f, -500f, false)]
    public void Escort_IsLost_WhenTheLagSumFallsBelowTheLimit(int level, float behindX, float behindZ, bool lost)
    {
        Build(level);
        Touch("convey");
        var escorted = _harness.Object(level == 5 ? "PoliceCar1" : "RV_Bus");
        // Subtracting the lag from the helicopter's position makes helicopter minus escorted
        // vehicle equal the row's values.
        escorted.Transform.Position = _heli.Transform.Position - new Vector3(behindX, 0, behindZ);
        _harness.Step(2);
        Assert.Equal(lost, State.gameover);
        // The expected 2 belongs to the two steps above: the dialog is requested again while the
        // loss persists, so changing the step count changes this number.
        Assert.Equal(lost ? 2 : 0, _dialogs.Count(LevelDialog.LevelOver));
    }
}

public sealed class RingsCollectTests : FreshGame
{
    [Fact]
    public void Pickup_CountsOnce_AndMovesTheArrowsOn()
    {
        rings_collect first = null!, second = null!, untagged = null!;
        GameObject[] arrows = null!;
        var harness = SceneHarness.Start(scene =>
        {
            // The pickups share these 27 arrows, indexes 0 to 26, and only the first is visible at
            // the start.
            arrows = scene.Objects("arrow", 27, active: false);
            arrows[0].SetActive(true);
            first = Pickup(scene, "point");
            second = Pickup(scene, "point");
            untagged = Pickup(scene, "Untagged");
            // Reads the captured arrows array, which must be filled before the first call.
            rings_collect Pickup(Scene scene, string tag)
            {
                var pickup = scene.Create("pickup");
                pickup.Tag = tag;
                var collect = pickup.Add<rings_collect>();
                collect.arrows = arrows;
                return collect;
            }
        });
        var car = harness.Scene.Contact("car");
        Moments.TriggerEnter(first, car);
        // A repeated contact with the same pickup and one with an untagged pickup add nothing, so
        // three contacts give a count of 1.
        Moments.TriggerEnter(first, car);
        Moments.TriggerEnter(untagged, car);
        harness.Step();
        Assert.Equal(1, State.rings_collected);
        // Going from 0 to 1 removes arrow 0 and shows arrow 1.
        Assert.Null(harness.Scene.FindAny("arrow0"));
        Assert.True(arrows[1].ActiveSelf);

        // Starting from 25 tests the end of the row: the count still rises to 26, but arrow 25 is
        // kept and arrow 26 stays hidden.
        State.rings_collected = 25;
        Moments.TriggerEnter(second, car);
        harness.Step();
        Assert.Equal(26, State.rings_collected);
        Assert.False(arrows[25].IsDestroyed);
        Assert.False(arrows[26].ActiveSelf);
    }
}
