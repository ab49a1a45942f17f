using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// A helicopter's flight to a floodlit pad: the column of air over the pad (tagged "light") switches
/// its floodlight on; two seconds later the ground crew's truck, circling out to the pad, pulls up,
/// the helicopter is held on its spot and the level completes a moment later. The lamp and the
/// truck carry the names the flight's light branch knows them by ("pok" and "Ca", in level 6 "pok1"
/// and "Ca1").
/// </summary>
internal static class LitPad
{
    private static readonly Vector3 ColumnSize = new(24, 80, 24);
    private static readonly Vector3 LampFromPad = new(10, 0, 0);
    private static readonly Color Floodlight = Shapes.Rgb(255, 244, 200);

    /// <summary>The floodlight's mast, its lamp head on top and the lit face under the head.</summary>
    private const float MastHeight = 8f;
    private static readonly Vector3 LampHead = new(0, MastHeight + 0.2f, 0);
    private static readonly Vector3 LampFace = new(0, MastHeight - 0.1f, 0);

    /// <summary>The crew truck's round beside the pad, as offsets from it.</summary>
    private static readonly Vector3[] CrewRound = [new(-16, 0, -16), new(16, 0, -16), new(16, 0, 16), new(-16, 0, 16)];

    public static GameObject Build(DriveLevel level, Vector3 start, float yaw, Vector3 pad, Color paint, string objective)
    {
        var scene = level.Scene;
        bool six = level.Level == 6;
        var helicopter = level.Helicopter("HelicopterOH58(Clone)", start, yaw, paint);
        helicopter.Add<ring>();
        helicopter.Add<gameover>();
        helicopter.Get<HelicopterFlight>()!.Pads = level.Hud.Pedals[8];

        LandingPad.Mark(level, "LitPadMark", pad);
        level.Zone("LitPadColumn", "light", pad, ColumnSize);

        var lamp = level.Group(six ? "pok1" : "pok", pad + LampFromPad);
        Shapes.Part(scene, "Mast", lamp, Shape.Cylinder, new(0, MastHeight * 0.5f, 0), new(0.3f, MastHeight, 0.3f), Models.Steel);
        Shapes.Part(scene, "Head", lamp, Shape.Box, LampHead, new(1.6f, 0.6f, 0.6f), Shapes.Rgb(40, 40, 44));
        var glow = Shapes.Part(scene, "Glow", lamp, Shape.Box, LampFace, new(1.4f, 0.1f, 0.5f), Floodlight, unlit: true);
        lamp.Add(new Light { Color = Floodlight, Intensity = 2f, Range = 30f }).Enabled = false;
        lamp.Add(new LampGlow { glow = glow });

        var truck = level.Traffic(six ? "Ca1" : "Ca", "Untagged", VehicleKind.Truck, Shapes.Rgb(230, 120, 30), [.. CrewRound.Select(at => pad + at)], 5f,
            loop: true);
        truck.Add(new MinimapIcon { Color = Shapes.Rgb(250, 160, 60) });

        var marker = level.Beacon("LitPadMarker", pad, 8f, level.Root);
        level.Chevrons("ToTheLitPad", [start, pad], marker);
        level.Objective(marker, objective);
        level.Finish(helicopter);
        return helicopter;
    }
}
