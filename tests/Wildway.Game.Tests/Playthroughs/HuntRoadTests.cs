/*
 * Plays the hunt from the menu with settings kept in files, to check what is shown, unlocked and
 * remembered across restarts. Launch stands for starting the game: it builds a new store, harness
 * and pilot on the test's one data folder, and a second call in the same test acts as a restart.
 * Each scene load adds an Opening to the process's list through Observe. The tests play until a
 * condition holds, then compare that list, the report and the stored values.
 */
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;
using Wildway.Game.Tests.FrontEnd;

namespace Wildway.Game.Tests.Playthroughs;

/// <summary>The whole hunt road, played by the bot from the menu, on a data folder that outlives the process.</summary>
public sealed class HuntRoadTests : FreshFrontEnd, IDisposable
{
    /// <summary>
    /// 18,000 frames, or five minutes at 60 frames a second.
    /// </summary>
    private const int FrameBudget = 60 * 300;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every test starts
    /// with its own empty folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("wildway-road-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>What a screen showed as it opened: its build index, the level in play, the lock overlays up, whether the first-run panels (privacy, consent)
    /// were up.</summary>
    private readonly record struct Opening(int Scene, int Level, int LocksShown, bool FirstRunPanels);

    private sealed class Process
    {
        public required SceneHarness Harness { get; init; }

        public required Pilot Pilot { get; init; }

        public required FileSettingsStore Store { get; init; }

        public required StringWriter Report { get; init; }

        public List<Opening> Openings { get; } = new();

        /// <summary>Lets the bot play until the condition holds; false if the budget ran out first.</summary>
        public bool PlayUntil(Func<bool> condition, int frames = FrameBudget)
        {
            // The condition is checked before each frame, so nothing is stepped if it already
            // holds, and once more after the last frame, so that a change made by that frame still
            // counts.
            for (int frame = 0; frame < frames; frame++)
            {
                if (condition()) return true;
                Pilot.BeforeFrame();
                Harness.Step();
            }
            return condition();
        }
    }

    /// <summary>A new process of the game on the test's data folder, booted at the menu with the bot playing the hunt.</summary>
    private Process Launch()
    {
        var store = new FileSettingsStore(_dataFolder, new Log(new ListLogSink()));
        var harness = new SceneHarness(store);
        var report = new StringWriter();
        var process = new Process { Harness = harness, Store = store, Report = report, Pilot = new Pilot(harness.Runtime, report, null, new MenuRoad(false)) };
        // Subscribed before Boot so that the main menu, the first scene to load, is recorded too.
        harness.Runtime.SceneLoaded += scene => process.Openings.Add(Observe(scene));
        GameStart.Boot(harness.Runtime);
        return process;
    }

    /// <summary>
    /// Runs inside the scene-loaded event, so it sees the screen before the bot has acted on it.
    /// The lock count stays 0 in scenes without a LevelSelection object. The assertion rejects a
    /// screen with just one of the two panels up, which is why a single flag is enough for both.
    /// </summary>
    private static Opening Observe(Scene scene)
    {
        int locks = 0;
        if (scene.FindAny("LevelSelection")?.Get<levelselection>() is { } selection)
            foreach (var overlay in selection.locked)
                if (overlay is { ActiveSelf: true }) locks++;
        bool panels = scene.FindAny("PolicyPanel") is { ActiveSelf: true } && scene.FindAny("ConsentPanel") is { ActiveSelf: true };
        bool none = scene.FindAny("PolicyPanel") is not { ActiveSelf: true } && scene.FindAny("ConsentPanel") is not { ActiveSelf: true };
        Assert.True(panels || none, "the privacy and consent panels open together on the first run only");
        return new Opening(scene.BuildIndex, GameManager.Instance.i_CurrentLevel, locks, panels);
    }

    /// <summary>
    /// The level number alone would not do, since it already reads 2 on the level selection screen
    /// after level 1 is won.
    /// </summary>
    private static bool InLevel(Process process, int level) =>
        process.Harness.Scene.BuildIndex == GameScenes.Gameplay && GameManager.Instance.i_CurrentLevel == level;

    [Fact]
    public void FreshDataFolder_TheBotGoesFromTheMenuThroughLevelOne_OnToLevelTwo()
    {
        var process = Launch();

        Assert.True(process.PlayUntil(() => InLevel(process, 2)));

        // On a fresh folder seven of the eight levels are locked, and winning level 1 takes one
        // lock away, so the second visit to the selection shows six. The panels appear only on the
        // first menu.
        Assert.Equal(
            [
                new Opening(GameScenes.MainMenu, 1, 0, FirstRunPanels: true),
                new Opening(GameScenes.LevelSelection, 1, 7, false),
                new Opening(GameScenes.Gameplay, 1, 0, false),
                new Opening(GameScenes.LevelSelection, 2, 6, false),
                new Opening(GameScenes.Gameplay, 2, 0, false),
            ],
            process.Openings);
        Assert.Equal("result: level 1 complete", process.Report.ToString().Trim());
        // The fallbacks, 1 and -1, differ from the expected 0 and 1, so a key that was never
        // written fails the test.
        Assert.Equal((0, 1), (process.Store.GetInt("FIRSTTIMEOPENING", 1), process.Store.GetInt("ConsentSet", -1)));
        Assert.Equal((0, 1), (process.Store.GetInt("LEVEL_2_LOCKED"), process.Store.GetInt("LEVEL_3_LOCKED")));
    }

    [Fact]
    public void Restart_OnTheSameDataFolder_KeepsProgressAndTheFirstRunAnswers()
    {
        var first = Launch();
        Assert.True(first.PlayUntil(() => InLevel(first, 2)));

        // The second process shares only the folder and the game's static state with the first.
        // Its menu and selection open at level 1 again, yet the six locks come from the stored
        // progress and the bot goes straight on to level 2.
        var second = Launch();
        Assert.True(second.PlayUntil(() => InLevel(second, 2)));

        Assert.Equal(
            [
                new Opening(GameScenes.MainMenu, 1, 0, FirstRunPanels: false),
                new Opening(GameScenes.LevelSelection, 1, 6, false),
                new Opening(GameScenes.Gameplay, 2, 0, false),
            ],
            second.Openings);
        Assert.Contains("NOT First Time Opening", second.Harness.Log.Messages);
        Assert.True(AdsService.Instance!.Consent);
        Assert.Equal(1, second.Store.GetInt("first_time_lock_items"));
    }

    [Fact]
    public void FreshDataFolder_TheBotPlaysEveryHuntFromTheMenu_ToTheGameCompleteDialog()
    {
        var process = Launch();

        // Eight budgets of 18,000 frames make 144,000 for the whole road, menus included.
        Assert.True(process.PlayUntil(() => process.Pilot.IsFinished, FrameBudget * 8));

        var results = process.Report.ToString().Trim().Split('\n');
        Assert.Equal(8, results.Length);
        // Level n is on line n - 1 of the report. TrimEnd drops the carriage return that splitting
        // on a line feed leaves behind where line ends have both.
        for (int level = 1; level <= 7; level++) Assert.Equal($"result: level {level} complete", results[level - 1].TrimEnd());
        Assert.Equal("result: level 8 game complete", results[7].TrimEnd());
        // Starts at level 2, because level 1 is open from the beginning.
        for (int level = 2; level <= 8; level++) Assert.Equal(0, process.Store.GetInt($"LEVEL_{level}_LOCKED"));
    }
}
