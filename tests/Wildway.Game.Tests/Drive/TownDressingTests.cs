using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Scenes.Gameplay.Drive;

namespace Wildway.Game.Tests.Drive;

public sealed class TownDressingTests
{
    [Fact]
    public void StreetFurniture_StandsOnTheVerges_NeverOnACrossingRoad()
    {
        var pieces = new List<Vector3>();
        var harness = SceneHarness.Start(scene =>
        {
            var streets = scene.Create("Streets");
            var town = new Town(scene, streets, seed: 3);
            town.Road(new(0, 0, -200), new(0, 0, 200));
            town.Road(new(-200, 0, 0), new(200, 0, 0));
            town.Road(new(-150, 0, -150), new(150, 0, 150));
            town.Dress(8f);
        });
        foreach (var piece in harness.Scene.Objects)
            if (piece.Name == "StreetFurniture") pieces.Add(piece.Transform.Position);

        Assert.True(pieces.Count > 20, $"only {pieces.Count} pieces of furniture");
        foreach (var at in pieces)
        {
            Assert.True(MathF.Abs(at.X) > Town.RoadWidth / 2f || MathF.Abs(at.Z) > 100f, $"on the north road at {at}");
            Assert.True(MathF.Abs(at.Z) > Town.RoadWidth / 2f || MathF.Abs(at.X) > 100f, $"on the east road at {at}");
            float offDiagonal = MathF.Abs(at.X - at.Z) / MathF.Sqrt(2f);
            Assert.True(offDiagonal > Town.RoadWidth / 2f || MathF.Abs(at.X) > 150f, $"on the diagonal road at {at}");
        }
    }
}
