/*
 * Builds one town and sets one of six missions in it. Build first lays what the missions have in
 * common: roads, market square, landmarks, dressing and grazing animals. It then asks DriveVariant
 * which mission is wanted, and each special case places its own vehicle, route and goal and
 * returns. A variant that matches no case falls through to the ramming chase at the end. The
 * positions are world coordinates on the ground plane, so the roads, routes and props agree only
 * while these fields are changed together.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;

namespace Wildway.Game.Scenes.Gameplay.Drive.Levels;

/// <summary>
/// Level 6, the getaway (under the root "Level1"): three getaway cars circle the blocks; ram each
/// of them four times in the SUV until it stops burning. Keep clear of the town's own traffic
/// (touching one ends the chase) and out of the market square. The town is seen at dusk.
/// </summary>
internal static class Level6
{
    /// <summary>
    /// The ring road's corners drawn in by 2.5 on both axes, so the loop runs beside the centre
    /// line: the road corner (-100, 100) becomes (-97.5, 102.5). The first corner is not repeated
    /// at the end, unlike in the road calls.
    /// </summary>
    private static readonly Vector3[] Block = [new(-97.5f, 0, 102.5f), new(97.5f, 0, 102.5f), new(97.5f, 0, 257.5f), new(-97.5f, 0, 257.5f)];
    /// <summary>
    /// Runs round in the opposite sense to Block. One lap is 2 x 275 + 2 x 445 = 1440 units.
    /// </summary>
    private static readonly Vector3[] OuterRing = [new(-222.5f, 0, 42.5f), new(-222.5f, 0, 317.5f), new(222.5f, 0, 317.5f), new(222.5f, 0, 42.5f)];

    /// <summary>
    /// The position in this list is the mission number that Build compares with, through the
    /// constants below and the bare 1 and 2. Reordering the titles without changing those would
    /// pair a title with another mission's set-up. It must also stay above Plan, since static
    /// fields are initialised in textual order and Plan reads it.
    /// </summary>
    public static readonly string[] Missions = ["The getaway", "Back to the garage", "The van bay", "The market stand", "The airlift", "The car wash"];

    private const int MarketStand = 3;
    private const int Airlift = 4;
    private const int CarWash = 5;

    /// <summary>The car wash over the blocks' south road, and the garage drop up the east side after it.</summary>
    private static readonly Vector3 CarWashBay = new(40, 0, 100);
    private static readonly Vector3 EastSideDrop = new(100, 0, 200);

    /// <summary>The airlift: the police pad by the south lane and the floodlit pad in the market square.</summary>
    private static readonly Vector3 PolicePad = new(-60, 0, 60);
    private static readonly Vector3 MarketPad = new(0, 0, 180);

    private static readonly Vector3 SuvStart = new(-60, 0, 100);

    // The blocks' ring road, the road in from the south and the outer ring's corners.
    private static readonly Vector3 BlockSouthWest = new(-100, 0, 100);
    private static readonly Vector3 BlockNorthWest = new(-100, 0, 260);
    private static readonly Vector3 SouthRoadFoot = new(0, 0, 20);
    private static readonly Vector3 SouthRoadHead = new(0, 0, 95);
    private static readonly Vector3 SouthJunction = new(0, 0, 100);
    private static readonly Vector3 OuterSouthWest = new(-220, 0, 40);
    private static readonly Vector3 OuterSouthEast = new(220, 0, 40);
    private static readonly Vector3 OuterNorthEast = new(220, 0, 320);
    private static readonly Vector3 OuterNorthWest = new(-220, 0, 320);
    private static readonly Vector3 MarketSquare = new(0, 0, 180);
    private static readonly Vector3 ClosingPlaza = new(30, 0, 60);
    private static readonly Vector3 WestPasture = new(-160, 0, 180);
    private static readonly Vector3 VanStart = new(0, 0, 25);
    private static readonly Vector3 VanBay = new(0, 0, 80);
    private static readonly Vector3 Garage = new(0, 0, 52);
    private static readonly Vector3 SouthEastCorner = new(100, 0, 100);
    private static readonly Vector3 NorthEastCorner = new(100, 0, 260);
    private static readonly Vector3 MarketKerb = new(20, 0, 262.5f);

    private const int Getaway = 0;

    /// <summary>
    /// The dictionary is keyed by mission number and has an entry for the getaway alone.
    /// </summary>
    public static readonly DriveLevelPlan Plan =
        new(Build, DriveLevelPlan.RouteTip, Missions, new Dictionary<int, string> { [Getaway] = DriveLevelPlan.ChaseTip });

    /// <summary>
    /// DriveVariant.Of(6) is asked again at each branch, so it has to give the same answer
    /// throughout one build; otherwise the pads kept clear early on might not match the mission set
    /// up later.
    /// </summary>
    public static void Build(DriveLevel level)
    {
        var scene = level.Scene;
        var town = level.Town;
        // The first corner is given again at the end to close the ring. The south road stops at z
        // = 95, just short of this ring's centre line at z = 100.
        town.Road(BlockSouthWest, SouthEastCorner, NorthEastCorner, BlockNorthWest, BlockSouthWest);
        town.Road(SouthRoadFoot, SouthRoadHead);
        town.Road(OuterSouthWest, OuterSouthEast, OuterNorthEast, OuterNorthWest, OuterSouthWest);
        town.Yard("MarketSquare", MarketSquare, new(60, 50), Shapes.Rgb(176, 150, 120));
        level.ClosingShot(ClosingPlaza, 200f, 6, 7);
        // The pads are reserved here, ahead of the airlift's own branch, because Dress runs in
        // between and the clearances have to be known before the town is filled in.
        if (DriveVariant.Of(6) == Airlift)
        {
            town.KeepClear(PolicePad, 16f);
            town.KeepClear(MarketPad, 24f);
        }
        Landmarks(level);
        town.Dress(18f, parkedShare: 0f);
        level.Grazers(WestPasture, 40);

        // The van and helicopter missions are settled before the SUV is created, so neither of
        // them gets one from here.
        if (DriveVariant.Of(6) == 2)
        {
            BayRun.Build(level, "Model_Cars_Van_Deliver", VehicleKind.Van, Shapes.Rgb(240, 240, 236), [VanStart, VanBay],
                "Drive the delivery van up the road and park it in the bay, all four wheels in");
            return;
        }
        if (DriveVariant.Of(6) == Airlift)
        {
            LitPad.Build(level, PolicePad, 0f, MarketPad, Shapes.Rgb(40, 60, 150), "Fly the police helicopter to the floodlit pad in the market square");
            return;
        }
        // Shared by the remaining missions, so the start position, the heading and the top speed
        // set below apply to the car wash, stand, garage and getaway alike.
        var suv = level.Drivable("Model_Cars_SUV", VehicleKind.Suv, SuvStart, 90f, Shapes.Rgb(30, 30, 34), parked: false, playerTint: true);
        suv.Get<VehicleController>()!.Drive.TopSpeed = 24f;
        if (DriveVariant.Of(6) == CarWash)
        {
            CarWashArch(level);
            // The second leg begins at CarWashBay, where the first ends, then goes east to the
            // corner and north up the east side, so moving the bay moves the arch and both legs
            // together.
            DropOff.Build(level, suv,
                ([SuvStart, CarWashBay], nameof(checkDistance.wait51), "Take the SUV through the car wash on the south road"),
                ([CarWashBay, SouthEastCorner, EastSideDrop], nameof(checkDistance.wait6), "Clean again: drop the SUV at the east side's garage"));
            return;
        }
        if (DriveVariant.Of(6) == MarketStand)
        {
            // The kerb lies at z = 262.5, 2.5 beyond the north road's centre line, and is reached
            // from the east corner, so the SUV arrives already heading west.
            ParkingStand.Build(level, suv, [SuvStart, SouthEastCorner, NorthEastCorner, MarketKerb], 270f, "STAND",
                "Drive round the blocks to the market's north side and park in the marked stand, facing west");
            return;
        }
        if (DriveVariant.Of(6) == 1)
        {
            // The SUV goes back into the police garage on the south lane: "Collider6" swaps it for the parked one.
            Shapes.Part(scene, "GarageRoof", level.Root, Shape.Box, Garage + new Vector3(0, 4.2f, 0), new Vector3(9f, 0.4f, 10f), Shapes.Rgb(90, 96, 110));
            // The walls stand at x = -4.4 and 4.4 and run along z, which leaves both ends open to
            // the south road that passes through at x = 0.
            foreach (float side in (float[])[-4.4f, 4.4f])
                Shapes.Part(scene, "GarageWall", level.Root, Shape.Box, Garage + new Vector3(side, 2.1f, 0), new Vector3(0.3f, 4.2f, 10f),
                    Shapes.Rgb(150, 156, 170));
            level.Cars[5] = suv;
            // The row swaps the SUV for the parked one, which, appearing on the checkpoint, starts the closing shot.
            var parked = level.ParkedBody("SuvInTheGarage", VehicleKind.Suv, Garage, 0f, Shapes.Rgb(30, 30, 34));
            // Hidden from the start, because its appearance is what sets off the closing shot;
            // leaving it active would show a second SUV in the garage before the player arrives.
            parked.SetActive(false);
            level.Cars[6] = parked;
            var bay = level.StopMarker(9, Garage);
            Errand.Build(level, suv, [SuvStart, SouthJunction, Garage], "Collider6", "Bring the SUV back to the police garage", checkpoint: true,
                closer: parked, endMarker: bay);
            return;
        }

        Ramming.Build(level, suv, Block, 230f, "Ram the getaway cars - avoid traffic and the square");

        // The first pass makes a green van at offset 0 and the second an orange bus at offset 560,
        // so they do not start together on the outer ring.
        for (int k = 0; k < 2; k++)
        {
            var civilian = level.Traffic("Civilian" + k, "TrafficCar", k == 0 ? VehicleKind.Van : VehicleKind.Bus,
                k == 0 ? Shapes.Rgb(60, 140, 80) : Shapes.Rgb(230, 170, 30),
                Patrol.LoopFrom(OuterRing, k * 560f), 8f, loop: true);
            civilian.Add(new MinimapIcon { Color = Shapes.Rgb(200, 200, 200) });
        }
        // Build adds these components and the square's zone on the getaway path only. The airlift,
        // whose target pad is at the centre of this same square, has returned by now. The zone is
        // 4 smaller than the paved yard in x and z, 56 by 46 against 60 by 50.
        suv.Add<gameoverTrigger>();
        level.Zone("MarketSquareBounds", "road", MarketSquare, new(56, 3, 46));
        suv.Add<gameover>();
        MarketStalls(level);
        level.Finish(suv);
    }

    /// <summary>The blocks at dusk, their windows lighting up: a park west of the square, a church south-east of it, a filling station across the
    /// north street.</summary>
    private static void Landmarks(DriveLevel level)
    {
        var town = level.Town;
        var roadside = new Roadside(level.Scene, level.Root);
        (Vector3 At, float Clear)[] places = [(new(-62, 0, 180), 18f), (new(60, 0, 138), 16f), (new(40, 0, 282), 16f)];
        // Each place is reserved with its own clearance before Build calls Dress, so Landmarks has
        // to stay ahead of that call. The places are picked by index below, so their order in the
        // array matters.
        foreach (var (at, clear) in places) town.KeepClear(at, clear);
        roadside.Park(places[0].At, 16f);
        roadside.Church(places[1].At, 0f);
        roadside.FillingStation(places[2].At, 180f);
        level.Hour(DriveHour.Dusk);
    }

    /// <summary>The car wash's arch over the road, its brushes either side.</summary>
    private static void CarWashArch(DriveLevel level)
    {
        var scene = level.Scene;
        // The quarter turn sets the arch across the south road, which runs along x here: the
        // pillars' sideways offsets end up on either side of the road and the arch's depth of 6
        // lies along it.
        var arch = level.Group("CarWash", CarWashBay, 90f);
        Shapes.Part(scene, "Roof", arch, Shape.Box, new Vector3(0, 4.6f, 0), new Vector3(9f, 0.4f, 6f), Shapes.Rgb(60, 120, 200));
        foreach (float side in (float[])[-4.3f, 4.3f])
        {
            Shapes.Part(scene, "Pillar", arch, Shape.Box, new Vector3(side, 2.3f, 0), new Vector3(0.4f, 4.6f, 6f), Shapes.Rgb(230, 230, 236));
            Shapes.Part(scene, "Brush", arch, Shape.Cylinder, new Vector3(side * 0.8f, 1.6f, 0), new Vector3(0.8f, 3f, 0.8f), Shapes.Rgb(40, 90, 220));
        }
    }

    private static void MarketStalls(DriveLevel level)
    {
        var scene = level.Scene;
        // The fixed seed gives the stalls the same slight turns on every build, each from -10 up
        // to just under 10 degrees.
        var random = new Random(66);
        Color[] awnings = [Shapes.Rgb(220, 60, 60), Shapes.Rgb(60, 120, 220), Shapes.Rgb(240, 200, 60), Shapes.Rgb(60, 170, 90)];
        for (int index = 0; index < 10; index++)
        {
            // Two rows of five: the remainder picks the column and the integer division the row.
            // Index 7 gives column 2 and row 1, so x = 0 and z = 190, with the fourth awning
            // colour since 7 % 4 = 3. The rows, at z = 168 and 190, both fall inside the square's
            // zone.
            var at = new Vector3(-22 + (index % 5) * 11, 0, 168 + (index / 5) * 22);
            var stall = level.Group("MarketStall", at, (float)random.NextDouble() * 20f - 10f);
            Shapes.Part(scene, "Table", stall, Shape.Box, new Vector3(0, 0.5f, 0), new Vector3(3, 1, 1.6f), Shapes.Rgb(150, 110, 70));
            Shapes.Part(scene, "Awning", stall, Shape.Box, new Vector3(0, 2.4f, 0), new Vector3(3.4f, 0.15f, 2.2f), awnings[index % awnings.Length]);
            Shapes.Part(scene, "Pole", stall, Shape.Cylinder, new Vector3(-1.5f, 1.2f, 0), new Vector3(0.1f, 2.4f, 0.1f), Models.Steel);
            Shapes.Part(scene, "Pole", stall, Shape.Cylinder, new Vector3(1.5f, 1.2f, 0), new Vector3(0.1f, 2.4f, 0.1f), Models.Steel);
        }
    }
}
