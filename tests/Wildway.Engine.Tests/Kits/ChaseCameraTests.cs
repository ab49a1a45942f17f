using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits;

public sealed class ChaseCameraTests
{
    [Fact]
    public void Camera_EasesInBehindItsVehicle_AndLooksAtIt()
    {
        GameObject vehicle = null!;
        ChaseCamera chase = null!;
        var harness = SceneHarness.Start(scene =>
        {
            vehicle = scene.Create("vehicle");
            vehicle.Transform.Position = new Vector3(50, 0, 50);
            vehicle.Transform.EulerAngles = new Vector3(0, 90, 0);
            chase = scene.Create("camera").Add<ChaseCamera>();
        });
        harness.Step();
        Assert.Equal(Vector3.Zero, chase.Transform.Position);

        chase.Target = vehicle;
        harness.Step();
        float firstGap = Vector3.Distance(chase.Transform.Position, Behind());
        Assert.True(firstGap > 10f, "does not jump");
        harness.StepSeconds(3f);
        Assert.True(Vector3.Distance(chase.Transform.Position, Behind()) < 0.1f);
        var toVehicle = Vector3.Normalize(vehicle.Transform.Position + Vector3.UnitY * chase.LookHeight - chase.Transform.Position);
        Assert.True(Vector3.Dot(chase.Transform.Forward, toVehicle) > 0.9999f);

        harness.Runtime.Clock.TimeScale = 0f;
        vehicle.Transform.Position += new Vector3(0, 0, 30);
        var frozen = chase.Transform.Position;
        harness.Step(10);
        Assert.Equal(frozen, chase.Transform.Position);

        Vector3 Behind() => vehicle.Transform.Position - new Vector3(chase.Distance, 0, 0) + Vector3.UnitY * chase.Height;
    }
}
