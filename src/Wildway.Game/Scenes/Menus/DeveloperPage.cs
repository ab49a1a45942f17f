/*
 * Builds the developer page once, hidden, and hands it to a DeveloperMenu script on the menu's
 * controller. Each of the three columns is an object that carries its own demo script, and its
 * buttons hold that object plus an operation name, so a press reaches the script by name. The
 * store and slide buttons aim at the controller instead, because their operations are MainMenu's.
 * The page object is the parent of everything visible, so switching it alone shows or hides the
 * lot.
 */
using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;
using static Wildway.Game.Scenes.Menus.OverlayKit;

namespace Wildway.Game.Scenes.Menus;

/// <summary>
/// The menu's developer page behind F1: the three advertising demo panels side by side (the scene
/// switcher with one button per advert operation, the rewarded-advert counter, the app-open advert),
/// the developer's store page and the menu buttons' slide out and back in.
/// </summary>
internal static class DeveloperPage
{
    /// <summary>
    /// The order here is the order on screen, top to bottom. Taking the names with nameof makes a
    /// renamed operation fail at compile time instead of leaving a button that calls nothing.
    /// </summary>
    private static readonly string[] Forwarded =
    [
        nameof(AdsCallingScript2.ShowBanner), nameof(AdsCallingScript2.HideBanner), nameof(AdsCallingScript2.ShowCustomBanner),
        nameof(AdsCallingScript2.HideCustomBanner), nameof(AdsCallingScript2.ShowInterstitialAd), nameof(AdsCallingScript2.ShowRewardedAd),
        nameof(AdsCallingScript2.ShowRewawrdedInterstitialAd), nameof(AdsCallingScript2.ShowAppOpenAd), nameof(AdsCallingScript2.ShowNativeAd),
        nameof(AdsCallingScript2.HideNativeAd),
    ];

    private static readonly string[] Counted =
    [
        nameof(AdsCallingScript.InitializeAds), nameof(AdsCallingScript.ShowIntersitial), nameof(AdsCallingScript.ShowBanner),
        nameof(AdsCallingScript.HideBanner), nameof(AdsCallingScript.ShowRewardedAd),
    ];

    /// <summary>
    /// Size of a demo button. Rows are 0.5 apart and columns 3.7 apart, so a height of 0.42 and a
    /// width of 2.9 leave gaps of 0.08 and 0.8; larger values soon make the touch areas overlap.
    /// </summary>
    private static readonly Vector2 Key = new(2.9f, 0.42f);

    public static void Build(Scene scene, GameObject controller)
    {
        var canvas = Canvas(scene, "DeveloperCanvas", 12);
        var page = Place(scene, canvas, "DeveloperPage", Vector2.Zero);
        Veil(scene, page, "DeveloperVeil", MenuPalette.FullScreen, MenuPalette.Veil.WithAlpha(0.6f));
        Board(scene, page, "DeveloperBoard", Vector2.Zero, new Vector2(11.6f, 7.4f));
        Label(scene, page, "DeveloperTitle", new Vector2(0f, 3.25f), "DEVELOPER  -  ADVERT DEMOS  (F1 closes)", 0.36f, MenuPalette.Amber);

        var switcher = Place(scene, page, "AdsDemoScenes", new Vector2(-3.7f, 0f)).Add<AdsCallingScript2>().GameObject;
        for (int index = 0; index < Forwarded.Length; index++)
            DemoButton(scene, switcher, "Scenes", Forwarded[index], new Vector2(0f, 2.55f - index * 0.5f));
        // Takes the row after the list: with ten entries, 2.55 - 10 * 0.5 puts it at -2.45.
        // DemoButton has no argument parameter, so the scene name is set on the button afterwards.
        var toMenu = DemoButton(scene, switcher, "Scenes", nameof(AdsCallingScript2.ChangeScene), new Vector2(0f, 2.55f - Forwarded.Length * 0.5f));
        toMenu.Get<Button>()!.Argument = "MainMenu";

        var counter = Place(scene, page, "AdsDemoRewards", new Vector2(0f, 0f));
        for (int index = 0; index < Counted.Length; index++)
            DemoButton(scene, counter, "Rewards", Counted[index], new Vector2(0f, 2.55f - index * 0.5f));
        var successes = Label(scene, counter, "successCount", new Vector2(-0.7f, -0.3f), "0", 0.34f, MenuPalette.Leaf).Get<UiText>();
        var failures = Label(scene, counter, "failCOunt", new Vector2(0.7f, -0.3f), "0", 0.34f, MenuPalette.Clay).Get<UiText>();
        // Added last because it needs both labels. The buttons above can come first, since they
        // refer to the object and not to the script.
        counter.Add(new AdsCallingScript { successCount = successes, failCOunt = failures });

        var openApp = Place(scene, page, "AdsDemoOpenApp", new Vector2(3.7f, 0f));
        openApp.Add<OpenAppDemoScript>();
        DemoButton(scene, openApp, "OpenApp", nameof(OpenAppDemoScript.ShowOpenAppAd), new Vector2(0f, 2.55f));
        Button(scene, openApp, "BtnMoreGames", new Vector2(0f, 1.55f), new Vector2(2.9f, 0.7f), MenuPalette.Amber, "MORE GAMES", nameof(MainMenu.FunBtnUp),
            controller, captionSize: 0.32f);
        // The menu's own exit slide and its return, to watch the buttons' tweens behind the page.
        Button(scene, openApp, "BtnSlideOut", new Vector2(0f, 0.65f), new Vector2(2.9f, 0.6f), MenuPalette.Slate, "MENU BUTTONS OUT",
            nameof(MainMenu.backBUtton), controller, captionSize: 0.26f);
        Button(scene, openApp, "BtnSlideIn", new Vector2(0f, -0.05f), new Vector2(2.9f, 0.6f), MenuPalette.Slate, "MENU BUTTONS IN", nameof(MainMenu.quit_No),
            controller, captionSize: 0.26f);

        // Hidden only after it is complete. The script goes on the controller, outside the page,
        // so hiding the page does not switch off the script that holds it.
        page.SetActive(false);
        controller.Add(new DeveloperMenu { page = page });
    }

    /// <summary>A button of a demo panel, calling its operation on the panel's own script.</summary>
    private static GameObject DemoButton(Scene scene, GameObject panel, string panelName, string operation, Vector2 position) =>
        Button(scene, panel, "Demo" + panelName + operation, position, Key, MenuPalette.Slate, operation, operation, panel, captionSize: 0.2f);
}
