using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A delivery mission of drops in turn: green arrows along each leg's way to a gold drop marker;
/// driving into the drop stops the vehicle, brings the next leg's arrows up and calls the drop's
/// distance checkpoint by the operation the drop stands for (the last completes the level, one on
/// the way releases the vehicle for the next leg). A first drop with a view of its own shows it
/// while the vehicle stands there; the drop's call hides it again.
/// </summary>
internal static class DropOff
{
    private static readonly Vector3 DropSize = new(8, 4, 8);

    public static void Build(DriveLevel level, GameObject vehicle, params (Vector3[] Way, string Operation, string Objective)[] legs) =>
        Build(level, vehicle, null, legs);

    public static void Build(DriveLevel level, GameObject vehicle, GameObject? firstView, params (Vector3[] Way, string Operation, string Objective)[] legs)
    {
        if (firstView is not null) level.ExtraCameras.Add(firstView);
        var hud = level.Hud;
        var guides = new GameObject[legs.Length];
        for (int index = 0; index < legs.Length; index++)
        {
            var (way, _, objective) = legs[index];
            guides[index] = level.Chevrons("DropArrow", way, level.Root);
            level.Beacon("DropMarker", way[^1], 4f, guides[index]);
            guides[index].SetActive(index == 0);
        }
        // Last leg first: the board shows the first of its entries whose marker is up.
        for (int index = legs.Length - 1; index >= 0; index--) level.Objective(guides[index], legs[index].Objective);
        for (int index = 0; index < legs.Length; index++)
        {
            var (way, operation, _) = legs[index];
            var drop = Shapes.Group(level.Scene, "Drop", level.Root, way[^1]);
            var view = index == 0 ? firstView : null;
            drop.Add(new checkDistance
            {
                player = vehicle,
                race = hud.Pedals[3],
                brake = hud.AltPads[2],
                streeing = hud.AltSteering,
                map = hud.Map.GameObject,
                camers = view is null ? [] : [view],
            });
            GameObject?[] next = index + 1 < legs.Length ? [guides[index + 1]] : [];
            level.Zone("DropZone", "Untagged", way[^1], DropSize).Add(new ArrivalCall
            {
                drop = drop,
                operation = operation,
                done = [guides[index]],
                next = view is null ? next : [.. next, view],
            });
        }
        level.Finish(vehicle);
    }
}
