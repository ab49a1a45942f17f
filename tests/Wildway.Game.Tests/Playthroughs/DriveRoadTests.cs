/*
 * Boots the game at the menu and lets the pilot, on the drive road chosen by MenuRoad(true), play
 * until it is finished. A scene-loaded handler notes the level number at each gameplay load, so a
 * repeated or skipped level shows up in the list as well as in the report.
 */
using Wildway.Engine.Testing;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Playthroughs;

/// <summary>The whole drive, from the menu's vehicle carousel through the eight levels, played by the bot.</summary>
public sealed class DriveRoadTests : FreshGame
{
    [Fact]
    public void Bot_DrivesEveryLevel_FromTheMenuToTheGameCompleteDialog()
    {
        var harness = new SceneHarness();
        var report = new StringWriter();
        var pilot = new Pilot(harness.Runtime, report, null, new MenuRoad(true));
        GameStart.Boot(harness.Runtime);
        var levelsPlayed = new List<int>();
        harness.Runtime.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == GameScenes.Gameplay) levelsPlayed.Add(GameManager.Instance.i_CurrentLevel);
        };
        // The limit is 108,000 frames, or 30 minutes at 60 frames a second. Running out does not
        // throw, but the last result then fails to match.
        for (int frame = 0; frame < 60 * 60 * 30 && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            harness.Step();
        }
        Assert.Equal("result: level 8 game complete", pilot.LastResult);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], levelsPlayed);
        Assert.True(GameManager.Instance.b_IsDriveCampaign);
        var lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["result: level 1 complete", "result: level 2 complete", "result: level 3 complete", "result: level 4 complete",
            "result: level 5 complete", "result: level 6 complete", "result: level 7 complete", "result: level 8 game complete"], lines);
    }
}
