/*
 * Builds the level selection screen for whichever campaign is in play; the drive flag, read once
 * at the start, decides the texts, the number of cards and the extra parts. Buttons call
 * operations by name on two objects made early, and the scripts that answer are added to those
 * objects at the end, when the pages, arrows and panels they need exist. One page is made per
 * level and only the first is left showing. The ordinary level selection handles the first eight
 * pages, while the drive's further pages and padlocks go to a BonusPages script. LevelChoice joins
 * these with the vehicle selection.
 */
using System.Globalization;
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;
using Wildway.Game.Scenes.Menus;
using static Wildway.Game.Scenes.Menus.OverlayKit;

namespace Wildway.Game.Scenes;

/// <summary>
/// Scene 1, the level selection: one card per level with its number and goal, paged with next and
/// back, padlocks over the levels still locked, the play control, the way back to the menu, the
/// loading panel and, for the drive campaign, the vehicle selection.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// The selection script below is wired to pages 0 to 7 and to Levels - 1 padlocks, so a change
    /// of this count needs its fields changed too. The drive campaign must have at least as many
    /// levels, since its arrays are sliced by this number.
    /// </summary>
    public const int Levels = Campaign.Levels;

    public static void Build(Scene scene)
    {
        bool drive = GameManager.Instance.b_IsDriveCampaign;
        MenuBackdrop.Build(scene, new Vector3(-12f, 4f, 6f), new Vector3(6f, 2f, 36f));
        OverlayCamera(scene, "UICamera");

        // Created empty before the buttons, which need them as targets. The components that carry
        // out the operations are added at the end of the method.
        var selectionObject = scene.Create("LevelSelection");
        var choiceObject = scene.Create("LevelChoice");

        var levelCanvas = Canvas(scene, "LevelCanvas", 0);
        var header = Place(scene, levelCanvas, "LevelHeader", new Vector2(0f, 3.65f));
        Board(scene, header, "LevelHeaderBoard", Vector2.Zero, new Vector2(7.4f, 1.1f));
        Label(scene, header, "LevelHeaderText", new Vector2(0f, 0.05f), drive ? "DRIVE  -  CHOOSE A MISSION" : "HUNT  -  CHOOSE A LEVEL", 0.5f,
            MenuPalette.Amber);
        Button(scene, levelCanvas, "backlevel", new Vector2(-6.3f, 3.65f), new Vector2(2.6f, 0.9f), MenuPalette.Slate, "MENU", nameof(levelselection.backlevl),
            selectionObject, Key.Escape, captionSize: 0.4f);

        int levels = drive ? Campaign.DriveLevels : Levels;
        var pages = new GameObject[levels];
        // Level 1 has no padlock, so this array is one shorter than pages and the lock of level n
        // sits at n - 2: level 2 at index 0, level 8 at index 6.
        var locks = new GameObject[levels - 1];
        for (int level = 1; level <= levels; level++)
        {
            var page = LevelCard(scene, levelCanvas, level, levels, drive, choiceObject, selectionObject);
            if (level >= 2) locks[level - 2] = LockOverlay(scene, page, level);
            // Shows the first page alone; the others wait for the arrows.
            page.SetActive(level == 1);
            pages[level - 1] = page;
        }

        var next = Button(scene, levelCanvas, "next", new Vector2(5.4f, 0.3f), new Vector2(1f, 1.8f), MenuPalette.Clay, ">", nameof(levelselection.next1),
            selectionObject, Key.Right, captionSize: 0.7f);
        var back = Button(scene, levelCanvas, "back", new Vector2(-5.4f, 0.3f), new Vector2(1f, 1.8f), MenuPalette.Clay, "<", nameof(levelselection.back1),
            selectionObject, Key.Left, captionSize: 0.7f);
        // The first page is showing, so there is nothing to go back to yet.
        back.SetActive(false);
        var bonus = drive ? BonusArrows(scene, levelCanvas, pages, locks, choiceObject) : null;
        // Unlike the arrows, PLAY calls the choice object in both campaigns, which is why
        // LevelChoice is added for the hunt as well.
        var play = Button(scene, levelCanvas, "play1", new Vector2(0f, -2.75f), new Vector2(4.4f, 1.2f), MenuPalette.Leaf, "PLAY",
            nameof(LevelChoice.ChooseShown), choiceObject, Key.Enter, captionSize: 0.65f);
        play.Add<Ambient.ScaleBtnEffect>();

        var (vehicleCanvas, vehiclePanel) = VehicleSelectionScreen.Build(scene, selectionObject, choiceObject);

        var loadingCanvas = Canvas(scene, "LoadingCanvas", 10);
        var background = Veil(scene, loadingCanvas, "LoadingBackground", MenuPalette.FullScreen, new Color(0.1f, 0.16f, 0.1f));
        // The background and the loading board start hidden and are passed to the selection script
        // as bg and loading.
        background.SetActive(false);
        var loading = Place(scene, loadingCanvas, "Loading", Vector2.Zero);
        Board(scene, loading, "LoadingBoard", Vector2.Zero, new Vector2(6.4f, 2.4f)).Add<Ambient.ColorChange>();
        Label(scene, loading, "LoadingText", new Vector2(0.3f, 0.4f), "LOADING...", 0.6f, MenuPalette.Amber);
        LoadingWheel(scene, loading, new Vector2(-2.1f, 0.4f));
        Label(scene, loading, "LoadingTip", new Vector2(0f, -0.45f), drive ? "Follow the arrows, mind the traffic." : "Aim for the body. Spare the zebras.",
            0.3f, MenuPalette.Cream);
        loading.SetActive(false);

        // The page fields are filled by position, so pages must stay in level order. The slice of
        // locks covers levels 2 to 8; any later padlocks belong to the bonus pages.
        var selection = selectionObject.Add(new levelselection
        {
            leve1 = pages[0],
            level2 = pages[1],
            level3 = pages[2],
            level4 = pages[3],
            level5 = pages[4],
            level6 = pages[5],
            level7 = pages[6],
            level8 = pages[7],
            next = next,
            back = back,
            play1 = play,
            locked = locks[..(Levels - 1)],
            loading = loading,
            bg = background,
        });
        selectionObject.Add<FullScreenOption>();
        // The hunt's levels are also the plain chooser's: the same padlocks, and Escape held goes back to the menu as MENU does.
        if (!drive) selectionObject.Add(new SelectionScene { locked = locks[..(Levels - 1)] });
        // The bonus pages were made before the selection existed, so the link is set here. They
        // join the choice object because their arrows name it as target.
        if (bonus is not null)
        {
            bonus.selection = selection;
            choiceObject.Add(bonus);
        }
        // In the hunt campaign bonus is null, while the vehicle canvas and panel are handed over
        // in both.
        choiceObject.Add(new LevelChoice
        {
            selection = selection,
            bonus = bonus,
            levelCanvas = levelCanvas.Get<Canvas>(),
            vehicleCanvas = vehicleCanvas,
            vehiclePanel = vehiclePanel,
        });
    }

    /// <summary>The drive's way on past level 8 and back, over the bonus pages; the level selection is handed over once it exists.</summary>
    private static BonusPages BonusArrows(Scene scene, GameObject canvas, GameObject[] pages, GameObject[] locks, GameObject choice)
    {
        // These arrows have the places and keys of the ordinary pair but call the choice object,
        // where the BonusPages script is added later.
        var onward = Button(scene, canvas, "nextBonus", new Vector2(5.4f, 0.3f), new Vector2(1f, 1.8f), MenuPalette.Clay, ">", nameof(BonusPages.Onward),
            choice, Key.Right, captionSize: 0.7f);
        var backward = Button(scene, canvas, "backBonus", new Vector2(-5.4f, 0.3f), new Vector2(1f, 1.8f), MenuPalette.Clay, "<", nameof(BonusPages.Backward),
            choice, Key.Left, captionSize: 0.7f);
        // Pages start at level 1 and locks at level 2, so the two slices begin one index apart to
        // line up. For a first bonus level of 9 they would start at index 8 and index 7, and entry
        // 0 of both would belong to level 9.
        return new BonusPages
        {
            pages = pages[(BonusPages.FirstBonus - 1)..],
            locks = locks[(BonusPages.FirstBonus - 2)..],
            eighthPage = pages[Levels - 1],
            onward = onward,
            backward = backward,
        };
    }

    /// <remarks>A hunt card calls the level selection's own <c>select</c> with its number; a drive card first opens the vehicles.</remarks>
    private static GameObject LevelCard(Scene scene, GameObject canvas, int level, int levels, bool drive, GameObject choice, GameObject selection)
    {
        // The number goes into object names as well as texts, and MissionButton finds its caption
        // by such a name, so it is formatted independently of the user's culture.
        string number = level.ToString(CultureInfo.InvariantCulture);
        var page = Place(scene, canvas, "Level" + number + "Page", new Vector2(0f, 0.3f));
        var card = Board(scene, page, "Level" + number + "Card", Vector2.Zero, new Vector2(8.6f, 4.4f));
        // The whole card is the button, with a touch area equal to the board's size. The level
        // travels as the operation's argument.
        card.Add(drive
            ? new Button { Operation = nameof(LevelChoice.Choose), Target = choice, Argument = level, Size = new Vector2(8.6f, 4.4f) }
            : new Button { Operation = nameof(levelselection.select), Target = selection, Argument = level, Size = new Vector2(8.6f, 4.4f) });
        Label(scene, page, "Level" + number + "Count", new Vector2(3.6f, 1.8f), number + " / " + levels, 0.28f, MenuPalette.Cream);
        Label(scene, page, "Level" + number + "Title", new Vector2(0f, 1.25f), "LEVEL " + number, 0.9f, MenuPalette.Amber);
        Label(scene, page, "Level" + number + "Goal", new Vector2(0f, 0.3f), Goal(level, drive), 0.36f, MenuPalette.Cream);
        if (drive)
        {
            // High enough that the mission button under it keeps clear of its wheels.
            var picture = VehiclePicture.Build(scene, page, "Level" + number + "Vehicle", new Vector2(0f, -0.72f), VehicleStyle.Patrol,
                new Color(0.12f, 0.2f, 0.45f));
            picture.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            // The button appears only with a real choice: a level without a plan, without missions
            // or with a single mission gets none.
            if (Gameplay.Drive.DriveContent.PlanOf(level)?.Missions is { Length: > 1 } missions) MissionButton(scene, page, number, level, missions);
        }
        else
        {
            // One badge per bear, centred as a row 0.95 apart: level 3 gives x = -0.95, 0 and
            // 0.95. At level 8 the outer badges sit at ±3.325, still inside the card's half width
            // of 4.3.
            for (int bear = 0; bear < level; bear++)
                BearBadge(scene, page, "Level" + number + "Bear" + bear, new Vector2((bear - (level - 1) / 2f) * 0.95f, -1.1f));
        }
        return page;
    }

    /// <summary>
    /// The outer choice is the campaign. Within the drive, levels from the first bonus on get their
    /// own wording; within the hunt, level 1 needs the singular "bear".
    /// </summary>
    private static string Goal(int level, bool drive) => drive
        ? level >= BonusPages.FirstBonus ? "Bonus mission " + level + ": the dairy roads" : "Mission " + level + ": follow the arrows"
        : level == 1 ? "Hunt 1 bear - spare zebras and rhinos" : "Hunt " + level + " bears - spare zebras and rhinos";

    /// <summary>A bear's head: one per bear the level asks for.</summary>
    private static void BearBadge(Scene scene, GameObject page, string name, Vector2 position)
    {
        var brown = new Color(0.45f, 0.28f, 0.14f);
        var badge = Place(scene, page, name, position);
        // The scale also applies to the parts' offsets. Ear to ear a badge is 0.74 wide, or 0.925
        // after scaling, which just fits the 0.95 spacing of the row.
        badge.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        Panel(scene, badge, name + "EarL", new Vector2(-0.24f, 0.24f), new Vector2(0.26f, 0.26f), brown, 1f);
        Panel(scene, badge, name + "EarR", new Vector2(0.24f, 0.24f), new Vector2(0.26f, 0.26f), brown, 1f);
        Panel(scene, badge, name + "Head", Vector2.Zero, new Vector2(0.66f, 0.6f), brown, 1f);
        Panel(scene, badge, name + "Snout", new Vector2(0f, -0.1f), new Vector2(0.3f, 0.22f), new Color(0.75f, 0.58f, 0.4f), 1f);
    }

    /// <summary>
    /// Covers the lower part of a page until its level is unlocked. It is a child of the page, so
    /// it is shown and hidden with the card.
    /// </summary>
    private static GameObject LockOverlay(Scene scene, GameObject page, int level)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var overlay = Place(scene, page, "Level" + number + "Lock", Vector2.Zero);
        // Under the goal, which stays readable, it hides the picture and the mission button and takes their touches.
        var shadeSize = new Vector2(8.4f, 2.16f);
        // Centred at -1.07 and 2.16 high, the shade runs from about 0 down to -2.15. That keeps it
        // below the goal at 0.3 and over the mission button, which lies between -1.5 and -2.06.
        var shade = Panel(scene, overlay, "Level" + number + "LockShade", new Vector2(0f, -1.07f), shadeSize, MenuPalette.Wood.WithAlpha(1f), 0.1f);
        shade.Add(new Button { Size = shadeSize });
        Padlock(scene, overlay, "Level" + number + "Padlock", new Vector2(0f, -0.95f), 1.05f);
        Label(scene, overlay, "Level" + number + "LockText", new Vector2(0f, -1.78f), "Finish level " + (level - 1) + " to unlock", 0.34f, MenuPalette.Cream);
        return overlay;
    }

    /// <summary>The button under a drive level's goal that picks which of its missions the level is played as.</summary>
    private static void MissionButton(Scene scene, GameObject page, string number, int level, string[] missions)
    {
        // The page is the target because the picker is added to it just below. The caption starts
        // from the variant DriveVariant.Of gives for this level.
        var button = Button(scene, page, "Level" + number + "Mission", new Vector2(0f, -1.78f), new Vector2(5.8f, 0.56f), MenuPalette.Slate,
            MissionPicker.Caption(missions, DriveVariant.Of(level)), nameof(MissionPicker.nextmission), page, captionSize: 0.28f);
        // Added after the button because it needs the caption's text. The lookup depends on the
        // button's caption child being named after the button with "Caption" added; a different
        // name would make it fail here.
        page.Add(new MissionPicker
        {
            level = level,
            names = missions,
            label = button.Transform.FindChild("Level" + number + "MissionCaption")!.GameObject.Get<UiText>()
        });
    }

    /// <summary>The loading panel's turning wheel: eight spokes that fade round the hub.</summary>
    private static void LoadingWheel(Scene scene, GameObject parent, Vector2 position)
    {
        var wheel = Place(scene, parent, "LoadingWheel", position);
        wheel.Add<Ambient.loadingrota>();
        for (int spoke = 0; spoke < 8; spoke++)
        {
            // Spokes stand an eighth of a turn, 45 degrees, apart. Their alpha climbs from 0.25 to
            // 0.95, so the fade makes the turning visible.
            float angle = spoke / 8f * MathF.Tau;
            var arm = Panel(scene, wheel, "Spoke", new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.3f, new Vector2(0.09f, 0.22f),
                MenuPalette.Amber.WithAlpha(0.25f + spoke / 10f), 0.5f);
            // A spoke is long in y, so it is turned by its angle less 90 degrees to point outward.
            // Spoke 0 sits at (0.3, 0) and is turned by -90, which lays it along x.
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI - 90f);
        }
    }
}
