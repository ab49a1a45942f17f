/*
 * Builds the scenery of a hunting place in two steps, both called by HuntContent.Build.
 * BuildShared makes the air, sun, plain, lake, skyline and clouds under a "Landscape" object;
 * BuildTrack then lays the ride itself under the level's root, with verges, pond, end flag and
 * landmarks. Each step seeds its own Random, so a place comes out the same on each build, but
 * adding or reordering a draw shifts whatever that step scatters afterwards. Solid pieces such as
 * the plain, trunks and boulders also get a collider and Hit_Normal. Falling snow, rain and
 * lightning are built separately by Skies.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Hunting;
using Wildway.Game.Scenes.Gameplay.Hunt;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The ground of a hunting place: its air and sun, the plain with its water, the ring of peaks,
/// mesas or downs, the clouds; and under the level root the track with what grows along it, the
/// place's landmarks and its weather.
/// </summary>
internal static class Landscape
{
    private static readonly Color Bark = Shapes.Rgb(92, 64, 40);
    private static readonly Color GreyBark = Shapes.Rgb(138, 118, 100);
    private static readonly Color Pine = Shapes.Rgb(44, 96, 52);
    private static readonly Color Leaf = Shapes.Rgb(70, 128, 58);
    private static readonly Color Acacia = Shapes.Rgb(96, 128, 56);
    private static readonly Color Rock = Shapes.Rgb(128, 126, 120);
    /// <summary>
    /// Tops the snow pines only; the mountain caps take their colour from the place's ground.Caps.
    /// </summary>
    private static readonly Color Snow = Shapes.Rgb(240, 244, 250);
    private static readonly Color Shore = Shapes.Rgb(190, 176, 130);

    public static void BuildShared(Scene scene, HuntPlace place)
    {
        var world = scene.Create("Landscape");
        var light = place.Light;
        world.Add(new Atmosphere { Sky = light.Sky, FogDensity = light.FogDensity, SkyLight = light.SkyLight, GroundLight = light.GroundLight });
        // Skies.Build looks this object up by the name "Sun" and keeps its Intensity as the calm
        // level for lightning, so renaming it, or building it after the weather, would leave a
        // storm without flashes.
        var sun = scene.Create("Sun", world);
        sun.Transform.LocalEulerAngles = light.SunEuler;
        sun.Add(new Light { Kind = LightKind.Directional, Color = light.Sun, Intensity = light.SunIntensity });

        var ground = place.Ground;
        var plain = Shapes.Part(scene, "Ground", world, Shape.Plane, new Vector3(0f, 0f, 150f), new Vector3(900f, 1f, 900f), ground.Plain,
            pattern: SurfacePattern.Ground);
        // The box is 0.002 thick and centred 0.001 below the plane, which puts its top face
        // exactly at height 0, where the plain is drawn.
        plain.Add(new BoxCollider { Center = new Vector3(0f, -0.001f, 0f) }).Size = new Vector3(1f, 0.002f, 1f);
        plain.Add<Hit_Normal>();

        if (ground.Water is { } water)
        {
            // The lake's top lies at 0.03 + 0.025 = 0.055 and the shore's at 0.015 + 0.015 = 0.03,
            // so the water covers the middle of the shore and leaves a rim 4 wide showing around
            // it.
            Shapes.Part(scene, "Lake", world, Shape.Cylinder, new Vector3(-70f, 0.03f, 170f), new Vector3(70f, 0.05f, 44f), water).Add<WaterSurface>();
            Shapes.Part(scene, "LakeShore", world, Shape.Cylinder, new Vector3(-70f, 0.015f, 170f), new Vector3(78f, 0.03f, 52f), Shore);
        }

        // The fixed seed is shared by the far ring, the hills and the clouds in turn, so a draw
        // added to an earlier loop moves everything in the later ones.
        var random = new Random(17);
        for (int index = 0; index < 28; index++)
        {
            // The ring is centred on z = 150, the middle of the plain, and its reach of 300 to 380
            // stays inside the plain's half width of 450. At reach 300 neighbours stand about 67
            // apart while width is at least 110, so their bases run into each other.
            float angle = index / 28f * MathF.Tau;
            float reach = 300f + (float)random.NextDouble() * 80f;
            var at = new Vector3(MathF.Cos(angle) * reach, 0f, 150f + MathF.Sin(angle) * reach);
            float height = 70f + (float)random.NextDouble() * 90f;
            float width = 110f + (float)random.NextDouble() * 60f;
            var far = Shapes.Vary(ground.Horizon, random, 0.05f);
            switch (place.Horizon)
            {
                case Horizon.Peaks:
                    Shapes.Part(scene, "Mountain", world, Shape.Cone, at + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), far);
                    // The cap spans 0.72 to 1.0 of the height, ending at the peak's tip. The rock
                    // is 0.28 of its width at the cap's foot and the cap 0.3, so the snow lies
                    // just outside the rock instead of being buried in it.
                    if (ground.Caps is { } caps)
                        Shapes.Part(scene, "MountainSnow", world, Shape.Cone, at + new Vector3(0f, height * 0.86f, 0f),
                            new Vector3(width * 0.3f, height * 0.28f, width * 0.3f), caps);
                    break;
                case Horizon.Mesas:
                    Shapes.Part(scene, "Mesa", world, Shape.Cylinder, at + new Vector3(0f, height * 0.25f, 0f),
                        new Vector3(width * 0.7f, height * 0.5f, width * 0.6f), far);
                    // Slightly wider than the mesa (0.71 against 0.7 of the width), so the band
                    // stands proud of the wall rather than sharing its surface.
                    Shapes.Part(scene, "MesaBand", world, Shape.Cylinder, at + new Vector3(0f, height * 0.3f, 0f),
                        new Vector3(width * 0.71f, height * 0.05f, width * 0.61f), Shapes.Vary(far, random, 0.12f));
                    Shapes.Part(scene, "Scree", world, Shape.Cone, at + new Vector3(0f, height * 0.08f, 0f),
                        new Vector3(width * 0.95f, height * 0.16f, width * 0.85f), far);
                    break;
                default:
                    // Centred at ground level, so only the upper half shows: a height of 100 gives
                    // a rise of 30.
                    Shapes.Part(scene, "Down", world, Shape.Sphere, at, new Vector3(width * 1.4f, height * 0.6f, width), far);
                    break;
            }
        }
        for (int index = 0; index < 22; index++)
        {
            // The half step keeps the first hill off angle 0, where the far ring begins. Sunk by 6
            // with a half height of 19, each hill rises 13 above the plain.
            float angle = (index + 0.5f) / 22f * MathF.Tau;
            float reach = 200f + (float)random.NextDouble() * 50f;
            var at = new Vector3(MathF.Cos(angle) * reach, -6f, 150f + MathF.Sin(angle) * reach);
            Shapes.Part(scene, "Hill", world, Shape.Sphere, at, new Vector3(90f, 38f, 70f), Shapes.Vary(ground.Hills, random, 0.05f));
        }
        for (int index = 0; index < place.Clouds; index++)
        {
            var at = new Vector3((float)random.NextDouble() * 500f - 250f, 60f + (float)random.NextDouble() * 30f, (float)random.NextDouble() * 500f - 100f);
            var cloud = Shapes.Group(scene, "Cloud", world, at);
            for (int puff = 0; puff < 3; puff++)
                Shapes.Part(scene, "CloudPuff", cloud, Shape.Sphere, new Vector3(puff * 9f - 9f, puff == 1 ? 2f : 0f, 0f), new Vector3(16f, 7f, 10f),
                    new Color(place.Cloud.R, place.Cloud.G, place.Cloud.B, 0.95f), unlit: true);
        }
    }

    /// <summary>The track under a level root with its verges, a pond where the place has water, the end flag and the landmarks.</summary>
    public static void BuildTrack(Scene scene, GameObject root, HuntPlace place, RidePath path)
    {
        // The seed comes from the place's name length and path phase: 5 letters and a phase of 0.5
        // give 4885 + 50 = 4935. Changing either one reshuffles the verges and hands the landmarks
        // a different sequence.
        var random = new Random(place.Name.Length * 977 + (int)(place.Path.Phase * 100f));
        var ground = place.Ground;
        var points = path.Points;
        for (int index = 1; index < points.Count; index++)
        {
            var from = points[index - 1];
            var to = points[index];
            var middle = (from + to) / 2f;
            // Yaw is measured from +Z because the box's length runs along Z: a step of equal X and
            // Z gives 45 degrees.
            float yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
            // The extra 0.6 pushes each piece 0.3 past both of its points, so neighbouring pieces
            // overlap where the path bends.
            float length = Vector3.Distance(from, to) + 0.6f;
            Shapes.Part(scene, "Track", root, Shape.Box, middle + new Vector3(0f, 0.02f, 0f), new Vector3(4.2f, 0.04f, length), ground.Track,
                new Vector3(0f, yaw, 0f), pattern: SurfacePattern.Ground);
        }
        for (float along = 4f; along < RidePath.FullLength; along += 7f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The sideways direction is taken at the unshifted distance, while the spot itself
                // slides up to 5 further along. Side 1 is the rider's left and -1 the right.
                var left = path.LeftAt(along);
                var at = path.At(along + (float)random.NextDouble() * 5f);
                float reach = 24f + (float)random.NextDouble() * 30f;
                var spot = at + left * side * reach;
                // With a Woodland of 0.4, a spot has a 0.4 chance of a tree, 0.3 of a boulder and
                // 0.3 of staying bare. Trees must hold at least one kind whenever Woodland is
                // above zero, or the index throws.
                if (random.NextDouble() < place.Woodland) Tree(scene, root, spot, place.Trees[random.Next(place.Trees.Length)], random);
                else if (random.NextDouble() < 0.5) Boulder(scene, root, spot, random);
                // Tufts start 3.2 from the centre line, clear of the track's half width of 2.1.
                var tuft = at + left * side * (3.2f + (float)random.NextDouble() * 6f);
                Shapes.Part(scene, "Grass", root, Shape.Cone, tuft + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f),
                    Shapes.Vary(ground.Tufts, random));
            }
        }
        if (ground.Water is { } water)
        {
            var pond = path.At(RidePath.FullLength * 0.55f) + path.LeftAt(RidePath.FullLength * 0.55f) * -34f;
            Shapes.Part(scene, "Pond", root, Shape.Cylinder, pond + new Vector3(0f, 0.04f, 0f), new Vector3(16f, 0.05f, 10f), water).Add<WaterSurface>();
        }
        Shapes.Part(scene, "EndFlag", root, Shape.Cylinder, path.At(RidePath.FullLength) + new Vector3(2.6f, 1.5f, 0f), new Vector3(0.12f, 3f, 0.12f), Bark);
        // Landmarks go on drawing from the same Random, and must be laid before the clearing
        // below, which looks for the water they add.
        place.Landmarks(new LandmarkSite(scene, root, path, place, random));
        KeepGrowthOutOfWater(root);
    }

    /// <summary>Takes away the grass and trees the verges scattered where the landmarks then laid water (a river, a ford); stones may lie in it.</summary>
    private static void KeepGrowthOutOfWater(GameObject root)
    {
        // Children are sorted into two lists first because water may come after the growth it
        // covers. Only direct children of the root count, and growth is recognised by the names
        // "Grass" and "Tree", so renaming those pieces would leave them standing in water.
        var waters = new List<WaterSurface>();
        var growth = new List<GameObject>();
        foreach (var transform in root.Transform.Children)
        {
            var child = transform.GameObject;
            if (child.Get<WaterSurface>() is { } water) waters.Add(water);
            else if (child.Name is "Grass" or "Tree") growth.Add(child);
        }
        // Tests just the piece's centre, dropped to height 0, so a crown may still overhang the
        // bank. Pieces are switched off, not removed.
        foreach (var piece in growth)
            if (waters.Any(water => water.Covers(piece.Transform.Position with { Y = 0f }, out _))) piece.SetActive(false);
    }

    private static void Tree(Scene scene, GameObject root, Vector3 at, TreeKind kind, Random random)
    {
        var tree = Shapes.Group(scene, "Tree", root, at, (float)random.NextDouble() * 360f);
        float height = 5f + (float)random.NextDouble() * 5f;
        float girth = kind == TreeKind.Baobab ? 2.2f : 0.45f;
        // The trunk fills the lowest 0.4 of the height and must remain the first part made, since
        // the collider code at the end fetches it as child 0.
        Shapes.Part(scene, "Trunk", tree, Shape.Cylinder, new Vector3(0f, height * 0.2f, 0f), new Vector3(girth, height * 0.4f, girth),
            kind is TreeKind.Dead or TreeKind.Baobab ? GreyBark : Bark);
        switch (kind)
        {
            case TreeKind.Acacia:
                // For a height of 10 the trunk ends at 4, the stem runs from 3.25 to 6.75 and the
                // crown from 6.2 to 7.8, each overlapping the next so no gap shows.
                Shapes.Part(scene, "Stem", tree, Shape.Cylinder, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.3f, height * 0.35f, 0.3f), Bark);
                Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.7f, 0f), new Vector3(height * 0.9f, height * 0.16f, height * 0.8f),
                    Shapes.Vary(Acacia, random));
                break;
            case TreeKind.Baobab:
                Shapes.Part(scene, "Swell", tree, Shape.Sphere, new Vector3(0f, height * 0.12f, 0f), new Vector3(girth * 1.35f, height * 0.3f, girth * 1.35f),
                    GreyBark);
                Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.48f, 0f), new Vector3(height * 0.5f, height * 0.14f, height * 0.5f),
                    Shapes.Vary(Acacia, random));
                break;
            case TreeKind.Pine or TreeKind.SnowPine:
                var needles = Shapes.Vary(Pine, random);
                Shapes.Part(scene, "Crown", tree, Shape.Cone, new Vector3(0f, height * 0.55f, 0f), new Vector3(height * 0.46f, height * 0.62f, height * 0.46f),
                    needles);
                Shapes.Part(scene, "CrownTop", tree, Shape.Cone, new Vector3(0f, height * 0.86f, 0f), new Vector3(height * 0.3f, height * 0.4f, height * 0.3f),
                    kind == TreeKind.SnowPine ? Snow : needles);
                // At the skirt's foot, 0.45 of the height, the green cone has narrowed to about
                // 0.3 of the height; the skirt is 0.4 wide there and so shows outside it.
                if (kind == TreeKind.SnowPine)
                    Shapes.Part(scene, "SnowSkirt", tree, Shape.Cone, new Vector3(0f, height * 0.6f, 0f),
                        new Vector3(height * 0.4f, height * 0.3f, height * 0.4f), Snow);
                break;
            case TreeKind.Dead:
                for (int branch = 0; branch < 3; branch++)
                    Shapes.Part(scene, "Branch", tree, Shape.Cylinder, new Vector3(0f, height * (0.36f + branch * 0.08f), 0f),
                        new Vector3(0.16f, height * 0.35f, 0.16f), GreyBark, new Vector3(38f, branch * 120f, 0f));
                break;
            case TreeKind.Bent:
                Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(height * 0.16f, height * 0.55f, 0f),
                    new Vector3(height * 0.55f, height * 0.4f, height * 0.42f), Shapes.Vary(Shapes.Rgb(52, 92, 54), random), new Vector3(0f, 0f, -18f));
                break;
            default:
                Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.58f, 0f), new Vector3(height * 0.5f, height * 0.45f, height * 0.5f),
                    Shapes.Vary(Leaf, random));
                break;
        }
        var trunk = tree.Transform.GetChild(0)!.GameObject;
        var stem = trunk.Add<CapsuleCollider>();
        // Radius and height are in the trunk's own unit shape, with girth and height already
        // carried by its scale. Crowns and branches are given no collider here.
        stem.Radius = 0.5f;
        stem.Height = 1f;
        trunk.Add<Hit_Normal>();
    }

    private static void Boulder(Scene scene, GameObject root, Vector3 at, Random random)
    {
        float size = 0.8f + (float)random.NextDouble() * 1.8f;
        // Centred at 0.25 of its size with a half height of 0.4, the stone is partly sunk: a size
        // of 2 reaches from -0.3 to 1.3.
        var rock = Shapes.Part(scene, "Rock", root, Shape.Sphere, at + new Vector3(0f, size * 0.25f, 0f), new Vector3(size * 1.3f, size * 0.8f, size),
            Shapes.Vary(Rock, random, 0.06f), new Vector3(0f, (float)random.NextDouble() * 180f, 0f));
        rock.Add<SphereCollider>().Radius = 0.5f;
        rock.Add<Hit_Normal>();
    }
}
