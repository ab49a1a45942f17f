/*
 * Checks what an ImpactEffect raises where a shot lands: spray on water, dust elsewhere. Ground
 * builds two water surfaces of different shape and an impact with separate dust and spray
 * emitters. The tests call Show directly, with a point and a surface normal, then count the live
 * particles in each emitter.
 */
using System.Numerics;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits.Sniper;

public sealed class ImpactEffectTests
{
    /// <summary>A pond 20 m by 10 m about (0, 0, 30) with its surface 0.1 m up, a ditch as deep turned 45° about (40, 0, 0), and the impact with
    /// its dust and spray.</summary>
    private static SceneHarness Ground() => SceneHarness.Start(scene =>
    {
        var pond = scene.Create("Pond");
        pond.Transform.Position = new Vector3(0f, 0.05f, 30f);
        pond.Transform.LocalScale = new Vector3(20f, 0.1f, 10f);
        pond.Add(new MeshRenderer { Shape = Shape.Cylinder });
        pond.Add<WaterSurface>();
        var ditch = scene.Create("Ditch");
        ditch.Transform.Position = new Vector3(40f, 0.05f, 0f);
        ditch.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        ditch.Transform.LocalScale = new Vector3(2f, 0.1f, 30f);
        ditch.Add(new MeshRenderer { Shape = Shape.Box });
        ditch.Add<WaterSurface>();
        var puff = scene.Create("Puff");
        puff.Add(new MeshRenderer());
        var impact = puff.Add<ImpactEffect>();
        puff.Add(new ParticleEmitter());
        impact.Splash = scene.Create("Spray").Add(new ParticleEmitter());
    });

    /// <summary>
    /// The points tell the true outlines from their bounding boxes. At (8, 34) the pond's ellipse
    /// gives (8/10)² + (4/5)² = 1.28, over 1, so it is dry. The ditch runs along its turned z axis:
    /// (50, 10) lies 14.1 m along it, within its half length of 15, while (40, 10) lies 7.1 m off
    /// its centre line, past its half width of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, true)]
    [InlineData(9.5f, 30f, true)]
    [InlineData(0f, 34.8f, true)]
    [InlineData(8f, 34f, false)]
    [InlineData(10.5f, 30f, false)]
    [InlineData(50f, 10f, true)]
    [InlineData(40f, 10f, false)]
    [InlineData(0f, 0f, false)]
    public void Shot_SplashesOnWater_AndRaisesDustOnDryGround(float x, float z, bool wet)
    {
        var harness = Ground();
        harness.Step();
        var impact = harness.Object("Puff").Get<ImpactEffect>()!;

        impact.Show(new Vector3(x, 0f, z), Vector3.UnitY);

        var spray = harness.Object("Spray").Get<ParticleEmitter>()!;
        Assert.Equal(wet ? impact.SplashDrops : 0, spray.Pool.Live);
        Assert.Equal(wet ? 0 : impact.DustPuffs, harness.Object("Puff").Get<ParticleEmitter>()!.Pool.Live);
        Assert.Equal(!wet, impact.IsShowing);
        if (wet) Assert.Equal(0.1f, spray.Pool.Particles[0].Position.Y, 3);
    }

    [Fact]
    public void Shot_OnSomethingStandingInTheWater_RaisesDust()
    {
        var harness = Ground();
        harness.Step();
        var impact = harness.Object("Puff").Get<ImpactEffect>()!;

        // The point is over the middle of the pond but 1.2 m up, on an upright face, so being
        // inside the water's outline alone must not make a splash.
        impact.Show(new Vector3(0f, 1.2f, 30f), -Vector3.UnitZ);

        Assert.Equal(0, harness.Object("Spray").Get<ParticleEmitter>()!.Pool.Live);
        Assert.True(impact.IsShowing);
    }
}
