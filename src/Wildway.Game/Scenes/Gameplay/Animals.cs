using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Hunting;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay;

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
        var player = animal.Add(new AnimationPlayer { Model = model.Transform }).AddClip("walk").AddClip("run").AddClip("death");
        var (bodySize, bodyCentre, head, headRadius) = Creatures.Build(scene, model, kind, player);
        var body = animal.Add(new RigidBody { UseGravity = false });
        body.IsKinematic = true;
        animal.Add(new BoxCollider { Center = bodyCentre }).Size = bodySize;
        bool runner = RunnerEntries.Contains(entry);
        animal.Add(new NavAgent { Speed = kind switch { AnimalKind.Bear => runner ? 2.4f : 0.9f, AnimalKind.Zebra => 1.2f, _ => 0.7f } });
        var headCollider = scene.Create("Head", animal);
        // One entry for each kind of hit, body (0, 1) and head (2), so that every kill plays the death.
        animal.Add(new DamageManager { deadbody = [model, model.Transform.GetChild(0)?.GameObject ?? model, headCollider] });
        animal.Add<Hit_Body>();
        switch (kind)
        {
            case AnimalKind.Bear when runner:
                animal.Add(new AnimationControllerRunner { BearAnim = player });
                break;
            case AnimalKind.Rhinoceros:
                animal.Add(new MovementWithAnimation { RhinoAnim = player });
                break;
            case AnimalKind.Zebra:
                animal.Add(new AnimationController { BearAnim = player });
                // The zebras roam: each now and then picks a new spot and a new pace.
                animal.Add<Enemy>();
                break;
            default:
                animal.Add(new AnimationController { BearAnim = player });
                break;
        }
        Puffs.Wading(scene, animal, bodySize.X, bodyCentre with { Y = 0f }, perMetre: 3f);
        headCollider.Transform.LocalPosition = head;
        headCollider.Add<SphereCollider>().Radius = headRadius;
        headCollider.Add<Hit_Head>();
        animal.SetActive(false);
        return animal;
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
