/*
 * Builds a jeep out of primitive shapes under one body group, then hangs four wheel groups from
 * that same body. Body parts are fixed pieces placed by hand-matched numbers, with mirrored pairs
 * made by a loop over side -1 and 1. Wheels are groups of their own so that a caller can turn them
 * without touching the bodywork. Nothing is kept between calls, and the caller gets the wheel hubs
 * as the handle for animating them.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Look;

/// <summary>
/// The open safari jeep of the hunt and the menu: a khaki tub with wheel arches and a bull bar,
/// the windscreen in its frame, seats, a roll cage with a spare wheel, head and tail lamps. It
/// faces +z on the ground; <see cref="Build"/> returns the four wheel hubs, which roll about x.
/// </summary>
internal static class SafariJeep
{
    private static readonly Color Khaki = Shapes.Rgb(176, 158, 104);
    private static readonly Color DarkKhaki = Shapes.Rgb(124, 110, 70);
    private static readonly Color Tyre = Shapes.Rgb(30, 30, 32);
    private static readonly Color Steel = Shapes.Rgb(62, 64, 68);
    private static readonly Color Chrome = Shapes.Rgb(190, 194, 198);
    private static readonly Color Glass = new(0.55f, 0.72f, 0.85f, 0.55f);
    private static readonly Color Seat = Shapes.Rgb(92, 58, 36);
    private static readonly Color Lamp = Shapes.Rgb(255, 248, 210);
    private static readonly Color TailLamp = Shapes.Rgb(200, 30, 30);

    /// <summary>
    /// The result is ordered front -x, front +x, back -x, back +x. The groups are returned rather
    /// than the tyres, so tyre, rim and spoke turn together.
    /// </summary>
    public static GameObject?[] Build(Scene scene, GameObject parent)
    {
        var body = Shapes.Group(scene, "RideVehicle", parent, Vector3.Zero);
        Shapes.Part(scene, "Chassis", body, Shape.Box, new Vector3(0f, 0.62f, 0f), new Vector3(1.7f, 0.3f, 4.3f), Steel);
        Shapes.Part(scene, "Tub", body, Shape.Box, new Vector3(0f, 1.0f, -0.35f), new Vector3(1.95f, 0.62f, 3.0f), Khaki);
        Shapes.Part(scene, "Bonnet", body, Shape.Box, new Vector3(0f, 1.07f, 1.5f), new Vector3(1.75f, 0.5f, 1.3f), Khaki);
        Shapes.Part(scene, "BonnetTop", body, Shape.Box, new Vector3(0f, 1.33f, 1.45f), new Vector3(1.6f, 0.06f, 1.2f), DarkKhaki);
        Shapes.Part(scene, "Grille", body, Shape.Box, new Vector3(0f, 1.02f, 2.16f), new Vector3(1.2f, 0.42f, 0.04f), Steel);
        Shapes.Part(scene, "BullBar", body, Shape.Box, new Vector3(0f, 0.82f, 2.38f), new Vector3(1.7f, 0.1f, 0.1f), Chrome);
        // Mirrors the paired parts: side multiplies x alone, so heights, depths and tilts are the
        // same on both flanks.
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "BullBarPost", body, Shape.Box, new Vector3(side * 0.5f, 1.0f, 2.34f), new Vector3(0.08f, 0.5f, 0.08f), Chrome);
            Shapes.Part(scene, "Headlamp", body, Shape.Cylinder, new Vector3(side * 0.62f, 1.1f, 2.18f), new Vector3(0.26f, 0.05f, 0.26f), Lamp,
                new Vector3(90f, 0f, 0f), unlit: true, pattern: SurfacePattern.Glass);
            // The tub's back face is at z -1.85 and the lamp spans -1.88 to -1.84, so it is sunk
            // in a little and still stands proud.
            Shapes.Part(scene, "TailLamp", body, Shape.Box, new Vector3(side * 0.8f, 1.05f, -1.86f), new Vector3(0.22f, 0.16f, 0.04f), TailLamp, unlit: true,
                pattern: SurfacePattern.Glass);
            // The arch's underside is at y 0.92, a slim 0.02 above the top of the 0.9 tyre. A
            // larger wheel needs higher arches.
            Shapes.Part(scene, "ArchFront", body, Shape.Box, new Vector3(side * 0.98f, 0.98f, 1.35f), new Vector3(0.2f, 0.12f, 1.15f), DarkKhaki);
            Shapes.Part(scene, "ArchBack", body, Shape.Box, new Vector3(side * 1.02f, 1.0f, -1.35f), new Vector3(0.18f, 0.12f, 1.15f), DarkKhaki);
            Shapes.Part(scene, "Step", body, Shape.Box, new Vector3(side * 1.0f, 0.55f, 0f), new Vector3(0.22f, 0.06f, 1.4f), Steel);
            // Leans back by the same 12 degrees as the windscreen. The posts' inner faces are at x
            // 0.83 either side, which gives the glass its width of 1.66.
            Shapes.Part(scene, "FramePost", body, Shape.Box, new Vector3(side * 0.86f, 1.62f, 0.82f), new Vector3(0.06f, 0.6f, 0.06f), Steel,
                new Vector3(-12f, 0f, 0f));
            Shapes.Part(scene, "CagePost", body, Shape.Cylinder, new Vector3(side * 0.92f, 1.85f, -0.9f), new Vector3(0.09f, 1.1f, 0.09f), Steel);
            Shapes.Part(scene, "SeatFront", body, Shape.Box, new Vector3(side * 0.45f, 1.35f, 0.25f), new Vector3(0.6f, 0.15f, 0.55f), Seat);
            Shapes.Part(scene, "SeatBack", body, Shape.Box, new Vector3(side * 0.45f, 1.65f, 0.0f), new Vector3(0.6f, 0.6f, 0.12f), Seat,
                new Vector3(-8f, 0f, 0f));
        }
        // A 0.6 post tilted by 12 degrees about z 0.82 has its top near y 1.91 and z 0.76, which
        // is where this bar sits. A new tilt or post height moves that point.
        Shapes.Part(scene, "WindscreenFrame", body, Shape.Box, new Vector3(0f, 1.92f, 0.76f), new Vector3(1.78f, 0.07f, 0.07f), Steel);
        Shapes.Part(scene, "Windscreen", body, Shape.Box, new Vector3(0f, 1.62f, 0.82f), new Vector3(1.66f, 0.54f, 0.03f), Glass, new Vector3(-12f, 0f, 0f),
            pattern: SurfacePattern.Glass);
        // Laid along x by the turn about z. Its length of 1.84 is the distance between the cage
        // posts at x -0.92 and 0.92, and y 2.4 is their top, 1.85 plus half of 1.1.
        Shapes.Part(scene, "RollBar", body, Shape.Cylinder, new Vector3(0f, 2.4f, -0.9f), new Vector3(0.09f, 1.84f, 0.09f), Steel, new Vector3(0f, 0f, 90f));
        Shapes.Part(scene, "BenchSeat", body, Shape.Box, new Vector3(0f, 1.4f, -1.2f), new Vector3(1.7f, 0.15f, 0.6f), Seat);
        Shapes.Part(scene, "Spare", body, Shape.Cylinder, new Vector3(0f, 1.15f, -2.0f), new Vector3(0.82f, 0.26f, 0.82f), Tyre, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "SpareHub", body, Shape.Cylinder, new Vector3(0f, 1.15f, -2.12f), new Vector3(0.4f, 0.04f, 0.4f), Chrome, new Vector3(90f, 0f, 0f));
        var wheels = new GameObject?[4];
        for (int index = 0; index < 4; index++)
        {
            // The index's lowest bit picks the side and its upper half the axle: index 2 gives x
            // -0.98 and z -1.35, the back wheel on the -x side.
            float x = index % 2 == 0 ? -0.98f : 0.98f;
            float z = index < 2 ? 1.35f : -1.35f;
            // Hub height 0.45 is half the tyre's 0.9 diameter, so the tyre just touches y 0. The
            // hub itself is left unturned, and the 90 degree turn sits on its parts, which keeps
            // the hub's own x as the axle.
            var hub = Shapes.Group(scene, "Wheel", body, new Vector3(x, 0.45f, z));
            Shapes.Part(scene, "Tyre", hub, Shape.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.36f, 0.9f), Tyre, new Vector3(0f, 0f, 90f));
            // Pushed 0.05 outwards, the rim ends 0.20 from the hub's centre while the tyre ends at
            // 0.18, so it shows on the outer face.
            Shapes.Part(scene, "Rim", hub, Shape.Cylinder, new Vector3(x > 0 ? 0.05f : -0.05f, 0f, 0f), new Vector3(0.52f, 0.3f, 0.52f), DarkKhaki,
                new Vector3(0f, 0f, 90f));
            // A spoke across the rim shows the wheel turning.
            Shapes.Part(scene, "Spoke", hub, Shape.Box, new Vector3(x > 0 ? 0.2f : -0.2f, 0f, 0f), new Vector3(0.04f, 0.5f, 0.1f), Steel);
            wheels[index] = hub;
        }
        return wheels;
    }
}
