/*
 * Models four animals from simple shapes and registers their moving parts with an animation
 * player. Build picks a method by kind; each places the body parts straight under the model, hangs
 * head and tail parts from joints, and leaves the four legs to Legs, which works from a LegSet of
 * measurements. Parts under a joint are placed relative to its pivot, so they swing with it. The
 * CreatureFrame returned is written by hand in the model's space and is not measured from the
 * parts, so a change of shape needs its numbers changed too.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Look;

/// <summary>
/// Build names the first three kinds and sends anything else to the elephant, so a new kind needs
/// its own case there or it will appear as an elephant.
/// </summary>
internal enum AnimalKind { Bear, Zebra, Rhinoceros, Elephant }

/// <summary>Where an animal's body and head are, for the colliders that take the shots.</summary>
internal readonly record struct CreatureFrame(Vector3 Body, Vector3 BodyCentre, Vector3 Head, float HeadRadius);

/// <summary>
/// The animals of the hunt and the menu: bodies of spheres and capsules, legs hung from hips and
/// shoulders, heads on necks and tails, each a joint of the animation player so the walk, run
/// and death clips move them. The model faces +z with its feet on y = 0.
/// </summary>
internal static class Creatures
{
    private static readonly Color BearFur = Shapes.Rgb(104, 66, 38);
    private static readonly Color BearDark = Shapes.Rgb(78, 48, 28);
    private static readonly Color BearMuzzle = Shapes.Rgb(168, 126, 84);
    private static readonly Color Ink = Shapes.Rgb(22, 20, 20);
    private static readonly Color ZebraWhite = Shapes.Rgb(240, 238, 228);
    private static readonly Color RhinoHide = Shapes.Rgb(124, 122, 126);
    private static readonly Color RhinoFold = Shapes.Rgb(104, 102, 108);
    private static readonly Color Horn = Shapes.Rgb(218, 208, 180);
    private static readonly Color ElephantHide = Shapes.Rgb(140, 134, 132);
    private static readonly Color Ivory = Shapes.Rgb(236, 230, 210);

    /// <summary>Builds <paramref name="kind"/> under <paramref name="model"/>, its moving parts joints of <paramref name="player"/>.</summary>
    public static CreatureFrame Build(Scene scene, GameObject model, AnimalKind kind, AnimationPlayer player) => kind switch
    {
        AnimalKind.Bear => Bear(scene, model, player),
        AnimalKind.Zebra => Zebra(scene, model, player),
        AnimalKind.Rhinoceros => Rhinoceros(scene, model, player),
        _ => Elephant(scene, model, player),
    };

    /// <summary>
    /// The torso is three overlapping spheres fixed to the model; they do not move against each
    /// other when a clip plays.
    /// </summary>
    private static CreatureFrame Bear(Scene scene, GameObject model, AnimationPlayer player)
    {
        Shapes.Part(scene, "Body", model, Shape.Sphere, new Vector3(0f, 1.1f, -0.1f), new Vector3(1.35f, 1.15f, 2.3f), BearFur);
        Shapes.Part(scene, "Hump", model, Shape.Sphere, new Vector3(0f, 1.45f, 0.5f), new Vector3(1.15f, 0.85f, 1.0f), BearDark);
        Shapes.Part(scene, "Rump", model, Shape.Sphere, new Vector3(0f, 1.15f, -0.8f), new Vector3(1.2f, 1.0f, 0.9f), BearFur);
        // The joint sits at the neck and is registered as the head, so head, muzzle, nose, ears
        // and eyes turn together about this point.
        var head = Joint(scene, "Neck", model, new Vector3(0f, 1.45f, 1.0f), player, JointKind.Head);
        Shapes.Part(scene, "Head", head, Shape.Sphere, new Vector3(0f, -0.05f, 0.4f), new Vector3(0.78f, 0.7f, 0.78f), BearFur);
        // A capsule stands upright along y; 90 degrees about x lays it along z, so the size's y
        // value becomes the muzzle's length.
        Shapes.Part(scene, "Muzzle", head, Shape.Capsule, new Vector3(0f, -0.15f, 0.82f), new Vector3(0.36f, 0.42f, 0.32f), BearMuzzle,
            new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Nose", head, Shape.Sphere, new Vector3(0f, -0.08f, 1.02f), new Vector3(0.16f, 0.12f, 0.1f), Ink);
        // Runs twice, for -1 and 1, and mirrors ear and eye across the middle by the sign of x.
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "Ear", head, Shape.Sphere, new Vector3(side * 0.27f, 0.3f, 0.3f), new Vector3(0.22f, 0.22f, 0.1f), BearDark);
            Shapes.Part(scene, "Eye", head, Shape.Sphere, new Vector3(side * 0.17f, 0.08f, 0.74f), new Vector3(0.08f, 0.08f, 0.05f), Ink);
        }
        var tail = Joint(scene, "TailRoot", model, new Vector3(0f, 1.3f, -1.2f), player, JointKind.Tail);
        Shapes.Part(scene, "Tail", tail, Shape.Sphere, new Vector3(0f, 0f, -0.06f), new Vector3(0.2f, 0.2f, 0.2f), BearDark);
        Legs(scene, model, player, new LegSet(0.42f, 0.75f, -0.62f, 0.95f, 0.36f, BearFur, BearDark, Shape.Sphere));
        // The head sphere is given in model space: the neck at (0, 1.45, 1.0) plus the head's
        // offset puts the visible head at (0, 1.4, 1.4) with a half width of 0.39, and the 0.42
        // radius closes round it.
        return new CreatureFrame(new Vector3(1.35f, 1.3f, 2.3f), new Vector3(0f, 1.05f, 0f), new Vector3(0f, 1.45f, 1.35f), 0.42f);
    }

    /// <summary>
    /// The barrel, neck, head and legs share the stripe pattern over a white coat; mane, snout,
    /// eyes, tail tuft and hooves are plain ink.
    /// </summary>
    private static CreatureFrame Zebra(Scene scene, GameObject model, AnimationPlayer player)
    {
        // A capsule is half as thick as its box: the barrel is 0.85 m across.
        Shapes.Part(scene, "Body", model, Shape.Capsule, new Vector3(0f, 1.32f, -0.03f), new Vector3(1.7f, 2.1f, 1.74f), ZebraWhite, new Vector3(90f, 0f, 0f),
            pattern: SurfacePattern.Stripes);
        var neck = Joint(scene, "NeckRoot", model, new Vector3(0f, 1.55f, 0.75f), player, JointKind.Head);
        // Used negated, so neck and mane lean forward by 35 degrees. Half the neck's length of 1.0
        // at that angle is about 0.41 up and 0.29 forward, close to the centre's offset of (0.38,
        // 0.26), so its lower end stays at the pivot. A new angle needs a new offset.
        var tilt35 = new Vector3(-35f, 0f, 0f);
        Shapes.Part(scene, "Neck", neck, Shape.Capsule, new Vector3(0f, 0.38f, 0.26f), new Vector3(0.66f, 1.0f, 0.88f), ZebraWhite, -tilt35,
            pattern: SurfacePattern.Stripes);
        Shapes.Part(scene, "Mane", neck, Shape.Box, new Vector3(0f, 0.5f, 0.06f), new Vector3(0.09f, 0.95f, 0.14f), Ink, -tilt35);
        // Tipped 70 degrees from upright, the head points forward and slightly down from the top
        // of the neck.
        Shapes.Part(scene, "Head", neck, Shape.Capsule, new Vector3(0f, 0.72f, 0.78f), new Vector3(0.3f, 0.8f, 0.34f), ZebraWhite, new Vector3(70f, 0f, 0f),
            pattern: SurfacePattern.Stripes);
        Shapes.Part(scene, "Snout", neck, Shape.Sphere, new Vector3(0f, 0.56f, 1.1f), new Vector3(0.27f, 0.25f, 0.24f), Ink);
        for (int side = -1; side <= 1; side += 2)
        {
            // The sideways lean takes its sign from side, so the two ears splay apart as mirror
            // images.
            Shapes.Part(scene, "Ear", neck, Shape.Cone, new Vector3(side * 0.11f, 1.06f, 0.52f), new Vector3(0.1f, 0.26f, 0.07f), ZebraWhite,
                new Vector3(-15f, 0f, side * -12f));
            Shapes.Part(scene, "Eye", neck, Shape.Sphere, new Vector3(side * 0.15f, 0.86f, 0.72f), new Vector3(0.06f, 0.06f, 0.06f), Ink);
        }
        var tail = Joint(scene, "TailRoot", model, new Vector3(0f, 1.5f, -1.05f), player, JointKind.Tail);
        Shapes.Part(scene, "Tail", tail, Shape.Cylinder, new Vector3(0f, -0.3f, -0.1f), new Vector3(0.05f, 0.6f, 0.05f), ZebraWhite, new Vector3(-18f, 0f, 0f));
        Shapes.Part(scene, "TailTuft", tail, Shape.Capsule, new Vector3(0f, -0.66f, -0.2f), new Vector3(0.11f, 0.26f, 0.11f), Ink);
        Legs(scene, model, player, new LegSet(0.25f, 0.66f, -0.66f, 1.08f, 0.16f, ZebraWhite, Ink, Shape.Box, SurfacePattern.Stripes));
        // The box is a little wider than the 0.85 barrel. The head sphere is centred slightly
        // below and behind the visible head, which is at (0, 2.27, 1.53).
        return new CreatureFrame(new Vector3(0.9f, 0.95f, 2.0f), new Vector3(0f, 1.3f, 0f), new Vector3(0f, 2.2f, 1.45f), 0.3f);
    }

    /// <summary>
    /// Built like the bear, but with a box for the skull, softened by spheres at cheeks and lip,
    /// and with cylinders for feet.
    /// </summary>
    private static CreatureFrame Rhinoceros(Scene scene, GameObject model, AnimationPlayer player)
    {
        Shapes.Part(scene, "Body", model, Shape.Sphere, new Vector3(0f, 1.2f, -0.1f), new Vector3(1.6f, 1.4f, 2.9f), RhinoHide);
        Shapes.Part(scene, "Shoulders", model, Shape.Sphere, new Vector3(0f, 1.42f, 0.7f), new Vector3(1.5f, 1.15f, 1.2f), RhinoFold);
        Shapes.Part(scene, "Haunch", model, Shape.Sphere, new Vector3(0f, 1.3f, -0.95f), new Vector3(1.5f, 1.15f, 1.0f), RhinoFold);
        Shapes.Part(scene, "Belly", model, Shape.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(1.3f, 0.7f, 2.2f), RhinoHide);
        var head = Joint(scene, "Neck", model, new Vector3(0f, 1.3f, 1.2f), player, JointKind.Head);
        Shapes.Part(scene, "Head", head, Shape.Box, new Vector3(0f, -0.2f, 0.5f), new Vector3(0.74f, 0.72f, 1.05f), RhinoHide, new Vector3(20f, 0f, 0f));
        Shapes.Part(scene, "Cheeks", head, Shape.Sphere, new Vector3(0f, -0.12f, 0.22f), new Vector3(0.92f, 0.86f, 0.8f), RhinoFold);
        Shapes.Part(scene, "Lip", head, Shape.Sphere, new Vector3(0f, -0.5f, 0.98f), new Vector3(0.56f, 0.38f, 0.4f), RhinoFold);
        // Both horns lean forward, the front one more steeply at 22 degrees against 12. They hang
        // from the head joint and so follow its motion.
        Shapes.Part(scene, "Horn", head, Shape.Cone, new Vector3(0f, 0.05f, 1.0f), new Vector3(0.24f, 0.72f, 0.24f), Horn, new Vector3(22f, 0f, 0f));
        Shapes.Part(scene, "SecondHorn", head, Shape.Cone, new Vector3(0f, 0.02f, 0.66f), new Vector3(0.17f, 0.34f, 0.17f), Horn, new Vector3(12f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "Ear", head, Shape.Cone, new Vector3(side * 0.26f, 0.36f, 0.16f), new Vector3(0.14f, 0.3f, 0.1f), RhinoHide,
                new Vector3(-10f, 0f, side * -15f));
            Shapes.Part(scene, "Eye", head, Shape.Sphere, new Vector3(side * 0.3f, -0.05f, 0.55f), new Vector3(0.06f, 0.06f, 0.06f), Ink);
        }
        var tail = Joint(scene, "TailRoot", model, new Vector3(0f, 1.45f, -1.45f), player, JointKind.Tail);
        Shapes.Part(scene, "Tail", tail, Shape.Cylinder, new Vector3(0f, -0.22f, -0.06f), new Vector3(0.06f, 0.45f, 0.06f), RhinoHide,
            new Vector3(-15f, 0f, 0f));
        Legs(scene, model, player, new LegSet(0.5f, 0.8f, -0.85f, 0.95f, 0.42f, RhinoHide, RhinoFold, Shape.Cylinder));
        // The head sphere's centre lies at z = 1.9, ahead of the skull box's 1.7, so it reaches
        // over the snout and lip.
        return new CreatureFrame(new Vector3(1.6f, 1.5f, 3.0f), new Vector3(0f, 1.2f, 0f), new Vector3(0f, 1.1f, 1.9f), 0.42f);
    }

    /// <summary>
    /// Also the model for any kind that Build does not name.
    /// </summary>
    private static CreatureFrame Elephant(Scene scene, GameObject model, AnimationPlayer player)
    {
        Shapes.Part(scene, "Body", model, Shape.Sphere, new Vector3(0f, 2.4f, 0f), new Vector3(2.4f, 2.3f, 3.6f), ElephantHide);
        var head = Joint(scene, "Neck", model, new Vector3(0f, 2.8f, 1.5f), player, JointKind.Head);
        Shapes.Part(scene, "Head", head, Shape.Sphere, new Vector3(0f, 0.2f, 0.5f), new Vector3(1.4f, 1.45f, 1.3f), ElephantHide);
        // The first 180 of the 192 degrees turn the cone upside down, so the trunk narrows
        // downward; the other 12 swing its tip back toward the legs. Centred 1.9 above the ground
        // and 1.9 long, it ends about 0.97 up.
        Shapes.Part(scene, "Trunk", head, Shape.Cone, new Vector3(0f, -0.9f, 1.2f), new Vector3(0.42f, 1.9f, 0.42f), ElephantHide, new Vector3(192f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The ears are spheres flattened to 0.18 in x, and the yaw takes its sign from side so
            // that they mirror each other.
            Shapes.Part(scene, "Ear", head, Shape.Sphere, new Vector3(side * 0.8f, 0.15f, 0.2f), new Vector3(0.18f, 1.4f, 1.15f), Shapes.Rgb(150, 140, 138),
                new Vector3(0f, side * 20f, 0f));
            Shapes.Part(scene, "Tusk", head, Shape.Cone, new Vector3(side * 0.3f, -0.55f, 1.05f), new Vector3(0.14f, 0.7f, 0.14f), Ivory,
                new Vector3(70f, 0f, 0f));
        }
        var tail = Joint(scene, "TailRoot", model, new Vector3(0f, 2.6f, -1.75f), player, JointKind.Tail);
        Shapes.Part(scene, "Tail", tail, Shape.Cylinder, new Vector3(0f, -0.5f, -0.05f), new Vector3(0.1f, 1.0f, 0.1f), ElephantHide);
        Legs(scene, model, player, new LegSet(0.7f, 1.0f, -1.0f, 1.7f, 0.85f, ElephantHide, Shapes.Rgb(120, 114, 112), Shape.Cylinder));
        // The head sphere is centred 0.1 below the visible head at (0, 3.0, 2.0), and its radius
        // equals half that head's width of 1.4.
        return new CreatureFrame(new Vector3(2.4f, 2.3f, 3.6f), new Vector3(0f, 2.3f, 0f), new Vector3(0f, 2.9f, 2.0f), 0.7f);
    }

    /// <summary>Four legs: their hips, the length down to the ground, their thickness, coat, foot and the coat's pattern.</summary>
    private readonly record struct LegSet(float HalfWidth, float Front, float Back, float Length, float Thickness, Color Coat, Color Foot, Shape FootShape,
        SurfacePattern Pattern = SurfacePattern.Plain);

    /// <summary>
    /// Hangs each leg from a hip placed at the height of the leg's length, which is what brings the
    /// feet to the ground at y = 0. A longer leg therefore raises the hips, and the body's own
    /// height must be changed to suit.
    /// </summary>
    private static void Legs(Scene scene, GameObject model, AnimationPlayer player, LegSet legs)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            // The order is left front, right front, left back, right back, with left at -x.
            bool left = leg % 2 == 0;
            bool front = leg < 2;
            // Opposite is true when left and front agree: for the left front and right back legs,
            // and false for the other two. Diagonal legs thus share a phase, as in a trot.
            var hip = Joint(scene, "Hip", model, new Vector3(left ? -legs.HalfWidth : legs.HalfWidth, legs.Length, front ? legs.Front : legs.Back), player,
                JointKind.Leg, opposite: left == front);
            // Centred slightly above the middle, the leg pokes a little into the body and stops
            // about 2 percent of its length short of the ground, where the foot covers the gap.
            Shapes.Part(scene, "Leg", hip, Shape.Capsule, new Vector3(0f, -legs.Length * 0.48f, 0f), new Vector3(legs.Thickness, legs.Length, legs.Thickness),
                legs.Coat, pattern: legs.Pattern);
            // The foot's size follows the leg's thickness, and its centre is moved forward a
            // little for toes. Its underside lies 0.05 of the thickness below the ground, 0.018
            // for the bear, so no gap shows.
            Shapes.Part(scene, "Foot", hip, legs.FootShape, new Vector3(0f, -legs.Length + legs.Thickness * 0.2f, legs.Thickness * 0.12f),
                new Vector3(legs.Thickness * 1.15f, legs.Thickness * 0.5f, legs.Thickness * 1.3f), legs.Foot);
        }
    }

    /// <summary>An empty pivot registered with the player, turned to its rest pose by Euler degrees; parts hang from it.</summary>
    public static GameObject Joint(Scene scene, string name, GameObject parent, Vector3 pivot, AnimationPlayer player, JointKind kind, bool opposite = false,
        Vector3 rest = default)
    {
        var joint = Shapes.Group(scene, name, parent, pivot);
        // The rest pose is set before the joint is registered, so the player receives a transform
        // that is already turned. A zero rest leaves the rotation as created.
        if (rest != Vector3.Zero) joint.Transform.LocalEulerAngles = rest;
        player.AddJoint(joint.Transform, kind, opposite);
        return joint;
    }
}
