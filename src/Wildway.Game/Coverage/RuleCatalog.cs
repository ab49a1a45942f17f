using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;

namespace Wildway.Game.Coverage;

/// <summary>
/// Everything the rules hold that play can reach, as (script, row) pairs: the checkpoint rows, the
/// driver-check flows and stops, the closings, the arrow targets, the distance, parking, ring and
/// damage rows, every script the rules place in a scene, and every operation the rules bind to a
/// control. The tables' own rows come from the tables; the rest is listed here, and each script
/// reports its rows under the same texts.
/// </summary>
public static class RuleCatalog
{
    public const string Placed = "scripts placed";
    public const string Bound = "bound operations";

    /// <summary>The rule scripts a scene places; each counts once it stands in a scene that was played.</summary>
    public static readonly string[] PlacedScripts =
    [
        "AdsCallingScript", "AdsCallingScript2", "AnimationController", "AnimationControllerRunner", "ArrowHandler", "CameraShake",
        "CapsuleManController", "CapsuleManController1", "ColorChange", "ConcentAndPolicy", "Controller_bike_qel", "DamageManager", "Enemy",
        "FullScreenOption", "GameController", "GameWin", "Hit_Body", "Hit_Head", "Hit_Normal", "LoopRotate", "MainMenu", "MovementWithAnimation",
        "OpenAppDemoScript", "RateUsScript", "RotateScript", "Rotation_TIRES", "Rotation_forward", "ScaleBtnEffect", "SelectionScene",
        "StopRotation", "Testscript", "TimeHandler", "TyreRotation", "activeplaayer", "animalpoints", "arrowmove", "arrowslook", "cam",
        "cameractive", "camermove", "camerviewchange", "carhealth", "carrotat", "carsstop", "characterCollider", "checkDistance", "control",
        "dooropen", "gameover", "gameoverTrigger", "gateopen", "heli", "hideIndication", "killingtext", "levelselection", "light", "light1",
        "loadingrota", "move", "movetry1", "openplane", "parkingbar", "planefly", "policeman", "reposition", "ring", "rings_collect", "select",
        "stop", "tagScrript", "terrainGameOver", "truckstop", "tryerotate", "xroation",
    ];

    /// <summary>The operations the rules bind to an on-screen control, as "Script.operation"; each counts once a control fired it in play.</summary>
    public static readonly string[] BoundOperations =
    [
        "GameController.PauseBtnUp", "GameController.ResumeBtnUp", "GameController.NextLevelBtnUp", "GameController.ReplayBtnUp",
        "GameController.MenuBtnUp", "GameController.FreeLevelUp", "GameController.rateus", "GameController.carControl", "GameController.false1",
        "MainMenu.PlayBtnUp", "MainMenu.car1", "MainMenu.car2", "MainMenu.car3", "MainMenu.car4", "MainMenu.RateBtnUp", "MainMenu.FunBtnUp",
        "MainMenu.policy", "MainMenu.accept", "MainMenu.VisitWeb", "MainMenu.rightArrow", "MainMenu.leftArrow", "MainMenu.backBUtton",
        "MainMenu.quit_Yes", "MainMenu.quit_No",
        "levelselection.select", "levelselection.play", "levelselection.next1", "levelselection.back1", "levelselection.backlevl",
        "select.next", "select.back", "select.backxxx", "select.adbutton", "select.nextlevel", "select.backlevel",
        "RateUsScript.rateUsButton", "RateUsScript.WillRateUsLaterButton",
        "ConcentAndPolicy.Accept", "ConcentAndPolicy.Decline", "ConcentAndPolicy.ShowPrivacy", "ConcentAndPolicy.PrivacyOkay",
        "activeplaayer.GamePlayed", "policeman.entercarbut", "truckstop.carstop",
        "CapsuleManController1.movedown", "CapsuleManController1.moveup", "CapsuleManController1.leftdown", "CapsuleManController1.leftup",
        "CapsuleManController1.rightdown", "CapsuleManController1.rightup", "CapsuleManController1.stop",
        "AdsCallingScript.InitializeAds", "AdsCallingScript.ShowIntersitial", "AdsCallingScript.ShowBanner", "AdsCallingScript.HideBanner",
        "AdsCallingScript.ShowRewardedAd",
        "AdsCallingScript2.ChangeScene", "AdsCallingScript2.ShowBanner", "AdsCallingScript2.HideBanner", "AdsCallingScript2.ShowCustomBanner",
        "AdsCallingScript2.HideCustomBanner", "AdsCallingScript2.ShowInterstitialAd", "AdsCallingScript2.ShowRewardedAd",
        "AdsCallingScript2.ShowRewawrdedInterstitialAd", "AdsCallingScript2.ShowAppOpenAd", "AdsCallingScript2.ShowNativeAd", "AdsCallingScript2.HideNativeAd",
        "OpenAppDemoScript.ShowOpenAppAd",
    ];

    /// <summary>
    /// The driver checks, their draws and their boardings, level by level. Level 2's third check is
    /// always an arrest when the draws before it were not, so no boarding completes it.
    /// </summary>
    private static readonly string[] DriverChecks =
    [
        "level 1: a driver let go", "level 1: boarding after one check", "level 1: boarding after the second check completes",
        "level 2: arrest at check 1", "level 2: arrest at check 2", "level 2: arrest at check 3", "level 2: a driver let go",
        "level 2: boarding after a check",
        "level 4: the driver checked", "level 4: boarding completes",
        "level 5: arrest at check 2", "level 5: arrest at check 3", "level 5: arrest at check 4", "level 5: a driver let go",
        "level 5: boarding after a check", "level 5: boarding completes after check 4",
        "level 7: arrest at check 2", "level 7: arrest at check 3", "level 7: a driver let go",
        "level 7: boarding after a check", "level 7: boarding completes after check 3",
        "level 8: a driver let go", "level 8: boarding after a check", "level 8: boarding completes after check 4",
    ];

    private static readonly string[] Stops = ["stop in level 1", "stop in level 2", "stop in level 4", "stop in level 5", "stop in level 7", "stop in level 8"];

    public static readonly string[] DistanceWaits = ["wait1", "wait31", "wait4", "wait6", "wait51", "wait711", "wait811", "wait812"];

    private static IReadOnlyList<(string Script, string Row)>? _all;

    /// <summary>Every row, grouped by script in a fixed order.</summary>
    public static IReadOnlyList<(string Script, string Row)> All => _all ??= Build();

    private static List<(string, string)> Build()
    {
        var rows = new List<(string, string)>();
        foreach (var row in Checkpoints.All) rows.Add((nameof(GameWin), row));
        rows.Add((nameof(GameWin), "wait: the level-6 completion"));
        rows.Add((nameof(GameWin), "wait1"));
        foreach (var row in DriverChecks) rows.Add((nameof(policeman), row));
        foreach (var row in Stops) rows.Add((nameof(truckstop), row));
        foreach (var row in characterCollider.Rows) rows.Add((nameof(characterCollider), row));
        // The arrow turns only while the level timer runs, and only level 8's hand-over starts it, with the stage already at 2.
        foreach (var row in ArrowHandler.Rows.Where(row => row.StartsWith("level 8, stage 2", StringComparison.Ordinal)
            || row.StartsWith("level 8, stage any", StringComparison.Ordinal)))
            rows.Add((nameof(ArrowHandler), row));
        for (int level = 1; level <= 8; level++) rows.Add((nameof(checkDistance), RuleCoverage.InLevel("bar full", level)));
        rows.Add((nameof(checkDistance), RuleCoverage.InLevel("closing shot", 1)));
        rows.Add((nameof(checkDistance), RuleCoverage.InLevel("closing shot", 6)));
        foreach (var wait in DistanceWaits) rows.Add((nameof(checkDistance), wait));
        for (int level = 1; level <= 7; level++) rows.Add((nameof(parkingbar), RuleCoverage.InLevel("bay", level)));
        foreach (var stage in (string[])["bus", "SUV", "van"]) rows.Add((nameof(parkingbar), $"level 8 {stage} bay"));
        foreach (var row in ring.Rows) rows.Add((nameof(ring), row));
        foreach (int level in (int[])[3, 6])
        {
            for (int car = 1; car <= 3; car++) rows.Add((nameof(carhealth), RuleCoverage.InLevel($"car {car} stopped", level)));
            rows.Add((nameof(carhealth), RuleCoverage.InLevel("won", level)));
        }
        foreach (var script in PlacedScripts) rows.Add((Placed, script));
        foreach (var operation in BoundOperations) rows.Add((Bound, operation));
        return rows;
    }

    /// <summary>The rule scripts among the components of the scene's objects, active or not.</summary>
    public static void ReportPlaced(Scene scene)
    {
        if (!RuleCoverage.Listening) return;
        foreach (var candidate in scene.Objects)
            foreach (var component in candidate.Components)
                if (Array.IndexOf(PlacedScripts, component.GetType().Name) >= 0) RuleCoverage.Reach(Placed, component.GetType().Name);
    }
}
