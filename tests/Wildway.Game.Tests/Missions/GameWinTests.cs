/*
 * Tests the checkpoint rows that `GameWin` runs when the player touches a mission collider:
 * showing, hiding, destroying, parking and handing over vehicles, arrows and stops, and completing
 * levels. `Build` fills the script's arrays with objects named by letter and index, so "C12" in a
 * test is `cars[12]`, and `Touch` sends one contact and runs a frame. A row is chosen by collider
 * name together with `State.i_CurrentLevel`, which tests set before the contact. Results are read
 * from the scene, from `State` and from `_dialogs`.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Tests.Missions;

public sealed class GameWinTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    private GameWin _win = null!;
    private GameObject _wall = null!, _plan = null!, _car = null!;


    /// <summary>
    /// `adjust` runs last, once the arrays and fields are filled, so a test can put a gap in an
    /// array or shorten it before the harness runs.
    /// </summary>
    private void Build(Action<GameWin>? adjust = null)
    {
        _harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("PauseBtn").Add<Button>();
            _win = scene.Create("Player").Add<GameWin>();
            // The counts cover the highest indices used in `Rows`: C41, A36 and S19. Cars, arrows,
            // stops and plane parts start inactive, so finding one active means that the row
            // showed it.
            _win.cars = scene.Objects("C", 42, active: false);
            _win.arrows = scene.Objects("A", 37, active: false);
            _win.stops = scene.Objects("S", 20, active: false);
            _win.controls = scene.Objects("K", 3);
            _win.bikecontrol = scene.Objects("B", 9);
            _win.planecontrol = scene.Objects("P", 8, active: false);
            foreach (var vehicle in _win.cars.Concat(_win.planecontrol)) vehicle!.Add<RigidBody>();
            foreach (var arrow in _win.arrows) arrow!.Add<MinimapIcon>();
            _win.controls[2]!.Add<UiImage>();
            // "B8" gets no `Controller_bike_qel`; the pedal tests look for that component only on
            // B0 to B7.
            for (int index = 0; index < 8; index++) _win.bikecontrol[index]!.Add<Controller_bike_qel>();
            _win.map = scene.Create("map");
            _win.map.Add<Minimap>();
            _win.carcamer = scene.Create("carcamer");
            _win.carcamer.Add<ChaseCamera>();
            _win.wall = _wall = scene.Create("wall");
            _win.plan = _plan = scene.Create("plan");
            _win.car = _car = scene.Create("car");
            _wall.SetActive(false);
            _car.SetActive(false);
            _win.shipstree = "ships";
            _win.carstree = "cars";
            adjust?.Invoke(_win);
        });
    }

    private GameObject Named(string name) => _harness.Object(name);

    /// <summary>
    /// Makes a new contact object on each call and invokes the handler directly, so the order of
    /// `Touch` calls is the order of checkpoints. The frame that follows runs before the caller
    /// checks anything.
    /// </summary>
    private void Touch(string trigger, string tag = "MissionCollider")
    {
        var contact = _harness.Scene.Contact(trigger, tag);
        Moments.TriggerEnter(_win, contact);
        _harness.Step();
    }

    /// <summary>
    /// One entry per trigger and level, with object names parted by spaces and an empty string
    /// where nothing is to be checked. In the first row, "Collider1" at level 1 parks and hides C0,
    /// destroys A0 and A1, shows C3, frees its body, points camera and map at it, and moves the
    /// stage to 2. The same trigger can mean different things by level: "Collider4" completes level
    /// 4 but hands over to C17 at level 8. A stage of 1 also fits rows that leave `State.i` alone.
    /// </summary>
    public static TheoryData<int, string, string, string, string, string, string, string, int, bool> Rows => new()
    {
        // level, trigger, shown, hidden (shown before), destroyed, parked, released (parked before), camera and map, stage, completes
        { 1, "Collider1", "C1 C3 S1 A2 A3 B3", "C0 S0 C2", "A0 A1", "C0", "C3", "C3", 2, false },
        { 1, "Collider12", "C4", "C3 S1", "A3 A2", "C3", "", "", 1, true },
        { 2, "Collider2", "", "", "", "C5", "", "", 1, true },
        { 3, "Collider3", "C7 S3 A6 C9 A7", "S2 C6 C8", "A4 A5", "C6", "C9", "C9", 1, false },
        { 3, "Collider31", "C10 C12 S4 A8 A9 B3", "S3 C9 C11", "A6 A7", "C9", "C12", "C12", 2, false },
        { 8, "Collider32", "C13 C15 S5 A10 A11", "S4 C12 C14", "A8 A9", "C12", "C15", "C15", 1, false },
        { 3, "Collider33", "", "", "", "C15", "", "", 1, true },
        { 4, "Collider4", "", "", "", "C16", "", "", 1, true },
        { 5, "Collider5", "C1 C3 S7 A13 A14 B3", "C0 S6 C2", "A0 A12", "C0", "C3", "C3", 2, false },
        { 5, "Collider51", "C4 C18 S8 A15 A16", "C3 S7 C17 B3", "A13 A14", "C3", "", "C18", 3, false },
        { 5, "Collider52", "", "", "", "C5", "", "", 1, true },
        { 7, "Collider7", "", "", "", "C16", "", "", 1, true },
        { 7, "Collider71", "C36 S17 A31 C37 A32", "S16 C34 C35", "A29 A30", "C34", "", "C37", 1, false },
        { 7, "Collider72", "", "S17", "", "C37", "", "", 1, true },
        { 8, "Collider33", "wall S13 P1 P2 P7 A20 A21", "C15 S12 C20 P0 B3 plan", "A18 A19", "C15", "P1", "", 4, false },
        { 8, "Collider4", "S7 A11 C16 C17 A12", "S6 C15", "A9", "C15", "", "C17", 1, false },
        { 8, "Collider41", "C17 S18 A33 C39", "S7 C38", "A11 A12", "C16", "C39", "C39", 1, false },
        { 8, "Collider42", "C40 S19 A35 C41 A36", "S18 C39", "A33 A34", "C39", "", "C41", 1, false },
        { 8, "Collider43", "", "S11", "", "C25", "", "", 1, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Checkpoint_RunsItsRow_ForTriggerAndLevel(int level, string trigger, string shown, string hidden, string destroyed,
        string parked, string released, string followed, int stage, bool completes)
    {
        State.i_CurrentLevel = level;
        Build();
        // Sets the opposite of the expected result first. Without this, cars that start inactive
        // would pass as hidden, and bodies that were never parked would pass as released.
        foreach (var name in Names(hidden)) Named(name).SetActive(true);
        foreach (var name in Names(released)) Named(name).Get<RigidBody>()!.IsKinematic = true;

        Touch(trigger);

        foreach (var name in Names(shown)) Assert.True(Named(name).ActiveSelf, $"{name} shown");
        foreach (var name in Names(hidden)) Assert.False(Named(name).ActiveSelf, $"{name} hidden");
        foreach (var name in Names(destroyed)) Assert.Null(_harness.Scene.FindAny(name));
        foreach (var name in Names(parked)) Assert.True(Named(name).Get<RigidBody>()!.IsKinematic, $"{name} parked");
        foreach (var name in Names(released)) Assert.False(Named(name).Get<RigidBody>()!.IsKinematic, $"{name} released");
        // Rows with an empty name make no claim about the targets, as in the aircraft handover,
        // where only the map follows the new vehicle.
        if (followed != "")
        {
            Assert.Same(Named(followed), _win.carcamer!.Get<ChaseCamera>()!.Target);
            Assert.Same(Named(followed), _win.map!.Get<Minimap>()!.Target);
        }
        Assert.Equal(stage, State.i);
        Assert.Equal(completes, State.gamewin);
        Assert.Equal(completes ? 1 : 0, _dialogs.Count(LevelDialog.LevelComplete));
    }

    /// <summary>
    /// "Collider71" hands over to C37 but has no release step, so a body that was kinematic before
    /// stays so. This is why that row's released column is empty above.
    /// </summary>
    [Fact]
    public void Handover_LeavesNewVehicleKinematicFlag_InRowsWithoutRelease()
    {
        State.i_CurrentLevel = 7;
        Build();
        Named("C37").Get<RigidBody>()!.IsKinematic = true;
        Touch("Collider71");
        Assert.True(Named("C37").Get<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// The value names the pedal that is scaled away along with B0 to B2. "Collider1" hides B4 and
    /// leaves B8 at full size; "Collider31" does the reverse.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void HideControls_ScalesPedalsAwayAndShowsThirdControl(int hidden)
    {
        State.i_CurrentLevel = hidden == 4 ? 1 : 3;
        Build();
        // "B3" is built active, so it must be switched off first for the later check to show that
        // the row turns it on.
        Named("B3").SetActive(false);
        Touch(hidden == 4 ? "Collider1" : "Collider31");
        foreach (var name in new[] { "B0", "B1", "B2", "B" + hidden })
            Assert.Equal(Vector3.Zero, Named(name).Transform.LocalScale);
        Assert.True(Named("B3").ActiveSelf);
        Assert.Equal(Vector3.One, Named(hidden == 4 ? "B8" : "B4").Transform.LocalScale);
    }

    /// <summary>
    /// New objects have a scale of one, so 1.5 and 2 can come only from the row.
    /// </summary>
    [Fact]
    public void RestoreControls_GivesPedalsTheirSizesBack()
    {
        State.i_CurrentLevel = 5;
        Build();
        Touch("Collider51");
        Assert.Equal(new Vector3(1.5f), Named("B0").Transform.LocalScale);
        Assert.Equal(new Vector3(1.5f), Named("B1").Transform.LocalScale);
        Assert.Equal(new Vector3(2f), Named("B2").Transform.LocalScale);
    }

    /// <summary>
    /// There are two sets of pedal buttons: "Collider31" points B4 to B7 at C12 and leaves B0
    /// without a vehicle, then "Collider32" points B0 to B3 at C15.
    /// </summary>
    [Fact]
    public void Drive_PointsPedalButtonsAtTheNewVehicle()
    {
        State.i_CurrentLevel = 8;
        Build();
        Touch("Collider31");
        for (int index = 4; index <= 7; index++) Assert.Same(Named("C12"), Named("B" + index).Get<Controller_bike_qel>()!.PLAYER);
        Assert.Null(Named("B0").Get<Controller_bike_qel>()!.PLAYER);
        Touch("Collider32");
        for (int index = 0; index <= 3; index++) Assert.Same(Named("C15"), Named("B" + index).Get<Controller_bike_qel>()!.PLAYER);
    }

    [Fact]
    public void AircraftHandover_ScalesPlanePartsAndFollowsAircraftOnTheMap()
    {
        State.i_CurrentLevel = 8;
        Build();
        // The plane parts are shrunk to zero beforehand, because at their usual scale of one the
        // check would pass without the row doing anything.
        foreach (var name in new[] { "P3", "P4", "P5", "P6" }) Named(name).Transform.LocalScale = Vector3.Zero;
        Touch("Collider33");
        foreach (var name in new[] { "P3", "P4", "P5", "P6" }) Assert.Equal(Vector3.One, Named(name).Transform.LocalScale);
        Assert.Same(Named("P1"), _win.map!.Get<Minimap>()!.Target);
        Assert.Null(_win.carcamer!.Get<ChaseCamera>()!.Target);
    }

    /// <summary>
    /// Two legs run in turn on one scene: "Collider4" switches the picture to "cars" and hides the
    /// A10 icon, then "Collider41" switches it to "ships" and shows the A34 icon. A34 is made
    /// invisible at the start so that the change can be seen.
    /// </summary>
    [Fact]
    public void LevelEightShipLegs_SwapPicturesIconsAndPlaceTheBoat()
    {
        State.i_CurrentLevel = 8;
        Build();
        Named("A34").Get<MinimapIcon>()!.Visible = false;
        Touch("Collider4");
        Assert.Equal("cars", Named("K2").Get<UiImage>()!.Sprite);
        Assert.False(Named("A10").Get<MinimapIcon>()!.Visible);

        Touch("Collider41");
        Assert.Equal("ships", Named("K2").Get<UiImage>()!.Sprite);
        Assert.True(Named("A34").Get<MinimapIcon>()!.Visible);
        var boat = Named("C39").Transform;
        Assert.Equal(new Vector3(-3501f, -78.15f, -750f), boat.LocalPosition);
        Assert.Equal(270f, boat.LocalEulerAngles.Y, 2);
        Assert.False(boat.GameObject.Get<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// Pins down the order of steps within a row. With A1 missing, parking C0, destroying A0,
    /// hiding C0 and showing C1 have already happened, while hiding S0, showing C3 and moving the
    /// stage to 2 have not. Nothing is rolled back, so reordering the steps changes what survives.
    /// </summary>
    [Fact]
    public void Row_StopsAtMissingObject_KeepingEarlierSteps()
    {
        State.i_CurrentLevel = 1;
        Build(win => win.arrows[1] = null);
        Named("C0").SetActive(true);
        Named("S0").SetActive(true);

        Touch("Collider1");

        Assert.True(Named("C0").Get<RigidBody>()!.IsKinematic);
        Assert.Null(_harness.Scene.FindAny("A0"));
        Assert.False(Named("C0").ActiveSelf);
        Assert.True(Named("C1").ActiveSelf);
        Assert.True(Named("S0").ActiveSelf);
        Assert.False(Named("C3").ActiveSelf);
        Assert.Equal(1, State.i);
    }

    [Fact]
    public void Row_StopsAtShortArray()
    {
        State.i_CurrentLevel = 7;
        // Keeps C0 to C34. The row can still hide C34, but C35 and C36 lie past the end, so it
        // stops before S17 is shown. An index out of range thus ends a row as a null entry does.
        Build(win => win.cars = win.cars[..35]);
        Named("C34").SetActive(true);
        Touch("Collider71");
        Assert.False(Named("C34").ActiveSelf);
        Assert.False(Named("S17").ActiveSelf);
    }

    [Fact]
    public void Contact_DoesNothing_WithUntaggedCollider()
    {
        State.i_CurrentLevel = 2;
        Build();
        Touch("Collider2", tag: "Untagged");
        Assert.False(Named("C5").Get<RigidBody>()!.IsKinematic);
        // Together with the next test this fixes where "222" is logged: after the tag check, which
        // fails here, but before the row lookup, which fails there.
        Assert.DoesNotContain("222", _harness.Log.Messages);
    }

    [Fact]
    public void Contact_OnlyLogs_WithoutRowForLevel()
    {
        State.i_CurrentLevel = 5;
        Build();
        Touch("Collider4");
        Assert.Contains("222", _harness.Log.Messages);
        Assert.False(Named("C16").Get<RigidBody>()!.IsKinematic);
        Assert.False(State.gamewin);
    }

    /// <summary>
    /// Any one of the three flags is enough to suppress the dialog, yet the win itself is still
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Complete_SetsWinWithoutDialog_WhileAFlagIsSet(bool gameover, bool time, bool pause)
    {
        State.i_CurrentLevel = 2;
        State.gameover = gameover;
        State.time = time;
        State.pause = pause;
        Build();
        Touch("Collider2");
        Assert.True(State.gamewin);
        Assert.Empty(_dialogs.Requests);
    }

    /// <summary>
    /// Level 6 wins only after a wait. `Touch` has already run one frame, and the two checks at 3.9
    /// s and 4.1 s bracket the four seconds; the map, pedals and pause button change at the
    /// contact, not at the end.
    /// </summary>
    [Fact]
    public void LevelSix_CompletesFourSecondsAfterContact_WithPauseButtonDisabledMeanwhile()
    {
        State.i_CurrentLevel = 6;
        Build();
        Named("C5").SetActive(true);
        Touch("Collider6");

        Assert.False(State.gamewin);
        Assert.False(Named("PauseBtn").Get<Button>()!.Enabled);
        Assert.False(_win.map!.ActiveSelf);
        Assert.True(Named("C6").ActiveSelf);
        Assert.Equal(Vector3.Zero, Named("B2").Transform.LocalScale);

        _harness.StepSeconds(3.9f);
        Assert.False(State.gamewin);
        _harness.StepSeconds(0.2f);
        Assert.True(State.gamewin);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    [Fact]
    public void LevelSix_WaitsOnGameTime_WhileFrozen()
    {
        State.i_CurrentLevel = 6;
        Build();
        Touch("Collider6");
        // Time is frozen only after the contact, so the wait is already under way. Ten stepped
        // seconds then add no game time, and the level must stay open.
        _harness.Runtime.Clock.TimeScale = 0f;
        _harness.StepSeconds(10f);
        Assert.False(State.gamewin);
    }

    [Fact]
    public void Wait1_HandsOverToC7()
    {
        Build();
        _win.wait1();
        Assert.True(Named("S2").ActiveSelf);
        Assert.True(_car.ActiveSelf);
        Assert.Equal(new Vector3(2f), Named("K2").Transform.LocalScale);
        Assert.Equal(new Vector3(116.07f, -59.67f, 197.27f), Named("C7").Transform.LocalPosition);
        Assert.Same(Named("C7"), _win.carcamer!.Get<ChaseCamera>()!.Target);
        Assert.Same(Named("C7"), _win.map!.Get<Minimap>()!.Target);
    }

    /// <summary>
    /// The one test here that lets physics report the contact instead of `Moments`. The vehicle is
    /// 4 long, so its front leads its centre by 2, and the trigger's near face is at 20 - 1 = 19:
    /// they meet when the centre is near 17.
    /// </summary>
    [Fact]
    public void DrivingIntoTheTrigger_RunsTheRow_ThroughPhysics()
    {
        State.i_CurrentLevel = 2;
        Build();
        var vehicle = _win.GameObject;
        vehicle.Add<RigidBody>().IsKinematic = true;
        vehicle.Add<BoxCollider>().Size = new Vector3(2, 1, 4);
        var trigger = _harness.Scene.Create("Collider2");
        trigger.Tag = "MissionCollider";
        trigger.Transform.Position = new Vector3(0, 0, 20);
        var volume = trigger.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(6, 4, 2);

        // At 0.25 per frame the vehicle needs about 68 frames to reach 17. The limit of 120 ends
        // the loop if the trigger never fires, and the win check then fails.
        for (int frame = 0; frame < 120 && !State.gamewin; frame++)
        {
            vehicle.Transform.Position += new Vector3(0, 0, 0.25f);
            _harness.Step();
        }

        Assert.True(State.gamewin);
        Assert.InRange(vehicle.Transform.Position.Z, 16f, 20f);
        Assert.True(Named("C5").Get<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// Rows are looked up by name and level. "Collider33" has separate steps for levels 3 and 8,
    /// "Collider3" shares one list between them, so changing that list affects both levels, and a
    /// pair without a row gives null.
    /// </summary>
    [Fact]
    public void Checkpoints_HaveOneRowPerTriggerAndLevel()
    {
        Assert.NotNull(Checkpoints.Find("Collider33", 3));
        Assert.NotSame(Checkpoints.Find("Collider33", 3)!.Steps, Checkpoints.Find("Collider33", 8)!.Steps);
        Assert.Same(Checkpoints.Find("Collider3", 3)!.Steps, Checkpoints.Find("Collider3", 8)!.Steps);
        Assert.Null(Checkpoints.Find("Collider3", 4));
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty array, so the loops over blank columns do
    /// nothing instead of looking up an object with no name.
    /// </summary>
    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
