using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits;

public class AnimationPlayerTests
{
    private static (SceneHarness Harness, AnimationPlayer Player, Wildway.Engine.Scenes.Transform Model) Animal()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var animal = scene.Create("Animal");
            scene.Create("Model", animal).Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            animal.Add<AnimationPlayer>().AddClip("walk").AddClip("death");
        });
        var animal = harness.Object("Animal");
        return (harness, animal.Get<AnimationPlayer>()!, animal.Transform.FindChild("Model")!);
    }

    [Fact]
    public void Death_TipsTheModelOntoItsSide_AndStaysDown()
    {
        var (harness, player, model) = Animal();
        player.Play("death");
        harness.StepSeconds(2f);

        Assert.Equal(90f, model.LocalEulerAngles.Z, 1);
        Assert.True(model.LocalPosition.Y > 0.2f);
        var lying = model.LocalRotation;
        harness.StepSeconds(2f);
        Assert.Equal(lying, model.LocalRotation);
    }

    [Fact]
    public void Walk_BobsTheModelAboveItsRestHeight()
    {
        var (harness, player, model) = Animal();
        player.Play("walk");
        float highest = 0f, lowest = float.MaxValue;
        for (int frame = 0; frame < 60; frame++)
        {
            harness.Step();
            highest = MathF.Max(highest, model.LocalPosition.Y);
            lowest = MathF.Min(lowest, model.LocalPosition.Y);
        }
        Assert.True(lowest >= 0.2f - 1e-4f);
        Assert.True(highest - lowest > 0.03f);
    }

    [Fact]
    public void CrossFade_BlendsIntoTheNewClip_AndIgnoresUnknownClips()
    {
        var (harness, player, model) = Animal();
        player.Play("walk");
        harness.StepSeconds(0.5f);
        Assert.False(player.CrossFade("fly"));
        Assert.Equal("walk", player.CurrentClip);

        player.CrossFade("death", 1f);
        harness.StepSeconds(0.25f);
        float early = model.LocalEulerAngles.Z;
        Assert.InRange(early, 1f, 60f);
        Assert.True(player.CrossFade("death", 1f));
        harness.StepSeconds(1.5f);
        Assert.Equal(90f, model.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void DisabledPlayer_HoldsThePose()
    {
        var (harness, player, model) = Animal();
        player.Play("walk");
        harness.StepSeconds(0.3f);
        player.Enabled = false;
        var pose = model.LocalPosition;
        harness.StepSeconds(0.5f);
        Assert.Equal(pose, model.LocalPosition);
    }
}
