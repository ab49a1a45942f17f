/*
 * Plays the main menu and the drive level selection from the keyboard and checks where each key
 * leads. Press feeds keys to the runtime's input, and the tests then read the scene, the buttons
 * shown and the choices left in State. Enter depends on focus: on the carousel it starts the drive
 * with the vehicle in view, elsewhere it plays the hunt.
 */
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class FrontEndKeysTests : FreshFrontEnd
{
    /// <summary>
    /// The key is down for one step and up for two, so repeated presses arrive as separate ones and
    /// not as one long hold.
    /// </summary>
    private static void Press(SceneHarness harness, Key key, int times = 1)
    {
        for (int press = 0; press < times; press++)
        {
            harness.Runtime.Input.SetKey(key, true);
            harness.Step();
            harness.Runtime.Input.SetKey(key, false);
            harness.Step(2);
        }
    }

    /// <summary>
    /// Uses a returning player's settings, so the consent question is already answered, and steps
    /// 3.1 seconds before any key is pressed.
    /// </summary>
    private static SceneHarness MenuInView()
    {
        var harness = Game(Returning());
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        harness.StepSeconds(3.1f);
        return harness;
    }

    private static int VehicleInView(SceneHarness harness) => harness.Object("MainMenu").Get<MainMenu>()!.truck_num;

    private static (bool Enabled, float Alpha) Arrow(SceneHarness harness, string name) =>
        (harness.Object(name).Get<Button>()!.Enabled, harness.Object(name).Get<UiImage>()!.Color.A);

    [Fact]
    public void MenuCarousel_StepsWithTheArrowKeys_DimsAtItsEnds_AndEnterDrivesTheColourInView()
    {
        var harness = MenuInView();
        Assert.Equal((false, 0.3f), Arrow(harness, "CarouselLeft"));
        Assert.True(Arrow(harness, "CarouselRight").Enabled);

        // The menu opens on vehicle 1, so three presses reach the last one, 4, and the fourth
        // changes nothing.
        Press(harness, Key.Right, 4);
        Assert.Equal(4, VehicleInView(harness));
        Assert.Equal((false, 0.3f), Arrow(harness, "CarouselRight"));
        Assert.Equal((true, 1f), Arrow(harness, "CarouselLeft"));
        Press(harness, Key.Left);
        Assert.Equal(3, VehicleInView(harness));
        // Stepping with the arrow keys has put the focus on the carousel, which is why the Enter
        // below starts the drive.
        Assert.True(harness.Object("CarouselFocus").ActiveSelf);

        Press(harness, Key.Enter);

        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        Assert.True(State.b_IsDriveCampaign);
        Assert.Equal(3, State.bus_Number);
    }

    [Fact]
    public void MenuEnter_PlaysTheHunt_UnlessTheFocusIsOnTheCarousel_AndPanelsKeepTheArrowKeys()
    {
        var harness = MenuInView();
        Press(harness, Key.Down);
        Assert.True(harness.Object("CarouselFocus").ActiveSelf);
        Press(harness, Key.Up);
        Assert.False(harness.Object("CarouselFocus").ActiveSelf);

        harness.Click("BtnSettings");
        harness.Step();
        // With the settings panel open, Right leaves the carousel at 1 and the play button has no
        // shortcut, so Enter cannot start a game from behind the panel.
        Press(harness, Key.Right);
        Assert.Equal(1, VehicleInView(harness));
        Assert.Null(harness.Object("BtnPlay").Get<Button>()!.Shortcut);
        harness.Click("SettingsDone");
        harness.Step();

        Press(harness, Key.Enter);
        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        Assert.False(State.b_IsDriveCampaign);
    }

    [Fact]
    public void DriveLevelSelection_PagesOnToTheBonusMissions_WhichOpenInTurn_AndBackAgain()
    {
        var store = Returning();
        // Levels 2 to 8 are stored as open, 9 and 10 as locked.
        for (int level = 2; level <= 10; level++) store.SetBool(AppConstants.LockKey(level), level > 8);
        // The result for level 8 is what opens level 9: its lock is hidden below although its
        // stored flag still says locked. Level 10 stays locked, as level 9 has no result.
        new BestResults(store).Offer(true, 8, new LevelResult(100f, 0, 0, 0));
        State.b_IsDriveCampaign = true;
        var harness = Game(store);
        harness.Runtime.LoadNow(GameScenes.LevelSelection);
        bool Shown(string name) => harness.Object(name).ActiveInHierarchy;

        Press(harness, Key.Right, 7);
        Assert.True(Shown("Level8Page"));
        // Level 8 is the last page of the ordinary row, so its next button is gone, yet Right
        // still leads on to the bonus pages.
        Assert.False(Shown("next"));
        Press(harness, Key.Right);
        Assert.Equal((false, true, true, false), (Shown("Level8Page"), Shown("Level9Page"), Shown("play1"), Shown("Level9Lock")));
        Assert.Equal("9 / 10", harness.Object("Level9Count").Get<UiText>()!.Text);
        Press(harness, Key.Right);
        Assert.Equal((true, false, true, false), (Shown("Level10Page"), Shown("play1"), Shown("Level10Lock"), Shown("nextBonus")));

        // Two steps back from level 10 reach level 8, where the ordinary back button takes over
        // from the bonus one.
        Press(harness, Key.Left, 2);
        Assert.Equal((true, true, false, true), (Shown("Level8Page"), Shown("back"), Shown("backBonus"), Shown("play1")));
        Press(harness, Key.Left);
        Assert.True(Shown("Level7Page"));

        // From level 7 two steps lead to level 9, and Enter there picks it and opens the vehicle
        // choice.
        Press(harness, Key.Right, 2);
        Press(harness, Key.Enter);
        Assert.Equal(9, State.i_CurrentLevel);
        Assert.True(harness.Object("VehicleCanvas").Get<Canvas>()!.Enabled);
    }
}
