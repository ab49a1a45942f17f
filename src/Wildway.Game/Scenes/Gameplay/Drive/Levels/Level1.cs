using System.Numerics;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 1, the first shift: drive your own car to the bus depot ("Collider1" hands you the bus,
/// C0 to C3), then take the bus across town to the terminal ("Collider12" completes the level).
/// </summary>
internal static class Level1
{
    public static void Build(DriveLevel level)
    {
        var town = level.Town;
        town.Road(new(0, 0, -40), new(0, 0, 120), new(90, 0, 120), new(90, 0, 205));
        town.Yard("DepotYard", new(95, 0, 230), new(60, 50));
        town.Road(new(120, 0, 232), new(230, 0, 232), new(230, 0, 370));
        town.Yard("TerminalYard", new(230, 0, 385), new(40, 34));
        town.Dress();
        town.Woods(new(150, 0, 60), 60, 40);
        level.Grazers(new(150, 0, 60), 55);

        var car = level.Drivable("Model_Cars_Sedan", VehicleKind.Sedan, new(0, 0, -10), 0f, Shapes.Rgb(200, 60, 50), parked: false, playerTint: true);
        level.Cars[0] = car;
        level.Cars[1] = level.Parked("OwnCarParked", VehicleKind.Sedan, new(78, 0, 224), 180f, Shapes.Rgb(200, 60, 50));
        level.Cars[1]!.SetActive(false);
        level.Cars[2] = level.Parked("BusWaiting", VehicleKind.Bus, new(104, 0, 232), 90f, Shapes.Rgb(230, 170, 30));
        var bus = level.Drivable("Model_Bus", VehicleKind.Bus, new(104, 0, 232), 90f, Shapes.Rgb(230, 170, 30));
        bus.SetActive(false);
        level.Cars[3] = bus;
        level.Cars[4] = level.Parked("BusAtTerminal", VehicleKind.Bus, new(230, 0, 384), 0f, Shapes.Rgb(230, 170, 30));
        level.Cars[4]!.SetActive(false);
        level.CarriesCheckpoints(car);
        level.CarriesCheckpoints(bus);

        level.MissionTrigger("Collider1", new(90, 0, 208), new(12, 4, 3));
        level.MissionTrigger("Collider12", new(230, 0, 372), new(12, 4, 3));
        var depot = level.StopMarker(0, new(90, 0, 210), active: true);
        var terminal = level.StopMarker(1, new(230, 0, 374));
        level.Guide(0, [new(0, 0, -4), new(0, 0, 118)], active: true);
        level.Guide(1, [new(2, 0, 120), new(88, 0, 120), new(90, 0, 204)], active: true);
        level.Guide(2, [new(120, 0, 232), new(228, 0, 232)]);
        level.Guide(3, [new(230, 0, 234), new(230, 0, 368)]);

        level.Objective(terminal, "Take the bus to the terminal");
        level.Objective(depot, "Drive to the bus depot and take your bus");
        level.Leg(terminal, LegKind.Drive, [new(126, 0, 232), new(230, 0, 232), new(230, 0, 380)]);
        level.Leg(depot, LegKind.Drive, [new(0, 0, 120), new(90, 0, 120), new(90, 0, 214)]);
        level.ClosingShot(new(244, 0, 392), 200f, 1);
        level.Finish(car);
    }
}
