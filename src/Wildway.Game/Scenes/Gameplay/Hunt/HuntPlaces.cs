/*
 * Holds the fixed settings of the eight hunting rides and picks one by level number. The table is
 * built once, when the class is first used, and Of returns the same shared HuntPlace instance on
 * each call for a level. A row's position is its level: level 1 reads index 0, level 8 reads index
 * 7, and 0 or 9 falls back to index 0. The last argument of each row is a Landmarks method stored
 * as a delegate, so nothing is placed in a scene until a caller invokes it with a LandmarkSite.
 */
using System.Numerics;
using Wildway.Engine;

namespace Wildway.Game.Scenes.Gameplay.Hunt;

/// <summary>The eight hunting places, one per level: each its own time of day, weather, ground, ride and landmarks.</summary>
internal static class HuntPlaces
{
    /// <summary>
    /// Passes straight through to Shapes.Rgb, to keep the dense rows below short.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => Shapes.Rgb(r, g, b);

    /// <summary>
    /// Rows are positional, so swapping two colours still compiles: the first group is PlaceLight
    /// (sky, fog, sun angles, sun colour, intensity, sky light, ground light), the second
    /// PlaceGround (plain, tufts, track, hills, horizon, caps, water). Caps are set just for the
    /// Peaks rows, and only the dry riverbed has null water; the river forest must keep a water
    /// colour because Landmarks.River unwraps it. Repeating a tree kind raises its share of the
    /// array, as with three acacias to one baobab. Fog is written as one over a number, so 1/150 is
    /// four times as dense as 1/600.
    /// </summary>
    private static readonly HuntPlace[] Places =
    [
        new("Dawn savanna",
            new(Rgb(246, 196, 150), 1f / 520f, new Vector3(26f, 75f, 0f), Rgb(255, 214, 170), 1.0f, Rgb(196, 170, 170), Rgb(150, 118, 86)),
            new(Rgb(184, 172, 100), Rgb(200, 180, 100), Rgb(168, 116, 74), Rgb(140, 130, 86), Rgb(168, 136, 128), null, Rgb(90, 110, 140)),
            [TreeKind.Acacia, TreeKind.Acacia, TreeKind.Acacia, TreeKind.Baobab], 0.45f, Horizon.Downs, 8, Rgb(255, 214, 190), Weather.Clear,
            new(8f, 46f, 0.4f, 0.05f), Landmarks.Savanna),
        new("River forest",
            new(Rgb(150, 196, 220), 1f / 420f, new Vector3(58f, -20f, 0f), Rgb(255, 250, 236), 1.1f, Rgb(120, 150, 140), Rgb(60, 80, 50)),
            new(Rgb(74, 128, 58), Rgb(90, 150, 60), Rgb(120, 92, 60), Rgb(60, 100, 56), Rgb(90, 120, 110), Rgb(220, 232, 236), Rgb(50, 100, 130)),
            [TreeKind.Round, TreeKind.Round, TreeKind.Pine, TreeKind.Pine, TreeKind.Round], 0.85f, Horizon.Peaks, 10, Rgb(250, 252, 255), Weather.Clear,
            new(12f, 40f, 2.6f, -0.08f), Landmarks.River),
        new("Dusk plain",
            new(Rgb(226, 140, 104), 1f / 480f, new Vector3(20f, -100f, 0f), Rgb(255, 156, 104), 0.9f, Rgb(170, 126, 150), Rgb(120, 86, 68)),
            new(Rgb(146, 136, 78), Rgb(150, 130, 70), Rgb(130, 90, 60), Rgb(96, 86, 70), Rgb(110, 80, 110), null, Rgb(120, 90, 120)),
            [TreeKind.Acacia, TreeKind.Dead, TreeKind.Round], 0.3f, Horizon.Downs, 6, Rgb(250, 160, 150), Weather.Clear,
            new(6f, 64f, 1.1f, 0.12f), Landmarks.Farmstead),
        new("Highland snow",
            new(Rgb(200, 214, 228), 1f / 380f, new Vector3(30f, 20f, 0f), Rgb(236, 242, 255), 0.85f, Rgb(150, 162, 186), Rgb(130, 136, 150)),
            new(Rgb(218, 224, 234), Rgb(180, 190, 170), Rgb(150, 140, 130), Rgb(214, 220, 230), Rgb(150, 160, 180), Rgb(250, 252, 255), Rgb(190, 220, 236)),
            [TreeKind.SnowPine, TreeKind.SnowPine, TreeKind.SnowPine, TreeKind.Dead], 0.7f, Horizon.Peaks, 14, Rgb(236, 238, 244), Weather.Snow,
            new(14f, 36f, 3.7f, 0f), Landmarks.Highland),
        new("Dry riverbed",
            new(Rgb(236, 214, 170), 1f / 600f, new Vector3(50f, 40f, 0f), Rgb(255, 236, 200), 0.95f, Rgb(150, 136, 112), Rgb(120, 90, 64)),
            new(Rgb(192, 156, 108), Rgb(160, 140, 84), Rgb(214, 190, 146), Rgb(190, 140, 96), Rgb(186, 104, 70), null, null),
            [TreeKind.Dead, TreeKind.Dead, TreeKind.Acacia], 0.25f, Horizon.Mesas, 3, Rgb(255, 246, 230), Weather.Clear,
            new(10f, 52f, 5.2f, -0.1f), Landmarks.Riverbed),
        new("Misty valley",
            new(Rgb(176, 186, 190), 1f / 150f, new Vector3(40f, -60f, 0f), Rgb(210, 216, 220), 0.7f, Rgb(150, 160, 166), Rgb(80, 90, 84)),
            new(Rgb(70, 104, 70), Rgb(100, 130, 80), Rgb(106, 92, 74), Rgb(70, 96, 76), Rgb(110, 120, 126), Rgb(200, 206, 210), Rgb(120, 140, 150)),
            [TreeKind.Pine, TreeKind.Pine, TreeKind.Pine, TreeKind.Round], 0.8f, Horizon.Peaks, 4, Rgb(230, 232, 234), Weather.Clear,
            new(9f, 30f, 0.9f, 0.07f), Landmarks.Ruins),
        new("Golden evening",
            new(Rgb(250, 206, 128), 1f / 560f, new Vector3(24f, -140f, 0f), Rgb(255, 204, 120), 1.05f, Rgb(200, 168, 126), Rgb(140, 106, 62)),
            new(Rgb(186, 164, 78), Rgb(214, 184, 90), Rgb(160, 112, 66), Rgb(150, 130, 70), Rgb(170, 130, 100), null, Rgb(160, 130, 110)),
            [TreeKind.Round, TreeKind.Acacia, TreeKind.Round], 0.4f, Horizon.Downs, 9, Rgb(255, 220, 170), Weather.Clear,
            new(13f, 58f, 4.4f, 0.16f), Landmarks.Reserve),
        new("Storm",
            new(Rgb(82, 90, 104), 1f / 300f, new Vector3(55f, 10f, 0f), Rgb(170, 180, 200), 0.55f, Rgb(100, 108, 124), Rgb(50, 56, 54)),
            new(Rgb(64, 98, 62), Rgb(80, 110, 70), Rgb(96, 72, 52), Rgb(56, 80, 60), Rgb(72, 78, 92), Rgb(170, 176, 186), Rgb(60, 76, 90)),
            [TreeKind.Bent, TreeKind.Bent, TreeKind.Pine, TreeKind.Dead], 0.6f, Horizon.Peaks, 18, Rgb(90, 96, 108), Weather.Rain,
            new(11f, 44f, 2.0f, -0.14f), Landmarks.Storm),
    ];

    /// <summary>The place of hunting level <paramref name="level"/> (1 to 8); any other level rides the first.</summary>
    public static HuntPlace Of(int level) => Places[level is >= 1 and <= 8 ? level - 1 : 0];
}
