using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;

namespace Wildway.Game.Tests.Drive;

public sealed class RoadFurnitureTests : FreshGame
{
    [Fact]
    public void LevelOne_LiftsTheDepotBarrierForTheCar_AndTheBusWavesTheSideCarOff()
    {
        var run = new DriveRun(1);
        var arm = run.Game.Object("GateArm");
        var harness = run.Game.Harness;
        float lowest = 0f;
        Assert.True(harness.StepUntil(() =>
        {
            run.Pilot.BeforeFrame();
            float pitch = arm.Transform.LocalEulerAngles.X;
            lowest = MathF.Min(lowest, pitch > 180f ? pitch - 360f : pitch);
            return run.Game.Object("Model_Bus").ActiveInHierarchy;
        }, 60 * 60), "the bus was never handed over");
        Assert.InRange(lowest, -91f, -80f);

        var sideCar = run.Game.Object("Car_2");
        var start = sideCar.Transform.Position;
        Assert.False(run.Game.Object("pok").Get<Light>()!.Enabled);
        Assert.True(harness.StepUntil(() => { run.Pilot.BeforeFrame(); return run.Game.Object("pok").Get<Light>()!.Enabled; }, 60 * 30), "the junction light never came on");
        harness.StepSeconds(3f);
        Assert.True(sideCar.Get<PathFollower>()!.IsMoving);
        Assert.True((sideCar.Transform.Position - start).Length() > 10f);
    }
}
