using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits;

public sealed class WaterSprayTests
{
    /// <summary>A brook 10 m wide across z = 20 with its surface 0.1 m up, and a wader at the origin with its spray on a child.</summary>
    private static (SceneHarness Harness, GameObject Wader, ParticleEmitter Spray) Brook()
    {
        GameObject wader = null!;
        ParticleEmitter spray = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var brook = scene.Create("Brook");
            brook.Transform.Position = new Vector3(0f, 0.05f, 20f);
            brook.Transform.LocalScale = new Vector3(60f, 0.1f, 10f);
            brook.Add(new MeshRenderer { Shape = Shape.Box });
            brook.Add<WaterSurface>();
            wader = scene.Create("Wader");
            spray = scene.Create("Spray", wader).Add(new ParticleEmitter { Capacity = 200 });
            wader.Add(new WaterSpray { Spray = spray, PerMetre = 4f });
        });
        return (harness, wader, spray);
    }

    [Fact]
    public void Wader_ThrowsUpSprayAtTheWatersLevel_OnlyWhileItMovesThroughWater()
    {
        var (harness, wader, spray) = Brook();
        var waterSpray = wader.Get<WaterSpray>()!;

        // Along dry ground to the brook's edge: nothing.
        for (float z = 0f; z < 14f; z += 0.1f)
        {
            wader.Transform.Position = new Vector3(0f, 0f, z);
            harness.Step();
        }
        Assert.False(waterSpray.InWater);
        Assert.Equal(0, spray.Pool.Live);

        // Standing in the water: once the drops of the step in have fallen, nothing more.
        wader.Transform.Position = new Vector3(0f, 0f, 18f);
        harness.StepSeconds(2f);
        Assert.True(waterSpray.InWater);
        Assert.Equal(0, spray.Pool.Live);

        // Wading on through: about four drops a metre, all from the surface.
        for (float z = 18f; z < 24f; z += 0.1f)
        {
            wader.Transform.Position = new Vector3(0f, 0f, z);
            harness.Step();
        }
        Assert.InRange(spray.Pool.Live, 16, 30);
        Assert.Equal(0.1f, spray.Transform.Position.Y, 3);
    }
}
