using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Hunting;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The ground every hunting level shares: a grass plain with a lake, a ring of hills and far
/// mountains, clouds, the sun; and per level root the dirt track with trees, rocks and grass along it.
/// </summary>
internal static class Landscape
{
    private static readonly Color Grass = Shapes.Rgb(104, 148, 66);
    private static readonly Color DryGrass = Shapes.Rgb(150, 160, 80);
    private static readonly Color Dirt = Shapes.Rgb(150, 112, 72);
    private static readonly Color Bark = Shapes.Rgb(92, 64, 40);
    private static readonly Color Pine = Shapes.Rgb(44, 96, 52);
    private static readonly Color Leaf = Shapes.Rgb(70, 128, 58);
    private static readonly Color Rock = Shapes.Rgb(128, 126, 120);
    private static readonly Color Water = new(0.24f, 0.48f, 0.68f, 0.9f);
    private static readonly Color Hill = Shapes.Rgb(86, 120, 70);
    private static readonly Color Mountain = Shapes.Rgb(112, 122, 138);
    private static readonly Color Snow = Shapes.Rgb(236, 240, 246);

    public static void BuildShared(Scene scene)
    {
        var world = scene.Create("Landscape");
        var sun = scene.Create("Sun", world);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.96f, 0.88f), Intensity = 1.1f });

        var ground = Shapes.Part(scene, "Ground", world, Shape.Plane, new Vector3(0f, 0f, 150f), new Vector3(900f, 1f, 900f), Grass);
        ground.Add(new BoxCollider { Center = new Vector3(0f, -0.001f, 0f) }).Size = new Vector3(1f, 0.002f, 1f);
        ground.Add<Hit_Normal>();

        var lake = Shapes.Part(scene, "Lake", world, Shape.Cylinder, new Vector3(-70f, 0.03f, 170f), new Vector3(70f, 0.05f, 44f), Water);
        Shapes.Part(scene, "LakeShore", world, Shape.Cylinder, new Vector3(-70f, 0.015f, 170f), new Vector3(78f, 0.03f, 52f), Shapes.Rgb(190, 176, 130));
        _ = lake;

        var random = new Random(17);
        for (int index = 0; index < 28; index++)
        {
            float angle = index / 28f * MathF.Tau;
            float reach = 300f + (float)random.NextDouble() * 80f;
            var at = new Vector3(MathF.Cos(angle) * reach, 0f, 150f + MathF.Sin(angle) * reach);
            float height = 70f + (float)random.NextDouble() * 90f;
            float width = 110f + (float)random.NextDouble() * 60f;
            Shapes.Part(scene, "Mountain", world, Shape.Cone, at + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), Shapes.Vary(Mountain, random, 0.05f));
            Shapes.Part(scene, "MountainSnow", world, Shape.Cone, at + new Vector3(0f, height * 0.86f, 0f), new Vector3(width * 0.3f, height * 0.28f, width * 0.3f), Snow);
        }
        for (int index = 0; index < 22; index++)
        {
            float angle = (index + 0.5f) / 22f * MathF.Tau;
            float reach = 200f + (float)random.NextDouble() * 50f;
            var at = new Vector3(MathF.Cos(angle) * reach, -6f, 150f + MathF.Sin(angle) * reach);
            Shapes.Part(scene, "Hill", world, Shape.Sphere, at, new Vector3(90f, 38f, 70f), Shapes.Vary(Hill, random, 0.05f));
        }
        for (int index = 0; index < 14; index++)
        {
            var at = new Vector3((float)random.NextDouble() * 500f - 250f, 70f + (float)random.NextDouble() * 30f, (float)random.NextDouble() * 500f - 100f);
            var cloud = Shapes.Group(scene, "Cloud", world, at);
            for (int puff = 0; puff < 3; puff++)
                Shapes.Part(scene, "CloudPuff", cloud, Shape.Sphere, new Vector3(puff * 9f - 9f, puff == 1 ? 2f : 0f, 0f), new Vector3(16f, 7f, 10f), new Color(1f, 1f, 1f, 0.95f), unlit: true);
        }
    }

    /// <summary>The track of a level root with its verges: trees, rocks, grass tufts, a pond.</summary>
    public static void BuildTrack(Scene scene, GameObject root, int rootNumber, RidePath path)
    {
        var random = new Random(1000 + rootNumber);
        var points = path.Points;
        for (int index = 1; index < points.Count; index++)
        {
            var from = points[index - 1];
            var to = points[index];
            var middle = (from + to) / 2f;
            float yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
            float length = Vector3.Distance(from, to) + 0.6f;
            Shapes.Part(scene, "Track", root, Shape.Box, middle + new Vector3(0f, 0.02f, 0f), new Vector3(4.2f, 0.04f, length), Dirt, new Vector3(0f, yaw, 0f));
        }
        for (float along = 4f; along < RidePath.FullLength; along += 7f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var left = path.LeftAt(along);
                var at = path.At(along + (float)random.NextDouble() * 5f);
                float reach = 24f + (float)random.NextDouble() * 30f;
                var spot = at + left * side * reach;
                if (random.NextDouble() < 0.62) Tree(scene, root, spot, random);
                else if (random.NextDouble() < 0.5) Boulder(scene, root, spot, random);
                var tuft = at + left * side * (3.2f + (float)random.NextDouble() * 6f);
                Shapes.Part(scene, "Grass", root, Shape.Cone, tuft + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Shapes.Vary(DryGrass, random));
            }
        }
        var pond = path.At(RidePath.FullLength * 0.55f) + path.LeftAt(RidePath.FullLength * 0.55f) * -34f;
        Shapes.Part(scene, "Pond", root, Shape.Cylinder, pond + new Vector3(0f, 0.04f, 0f), new Vector3(16f, 0.05f, 10f), Water);
        Shapes.Part(scene, "EndFlag", root, Shape.Cylinder, path.At(RidePath.FullLength) + new Vector3(2.6f, 1.5f, 0f), new Vector3(0.12f, 3f, 0.12f), Bark);
    }

    private static void Tree(Scene scene, GameObject root, Vector3 at, Random random)
    {
        var tree = Shapes.Group(scene, "Tree", root, at);
        float height = 5f + (float)random.NextDouble() * 5f;
        Shapes.Part(scene, "Trunk", tree, Shape.Cylinder, new Vector3(0f, height * 0.2f, 0f), new Vector3(0.45f, height * 0.4f, 0.45f), Bark);
        if (random.NextDouble() < 0.5)
        {
            Shapes.Part(scene, "Crown", tree, Shape.Cone, new Vector3(0f, height * 0.62f, 0f), new Vector3(height * 0.42f, height * 0.75f, height * 0.42f), Shapes.Vary(Pine, random));
        }
        else
        {
            Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.58f, 0f), new Vector3(height * 0.5f, height * 0.45f, height * 0.5f), Shapes.Vary(Leaf, random));
        }
        var trunk = tree.Transform.GetChild(0)!.GameObject;
        var stem = trunk.Add<CapsuleCollider>();
        stem.Radius = 0.5f;
        stem.Height = 1f;
        trunk.Add<Hit_Normal>();
    }

    private static void Boulder(Scene scene, GameObject root, Vector3 at, Random random)
    {
        float size = 0.8f + (float)random.NextDouble() * 1.8f;
        var rock = Shapes.Part(scene, "Rock", root, Shape.Sphere, at + new Vector3(0f, size * 0.25f, 0f), new Vector3(size * 1.3f, size * 0.8f, size), Shapes.Vary(Rock, random, 0.06f), new Vector3(0f, (float)random.NextDouble() * 180f, 0f));
        rock.Add<SphereCollider>().Radius = 0.5f;
        rock.Add<Hit_Normal>();
    }
}
