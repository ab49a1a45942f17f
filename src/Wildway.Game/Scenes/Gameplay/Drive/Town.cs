using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The streets a level is driven on: roads laid along polylines, then dressed with buildings,
/// trees, lamp posts, street furniture and parked cars that keep clear of every road.
/// </summary>
internal sealed class Town(Scene scene, GameObject parent, int seed)
{
    public const float RoadWidth = 10f;

    /// <summary>How far a lamp post keeps from the edge of any road but its own: a car cutting a corner passes inside it.</summary>
    private const float CornerClearance = 5f;

    /// <summary>How far along the kerb a parked car's ends reach from its middle, and how far those keep off the edge of any road.</summary>
    private const float ParkedReach = 2.6f;
    private const float ParkedMargin = 0.8f;

    private static readonly Color Asphalt = Shapes.Rgb(58, 60, 64);
    private static readonly Color Kerb = Shapes.Rgb(176, 172, 164);
    private static readonly Color[] Walls =
    [
        Shapes.Rgb(196, 150, 112), Shapes.Rgb(214, 196, 160), Shapes.Rgb(150, 160, 176), Shapes.Rgb(186, 112, 96),
        Shapes.Rgb(226, 214, 190), Shapes.Rgb(120, 140, 120), Shapes.Rgb(170, 176, 190),
    ];
    private static readonly Color[] CarPaints =
    [
        Shapes.Rgb(190, 40, 40), Shapes.Rgb(40, 90, 180), Shapes.Rgb(230, 230, 230), Shapes.Rgb(30, 30, 34), Shapes.Rgb(220, 180, 40), Shapes.Rgb(60, 140, 80),
    ];

    private const float KerbWidth = 0.8f;

    /// <summary>How far back from a road's mouth its zebra crossing reaches.</summary>
    private const float CrossingDepth = 4f;

    private readonly List<(Vector3 From, Vector3 To, float Half)> _roads = new();
    private readonly List<Paving> _pavings = new();
    private readonly Kerbs _kerbs = new(scene, parent, Kerb, KerbWidth);
    private readonly List<(Vector3 Centre, float Radius)> _clearings = new();
    private readonly Random _random = new(seed);

    // The street furniture draws from its own sequence, so the buildings and parked cars stand where they always have.
    private readonly Random _furniture = new(seed * 31 + 5);

    public GameObject Parent { get; } = parent;

    /// <summary>The tag of the buildings' blocks, for the scripts that react to what they hit.</summary>
    public string BuildingTag { get; set; } = "Untagged";

    /// <summary>A road through the points, with a dashed centre line painted on and kerbs that stop where it meets other paving and at its
    /// crossings.</summary>
    public void WideRoad(float width, params Vector3[] points)
    {
        for (int index = 1; index < points.Length; index++)
        {
            var from = points[index - 1] with { Y = 0 };
            var to = points[index] with { Y = 0 };
            _roads.Add((from, to, width * 0.5f));
            var middle = (from + to) * 0.5f;
            float length = Vector3.Distance(from, to);
            float yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
            Shapes.Part(scene, "RoadSurface", Parent, Shape.Box, middle + new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.04f, length + width), Asphalt,
                new Vector3(0f, yaw, 0f), pattern: SurfacePattern.RoadMarks);
            var along = length > 1e-3f ? (to - from) / length : Vector3.UnitZ;
            var paving = new Paving(middle, along, (length + width) * 0.5f, width * 0.5f);
            _kerbs.Cut(paving);
            float half = (length + width) * 0.5f;
            // The zebra crossings painted near each end (see the road marks), where the kerb drops.
            float mouth = length * 0.5f - width * 0.5f;
            var left = new Vector3(-along.Z, 0f, along.X);
            for (int side = -1; side <= 1; side += 2)
                _kerbs.Lay(middle + left * side * (width * 0.5f + KerbWidth * 0.5f), along, -half, half, (mouth - CrossingDepth, mouth), _pavings);
            _pavings.Add(paving);
        }
    }

    public void Road(params Vector3[] points) => WideRoad(RoadWidth, points);

    /// <summary>A paved square (a depot yard, a car park) that counts as road for the dressing; kerbs stop at its edge.</summary>
    public GameObject Yard(string name, Vector3 centre, Vector2 size, Color? colour = null)
    {
        _roads.Add((centre - new Vector3(size.X * 0.5f, 0, 0), centre + new Vector3(size.X * 0.5f, 0, 0), size.Y * 0.5f));
        var paving = new Paving(centre with { Y = 0 }, Vector3.UnitX, size.X * 0.5f, size.Y * 0.5f);
        _kerbs.Cut(paving);
        _pavings.Add(paving);
        return Shapes.Part(scene, name, Parent, Shape.Box, centre with { Y = 0.025f }, new Vector3(size.X, 0.05f, size.Y), colour ?? Shapes.Rgb(92, 94, 98));
    }

    /// <summary>Stops this town's kerbs, as it lays them, at the paving <paramref name="other"/> has laid so far (an airfield's apron its road runs
    /// onto).</summary>
    public void KerbsStopAt(Town other) => _pavings.AddRange(other._pavings);

    /// <summary>Lines the roads with buildings, trees, lamps and parked cars, every <paramref name="spacing"/> units on both sides.</summary>
    public void Dress(float spacing = 16f, float parkedShare = 0.18f)
    {
        var roads = _roads.ToArray();
        for (int road = 0; road < roads.Length; road++)
        {
            var (from, to, half) = roads[road];
            float length = Vector3.Distance(from, to);
            if (length < 1f) continue;
            var along = Vector3.Normalize(to - from);
            var left = new Vector3(-along.Z, 0f, along.X);
            for (float at = spacing * 0.5f; at < length; at += spacing)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    var edge = from + along * at + left * side * half;
                    double roll = _random.NextDouble();
                    if (roll < parkedShare) ParkedCar(edge + left * side * 2.2f, along);
                    else if (roll < 0.3) Lamp(edge + left * side * 1.2f, road);
                    else if (roll < 0.55) Furniture(edge + left * side * 1.6f, along * -side);
                    float depth = 8f + (float)_random.NextDouble() * 8f;
                    var spot = edge + left * side * (4.5f + depth * 0.5f);
                    if (_random.NextDouble() < 0.72) Building(spot, along, depth);
                    else Tree(spot + left * side * -1f);
                }
            }
        }
    }

    /// <summary>Trees scattered over open ground within <paramref name="reach"/> of a centre.</summary>
    public void Woods(Vector3 centre, float reach, int count)
    {
        for (int index = 0; index < count; index++)
        {
            var spot = centre + new Vector3(((float)_random.NextDouble() * 2f - 1f) * reach, 0f, ((float)_random.NextDouble() * 2f - 1f) * reach);
            if (IsClear(spot, 2f)) Tree(spot);
        }
    }

    private void Building(Vector3 spot, Vector3 along, float depth)
    {
        float width = 8f + (float)_random.NextDouble() * 7f;
        float height = 5f + (float)_random.NextDouble() * 16f;
        if (!IsClear(spot, MathF.Max(width, depth) * 0.5f)) return;
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var building = Shapes.Group(scene, "Building", Parent, spot, yaw);
        var wall = Walls[_random.Next(Walls.Length)];
        var block = Shapes.Part(scene, "Block", building, Shape.Box, new Vector3(0f, height * 0.5f, 0f), new Vector3(depth, height, width), wall,
            pattern: SurfacePattern.Windows);
        block.Tag = BuildingTag;
        block.Add<BoxCollider>();
        Shapes.Part(scene, "Roof", building, Shape.Box, new Vector3(0f, height + 0.2f, 0f), new Vector3(depth + 0.4f, 0.4f, width + 0.4f),
            Shapes.Vary(Shapes.Rgb(90, 84, 80), _random));
    }

    private void Tree(Vector3 spot)
    {
        if (!IsClear(spot, 1.5f)) return;
        var tree = Shapes.Group(scene, "Tree", Parent, spot);
        float height = 4f + (float)_random.NextDouble() * 4f;
        var trunk = Shapes.Part(scene, "Trunk", tree, Shape.Cylinder, new Vector3(0f, height * 0.25f, 0f), new Vector3(0.45f, height * 0.5f, 0.45f),
            Shapes.Rgb(92, 64, 40));
        trunk.Add<CapsuleCollider>().Radius = 0.5f;
        var leaves = Shapes.Vary(Shapes.Rgb(70, 128, 58), _random);
        switch (_furniture.Next(3))
        {
            case 0:
                Shapes.FadingFromView(Shapes.Part(scene, "Crown", tree, Shape.Cone, new Vector3(0f, height * 0.62f, 0f),
                    new Vector3(height * 0.42f, height * 0.8f, height * 0.42f), Shapes.Vary(Shapes.Rgb(44, 96, 52), _furniture)));
                break;
            case 1:
                Shapes.FadingFromView(Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.6f, 0f),
                    new Vector3(height * 0.5f, height * 0.42f, height * 0.5f), leaves));
                Shapes.FadingFromView(Shapes.Part(scene, "CrownTop", tree, Shape.Sphere, new Vector3(height * 0.1f, height * 0.82f, 0f),
                    new Vector3(height * 0.34f, height * 0.3f, height * 0.34f), Shapes.Vary(leaves, _furniture, 0.06f)));
                break;
            default:
                Shapes.FadingFromView(Shapes.Part(scene, "Crown", tree, Shape.Sphere, new Vector3(0f, height * 0.65f, 0f),
                    new Vector3(height * 0.55f, height * 0.5f, height * 0.55f), leaves));
                break;
        }
    }

    /// <summary>One piece of street furniture on the verge, facing the road: a bench, a bin, a road sign, a hydrant, a bus shelter or a stretch of
    /// fence.</summary>
    private void Furniture(Vector3 spot, Vector3 along)
    {
        if (InClearing(spot, 1.5f) || OnRoad(spot, 0.9f)) return;
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var piece = Shapes.Group(scene, "StreetFurniture", Parent, spot, yaw);
        var iron = Shapes.Rgb(56, 60, 64);
        switch (_furniture.Next(6))
        {
            case 0:
                Shapes.Part(scene, "BenchSeat", piece, Shape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.1f, 2f), Shapes.Rgb(150, 104, 60));
                Shapes.Part(scene, "BenchBack", piece, Shape.Box, new Vector3(0.3f, 0.85f, 0f), new Vector3(0.08f, 0.5f, 2f), Shapes.Rgb(150, 104, 60));
                foreach (float end in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                    Shapes.Part(scene, "BenchLeg", piece, Shape.Box, new Vector3(0f, 0.25f, end), new Vector3(0.5f, 0.5f, 0.08f), iron);
                break;
            case 1:
                Shapes.Part(scene, "Bin", piece, Shape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f), Shapes.Rgb(40, 100, 60));
                Shapes.Part(scene, "BinLid", piece, Shape.Cylinder, new Vector3(0f, 1.03f, 0f), new Vector3(0.66f, 0.06f, 0.66f), iron);
                break;
            case 2:
                Shapes.Part(scene, "SignPost", piece, Shape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.1f, 2.6f, 0.1f), Shapes.Rgb(170, 174, 180));
                var signs = (ReadOnlySpan<Color>)[Shapes.Rgb(200, 30, 30), Shapes.Rgb(30, 80, 180), Shapes.Rgb(240, 190, 30)];
                var face = signs[_furniture.Next(signs.Length)];
                Shapes.Part(scene, "SignFace", piece, _furniture.Next(2) == 0 ? Shape.Cylinder : Shape.Box, new Vector3(-0.06f, 2.5f, 0f),
                    new Vector3(0.05f, 0.75f, 0.75f), face, new Vector3(0f, 0f, 90f));
                Shapes.Part(scene, "SignBand", piece, Shape.Box, new Vector3(-0.09f, 2.5f, 0f), new Vector3(0.02f, 0.14f, 0.5f), Color.White, unlit: true);
                break;
            case 3:
                Shapes.Part(scene, "Hydrant", piece, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.8f, 0.3f), Shapes.Rgb(210, 40, 30));
                Shapes.Part(scene, "HydrantCap", piece, Shape.Sphere, new Vector3(0f, 0.82f, 0f), new Vector3(0.32f, 0.22f, 0.32f), Shapes.Rgb(210, 40, 30));
                Shapes.Part(scene, "HydrantNozzle", piece, Shape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 0.5f, 0.14f),
                    Shapes.Rgb(230, 210, 60), new Vector3(0f, 0f, 90f));
                break;
            case 4:
                Shapes.Part(scene, "ShelterRoof", piece, Shape.Box, new Vector3(0.4f, 2.5f, 0f), new Vector3(1.6f, 0.1f, 3.2f), iron);
                Shapes.Part(scene, "ShelterBack", piece, Shape.Box, new Vector3(1.1f, 1.3f, 0f), new Vector3(0.06f, 2.3f, 3f),
                    new Color(0.6f, 0.75f, 0.85f, 0.5f));
                foreach (float end in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                    Shapes.Part(scene, "ShelterPost", piece, Shape.Cylinder, new Vector3(1.1f, 1.25f, end), new Vector3(0.1f, 2.5f, 0.1f), iron);
                Shapes.Part(scene, "ShelterBench", piece, Shape.Box, new Vector3(0.8f, 0.5f, 0f), new Vector3(0.4f, 0.08f, 2.2f), Shapes.Rgb(150, 104, 60));
                break;
            default:
                for (int post = -2; post <= 2; post++)
                    Shapes.Part(scene, "FencePost", piece, Shape.Box, new Vector3(0.5f, 0.55f, post * 1.2f), new Vector3(0.1f, 1.1f, 0.1f), Color.White);
                foreach (float height in (ReadOnlySpan<float>)[0.45f, 0.9f])
                    Shapes.Part(scene, "FenceRail", piece, Shape.Box, new Vector3(0.5f, height, 0f), new Vector3(0.06f, 0.1f, 4.9f), Color.White);
                break;
        }
    }

    /// <summary>
    /// A lamp post on the pavement of road <paramref name="road"/>: solid, so cars stop at it and
    /// cameras keep out of it; never where a clearing is kept, nor near a corner or a junction, where
    /// a car cutting across the pavement would meet it.
    /// </summary>
    private void Lamp(Vector3 spot, int road)
    {
        if (InClearing(spot, 1f) || OnRoad(spot, 0.9f) || NearAnotherRoad(spot, road, CornerClearance)) return;
        var lamp = Shapes.Group(scene, "LampPost", Parent, spot);
        Shapes.Part(scene, "Post", lamp, Shape.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.16f, 5f, 0.16f), Shapes.Rgb(60, 62, 66));
        Shapes.Part(scene, "Bulb", lamp, Shape.Sphere, new Vector3(0f, 5.1f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Shapes.Rgb(255, 240, 190), unlit: true);
        var post = lamp.Add<BoxCollider>();
        post.Size = new Vector3(0.3f, 5f, 0.3f);
        post.Center = new Vector3(0f, 2.5f, 0f);
    }

    private void ParkedCar(Vector3 spot, Vector3 along)
    {
        var kind = _random.NextDouble() < 0.7 ? VehicleKind.Sedan : VehicleKind.Van;
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI + (_random.NextDouble() < 0.5 ? 0f : 180f);
        var paint = CarPaints[_random.Next(CarPaints.Length)];
        // Drawn all the same, so that keeping one patch clear leaves the rest of the dressing as it was.
        if (InClearing(spot, 3f) || OnRoad(spot + along * ParkedReach, ParkedMargin) || OnRoad(spot - along * ParkedReach, ParkedMargin)) return;
        var car = Shapes.Group(scene, "ParkedCar", Parent, spot, yaw);
        Models.Build(scene, car, kind, paint);
        var size = Models.SizeOf(kind);
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(size.Width, size.Height + size.Wheel, size.Length);
        box.Center = new Vector3(0f, (size.Height + size.Wheel) * 0.5f, 0f);
    }

    /// <summary>Keeps the dressing off a round patch of ground (a checkpoint the officer walks across).</summary>
    public void KeepClear(Vector3 centre, float radius) => _clearings.Add((centre with { Y = 0 }, radius));

    /// <summary>Whether a circle of <paramref name="radius"/> at the spot stays off every road.</summary>
    public bool IsClear(Vector3 spot, float radius)
    {
        return !InClearing(spot, radius) && !OnRoad(spot, radius + 1f);
    }

    /// <summary>Whether the spot lies on a road or within <paramref name="margin"/> of its edge, as where one road crosses another.</summary>
    private bool OnRoad(Vector3 spot, float margin)
    {
        spot.Y = 0f;
        foreach (var (from, to, half) in _roads)
            if (DistanceToSegment(spot, from, to) < half + margin) return true;
        return false;
    }

    /// <summary>Whether the spot lies within <paramref name="margin"/> of the edge of a road other than road <paramref name="own"/>.</summary>
    private bool NearAnotherRoad(Vector3 spot, int own, float margin)
    {
        spot.Y = 0f;
        for (int index = 0; index < _roads.Count; index++)
        {
            var (from, to, half) = _roads[index];
            if (index != own && DistanceToSegment(spot, from, to) < half + margin) return true;
        }
        return false;
    }

    private static float DistanceToSegment(Vector3 spot, Vector3 from, Vector3 to)
    {
        var segment = to - from;
        float t = segment.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(spot - from, segment) / segment.LengthSquared(), 0f, 1f);
        return Vector3.Distance(spot, from + segment * t);
    }

    private bool InClearing(Vector3 spot, float radius)
    {
        spot.Y = 0f;
        foreach (var (centre, reach) in _clearings)
            if (Vector3.Distance(spot, centre) < reach + radius) return true;
        return false;
    }
}
