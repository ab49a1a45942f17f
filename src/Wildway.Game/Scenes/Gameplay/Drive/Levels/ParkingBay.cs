using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>The parking bays' look: the PARK display whose "bar" fills a quarter per wheel in the bay, and a bay's painted lines.</summary>
internal static class ParkingBay
{
    /// <summary>A bay's footprint: twelve wide, fourteen long.</summary>
    public static readonly Vector3 Size = new(12, 4, 14);

    /// <summary>The PARK display, hidden until a wheel enters a bay.</summary>
    public static GameObject Display(Scene scene, DriveHud hud)
    {
        var parking = Overlay.Image(scene, "ParkingDisplay", hud.Canvas, DriveHud.MeterPlace, new Vector2(4.4f, 0.7f), Overlay.PanelColor, 0.4f);
        Overlay.Text(scene, "ParkingLabel", parking, new Vector2(-1.6f, 0f), "PARK", 0.3f, Overlay.Cream);
        var bar = Overlay.Image(scene, "bar", parking, new Vector2(0.5f, 0f), new Vector2(2.9f, 0.34f), Shapes.Rgb(80, 200, 110), 0.3f);
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        parking.SetActive(false);
        return parking;
    }

    public static void Lines(Scene scene, GameObject bay)
    {
        var paint = Shapes.Rgb(250, 250, 250);
        foreach (var (at, size) in ((Vector3, Vector3)[])[(new(0, 0.06f, 7), new(12, 0.02f, 0.4f)), (new(0, 0.06f, -7), new(12, 0.02f, 0.4f)),
            (new(6, 0.06f, 0), new(0.4f, 0.02f, 14)), (new(-6, 0.06f, 0), new(0.4f, 0.02f, 14))])
            Shapes.Part(scene, "BayLine", bay, Shape.Box, at, size, paint, unlit: true);
    }
}
