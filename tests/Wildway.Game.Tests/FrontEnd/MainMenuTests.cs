/*
 * Drives the main menu through clicks, keys and stepped time: its opening, privacy panel, quit
 * panel, vehicle carousel, page links and full-screen key. Much of it turns on the script's check
 * flag, which becomes true three seconds after opening and gates the play button. Positions tell
 * which state the menu is in: BtnPlay rests at X 10 when away and 2.25 when in, and Quitpanel at Y
 * 10 when away and 0 when open. An empty store stands for a first opening, which stops the clock
 * until the policy is accepted, while Returning() skips that step.
 */
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class MainMenuTests : FreshFrontEnd
{
    private static SceneHarness OpenMenu(Wildway.Engine.Settings.ISettingsStore settings)
    {
        var harness = Game(settings);
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        return harness;
    }

    private static MainMenu Menu(SceneHarness harness) => harness.Object("MainMenu").Get<MainMenu>()!;

    private static float X(SceneHarness harness, string name) => harness.Object(name).Transform.Position.X;

    /// <summary>
    /// Keeps Escape down for the given number of frames, then runs one more frame after the release
    /// so that the menu sees the key up before the test goes on.
    /// </summary>
    private static void HoldBackKey(SceneHarness harness, int frames)
    {
        harness.Runtime.Input.SetKey(Key.Escape, true);
        harness.Step(frames);
        harness.Runtime.Input.SetKey(Key.Escape, false);
        harness.Step();
    }

    [Fact]
    public void PlayBtnUp_LoadsTheHuntLevelSelection_OnlyOnceThreeSecondsHavePassed()
    {
        var harness = OpenMenu(Returning());
        // Set to the opposite of what is expected, so the last assertion shows that the play
        // button itself chose the hunt.
        State.b_IsDriveCampaign = true;

        // At 2.9 s plus a frame the click is ignored; the further 0.2 s passes the three-second
        // mark and the same click loads.
        harness.StepSeconds(2.9f);
        harness.Click("BtnPlay");
        harness.Step();
        Assert.Equal(GameScenes.MainMenu, harness.Scene.BuildIndex);

        harness.StepSeconds(0.2f);
        harness.Click("BtnPlay");
        harness.Step();
        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        Assert.False(State.b_IsDriveCampaign);
    }

    [Fact]
    public void FirstOpening_HoldsTheMenuUnderThePrivacyPanel_UntilAccepted()
    {
        var store = new Wildway.Engine.Settings.MemorySettingsStore();
        var harness = OpenMenu(store);

        Assert.True(harness.Object("PolicyPanel").ActiveSelf);
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        // The default of 1 tells a written 0 from a missing key, which would read as 1.
        Assert.Equal(0, store.GetInt("FIRSTTIMEOPENING", 1));
        Assert.Contains("First Time Opening", harness.Log.Messages);

        // Time scale is 0, so these ten seconds do not count towards the three the menu waits for,
        // and the play button stays out at 10.
        harness.StepSeconds(10f);
        Assert.False(Menu(harness).check);
        Assert.Equal(10f, X(harness, "BtnPlay"));

        harness.Click("PolicyAccept");
        Assert.False(harness.Object("PolicyPanel").ActiveSelf);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        // The wait starts to run once the panel is accepted; just after three seconds the button
        // is already in place.
        harness.StepSeconds(3.1f);
        Assert.True(Menu(harness).check);
        Assert.Equal(2.25f, X(harness, "BtnPlay"), 3);
    }

    [Fact]
    public void LaterOpening_KeepsThePrivacyPanelHidden_AndTimeRunning()
    {
        var harness = OpenMenu(Returning());

        Assert.False(harness.Object("PolicyPanel").ActiveSelf);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        Assert.Contains("NOT First Time Opening", harness.Log.Messages);
        Assert.True(State.pree);
    }

    [Fact]
    public void Opening_StartsAdvertsAndAsksForTheBanner_OneSecondLater()
    {
        var harness = OpenMenu(Returning());
        var ads = AdsService.Instance!;
        Assert.True(ads.IsInitialized);

        // The banner is requested one second after opening and then needs its own load time; the
        // extra 0.1 s is margin.
        harness.StepSeconds(HouseAdNetwork.BannerLoadSeconds + 1.1f);
        Assert.True(ads.IsBannerVisible);
    }

    [Fact]
    public void BackKey_DoesNothing_WhileThePrivacyPanelShows()
    {
        var harness = OpenMenu(new Wildway.Engine.Settings.MemorySettingsStore());
        // Accepting first sets time running again; reopening the panel from the menu does not stop
        // it. That gives the state under test: check is true while the panel shows, so the panel
        // alone must be what blocks the key.
        harness.Click("PolicyAccept");
        harness.Click("BtnPolicy");
        harness.StepSeconds(3.1f);
        Assert.True(Menu(harness).check);

        HoldBackKey(harness, 60);
        harness.StepSeconds(4f);

        Assert.True(Menu(harness).check);
        // Y 10 is the quit panel's resting place out of view, so it has not begun to slide in.
        Assert.Equal(10f, harness.Object("Quitpanel").Transform.LocalPosition.Y);
    }

    [Fact]
    public void BackKey_OpensTheQuitPanel_AndPlayWaitsForStayPlusOneSecond()
    {
        var harness = OpenMenu(Returning());
        harness.StepSeconds(3.1f);

        HoldBackKey(harness, 30);
        // Long enough for the slides to finish: the quit panel arrives at the origin and the play
        // button goes back out to X 10.
        harness.StepSeconds(4f);
        Assert.False(Menu(harness).check);
        Assert.Equal(System.Numerics.Vector3.Zero, harness.Object("Quitpanel").Transform.LocalPosition);
        Assert.Equal(10f, X(harness, "BtnPlay"), 3);
        // With check false the click must have no effect, although the button can still be clicked
        // by name.
        harness.Click("BtnPlay");
        harness.Step();
        Assert.Equal(GameScenes.MainMenu, harness.Scene.BuildIndex);

        harness.Click("QuitNo");
        // Staying restores play after one second, not at once: at 0.9 s plus a frame the click is
        // still ignored, and 0.2 s later check is true again.
        harness.StepSeconds(0.9f);
        harness.Click("BtnPlay");
        harness.Step();
        Assert.Equal(GameScenes.MainMenu, harness.Scene.BuildIndex);

        harness.StepSeconds(0.2f);
        Assert.True(Menu(harness).check);
        harness.StepSeconds(4f);
        Assert.Equal(10f, harness.Object("Quitpanel").Transform.LocalPosition.Y, 3);
        Assert.Equal(2.25f, X(harness, "BtnPlay"), 3);
    }

    [Fact]
    public void QuitYes_QuitsTheApplication()
    {
        var harness = OpenMenu(Returning());
        harness.Click("QuitYes");
        Assert.True(harness.Platform.QuitRequested);
    }

    [Fact]
    public void Carousel_StopsAtItsEnds_WithoutMoving()
    {
        var harness = OpenMenu(Returning());
        var menu = Menu(harness);
        // The vehicles move together under Experiment, so its X, measured from where it started,
        // tells which one is in view.
        float home = X(harness, "Experiment");

        // The carousel opens on vehicle 1, so a press to the left must change neither the number
        // nor the position.
        harness.Click("CarouselLeft");
        harness.StepSeconds(0.5f);
        Assert.Equal(1, menu.truck_num);
        Assert.Equal(home, X(harness, "Experiment"), 3);

        // Five presses from vehicle 1 would lead to 6, but the count stops at 4. That is three
        // moves of 14 units, hence the 42 below; the half second lets each slide finish.
        for (int press = 0; press < 5; press++)
        {
            harness.Click("CarouselRight");
            harness.StepSeconds(0.5f);
        }
        Assert.Equal(4, menu.truck_num);
        Assert.Equal(home - 42f, X(harness, "Experiment"), 3);
    }

    [Fact]
    public void Carousel_LandsOnAVehicle_WhenPressedFasterThanItSlides()
    {
        var harness = OpenMenu(Returning());
        float home = X(harness, "Experiment");

        // Two frames between presses interrupt the slides. The number goes 1, 2, 3, 2, so the row
        // must settle one step of 14 from home; a slide that started its distance from wherever
        // the row happened to be would end between two vehicles.
        harness.Click("CarouselRight");
        harness.Step(2);
        harness.Click("CarouselRight");
        harness.Step(2);
        harness.Click("CarouselLeft");
        harness.StepSeconds(0.5f);

        Assert.Equal(2, Menu(harness).truck_num);
        Assert.Equal(home - 14f, X(harness, "Experiment"), 3);
    }

    [Theory]
    [InlineData("Car1", 1)]
    [InlineData("Car2", 2)]
    [InlineData("Car3", 3)]
    [InlineData("Car4", 4)]
    public void VehicleButton_StartsTheDriveWithItsColour(string vehicle, int colour)
    {
        var harness = OpenMenu(Returning());

        harness.Click(vehicle);
        harness.Step();

        Assert.Equal(GameScenes.LevelSelection, harness.Scene.BuildIndex);
        // The number of the clicked vehicle is carried to the next scene in the static State,
        // together with the campaign flag.
        Assert.Equal(colour, State.bus_Number);
        Assert.True(State.b_IsDriveCampaign);
    }

    [Fact]
    public void PageButtons_OpenTheirPages_AndReadingThePolicyAcceptsIt()
    {
        var harness = OpenMenu(new Wildway.Engine.Settings.MemorySettingsStore());

        harness.Click("PolicyVisit");
        harness.Click("BtnRate");
        // Called on the script directly and not through a button click, unlike the two pages
        // before it.
        Menu(harness).FunBtnUp();

        // Compares the whole list, so order counts and no page may open twice.
        Assert.Equal([WebPages.PrivacyPolicy, WebPages.Store, WebPages.Developer], harness.Platform.OpenedUrls);
        Assert.False(harness.Object("PolicyPanel").ActiveSelf);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void PolicyButton_HidesTheMenuPanels_UntilAccepted()
    {
        var harness = OpenMenu(Returning());
        // Taken before the click; the same panel objects are checked again after accepting, when
        // they must be back.
        var panels = Menu(harness).menuPanel;

        harness.Click("BtnPolicy");
        Assert.True(harness.Object("PolicyPanel").ActiveSelf);
        Assert.All(panels, panel => Assert.False(panel!.ActiveSelf));

        harness.Click("PolicyAccept");
        Assert.All(panels, panel => Assert.True(panel!.ActiveSelf));
    }

    [Fact]
    public void F5_SwitchesBetweenFullScreenAndAWindow()
    {
        var harness = OpenMenu(Returning());

        harness.Runtime.Input.SetKey(Key.F5, true);
        harness.Step();
        Assert.True(harness.Platform.IsFullScreen);
        Assert.Equal(harness.Platform.DisplayResolution, (harness.Platform.ScreenWidth, harness.Platform.ScreenHeight));

        // The release needs a frame of its own, so that the second press reads as a new one and
        // not as the key still held.
        harness.Runtime.Input.SetKey(Key.F5, false);
        harness.Step();
        harness.Runtime.Input.SetKey(Key.F5, true);
        harness.Step();
        Assert.False(harness.Platform.IsFullScreen);
        Assert.Equal((1280, 720), (harness.Platform.ScreenWidth, harness.Platform.ScreenHeight));
    }
}
