/*
 * Puts together the main menu's objects and wires them to the scripts that run them; the scene's
 * behaviour lives in those scripts. Build is the entry point: it makes the services and backdrop,
 * has a helper build each group of widgets, then gives the scripts references to the results.
 * Buttons hold a target object and the name of a method to call there, so most menu buttons point
 * at the controller, while the consent and rating buttons point at owner objects of their own.
 * Those targets are created before the buttons, and their scripts are added once the panels they
 * need exist.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;
using Wildway.Game.FrontEnd;
using Wildway.Game.Scenes.Menus;
using static Wildway.Game.Scenes.Menus.OverlayKit;

namespace Wildway.Game.Scenes;

/// <summary>
/// Scene 0, the main menu: the title over the savanna, Play, Rate and Privacy on the right, Settings
/// in the top corner, the four-colour vehicle carousel on the left, the quit panel, the settings
/// screen, the first-run privacy and consent panels and the rating prompt.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Where the carousel strip rests with the first vehicle in view; each further vehicle sits 14 units to its right.</summary>
    private const float CarouselHome = -3.6f;

    /// <summary>
    /// Order matters: a row's index sets its place on the strip and the operation its button calls,
    /// so the first row calls car1 and the fourth car4. Name is also the prefix of the picture's
    /// and caption's object names.
    /// </summary>
    private static readonly (string Name, string Caption, VehicleStyle Style, Color Paint)[] CarouselVehicles =
    [
        ("Car1", "RED PICKUP", VehicleStyle.Pickup, MenuPalette.Paints[0]),
        ("Car2", "BUSH PICKUP", VehicleStyle.Pickup, MenuPalette.Paints[1]),
        ("Car3", "BLUE PICKUP", VehicleStyle.Pickup, MenuPalette.Paints[2]),
        ("Car4", "SUN PICKUP", VehicleStyle.Pickup, MenuPalette.Paints[3]),
    ];

    /// <summary>
    /// The controller object has to exist before the helpers run, since they store it as the
    /// buttons' target. Its MainMenu script comes later because it needs the groups and panels that
    /// the helpers return.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Scripts are created in the order they were added: the menu finds the advertising service
        // already there, and the locks are seeded before the level selection can first read them.
        scene.Create("AdsService").Add<AdsService>();
        scene.Create("LockInApps").Add<LockInApps>();
        MenuBackdrop.Build(scene, new Vector3(0f, 5.5f, -16f), new Vector3(0f, 3f, 30f));
        OverlayCamera(scene, "UICamera");

        var controller = scene.Create("MainMenu");

        var menu = Canvas(scene, "MenuCanvas", 0);
        var title = Title(scene, menu);
        var buttons = MenuButtons(scene, menu, controller);
        var (carousel, focus) = Carousel(scene, menu, controller);
        // The bar is plain text: the buttons built here have no binding to Esc or F5, so a change
        // of those keys elsewhere needs this label changed by hand.
        var hints = Place(scene, menu, "HintBar", new Vector2(-5.9f, -4.05f));
        Panel(scene, hints, "HintBarBack", Vector2.Zero, new Vector2(3.9f, 0.55f), MenuPalette.Hint, 0.5f);
        Label(scene, hints, "HintBarText", Vector2.Zero, "Esc  Quit     F5  Full screen", 0.28f, MenuPalette.Cream);

        // Returns nothing, so unlike the other panels this one is not passed to any script here.
        QuitPanel(scene, controller);
        var policyPanel = PolicyPanel(scene, controller);
        var (consentPanel, privacyPanel, consentOwner) = ConsentPanels(scene);
        var (overlay, popUp, rateOwner) = RatePrompt(scene);

        // The owner is the object the consent buttons already target; adding the script here gives
        // their method names something to land on.
        consentOwner.Add(new ConcentAndPolicy { consentPanel = consentPanel, privacyPanel = privacyPanel });
        // In a corner of its own: the menu's entry and quit tweens move the column's buttons by name.
        Button(scene, menu, "BtnSettings", new Vector2(6.55f, 3.95f), new Vector2(2.5f, 0.72f), MenuPalette.Slate, "SETTINGS",
            nameof(SettingsScreen.OpenSettings), controller, Key.S, captionSize: 0.32f);
        var settings = SettingsPanel.Build(scene, controller);
        DeveloperPage.Build(scene, controller);
        // The title, button column, carousel and hint bar are handed over as separate groups. The
        // settings button hangs straight from the menu canvas, so it belongs to none of them.
        var mainMenu = controller.Add(new MainMenu
        {
            menuPanel = [title, buttons, carousel, hints],
            PolicyPanel = policyPanel,
            SettingsPanel = settings.Panel
        });
        // The focus script was made in Carousel, where the vehicle and arrow buttons are at hand,
        // but could not be finished there because MainMenu did not exist yet. Its remaining fields
        // are filled before it is added to the controller.
        focus.menu = mainMenu;
        // Looked up by name, because MenuButtons returns just the column. The text must match the
        // name given there, and the compiler will not notice if one of them changes.
        focus.play = scene.FindAny("BtnPlay")!.Get<Button>();
        // A new panel that is to take the keys from the carousel has to be added to this list. The
        // quit panel is absent; it is put out of sight by position and not by being made inactive.
        focus.panels = [policyPanel, settings.Panel, consentPanel, privacyPanel, popUp];
        controller.Add(focus);
        controller.Add<FullScreenOption>();
        // Added last, since it needs the overlay and pop-up from RatePrompt. Its two buttons
        // already target this owner by method name.
        rateOwner.Add(new RateUsScript { blackTexture = overlay, rateUsPopUp = popUp, isCounterBased = true });
    }

    /// <summary>
    /// Groups the board and both lines of text under one object, so that whatever turns or moves
    /// the title takes them along.
    /// </summary>
    private static GameObject Title(Scene scene, GameObject menu)
    {
        var title = Place(scene, menu, "Title", new Vector2(0f, 3.15f));
        // Turned on the group and not on the parts, the 25 degree tilt swings board and text as
        // one about the group's centre.
        title.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        Board(scene, title, "TitleBoard", Vector2.Zero, new Vector2(8.4f, 1.9f));
        Label(scene, title, "TitleText", new Vector2(0f, 0.2f), "WILDWAY", 1.15f, MenuPalette.Amber);
        Label(scene, title, "TitleTagline", new Vector2(0f, -0.58f), "HUNT THE BEARS  -  DRIVE THE BUSH", 0.3f, MenuPalette.Cream);
        return title;
    }

    /// <summary>
    /// The buttons are placed at x 10, out to the right, as their starting position for the entry
    /// tween. Those tweens find them by object name, so the names are part of the contract. Using
    /// nameof for the operations means that renaming a MainMenu method breaks the build and not the
    /// button.
    /// </summary>
    private static GameObject MenuButtons(Scene scene, GameObject menu, GameObject controller)
    {
        var column = Place(scene, menu, "MenuButtons", Vector2.Zero);
        var size = new Vector2(4.3f, 1.15f);
        // Play is 0.2 taller than the others, so the step to the next row is 1.5 and the one after
        // it 1.4. Both gaps then come to 0.25: Play ends at y 0.375 and Rate starts at 0.125.
        Button(scene, column, "BtnPlay", new Vector2(10f, 1.05f), size + new Vector2(0f, 0.2f), MenuPalette.Leaf, "PLAY HUNT", nameof(MainMenu.PlayBtnUp),
            controller, Key.Enter, captionSize: 0.6f);
        Button(scene, column, "BtnRate", new Vector2(10f, -0.45f), size, MenuPalette.Amber, "RATE US", nameof(MainMenu.RateBtnUp), controller, Key.R);
        Button(scene, column, "BtnPolicy", new Vector2(10f, -1.85f), size, MenuPalette.Slate, "PRIVACY", nameof(MainMenu.policy), controller, Key.P);
        return column;
    }

    /// <summary>The colour carousel, with the keys' focus on it still to be handed the menu and the panels that take the keys.</summary>
    private static (GameObject Carousel, MenuFocus Focus) Carousel(Scene scene, GameObject menu, GameObject controller)
    {
        var carousel = Place(scene, menu, "Carousel", Vector2.Zero);
        // Larger than the board by 0.25 on every side and made before it, so that it shows as a
        // border around it. It starts hidden and is passed to MenuFocus, which holds the reference
        // for showing it.
        var focusFrame = Panel(scene, carousel, "CarouselFocus", new Vector2(CarouselHome, -0.35f), new Vector2(7.1f, 4.4f), MenuPalette.Amber, 0.12f);
        focusFrame.SetActive(false);
        Board(scene, carousel, "CarouselBoard", new Vector2(CarouselHome, -0.35f), new Vector2(6.6f, 3.9f));
        Label(scene, carousel, "CarouselTitle", new Vector2(CarouselHome, 1.2f), "DRIVE  -  PICK A COLOUR", 0.4f, MenuPalette.Amber);
        Label(scene, carousel, "CarouselHint", new Vector2(CarouselHome, -2.0f), "click a pickup, or pick with arrows and Enter", 0.26f, MenuPalette.Cream);

        // The strip is the part that slides; board, title, hint and arrows hang from the carousel
        // and stay put. Vehicle n is centred on the board when the strip's x is CarouselHome -
        // 14n, so the third one needs -31.6.
        var strip = Place(scene, carousel, "Experiment", new Vector2(CarouselHome, -0.45f));
        var entries = new Button?[CarouselVehicles.Length];
        for (int index = 0; index < CarouselVehicles.Length; index++)
        {
            var (name, caption, style, paint) = CarouselVehicles[index];
            // With the strip at rest the second entry is centred at x 10.4 and its left edge is at
            // 8.1, well clear of the board, which ends at -0.3.
            var entry = Place(scene, strip, name, new Vector2(14f * index, 0f));
            // The operation is built as text, car1 for index 0, so the compiler does not check it.
            // A further row in the table also needs a matching method on a script of the
            // controller.
            entries[index] = entry.Add(new Button { Operation = "car" + (index + 1), Target = controller, Size = new Vector2(4.6f, 2.6f) });
            // Clear, but drawn: the window shows the Enter key cap of the pickup in focus on it.
            entry.Add(new UiImage { Size = new Vector2(4.6f, 2.6f), Color = Color.White.WithAlpha(0f) });
            var picture = VehiclePicture.Build(scene, entry, name + "Picture", new Vector2(0f, 0.25f), style, paint);
            picture.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
            Label(scene, entry, name + "Name", new Vector2(0f, -1.05f), caption, 0.32f, MenuPalette.Cream);
        }

        // The arrows sit 2.75 either side of the board's centre. With a half width of 0.4 they
        // reach 3.15, inside the board's 3.3. They are given no key here; their buttons go to
        // MenuFocus instead.
        var left = Button(scene, carousel, "CarouselLeft", new Vector2(CarouselHome - 2.75f, -0.45f), new Vector2(0.8f, 1.3f), MenuPalette.Clay, "<",
            nameof(MainMenu.leftArrow), controller, captionSize: 0.6f);
        var right = Button(scene, carousel, "CarouselRight", new Vector2(CarouselHome + 2.75f, -0.45f), new Vector2(0.8f, 1.3f), MenuPalette.Clay, ">",
            nameof(MainMenu.rightArrow), controller, captionSize: 0.6f);
        return (carousel, new MenuFocus { vehicles = entries, left = left.Get<Button>(), right = right.Get<Button>(), carouselFocus = focusFrame });
    }

    /// <summary>
    /// Builds the quit question fully active but parked above the view, so showing it is a matter
    /// of moving the panel down to y 0. Both answers call MainMenu through the controller.
    /// </summary>
    private static void QuitPanel(Scene scene, GameObject controller)
    {
        var canvas = Canvas(scene, "QuitCanvas", 5);
        var panel = Place(scene, canvas, "Quitpanel", new Vector2(0f, 10f));
        // 9 high: in view it covers the whole view and so the whole window; parked at height 10 it lies wholly above the view.
        Veil(scene, panel, "QuitVeil", new Vector2(40f, OverlayLayout.Height), MenuPalette.Veil.WithAlpha(0.35f));
        Board(scene, panel, "QuitBoard", Vector2.Zero, new Vector2(7.2f, 3.6f));
        Label(scene, panel, "QuitTitle", new Vector2(0f, 1.0f), "LEAVING THE BUSH?", 0.55f, MenuPalette.Amber);
        Label(scene, panel, "QuitText", new Vector2(0f, 0.25f), "The bears will still be here tomorrow.", 0.3f, MenuPalette.Cream);
        Button(scene, panel, "QuitYes", new Vector2(-1.7f, -0.95f), new Vector2(3f, 0.95f), MenuPalette.Clay, "QUIT", nameof(MainMenu.quit_Yes), controller,
            Key.Q);
        Button(scene, panel, "QuitNo", new Vector2(1.7f, -0.95f), new Vector2(3f, 0.95f), MenuPalette.Leaf, "STAY", nameof(MainMenu.quit_No), controller,
            Key.N);
    }

    /// <summary>
    /// Builds the welcome and privacy notice, hidden until a script activates it. The panel is
    /// returned because both MainMenu and the focus script need it, and its two buttons call
    /// MainMenu.
    /// </summary>
    private static GameObject PolicyPanel(Scene scene, GameObject controller)
    {
        var canvas = Canvas(scene, "PolicyCanvas", 9);
        var panel = Place(scene, canvas, "PolicyPanel", Vector2.Zero);
        Veil(scene, panel, "PolicyVeil", MenuPalette.FullScreen, MenuPalette.Veil);
        Board(scene, panel, "PolicyBoard", Vector2.Zero, new Vector2(9.4f, 5.6f));
        Label(scene, panel, "PolicyTitle", new Vector2(0f, 2.1f), "WELCOME TO WILDWAY", 0.6f, MenuPalette.Amber);
        ReadOnlySpan<string> lines =
        [
            "Wildway keeps your progress on this computer only.",
            "Adverts come from our own house network and",
            "send nothing anywhere. Our privacy policy tells",
            "you what we keep and why.",
        ];
        // Lines step down by 0.48 from y 1.2, so four of them end at -0.24. The buttons' top edge
        // is at -1.45, which limits how many more lines fit.
        for (int line = 0; line < lines.Length; line++)
            Label(scene, panel, "PolicyLine" + line, new Vector2(0f, 1.2f - 0.48f * line), lines[line], 0.3f, MenuPalette.Cream);
        Button(scene, panel, "PolicyAccept", new Vector2(-2.2f, -1.95f), new Vector2(3.8f, 1f), MenuPalette.Leaf, "ACCEPT", nameof(MainMenu.accept),
            controller, Key.Enter);
        Button(scene, panel, "PolicyVisit", new Vector2(2.2f, -1.95f), new Vector2(3.8f, 1f), MenuPalette.Slate, "READ POLICY", nameof(MainMenu.VisitWeb),
            controller, Key.W);
        // The panel alone is switched off, not its canvas, so activating the returned object is
        // enough to bring up the veil, board, text and buttons together.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes the consent question and its details page on one canvas, both hidden. The owner stands
    /// outside the canvas, so hiding either panel leaves the script that Build puts on it running.
    /// </summary>
    private static (GameObject Consent, GameObject Privacy, GameObject Owner) ConsentPanels(Scene scene)
    {
        var canvas = Canvas(scene, "ConsentCanvas", 8);
        var owner = scene.Create("ConcentAndPolicy");

        var consent = Place(scene, canvas, "ConsentPanel", Vector2.Zero);
        Veil(scene, consent, "ConsentVeil", MenuPalette.FullScreen, MenuPalette.Veil);
        Board(scene, consent, "ConsentBoard", new Vector2(0f, 0.3f), new Vector2(9.4f, 3.9f));
        Label(scene, consent, "ConsentTitle", new Vector2(0f, 1.75f), "ADVERTS KEEP WILDWAY FREE", 0.5f, MenuPalette.Amber);
        Label(scene, consent, "ConsentLine0", new Vector2(0f, 0.95f), "May adverts be chosen to suit you?", 0.32f, MenuPalette.Cream);
        Label(scene, consent, "ConsentLine1", new Vector2(0f, 0.45f), "Either way you play the whole game.", 0.32f, MenuPalette.Cream);
        Button(scene, consent, "ConsentAccept", new Vector2(-2.9f, -0.75f), new Vector2(2.6f, 0.95f), MenuPalette.Leaf, "YES", nameof(ConcentAndPolicy.Accept),
            owner, Key.A);
        Button(scene, consent, "ConsentDecline", new Vector2(0f, -0.75f), new Vector2(2.6f, 0.95f), MenuPalette.Clay, "NO", nameof(ConcentAndPolicy.Decline),
            owner, Key.D);
        // Opens the details page and is given no shortcut key, unlike YES and NO beside it.
        Button(scene, consent, "ConsentPrivacy", new Vector2(2.9f, -0.75f), new Vector2(2.6f, 0.95f), MenuPalette.Slate, "DETAILS",
            nameof(ConcentAndPolicy.ShowPrivacy), owner);
        consent.SetActive(false);

        // A smaller board with no veil of its own, made after the consent panel on the same
        // canvas. OK calls the same owner as the consent buttons.
        var privacy = Place(scene, canvas, "ConsentPrivacyPanel", Vector2.Zero);
        Board(scene, privacy, "ConsentPrivacyBoard", Vector2.Zero, new Vector2(8.6f, 4.4f));
        Label(scene, privacy, "ConsentPrivacyTitle", new Vector2(0f, 1.45f), "ABOUT ADVERTS", 0.5f, MenuPalette.Amber);
        Label(scene, privacy, "ConsentPrivacyLine0", new Vector2(0f, 0.6f), "Suited adverts use what you play here.", 0.3f, MenuPalette.Cream);
        Label(scene, privacy, "ConsentPrivacyLine1", new Vector2(0f, 0.1f), "Nothing leaves this computer.", 0.3f, MenuPalette.Cream);
        Button(scene, privacy, "ConsentPrivacyOk", new Vector2(0f, -1.3f), new Vector2(3f, 0.95f), MenuPalette.Leaf, "OK",
            nameof(ConcentAndPolicy.PrivacyOkay), owner, Key.Space);
        privacy.SetActive(false);
        return (consent, privacy, owner);
    }

    /// <summary>
    /// Makes the rating pop-up and the sheet behind it. The sheet hangs from the canvas and not
    /// from the pop-up, so the script can fade or show the two independently.
    /// </summary>
    private static (UiImage Overlay, GameObject PopUp, GameObject Owner) RatePrompt(Scene scene)
    {
        var canvas = Canvas(scene, "RateCanvas", 7);
        var owner = scene.Create("RateUs");
        var overlay = Veil(scene, canvas, "RateOverlay", MenuPalette.FullScreen, Color.White.WithAlpha(0f));
        // A veil carries a button as well as an image. This sheet is fully clear at the start yet
        // covers the screen, so its button is turned off to keep an unseen sheet from taking
        // clicks meant for the menu.
        overlay.Get<Button>()!.Enabled = false;

        var popUp = Place(scene, canvas, "RateUsPopUp", Vector2.Zero);
        Board(scene, popUp, "RateBoard", Vector2.Zero, new Vector2(7.6f, 4f));
        Label(scene, popUp, "RateTitle", new Vector2(0f, 1.2f), "ENJOYING WILDWAY?", 0.55f, MenuPalette.Amber);
        Label(scene, popUp, "RateText", new Vector2(0f, 0.4f), "A few stars help other hunters find us.", 0.3f, MenuPalette.Cream);
        Button(scene, popUp, "RateNow", new Vector2(-1.8f, -1.0f), new Vector2(3.2f, 0.95f), MenuPalette.Amber, "RATE NOW", nameof(RateUsScript.rateUsButton),
            owner, Key.Enter);
        Button(scene, popUp, "RateLater", new Vector2(1.8f, -1.0f), new Vector2(3.2f, 0.95f), MenuPalette.Slate, "LATER",
            nameof(RateUsScript.WillRateUsLaterButton), owner, Key.M);
        popUp.SetActive(false);
        // Hands back the image component and not its object, because RateUsScript works on the
        // sheet as a UiImage.
        return (overlay.Get<UiImage>()!, popUp, owner);
    }
}
