/*
 * Builds a fixed landscape for the menus out of scaled primitive shapes, with no random placement,
 * so it comes out the same each time. Build makes one root object, hangs the camera, sun, land,
 * trees, animals and jeep under it and returns it, which lets a caller handle the whole backdrop
 * as one object. Acacia, Animal and Jeep share a pattern: create an object, put it at a foot point
 * on the ground, then build the parts beneath it in local coordinates.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

using Wildway.Game.Scenes.Gameplay;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The savanna behind the menus: grass, hills, acacias, a water hole, a few animals and a jeep, under a sky wall.</summary>
internal static class MenuBackdrop
{
    private static readonly Color Grass = new(0.45f, 0.62f, 0.25f);
    private static readonly Color DryGrass = new(0.72f, 0.66f, 0.36f);
    private static readonly Color Hill = new(0.36f, 0.5f, 0.26f);
    /// <summary>
    /// Bluer and paler than Hill, which makes the back row read as distant.
    /// </summary>
    private static readonly Color FarHill = new(0.45f, 0.55f, 0.62f);
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Canopy = new(0.2f, 0.42f, 0.16f);
    private static readonly Color SkyBlue = new(0.53f, 0.76f, 0.93f);
    private static readonly Color Water = new(0.25f, 0.5f, 0.7f);

    /// <summary>Builds the land and a world camera at <paramref name="eye"/> looking at <paramref name="focus"/>.</summary>
    public static GameObject Build(Scene scene, Vector3 eye, Vector3 focus)
    {
        var root = scene.Create("Backdrop");

        var camera = scene.Create("MenuCamera", root);
        // The position has to be set before LookAt, which works out the direction from where the
        // camera stands. The eye and the focus must differ, or there is no direction to look in.
        camera.Transform.Position = eye;
        camera.Transform.LookAt(focus);
        // The far limit has to reach beyond the sky wall at z 260, or the wall and the hills in
        // front of it would be cut off.
        camera.Add(new Camera { FieldOfView = 55f, Far = 600f });

        var sun = scene.Create("Sun", root);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1.1f, Color = new Color(1f, 0.95f, 0.85f) });

        // Unlit, so the sun's angle does not shade the wall and it keeps one even blue.
        Shapes.Part(scene, "Sky", root, Shape.Box, new Vector3(0, 60, 260), new Vector3(900, 220, 1), SkyBlue, unlit: true);
        Shapes.Part(scene, "Ground", root, Shape.Plane, new Vector3(0, 0, 60), new Vector3(700, 1, 500), Grass, pattern: SurfacePattern.Ground);
        // Raised 0.02 above the ground plane, because two surfaces at the same height would
        // flicker through each other.
        Shapes.Part(scene, "DryPatch", root, Shape.Plane, new Vector3(-14, 0.02f, 22), new Vector3(26, 1, 14), DryGrass, pattern: SurfacePattern.Ground);
        Shapes.Part(scene, "WaterHole", root, Shape.Cylinder, new Vector3(12, 0.01f, 26), new Vector3(14, 0.05f, 8), Water);

        // The hills are flattened spheres with their centres below ground, so just the upper part
        // shows. FarHillA tops out at -8 + 60 / 2 = 22, HillA at -6 + 26 / 2 = 7.
        Shapes.Part(scene, "FarHillA", root, Shape.Sphere, new Vector3(-70, -8, 190), new Vector3(150, 60, 50), FarHill);
        Shapes.Part(scene, "FarHillB", root, Shape.Sphere, new Vector3(80, -10, 200), new Vector3(180, 70, 50), FarHill);
        Shapes.Part(scene, "HillA", root, Shape.Sphere, new Vector3(-40, -6, 110), new Vector3(70, 26, 40), Hill);
        Shapes.Part(scene, "HillB", root, Shape.Sphere, new Vector3(45, -7, 120), new Vector3(90, 30, 40), Hill);

        ReadOnlySpan<Vector3> trees =
        [
            new(-26, 0, 34), new(-18, 0, 48), new(-34, 0, 60), new(22, 0, 44), new(32, 0, 62),
            new(6, 0, 70), new(-8, 0, 86), new(40, 0, 34), new(-44, 0, 40), new(16, 0, 92),
        ];
        // Sizes cycle through 0.8, 0.9, 1.0 and 1.1 by index, so tree 5 gets 0.9 and neighbours in
        // the list differ.
        for (int index = 0; index < trees.Length; index++) Acacia(scene, root, "Tree" + index, trees[index], 0.8f + 0.1f * (index % 4));

        Animal(scene, root, "BackdropBear", AnimalKind.Bear, new Vector3(17, 0, 12), -80f, "idle");
        Animal(scene, root, "BackdropZebra30", AnimalKind.Zebra, new Vector3(30, 0, 32), -60f, "walk");
        Animal(scene, root, "BackdropZebra34", AnimalKind.Zebra, new Vector3(34, 0, 36), -75f, "idle");
        Animal(scene, root, "BackdropRhino", AnimalKind.Rhinoceros, new Vector3(-34, 0, 40), 120f, "idle");
        Jeep(scene, root, new Vector3(19, 0, 7), 150f);
        return root;
    }

    private static void Acacia(Scene scene, GameObject parent, string name, Vector3 foot, float size)
    {
        var tree = scene.Create(name, parent);
        tree.Transform.Position = foot;
        // Scaling the parent scales the parts' offsets too, so the tree keeps its proportions and
        // its foot: at size 0.8 the crown's centre drops from 5.4 to 4.32.
        tree.Transform.LocalScale = new Vector3(size);
        Shapes.Part(scene, name + "Trunk", tree, Shape.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.6f, 5f, 0.6f), Bark);
        Shapes.Part(scene, name + "Crown", tree, Shape.Sphere, new Vector3(0, 5.4f, 0), new Vector3(7f, 1.6f, 6f), Canopy);
    }

    /// <summary>An animal of the hunt standing at <paramref name="foot"/>, idling or walking on the spot.</summary>
    private static void Animal(Scene scene, GameObject parent, string name, AnimalKind kind, Vector3 foot, float heading, string clip)
    {
        var animal = scene.Create(name, parent);
        animal.Transform.Position = foot;
        animal.Transform.EulerAngles = new Vector3(0, heading, 0);
        // The animation gets this child as its model, while the foot point and heading stay on the
        // parent.
        var model = scene.Create("Model", animal);
        var player = animal.Add(new AnimationPlayer { Model = model.Transform }).AddClip(clip);
        // The player must exist before this call, which takes it, and the clip starts once the
        // model has been built.
        Creatures.Build(scene, model, kind, player);
        player.Play(clip);
    }

    private static void Jeep(Scene scene, GameObject parent, Vector3 foot, float heading)
    {
        var jeep = scene.Create("BackdropJeep", parent);
        jeep.Transform.Position = foot;
        jeep.Transform.EulerAngles = new Vector3(0, heading, 0);
        SafariJeep.Build(scene, jeep);
    }
}
