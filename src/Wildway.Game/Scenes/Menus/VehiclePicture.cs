/*
 * Draws a vehicle from the side, facing right, as a stack of flat panels under one object that the
 * caller can move or scale. The style picks the cabin's place and size and the body's height, and
 * the cabin, glass, pillar and sirens are then placed from the top of the body. Lights, trim and
 * wheels have fixed positions shared by all styles. Panels are added from back to front, so their
 * order matters.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The side views of the vehicles the menus offer, drawn from rounded rectangles about 4 units long.</summary>
internal enum VehicleStyle { Pickup, Patrol, Suv, Truck }

internal static class VehiclePicture
{
    private static readonly Color Glass = new(0.62f, 0.82f, 0.94f);
    private static readonly Color Tyre = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Hub = new(0.7f, 0.7f, 0.72f);

    public static GameObject Build(Scene scene, GameObject parent, string name, Vector2 position, VehicleStyle style, Color paint)
    {
        var picture = OverlayKit.Place(scene, parent, name, position);
        // Truck takes the default case, as would an undefined style. Its cabin sits at 1.1, near
        // the headlight, while the pickup's sits behind the middle.
        var (cabinX, cabinWidth, cabinHeight, bodyHeight) = style switch
        {
            VehicleStyle.Pickup => (-0.55f, 1.7f, 0.8f, 0.85f),
            VehicleStyle.Patrol => (0f, 2.3f, 0.7f, 0.75f),
            VehicleStyle.Suv => (-0.25f, 2.9f, 0.9f, 0.95f),
            _ => (1.1f, 1.4f, 1.3f, 1.1f),
        };
        // The body is centred at -0.25, so a pickup's top is -0.25 + 0.85 / 2 = 0.175.
        float bodyTop = -0.25f + bodyHeight / 2;
        OverlayKit.Panel(scene, picture, name + "Shadow", new Vector2(0f, -1.05f), new Vector2(4.4f, 0.22f), new Color(0, 0, 0, 0.3f), 1f);
        // Lowered by 0.05 so the cabin sinks into the body and no gap shows between them.
        OverlayKit.Panel(scene, picture, name + "Cabin", new Vector2(cabinX, bodyTop + cabinHeight / 2 - 0.05f), new Vector2(cabinWidth, cabinHeight), paint,
            0.35f);
        OverlayKit.Panel(scene, picture, name + "Glass", new Vector2(cabinX, bodyTop + cabinHeight / 2), new Vector2(cabinWidth - 0.3f, cabinHeight - 0.25f),
            Glass, 0.3f);
        // Runs in the paint colour down the middle of the glass, slightly taller than it, and so
        // splits it into two windows.
        OverlayKit.Panel(scene, picture, name + "Pillar", new Vector2(cabinX, bodyTop + cabinHeight / 2), new Vector2(0.12f, cabinHeight - 0.2f), paint, 0f);
        OverlayKit.Panel(scene, picture, name + "Body", new Vector2(0f, -0.25f), new Vector2(4f, bodyHeight), paint, 0.4f);
        OverlayKit.Panel(scene, picture, name + "Trim", new Vector2(0f, -0.3f), new Vector2(3.7f, 0.08f), new Color(1, 1, 1, 0.35f), 0f);
        OverlayKit.Panel(scene, picture, name + "Headlight", new Vector2(1.9f, -0.1f), new Vector2(0.22f, 0.2f), new Color(1f, 0.93f, 0.55f), 0.4f);
        OverlayKit.Panel(scene, picture, name + "Taillight", new Vector2(-1.92f, -0.1f), new Vector2(0.16f, 0.22f), new Color(0.85f, 0.12f, 0.1f), 0.4f);
        if (style == VehicleStyle.Patrol)
        {
            // The cabin's roof is at bodyTop + cabinHeight - 0.05. A siren 0.2 high centred 0.1
            // above that rests exactly on it: for the patrol car the roof is at 0.775 and the
            // siren's centre at 0.875.
            OverlayKit.Panel(scene, picture, name + "SirenRed", new Vector2(-0.25f, bodyTop + cabinHeight + 0.05f), new Vector2(0.45f, 0.2f),
                new Color(0.9f, 0.1f, 0.1f), 0.4f);
            OverlayKit.Panel(scene, picture, name + "SirenBlue", new Vector2(0.25f, bodyTop + cabinHeight + 0.05f), new Vector2(0.45f, 0.2f),
                new Color(0.15f, 0.3f, 0.95f), 0.4f);
            OverlayKit.Panel(scene, picture, name + "Stripe", new Vector2(0f, -0.15f), new Vector2(4f, 0.18f), Color.White, 0f);
        }
        // Negative x is the rear, matching the taillight. The wheels come last so that they cover
        // the body's lower edge.
        foreach (float x in (ReadOnlySpan<float>)[-1.25f, 1.25f])
        {
            string side = x < 0 ? "Rear" : "Front";
            OverlayKit.Panel(scene, picture, name + side + "Tyre", new Vector2(x, -0.72f), new Vector2(0.95f, 0.95f), Tyre, 1f);
            OverlayKit.Panel(scene, picture, name + side + "Hub", new Vector2(x, -0.72f), new Vector2(0.42f, 0.42f), Hub, 1f);
        }
        return picture;
    }
}
