using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.FrontEnd;
using static Wildway.Game.Scenes.Menus.OverlayKit;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The vehicle selection of the drive campaign: three vehicles, the second and third behind a lock until unlocked.</summary>
internal static class VehicleSelectionScreen
{
    private static readonly (string Caption, VehicleStyle Style, Color Paint)[] Vehicles =
    [
        ("PATROL CAR", VehicleStyle.Patrol, new Color(0.12f, 0.2f, 0.45f)),
        ("RANGER SUV", VehicleStyle.Suv, new Color(0.42f, 0.45f, 0.22f)),
        ("SUPPLY TRUCK", VehicleStyle.Truck, new Color(0.9f, 0.45f, 0.1f)),
    ];

    /// <summary>Low enough that the key cap on its corner keeps clear of the line under the vehicle's name.</summary>
    private static readonly Vector2 SelectButtonPlace = new(0f, -2.45f);
    private static readonly Vector2 VehicleTouchArea = new(0f, 0.75f);
    private static readonly Vector2 NotNowPlace = SelectButtonPlace - new Vector2(3.3f, 0f);

    /// <summary>Builds the screen on its own canvas, switched off until a level is chosen; returns the canvas and the panel that slides in.</summary>
    public static (Canvas Canvas, GameObject Panel) Build(Scene scene, GameObject levelSelection, GameObject choice)
    {
        var canvasObject = Canvas(scene, "VehicleCanvas", 2);
        var canvas = canvasObject.Get<Canvas>()!;
        canvas.Enabled = false;
        var panel = Place(scene, canvasObject, "VehicleSelection", Vector2.Zero);
        Veil(scene, panel, "VehicleVeil", MenuPalette.FullScreen, MenuPalette.Veil);
        Board(scene, panel, "VehicleBoard", new Vector2(0f, 0.1f), new Vector2(10.4f, 6.6f));
        Label(scene, panel, "VehicleTitle", new Vector2(0f, 2.8f), "CHOOSE YOUR VEHICLE", 0.55f, MenuPalette.Amber);

        var displays = new GameObject[Vehicles.Length];
        for (int index = 0; index < Vehicles.Length; index++)
        {
            var (caption, style, paint) = Vehicles[index];
            var display = Place(scene, panel, "Vehicle" + index, new Vector2(0f, 0.3f));
            var picture = VehiclePicture.Build(scene, display, "Vehicle" + index + "Picture", new Vector2(0f, 0.3f), style, paint);
            // Small enough that the tall cab of the truck stays under the title and inside the lock shade.
            picture.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
            Label(scene, display, "Vehicle" + index + "Name", new Vector2(0f, -1.35f), caption, 0.4f, MenuPalette.Cream);
            Label(scene, display, "Vehicle" + index + "Count", new Vector2(4.4f, 2.45f), (index + 1) + " / 3", 0.28f, MenuPalette.Cream);
            display.SetActive(index == 0);
            displays[index] = display;
        }

        var lockDisplay = Place(scene, panel, "VehicleLock", VehicleTouchArea);
        Panel(scene, lockDisplay, "VehicleLockShade", Vector2.Zero, new Vector2(5.6f, 3.1f), new Color(0f, 0f, 0f, 0.55f), 0.15f);
        Padlock(scene, lockDisplay, "VehicleLockIcon", new Vector2(0f, 0.2f), 1.3f);
        // Beside the unlock button: the way back to the vehicle before, for a player who will not watch the advert.
        Button(scene, lockDisplay, "VehicleNotNow", NotNowPlace - VehicleTouchArea, new Vector2(2.3f, 1f), MenuPalette.Slate, "NOT NOW",
            nameof(select.backxxx), panel, Key.N, captionSize: 0.4f);

        var selectButton = Button(scene, panel, "VehicleSelect", SelectButtonPlace, new Vector2(3.8f, 1f), MenuPalette.Leaf, "DRIVE",
            nameof(levelselection.play), levelSelection, Key.Enter, captionSize: 0.55f);
        var unlockButton = Button(scene, panel, "VehicleUnlock", SelectButtonPlace, new Vector2(3.8f, 1f), MenuPalette.Amber, "AD  UNLOCK",
            nameof(select.adbutton), panel, Key.Space);
        var nextButton = Button(scene, panel, "VehicleNext", new Vector2(4.3f, 0.5f), new Vector2(0.9f, 1.5f), MenuPalette.Clay, ">", nameof(select.next),
            panel, Key.Right, captionSize: 0.6f);
        var backButton = Button(scene, panel, "VehicleBack", new Vector2(-4.3f, 0.5f), new Vector2(0.9f, 1.5f), MenuPalette.Clay, "<", nameof(select.back),
            panel, Key.Left, captionSize: 0.6f);
        Button(scene, panel, "VehicleExit", new Vector2(-6.6f, 3.65f), new Vector2(2.2f, 0.9f), MenuPalette.Slate, "LEVELS", nameof(LevelChoice.CloseVehicles),
            choice, Key.Escape, captionSize: 0.4f);
        Button(scene, panel, "VehicleMenu", new Vector2(6.6f, 3.65f), new Vector2(2.2f, 0.9f), MenuPalette.Slate, "MENU", nameof(select.backlevel),
            panel, Key.M, captionSize: 0.4f);
        VehicleTouch(scene, selectButton, panel);

        lockDisplay.SetActive(false);
        unlockButton.SetActive(false);
        panel.Add(new select
        {
            car = displays[0],
            car1 = displays[1],
            car2 = displays[2],
            lock_main = lockDisplay,
            select1 = selectButton,
            next1 = nextButton,
            back1 = backButton,
            adbutt = unlockButton,
        });
        return (canvas, panel);
    }

    /// <summary>
    /// The shown vehicle itself, touched, drives off at once. It hangs under the select button so that
    /// it shows and hides with it and a locked vehicle cannot be driven.
    /// </summary>
    private static void VehicleTouch(Scene scene, GameObject selectButton, GameObject panel)
    {
        var size = new Vector2(4.8f, 2.9f);
        var touch = Place(scene, selectButton, "VehicleDrive", VehicleTouchArea - SelectButtonPlace);
        touch.Add(new Button { Operation = nameof(select.nextlevel), Target = panel, Size = size });
        touch.Add(new UiImage { Size = size, Color = Color.White.WithAlpha(0f) });
        Label(scene, touch, "VehicleDriveHint", new Vector2(0f, -2.28f), "click or tap the vehicle to drive straight off", 0.26f, MenuPalette.Cream);
    }
}
