using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Look;

/// <summary>How a figure holds itself: standing, walking as its object travels, waving one arm, or sitting.</summary>
internal enum Stance { Standing, Walking, Waving, Seated }

/// <summary>
/// People: hips, a torso with shoulders, a head with hair and cap, and arms and legs hung from
/// their joints, so a walker strides as it moves and a waving figure waves. The figure faces +z
/// with its feet on y = 0 and stands about 1.8 tall.
/// </summary>
internal static class People
{
    public static readonly Color Skin = Shapes.Rgb(224, 180, 140);
    private static readonly Color Shoe = Shapes.Rgb(40, 34, 30);
    private static readonly Color Hair = Shapes.Rgb(60, 42, 30);

    private const float HipHeight = 0.92f;
    private const float ShoulderHeight = 1.44f;

    /// <summary>Builds a figure under <paramref name="root"/> in a "Figure" group of its own, which holds its animation player.</summary>
    public static GameObject Build(Scene scene, GameObject root, Color shirt, Color trousers, Stance stance = Stance.Standing, Color? cap = null)
    {
        var figure = scene.Create("Figure", root);
        var model = scene.Create("Model", figure);
        var player = figure.Add(new AnimationPlayer { Model = model.Transform, StrideLength = stance == Stance.Walking ? 0.75f : 0f });
        player.AddClip("walk").AddClip("idle");

        Shapes.Part(scene, "Hips", model, Shape.Box, new Vector3(0f, HipHeight, 0f), new Vector3(0.4f, 0.2f, 0.24f), trousers);
        Shapes.Part(scene, "Torso", model, Shape.Capsule, new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.66f, 0.28f), shirt);
        Shapes.Part(scene, "Shoulders", model, Shape.Capsule, new Vector3(0f, ShoulderHeight - 0.03f, 0f), new Vector3(0.2f, 0.56f, 0.2f), shirt,
            new Vector3(0f, 0f, 90f));
        Shapes.Part(scene, "Collar", model, Shape.Cylinder, new Vector3(0f, 1.54f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Skin);
        var head = Creatures.Joint(scene, "HeadJoint", model, new Vector3(0f, 1.56f, 0f), player, JointKind.Head);
        Shapes.Part(scene, "Head", head, Shape.Sphere, new Vector3(0f, 0.15f, 0.01f), new Vector3(0.26f, 0.3f, 0.27f), Skin);
        Shapes.Part(scene, "Nose", head, Shape.Sphere, new Vector3(0f, 0.13f, 0.14f), new Vector3(0.05f, 0.07f, 0.05f), Skin);
        Shapes.Part(scene, "Hair", head, Shape.Sphere, new Vector3(0f, 0.22f, -0.03f), new Vector3(0.28f, 0.2f, 0.27f), Hair);
        if (cap is { } capColor)
        {
            Shapes.Part(scene, "Cap", head, Shape.Cylinder, new Vector3(0f, 0.29f, 0f), new Vector3(0.29f, 0.08f, 0.29f), capColor);
            Shapes.Part(scene, "Peak", head, Shape.Box, new Vector3(0f, 0.26f, 0.15f), new Vector3(0.22f, 0.03f, 0.14f), capColor);
        }

        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            bool seated = stance == Stance.Seated;
            var hip = Creatures.Joint(scene, "HipJoint", model, new Vector3(side * 0.11f, HipHeight, 0f), player, JointKind.Leg, opposite: left,
                rest: seated ? new Vector3(-80f, 0f, 0f) : default);
            Shapes.Part(scene, "Leg", hip, Shape.Capsule, new Vector3(0f, -0.44f, 0f), new Vector3(0.16f, 0.9f, 0.18f), trousers);
            Shapes.Part(scene, "Shoe", hip, Shape.Box, new Vector3(0f, -0.87f, 0.05f), new Vector3(0.15f, 0.1f, 0.28f), Shoe);
            bool waves = stance == Stance.Waving && left;
            var arm = waves ? new Vector3(0f, 0f, -150f) : seated ? new Vector3(-50f, 0f, 0f) : default;
            var shoulder = Creatures.Joint(scene, "ShoulderJoint", model, new Vector3(side * 0.3f, ShoulderHeight, 0f), player,
                waves ? JointKind.Wave : JointKind.Arm, opposite: !left, rest: arm);
            Shapes.Part(scene, "Arm", shoulder, Shape.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.13f, 0.64f, 0.14f), shirt);
            Shapes.Part(scene, "Hand", shoulder, Shape.Sphere, new Vector3(0f, -0.63f, 0f), new Vector3(0.11f, 0.13f, 0.11f), Skin);
        }
        player.Play(stance == Stance.Walking ? "walk" : "idle");
        return figure;
    }
}
