using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Hunt;

/// <summary>Where a place's landmarks go: under the level root, beside the ride, well clear of the animals' ground.</summary>
internal sealed class LandmarkSite(Scene scene, GameObject root, RidePath path, HuntPlace place, Random random)
{
    public Scene Scene { get; } = scene;

    public GameObject Root { get; } = root;

    public RidePath Path { get; } = path;

    public HuntPlace Place { get; } = place;

    public Random Random { get; } = random;

    /// <summary>A group on the ground <paramref name="reach"/> to the left of the ride (negative: to the right) at <paramref name="along"/>, facing the
    /// ride.</summary>
    public GameObject Beside(string name, float along, float reach)
    {
        var at = Path.At(along) + Path.LeftAt(along) * reach;
        var group = Shapes.Group(Scene, name, Root, at);
        var toRide = Path.At(along) - at;
        group.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(toRide.X, toRide.Z) * 180f / MathF.PI, 0f);
        return group;
    }

    public GameObject Part(string name, GameObject parent, Shape shape, Vector3 position, Vector3 size, Color color, Vector3 euler = default,
        bool unlit = false) =>
        Shapes.Part(Scene, name, parent, shape, position, size, color, euler, unlit);

    /// <summary>A band along the ride <paramref name="reach"/> to its side from <paramref name="from"/> to <paramref name="to"/>, laid in straight
    /// pieces.</summary>
    public void Band(string name, float from, float to, float reach, float width, float height, Color color, bool water = false)
    {
        const float Piece = 12f;
        for (float along = from; along < to; along += Piece)
        {
            var start = Path.At(along) + Path.LeftAt(along) * reach;
            var end = Path.At(Math.Min(along + Piece, to)) + Path.LeftAt(Math.Min(along + Piece, to)) * reach;
            var middle = (start + end) / 2f;
            float yaw = MathF.Atan2(end.X - start.X, end.Z - start.Z) * 180f / MathF.PI;
            var piece = Part(name, Root, Shape.Box, middle + new Vector3(0f, height / 2f, 0f),
                new Vector3(width, height, Vector3.Distance(start, end) + width * 0.5f), color, new Vector3(0f, yaw, 0f));
            if (water) piece.Add<WaterSurface>();
        }
    }
}
