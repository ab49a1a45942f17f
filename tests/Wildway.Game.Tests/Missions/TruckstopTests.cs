/*
 * Exercises a roadside stop zone that counts vehicles by the tag of their contact and, when
 * carstop() is called, halts one of them and swaps people, lights and controls. Build creates a
 * scene for one level and vehicle choice and leaves it in _harness and _stop, which the helpers
 * read, so it has to run first in each test. Enter and Leave then deliver contacts directly, and
 * the checks look at path followers, active flags and counters.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class TruckstopTests : FreshGame
{
    private SceneHarness _harness = null!;
    private truckstop _stop = null!;

    private void Build(int level, int carsno = 0)
    {
        // Both values are written before the scene starts, because the zone's behaviour depends on
        // them and start-up code may read them.
        State.i_CurrentLevel = level;
        State.carsno = carsno;
        _harness = SceneHarness.Start(scene =>
        {
            // The followers do not play by themselves and begin unpaused, so IsPaused can be used
            // as the sign that carstop() chose that vehicle.
            foreach (var name in new[] { "Car11", "Car22", "Car33", "Car44", "truck1", "truck2", "bus" })
                scene.Create(name).Add<PathFollower>().PlayOnStart = false;
            scene.Create("carstop").Add<Button>();
            scene.Create("Model_Cars_SUV");
            scene.Create("walk animation -2");
            scene.Create("position").Transform.Position = new Vector3(4, 0, 9);
            _stop = scene.Create("Zone").Add<truckstop>();
            _stop.carstop1 = scene.Create("carstop1");
            _stop.carstop1.SetActive(false);
            _stop.joyestick = scene.Create("joyestick");
            _stop.joyestick.SetActive(false);
            _stop.player = scene.Objects("player", 3);
            _stop.light = scene.Objects("light", 1, active: false);
            _stop.driver2 = scene.Create("driver2");
            _stop.driver3 = scene.Create("driver3");
            _stop.driver4 = scene.Create("driver4");
            _stop.driver5 = scene.Create("driver5");
            _stop.busman = scene.Create("busman");
            _stop.driver = scene.Create("driver");
            _stop.driver1 = scene.Create("driver1");
            // Objects appends an index to the prefix, giving leve5-0 to leve5-3. The tests look
            // objects up by these names, so a changed prefix or count breaks the lookups.
            _stop.leve5 = scene.Objects("leve5-", 4, active: false);
            _stop.leve7 = scene.Objects("leve7-", 3, active: false);
            _stop.leve8 = scene.Objects("leve8-", 4, active: false);
            _stop.policeman = scene.Create("policeman");
            _stop.zrvcamer = scene.Create("zrvcamer");
            // People who should appear start hidden, while busman, zrvcamer and the player
            // vehicles start visible because the tests expect some of those to be hidden.
            foreach (var driver in new[] { _stop.driver, _stop.driver1, _stop.driver2, _stop.driver3, _stop.driver4, _stop.driver5,
                _stop.policeman }) driver.SetActive(false);
        });
    }

    private bool Active(string name) => _harness.Object(name).ActiveSelf;

    private PathFollower Path(string name) => _harness.Object(name).Get<PathFollower>()!;

    /// <summary>
    /// The contact's name is the same for each vehicle, so the tag alone tells the zone which one
    /// has arrived. No collider or physics step is involved.
    /// </summary>
    private void Enter(string tag) => Moments.TriggerEnter(_stop, _harness.Scene.Contact("vehicle", tag));

    private void Leave(string tag) => Moments.TriggerExit(_stop, _harness.Scene.Contact("vehicle", tag));

    [Fact]
    public void Stop_HaltsLowerNumberedVehicle_WithStageTwoActions()
    {
        Build(2);
        Enter("truck1");
        Enter("truck");
        // The two counters share a name but not a value: after the same two contacts the zone's i
        // is 2 and State.i is 5.
        Assert.Equal(2, _stop.i);
        Assert.Equal(5, State.i);

        _stop.carstop();

        // truck1 arrived first, yet the follower halted is Car11, which belongs to the tag truck.
        // The choice goes by vehicle number and not by order of arrival.
        Assert.True(Path("Car11").IsPaused);
        Assert.False(Path("Car22").IsPaused);
        Assert.True(Active("driver2"));
        Assert.False(Active("carstop1"));
        Assert.True(Active("light0"));
        Assert.True(Active("player1"));
        Assert.Equal(1, _stop.b);
        Assert.True(_stop.check1);

        // A vehicle that has already been stopped is not counted again, so the count stays at 2.
        Enter("truck");
        Assert.Equal(2, _stop.i);
    }

    /// <summary>
    /// Tag and follower names do not match, and the pairing depends on the level: truck1 on level 1
    /// halts the follower truck2, while truck2 on level 2 halts Car33.
    /// </summary>
    [Theory]
    [InlineData(1, "truck1", "truck2", "driver1")]
    [InlineData(2, "truck2", "Car33", "driver4")]
    [InlineData(7, "truck", "Car11", "leve7-0")]
    [InlineData(8, "truck3", "Car44", "leve8-3")]
    public void Stop_HaltsTheLevelsVehicle_AndShowsItsDriver(int level, string tag, string path, string driver)
    {
        Build(level);
        Enter(tag);
        _stop.carstop();
        Assert.True(Path(path).IsPaused);
        Assert.True(Active(driver));
        Assert.Equal(1, _stop.i);
    }

    [Fact]
    public void Leaving_LowersCountAndHidesButton_WhileAnotherStaysInside()
    {
        Build(2);
        Enter("truck");
        Enter("truck2");
        Leave("truck2");
        Assert.Equal(1, _stop.i);
        Assert.False(Active("carstop1"));
        // A repeated exit with the same tag must not lower the count again, or the vehicle still
        // inside would be lost from it.
        Leave("truck2");
        Assert.Equal(1, _stop.i);
    }

    [Fact]
    public void Stop_AtCountOne_HidesFirstVehicleToo_ForOtherChoices()
    {
        Build(5, carsno: 2);
        Enter("truck3");
        Assert.Equal(1, State.i);
        _stop.carstop();
        // carsno 2 selects player2, and with one vehicle in the zone player0 is hidden along with
        // it.
        Assert.False(Active("player2"));
        Assert.False(Active("player0"));
        Assert.True(Path("Car44").IsPaused);
        Assert.True(Active("leve5-3"));
        Assert.Contains("3", _harness.Log.Messages);
    }

    [Fact]
    public void Stop_WithEmptyZone_OnlyHidesThePlayersVehicle()
    {
        Build(2);
        // With nothing counted, carstop() still hides the chosen player vehicle but leaves the
        // light and the joystick object off.
        _stop.carstop();
        Assert.False(Active("player0"));
        Assert.False(Active("light0"));
        Assert.False(Active("joyestick"));
    }

    [Fact]
    public void Stop_AfterStoppedVehicleKeepsCounting_StillPlacesTheWalker()
    {
        Build(2);
        Enter("truck");
        _stop.carstop();
        // The hand-over is staged: the joystick object is on after one frame, and the policeman,
        // the walker's position and the camera change are checked 0.15 s later.
        _harness.Step();
        Assert.True(Active("joyestick"));
        _harness.StepSeconds(0.15f);
        Assert.True(Active("policeman"));
        Assert.Equal(2, State.i);
        Assert.Equal(new Vector3(4, 0, 9), _harness.Object("walk animation -2").Transform.Position);
        Assert.False(Active("zrvcamer"));
    }

    [Fact]
    public void LevelFour_StopsTheBus_AndSwapsItsPeople()
    {
        Build(4, carsno: 1);
        Enter("truck");
        Assert.Same(_harness.Object("Model_Cars_SUV"), _harness.Object("carstop").Get<Button>()!.Target);
        _stop.carstop();
        Assert.True(Path("bus").IsPaused);
        Assert.True(Active("driver5"));
        Assert.False(Active("busman"));
    }
}
