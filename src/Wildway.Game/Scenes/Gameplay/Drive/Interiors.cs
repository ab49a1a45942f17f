/*
 * Furnishes building interiors from primitive shapes parented to the building that is passed in,
 * so every coordinate is local to it and follows its place and turn. The warehouse layout is fixed
 * numbers that fit one shed size, while the hangar layout is mostly worked out from the floor size
 * it is given. Both hand compound pieces to private helpers, which open a group of their own and
 * place parts inside it. Nothing is returned or remembered between calls; variation comes from
 * loop counters and fixed random seeds.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// What stands inside the buildings the drive goes into or past: the warehouse's racks, pallets,
/// forklift, lanes and hanging lamps, and a hangar's lit floor with its workbenches and parked plane.
/// Everything keeps to the walls, clear of the lanes the vehicles drive.
/// </summary>
internal static class Interiors
{
    private static readonly Color RackSteel = Shapes.Rgb(40, 90, 170);
    private static readonly Color RackBeam = Shapes.Rgb(236, 130, 30);
    private static readonly Color Crate = Shapes.Rgb(176, 136, 86);
    private static readonly Color Pallet = Shapes.Rgb(150, 116, 70);
    private static readonly Color Lane = Shapes.Rgb(236, 200, 40);
    private static readonly Color Shade = Shapes.Rgb(60, 62, 66);
    /// <summary>
    /// Paints the visible bulb, while LampLight below tints the light it appears to cast.
    /// </summary>
    private static readonly Color LampGlow = Shapes.Rgb(255, 244, 214);
    private static readonly Color LampLight = new(1f, 0.93f, 0.8f);

    /// <summary>The warehouse of a shed 44 by 42 whose floor centre is the shed's origin: the van comes in along z = -5 from -x, the truck leaves along x = 2
    /// to +z.</summary>
    public static void Warehouse(Scene scene, GameObject shed)
    {
        // Racks are 7 long on a 7.6 pitch, leaving 0.6 between neighbours; the row spans x = -19.5
        // to 17.9, inside the shed's half width of 22.
        for (int bay = 0; bay < 5; bay++) Rack(scene, shed, new Vector3(-16f + bay * 7.6f, 0f, -18.6f), 0f, bay);
        // Turned 90 degrees, these run along z by the +x wall. Adding 5 carries the seeds on from
        // the back row, so the eight racks use 0 to 7.
        for (int bay = 0; bay < 3; bay++) Rack(scene, shed, new Vector3(18.6f, 0f, -9f + bay * 7.6f), 90f, bay + 5);
        for (int stack = 0; stack < 4; stack++)
        {
            // Integer remainder and division make a two by two grid: stack 3 gives column 1, row
            // 1, so x = -13.8 and z = 15.4.
            var at = new Vector3(-17f + stack % 2 * 3.2f, 0f, 12f + stack / 2 * 3.4f);
            Shapes.Part(scene, "Pallet", shed, Shape.Box, at + new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.24f, 2.6f), Pallet);
            // The stacks hold 1, 2, 3 and 1 crates. The lowest centre, 0.84, is the pallet's top
            // at 0.24 plus half a crate, and each crate higher up is a little darker.
            for (int crate = 0; crate <= stack % 3; crate++)
                Shapes.Part(scene, "Crate", shed, Shape.Box, at + new Vector3(0f, 0.84f + crate * 1.2f, 0f), new Vector3(2.2f, 1.2f, 2.2f),
                    Shapes.Rgb(176 - crate * 12, 136 - crate * 10, 86));
        }
        Forklift(scene, shed, new Vector3(12f, 0f, -11f), -30f);
        // Three drums stand in the first row and two in the second, 1.1 apart for a diameter of
        // 0.9.
        for (int barrel = 0; barrel < 5; barrel++)
            Shapes.Part(scene, "Drum", shed, Shape.Cylinder, new Vector3(15f + barrel % 3 * 1.1f, 0.6f, 15f + barrel / 3 * 1.1f),
                new Vector3(0.9f, 1.2f, 0.9f), barrel % 2 == 0 ? Shapes.Rgb(40, 110, 60) : Shapes.Rgb(170, 40, 40));
        // Painted lanes: the van's bay and the truck's way out.
        foreach (float side in (ReadOnlySpan<float>)[-8.2f, -1.8f])
            Shapes.Part(scene, "LaneLine", shed, Shape.Box, new Vector3(-12f, 0.06f, side), new Vector3(18f, 0.02f, 0.25f), Lane, unlit: true);
        // These lines lie 3.2 either side of the truck's x = 2 and run from z = 3 to the shed's
        // edge at 21.
        foreach (float side in (ReadOnlySpan<float>)[-1.2f, 5.2f])
            Shapes.Part(scene, "LaneLine", shed, Shape.Box, new Vector3(side, 0.06f, 12f), new Vector3(0.25f, 0.02f, 18f), Lane, unlit: true);
        // Crosses the van's lane at its inner end; the 6.6 length covers the 6.4 between the
        // lines.
        Shapes.Part(scene, "BayMark", shed, Shape.Box, new Vector3(-5.6f, 0.06f, -5f), new Vector3(0.25f, 0.02f, 6.6f), Lane, unlit: true);
        // The reach of 16 exceeds the lamp spacing of 12 by 14, so neighbouring pools of light
        // overlap.
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 3; column++)
                HangingLamp(scene, shed, new Vector3(-12f + column * 12f, 7.6f, -8f + row * 14f), 16f);
    }

    /// <summary>A hangar floor <paramref name="size"/> across in x and deep in z, its open side at +z: lamps, benches, a tool chest and a light plane parked
    /// nose out.</summary>
    public static void Hangar(Scene scene, GameObject hangar, Vector3 floor, Vector2 size, float roof)
    {
        Shapes.Part(scene, "HangarFloor", hangar, Shape.Box, floor + new Vector3(0f, 0.03f, 0f), new Vector3(size.X - 0.4f, 0.05f, size.Y - 0.4f),
            Shapes.Rgb(150, 150, 146));
        // Its underside at 0.06 clears the slab's top at 0.055; level faces would flicker against
        // each other.
        Shapes.Part(scene, "FloorStripe", hangar, Shape.Box, floor + new Vector3(0f, 0.07f, size.Y * 0.5f - 1.2f), new Vector3(size.X - 1f, 0.02f, 0.4f), Lane,
            unlit: true);
        for (int bench = 0; bench < 2; bench++)
        {
            // Bench 0 goes to the -x side and bench 1 to +x. The tool board's offset below must
            // keep the same sign, or it would stand on the aisle side of the bench.
            var at = floor + new Vector3((bench == 0 ? -1f : 1f) * (size.X * 0.5f - 1.4f), 0f, -size.Y * 0.2f);
            Shapes.Part(scene, "Workbench", hangar, Shape.Box, at + new Vector3(0f, 0.9f, 0f), new Vector3(1.4f, 0.12f, 4f), Shapes.Rgb(140, 100, 60));
            Shapes.Part(scene, "BenchLegs", hangar, Shape.Box, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 3.6f), Shade);
            Shapes.Part(scene, "ToolBoard", hangar, Shape.Box, at + new Vector3((bench == 0 ? -0.7f : 0.7f), 2f, 0f), new Vector3(0.08f, 1.6f, 3.6f),
                Shapes.Rgb(200, 60, 40));
        }
        Shapes.Part(scene, "ToolChest", hangar, Shape.Box, floor + new Vector3(size.X * 0.3f, 0.7f, -size.Y * 0.5f + 1.2f), new Vector3(2f, 1.4f, 0.9f),
            Shapes.Rgb(200, 40, 40));
        // The scale sits on the group, so the whole model shrinks to 55 percent without touching
        // its parts.
        var plane = Shapes.Group(scene, "ParkedPlane", hangar, floor + new Vector3(0f, 0f, -size.Y * 0.08f));
        plane.Transform.LocalScale = new Vector3(0.55f);
        Models.Build(scene, plane, VehicleKind.Aircraft, Shapes.Rgb(236, 236, 240));
        for (int lamp = 0; lamp < 3; lamp++)
            HangingLamp(scene, hangar, floor + new Vector3((lamp - 1) * size.X * 0.3f, roof - 0.6f, 0f), size.X * 0.6f);
    }

    /// <summary>
    /// Builds along local x, 7 long and 1.8 deep, with the yaw turning the whole rack. The seed
    /// affects only which slots are empty and how the cartons are shaded.
    /// </summary>
    private static void Rack(Scene scene, GameObject parent, Vector3 at, float yaw, int seed)
    {
        var rack = Shapes.Group(scene, "Rack", parent, at, yaw);
        for (int post = 0; post < 4; post++)
            Shapes.Part(scene, "RackPost", rack, Shape.Box, new Vector3(post % 2 == 0 ? -3.4f : 3.4f, 3f, post < 2 ? -0.8f : 0.8f),
                new Vector3(0.14f, 6f, 0.14f), RackSteel);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float height = 0.3f + shelf * 2f;
            Shapes.Part(scene, "RackBeam", rack, Shape.Box, new Vector3(0f, height, 0f), new Vector3(7f, 0.16f, 1.8f), RackBeam);
            // Skips a carton where the sum divides by 4: seed 0 leaves shelf 0 slot 0 and shelf 2
            // slot 2 empty. Seeding Random from the same indices repeats its draws on every build.
            for (int slot = 0; slot < 3; slot++)
                if ((seed + shelf + slot) % 4 != 0)
                    Shapes.Part(scene, "Carton", rack, Shape.Box, new Vector3(slot * 2.2f - 2.2f, height + 0.7f, 0f), new Vector3(1.8f, 1.2f, 1.5f),
                        Shapes.Vary(Crate, new Random(seed * 7 + shelf * 3 + slot), 0.08f));
        }
    }

    /// <summary>
    /// Faces local +z, where the mast and forks are, so the yaw decides which way the forks point.
    /// </summary>
    private static void Forklift(Scene scene, GameObject parent, Vector3 at, float yaw)
    {
        var truck = Shapes.Group(scene, "Forklift", parent, at, yaw);
        Shapes.Part(scene, "ForkliftBody", truck, Shape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(1.3f, 1f, 2.2f), Shapes.Rgb(240, 190, 30));
        Shapes.Part(scene, "ForkliftGuard", truck, Shape.Box, new Vector3(0f, 2.1f, -0.2f), new Vector3(1.2f, 0.08f, 1.4f), Shade);
        for (int post = 0; post < 4; post++)
            Shapes.Part(scene, "GuardPost", truck, Shape.Box, new Vector3(post % 2 == 0 ? -0.55f : 0.55f, 1.6f, post < 2 ? 0.4f : -0.8f),
                new Vector3(0.08f, 1f, 0.08f), Shade);
        Shapes.Part(scene, "Mast", truck, Shape.Box, new Vector3(0f, 1.5f, 1.2f), new Vector3(1f, 3f, 0.14f), Shade);
        // Stepping by 2 gives just -1 and 1, used as the sign for left and right, and likewise for
        // the axles.
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "Fork", truck, Shape.Box, new Vector3(side * 0.35f, 0.15f, 1.9f), new Vector3(0.14f, 0.08f, 1.3f), Shade);
            // A cylinder stands upright by default, so the 90 degree roll lays its axis across the
            // truck; the centre height of 0.32 is half the diameter, which rests the wheel on the
            // floor.
            for (int axle = -1; axle <= 1; axle += 2)
                Shapes.Part(scene, "Wheel", truck, Shape.Cylinder, new Vector3(side * 0.66f, 0.32f, axle * 0.7f), new Vector3(0.64f, 0.26f, 0.64f),
                    Models.Tyre, new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// The unlit bulb only looks bright; the point light does the lighting. It hangs 1 below the
    /// shade's origin, and reach becomes its range, so callers should match it to their lamp
    /// spacing.
    /// </summary>
    private static void HangingLamp(Scene scene, GameObject parent, Vector3 at, float reach)
    {
        var lamp = Shapes.Group(scene, "HangingLamp", parent, at);
        Shapes.Part(scene, "LampShade", lamp, Shape.Cone, Vector3.Zero, new Vector3(1.2f, 0.6f, 1.2f), Shade);
        Shapes.Part(scene, "LampBulb", lamp, Shape.Sphere, new Vector3(0f, -0.3f, 0f), new Vector3(0.5f, 0.3f, 0.5f), LampGlow, unlit: true);
        var glow = Shapes.Group(scene, "LampLight", lamp, new Vector3(0f, -1f, 0f));
        glow.Add(new Light { Kind = LightKind.Point, Color = LampLight, Intensity = 1.1f, Range = reach });
    }
}
