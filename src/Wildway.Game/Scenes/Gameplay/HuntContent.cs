using System.Globalization;
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Hunting;
using Wildway.Game.Play;
using Wildway.Game.Scenes.Gameplay.Hunt;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The hunt campaign's content of the gameplay scene: the level's place with its track, verges and
/// landmarks under the level's root, its weather, the 33 animals with the current level's set placed along its
/// ride, the player's rig on that ride, a grazing herd, and the impact puff of the bullets.
/// </summary>
internal static class HuntContent
{
    /// <summary>Ride distance of the first animal, and the distance between animals along the ride.</summary>
    private const float FirstAnimal = 60f;
    private const float AnimalSpacing = 11f;
    private const float RideBeyondLastAnimal = 30f;

    public static void Build(Scene scene, GameplayScaffold scaffold)
    {
        int level = GameManager.Instance.i_CurrentLevel;
        var place = HuntPlaces.Of(level);
        var path = new RidePath(place.Path);
        Landscape.BuildShared(scene, place);
        Landscape.BuildTrack(scene, scaffold.LevelRoots[TrackRootOf(level)], place, path);

        int[] entries = GameController.AnimalsOf(level);
        var animals = Animals.BuildAll(scene);
        Animals.PlaceAlongRide(animals, entries, path, FirstAnimal, AnimalSpacing);
        scaffold.Controller.activeanimal = animals;

        float rideLength = Math.Min(RidePath.FullLength, FirstAnimal + Math.Max(entries.Length - 1, 0) * AnimalSpacing + RideBeyondLastAnimal);
        var rig = PlayerRig.Build(scene, scaffold, path.Ride(rideLength));
        Skies.Build(scene, place, rig.player!);
        Herd(scene);
        Impact(scene);
        scaffold.ObjectiveText.Get<UiText>()!.Text = Objective(level);
    }

    /// <summary>How far along the ride the animal placed <paramref name="order"/>th paces.</summary>
    public static float AnimalAlong(int order) => FirstAnimal + order * AnimalSpacing;

    public static int TrackRootOf(int level) => level is >= 1 and <= 8 ? LevelRoots.Of(level) : 1;

    private static string Objective(int level)
    {
        int bears = level is >= 1 and <= 8 ? level : 1;
        return bears == 1 ? "Kill 1 bear on the ride" : string.Create(CultureInfo.InvariantCulture, $"Kill {bears} bears on the ride");
    }

    /// <summary>Two elephants crossing the far side of the plain, out of the line of fire.</summary>
    private static void Herd(Scene scene)
    {
        var herd = scene.Create("Herd");
        var points = herd.Add<animalpoints>();
        var elephants = new GameObject?[2];
        for (int index = 0; index < 2; index++)
        {
            var elephant = scene.Create("Elephant");
            var start = new Vector3(95f + index * 9f, 0f, 40f + index * 6f);
            var follower = elephant.Add(new PathFollower
            {
                Speed = 0.9f,
                EndOperation = index == 0 ? nameof(animalpoints.endingpoint1) : nameof(animalpoints.endingpoint2),
                EndTarget = herd
            });
            follower.Waypoints.AddRange([start, start + new Vector3(-10f, 0f, 80f), start + new Vector3(5f, 0f, 170f), start + new Vector3(-5f, 0f, 260f)]);
            var model = scene.Create("Model", elephant);
            var player = elephant.Add(new AnimationPlayer { Model = model.Transform }).AddClip("walk");
            Creatures.Build(scene, model, AnimalKind.Elephant, player);
            player.CrossFade("walk");
            elephants[index] = elephant;
        }
        points.elephant = elephants;
    }

    private static void Impact(Scene scene)
    {
        var puff = scene.Create("BulletImpact");
        puff.Add(new MeshRenderer { Shape = Shape.Sphere, Materials = [new Material(new Color(0.85f, 0.8f, 0.7f, 0.85f)) { Unlit = true }] });
        puff.Add(new AudioSource { Clip = SoundClip.Hit });
        var impact = puff.Add<ImpactEffect>();
        puff.Add(Puffs.Impact());
        impact.Splash = scene.Create("Splash").Add(Puffs.Splash());
    }
}
