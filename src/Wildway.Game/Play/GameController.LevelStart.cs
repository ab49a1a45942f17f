/*
 * Sets up the level when the controller is created: its animals, flags, root objects and cameras.
 * OnCreated runs the steps in a fixed order and stops at the first one that lacks an object it
 * needs, leaving the later steps undone. GetLevels stores scene lookups in the shared GameManager,
 * DeactivateLevels switches off what those references point to, and OnStartLevel then switches on
 * the root of levels 1 to 8. The remaining methods adjust cameras, vehicle colour and physics when
 * called separately.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>Level start: the flags, the level roots and cameras, and the current level's animals and root.</summary>
public sealed partial class GameController
{
    private const float LevelRidePathSpeed = 2.5f;

    /// <summary>The entries of <see cref="activeanimal"/> each hunting level switches on, by level number.</summary>
    internal static readonly int[][] LevelAnimals =
    [
        [],
        [0, 1, 2, 3],
        [4, 5, 6, 7, 10, 17],
        [0, 3, 5, 8, 9, 10, 11, 14, 17, 20],
        [0, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 20],
        [3, 5, 8, 10, 11, 12, 14, 15, 16, 17, 19, 20, 21, 22, 23, 24, 25, 27, 30],
        [0, 2, 3, 9, 10, 11, 13, 14, 15, 16, 17, 18, 19, 21, 22, 23, 26, 31],
        [0, 1, 4, 5, 9, 10, 11, 14, 15, 16, 17, 18, 20, 21, 22, 23, 27, 29, 30, 31],
        [0, 1, 4, 5, 9, 10, 11, 12, 14, 15, 16, 17, 18, 20, 21, 22, 23, 27, 28, 29, 30, 31, 32],
    ];

    /// <summary>The animal entries of a level; none outside 1 to 8.</summary>
    internal static int[] AnimalsOf(int level) => level >= 1 && level < LevelAnimals.Length ? LevelAnimals[level] : [];

    /// <summary>The root a level switches on at start; levels 9 and 10 switch theirs on later.</summary>
    internal static GameObject? StartRootOf(int level) => level is >= 1 and <= 8 ? RootNumbered(State, LevelRoots.Of(level)) : null;

    protected override void OnCreated()
    {
        Log.Info("Kill Bears Only");
        Record.Start(Time.GameTime);
        _results = new BestResults(Settings);
        _addDelay = AddDelay();
        // Calling an iterator runs none of its body, so each queued timer reads the level and
        // stage only once ShowAnimation has started it.
        for (int shot = 0; shot < ClosingShots; shot++) _dialogTimers.Enqueue(DialogTimer());
        Ads?.HideBanner();
        // The whole array goes off first, so that ActivateAnimals leaves on only the entries
        // listed for this level.
        foreach (var animal in activeanimal) animal?.SetActive(false);
        // While both flags are clear, DisableTimeScale leaves the listener, switched on next, as
        // it is when play resumes.
        rest = false;
        main = false;
        if (!SetListener(true)) return;
        Audio.Paused = false;
        if (!SwitchPauseButton(false, touchToo: true)) return;
        if (!ActivateAnimals(State.i_CurrentLevel)) return;
        // Only these two levels override the follower's speed. Without a player that has one, the
        // setup ends here, before the flags are cleared and the roots looked up.
        if (State.i_CurrentLevel is 7 or 8)
        {
            if (player?.Get<PathFollower>() is not { } ride) return;
            ride.Speed = LevelRidePathSpeed;
        }
        State.b_IsTimeEnable = false;
        State.b_IsGameOver = false;
        // The lookup has to precede DeactivateLevels, which takes a null reference as a missing
        // object and so ends the setup.
        GetLevels();
        if (!DeactivateLevels()) return;
        Time.FixedDeltaTime = 0.03f;
        OnStartLevel();
    }

    /// <summary>
    /// Returns false at a null entry, with the earlier animals already on. An index past the end is
    /// skipped instead: with 28 entries, level 8 switches on its 18 indices up to 27, logs one
    /// error naming 28, and passes over 28 to 32.
    /// </summary>
    private bool ActivateAnimals(int level)
    {
        bool reported = false;
        foreach (int index in AnimalsOf(level))
        {
            if (index >= activeanimal.Length)
            {
                if (!reported) Runtime.Log.Error($"activeanimal holds {activeanimal.Length} animals; level {level} needs index {index} and more.");
                reported = true;
                continue;
            }
            if (activeanimal[index] is not { } animal) return false;
            animal.SetActive(true);
        }
        return true;
    }

    /// <summary>
    /// A name that isn't found stores null without a report. DeactivateLevels catches that for the
    /// numbered roots and cameras, but not for charCamera, go_Mission, go_MainCamera or
    /// go_LyrCamera, so code using those has to check for null.
    /// </summary>
    public void GetLevels()
    {
        var state = State;
        state.charCamera = Find("M_Camera");
        state.go_Level1 = Find("Level1");
        state.go_Level2 = Find("Level2");
        state.go_Level3 = Find("Level3");
        state.go_Level4 = Find("Level4");
        state.go_Level5 = Find("Level5");
        state.go_Level6 = Find("Level6");
        state.go_Level7 = Find("Level7");
        state.go_Level8 = Find("Level8");
        state.go_Level9 = Find("Level9");
        state.go_Level10 = Find("Level10");
        state.go_Level51 = Find("Level51");
        state.go_Level71 = Find("Level71");
        state.go_Level72 = Find("Level72");
        state.go_Level81 = Find("Level81");
        state.go_Level82 = Find("Level82");
        state.go_Level91 = Find("Level91");
        state.go_Level92 = Find("Level92");
        state.go_Level93 = Find("Level93");
        state.go_Mission = Find("CurrentMission");
        state.go_MainCamera = Find("ZRVMainCamera");
        state.go_Level1Camera = Find("CameraLevel1");
        state.go_Level2Camera = Find("CameraLevel2");
        state.go_Level3Camera = Find("CameraLevel3");
        state.go_Level4Camera = Find("CameraLevel4");
        state.go_Level5Camera = Find("CameraLevel5");
        state.go_Level6Camera = Find("CameraLevel6");
        state.go_Level7Camera = Find("CameraLevel7");
        state.go_LyrCamera = Find("lyrCamera");
    }

    public void SetLevels() => DeactivateLevels();

    /// <summary>Switches off the roots, the cut-scene cameras and the sub-roots, in that order; false at the first one missing.</summary>
    private static bool DeactivateLevels()
    {
        var state = State;
        // Ten roots, seven cameras and eight sub-roots. A gap leaves the entries before it off and
        // those after it untouched.
        GameObject?[] order =
        [
            state.go_Level1, state.go_Level2, state.go_Level3, state.go_Level4, state.go_Level5,
            state.go_Level6, state.go_Level7, state.go_Level8, state.go_Level9, state.go_Level10,
            state.go_Level1Camera, state.go_Level2Camera, state.go_Level3Camera, state.go_Level4Camera,
            state.go_Level5Camera, state.go_Level6Camera, state.go_Level7Camera,
            state.go_Level51, state.go_Level71, state.go_Level72, state.go_Level81, state.go_Level82,
            state.go_Level91, state.go_Level92, state.go_Level93,
        ];
        foreach (var target in order)
        {
            if (target is null) return false;
            target.SetActive(false);
        }
        return true;
    }

    public void OnStartLevel()
    {
        int level = State.i_CurrentLevel;
        if (level is < 1 or > 8) return;
        Log.Info($"{level}{level}");
        StartRootOf(level)?.SetActive(true);
    }

    public void controlSetting()
    {
        switch (State.i_CurrentLevel)
        {
            case 4:
                Log.Info("move to car >>");
                break;
            case 5:
                Log.Info("Camera Disable");
                break;
            case 10:
                // The main camera comes on before charCamera goes off, and if it is missing,
                // charCamera is left as it was.
                if (State.go_MainCamera is not { } mainCamera) return;
                mainCamera.SetActive(true);
                State.charCamera?.SetActive(false);
                break;
        }
    }

    public void carControl()
    {
        if (State.i_GameMode != 1) return;
        // Only the button's picture goes; its touch component keeps its state. A missing button
        // ends the call before any tint.
        if (!SwitchPauseButton(false, touchToo: false)) return;
        switch (State.bus_Number)
        {
            case 1:
                TintVehicle("carMesh001", 0, new Engine.Color(1, 0, 0, 1));
                break;
            case 2:
                TintVehicle("carMesh001", 0, new Engine.Color(0.14f, 0.18f, 0, 1));
                break;
            case 3:
                TintVehicle("Car_Body", 8, new Engine.Color(0, 0, 1, 1));
                break;
            case 4:
                // Byte channels scaled to the 0 to 1 range: 235 gives about 0.92 and 4 about
                // 0.016.
                TintVehicle("Car_Body", 8, new Engine.Color(1, 235f / 255f, 4f / 255f, 1));
                break;
        }
    }

    private void TintVehicle(string objectName, int materialIndex, Engine.Color color)
    {
        if (Find(objectName)?.Get<MeshRenderer>() is not { } renderer) return;
        // Slot 8 needs at least nine materials; with fewer, the vehicle keeps its colour.
        if (materialIndex >= renderer.Materials.Length) return;
        renderer.Materials[materialIndex].Color = color;
    }

    public void false1()
    {
        // Needs a second entry that has a body; otherwise nothing changes. Clearing the kinematic
        // flag hands that body to the physics simulation.
        if (planecontrol.Length < 2 || planecontrol[1]?.Get<RigidBody>() is not { } body) return;
        body.IsKinematic = false;
    }

    public void camController() { }
}
