/*
 * Plays the police missions by touching a policeman with tagged contacts and stepping time, then
 * checks which driver is arrested or let go and how each level completes. Build sets the level and
 * car number, starts a scene with the objects the script uses, and must run before the helpers.
 * Touch raises one contact, and CheckInTurn chains several with waits and asks Arrested about the
 * outcome. Tests that need a certain result overwrite the script's random draw after Build.
 * Results are read from State, object visibility and the recorded dialogs.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class PolicemanTests : FreshGame
{
    /// <summary>
    /// The index is the driver number k used by CheckInTurn and Arrested, so the order of the tags
    /// matters.
    /// </summary>
    private static readonly string[] DriverTags = ["driver", "driver1", "driver2", "driver3"];
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    private policeman _police = null!;


    /// <summary>
    /// Both State values are stored before the scene starts. carsno picks the vehicle: with 1, the
    /// level 4 test expects boxcolider1 and player1 to be shown.
    /// </summary>
    private void Build(int level, int carsno = 0)
    {
        State.i_CurrentLevel = level;
        State.carsno = carsno;
        _harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("PauseBtn").Add<Button>();
            foreach (var name in new[] { "Car11", "Car22", "Car33", "Car44", "truck1", "truck2" }) scene.Create(name).Add<BoxCollider>();
            foreach (var name in new[] { "ca-1", "ca-2", "ca-3", "c-4", "truckk", "truckk1" }) scene.Create(name).Add<MinimapIcon>();
            scene.Create("entercar").Add<Button>();
            scene.Create("walk animation -2");
            // The SUV starts kinematic so that the level 5 test can tell when boarding frees it.
            scene.Create("Model_Cars_SUV").Add<RigidBody>().IsKinematic = true;
            _police = scene.Create("Policeman").Add<policeman>();
            var p = _police;
            // Creates an object and returns it, so a field and the name tests look it up by are
            // set together. The names differ where one is taken: entercar becomes entercarButton
            // and truck1 becomes truckA, because plain entercar and truck1 already exist above.
            GameObject O(string name) => scene.Create(name);
            p.polic = O("polic"); p.joyest = O("joyest"); p.zrvcamer = O("zrvcamer"); p.entercar = O("entercarButton");
            p.boxcolider = O("boxcolider"); p.boxcolider1 = O("boxcolider1"); p.boxcoilder2 = O("boxcoilder2");
            p.player = scene.Objects("player", 3, active: false);
            p.light = scene.Objects("light", 1);
            p.movetocar = O("movetocar"); p.innocent = O("innocent");
            p.warning = O("warning"); p.warning1 = O("warning1"); p.driv = O("driv"); p.driver1 = O("driver1"); p.truck = O("truck"); p.truck1 = O("truckA");
            p.driver2 = O("driver2"); p.driver3 = O("driver3"); p.driver4 = O("driver4");
            p.warning2 = O("warning2"); p.warning3 = O("warning3"); p.warning4 = O("warning4");
            p.arrest = O("arrest"); p.arrest1 = O("arrest1"); p.arrest2 = O("arrest2");
            p.car1 = O("car1"); p.car2 = O("car2"); p.car3 = O("car3");
            p.warning5 = O("warning5"); p.driver5 = O("driver5");
            p.level5 = scene.Objects("level5-", 4); p.level51 = scene.Objects("level51-", 4, false); p.level52 = scene.Objects("level52-", 4, false);
            p.level7 = scene.Objects("level7-", 3); p.level71 = scene.Objects("level71-", 3, false); p.level72 = scene.Objects("level72-", 3, false);
            p.level81 = scene.Objects("level81-", 4, false); p.level8 = scene.Objects("level8-", 4);
            // Objects appends an index to the prefix. The dash keeps the sets apart: cars1 is the
            // second object of the first set, while cars1-0 is the first object of the second set.
            p.cars = scene.Objects("cars", 4); p.cars1 = scene.Objects("cars1-", 3); p.cars2 = scene.Objects("cars2-", 4);
            // These begin hidden, so a test that later finds one active knows the script showed
            // it.
            foreach (var warning in new[] { p.warning, p.warning1, p.warning2, p.warning3, p.warning4, p.warning5, p.arrest, p.arrest1, p.arrest2, p.movetocar,
                p.innocent, p.entercar })
                warning.SetActive(false);
        });
    }

    private bool Active(string name) => _harness.Object(name).ActiveSelf;

    /// <summary>
    /// The tag tells the script what was touched. The step afterwards gives the script one frame to
    /// react before the test looks.
    /// </summary>
    private void Touch(string tag)
    {
        Moments.TriggerEnter(_police, _harness.Scene.Contact("contact", tag));
        _harness.Step();
    }

    /// <summary>Checks the drivers in the order given, 4 s apart, until one is arrested; returns the arrest's check number, or 0.</summary>
    private int CheckInTurn(params int[] order)
    {
        for (int turn = 0; turn < order.Length; turn++)
        {
            int k = order[turn];
            Touch(DriverTags[k]);
            // A check is decided within 4.05 s. Without an arrest another 6 s pass, so the next
            // touch comes 10.05 s after this one, when the messages of the previous check are
            // over.
            _harness.StepSeconds(4.05f);
            // Returning at once skips the 6 s wait, so callers can time the win from the moment of
            // the arrest.
            if (Arrested(k)) return turn + 1;
            _harness.StepSeconds(6f);
        }
        return 0;
    }

    /// <summary>
    /// Maps a driver to the object that shows the arrest. In level 2, k = 0 gives arrest and k = 1
    /// gives arrest1; in level 5, k = 3 gives level52-3. Other levels give false, so CheckInTurn
    /// runs through its whole order there.
    /// </summary>
    private bool Arrested(int k) => State.i_CurrentLevel switch
    {
        2 => Active(k == 0 ? "arrest" : "arrest" + k),
        5 or 7 => Active($"level{State.i_CurrentLevel}2-{k}"),
        _ => false,
    };

    /// <summary>
    /// In levels 2 and 5 a draw of n arrests at check n + 1, whichever driver is touched: draw 2
    /// with order 3, 2, 1, 0 arrests at the third check. In level 7 the order matters too, as draw
    /// 1 arrests at the second check for 1, 0, 2 but not at all for 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 0, 1, 2 }, 1)]
    [InlineData(2, 0, new[] { 2, 0, 1 }, 1)]
    [InlineData(2, 1, new[] { 0, 1, 2 }, 2)]
    [InlineData(2, 2, new[] { 0, 1, 2 }, 3)]
    [InlineData(5, 1, new[] { 0, 1, 2, 3 }, 2)]
    [InlineData(5, 2, new[] { 3, 2, 1, 0 }, 3)]
    [InlineData(5, 3, new[] { 0, 1, 2, 3 }, 4)]
    [InlineData(7, 1, new[] { 1, 0, 2 }, 2)]
    [InlineData(7, 1, new[] { 0, 1, 2 }, 0)]
    [InlineData(7, 2, new[] { 0, 1, 2 }, 3)]
    public void Check_EndsInArrest_AtTheDrawnCheck(int level, int draw, int[] order, int arrestedAt)
    {
        Build(level);
        // Set after Build, because starting the scene makes a draw of its own that would replace
        // this value.
        _police.random = draw;

        Assert.Equal(arrestedAt, CheckInTurn(order));

        if (arrestedAt == 0) return;
        Assert.False(State.gamewin);
        // The arrest alone does not win; completion follows within another 4.05 s.
        _harness.StepSeconds(4.05f);
        Assert.True(State.gamewin);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
        Assert.False(_harness.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.False(Active("polic"));
    }

    /// <summary>
    /// Both bounds are inclusive. Level 4 expects 0 on every run.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(5, 1, 3)]
    [InlineData(7, 1, 2)]
    [InlineData(4, 0, 0)]
    public void Draw_CoversItsRange_AcrossRuns(int level, int low, int high)
    {
        Build(level);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            // Seeding before each reload makes the runs repeatable, and sixty seeds are enough to
            // meet each value of such small ranges.
            _harness.Runtime.Random.Reseed(seed);
            _harness.Runtime.LoadNow(0);
            seen.Add(_police.random);
        }
        // Comparing the sorted set with the full range catches a value outside it as well as one
        // never drawn. For level 5, Range(1, 3) gives 1, 2, 3.
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    [Fact]
    public void LevelSeven_WithoutArrest_CompletesOnBoardingAfterTheThirdCheck()
    {
        Build(7);
        // This draw with the order 0, 1, 2 ends without an arrest, so the win has to come from
        // boarding.
        _police.random = 1;
        Assert.Equal(0, CheckInTurn(0, 1, 2));
        Assert.False(State.gamewin);
        _police.entercarbut();
        Assert.True(State.gamewin);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    [Fact]
    public void LetGo_ReleasesTheDriversCar_AndCountsOnce()
    {
        Build(2);
        // A draw of 2 would arrest at the third check, so this first check must let the driver go.
        _police.random = 2;
        Touch("driver1");
        // The repeated touch falls within the running check and must not count as a second one.
        Touch("driver1");
        Assert.Equal(1, _police.i);
        Assert.True(Active("warning3"));
        Assert.False(Active("driver3"));

        _harness.StepSeconds(4.05f);
        Assert.True(Active("driver3"));
        Assert.False(Active("warning3"));
        Assert.True(Active("innocent"));
        Assert.Equal(4, State.i);
        // Letting the driver go removes the car's collider and its minimap icon as components,
        // while the objects themselves stay and can still be found.
        Assert.Null(_harness.Object("Car22").Get<BoxCollider>());
        Assert.Null(_harness.Object("ca-2").Get<MinimapIcon>());
        Assert.Contains("inconnet", _harness.Log.Messages);
        Assert.Equal(1, _police.c);

        // Touching a driver who was already let go starts no new check.
        Touch("driver1");
        Assert.Equal(1, _police.i);
        // Three seconds on, the innocent message gives way to the hint to return to the car.
        _harness.StepSeconds(3f);
        Assert.False(Active("innocent"));
        Assert.True(Active("movetocar"));
        Assert.Equal(3, State.i);
    }

    [Fact]
    public void LevelFour_CompletesTwoSecondsAfterBoarding()
    {
        Build(4, carsno: 1);
        Touch("driver");
        _harness.StepSeconds(4.05f);
        Assert.True(Active("movetocar"));
        Assert.True(Active("boxcolider1"));
        Assert.True(_police.check);

        Touch("entercar");
        Assert.Equal(6, State.i);
        // The second vehicle redirects the button to another object; the first vehicle leaves its
        // target null.
        Assert.Same(_harness.Object("walk animation -2"), _harness.Object("entercar").Get<Button>()!.Target);

        _police.entercarbut();
        Assert.True(Active("player1"));
        Assert.False(Active("boxcolider"));
        Assert.False(Active("driver5"));
        Assert.True(Active("zrvcamer"));
        // Steps of 1.9 s and 0.2 s bracket the two-second delay after boarding.
        _harness.StepSeconds(1.9f);
        Assert.False(State.gamewin);
        _harness.StepSeconds(0.2f);
        Assert.True(State.gamewin);
    }

    [Fact]
    public void EnterCarZone_KeepsButtonTarget_ForFirstVehicle()
    {
        Build(2);
        Touch("entercar");
        Assert.True(Active("entercarButton"));
        Assert.Null(_harness.Object("entercar").Get<Button>()!.Target);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Boarding_OnlyShowsVehicle_InLevelsWithoutChecks(int level)
    {
        Build(level);
        // Shown by hand because Build hides it; otherwise the check that boarding hides it would
        // pass without boarding doing anything.
        _harness.Object("entercarButton").SetActive(true);
        _police.entercarbut();
        Assert.True(Active("player0"));
        Assert.False(Active("entercarButton"));
        Assert.True(Active("polic"));
    }

    [Fact]
    public void LevelOne_BoardingAfterSecondCheck_RequestsDialogWithoutWinning()
    {
        Build(1);
        // Level 1 has no arrest in Arrested, so both checks run to their end before boarding.
        CheckInTurn(0, 1);
        Assert.Equal(1, _police.b);
        Assert.Null(_harness.Object("truckk").Get<MinimapIcon>());
        _police.entercarbut();
        Assert.False(State.gamewin);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
        Assert.Null(_harness.Object("truck1").Get<BoxCollider>());
    }

    [Fact]
    public void LevelFive_BoardingAfterFourthCheck_CompletesAndFreesTheSuv()
    {
        Build(5);
        // A draw of 9 lies outside the level's range of 1 to 3 and matches none of the four
        // checks, so no arrest can end the level first.
        _police.random = 9;
        Assert.Equal(0, CheckInTurn(0, 1, 2, 3));
        _police.entercarbut();
        Assert.True(State.gamewin);
        Assert.False(_harness.Object("Model_Cars_SUV").Get<RigidBody>()!.IsKinematic);
        // The traffic sets change over within about ten seconds of boarding, not at once.
        _harness.StepSeconds(10.05f);
        Assert.False(Active("cars0"));
        Assert.True(Active("cars1"));
    }

    [Fact]
    public void LevelEight_FourthBoarding_CompletesWithFirstTouchedDriver()
    {
        Build(8);
        // Starting with driver 2 shows that completion does not depend on the drivers being
        // checked in numeric order.
        CheckInTurn(2, 0, 1, 3);
        _police.entercarbut();
        Assert.True(State.gamewin);
        Assert.False(Active("level8-0"));
        _harness.StepSeconds(5.05f);
        Assert.False(Active("cars2-0"));
    }

    [Fact]
    public void Complete_WithGameOver_SetsWinButKeepsPauseButton()
    {
        Build(2);
        _police.random = 0;
        // With the game already over, the arrest still sets the win flag, but the pause button
        // stays enabled and no dialog is requested.
        State.gameover = true;
        CheckInTurn(0);
        _harness.StepSeconds(4.05f);
        Assert.True(State.gamewin);
        Assert.True(_harness.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.Empty(_dialogs.Requests);
    }
}
