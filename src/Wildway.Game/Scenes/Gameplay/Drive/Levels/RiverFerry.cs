using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 8's river ferry, in "Level81" over the grounds of <see cref="CargoFlight"/>: the plane is
/// grounded, so the cargo goes by road and river. The van (C15) takes it from the loading dock to the
/// airfield's freight stand ("Collider4" hands over to the freight truck C17, which is C16 too), the
/// truck down to the ferry quay ("Collider41" parks it and casts off the ferry C39), the ferry up the
/// river to the far berth ("Collider42" moors it, C40, and hands over to the market car C41), and the
/// car into the village to the market, whose gate ("Collider43", C25 being the car) ends the game.
/// The cargo badge (K2) shows the road, then the river.
/// </summary>
internal static class RiverFerry
{
    private static readonly Vector3 Dock = CargoFlight.Dock;
    private static readonly Vector3 AirfieldRoad = new(-170, 0, 250);
    private static readonly Vector3 FreightStand = new(-232, 0, 250);
    private static readonly Vector3 TruckPost = new(-252, 0, 234);
    private static readonly Vector3 SouthRoad = new(-252, 0, 200);
    private static readonly Vector3 QuayCorner = new(-252, 0, 120);
    private static readonly Vector3 QuayRoad = new(-340, 0, 120);
    private static readonly Vector3 NearQuay = new(-424, 0, 120);
    private static readonly Vector3 FerryBerth = new(-440, 0, 120);
    private static readonly Vector3 MidRiver = new(-449, 0, 140);
    private static readonly Vector3 FarBerth = new(-452, 0, 192);
    private static readonly Vector3 FarQuay = new(-476, 0, 192);
    private static readonly Vector3 FarQuayRoad = new(-560, 0, 192);
    private static readonly Vector3 VillageGate = new(-640, 0, 218);
    private static readonly Vector3 MarketStreet = new(-662, 0, 190);
    private static readonly Vector3 MarketGate = new(-662, 0, 150);

    /// <summary>Where the ferry's row sets it, relative to the berth's base: the base stands that far back from the berth.</summary>
    private static readonly Vector3 CastOffPlace = new(-3501f, -78.15f, -750f);

    /// <summary>Headings: west along the airfield road and the quays, south down the truck's road, north up the river.</summary>
    private const float West = 270f;
    private const float South = 180f;
    private const float North = 0f;

    private static readonly Color VanWhite = Shapes.Rgb(240, 240, 236);
    private static readonly Color FreightRed = Shapes.Rgb(200, 60, 40);
    private static readonly Color FerryBlue = Shapes.Rgb(40, 80, 140);
    private static readonly Color CarGreen = Shapes.Rgb(70, 150, 90);

    public static void Build(DriveLevel level, GameObject stage)
    {
        var scene = level.Scene;
        var airfield = CargoFlight.Grounds(scene, stage);
        Roads(scene, stage, airfield);

        var van = level.Drivable("Model_Cars_Van_Deliver", VehicleKind.Van, Dock, West, VanWhite, parked: false, playerTint: true);
        level.Cars[15] = van;
        var truck = level.Drivable("FreightTruck", VehicleKind.Truck, TruckPost, South, FreightRed, parked: false);
        truck.SetActive(false);
        level.Cars[16] = truck;
        level.Cars[17] = truck;
        level.Cars[38] = level.Parked("FerryMoored", VehicleKind.Boat, FerryBerth, West, FerryBlue);
        var berth = level.Group("FerryBerthBase", FerryBerth - CastOffPlace);
        var ferry = level.Drivable("RiverFerry", VehicleKind.Boat, Vector3.Zero, 0f, FerryBlue, berth);
        ferry.SetActive(false);
        level.Cars[39] = ferry;
        level.Cars[40] = Moored(level);
        var car = level.Drivable("MarketCar", VehicleKind.Sedan, FarQuay, West, CarGreen, parked: false);
        car.SetActive(false);
        level.Cars[41] = car;
        level.Cars[25] = car;
        foreach (var vehicle in (GameObject[])[van, truck, ferry, car]) level.CarriesCheckpoints(vehicle);
        level.Controls[2] = CargoBadge(level);
        level.ShipsPicture = "ferry";

        level.MissionTrigger("Collider4", FreightStand, new(3, 4, 12));
        level.MissionTrigger("Collider41", NearQuay, new(3, 4, 12));
        level.MissionTrigger("Collider42", FarBerth, new(14, 4, 4));
        level.MissionTrigger("Collider43", MarketGate, new(12, 4, 3));
        var toStand = level.StopMarker(6, FreightStand, active: true);
        var toQuay = level.StopMarker(7, NearQuay);
        var toBerth = level.StopMarker(18, FarBerth, radius: 5f);
        var toMarket = level.StopMarker(19, MarketGate);
        level.Stops[11] = MapMark(level, "MarketMark", CargoFlight.Market, true);
        level.Guide(9, [Dock, AirfieldRoad, FreightStand], active: true);
        level.Arrows[10] = MapMark(level, "FreightStandMark", FreightStand, true);
        level.Guide(11, [TruckPost, SouthRoad, QuayCorner]);
        level.Guide(12, [QuayCorner, QuayRoad, NearQuay]);
        level.Guide(33, [FerryBerth, MidRiver, FarBerth]);
        level.Arrows[34] = MapMark(level, "FarBerthMark", FarBerth, false);
        level.Guide(35, [FarQuay, FarQuayRoad, VillageGate]);
        level.Guide(36, [VillageGate, MarketStreet, MarketGate]);

        level.Objective(toMarket, "Drive the cargo into the village and through the market gate");
        level.Objective(toBerth, "Take the ferry up the river to the far berth");
        level.Objective(toQuay, "Drive the freight truck down to the ferry quay");
        level.Objective(toStand, "The plane is grounded: take the van to the airfield's freight stand");
        level.Finish(van);
    }

    /// <summary>The truck's road to the quay and the market car's road to the village, whose kerbs stop at the airfield's far apron.</summary>
    private static void Roads(Scene scene, GameObject stage, Town airfield)
    {
        var roads = new Town(scene, Shapes.Group(scene, "FerryRoads", stage, Vector3.Zero), 838);
        roads.KerbsStopAt(airfield);
        roads.Road(TruckPost, QuayCorner, NearQuay);
        roads.Road(FarQuay, FarQuayRoad, VillageGate, CargoFlight.FarApron);
    }

    /// <summary>The ferry tied up at the far berth, where the row leaves it.</summary>
    private static GameObject Moored(DriveLevel level)
    {
        var moored = level.Parked("FerryAtTheFarBerth", VehicleKind.Boat, FarBerth, North, FerryBlue);
        moored.SetActive(false);
        return moored;
    }

    /// <summary>A place's mark on the minimap alone, its icon on or off until a row shows it.</summary>
    private static GameObject MapMark(DriveLevel level, string name, Vector3 at, bool shown)
    {
        var mark = level.Group(name, at);
        mark.Add(new MinimapIcon { Color = DriveLevel.StopGold }).Enabled = shown;
        return mark;
    }

    /// <summary>K2: the cargo badge beside the map, the way the cargo goes: by road, then by river.</summary>
    private static GameObject CargoBadge(DriveLevel level)
    {
        var scene = level.Scene;
        var plate = Overlay.Image(scene, "CargoBadgePlate", level.Hud.Canvas, new Vector2(-7.5f, 1.55f), new Vector2(0.9f, 0.8f), Overlay.PanelColor, 0.4f);
        var badge = Overlay.Image(scene, "CargoBadge", plate, Vector2.Zero, new Vector2(0.7f, 0.7f), Color.White, 0.2f);
        badge.Get<UiImage>()!.Sprite = "cars";
        return badge;
    }
}
