/*
 * Checks what the controller sets up when a level starts: the active animals and level root, the
 * ride speed, the State flags, the fixed time step and the pause button. Most tests build a
 * GameplayHarness for a level and inspect the scene it leaves. The short-array test builds its
 * scene through GameplayScaffold, because the animal array must be replaced before the start runs.
 * The last two tests change State on a started level and then call a controller method directly.
 */
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Tests.Play;

public sealed class LevelStartTests : FreshGame
{
    /// <summary>
    /// Each row holds a level, the indexes of its active animals and the name of its active root.
    /// The root does not always carry the level's own number: level 5 uses Level2 and level 6 uses
    /// Level1. Levels 9 and 10 have neither animals nor a root.
    /// </summary>
    public static TheoryData<int, int[], string?> Levels => new()
    {
        { 1, [0, 1, 2, 3], "Level1" },
        { 2, [4, 5, 6, 7, 10, 17], "Level2" },
        { 3, [0, 3, 5, 8, 9, 10, 11, 14, 17, 20], "Level3" },
        { 4, [0, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 20], "Level4" },
        { 5, [3, 5, 8, 10, 11, 12, 14, 15, 16, 17, 19, 20, 21, 22, 23, 24, 25, 27, 30], "Level2" },
        { 6, [0, 2, 3, 9, 10, 11, 13, 14, 15, 16, 17, 18, 19, 21, 22, 23, 26, 31], "Level1" },
        { 7, [0, 1, 4, 5, 9, 10, 11, 14, 15, 16, 17, 18, 20, 21, 22, 23, 27, 29, 30, 31], "Level7" },
        { 8, [0, 1, 4, 5, 9, 10, 11, 12, 14, 15, 16, 17, 18, 20, 21, 22, 23, 27, 28, 29, 30, 31, 32], "Level8" },
        { 9, [], null },
        { 10, [], null },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelStart_ActivatesExactlyItsAnimalsAndRoot_ForEachLevel(int level, int[] animals, string? root)
    {
        var run = new GameplayHarness(level);

        var animal = run.Controller.activeanimal;
        Assert.Equal(33, animal.Length);
        // Every index is compared, so an animal left active by mistake fails the test as surely as
        // a missing one.
        for (int index = 0; index < animal.Length; index++)
            Assert.Equal(animals.Contains(index), animal[index]!.ActiveSelf);
        // With a null root no name matches, so all of these objects must be inactive.
        foreach (var name in RootAndCameraNames())
            Assert.Equal(name == root, run.Object(name).ActiveSelf);
        // The start logs the level number written twice, such as 33 for level 3. Levels 9 and 10
        // have no root, and no such line is expected.
        Assert.Equal(root is null ? null : $"{level}{level}", run.Log.FirstOrDefault(line => line == $"{level}{level}"));
    }

    [Theory]
    [InlineData(1, 3.5f)]
    [InlineData(6, 3.5f)]
    [InlineData(7, 2.5f)]
    [InlineData(8, 2.5f)]
    public void LevelStart_SetsRideSpeed_OnlyInLevelsSevenAndEight(int level, float speed)
    {
        var run = new GameplayHarness(level);
        Assert.Equal(speed, run.Ride.Speed);
    }

    [Fact]
    public void LevelStart_ResetsControllerFlagsTimerAndHidesPauseButton_WhenReplayed()
    {
        // Both flags are raised before the harness is built, so finding them false afterwards
        // proves that the start cleared them.
        State.b_IsTimeEnable = true;
        State.b_IsGameOver = true;
        var run = new GameplayHarness(3);

        Assert.False(State.b_IsTimeEnable);
        Assert.False(State.b_IsGameOver);
        Assert.False(run.Controller.rest || run.Controller.main || run.Controller.win);
        var pause = run.Object("PauseBtn");
        Assert.False(pause.Get<Renderer>()!.Enabled);
        Assert.False(pause.Get<Button>()!.Enabled);
        Assert.Equal(0.03f, run.Harness.Runtime.Clock.FixedDeltaTime);
        Assert.Equal("Kill Bears Only", run.Log.First());
    }

    [Fact]
    public void LevelStart_SkipsMissingEntriesWithOneErrorAndNullEntries_WhenAnimalArrayIsShort()
    {
        GameObject? kept = null;
        // This test goes through SceneHarness itself, so it must choose the level by hand.
        State.i_CurrentLevel = 3;
        var harness = SceneHarness.Start(scene =>
        {
            var scaffold = GameplayScaffold.Build(scene);
            kept = scene.Create("Animal0");
            // Level 3 wants ten entries, of which only 0 and 3 exist here; the other eight lie
            // past the end, yet just one error may be logged. The null entries 1 and 2 must be
            // passed over.
            scaffold.Controller.activeanimal = [kept, null, null, scene.Create("Animal3")];
        });

        Assert.True(kept!.ActiveSelf);
        Assert.True(harness.Object("Animal3").ActiveSelf);
        Assert.Single(harness.Log.Errors);
        Assert.True(harness.Object("Level3").ActiveSelf);
        Assert.False(harness.Object("Level1").ActiveSelf);
    }

    /// <summary>
    /// In mode 1, numbers 1 and 2 paint slot 0 of carMesh001, and number 3 paints slot 8 of
    /// Car_Body. Number 5 and mode 2 must leave the grey of 0.5 as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "carMesh001", 0, 1f, 0f, 0f)]
    [InlineData(1, 2, "carMesh001", 0, 0.14f, 0.18f, 0f)]
    [InlineData(1, 3, "Car_Body", 8, 0f, 0f, 1f)]
    [InlineData(1, 5, "Car_Body", 8, 0.5f, 0.5f, 0.5f)]
    [InlineData(2, 3, "Car_Body", 8, 0.5f, 0.5f, 0.5f)]
    public void CarControl_TintsTheChosenColour_OnlyInNormalMode(int mode, int busNumber, string part, int material, float red, float green, float blue)
    {
        var run = new GameplayHarness(1);
        // Nine materials are needed because slot 8 is the highest one painted.
        foreach (var name in (string[])["carMesh001", "Car_Body"])
            run.Scene.Create(name).Add(new MeshRenderer
            {
                Materials = [.. Enumerable.Range(0,
                9).Select(_ => new Material(new Engine.Color(0.5f, 0.5f, 0.5f)))]
            });
        // The level start hides this button, so it is shown again to see that carControl hides it
        // in mode 1 and leaves it alone in mode 2.
        run.Object("PauseBtn").Get<Renderer>()!.Enabled = true;
        State.i_GameMode = mode;
        State.bus_Number = busNumber;

        run.Controller.carControl();

        Assert.Equal(new Engine.Color(red, green, blue), run.Object(part).Get<MeshRenderer>()!.Materials[material].Color);
        Assert.Equal(mode != 1, run.Object("PauseBtn").Get<Renderer>()!.Enabled);
    }

    [Fact]
    public void ControlSetting_SwapsToVehicleCamera_OnlyInLevelTen()
    {
        // The level is started as 9 and renumbered only afterwards, so the camera swap must come
        // from controlSetting and not from the start.
        var run = new GameplayHarness(9);
        State.i_CurrentLevel = 10;
        State.go_MainCamera!.SetActive(false);

        run.Controller.controlSetting();

        Assert.True(run.Object("ZRVMainCamera").ActiveSelf);
        Assert.False(run.Object("M_Camera").ActiveSelf);
    }

    /// <summary>
    /// Lists the ten level roots, seven level cameras and eight sub-levels. The cameras and
    /// sub-levels never appear as a root in Levels, so they must be inactive at every start.
    /// </summary>
    private static IEnumerable<string> RootAndCameraNames()
    {
        for (int level = 1; level <= 10; level++) yield return "Level" + level;
        for (int camera = 1; camera <= 7; camera++) yield return "CameraLevel" + camera;
        foreach (var sub in (string[])["Level51", "Level71", "Level72", "Level81", "Level82", "Level91", "Level92", "Level93"]) yield return sub;
    }
}
