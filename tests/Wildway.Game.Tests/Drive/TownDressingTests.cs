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

    /// <summary>A T junction laid either way round (the side road first or last) and a yard at the main road's end: the kerbs stop at each
    /// mouth and yard edge and drop for the side road's crossing, and run on along the rest of both roads.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kerbs_StopAtJunctionMouthsYardsAndCrossings_WhicheverIsLaidFirst(bool sideRoadFirst)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var town = new Town(scene, scene.Create("Streets"), seed: 3);
            if (sideRoadFirst) town.Road(new(0, 0, 0), new(60, 0, 0));
            town.Road(new(0, 0, -100), new(0, 0, 100));
            town.Yard("Yard", new(0, 0, 115), new(30, 30));
            if (!sideRoadFirst) town.Road(new(0, 0, 0), new(60, 0, 0));
        });
        var kerbs = harness.Scene.Objects.Where(kerb => kerb.Name == "Kerb" && kerb.ActiveInHierarchy).ToList();
        const float Half = Town.RoadWidth / 2f;

        // No kerb covers any ground of the main road, the side road or the yard.
        foreach (var kerb in kerbs)
            foreach (var corner in Outline(kerb))
            {
                Assert.False(MathF.Abs(corner.X) < Half - 0.01f && corner.Z is > -100f - Half and < 100f + Half, $"kerb on the main road at {corner}");
                Assert.False(MathF.Abs(corner.Z) < Half - 0.01f && corner.X is > 0.01f and < 60f + Half, $"kerb on the side road at {corner}");
                Assert.False(MathF.Abs(corner.X) < 15f - 0.01f && corner.Z is > 100.01f and < 130f, $"kerb on the yard at {corner}");
            }
        // The side road's kerbs drop where its crossings are painted, 1 to 4 units short of the main road's edge and of its own end.
        foreach (float crossing in (float[])[Half + 2.5f, 60f - Half - 2.5f])
            Assert.DoesNotContain(kerbs, kerb => MathF.Abs(MathF.Abs(kerb.Transform.Position.Z) - Half - 0.4f) < 0.1f && Spans(kerb, 'X', crossing));
        // The main road's east kerb runs beside the road either side of the mouth, and the side road's kerbs run on to its end.
        Assert.Contains(kerbs, kerb => kerb.Transform.Position.X > Half && Spans(kerb, 'Z', 50f));
        Assert.Contains(kerbs, kerb => kerb.Transform.Position.X > Half && Spans(kerb, 'Z', -50f));
        Assert.Contains(kerbs, kerb => kerb.Transform.Position.X < -Half && Spans(kerb, 'Z', 0f));
        Assert.Equal(2, kerbs.Count(kerb => MathF.Abs(kerb.Transform.Position.Z) > Half && Spans(kerb, 'X', 40f)));
    }

    [Fact]
    public void Kerbs_StopAtAnotherTownsYard_TheRoadRunsOnto()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var airfield = new Town(scene, scene.Create("Airfield"), seed: 3);
            airfield.Yard("Apron", new(0, 0, 0), new(40, 40));
            var roads = new Town(scene, scene.Create("Roads"), seed: 4);
            roads.KerbsStopAt(airfield);
            roads.Road(new(0, 0, 100), new(0, 0, 0));
        });
        var kerbs = harness.Scene.Objects.Where(kerb => kerb.Name == "Kerb" && kerb.ActiveInHierarchy).ToList();

        Assert.NotEmpty(kerbs);
        Assert.All(kerbs.SelectMany(Outline), point => Assert.True(point.Z > 20f - 0.01f, $"kerb on the apron at {point}"));
    }

    /// <summary>Points round the kerb's foot and down its middle.</summary>
    private static IEnumerable<Vector3> Outline(GameObject kerb)
    {
        var world = kerb.Transform.LocalToWorld;
        foreach (float x in (float[])[-0.5f, 0f, 0.5f])
            foreach (float z in (float[])[-0.5f, -0.25f, 0f, 0.25f, 0.5f])
                yield return Vector3.Transform(new Vector3(x, 0f, z), world);
    }

    private static bool Spans(GameObject kerb, char axis, float at)
    {
        var ends = Outline(kerb).Select(corner => axis == 'X' ? corner.X : corner.Z).ToList();
        return ends.Min() < at && ends.Max() > at;
    }
}
