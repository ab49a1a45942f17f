using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 8's night rounds, in two stages of their own clock. In "Level81" the SUV goes up the main
/// road and along the high street to its east end; driving into the drop there calls the stage's
/// <c>wait8</c> and then the closing sequence, whose shot of the corner hands over to "Level82". There
/// the van takes the stalls west along the high street to the car park; its drop calls <c>wait81</c>
/// and the closing sequence, whose shot ends the game.
/// </summary>
internal static class NightRounds
{
    private static readonly Vector3 Start = Level8.BusStart;
    private static readonly Vector3 HighStreet = new(0, 0, 150);
    private static readonly Vector3 EastDrop = new(120, 0, 160);
    private static readonly Vector3 EastShot = new(132, 0, 178);
    private static readonly Vector3 VanPost = new(-12, 0, 160);
    private static readonly Vector3 WestDrop = new(-130, 0, 160);
    private static readonly Vector3 WestShot = new(-142, 0, 178);
    private static readonly Vector3 DropSize = new(4, 4, 12);

    private const float West = 270f;

    /// <summary>The cut-scene cameras the closing sequence takes for the first and the second stage.</summary>
    private const int FirstStageShot = 4;
    private const int SecondStageShot = 3;

    private static readonly Color Suv = Shapes.Rgb(40, 40, 44);
    private static readonly Color Van = Shapes.Rgb(240, 240, 236);

    /// <summary>The two drops' shots under the level root, which each hand-over shows again for its cut-scene; before the town is dressed.</summary>
    public static void Shots(DriveLevel level, Town town)
    {
        level.ClosingShot(level.Root, town, EastShot, 200f, FirstStageShot);
        level.ClosingShot(level.Root, town, WestShot, 160f, SecondStageShot);
    }

    public static void Build(DriveLevel level, GameObject first, GameObject second, Vector3 truckStand)
    {
        level.Content = first;
        var suvRig = Level8.Rig(level, first, "NightSuvRig", Start, out var suvCamera);
        var suv = level.Drivable("Model_Cars_SUV", VehicleKind.Suv, Vector3.Zero, 0f, Suv, suvRig, parked: false, playerTint: true);
        suvCamera.Target = suv;
        level.Content = second;
        var vanRig = Level8.Rig(level, second, "NightVanRig", VanPost, out var vanCamera);
        var van = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, Vector3.Zero, West, Van, vanRig, parked: false);
        vanCamera.Target = van;
        // The hand-over into the second stage looks for its own truck and guidance, the first stage's being gone with it.
        var truck = level.ParkedBody("Model_Truck", VehicleKind.Truck, truckStand, 180f, Shapes.Rgb(200, 60, 40), second);
        truck.Add<ArrowHandler>().Enabled = false;
        level.ExtraCameras.Add(suvCamera.GameObject);
        level.ExtraCameras.Add(vanCamera.GameObject);
        GameObject?[] views = [null, null, suvCamera.GameObject, vanCamera.GameObject];

        var east = Stage(level, first, suv, views, "wait8", [Start, HighStreet, EastDrop], EastDrop);
        var west = Stage(level, second, van, views, "wait81", [VanPost, WestDrop], WestDrop);
        level.Objective(west, "Night rounds, 2 of 2: take the stalls west along the high street to the car park");
        level.Objective(east, "Night rounds, 1 of 2: drive up the main road and east along the high street to its end");
        level.Finish(suv);
    }

    /// <summary>One stage under <paramref name="root"/>: its way, its drop and the hand-over script its drop calls; returns the drop's marker.</summary>
    private static GameObject Stage(DriveLevel level, GameObject root, GameObject vehicle, GameObject?[] views, string operation, Vector3[] way, Vector3 drop)
    {
        var hud = level.Hud;
        var guide = level.Chevrons("NightGuide", way, root);
        var marker = level.Beacon("NightDrop", drop, 4f, guide);
        var handover = Shapes.Group(level.Scene, "StageHandOver", root, drop);
        handover.Add(new checkDistance
        {
            player = vehicle,
            race = hud.Pedals[3],
            brake = hud.AltPads[2],
            streeing = hud.AltSteering,
            map = hud.Map.GameObject,
            camers = views,
        });
        level.Zone("NightDropZone", "Untagged", drop, DropSize, root).Add(new StageClose { handover = handover, operation = operation });
        return marker;
    }
}
