using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The savanna behind the menus: grass, hills, acacias, a water hole, a few animals and a jeep, under a sky wall.</summary>
internal static class MenuBackdrop
{
    private static readonly Color Grass = new(0.45f, 0.62f, 0.25f);
    private static readonly Color DryGrass = new(0.72f, 0.66f, 0.36f);
    private static readonly Color Hill = new(0.36f, 0.5f, 0.26f);
    private static readonly Color FarHill = new(0.45f, 0.55f, 0.62f);
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Canopy = new(0.2f, 0.42f, 0.16f);
    private static readonly Color SkyBlue = new(0.53f, 0.76f, 0.93f);
    private static readonly Color Water = new(0.25f, 0.5f, 0.7f);
    private static readonly Color BearBrown = new(0.33f, 0.2f, 0.11f);
    private static readonly Color RhinoGrey = new(0.52f, 0.5f, 0.48f);

    /// <summary>Builds the land and a world camera at <paramref name="eye"/> looking at <paramref name="focus"/>.</summary>
    public static GameObject Build(Scene scene, Vector3 eye, Vector3 focus)
    {
        var root = scene.Create("Backdrop");

        var camera = scene.Create("MenuCamera", root);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(focus);
        camera.Add(new Camera { FieldOfView = 55f, Far = 600f });

        var sun = scene.Create("Sun", root);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1.1f, Color = new Color(1f, 0.95f, 0.85f) });

        Shapes.Part(scene, "Sky", root, Shape.Box, new Vector3(0, 60, 260), new Vector3(900, 220, 1), SkyBlue, unlit: true);
        Shapes.Part(scene, "Ground", root, Shape.Plane, new Vector3(0, 0, 60), new Vector3(700, 1, 500), Grass);
        Shapes.Part(scene, "DryPatch", root, Shape.Plane, new Vector3(-14, 0.02f, 22), new Vector3(26, 1, 14), DryGrass);
        Shapes.Part(scene, "WaterHole", root, Shape.Cylinder, new Vector3(12, 0.01f, 26), new Vector3(14, 0.05f, 8), Water);

        Shapes.Part(scene, "FarHillA", root, Shape.Sphere, new Vector3(-70, -8, 190), new Vector3(150, 60, 50), FarHill);
        Shapes.Part(scene, "FarHillB", root, Shape.Sphere, new Vector3(80, -10, 200), new Vector3(180, 70, 50), FarHill);
        Shapes.Part(scene, "HillA", root, Shape.Sphere, new Vector3(-40, -6, 110), new Vector3(70, 26, 40), Hill);
        Shapes.Part(scene, "HillB", root, Shape.Sphere, new Vector3(45, -7, 120), new Vector3(90, 30, 40), Hill);

        ReadOnlySpan<Vector3> trees =
        [
            new(-26, 0, 34), new(-18, 0, 48), new(-34, 0, 60), new(22, 0, 44), new(32, 0, 62),
            new(6, 0, 70), new(-8, 0, 86), new(40, 0, 34), new(-44, 0, 40), new(16, 0, 92),
        ];
        for (int index = 0; index < trees.Length; index++) Acacia(scene, root, "Tree" + index, trees[index], 0.8f + 0.1f * (index % 4));

        Bear(scene, root, new Vector3(17, 0, 12), -80f);
        Zebra(scene, root, new Vector3(30, 0, 32), -60f);
        Zebra(scene, root, new Vector3(34, 0, 36), -75f);
        Rhino(scene, root, new Vector3(-34, 0, 40), 120f);
        Jeep(scene, root, new Vector3(19, 0, 7), 150f);
        return root;
    }

    private static void Acacia(Scene scene, GameObject parent, string name, Vector3 foot, float size)
    {
        var tree = scene.Create(name, parent);
        tree.Transform.Position = foot;
        tree.Transform.LocalScale = new Vector3(size);
        Shapes.Part(scene, name + "Trunk", tree, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.6f, 5f, 0.6f), Bark);
        Shapes.Part(scene, name + "Crown", tree, Shape.Sphere, new Vector3(0, 5.4f, 0), new Vector3(7f, 1.6f, 6f), Canopy);
    }

    private static GameObject Animal(Scene scene, GameObject parent, string name, Vector3 foot, float heading)
    {
        var animal = scene.Create(name, parent);
        animal.Transform.Position = foot;
        animal.Transform.EulerAngles = new Vector3(0, heading, 0);
        return animal;
    }

    private static void Legs(Scene scene, GameObject animal, float halfWidth, float halfLength, float height, float thickness, Color color)
    {
        int leg = 0;
        foreach (float x in (ReadOnlySpan<float>)[-halfWidth, halfWidth])
            foreach (float z in (ReadOnlySpan<float>)[-halfLength, halfLength])
                Shapes.Part(scene, animal.Name + "Leg" + leg++, animal, Shape.Cylinder, new Vector3(x, height / 2, z), new Vector3(thickness, height, thickness), color);
    }

    private static void Bear(Scene scene, GameObject parent, Vector3 foot, float heading)
    {
        var bear = Animal(scene, parent, "BackdropBear", foot, heading);
        Shapes.Part(scene, "BearBody", bear, Shape.Capsule, new Vector3(0, 1.3f, 0), new Vector3(1.5f, 1.4f, 2.6f), BearBrown);
        Shapes.Part(scene, "BearHead", bear, Shape.Sphere, new Vector3(0, 1.8f, 1.5f), new Vector3(0.9f, 0.9f, 1f), BearBrown);
        Shapes.Part(scene, "BearSnout", bear, Shape.Sphere, new Vector3(0, 1.65f, 2f), new Vector3(0.45f, 0.4f, 0.5f), new Color(0.5f, 0.36f, 0.22f));
        Legs(scene, bear, 0.5f, 0.8f, 0.9f, 0.45f, BearBrown);
    }

    private static void Zebra(Scene scene, GameObject parent, Vector3 foot, float heading)
    {
        var zebra = Animal(scene, parent, "BackdropZebra" + foot.X.ToString("0", System.Globalization.CultureInfo.InvariantCulture), foot, heading);
        Shapes.Part(scene, zebra.Name + "Body", zebra, Shape.Box, new Vector3(0, 1.5f, 0), new Vector3(0.8f, 0.8f, 2f), Color.White);
        for (int stripe = 0; stripe < 4; stripe++)
            Shapes.Part(scene, zebra.Name + "Stripe" + stripe, zebra, Shape.Box, new Vector3(0, 1.5f, -0.75f + 0.5f * stripe), new Vector3(0.84f, 0.84f, 0.14f), Color.Black);
        Shapes.Part(scene, zebra.Name + "Neck", zebra, Shape.Box, new Vector3(0, 2.1f, 1f), new Vector3(0.35f, 1f, 0.4f), Color.White);
        Shapes.Part(scene, zebra.Name + "Head", zebra, Shape.Box, new Vector3(0, 2.5f, 1.35f), new Vector3(0.32f, 0.35f, 0.8f), Color.White);
        Legs(scene, zebra, 0.28f, 0.75f, 1.1f, 0.18f, Color.White);
    }

    private static void Rhino(Scene scene, GameObject parent, Vector3 foot, float heading)
    {
        var rhino = Animal(scene, parent, "BackdropRhino", foot, heading);
        Shapes.Part(scene, "RhinoBody", rhino, Shape.Capsule, new Vector3(0, 1.3f, 0), new Vector3(1.6f, 1.4f, 3f), RhinoGrey);
        Shapes.Part(scene, "RhinoHead", rhino, Shape.Box, new Vector3(0, 1.2f, 1.8f), new Vector3(0.8f, 0.8f, 1f), RhinoGrey);
        Shapes.Part(scene, "RhinoHorn", rhino, Shape.Cone, new Vector3(0, 1.75f, 2.2f), new Vector3(0.25f, 0.6f, 0.25f), new Color(0.85f, 0.82f, 0.74f));
        Legs(scene, rhino, 0.5f, 0.9f, 0.8f, 0.45f, RhinoGrey);
    }

    private static void Jeep(Scene scene, GameObject parent, Vector3 foot, float heading)
    {
        var jeep = Animal(scene, parent, "BackdropJeep", foot, heading);
        var olive = new Color(0.4f, 0.45f, 0.22f);
        Shapes.Part(scene, "JeepBody", jeep, Shape.Box, new Vector3(0, 1f, 0), new Vector3(2f, 0.9f, 4f), olive);
        Shapes.Part(scene, "JeepCabin", jeep, Shape.Box, new Vector3(0, 1.8f, -0.4f), new Vector3(1.9f, 0.8f, 2f), olive);
        Shapes.Part(scene, "JeepScreen", jeep, Shape.Box, new Vector3(0, 1.8f, 0.62f), new Vector3(1.7f, 0.6f, 0.05f), new Color(0.6f, 0.8f, 0.9f));
        int wheel = 0;
        foreach (float x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
            foreach (float z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            {
                var tyre = Shapes.Part(scene, "JeepWheel" + wheel++, jeep, Shape.Cylinder, new Vector3(x, 0.5f, z), new Vector3(1f, 0.4f, 1f), MenuPalette.Ink);
                tyre.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            }
    }
}
