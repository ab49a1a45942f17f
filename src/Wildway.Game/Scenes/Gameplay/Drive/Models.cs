/*
 * Builds the visible model of each kind of vehicle out of primitive parts hung under a root
 * object, with +Z as the front, +X as the right and y = 0 as the ground. Build is the way in:
 * helicopter, aircraft, walker and boat each go to a builder of their own and return, while the
 * road vehicles share one path of body, upper works, trimmings, wheels and puffs. That path scales
 * nearly everything from the Size that SizeOf gives, so a change there moves the parts together.
 * The helicopter and aircraft are laid out in fixed measurements instead. Nothing is kept between
 * calls except the shared colours.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// A new member compiles without further work, but SizeOf then hands it the fallback size and Build
/// gives it a bare body on wheels with trimmings and no upper works, since neither switch there has
/// a case for it.
/// </summary>
public enum VehicleKind { Sedan, Police, Suv, Van, Bus, Truck, Flatbed, Helicopter, Aircraft, Walker, Boat }

/// <summary>The low-poly look of every vehicle of the drive: boxes for bodies, cylinders for wheels, spheres for lamps and heads.</summary>
internal static class Models
{
    /// <summary>
    /// Shared by the road wheels and the aircraft's landing gear.
    /// </summary>
    public static readonly Color Tyre = Shapes.Rgb(28, 28, 30);
    /// <summary>The tint of clear glass: windscreens, a terminal's windows.</summary>
    public static readonly Color Glass = new(0.34f, 0.46f, 0.56f);
    public static readonly Color Steel = Shapes.Rgb(170, 174, 180);
    /// <summary>
    /// Taken from People, whose Build also makes the figures for Person, so the skin colour has one
    /// source.
    /// </summary>
    public static readonly Color Skin = People.Skin;

    /// <summary>Width, body height and length of each road vehicle, and its wheel radius.</summary>
    public readonly record struct Size(float Width, float Height, float Length, float Wheel);

    /// <summary>
    /// The last arm catches Helicopter and Aircraft, whose builders ignore it and use their own
    /// fixed numbers. A Walker has a wheel radius of zero, which does no harm to the look because
    /// Build hands walkers to Person before any wheels are made.
    /// </summary>
    public static Size SizeOf(VehicleKind kind) => kind switch
    {
        VehicleKind.Sedan => new(1.9f, 1.0f, 4.4f, 0.38f),
        VehicleKind.Police => new(1.95f, 1.0f, 4.6f, 0.38f),
        VehicleKind.Suv => new(2.1f, 1.35f, 4.7f, 0.45f),
        VehicleKind.Van => new(2.2f, 2.1f, 5.4f, 0.42f),
        VehicleKind.Bus => new(2.6f, 2.6f, 10f, 0.55f),
        VehicleKind.Truck => new(2.6f, 2.8f, 8.5f, 0.55f),
        VehicleKind.Flatbed => new(2.5f, 1.4f, 8f, 0.55f),
        VehicleKind.Walker => new(0.7f, 1.8f, 0.7f, 0f),
        VehicleKind.Boat => new(3.2f, 1.4f, 9f, 0.3f),
        _ => new(3f, 2.5f, 10f, 0.3f),
    };

    private static readonly Color Trim = Shapes.Rgb(36, 36, 40);
    /// <summary>
    /// Written as fractions from 0 to 1, where Shapes.Rgb takes channels up to 255. It is darker
    /// than Glass, which sets side and rear windows apart from windscreens.
    /// </summary>
    private static readonly Color DarkGlass = new(0.13f, 0.17f, 0.23f);
    private static readonly Color Lamp = Shapes.Rgb(255, 250, 210);
    private static readonly Color Brake = Shapes.Rgb(210, 30, 30);
    private static readonly Color Amber = Shapes.Rgb(255, 170, 40);
    private static readonly Color Cream = Shapes.Rgb(240, 238, 228);

    /// <summary>Builds the look of a vehicle under <paramref name="root"/>; its origin sits on the ground.</summary>
    public static void Build(Scene scene, GameObject root, VehicleKind kind, Color paint, bool playerTint = false)
    {
        // These four return before the shared path, so they get no Trimmings, Wheels or
        // Puffs.Vehicle, and playerTint has no effect on them. The boat makes its own wake and the
        // aircraft its own landing gear.
        switch (kind)
        {
            case VehicleKind.Helicopter: Helicopter(scene, root, paint); return;
            case VehicleKind.Aircraft: Aircraft(scene, root, paint); return;
            case VehicleKind.Walker: Person(scene, root, paint, Shapes.Rgb(30, 40, 70), Stance.Walking); return;
            case VehicleKind.Boat: Boat(scene, root, paint); return;
        }
        var size = SizeOf(kind);
        // The underside of the body, a little above the axle: a sedan's 0.38 wheel gives 0.418.
        // The heights of the upper parts below are counted from here in shares of size.Height, so
        // a larger wheel lifts the whole vehicle.
        float floor = size.Wheel * 1.1f;
        // A box is placed by its centre, so a centre at 0.3 and a height of 0.6 fill the space
        // from floor to floor + 0.6 of the height, 0.418 to 1.018 on a sedan. The cases below
        // build their upper works from about that line.
        var body = Shapes.Part(scene, playerTint ? "Car_Body" : "Body", root, Shape.Box,
            new Vector3(0f, floor + size.Height * 0.3f, 0f), new Vector3(size.Width, size.Height * 0.6f, size.Length), paint);
        if (playerTint)
        {
            // The menu's colours tint the ninth material of the body; it is the material drawn.
            var shared = body.Get<MeshRenderer>()!.Materials[0];
            // All nine entries are filled from the first one, so the ninth exists and starts with
            // the paint the body was made with. A shorter list would leave the tint without its
            // slot.
            body.Get<MeshRenderer>()!.Materials = [shared, shared, shared, shared, shared, shared, shared, shared, shared];
        }
        switch (kind)
        {
            // The SUV's cabin takes 0.62 of its length, about 2.9, against half for the other two,
            // 2.2 on a sedan. Its last argument also makes it the tall form, with steeper glass
            // and a roof rack.
            case VehicleKind.Sedan or VehicleKind.Police or VehicleKind.Suv:
                Cabin(scene, root, size, floor, paint, playerTint, size.Length * (kind == VehicleKind.Suv ? 0.62f : 0.5f), kind == VehicleKind.Suv);
                break;
            case VehicleKind.Van:
                // Reaches from the very back (-0.5 of the length) to 0.26 of the length ahead of
                // the middle. The windscreen block starts at 0.23, so the two overlap and leave no
                // gap between cargo box and cab.
                Shapes.Part(scene, "Box", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.75f, -size.Length * 0.12f),
                    new Vector3(size.Width * 0.98f, size.Height * 0.5f, size.Length * 0.76f), Cream);
                Pane(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.72f, size.Length * 0.33f),
                    new Vector3(size.Width * 0.9f, size.Height * 0.36f, size.Length * 0.2f), Glass);
                // Covers the joint at 0.6 of the height where the painted body meets the cream
                // box. The extra 0.02 of width puts its faces 0.01 outside the body on each side;
                // flush faces would flicker against each other.
                Shapes.Part(scene, "SideStripe", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.62f, -size.Length * 0.12f),
                    new Vector3(size.Width + 0.02f, size.Height * 0.08f, size.Length * 0.74f), paint);
                // One box runs right through the van and shows as a window on both sides. The
                // other side windows made this way need the same small excess of width to show.
                Pane(scene, "SideWindow", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.82f, size.Length * 0.18f),
                    new Vector3(size.Width + 0.02f, size.Height * 0.2f, size.Length * 0.1f), DarkGlass);
                break;
            case VehicleKind.Bus:
                // Fills 0.6 to 1.0 of the height, so it stands exactly on top of the painted body.
                Shapes.Part(scene, "Upper", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, 0f),
                    new Vector3(size.Width, size.Height * 0.4f, size.Length), Cream);
                Shapes.Part(scene, "Roof", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.02f, 0f),
                    new Vector3(size.Width * 0.96f, 0.08f, size.Length * 0.98f), Shapes.Rgb(210, 210, 204));
                // Centres step by 1.3 on the 10 long bus, from -4.0 to 2.5, and each pane is 1.1
                // long, which leaves 0.2 of bodywork between them. The last pane ends at 3.05 and
                // the door begins at 3.35, so a seventh window would run into the door.
                for (int window = 0; window < 6; window++)
                {
                    float z = -size.Length * 0.4f + window * size.Length * 0.13f;
                    Pane(scene, "Window", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, z),
                        new Vector3(size.Width + 0.04f, size.Height * 0.26f, size.Length * 0.11f), DarkGlass);
                }
                // Stands on the right side only, where the windows show on both. It is centred on
                // the body's side face, so half its 0.06 thickness stands out.
                Pane(scene, "Door", root, Shape.Box, new Vector3(size.Width * 0.5f, floor + size.Height * 0.5f, size.Length * 0.38f),
                    new Vector3(0.06f, size.Height * 0.85f, size.Length * 0.09f), DarkGlass);
                Pane(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.72f, size.Length * 0.5f),
                    new Vector3(size.Width * 0.9f, size.Height * 0.5f, 0.06f), Glass);
                Pane(scene, "RearWindow", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, -size.Length * 0.5f - 0.02f),
                    new Vector3(size.Width * 0.8f, size.Height * 0.26f, 0.06f), DarkGlass);
                // Its lower edge overlaps the top of the windscreen, so it is set forward to reach
                // 5.04 where the glass ends at 5.03, and the sign stays in front.
                Shapes.Part(scene, "DestinationSign", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.0f, size.Length * 0.5f + 0.02f),
                    new Vector3(size.Width * 0.6f, size.Height * 0.1f, 0.04f), Amber, unlit: true);
                break;
            case VehicleKind.Truck:
                Shapes.Part(scene, "Cab", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.6f, size.Length * 0.38f),
                    new Vector3(size.Width, size.Height * 0.75f, size.Length * 0.24f), paint);
                Pane(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.78f, size.Length * 0.5f),
                    new Vector3(size.Width * 0.9f, size.Height * 0.3f, 0.06f), Glass);
                Pane(scene, "CabWindow", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.78f, size.Length * 0.42f),
                    new Vector3(size.Width + 0.02f, size.Height * 0.25f, size.Length * 0.1f), DarkGlass);
                // Ends at 0.23 of the length while the cab begins at 0.26, leaving a gap of about
                // 0.26 behind the cab. Lengthening either part closes it.
                Shapes.Part(scene, "Cargo", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.7f, -size.Length * 0.13f),
                    new Vector3(size.Width * 1.02f, size.Height * 0.95f, size.Length * 0.72f), Shapes.Rgb(214, 210, 196));
                // Five bands at -0.46, -0.295, -0.13, 0.035 and 0.2 of the length, all within the
                // cargo box. Each is slightly wider and taller than the box, standing out about
                // 0.04 at the sides, so only its rim is seen.
                for (int rib = 0; rib < 5; rib++)
                    Shapes.Part(scene, "CargoRib", root, Shape.Box,
                        new Vector3(0f, floor + size.Height * 0.7f, -size.Length * 0.46f + rib * size.Length * 0.165f),
                            new Vector3(size.Width * 1.05f, size.Height * 0.97f, 0.08f), Shapes.Rgb(180, 176, 164));
                Shapes.Part(scene, "Exhaust", root, Shape.Cylinder, new Vector3(size.Width * 0.45f, floor + size.Height * 1.05f, size.Length * 0.26f),
                    new Vector3(0.16f, size.Height * 0.6f, 0.16f), Steel);
                break;
            case VehicleKind.Flatbed:
                Shapes.Part(scene, "Cab", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.0f, size.Length * 0.36f),
                    new Vector3(size.Width, size.Height * 0.9f, size.Length * 0.26f), paint);
                Pane(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.15f, size.Length * 0.5f),
                    new Vector3(size.Width * 0.9f, size.Height * 0.4f, 0.06f), Glass);
                Pane(scene, "CabWindow", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.15f, size.Length * 0.4f),
                    new Vector3(size.Width + 0.02f, size.Height * 0.35f, size.Length * 0.1f), DarkGlass);
                // Lies on the body, whose top is at 0.84 above floor, with the bed's own faces at
                // 0.85 and 0.97. It stops at 0.21 of the length, just short of the cab at 0.23.
                Shapes.Part(scene, "Bed", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.65f, -size.Length * 0.14f),
                    new Vector3(size.Width, 0.12f, size.Length * 0.7f), Steel);
                break;
        }
        // Every kind that did not return above comes through here. The livery is sized to the
        // cabin's roof, so it belongs only to a kind that went through Cabin.
        if (kind == VehicleKind.Police) PoliceLivery(scene, root, size, floor);
        Trimmings(scene, root, size, floor);
        Wheels(scene, root, size);
        Puffs.Vehicle(scene, root, size.Width, size.Length);
    }

    /// <summary>
    /// The upper half of sedan, police car and SUV, where length is the cabin's own length and tall
    /// picks the SUV's form. With playerTint only the name of the cabin part changes; the nine
    /// materials are given to the body alone.
    /// </summary>
    private static void Cabin(Scene scene, GameObject root, Size size, float floor, Color paint, bool playerTint, float length, bool tall)
    {
        // The cabin sits a little behind the middle, which leaves the bonnet longer than the boot:
        // on a sedan it runs from -1.32 to 0.88 in a body that reaches 2.2 each way.
        float back = -size.Length * 0.05f;
        Shapes.Part(scene, playerTint ? "carMesh001" : "Cabin", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.82f, back),
            new Vector3(size.Width * 0.88f, size.Height * 0.45f, length), paint);
        // Wider than the cabin but shorter, so the glass shows along the sides and stays buried at
        // front and back, where separate panes are set. The pillar after it is wider again, or it
        // would vanish inside the glass.
        Pane(scene, "Windows", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.84f, back),
            new Vector3(size.Width * 0.9f, size.Height * 0.3f, length * 0.92f), DarkGlass);
        // The pillars between the windows, in the body's paint.
        Shapes.Part(scene, "Pillar", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.84f, back + length * 0.08f),
            new Vector3(size.Width * 0.92f, size.Height * 0.31f, 0.12f), paint);
        // A negative turn about X leans the top of the pane back towards the roof, and the
        // positive turn of the rear window leans its top forward. The tall cabin uses smaller
        // angles, 10 and 5 degrees against 30 and 25, for a more upright look.
        Pane(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, back + length * 0.5f),
            new Vector3(size.Width * 0.8f, size.Height * 0.34f, 0.05f), Glass, new Vector3(tall ? -10f : -30f, 0f, 0f));
        Pane(scene, "RearWindow", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, back - length * 0.5f),
            new Vector3(size.Width * 0.76f, size.Height * 0.3f, 0.05f), DarkGlass, new Vector3(tall ? 5f : 25f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Part(scene, "Mirror", root, Shape.Box, new Vector3(side * size.Width * 0.52f, floor + size.Height * 0.66f, back + length * 0.52f),
                new Vector3(0.14f, 0.12f, 0.08f), paint);
        if (tall) Shapes.Part(scene, "RoofRack", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.06f, back),
            new Vector3(size.Width * 0.8f, 0.06f, length * 0.8f), Trim);
    }

    /// <summary>The white doors and the light bar with its red and blue lamps.</summary>
    private static void PoliceLivery(Scene scene, GameObject root, Size size, float floor)
    {
        // Cabin's roof is at 1.045 of the height, so the bar, 0.14 thick and centred at 1.07,
        // sinks partly into it and does not float. If the roof in Cabin moves, this must follow.
        float height = floor + size.Height * 1.07f;
        Shapes.Part(scene, "DoorPanel", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.32f, -size.Length * 0.04f),
            new Vector3(size.Width + 0.02f, size.Height * 0.34f, size.Length * 0.42f), Cream);
        Shapes.Part(scene, "SirenBar", root, Shape.Box, new Vector3(0f, height, -0.2f), new Vector3(1.2f, 0.14f, 0.3f), Shapes.Rgb(40, 40, 44));
        // Red sits on the left and blue on the right. Being unlit, both lamps keep their full
        // colour whatever light falls on the vehicle.
        Shapes.Part(scene, "SirenRed", root, Shape.Sphere, new Vector3(-0.4f, height + 0.1f, -0.2f), new Vector3(0.34f, 0.2f, 0.26f), Shapes.Rgb(240, 40, 40),
            unlit: true);
        Shapes.Part(scene, "SirenBlue", root, Shape.Sphere, new Vector3(0.4f, height + 0.1f, -0.2f), new Vector3(0.34f, 0.2f, 0.26f), Shapes.Rgb(50, 90, 250),
            unlit: true);
        Shapes.Part(scene, "PushBar", root, Shape.Box, new Vector3(0f, floor + 0.2f, size.Length * 0.52f), new Vector3(size.Width * 0.6f, 0.4f, 0.1f), Trim);
    }

    /// <summary>Bumpers, grille, lamps front and back, indicators and the dark wheel arches.</summary>
    private static void Trimmings(Scene scene, GameObject root, Size size, float floor)
    {
        // Its centre is 0.05 beyond the body's end and half its depth is 0.08, so it bites 0.03
        // into the body and stands out 0.13. The rear bumper mirrors it.
        Shapes.Part(scene, "FrontBumper", root, Shape.Box, new Vector3(0f, floor + 0.02f, size.Length * 0.5f + 0.05f),
            new Vector3(size.Width * 1.02f, 0.22f, 0.16f), Trim);
        Shapes.Part(scene, "RearBumper", root, Shape.Box, new Vector3(0f, floor + 0.02f, -size.Length * 0.5f - 0.05f),
            new Vector3(size.Width * 1.02f, 0.22f, 0.16f), Trim);
        Shapes.Part(scene, "Grille", root, Shape.Box, new Vector3(0f, floor + 0.28f, size.Length * 0.5f + 0.01f), new Vector3(size.Width * 0.42f, 0.2f, 0.04f),
            Trim);
        // Lamp width follows the vehicle's width, 0.38 on a sedan and 0.52 on a bus, whereas the
        // lamps' height above floor is fixed. Tall vehicles therefore carry their lamps low.
        float lamp = 0.2f * size.Width;
        for (int side = -1; side <= 1; side += 2)
        {
            // The inner edge lies at 0.24 of the width from the middle, clear of the grille, which
            // ends at 0.21.
            LampLens(scene, "Headlamp", root, new Vector3(side * size.Width * 0.34f, floor + 0.3f, size.Length * 0.5f + 0.02f),
                new Vector3(lamp, lamp * 0.55f, 0.06f), Lamp);
            LampLens(scene, "Indicator", root, new Vector3(side * size.Width * 0.47f, floor + 0.3f, size.Length * 0.5f + 0.02f),
                new Vector3(0.12f, 0.14f, 0.06f), Amber);
            LampLens(scene, "TailLamp", root, new Vector3(side * size.Width * 0.37f, floor + 0.34f, -size.Length * 0.5f - 0.02f),
                new Vector3(lamp, lamp * 0.5f, 0.06f), Brake);
            // The 0.33 of the length is the axle place used in Wheels too; change both together or
            // the arches leave the tyres. The arch is 2.4 wheel radii long, a little more than the
            // tyre's diameter of 2.
            for (int axle = -1; axle <= 1; axle += 2)
                Shapes.Part(scene, "WheelArch", root, Shape.Box, new Vector3(side * size.Width * 0.5f, size.Wheel * 1.5f, axle * size.Length * 0.33f),
                    new Vector3(0.06f, size.Wheel * 0.7f, size.Wheel * 2.4f), Trim);
        }
    }

    /// <summary>Four tyres with spoked hubs, rolled by the vehicle's travel.</summary>
    private static void Wheels(Scene scene, GameObject root, Size size)
    {
        // The two arrays run in step: rest[i] is the starting rotation of tyres[i], and WheelSpin
        // receives both.
        var tyres = new Transform[4];
        var rest = new Quaternion[4];
        for (int index = 0; index < 4; index++)
        {
            // Even indexes are on the left and the first two in front, so the order is front left,
            // front right, rear left, rear right. The tyre's centre is 0.05 inside the body's
            // side, and half its 0.32 width carries it 0.11 outside.
            float x = (index % 2 == 0 ? -1f : 1f) * (size.Width * 0.5f - 0.05f);
            float z = (index < 2 ? 1f : -1f) * size.Length * 0.33f;
            // The cylinder stands upright when made, so 90 degrees about Z lays its axle across
            // the vehicle. With the centre one radius up and a diameter of two radii, the tyre
            // just touches the ground.
            var tyre = Shapes.Part(scene, "Tyre", root, Shape.Cylinder, new Vector3(x, size.Wheel, z), new Vector3(size.Wheel * 2f, 0.32f, size.Wheel * 2f),
                Tyre, new Vector3(0f, 0f, 90f));
            // Hub and spoke are children of the tyre, so they turn with it, and their sizes are
            // shares of the tyre's. A share above 1 along the axle, 1.05 and 1.1, makes them stand
            // out of the tyre's faces.
            Shapes.Part(scene, "Hub", tyre, Shape.Cylinder, Vector3.Zero, new Vector3(0.55f, 1.05f, 0.55f), Steel);
            Shapes.Part(scene, "Spoke", tyre, Shape.Box, Vector3.Zero, new Vector3(0.12f, 1.1f, 0.62f), Shapes.Rgb(120, 124, 130));
            tyres[index] = tyre.Transform;
            // Read after the part is made, so it includes the 90 degree turn that lays the tyre on
            // its side.
            rest[index] = tyre.Transform.LocalRotation;
        }
        // The radius is the one the tyres are built with, so the rolling stays matched to their
        // size.
        root.Add(new WheelSpin { Wheels = tyres, Rest = rest, Radius = size.Wheel });
    }

    /// <summary>A window: tinted glass in its frame, catching the sky.</summary>
    private static GameObject Pane(Scene scene, string name, GameObject root, Shape shape, Vector3 position, Vector3 size, Color tint,
        Vector3 euler = default) =>
        Shapes.Part(scene, name, root, shape, position, size, tint, euler, pattern: SurfacePattern.Glass);

    /// <summary>A lamp's glowing lens in its bezel, facing out of the vehicle's front or back.</summary>
    private static GameObject LampLens(Scene scene, string name, GameObject root, Vector3 position, Vector3 size, Color color) =>
        Shapes.Part(scene, name, root, Shape.Box, position, size, color, unlit: true, pattern: SurfacePattern.Glass);

    /// <summary>A person in a cap the colour of their trousers.</summary>
    public static void Person(Scene scene, GameObject root, Color shirt, Color trousers, Stance stance = Stance.Standing) =>
        People.Build(scene, root, shirt, trousers, stance, trousers);

    /// <summary>A river ferry: a hull riding on the water with a pointed bow, an open deck for the cargo and the wheelhouse aft.</summary>
    private static void Boat(Scene scene, GameObject root, Color paint)
    {
        // Only width and length are taken from the size; the heights below are fixed and must be
        // adjusted by hand if the boat is to stand taller.
        var size = SizeOf(VehicleKind.Boat);
        Shapes.Part(scene, "Hull", root, Shape.Box, new Vector3(0f, 0.55f, -0.6f), new Vector3(size.Width, 1f, size.Length - 1.2f), paint);
        // A square box turned 45 degrees makes the point. Its side is 0.72 of the width, 2.3, so
        // its diagonal is about 3.26: close to the hull's 3.2 width, with the tip near 4.53, about
        // half the boat's length. A side far from 0.71 of the width would leave a step where bow
        // meets hull.
        Shapes.Part(scene, "Bow", root, Shape.Box, new Vector3(0f, 0.55f, size.Length * 0.5f - 1.6f), new Vector3(size.Width * 0.72f, 1f, size.Width * 0.72f),
            paint, new Vector3(0f, 45f, 0f));
        Shapes.Part(scene, "Waterline", root, Shape.Box, new Vector3(0f, 0.12f, -0.6f), new Vector3(size.Width + 0.04f, 0.16f, size.Length - 1.18f),
            Shapes.Rgb(170, 40, 36));
        Shapes.Part(scene, "Deck", root, Shape.Box, new Vector3(0f, 1.07f, 0.2f), new Vector3(size.Width * 0.9f, 0.06f, size.Length * 0.6f),
            Shapes.Rgb(150, 112, 72));
        // The crates alternate left, right, left and go aft by 1.3 each, at 1.6, 0.3 and -1.0.
        // Their undersides are at 1.1, the deck's upper face. A fourth at -2.3 would stand inside
        // the wheelhouse, whose front is at -2.2.
        for (int crate = 0; crate < 3; crate++)
            Shapes.Part(scene, "Crate", root, Shape.Box, new Vector3(crate % 2 == 0 ? -0.6f : 0.6f, 1.6f, 1.6f - crate * 1.3f), new Vector3(1.1f, 1f, 1.1f),
                Shapes.Rgb(170, 130, 80));
        Shapes.Part(scene, "Wheelhouse", root, Shape.Box, new Vector3(0f, 2f, -size.Length * 0.5f + 1.4f), new Vector3(size.Width * 0.7f, 1.8f, 1.8f), Cream);
        Pane(scene, "WheelhouseGlass", root, Shape.Box, new Vector3(0f, 2.3f, -size.Length * 0.5f + 2.32f),
            new Vector3(size.Width * 0.62f, 0.6f, 0.05f), Glass);
        // The wake churned up at the stern, where the chase view sees it.
        Puffs.Wading(scene, root, size.Width, new Vector3(0f, 0f, -size.Length * 0.5f), perMetre: 5f);
        // Begins at 2.8, which is 0.1 below the wheelhouse roof, so no gap shows at its foot.
        Shapes.Part(scene, "Funnel", root, Shape.Cylinder, new Vector3(0f, 3.3f, -size.Length * 0.5f + 1f), new Vector3(0.5f, 1f, 0.5f), paint);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Part(scene, "Rail", root, Shape.Box, new Vector3(side * size.Width * 0.47f, 1.4f, 0.2f), new Vector3(0.06f, 0.5f, size.Length * 0.6f),
                Steel);
    }

    /// <summary>
    /// The fixed measurements depend on one another, since no size scales them: moving the cabin
    /// means moving the glass, mast, skids and tail by the same amount.
    /// </summary>
    private static void Helicopter(Scene scene, GameObject root, Color paint)
    {
        Shapes.Part(scene, "Cabin", root, Shape.Sphere, new Vector3(0f, 1.6f, 0.6f), new Vector3(2.4f, 2.2f, 3.6f), paint);
        Pane(scene, "Bubble", root, Shape.Sphere, new Vector3(0f, 1.8f, 1.6f), new Vector3(1.8f, 1.4f, 1.6f), Glass);
        Shapes.Part(scene, "Stripe", root, Shape.Box, new Vector3(0f, 1.3f, 0.2f), new Vector3(2.42f, 0.2f, 2.2f), Cream);
        for (int side = -1; side <= 1; side += 2)
            Pane(scene, "SideWindow", root, Shape.Box, new Vector3(side * 1.08f, 1.95f, 0.3f), new Vector3(0.1f, 0.6f, 0.9f), DarkGlass);
        Shapes.Part(scene, "EngineHousing", root, Shape.Box, new Vector3(0f, 2.75f, 0.2f), new Vector3(1f, 0.5f, 1.6f), paint);
        // The turn of -90 degrees about X points the cone's tip backwards, so the boom narrows
        // towards the fin.
        Shapes.Part(scene, "TailBoom", root, Shape.Cone, new Vector3(0f, 2f, -3.4f), new Vector3(0.55f, 5f, 0.55f), paint, new Vector3(-90f, 0f, 0f));
        Shapes.Part(scene, "Fin", root, Shape.Box, new Vector3(0f, 2.6f, -5.7f), new Vector3(0.12f, 1.3f, 0.8f), paint);
        Shapes.Part(scene, "Stabiliser", root, Shape.Box, new Vector3(0f, 2.05f, -5.2f), new Vector3(1.6f, 0.08f, 0.5f), paint);
        var tail = Shapes.Group(scene, "TailRotor", root, new Vector3(0.2f, 2.7f, -5.8f));
        // The blades are built flat in the group's XY plane; this quarter turn makes the disc face
        // sideways, and the group's offset of 0.2 holds it beside the fin. The script sits on the
        // group, so both blades move with it.
        tail.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        tail.Add<Ambient.RotateScript>();
        Shapes.Part(scene, "TailBladeA", tail, Shape.Box, Vector3.Zero, new Vector3(0.14f, 1.4f, 0.04f), Shapes.Rgb(50, 50, 54));
        Shapes.Part(scene, "TailBladeB", tail, Shape.Box, Vector3.Zero, new Vector3(1.4f, 0.14f, 0.04f), Shapes.Rgb(50, 50, 54));
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, side < 0 ? "SkidLeft" : "SkidRight", root, Shape.Box, new Vector3(side * 1f, 0.1f, 0.6f), new Vector3(0.12f, 0.12f, 3.6f),
                Steel);
            // Two struts for each skid, 0.9 ahead of and behind its middle. The sign of side also
            // flips the tilt, which keeps left and right mirrored.
            for (int strut = -1; strut <= 1; strut += 2)
                Shapes.Part(scene, "SkidStrut", root, Shape.Box, new Vector3(side * 0.85f, 0.45f, 0.6f + strut * 0.9f), new Vector3(0.08f, 0.75f, 0.08f),
                    Steel, new Vector3(0f, 0f, side * -20f));
        }
        Shapes.Part(scene, "Searchlight", root, Shape.Sphere, new Vector3(0f, 0.75f, 2f), new Vector3(0.3f, 0.3f, 0.3f), Lamp, unlit: true);
        Shapes.Part(scene, "Beacon", root, Shape.Sphere, new Vector3(0f, 3.05f, -0.5f), new Vector3(0.2f, 0.2f, 0.2f), Brake, unlit: true);
        Shapes.Part(scene, "Mast", root, Shape.Cylinder, new Vector3(0f, 3.05f, 0.6f), new Vector3(0.2f, 0.5f, 0.2f), Steel);
        // The pivot is at the top of the mast, which ends at 3.3, and the hub and blades are its
        // children so that they turn together. The blades reach 4.5 from it, back to about -3.9,
        // while the tail rotor begins near -5.1, so the two discs stay apart.
        var rotor = Shapes.Group(scene, "Rotor", root, new Vector3(0f, 3.3f, 0.6f));
        rotor.Add<Ambient.heli>();
        Shapes.Part(scene, "RotorHub", rotor, Shape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.16f, 0.5f), Steel);
        Shapes.Part(scene, "BladeA", rotor, Shape.Box, Vector3.Zero, new Vector3(9f, 0.06f, 0.36f), Shapes.Rgb(50, 50, 54));
        Shapes.Part(scene, "BladeB", rotor, Shape.Box, Vector3.Zero, new Vector3(0.36f, 0.06f, 9f), Shapes.Rgb(50, 50, 54));
    }

    /// <summary>
    /// Fixed measurements along a fuselage whose axis is at height 1.6; nose, cowl and propeller
    /// share that height and must move with it.
    /// </summary>
    private static void Aircraft(Scene scene, GameObject root, Color paint)
    {
        Shapes.Part(scene, "Fuselage", root, Shape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 10f, 1.6f), paint, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Nose", root, Shape.Sphere, new Vector3(0f, 1.6f, 5f), new Vector3(1.6f, 1.6f, 1.8f), paint);
        Shapes.Part(scene, "TailCone", root, Shape.Cone, new Vector3(0f, 1.75f, -5.8f), new Vector3(1.5f, 1.8f, 1.2f), paint, new Vector3(-90f, 0f, 0f));
        Pane(scene, "Cockpit", root, Shape.Sphere, new Vector3(0f, 2.2f, 3.6f), new Vector3(1.1f, 0.8f, 1.8f), Glass);
        // After the turn about X the third size is the height, so this is a flattened tube, 1.62
        // wide and 1.0 high. It is wider than the 1.6 fuselage but lower, and therefore shows only
        // as a band along each side.
        Shapes.Part(scene, "Cheatline", root, Shape.Cylinder, new Vector3(0f, 1.75f, -0.4f), new Vector3(1.62f, 7.6f, 1.0f), Cream, new Vector3(90f, 0f, 0f));
        for (int window = 0; window < 6; window++)
            for (int side = -1; side <= 1; side += 2)
                Pane(scene, "CabinWindow", root, Shape.Box, new Vector3(side * 0.79f, 1.95f, 2f - window * 0.9f), new Vector3(0.05f, 0.3f, 0.4f),
                    DarkGlass);
        Shapes.Part(scene, "Wing", root, Shape.Box, new Vector3(0f, 1.5f, 0.5f), new Vector3(12f, 0.18f, 2.2f), paint);
        // Red on the left tip and green on the right, as aircraft carry them. The wing reaches 6
        // each way, so the lights sit just on its ends; a change of span must move both.
        Shapes.Part(scene, "WingLightLeft", root, Shape.Sphere, new Vector3(-6.05f, 1.5f, 0.5f), new Vector3(0.26f, 0.2f, 0.3f), Brake, unlit: true);
        Shapes.Part(scene, "WingLightRight", root, Shape.Sphere, new Vector3(6.05f, 1.5f, 0.5f), new Vector3(0.26f, 0.2f, 0.3f), Shapes.Rgb(40, 220, 70),
            unlit: true);
        Shapes.Part(scene, "EngineCowl", root, Shape.Cylinder, new Vector3(0f, 1.6f, 5.55f), new Vector3(1.1f, 0.5f, 1.1f), Trim, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "TailWing", root, Shape.Box, new Vector3(0f, 1.9f, -4.6f), new Vector3(4.4f, 0.14f, 1.2f), paint);
        Shapes.Part(scene, "TailFin", root, Shape.Box, new Vector3(0f, 2.7f, -4.6f), new Vector3(0.14f, 1.8f, 1.3f), Shapes.Rgb(200, 40, 40));
        // Its own pivot on the fuselage's axis lets spinner and blade turn as one. The blade
        // reaches 1.6 from the hub, the hub's own height above the ground, so a longer one would
        // cut into the runway.
        var propeller = Shapes.Group(scene, "AircraftPropellerHub", root, new Vector3(0f, 1.6f, 6f));
        Shapes.Part(scene, "Spinner", propeller, Shape.Cone, new Vector3(0f, 0f, 0.15f), new Vector3(0.4f, 0.4f, 0.4f), Steel, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.2f, 3.2f, 0.1f), Shapes.Rgb(40, 40, 40));
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "GearStrut", root, Shape.Box, new Vector3(side * 1.4f, 0.9f, 0.8f), new Vector3(0.1f, 1.0f, 0.1f), Steel);
            // Each wheel's height equals its radius, 0.4 here and 0.3 at the nose, so all three
            // rest on the ground. The struts start at the wheel centres and reach up to the wing
            // and into the fuselage.
            Shapes.Part(scene, side < 0 ? "GearLeft" : "GearRight", root, Shape.Cylinder, new Vector3(side * 1.4f, 0.4f, 0.8f), new Vector3(0.8f, 0.3f, 0.8f),
                Tyre, new Vector3(0f, 0f, 90f));
        }
        Shapes.Part(scene, "NoseWheel", root, Shape.Cylinder, new Vector3(0f, 0.3f, 4.4f), new Vector3(0.6f, 0.22f, 0.6f), Tyre, new Vector3(0f, 0f, 90f));
        Shapes.Part(scene, "NoseStrut", root, Shape.Box, new Vector3(0f, 0.7f, 4.4f), new Vector3(0.08f, 0.8f, 0.08f), Steel);
    }
}
