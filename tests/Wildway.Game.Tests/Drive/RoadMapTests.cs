using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Autoplay.Drive;

namespace Wildway.Game.Tests.Drive;

/// <summary>The streets the bot finds its way along: an L of two stretches meeting at (0, 0, 100).</summary>
public sealed class RoadMapTests
{
    private static readonly Vector3 Corner = new(0, 0, 100);

    private static (Scene Scene, RoadMap Map) Streets()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Stretch(scene, new Vector3(0, 0, 50), 0f, 110f);
            Stretch(scene, new Vector3(50, 0, 100), 90f, 110f);
        });
        return (harness.Scene, RoadMap.For(harness.Scene));
    }

    /// <summary>A stretch of asphalt 10 wide and <paramref name="length"/> long along its yaw, its ends half a width in.</summary>
    private static void Stretch(Scene scene, Vector3 middle, float yaw, float length)
    {
        var surface = scene.Create("RoadSurface");
        surface.Transform.Position = middle;
        surface.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        surface.Transform.LocalScale = new Vector3(10f, 0.1f, length);
    }

    [Fact]
    public void Way_TurnsAtTheCorner_FromOneStreetToTheOther()
    {
        var (scene, map) = Streets();
        var way = new List<Vector3>();
        map.Way(scene, new Vector3(0, 0, 10), new Vector3(90, 0, 100), way);
        Assert.Contains(way, point => Vector3.Distance(point, Corner) < 1f);
    }

    [Fact]
    public void Way_LeadsBackOntoTheStreetsFirst_FromWellOffThem()
    {
        var (scene, map) = Streets();
        var way = new List<Vector3>();
        // 40 off the first street, inside the L.
        map.Way(scene, new Vector3(40, 0, 30), new Vector3(90, 0, 100), way);
        Assert.NotEmpty(way);
        Assert.InRange(Vector3.Distance(way[0], new Vector3(0, 0, 30)), 0f, 1f);
    }

    [Fact]
    public void Street_IsThePointOfTheStreetsNearestAFarPlace()
    {
        var (scene, map) = Streets();
        Assert.InRange(Vector3.Distance(map.Street(scene, new Vector3(300, 0, 160)), new Vector3(100, 0, 100)), 0f, 1f);
    }
}
