/*
 * Drives parking bays through wheel contacts raised straight on the scripts and checks the fill
 * fraction, the delayed completion and the chain of bays in level 8. Build comes first in each
 * test, because it sets the level, starts the scene and fills the bay fields that Enter and Leave
 * work on. Contacts take no game time, so the tests step the harness to let delays run out, then
 * read the outcome from State, the bay, the vehicles' bodies and the recorded dialogs.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class ParkingbarTests : FreshGame
{
    /// <summary>
    /// Four wheels make a full bay: each counted one adds a quarter to scl, so 4 x 0.25 = 1.
    /// </summary>
    private static readonly string[] Wheels = ["trye", "trye1", "trye2", "trye3"];
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    /// <summary>
    /// These stay null until the scene callback in Build assigns them.
    /// </summary>
    private parkingbar _bay = null!, _suvBay = null!, _vanBay = null!;


    /// <summary>
    /// The level is stored before the scene starts, so scripts already find it there when they
    /// first run. Calling it after the start would leave the scene set up for another level.
    /// </summary>
    private void Build(int level)
    {
        State.i_CurrentLevel = level;
        _harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("bar");
            // With gravity off the vehicles do not fall while time is stepped, which the exact
            // position checks in level 8 depend on.
            foreach (var name in new[] { "Model_Bus", "Model_Cars_SUV", "Model_Cars_Van_Deliver", "Model_Cars_Van_Hummer" })
                scene.Create(name).Add<RigidBody>().UseGravity = false;
            var parking = scene.Create("parking");
            parking.SetActive(false);
            _bay = Bay(scene, "drp8", parking);
            _suvBay = Bay(scene, "colider9", parking);
            _vanBay = Bay(scene, "drp10", parking);
            // The second and third bays begin with their colliders off, so finding one enabled
            // later shows that the bay before it handed on.
            _suvBay.GameObject.Get<BoxCollider>()!.Enabled = false;
            _vanBay.GameObject.Get<BoxCollider>()!.Enabled = false;
        });
    }

    private static parkingbar Bay(Scene scene, string name, GameObject parking)
    {
        var bay = scene.Contact(name).GameObject.Add<parkingbar>();
        bay.parking = parking;
        // The first bay creates the stage objects and the later ones find them by name, so the
        // three bays share one set and a change made by one is seen by the others.
        foreach (var stage in new[] { "bus", "car", "van", "plan", "plan1", "plan2" })
        {
            var shown = scene.FindAny(stage) ?? scene.Create(stage);
            // The string must match a public field of parkingbar exactly; a renamed field makes
            // GetField return null and the setup throw.
            typeof(parkingbar).GetField(stage)!.SetValue(bay, shown);
        }
        return bay;
    }

    private void Enter(parkingbar bay, params string[] wheels)
    {
        foreach (var wheel in wheels) Moments.TriggerEnter(bay, _harness.Scene.Contact(wheel));
    }

    private void Leave(parkingbar bay, string wheel) => Moments.TriggerExit(bay, _harness.Scene.Contact(wheel));

    private bool Kinematic(string vehicle) => _harness.Object(vehicle).Get<RigidBody>()!.IsKinematic;

    /// <summary>
    /// Levels 2 and 6 expect the same vehicle, so the table proves a choice by level and not a
    /// vehicle of its own for each row.
    /// </summary>
    [Theory]
    [InlineData(1, "Model_Bus")]
    [InlineData(2, "Model_Cars_Van_Deliver")]
    [InlineData(3, "Model_Cars_SUV")]
    [InlineData(4, "Model_Cars_Van_Hummer")]
    [InlineData(6, "Model_Cars_Van_Deliver")]
    public void FourWheelsIn_ParkTheLevelsVehicle_ASecondLater(int level, string vehicle)
    {
        Build(level);
        Enter(_bay, Wheels);
        Assert.Equal(1f, _bay.scl);
        Assert.True(_bay.parking!.ActiveSelf);
        // The two steps bracket the one-second delay: nothing is parked at 0.95 s, and the vehicle
        // is at 1.05 s.
        _harness.StepSeconds(0.95f);
        Assert.False(Kinematic(vehicle));
        _harness.StepSeconds(0.1f);
        Assert.True(Kinematic(vehicle));
        Assert.True(State.gamewin);
        Assert.False(_bay.parking.ActiveSelf);
        Assert.Contains(LevelDialog.LevelComplete, _dialogs.Requests);
    }

    [Fact]
    public void ThreeWheels_ShowThreeQuarters_AndComplete_Nothing()
    {
        Build(1);
        // The contact named body is not a wheel and adds nothing, so four contacts give 3 x 0.25 =
        // 0.75.
        Enter(_bay, "trye", "trye2", "trye3", "body");
        Assert.Equal(0.75f, _bay.scl);
        // scl changes on contact, but the bar's scale is read only after a frame has run.
        _harness.Step();
        Assert.Equal(0.75f, _harness.Object("bar").Transform.LocalScale.X);
        _harness.StepSeconds(1.1f);
        Assert.False(State.gamewin);
    }

    [Fact]
    public void WheelLeavingWithinTheSecond_CancelsCompletion()
    {
        Build(1);
        Enter(_bay, Wheels);
        // The fraction falls from 1 to 0.75 before the second is up, so the pending completion
        // must not win. Bringing the wheel back fills the bay again and a fresh wait completes it.
        Leave(_bay, "trye1");
        _harness.StepSeconds(1.1f);
        Assert.Equal(0.75f, _bay.scl);
        Assert.False(State.gamewin);
        Enter(_bay, "trye1");
        _harness.StepSeconds(1.1f);
        Assert.True(State.gamewin);
    }

    [Fact]
    public void WheelEnteringFullBay_IsNotCounted_ButItsLeavingIs()
    {
        Build(1);
        State.gameover = true;
        Enter(_bay, Wheels);
        // A fifth entry leaves the fraction at 1, yet the exit still takes a quarter: 1, then 1,
        // then 0.75. The surplus entry is therefore not remembered.
        Enter(_bay, "trye");
        Assert.Equal(1f, _bay.scl);
        Leave(_bay, "trye");
        Assert.Equal(0.75f, _bay.scl);
        _harness.StepSeconds(1.1f);
        Assert.False(State.gamewin);
    }

    [Fact]
    public void LeavingEmptyBay_SubtractsNothing_AndHidesParking()
    {
        Build(1);
        Enter(_bay, "body");
        // With nothing counted the fraction stays at 0 instead of going to -0.25. The parking sign
        // is still shown right after the exit and goes about a second later.
        Leave(_bay, "trye");
        Assert.Equal(0f, _bay.scl);
        Assert.True(_bay.parking!.ActiveSelf);
        _harness.StepSeconds(1.05f);
        Assert.False(_bay.parking.ActiveSelf);
    }

    [Fact]
    public void LevelEight_ChainsThreeBays()
    {
        Build(8);
        Enter(_bay, Wheels);
        _harness.StepSeconds(1.2f);
        Assert.True(Kinematic("Model_Bus"));
        Assert.False(_bay.Enabled);
        Assert.Equal(2, State.b);
        Assert.Equal(2, State.i);
        Assert.True(_bay.level8);
        Assert.True(_suvBay.GameObject.Get<BoxCollider>()!.Enabled);
        var suv = _harness.Object("Model_Cars_SUV").Transform;
        // Handing on also moves the next vehicle to its start, so the SUV's place is checked
        // before its wheels enter the second bay.
        Assert.Equal(new Vector3(-27.4f, -2.2f, 346.54f), suv.LocalPosition);
        Assert.Equal(90f, suv.EulerAngles.Y, 2);
        Assert.True(_harness.Object("plan1").ActiveSelf);
        Assert.False(_harness.Object("bus").ActiveSelf);

        Enter(_suvBay, Wheels);
        Assert.True(_suvBay.onetime);
        // The second bay hands on later than a plain one-second wait: not yet at 1.05 s, but done
        // at 1.05 + 0.15 = 1.2 s.
        _harness.StepSeconds(1.05f);
        Assert.Equal(2, State.b);
        _harness.StepSeconds(0.15f);
        Assert.Equal(3, State.b);
        Assert.Equal(3, State.i);
        Assert.False(_suvBay.Enabled);
        Assert.True(Kinematic("Model_Cars_SUV"));
        Assert.True(_vanBay.GameObject.Get<BoxCollider>()!.Enabled);
        Assert.Equal(new Vector3(-136.4f, -1.75f, 198.8f), _harness.Object("Model_Cars_Van_Deliver").Transform.LocalPosition);
        Assert.False(State.gamewin);

        // The last bay has no successor, so filling it wins the level instead of enabling another
        // collider.
        Enter(_vanBay, Wheels);
        _harness.StepSeconds(1.05f);
        Assert.True(Kinematic("Model_Cars_Van_Deliver"));
        Assert.True(State.gamewin);
        Assert.Contains(LevelDialog.LevelComplete, _dialogs.Requests);
    }

    [Fact]
    public void LevelEight_BayThatHandedOn_DoesNothingMore()
    {
        Build(8);
        // The state is set by hand to that of a bay that has already handed on. Four wheels and
        // 1.3 s, longer than the 1.2 s a handover needs above, must then change nothing.
        State.b = 2;
        _suvBay.level8 = true;
        _suvBay.onetime = true;
        Enter(_suvBay, Wheels);
        _harness.StepSeconds(1.3f);
        Assert.Equal(2, State.b);
        Assert.False(Kinematic("Model_Cars_SUV"));
    }
}
