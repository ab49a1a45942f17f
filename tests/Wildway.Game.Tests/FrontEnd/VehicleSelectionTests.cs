/*
 * Drives the vehicle selection of the drive campaign through clicks and direct calls, and checks
 * what is shown, stored and passed on to the missions. Each test enters through DriveToVehicles,
 * after putting any store keys or State values it needs in place, because the screen reads them as
 * it starts. Vehicle objects count from 0 while the store keys count from 2, so CAR2_asd belongs
 * to Vehicle1 and CAR3_123 to Vehicle2; Vehicle0 is free. The store field is shared by all
 * harnesses a test starts, which lets one test play two starts of the game on the same saved data.
 */
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class VehicleSelectionTests : FreshFrontEnd
{
    private readonly MemorySettingsStore _store = Returning();

    /// <summary>The drive road: the level selection of the drive campaign with level 1 chosen, so the vehicle selection is up.</summary>
    private SceneHarness DriveToVehicles()
    {
        // The campaign flag must be set before the scene loads and the card is clicked, since the
        // vehicles come up only in the drive.
        State.b_IsDriveCampaign = true;
        var harness = Game(_store);
        harness.Runtime.LoadNow(GameScenes.LevelSelection);
        harness.Click("Level1Card");
        return harness;
    }

    private static select Screen(SceneHarness harness) => harness.Object("VehicleSelection").Get<select>()!;

    private static bool Shown(SceneHarness harness, string name) => harness.Object(name).ActiveSelf;

    private static bool CanvasOn(SceneHarness harness, string name) => harness.Object(name).Get<Canvas>()!.Enabled;

    /// <summary>
    /// The value 100 under ONCE marks the keys as seeded. The second DriveToVehicles starts a new
    /// game on the same store, so a CAR2_asd of 1 that survives it shows that seeding ran only
    /// once.
    /// </summary>
    [Fact]
    public void FirstStart_SeedsTheVehicleKeys_AndLaterStartsLeaveThem()
    {
        DriveToVehicles();
        Assert.Equal((100, 0, 0), (_store.GetInt("ONCE"), _store.GetInt("CAR2_asd"), _store.GetInt("CAR3_123")));

        _store.SetInt("CAR2_asd", 1);
        DriveToVehicles();
        Assert.Equal((100, 1, 0), (_store.GetInt("ONCE"), _store.GetInt("CAR2_asd"), _store.GetInt("CAR3_123")));
    }

    [Fact]
    public void ChoosingALevel_InTheDrive_ShowsTheVehicles_UnlessLocked()
    {
        var harness = DriveToVehicles();
        Assert.Equal(1, State.i_CurrentLevel);
        Assert.True(CanvasOn(harness, "VehicleCanvas"));
        Assert.False(CanvasOn(harness, "LevelCanvas"));

        harness.Click("VehicleExit");
        Assert.False(CanvasOn(harness, "VehicleCanvas"));
        Assert.True(CanvasOn(harness, "LevelCanvas"));

        // A stored 1 means locked. Choosing level 2 must then leave both the canvases and the
        // current level, still 1 from the first click, as they were.
        _store.SetInt("LEVEL_2_LOCKED", 1);
        harness.Object("LevelChoice").Get<LevelChoice>()!.Choose(2);
        Assert.False(CanvasOn(harness, "VehicleCanvas"));
        Assert.Equal(1, State.i_CurrentLevel);
    }

    [Fact]
    public void UnlockButton_OpensTheSecondVehicle_ThenTheThird_NeverTheThirdFirst()
    {
        var harness = DriveToVehicles();
        var screen = Screen(harness);

        // Two steps forward from Vehicle0 reach Vehicle2 while Vehicle1 is still locked.
        harness.Click("VehicleNext");
        harness.Click("VehicleNext");
        Assert.True(Shown(harness, "Vehicle2") && Shown(harness, "VehicleLock"));
        // The operation is called directly, so the rule is tested in the screen's own code and
        // does not depend on the button being visible.
        screen.adbutton();
        Assert.Equal(0, _store.GetInt("CAR3_123"));
        Assert.True(Shown(harness, "VehicleLock"));

        // Stepping back to Vehicle1 offers the unlock button, because this vehicle is the next in
        // order. Once it is open, the same button appears to work for Vehicle2 as well.
        harness.Click("VehicleBack");
        Assert.True(Shown(harness, "Vehicle1") && Shown(harness, "VehicleUnlock") && !Shown(harness, "VehicleSelect"));
        harness.Click("VehicleUnlock");
        Assert.Equal(1, _store.GetInt("CAR2_asd"));
        Assert.True(Shown(harness, "VehicleSelect") && !Shown(harness, "VehicleLock") && !Shown(harness, "VehicleUnlock"));

        harness.Click("VehicleNext");
        Assert.True(Shown(harness, "VehicleLock"));
        harness.Click("VehicleUnlock");
        Assert.Equal(1, _store.GetInt("CAR3_123"));
        Assert.True(Shown(harness, "VehicleSelect"));
    }

    [Fact]
    public void UnlockButton_OnAnUnlockedVehicle_ChangesNothing()
    {
        _store.SetInt("ONCE", 100);
        // A stored 2 still shows the vehicle as unlocked, and the key reads 1 after the press, so
        // compare with the expected 1 and not with the seeded value.
        _store.SetInt("CAR2_asd", 2);
        var harness = DriveToVehicles();
        harness.Click("VehicleNext");
        Assert.True(Shown(harness, "VehicleSelect"));

        Screen(harness).adbutton();
        Assert.Equal(1, _store.GetInt("CAR2_asd"));

        // The key is written before the step to Vehicle2, so that the vehicle is already open when
        // the screen draws it.
        _store.SetInt("CAR3_123", 1);
        harness.Click("VehicleNext");
        Screen(harness).adbutton();
        Assert.Equal(1, _store.GetInt("CAR3_123"));
        Assert.True(Shown(harness, "VehicleSelect"));
    }

    /// <summary>
    /// Entering shows Vehicle0 but leaves State.carsno at the earlier choice of 2; only a move
    /// writes it. One step forward makes it 1, and that value must outlast the load of the gameplay
    /// scene.
    /// </summary>
    [Fact]
    public void ShownVehicle_ReachesTheMissions_AndEnteringKeepsThePreviousChoice()
    {
        // With ONCE at 100 the start counts as a later one and keeps the unlocked CAR2_asd instead
        // of seeding it.
        _store.SetInt("ONCE", 100);
        _store.SetInt("CAR2_asd", 1);
        State.carsno = 2;
        var harness = DriveToVehicles();
        Assert.True(Shown(harness, "Vehicle0"));
        Assert.Equal(2, State.carsno);

        harness.Click("VehicleNext");
        Assert.Equal(1, State.carsno);
        harness.Click("VehicleSelect");
        // The choice does not load the mission at once, so the test waits a little over a second
        // before it looks at the scene.
        harness.StepSeconds(1.1f);

        Assert.Equal(GameScenes.Gameplay, harness.Scene.BuildIndex);
        Assert.Equal(1, State.carsno);
        Assert.Equal(1, State.i_CurrentLevel);
    }

    [Fact]
    public void Back_FromTheSecondVehicle_ShowsTheFreeOne()
    {
        var harness = DriveToVehicles();
        harness.Click("VehicleNext");
        harness.Click("VehicleBack");

        Assert.Equal(0, State.carsno);
        Assert.True(Shown(harness, "Vehicle0") && !Shown(harness, "Vehicle1"));
        Assert.True(Shown(harness, "VehicleSelect") && !Shown(harness, "VehicleLock"));
        // Vehicle0 is the first in the row, so there is nothing to go back to and the back button
        // is hidden.
        Assert.False(Shown(harness, "VehicleBack"));
        Assert.Contains("value ======  0", harness.Log.Messages);
    }

    /// <summary>
    /// Two calls of next and one of backxxx move the index 0, 1, 2, 1. With CAR2_asd at 0 the lock
    /// is shown and the select button hidden; with 1 it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Backxxx_OntoTheSecondVehicle_ShowsWhatBackShows(int secondUnlocked, bool lockShown)
    {
        _store.SetInt("ONCE", 100);
        _store.SetInt("CAR2_asd", secondUnlocked);
        var harness = DriveToVehicles();
        var screen = Screen(harness);
        screen.next();
        screen.next();

        screen.backxxx();

        // The screen's index and the vehicle handed to the missions have to move together.
        Assert.Equal((1, 1), (screen.i, State.carsno));
        Assert.True(Shown(harness, "Vehicle1") && !Shown(harness, "Vehicle2"));
        Assert.Equal(lockShown, Shown(harness, "VehicleLock"));
        Assert.Equal(!lockShown, Shown(harness, "VehicleSelect"));
        Assert.True(Shown(harness, "VehicleNext"));
    }

    /// <summary>
    /// The index goes 0, 1, 0. The lock shown for Vehicle1 has to be cleared on the way back, or
    /// the free vehicle could not be selected.
    /// </summary>
    [Fact]
    public void Backxxx_OntoTheFirstVehicle_ShowsItFree()
    {
        var harness = DriveToVehicles();
        var screen = Screen(harness);
        screen.next();

        screen.backxxx();

        Assert.Equal(0, screen.i);
        Assert.True(Shown(harness, "Vehicle0") && !Shown(harness, "Vehicle1"));
        Assert.True(Shown(harness, "VehicleSelect") && !Shown(harness, "VehicleLock") && !Shown(harness, "VehicleUnlock"));
        Assert.False(Shown(harness, "VehicleBack"));
    }

    /// <summary>
    /// Declining to unlock acts like the back button, so State.carsno drops from the locked 1 to
    /// the free 0 and no locked vehicle reaches a mission.
    /// </summary>
    [Fact]
    public void NotNow_OnALockedVehicle_GoesBack_ToTheFreeVehicleTheMissionsTake()
    {
        var harness = DriveToVehicles();
        harness.Click("VehicleNext");
        Assert.True(Shown(harness, "VehicleNotNow"));

        harness.Click("VehicleNotNow");

        Assert.Equal(0, State.carsno);
        Assert.True(Shown(harness, "Vehicle0") && Shown(harness, "VehicleSelect") && !Shown(harness, "VehicleLock"));
    }

    /// <summary>
    /// The operations are sent by name to the object, as a button's message would be, so renaming a
    /// method changes the row through nameof. The load takes effect on the next step.
    /// </summary>
    [Theory]
    [InlineData(nameof(select.nextlevel), GameScenes.Gameplay)]
    [InlineData(nameof(select.backlevel), GameScenes.MainMenu)]
    public void LeavingOperations_LoadTheirScenes(string operation, int scene)
    {
        var harness = DriveToVehicles();
        harness.Object("VehicleSelection").SendMessage(operation);
        harness.Step();
        Assert.Equal(scene, harness.Scene.BuildIndex);
    }
}
