using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Hunting;

namespace Wildway.Game.Scenes.Gameplay;

internal enum AnimalKind { Bear, Zebra, Rhinoceros }

/// <summary>
/// The 33 animals of the hunting levels, one model per entry of the level controller's
/// <c>activeanimal</c>: bears ("BEAR"), zebras and rhinoceroses (their bodies named "ZEBRA" and
/// "RHINOCEROS"). Each has a body and a head collider with their hit receivers, a damage manager,
/// a navigation agent and an animation player; all start switched off.
/// </summary>
internal static class Animals
{
    public const int Count = 33;

    private static readonly HashSet<int> BearEntries = [0, 3, 5, 10, 14, 16, 17, 20, 21, 23, 27, 31];

    /// <summary>Bears that run rather than walk.</summary>
    private static readonly HashSet<int> RunnerEntries = [16, 23, 31];

    private static readonly Color BearFur = Shapes.Rgb(112, 72, 40);
    private static readonly Color BearMuzzle = Shapes.Rgb(170, 128, 86);
    private static readonly Color Ink = Shapes.Rgb(24, 22, 22);
    private static readonly Color ZebraWhite = Shapes.Rgb(240, 238, 230);
    private static readonly Color RhinoHide = Shapes.Rgb(126, 126, 132);
    private static readonly Color Horn = Shapes.Rgb(222, 214, 190);

    public static AnimalKind KindOf(int entry)
    {
        if (BearEntries.Contains(entry)) return AnimalKind.Bear;
        int others = 0;
        for (int index = 0; index < entry; index++)
            if (!BearEntries.Contains(index)) others++;
        return others % 2 == 0 ? AnimalKind.Zebra : AnimalKind.Rhinoceros;
    }

    public static string NameOf(AnimalKind kind) => kind switch
    {
        AnimalKind.Bear => "BEAR",
        AnimalKind.Zebra => "ZEBRA",
        _ => "RHINOCEROS",
    };

    /// <summary>Builds every animal, switched off, and returns them by entry.</summary>
    public static GameObject?[] BuildAll(Scene scene)
    {
        var animals = new GameObject?[Count];
        for (int entry = 0; entry < Count; entry++) animals[entry] = Build(scene, entry);
        return animals;
    }

    private static GameObject Build(Scene scene, int entry)
    {
        var kind = KindOf(entry);
        var animal = scene.Create(NameOf(kind));
        animal.Tag = "Stop";
        var model = scene.Create("Model", animal);
        var (bodySize, bodyCentre, head, headRadius) = kind switch
        {
            AnimalKind.Bear => BearModel(scene, model),
            AnimalKind.Zebra => ZebraModel(scene, model),
            _ => RhinoModel(scene, model),
        };
        var body = animal.Add(new RigidBody { UseGravity = false });
        body.IsKinematic = true;
        animal.Add(new BoxCollider { Center = bodyCentre }).Size = bodySize;
        var player = animal.Add(new AnimationPlayer()).AddClip("walk").AddClip("run").AddClip("death");
        player.Model = model.Transform;
        bool runner = RunnerEntries.Contains(entry);
        animal.Add(new NavAgent { Speed = kind switch { AnimalKind.Bear => runner ? 2.4f : 0.9f, AnimalKind.Zebra => 1.2f, _ => 0.7f } });
        animal.Add(new DamageManager { deadbody = [model] });
        animal.Add<Hit_Body>();
        switch (kind)
        {
            case AnimalKind.Bear when runner:
                animal.Add(new AnimationControllerRunner { BearAnim = player });
                break;
            case AnimalKind.Rhinoceros:
                animal.Add(new MovementWithAnimation { RhinoAnim = player });
                break;
            default:
                animal.Add(new AnimationController { BearAnim = player });
                break;
        }
        var headCollider = scene.Create("Head", animal);
        headCollider.Transform.LocalPosition = head;
        headCollider.Add<SphereCollider>().Radius = headRadius;
        headCollider.Add<Hit_Head>();
        animal.SetActive(false);
        return animal;
    }

    private static (Vector3 Body, Vector3 BodyCentre, Vector3 Head, float HeadRadius) BearModel(Scene scene, GameObject model)
    {
        Shapes.Part(scene, "Body", model, Shape.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(1.35f, 1.2f, 2.2f), BearFur);
        Shapes.Part(scene, "Hump", model, Shape.Sphere, new Vector3(0f, 1.5f, 0.45f), new Vector3(1.05f, 0.7f, 0.9f), Shapes.Rgb(100, 64, 36));
        Shapes.Part(scene, "Head", model, Shape.Sphere, new Vector3(0f, 1.45f, 1.3f), new Vector3(0.78f, 0.72f, 0.8f), BearFur);
        Shapes.Part(scene, "Muzzle", model, Shape.Box, new Vector3(0f, 1.33f, 1.72f), new Vector3(0.36f, 0.3f, 0.38f), BearMuzzle);
        Shapes.Part(scene, "Nose", model, Shape.Sphere, new Vector3(0f, 1.4f, 1.92f), new Vector3(0.14f, 0.12f, 0.1f), Ink);
        Shapes.Part(scene, "EarLeft", model, Shape.Sphere, new Vector3(-0.28f, 1.82f, 1.18f), new Vector3(0.22f, 0.22f, 0.12f), BearFur);
        Shapes.Part(scene, "EarRight", model, Shape.Sphere, new Vector3(0.28f, 1.82f, 1.18f), new Vector3(0.22f, 0.22f, 0.12f), BearFur);
        Shapes.Part(scene, "EyeLeft", model, Shape.Sphere, new Vector3(-0.18f, 1.56f, 1.66f), new Vector3(0.08f, 0.08f, 0.05f), Ink);
        Shapes.Part(scene, "EyeRight", model, Shape.Sphere, new Vector3(0.18f, 1.56f, 1.66f), new Vector3(0.08f, 0.08f, 0.05f), Ink);
        Legs(scene, model, 0.45f, 0.72f, 0.62f, 0.36f, Shapes.Rgb(92, 58, 32));
        return (new Vector3(1.35f, 1.3f, 2.3f), new Vector3(0f, 1.05f, 0f), new Vector3(0f, 1.45f, 1.35f), 0.42f);
    }

    private static (Vector3 Body, Vector3 BodyCentre, Vector3 Head, float HeadRadius) ZebraModel(Scene scene, GameObject model)
    {
        Shapes.Part(scene, "Body", model, Shape.Capsule, new Vector3(0f, 1.3f, 0f), new Vector3(0.85f, 1.9f, 0.85f), ZebraWhite, new Vector3(90f, 0f, 0f));
        for (int stripe = 0; stripe < 6; stripe++)
        {
            float z = -0.75f + stripe * 0.3f;
            Shapes.Part(scene, "Stripe", model, Shape.Box, new Vector3(0f, 1.38f, z), new Vector3(0.88f, 0.62f, 0.09f), Ink, new Vector3(stripe % 2 == 0 ? 14f : -10f, 0f, 0f));
        }
        var neckTilt = new Vector3(35f, 0f, 0f);
        var neckAxis = new Vector3(0f, 0.82f, 0.57f);
        var neck = new Vector3(0f, 1.8f, 0.95f);
        Shapes.Part(scene, "Neck", model, Shape.Box, neck, new Vector3(0.34f, 0.95f, 0.42f), ZebraWhite, neckTilt);
        for (int stripe = -1; stripe <= 1; stripe++)
            Shapes.Part(scene, "NeckStripe", model, Shape.Box, neck + neckAxis * (stripe * 0.25f), new Vector3(0.36f, 0.07f, 0.45f), Ink, neckTilt);
        Shapes.Part(scene, "Mane", model, Shape.Box, neck + new Vector3(0f, 0.14f, -0.2f), new Vector3(0.1f, 0.9f, 0.12f), Ink, neckTilt);
        Shapes.Part(scene, "Head", model, Shape.Box, new Vector3(0f, 2.2f, 1.45f), new Vector3(0.3f, 0.32f, 0.72f), ZebraWhite, new Vector3(25f, 0f, 0f));
        Shapes.Part(scene, "Snout", model, Shape.Box, new Vector3(0f, 2.04f, 1.8f), new Vector3(0.26f, 0.24f, 0.16f), Ink, new Vector3(25f, 0f, 0f));
        Shapes.Part(scene, "EarLeft", model, Shape.Cone, new Vector3(-0.12f, 2.5f, 1.3f), new Vector3(0.1f, 0.26f, 0.08f), ZebraWhite);
        Shapes.Part(scene, "EarRight", model, Shape.Cone, new Vector3(0.12f, 2.5f, 1.3f), new Vector3(0.1f, 0.26f, 0.08f), ZebraWhite);
        Shapes.Part(scene, "Tail", model, Shape.Cylinder, new Vector3(0f, 1.2f, -1.05f), new Vector3(0.06f, 0.7f, 0.06f), Ink, new Vector3(20f, 0f, 0f));
        Legs(scene, model, 0.28f, 0.62f, 0.95f, 0.16f, ZebraWhite);
        for (int leg = 0; leg < 4; leg++)
        {
            float x = leg % 2 == 0 ? -0.28f : 0.28f;
            float z = leg < 2 ? 0.62f : -0.62f;
            Shapes.Part(scene, "LegStripe", model, Shape.Box, new Vector3(x, 0.5f, z), new Vector3(0.18f, 0.07f, 0.18f), Ink);
            Shapes.Part(scene, "Hoof", model, Shape.Box, new Vector3(x, 0.05f, z), new Vector3(0.18f, 0.1f, 0.2f), Ink);
        }
        return (new Vector3(0.9f, 0.95f, 2.0f), new Vector3(0f, 1.3f, 0f), new Vector3(0f, 2.2f, 1.45f), 0.3f);
    }

    private static (Vector3 Body, Vector3 BodyCentre, Vector3 Head, float HeadRadius) RhinoModel(Scene scene, GameObject model)
    {
        Shapes.Part(scene, "Body", model, Shape.Sphere, new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 1.45f, 2.9f), RhinoHide);
        Shapes.Part(scene, "Shoulders", model, Shape.Sphere, new Vector3(0f, 1.45f, 0.7f), new Vector3(1.45f, 1.1f, 1.2f), Shapes.Rgb(116, 116, 122));
        Shapes.Part(scene, "Head", model, Shape.Box, new Vector3(0f, 1.05f, 1.8f), new Vector3(0.75f, 0.7f, 1.0f), RhinoHide, new Vector3(18f, 0f, 0f));
        Shapes.Part(scene, "Horn", model, Shape.Cone, new Vector3(0f, 1.42f, 2.22f), new Vector3(0.26f, 0.7f, 0.26f), Horn, new Vector3(28f, 0f, 0f));
        Shapes.Part(scene, "SecondHorn", model, Shape.Cone, new Vector3(0f, 1.42f, 1.9f), new Vector3(0.18f, 0.34f, 0.18f), Horn, new Vector3(15f, 0f, 0f));
        Shapes.Part(scene, "EarLeft", model, Shape.Cone, new Vector3(-0.28f, 1.7f, 1.42f), new Vector3(0.14f, 0.3f, 0.1f), RhinoHide);
        Shapes.Part(scene, "EarRight", model, Shape.Cone, new Vector3(0.28f, 1.7f, 1.42f), new Vector3(0.14f, 0.3f, 0.1f), RhinoHide);
        Shapes.Part(scene, "Tail", model, Shape.Cylinder, new Vector3(0f, 1.25f, -1.5f), new Vector3(0.06f, 0.45f, 0.06f), RhinoHide, new Vector3(25f, 0f, 0f));
        Legs(scene, model, 0.5f, 0.9f, 0.6f, 0.42f, Shapes.Rgb(110, 110, 116));
        return (new Vector3(1.6f, 1.5f, 3.0f), new Vector3(0f, 1.2f, 0f), new Vector3(0f, 1.1f, 1.9f), 0.42f);
    }

    private static void Legs(Scene scene, GameObject model, float halfWidth, float halfLength, float height, float thickness, Color color)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            float x = leg % 2 == 0 ? -halfWidth : halfWidth;
            float z = leg < 2 ? halfLength : -halfLength;
            Shapes.Part(scene, "Leg", model, Shape.Cylinder, new Vector3(x, height / 2f, z), new Vector3(thickness, height, thickness), color);
        }
    }

    /// <summary>Places the current level's animals along its ride, alternating sides, each pacing a short beat.</summary>
    public static void PlaceAlongRide(GameObject?[] animals, int[] entries, RidePath path, float firstDistance, float spacing)
    {
        var random = new Random(entries.Length * 31 + 7);
        for (int order = 0; order < entries.Length; order++)
        {
            if (entries[order] >= animals.Length || animals[entries[order]] is not { } animal) continue;
            float along = firstDistance + order * spacing;
            int side = order % 2 == 0 ? 1 : -1;
            float reach = 10f + (float)random.NextDouble() * 6f;
            var home = path.At(along) + path.LeftAt(along) * side * reach;
            var pace = path.DirectionAt(along) * (2.5f + (float)random.NextDouble() * 2f);
            animal.Transform.Position = home;
            animal.Transform.LookAt(home + pace);
            var agent = animal.Get<NavAgent>()!;
            agent.Patrol.Add(home + pace);
            agent.Patrol.Add(home - pace);
        }
    }
}
