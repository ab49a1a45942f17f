/*
 * Builds the scenery that marks out each hunting place from primitive shapes, one method per
 * place, reached through the delegate in that place's HuntPlace. Each method asks its LandmarkSite
 * for groups beside the ride, then adds parts in the group's own frame: local +Z points at the
 * ride, local X runs along it, and a positive reach means the left side. Part positions are
 * centres, so a piece standing on the ground sits at half its height. Long strips use Band, which
 * follows the winding path. Random tints and offsets come from the site's one Random, so adding a
 * draw shifts the later ones.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Game.Ambient;

namespace Wildway.Game.Scenes.Gameplay.Hunt;

/// <summary>What stands out in each hunting place, set beside its ride where the eye goes between shots.</summary>
internal static class Landmarks
{
    /// <summary>
    /// The tints here are shared between places, so changing Timber recolours the footbridge, farm
    /// fence, cabin logs, watchtower and storm fence together.
    /// </summary>
    private static readonly Color Timber = Shapes.Rgb(120, 84, 52);
    private static readonly Color DarkTimber = Shapes.Rgb(84, 58, 36);
    /// <summary>
    /// The cairn, columns and wall blocks pass this through Shapes.Vary for a tint of their own;
    /// the chimney, lintels and fallen column use it as it is.
    /// </summary>
    private static readonly Color Stone = Shapes.Rgb(150, 146, 136);
    private static readonly Color Iron = Shapes.Rgb(70, 72, 76);
    private static readonly Color Bone = Shapes.Rgb(232, 224, 204);

    /// <summary>A giant baobab and a granite kopje.</summary>
    public static void Savanna(LandmarkSite site)
    {
        var baobab = site.Beside("Baobab", 110f, 42f);
        site.Part("BaobabTrunk", baobab, Shape.Cylinder, new Vector3(0f, 5f, 0f), new Vector3(4.2f, 10f, 4.2f), Shapes.Rgb(150, 128, 110));
        // Wider than the 4.2 trunk and centred below its own radius of 3, so it bulges the lower
        // trunk and dips 0.4 into the ground.
        site.Part("BaobabSwell", baobab, Shape.Sphere, new Vector3(0f, 2.6f, 0f), new Vector3(6f, 6f, 6f), Shapes.Rgb(144, 122, 104));
        for (int branch = 0; branch < 5; branch++)
        {
            // Five branches at 72 degrees close the full circle, so a different count needs a
            // different step.
            float angle = branch * 72f;
            // Unit vector for the same yaw the branch is turned by below; the two must use one
            // angle, or a branch would lean away from its own leaves.
            var direction = new Vector3(MathF.Sin(angle * MathF.PI / 180f), 0f, MathF.Cos(angle * MathF.PI / 180f));
            // The 35 degree pitch tips the branch's top outward, towards the leaves set further
            // out at 2.8.
            site.Part("BaobabBranch", baobab, Shape.Cylinder, direction * 1.6f + new Vector3(0f, 11f, 0f), new Vector3(0.6f, 3.4f, 0.6f),
                Shapes.Rgb(140, 118, 100), new Vector3(35f, angle, 0f));
            site.Part("BaobabLeaves", baobab, Shape.Sphere, direction * 2.8f + new Vector3(0f, 12.6f, 0f), new Vector3(3.2f, 1.6f, 3.2f),
                Shapes.Rgb(96, 120, 58));
        }
        var kopje = site.Beside("Kopje", 230f, -46f);
        for (int rock = 0; rock < 6; rock++)
        {
            // Cycles through 3, 5.2 and 7.4, so rocks 0 and 3 match in size.
            float size = 3f + rock % 3 * 2.2f;
            // Centring at 0.35 of the height, not half, buries 15 percent of each rock. Rock 2 is
            // lifted by 3 to sit on top of the heap: 7.4 * 0.35 + 3 puts its centre at 5.59.
            site.Part("KopjeRock", kopje, Shape.Sphere, new Vector3(rock * 3.1f - 8f, size * 0.35f + (rock == 2 ? 3f : 0f), rock % 2 * 3f),
                new Vector3(size * 1.3f, size, size), Shapes.Vary(Shapes.Rgb(170, 140, 116), site.Random, 0.05f), new Vector3(0f, rock * 40f, 0f));
        }
    }

    /// <summary>A river along the ride's left, with its sand banks, reeds and a footbridge.</summary>
    public static void River(LandmarkSite site)
    {
        // Five units wider than the water laid over it, which leaves 2.5 of sand showing on each
        // side.
        site.Band("RiverBank", 20f, RidePath.FullLength, 36f, 15f, 0.05f, Shapes.Rgb(190, 170, 120));
        // Throws if the place has no water colour, so this method suits only a place that sets
        // one. Its top at 0.1 must stay above the bank's 0.05 or the sand would cover it.
        site.Band("River", 20f, RidePath.FullLength, 36f, 10f, 0.1f, site.Place.Ground.Water!.Value, water: true);
        // A brook off the river fords the ride where the third animal paces, so the jeep and the animal splash through it.
        float ford = HuntContent.AnimalAlong(2);
        // The brook runs along this sideways direction, square to the ride at the ford.
        var across = site.Path.LeftAt(ford);
        // With a length of 78 and its centre 2 to the right, the brook reaches 37 to the left,
        // just past the river's middle at 36, and 41 to the right.
        var brook = site.Path.At(ford) + across * -2f;
        float yaw = MathF.Atan2(across.X, across.Z) * 180f / MathF.PI;
        // Placed in path coordinates directly under the root, as Band does. Its top at 0.06 clears
        // the river bank's 0.05, so the two sand surfaces do not coincide where they cross.
        site.Part("FordBank", site.Root, Shape.Box, brook + new Vector3(0f, 0.03f, 0f), new Vector3(13f, 0.06f, 78f), Shapes.Rgb(190, 170, 120),
            new Vector3(0f, yaw, 0f));
        // The top at 0.09 lies between the ford's sand at 0.06 and the river at 0.1, which keeps
        // the overlapping surfaces at separate heights.
        site.Part("Ford", site.Root, Shape.Box, brook + new Vector3(0f, 0.045f, 0f), new Vector3(9f, 0.09f, 78f), site.Place.Ground.Water!.Value,
            new Vector3(0f, yaw, 0f)).Add<WaterSurface>();
        var bridge = site.Beside("Footbridge", 170f, 36f);
        // The quarter turn lays the 16 length along local X, to match the rails, which are already
        // 16 long in X.
        site.Part("BridgeDeck", bridge, Shape.Box, new Vector3(0f, 0.9f, 0f), new Vector3(2.2f, 0.2f, 16f), Timber, new Vector3(0f, 90f, 0f));
        for (int side = -1; side <= 1; side += 2)
            site.Part("BridgeRail", bridge, Shape.Box, new Vector3(0f, 1.8f, side * 1.0f), new Vector3(16f, 0.12f, 0.12f), DarkTimber);
        // Posts stand at -7.5, -2.5, 2.5 and 7.5, centred under the deck.
        for (int post = 0; post < 4; post++)
            site.Part("BridgePost", bridge, Shape.Cylinder, new Vector3(post * 5f - 7.5f, 0.9f, 0f), new Vector3(0.3f, 1.8f, 2.4f), DarkTimber);
        for (float along = 30f; along < RidePath.FullLength; along += 9f)
        {
            // The offset of 30 to 32 straddles the near edge of the water, at 36 - 5 = 31, so some
            // clumps stand on sand and some in the shallows.
            var reeds = site.Beside("Reeds", along, 30f + (float)site.Random.NextDouble() * 2f);
            for (int reed = 0; reed < 3; reed++)
                site.Part("Reed", reeds, Shape.Cylinder, new Vector3(reed * 0.5f, 0.9f, reed % 2 * 0.4f), new Vector3(0.08f, 1.8f, 0.08f),
                    Shapes.Rgb(110, 130, 60), new Vector3(reed * 6f - 6f, 0f, 0f));
        }
    }

    /// <summary>A farm windmill turning over its tank, and a fence line.</summary>
    public static void Farmstead(LandmarkSite site)
    {
        var mill = site.Beside("Windmill", 140f, -40f);
        for (int leg = 0; leg < 4; leg++)
        {
            // The leg number's low bit picks the side in X and its high bit the side in Z, giving
            // the four corners.
            float x = leg % 2 == 0 ? -1.4f : 1.4f;
            float z = leg < 2 ? -1.4f : 1.4f;
            // Each leg is placed by its middle, 0.84 out from the axis, and tilted 5.6 degrees
            // inward on both axes, so the feet spread to about 1.34 and the tops close in to about
            // 0.34.
            site.Part("MillLeg", mill, Shape.Box, new Vector3(x * 0.6f, 5f, z * 0.6f), new Vector3(0.14f, 10.2f, 0.14f), Iron,
                new Vector3(z * -4f, 0f, x * 4f));
        }
        // A group at the hub, so that RotateScript acts on all the blades through their parent.
        var wheel = Shapes.Group(site.Scene, "MillWheel", mill, new Vector3(0f, 10.4f, 0.4f));
        wheel.Add<RotateScript>();
        // Each blade is centred on the hub and spans the whole wheel, so eight steps of 22.5
        // degrees cover half a turn and show sixteen spokes.
        for (int blade = 0; blade < 8; blade++)
            site.Part("MillBlade", wheel, Shape.Box, Vector3.Zero, new Vector3(0.5f, 5f, 0.04f), Shapes.Rgb(200, 200, 196), new Vector3(0f, 0f, blade * 22.5f));
        site.Part("MillVane", mill, Shape.Box, new Vector3(0f, 10.4f, -1.6f), new Vector3(0.05f, 1.2f, 2.4f), Shapes.Rgb(170, 40, 30));
        site.Part("Tank", mill, Shape.Cylinder, new Vector3(4.5f, 1.1f, 0f), new Vector3(4f, 2.2f, 4f), Shapes.Rgb(150, 156, 160));
        for (int post = 0; post < 14; post++)
        {
            // The spacing of 8 equals the rail length below, so change both together. Each post
            // has its own group, which lets the fence follow the ride's bends.
            var fence = site.Beside("FencePost", 40f + post * 8f, 26f);
            site.Part("Post", fence, Shape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.16f, 1.4f, 0.16f), DarkTimber);
            site.Part("Rail", fence, Shape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(8f, 0.08f, 0.06f), Timber, new Vector3(0f, 90f, 0f));
        }
        for (int mound = 0; mound < 5; mound++)
        {
            // Alternates sides: right at 60, 160 and 260, left at 110 and 210, where 32 keeps the
            // mounds beyond the fence line at 26.
            var termites = site.Beside("TermiteMound", 60f + mound * 50f, mound % 2 == 0 ? -30f : 32f);
            site.Part("Mound", termites, Shape.Cone, new Vector3(0f, 1.4f, 0f), new Vector3(1.6f, 2.8f, 1.6f), Shapes.Rgb(150, 100, 66));
        }
    }

    /// <summary>A log cabin with a smoking chimney under its snowy roof, and a cairn on the rise.</summary>
    public static void Highland(LandmarkSite site)
    {
        var cabin = site.Beside("Cabin", 160f, 40f);
        site.Part("CabinWalls", cabin, Shape.Box, new Vector3(0f, 1.6f, 0f), new Vector3(7f, 3.2f, 5f), DarkTimber);
        // Cylinders stand along Y, so the 90 degree roll lays them flat across the front wall,
        // whose face is at z 2.5.
        for (int log = 0; log < 5; log++)
            site.Part("CabinLog", cabin, Shape.Cylinder, new Vector3(0f, 0.3f + log * 0.64f, 2.52f), new Vector3(0.3f, 7.2f, 0.3f), Timber,
                new Vector3(0f, 0f, 90f));
        site.Part("CabinRoof", cabin, Shape.Box, new Vector3(0f, 3.9f, 1.3f), new Vector3(7.8f, 0.3f, 3.4f), Shapes.Rgb(244, 246, 250),
            new Vector3(-32f, 0f, 0f));
        site.Part("CabinRoofBack", cabin, Shape.Box, new Vector3(0f, 3.9f, -1.3f), new Vector3(7.8f, 0.3f, 3.4f), Shapes.Rgb(244, 246, 250),
            new Vector3(32f, 0f, 0f));
        site.Part("Chimney", cabin, Shape.Box, new Vector3(2.4f, 4.6f, -0.8f), new Vector3(0.8f, 2f, 0.8f), Stone);
        // Unlit, so the window keeps its warm colour whatever the light of the place.
        site.Part("Window", cabin, Shape.Box, new Vector3(-1.6f, 1.8f, 2.56f), new Vector3(1.1f, 0.9f, 0.05f), Shapes.Rgb(255, 210, 120), unlit: true);
        site.Part("Door", cabin, Shape.Box, new Vector3(1.2f, 1.1f, 2.56f), new Vector3(1f, 2.1f, 0.05f), Shapes.Rgb(70, 46, 30));
        // Puffs start just above the chimney's top at 5.6, then grow and drift along X as they
        // rise: 1, 1.5 and 2 wide.
        for (int puff = 0; puff < 3; puff++)
            site.Part("Smoke", cabin, Shape.Sphere, new Vector3(2.4f + puff * 0.5f, 6.2f + puff * 1.2f, -0.8f),
                new Vector3(1f + puff * 0.5f, 0.8f + puff * 0.4f, 1f + puff * 0.5f), new Color(0.85f, 0.86f, 0.9f, 0.6f), unlit: true);
        var cairn = site.Beside("Cairn", 260f, -38f);
        // Stones 0.8 high step up by 0.7, so each sinks slightly into the one below. Widths shrink
        // from 2.2 to 0.8; an eighth stone would come out negative.
        for (int stone = 0; stone < 5; stone++)
            site.Part("CairnStone", cairn, Shape.Sphere, new Vector3(0f, 0.4f + stone * 0.7f, 0f), new Vector3(2.2f - stone * 0.35f, 0.8f, 2f - stone * 0.3f),
                Shapes.Vary(Stone, site.Random, 0.06f), new Vector3(0f, stone * 50f, 0f));
    }

    /// <summary>The dry channel of a river along the ride's right, its stones, and bleached bones.</summary>
    public static void Riverbed(LandmarkSite site)
    {
        site.Band("DryChannel", 10f, RidePath.FullLength, -34f, 12f, 0.04f, Shapes.Rgb(226, 210, 178));
        for (float along = 16f; along < RidePath.FullLength; along += 6f)
        {
            // Reach of -30 to -38 keeps the stones inside the channel, which spans -28 to -40.
            var stones = site.Beside("ChannelStones", along, -30f - (float)site.Random.NextDouble() * 8f);
            site.Part("Pebble", stones, Shape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.5f, 0.9f),
                Shapes.Vary(Shapes.Rgb(180, 170, 150), site.Random, 0.08f));
        }
        var skeleton = site.Beside("Skeleton", 120f, 30f);
        site.Part("Skull", skeleton, Shape.Sphere, new Vector3(0f, 0.35f, 1.6f), new Vector3(0.7f, 0.6f, 0.9f), Bone);
        // The roll swaps X and Y, so the 1.4 side stands upright and the lowest 0.3 of each rib is
        // underground.
        for (int rib = 0; rib < 6; rib++)
            site.Part("Rib", skeleton, Shape.Cylinder, new Vector3(0f, 0.4f, rib * 0.4f - 1f), new Vector3(1.4f, 0.08f, 0.1f), Bone, new Vector3(0f, 0f, 90f));
        var arch = site.Beside("StoneArch", 250f, 44f);
        site.Part("ArchLeft", arch, Shape.Box, new Vector3(-5f, 5f, 0f), new Vector3(3f, 10f, 3f), Shapes.Rgb(186, 100, 66));
        site.Part("ArchRight", arch, Shape.Box, new Vector3(5f, 5f, 0f), new Vector3(3f, 10f, 3f), Shapes.Rgb(176, 96, 62));
        // Spans 14 over legs whose outer faces are 13 apart, and starts at 9.8 so it overlaps
        // their tops at 10 without a gap.
        site.Part("ArchTop", arch, Shape.Box, new Vector3(0f, 11f, 0f), new Vector3(14f, 2.4f, 3.2f), Shapes.Rgb(196, 110, 72));
    }

    /// <summary>The broken columns and arch of an old stone hall, half hidden in the mist.</summary>
    public static void Ruins(LandmarkSite site)
    {
        var hall = site.Beside("Ruins", 130f, -36f);
        for (int column = 0; column < 6; column++)
        {
            // Columns 1 and 4 are the broken ones, 3 high; the other four stand at 7.
            float height = column % 3 == 1 ? 3f : 7f;
            site.Part("Column", hall, Shape.Cylinder, new Vector3(column * 3f - 7.5f, height / 2f, 0f), new Vector3(1.1f, height, 1.1f),
                Shapes.Vary(Stone, site.Random, 0.05f));
        }
        // Rests on the outer 7-high column, sunk 0.05 into its top, and reaches over the broken
        // one beside it.
        site.Part("Lintel", hall, Shape.Box, new Vector3(-6f, 7.3f, 0f), new Vector3(4.4f, 0.7f, 1.3f), Stone);
        site.Part("Lintel", hall, Shape.Box, new Vector3(6f, 7.3f, 0f), new Vector3(4.4f, 0.7f, 1.3f), Stone);
        site.Part("Fallen", hall, Shape.Cylinder, new Vector3(0f, 0.55f, 3f), new Vector3(1.1f, 5f, 1.1f), Stone, new Vector3(0f, 20f, 90f));
        var wall = site.Beside("OldWall", 240f, 34f);
        // Height and offset repeat on cycles of 3 and 2, so the tops run unevenly: 1.6, 2.2, 2.2,
        // 1.9, 1.9, 2.5, 1.6.
        for (int block = 0; block < 7; block++)
            site.Part("WallBlock", wall, Shape.Box, new Vector3(block * 2.1f - 6f, 0.8f + block % 2 * 0.3f, 0f), new Vector3(2f, 1.6f + block % 3 * 0.6f, 1f),
                Shapes.Vary(Stone, site.Random, 0.06f));
    }

    /// <summary>A ranger's watchtower and one great tree against the low sun.</summary>
    public static void Reserve(LandmarkSite site)
    {
        var tower = site.Beside("Watchtower", 150f, 34f);
        for (int leg = 0; leg < 4; leg++)
            site.Part("TowerLeg", tower, Shape.Box, new Vector3(leg % 2 == 0 ? -1.5f : 1.5f, 3.5f, leg < 2 ? -1.5f : 1.5f), new Vector3(0.3f, 7f, 0.3f),
                DarkTimber);
        // Floor, hut and roof stack by their centres: the hut spans 7.1 to 8.9 and the roof starts
        // at 8.9, so raising one means moving those above it.
        site.Part("TowerFloor", tower, Shape.Box, new Vector3(0f, 7f, 0f), new Vector3(4f, 0.3f, 4f), Timber);
        site.Part("TowerHut", tower, Shape.Box, new Vector3(0f, 8f, 0f), new Vector3(3.6f, 1.8f, 3.6f), Timber);
        site.Part("TowerRoof", tower, Shape.Cone, new Vector3(0f, 9.8f, 0f), new Vector3(5f, 1.8f, 5f), Shapes.Rgb(150, 60, 40));
        // Tilted so the foot stands out near z 2.9 and the top leans in to about 1.5, against the
        // floor's edge at 2.
        site.Part("TowerLadder", tower, Shape.Box, new Vector3(0f, 3.5f, 2.2f), new Vector3(0.8f, 7f, 0.1f), DarkTimber, new Vector3(-12f, 0f, 0f));
        var great = site.Beside("GreatTree", 255f, -40f);
        site.Part("GreatTrunk", great, Shape.Cylinder, new Vector3(0f, 4f, 0f), new Vector3(1.6f, 8f, 1.6f), Shapes.Rgb(92, 64, 40));
        // Its underside at 7 swallows the trunk's top at 8, so no gap shows.
        site.Part("GreatCrown", great, Shape.Sphere, new Vector3(0f, 10f, 0f), new Vector3(16f, 6f, 14f), Shapes.Rgb(150, 130, 50));
        site.Part("GreatCrownTop", great, Shape.Sphere, new Vector3(1f, 12f, 1f), new Vector3(10f, 4f, 9f), Shapes.Rgb(176, 150, 60));
    }

    /// <summary>A lattice radio mast with its warning lamp, and a storm-broken fence.</summary>
    public static void Storm(LandmarkSite site)
    {
        var mast = site.Beside("RadioMast", 150f, -44f);
        for (int storey = 0; storey < 8; storey++)
        {
            // Tapers from 2.4 at the bottom to 0.86 at the eighth storey, and would go negative
            // after eleven.
            float width = 2.4f - storey * 0.22f;
            site.Part("MastStorey", mast, Shape.Box, new Vector3(0f, storey * 3.2f + 1.6f, 0f), new Vector3(width, 0.14f, width), Iron);
            // Legs are 3.3 long for a storey of 3.2, so each overlaps the frames at both ends: the
            // first runs from 1.55 to 4.85, past the next frame at 4.8.
            for (int leg = 0; leg < 4; leg++)
                site.Part("MastLeg", mast, Shape.Box, new Vector3((leg % 2 == 0 ? -0.5f : 0.5f) * width, storey * 3.2f + 3.2f,
                    (leg < 2 ? -0.5f : 0.5f) * width), new Vector3(0.12f, 3.3f, 0.12f), Iron);
        }
        // The height is fixed to eight storeys, whose top legs end at 27.25; another storey count
        // needs a new value here.
        site.Part("MastLamp", mast, Shape.Sphere, new Vector3(0f, 27.4f, 0f), new Vector3(0.7f, 0.7f, 0.7f), Shapes.Rgb(255, 40, 30), unlit: true);
        for (int post = 0; post < 12; post++)
        {
            var fence = site.Beside("BrokenFence", 50f + post * 9f, 27f);
            // Every third post leans 25 degrees; of the rest, odd ones lean 8 and even ones stand
            // straight.
            float lean = post % 3 == 0 ? 25f : post % 2 * 8f;
            site.Part("Post", fence, Shape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.16f, 1.4f, 0.16f), DarkTimber, new Vector3(0f, 0f, lean));
            // Posts 2, 6 and 10 get no rail, which leaves gaps in the fence.
            if (post % 4 != 2) site.Part("Rail", fence, Shape.Box, new Vector3(0f, 1.0f, 0f), new Vector3(9f, 0.08f, 0.06f), Timber,
                new Vector3(0f, 90f, post % 3 * 4f));
        }
    }
}
