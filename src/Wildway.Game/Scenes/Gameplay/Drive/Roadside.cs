/*
 * Builds six kinds of roadside landmark out of plain coloured primitives. Each public method
 * stands alone: it makes one named group under the shared parent, then adds its parts in that
 * group's own coordinates, so the group's place and turn carry the whole landmark. Nothing is
 * returned or remembered, so the methods may be called in any order, and a second call builds a
 * second copy. Heights count up from the group's origin, which therefore has to lie on the ground.
 * Sizes are full extents about a part's centre, so a part rests on the ground when its centre sits
 * at half its height.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Landmarks beside a route, so a long chase or escort passes places that tell one stretch from the
/// next: a park with a fountain, a church, a filling station, a farm, a river under the road and the
/// watchtowers of a camp. Each faces +z under its group, stands clear of the road it is placed
/// beside (keep its ground clear in the <see cref="Town"/> before the streets are dressed), and is
/// scenery only: no colliders.
/// </summary>
internal sealed class Roadside(Scene scene, GameObject parent)
{
    private static readonly Color Stone = Shapes.Rgb(200, 194, 180);
    /// <summary>
    /// Shared by the church's roof and spire, the barn's roof and the watchtower's roof, so a
    /// change here recolours all of them.
    /// </summary>
    private static readonly Color Slate = Shapes.Rgb(84, 88, 100);
    /// <summary>
    /// Shared by the fountain's pool and the river; the fourth value is the opacity.
    /// </summary>
    private static readonly Color Water = new(0.28f, 0.5f, 0.72f, 0.92f);
    private static readonly Color Lawn = Shapes.Rgb(96, 160, 72);
    private static readonly Color Timber = Shapes.Rgb(150, 104, 60);
    private static readonly Color Barn = Shapes.Rgb(170, 50, 40);
    private static readonly Color Hay = Shapes.Rgb(222, 190, 100);
    private static readonly Color Iron = Shapes.Rgb(56, 60, 64);
    private static readonly Color Olive = Shapes.Rgb(96, 104, 70);

    /// <summary>
    /// Only the lawn, the trees and the flower beds scale with the radius; the fountain keeps its
    /// size. The beds stand at 0.38 of the radius and are 1.2 in radius themselves, so they clear
    /// the 3.5 basin only when the radius is above about 12.4.
    /// </summary>
    public void Park(Vector3 at, float radius)
    {
        var park = Shapes.Group(scene, "Park", parent, at);
        Shapes.Part(scene, "Lawn", park, Shape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 2f, 0.06f, radius * 2f), Lawn,
            pattern: SurfacePattern.Ground);
        Shapes.Part(scene, "Basin", park, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(7f, 0.8f, 7f), Stone);
        // The basin is solid and its top is at 0.8, so the pool's top at 0.81 lies just above the
        // stone; any lower and the water would be hidden inside it.
        Shapes.Part(scene, "Pool", park, Shape.Cylinder, new Vector3(0f, 0.78f, 0f), new Vector3(6.2f, 0.06f, 6.2f), Water);
        Shapes.Part(scene, "Column", park, Shape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.6f, 2f, 0.6f), Stone);
        Shapes.Part(scene, "Bowl", park, Shape.Cylinder, new Vector3(0f, 2.7f, 0f), new Vector3(2.2f, 0.3f, 2.2f), Stone);
        Shapes.Part(scene, "Spray", park, Shape.Sphere, new Vector3(0f, 3.3f, 0f), new Vector3(1.2f, 1.4f, 1.2f), new Color(0.8f, 0.9f, 1f, 0.55f),
            unlit: true);
        for (int index = 0; index < 6; index++)
        {
            // Dividing by a float matters here, since whole-number division would give 0 for all
            // six. Index 1 gives a sixth of a turn, 60 degrees.
            float angle = index / 6f * MathF.Tau;
            var ring = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var tree = Shapes.Group(scene, "ParkTree", park, ring * radius * 0.7f);
            Shapes.Part(scene, "Trunk", tree, Shape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), Shapes.Rgb(92, 64, 40));
            Shapes.FadingFromView(Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, 4f, 0f), new Vector3(4f, 3.4f, 4f),
                Shapes.Rgb(60 + index * 6, 130, 56)));
            // Each bed shares its tree's bearing but lies nearer the fountain: with a radius of 20
            // the bed is 7.6 out and the tree 14.
            var bed = ring * radius * 0.38f + new Vector3(0f, 0.15f, 0f);
            Shapes.Part(scene, "FlowerBed", park, Shape.Cylinder, bed, new Vector3(2.4f, 0.3f, 2.4f),
                index % 2 == 0 ? Shapes.Rgb(220, 70, 90) : Shapes.Rgb(240, 200, 70));
        }
    }

    public void Church(Vector3 at, float yaw)
    {
        var church = Shapes.Group(scene, "Church", parent, at, yaw);
        Shapes.Part(scene, "Nave", church, Shape.Box, new Vector3(0f, 4f, -4f), new Vector3(9f, 8f, 18f), Stone, pattern: SurfacePattern.Windows);
        // A square bar turned 45 degrees makes the gable. Its half diagonal is about 4.95, so the
        // ridge reaches about 13.5 and the eaves overhang the 4.5 half width of the nave; the
        // lower corner is hidden inside the nave.
        Shapes.Part(scene, "NaveRoof", church, Shape.Box, new Vector3(0f, 8.6f, -4f), new Vector3(7f, 7f, 18.4f), Slate, new Vector3(0f, 0f, 45f));
        Shapes.Part(scene, "Tower", church, Shape.Box, new Vector3(0f, 8f, 6.5f), new Vector3(5f, 16f, 5f), Stone, pattern: SurfacePattern.Windows);
        Shapes.Part(scene, "Spire", church, Shape.Cone, new Vector3(0f, 20f, 6.5f), new Vector3(5.4f, 8f, 5.4f), Slate);
        // The tower's front face is at z 9 (6.5 plus half of 5), so 9.02 lets the dial and the
        // door stand out of the wall. The quarter turn about x points the flat end of the cylinder
        // forward.
        Shapes.Part(scene, "Clock", church, Shape.Cylinder, new Vector3(0f, 13.5f, 9.02f), new Vector3(2.2f, 0.1f, 2.2f), Shapes.Rgb(240, 236, 220),
            new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Door", church, Shape.Box, new Vector3(0f, 1.4f, 9.02f), new Vector3(1.8f, 2.8f, 0.1f), Timber);
    }

    /// <summary>
    /// The footprint to keep clear is larger than the forecourt, which ends at z -8 and 8: the shop
    /// reaches back to -9 and the sign forward to 8.5.
    /// </summary>
    public void FillingStation(Vector3 at, float yaw)
    {
        var station = Shapes.Group(scene, "FillingStation", parent, at, yaw);
        Shapes.Part(scene, "Forecourt", station, Shape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(22f, 0.06f, 16f), Shapes.Rgb(120, 122, 126));
        Shapes.Part(scene, "Canopy", station, Shape.Box, new Vector3(0f, 5f, 1f), new Vector3(16f, 0.7f, 9f), Color.White);
        Shapes.Part(scene, "CanopyBand", station, Shape.Box, new Vector3(0f, 5f, 1f), new Vector3(16.1f, 0.35f, 9.1f), Shapes.Rgb(220, 50, 40),
            unlit: true);
        // The posts stand 3.5 either side of the canopy's centre at z 1, and their tops at 4.8 run
        // into its underside at 4.65, so no gap shows. Moving the canopy means moving these too.
        foreach (float x in (ReadOnlySpan<float>)[-6f, 6f])
            foreach (float z in (ReadOnlySpan<float>)[-2.5f, 4.5f])
                Shapes.Part(scene, "CanopyPost", station, Shape.Box, new Vector3(x, 2.4f, z), new Vector3(0.4f, 4.8f, 0.4f), Color.White);
        foreach (float x in (ReadOnlySpan<float>)[-3f, 3f])
        {
            Shapes.Part(scene, "Pump", station, Shape.Box, new Vector3(x, 0.9f, 1f), new Vector3(0.9f, 1.8f, 0.6f), Shapes.Rgb(220, 50, 40));
            Shapes.Part(scene, "PumpFace", station, Shape.Box, new Vector3(x, 1.3f, 1.32f), new Vector3(0.6f, 0.4f, 0.04f), Shapes.Rgb(200, 230, 255),
                unlit: true);
        }
        Shapes.Part(scene, "Shop", station, Shape.Box, new Vector3(0f, 2f, -6.5f), new Vector3(14f, 4f, 5f), Shapes.Rgb(236, 232, 222),
            pattern: SurfacePattern.Windows);
        Shapes.Part(scene, "SignPole", station, Shape.Cylinder, new Vector3(10f, 4f, 7f), new Vector3(0.4f, 8f, 0.4f), Iron);
        // Thin along x and broad along z, so its faces look sideways, along a road that passes in
        // front of the station.
        Shapes.Part(scene, "Sign", station, Shape.Box, new Vector3(10f, 8.4f, 7f), new Vector3(0.4f, 2.4f, 3f), Shapes.Rgb(220, 50, 40), unlit: true);
        Shapes.Part(scene, "SignBand", station, Shape.Box, new Vector3(10f, 8.4f, 7f), new Vector3(0.44f, 0.5f, 2.4f), Color.White, unlit: true);
    }

    public void Farm(Vector3 at, float yaw)
    {
        var farm = Shapes.Group(scene, "Farm", parent, at, yaw);
        Color[] crops = [Shapes.Rgb(196, 170, 70), Shapes.Rgb(120, 150, 60), Shapes.Rgb(150, 110, 70)];
        // Fields are centred at x -30, 0 and 30 and are 28 wide, which leaves strips of 2 between
        // them.
        for (int field = 0; field < crops.Length; field++)
            Shapes.Part(scene, "Field", farm, Shape.Box, new Vector3(-30f + field * 30f, 0.03f, -30f), new Vector3(28f, 0.06f, 36f), crops[field],
                pattern: SurfacePattern.Ground);
        Shapes.Part(scene, "Barn", farm, Shape.Box, new Vector3(14f, 3.5f, 4f), new Vector3(10f, 7f, 14f), Barn);
        Shapes.Part(scene, "BarnRoof", farm, Shape.Box, new Vector3(14f, 7.2f, 4f), new Vector3(7.4f, 7.4f, 14.4f), Slate, new Vector3(0f, 0f, 45f));
        Shapes.Part(scene, "BarnDoor", farm, Shape.Box, new Vector3(14f, 2.4f, 11.04f), new Vector3(4f, 4.8f, 0.1f), Color.White);
        Shapes.Part(scene, "Silo", farm, Shape.Cylinder, new Vector3(22f, 7f, 8f), new Vector3(5f, 14f, 5f), Shapes.Rgb(190, 194, 200));
        Shapes.Part(scene, "SiloDome", farm, Shape.Sphere, new Vector3(22f, 14f, 8f), new Vector3(5f, 3f, 5f), Shapes.Rgb(150, 156, 164));
        // The remainder is taken before the multiplication, so the rows repeat at z -18, -25 and
        // -32; bale 5 lands at x 13, z -32. The turn lays each bale on its side, where its radius
        // of 0.8 is also its centre height.
        for (int bale = 0; bale < 7; bale++)
            Shapes.Part(scene, "HayBale", farm, Shape.Cylinder, new Vector3(-32f + bale * 9f, 0.8f, -18f - bale % 3 * 7f), new Vector3(1.6f, 1.5f, 1.6f), Hay,
                new Vector3(0f, 0f, 90f));
        // Sixteen posts 4 apart run from x -44 to 16, exactly the span of the 60 long rail centred
        // at -14. Change the count or the spacing and the rail has to follow.
        for (int post = 0; post < 16; post++)
            Shapes.Part(scene, "FencePost", farm, Shape.Box, new Vector3(-44f + post * 4f, 0.6f, -10f), new Vector3(0.15f, 1.2f, 0.15f), Timber);
        Shapes.Part(scene, "FenceRail", farm, Shape.Box, new Vector3(-14f, 0.9f, -10f), new Vector3(60f, 0.12f, 0.08f), Timber);
    }

    /// <summary>A river across the road at <paramref name="at"/>, flowing along <paramref name="yaw"/> (the road's heading plus a right angle), and the
    /// bridge's parapets that carry the road over it.</summary>
    public void RiverCrossing(Vector3 at, float yaw, float roadWidth)
    {
        // The river runs along the group's z, so the road crosses along its x. Passing the road's
        // own heading as yaw would lay the parapets across the road.
        var river = Shapes.Group(scene, "River", parent, at, yaw);
        Shapes.Part(scene, "Banks", river, Shape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(26f, 0.02f, 400f), Shapes.Rgb(150, 136, 100));
        // The water's top is only 0.004 above that of the banks; level with them, the two surfaces
        // would flicker against each other.
        Shapes.Part(scene, "Water", river, Shape.Box, new Vector3(0f, 0.016f, 0f), new Vector3(18f, 0.02f, 400f), Water).Add<WaterSurface>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The offset is measured to the parapet's middle: a road 10 wide puts it at 5.9, with
            // the inner face 0.65 clear of the road's edge.
            var parapet = new Vector3(0f, 0.6f, side * (roadWidth * 0.5f + 0.9f));
            Shapes.Part(scene, "Parapet", river, Shape.Box, parapet, new Vector3(24f, 1.2f, 0.5f), Stone);
            Shapes.Part(scene, "ParapetCap", river, Shape.Box, parapet + new Vector3(0f, 0.65f, 0f), new Vector3(24.4f, 0.12f, 0.7f),
                Shapes.Rgb(170, 164, 150));
        }
    }

    public void Watchtower(Vector3 at, float yaw)
    {
        var tower = Shapes.Group(scene, "Watchtower", parent, at, yaw);
        foreach (float x in (ReadOnlySpan<float>)[-1.6f, 1.6f])
            foreach (float z in (ReadOnlySpan<float>)[-1.6f, 1.6f])
                Shapes.Part(scene, "Leg", tower, Shape.Box, new Vector3(x, 4f, z), new Vector3(0.3f, 8f, 0.3f), Timber);
        // The floor is at 8, exactly the top of the legs, and the cabin's top at 10.4 is where the
        // roof's base begins, so a change of height has to move the parts above as well.
        Shapes.Part(scene, "Cabin", tower, Shape.Box, new Vector3(0f, 9.2f, 0f), new Vector3(4.2f, 2.4f, 4.2f), Olive);
        Shapes.Part(scene, "Roof", tower, Shape.Cone, new Vector3(0f, 11.3f, 0f), new Vector3(5.6f, 1.8f, 5.6f), Slate);
        Shapes.Part(scene, "Lamp", tower, Shape.Sphere, new Vector3(0f, 9.6f, 2.2f), new Vector3(0.6f, 0.6f, 0.4f), Shapes.Rgb(255, 240, 190), unlit: true);
        Shapes.Part(scene, "Flag", tower, Shape.Box, new Vector3(0f, 13.4f, 0.6f), new Vector3(0.05f, 0.8f, 1.2f), Shapes.Rgb(60, 90, 160));
        // The pole starts at 11.3, inside the roof cone, and comes out at its tip at 12.2; the
        // flag's near edge is at z 0, on the pole.
        Shapes.Part(scene, "FlagPole", tower, Shape.Cylinder, new Vector3(0f, 12.8f, 0f), new Vector3(0.08f, 3f, 0.08f), Iron);
    }
}
