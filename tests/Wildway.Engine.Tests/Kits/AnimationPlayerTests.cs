/*
 * Plays clips on an AnimationPlayer in a small stepped scene and reads the resulting pose from the
 * transforms. The player sits on a parent object and moves its child named "Model", so the
 * parent's own transform stays free for travel. The first class covers whole-model motion,
 * blending and disabling; the second adds legs and a head as joints. Each test starts a clip and
 * then steps the harness, since the pose is read after time has passed.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits;

public class AnimationPlayerTests
{
    private static (SceneHarness Harness, AnimationPlayer Player, Transform Model) Animal()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var animal = scene.Create("Animal");
            // The rest height is 0.2 instead of 0, so a clip that replaced the rest position
            // instead of adding to it would show.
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
        // The rotation is compared exactly two seconds later, so even a slow creep after the fall
        // fails.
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
        // The small allowance is for float rounding; the bob may lift the model but not sink it
        // below its rest height.
        Assert.True(lowest >= 0.2f - 1e-4f);
        Assert.True(highest - lowest > 0.03f);
    }

    [Fact]
    public void CrossFade_BlendsIntoTheNewClip_AndIgnoresUnknownClips()
    {
        var (harness, player, model) = Animal();
        player.Play("walk");
        harness.StepSeconds(0.5f);
        // An unknown name returns false and must leave the walk as the current clip.
        Assert.False(player.CrossFade("fly"));
        Assert.Equal("walk", player.CurrentClip);

        player.CrossFade("death", 1f);
        harness.StepSeconds(0.25f);
        float early = model.LocalEulerAngles.Z;
        // A quarter of the way through a one-second fade the model must have begun to tip but be
        // well short of 90 degrees, which rules out both a late start and a jump.
        Assert.InRange(early, 1f, 60f);
        // Asking again for the clip already fading in still returns true, and the fall must still
        // end at 90.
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
        // Taken after disabling, with no step between, so any later movement comes from a player
        // that should be holding still.
        var pose = model.LocalPosition;
        harness.StepSeconds(0.5f);
        Assert.Equal(pose, model.LocalPosition);
    }
}

public class AnimationJointTests
{
    /// <summary>
    /// With a stride length of 0 the walk swings the legs while the object stands still; a positive
    /// length ties the swing to distance travelled. Tests that never move the walker therefore use
    /// the default.
    /// </summary>
    private static (SceneHarness Harness, AnimationPlayer Player, Transform Leg, Transform OtherLeg, Transform Head) Walker(float strideLength = 0f)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var walker = scene.Create("Walker");
            var model = scene.Create("Model", walker);
            var player = walker.Add(new AnimationPlayer { StrideLength = strideLength }).AddClip("walk").AddClip("death");
            player.AddJoint(scene.Create("Leg", model).Transform, JointKind.Leg);
            player.AddJoint(scene.Create("OtherLeg", model).Transform, JointKind.Leg, opposite: true);
            var head = scene.Create("Head", model);
            // The head rests turned 30 degrees about y, so a clip that overwrites the rest
            // rotation instead of building on it is caught.
            head.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
            player.AddJoint(head.Transform, JointKind.Head);
        });
        var walker = harness.Object("Walker");
        var model = walker.Transform.FindChild("Model")!;
        return (harness, walker.Get<AnimationPlayer>()!, model.FindChild("Leg")!, model.FindChild("OtherLeg")!, model.FindChild("Head")!);
    }

    /// <summary>A leg's swing about x, in degrees, from its rest straight down.</summary>
    private static float Swing(Transform joint) => 2f * MathF.Atan2(joint.LocalRotation.X, joint.LocalRotation.W) * 180f / MathF.PI;

    [Fact]
    public void Walk_SwingsOppositeLegsAgainstEachOther()
    {
        var (harness, player, leg, other, _) = Walker();
        player.Play("walk");
        float widest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            harness.Step();
            // Checked at each step, not just at the widest point, so the legs may not drift out of
            // opposition.
            Assert.Equal(Swing(leg), -Swing(other), 2);
            widest = MathF.Max(widest, MathF.Abs(Swing(leg)));
        }
        // Two motionless legs would also mirror each other; this range proves that they swing, and
        // not too far.
        Assert.InRange(widest, 15f, 45f);
    }

    [Fact]
    public void Death_SettlesTheJointsAboutTheirRestPose_AndHoldsThem()
    {
        var (harness, player, _, _, head) = Walker();
        var rest = head.LocalRotation;
        player.Play("death");
        harness.StepSeconds(2f);
        var down = head.LocalRotation;
        Assert.NotEqual(rest, down);
        // The head drops about its own pivot: its turn about y is kept.
        Assert.Equal(30f, head.LocalEulerAngles.Y, 1);
        harness.StepSeconds(1f);
        Assert.Equal(down, head.LocalRotation);
    }

    [Fact]
    public void Stride_StillsWhileStanding_AndSwingsAsTheObjectTravels()
    {
        var (harness, player, leg, _, _) = Walker(strideLength: 0.8f);
        player.Play("walk");
        harness.StepSeconds(1f);
        Assert.Equal(0f, Swing(leg), 1);

        var walker = harness.Object("Walker").Transform;
        float widest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            // The walker moves before the step so that the player sees the travel. Sixty moves
            // cover 1.4 units, or 1.75 stride lengths.
            walker.Position += new Vector3(0f, 0f, 1.4f / 60f);
            harness.Step();
            widest = MathF.Max(widest, MathF.Abs(Swing(leg)));
        }
        Assert.True(widest > 10f);
    }
}
