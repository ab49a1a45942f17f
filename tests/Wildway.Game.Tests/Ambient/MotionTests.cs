/*
 * Runs the small motion scripts in a harness for a known time and checks where their objects end
 * up. Spin builds a scene with one object carrying the script under test, and the tests that need
 * a runtime type or special fields build their own. Several tests then set the time scale to zero
 * to show that motion follows game time. Tests of level-dependent scripts set State.i_CurrentLevel
 * before the scene starts.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Ambient;

namespace Wildway.Game.Tests.Ambient;

public sealed class MotionTests : FreshGame
{
    /// <summary>
    /// Returns the object as well as the harness; it is assigned in the callback, which has to run
    /// before Start returns. The extra callback runs after the script is added, so it can find or
    /// move "spun".
    /// </summary>
    private static (SceneHarness Harness, GameObject Spun) Spin<T>(Action<Scene>? more = null) where T : Script, new()
    {
        GameObject spun = null!;
        var harness = SceneHarness.Start(scene =>
        {
            spun = scene.Create("spun");
            spun.Add<T>();
            more?.Invoke(scene);
        });
        return (harness, spun);
    }

    /// <summary>
    /// Script types with their turn rates in degrees per second about X, Y and Z.
    /// </summary>
    public static TheoryData<Type, Vector3> SteadySpins => new()
    {
        { typeof(tryerotate), new Vector3(-100, 0, 0) },
        { typeof(RotateScript), new Vector3(0, 0, 180) },
        { typeof(Rotation_TIRES), new Vector3(-500, 0, 0) },
        { typeof(Rotation_forward), new Vector3(0, 30, 0) },
        { typeof(TyreRotation), new Vector3(180, 0, 0) },
        { typeof(StopRotation), new Vector3(0, 180, 0) },
    };

    [Theory]
    [MemberData(nameof(SteadySpins))]
    public void SteadySpin_TurnsAtItsRate_AndStandsStillWhenFrozen(Type spin, Vector3 degreesPerSecond)
    {
        GameObject spun = null!;
        var harness = SceneHarness.Start(scene =>
        {
            spun = scene.Create("spun");
            // The type is known only at run time, so Spin<T> cannot be used and the script is
            // created by reflection.
            spun.Add((Script)Activator.CreateInstance(spin)!);
        });
        harness.FrameTime = 0.01f;
        harness.Step(10);
        // Ten frames of 0.01 s make 0.1 s, so a rate of 180 should have turned 18 degrees.
        var expected = Euler.ToQuaternion(degreesPerSecond * 0.1f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spun.Transform.Rotation)) > 0.9999f);

        harness.Runtime.Clock.TimeScale = 0f;
        var frozen = spun.Transform.Rotation;
        harness.Step(30);
        Assert.Equal(frozen, spun.Transform.Rotation);
    }

    [Fact]
    public void LoopingTurn_KeepsTurningThroughTheTweenService()
    {
        var (harness, spun) = Spin<LoopRotate>();
        harness.StepSeconds(0.5f);
        // Precision 0 compares whole degrees, which absorbs the rounding of half a second into
        // frames.
        Assert.Equal(140f, spun.Transform.EulerAngles.Y, 0);
        harness.StepSeconds(1.5f);
        // After two seconds in total exactly one tween is running: the turn has neither ended nor
        // piled up extra tweens.
        Assert.Equal(1, harness.Runtime.Tweens.RunningCount);
    }

    [Fact]
    public void ScaleBtnEffect_SwellsToOnePointOne_InHalfASecond()
    {
        var (harness, spun) = Spin<ScaleBtnEffect>();
        harness.StepSeconds(0.5f);
        Assert.Equal(1.1f, spun.Transform.LocalScale.X, 3);
        Assert.Equal(1.1f, spun.Transform.LocalScale.Y, 3);
        // Z is checked without tolerance, as the effect must leave it alone.
        Assert.Equal(1f, spun.Transform.LocalScale.Z);
        // Another half second brings the scale back to 1, so a full swell takes one second.
        harness.StepSeconds(0.5f);
        Assert.Equal(1f, spun.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The level picks the direction: after one second level 3 has moved by -1 on Z, level 5 by 1
    /// on X, and level 4 not at all.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, -1f)]
    [InlineData(5, 1f, 0f)]
    [InlineData(4, 0f, 0f)]
    public void ArrowMove_BobsByLevel(int level, float x, float z)
    {
        State.i_CurrentLevel = level;
        var (harness, arrow) = Spin<arrowmove>();
        harness.StepSeconds(1f);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), arrow.Transform.LocalPosition) < 0.05f, $"at {arrow.Transform.LocalPosition}");
    }

    [Fact]
    public void Move_RequestsEveryFrame_AndStillReachesTheArrowsEnd()
    {
        State.i_CurrentLevel = 2;
        GameObject arrow = null!;
        // The script sits on "spun" but moves the object named arrow2, so that name has to match.
        var (harness, _) = Spin<move>(scene => arrow = scene.Create("arrow2"));
        harness.StepSeconds(0.5f);
        // Half the distance at half the time means steady progress, so repeated requests neither
        // restart nor speed up the move.
        Assert.Equal(49.5f, arrow.Transform.LocalPosition.Z, 0);
        harness.StepSeconds(0.5f);
        Assert.Equal(99f, arrow.Transform.LocalPosition.Z, 0);
    }

    [Fact]
    public void ArrowsLook_MovesTheNamedObject()
    {
        GameObject target = null!;
        var harness = SceneHarness.Start(scene =>
        {
            // The target is created after the script is added, so the name has to be looked up
            // later than that.
            scene.Create("looker").Add<arrowslook>().name = "far arrow";
            target = scene.Create("far arrow");
        });
        harness.StepSeconds(1.5f);
        Assert.Equal(1132.9f, target.Transform.LocalPosition.Z, 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void CamerMove_DriftsLeftAndKeepsFacingTheTarget(float speed)
    {
        GameObject camera = null!, target = null!;
        var harness = SceneHarness.Start(scene =>
        {
            target = scene.Create("target");
            target.Transform.Position = new Vector3(0, 0, 20);
            camera = scene.Create("camera");
            var drift = camera.Add<camermove>();
            drift.Target = target.Transform;
            drift.speed = speed;
        });
        harness.StepSeconds(1f);
        // The dot product of two unit vectors is 1 when they point the same way, so this checks
        // that the camera still faces the target after drifting.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(target.Transform.Position - camera.Transform.Position)) > 0.9999f);
        // Speed zero must leave the position exactly unchanged. At speed 4 the bound is looser
        // than 4 units, since the camera turns while it drifts.
        if (speed == 0f) Assert.Equal(Vector3.Zero, camera.Transform.Position);
        else Assert.True(camera.Transform.Position.X < -3f);
    }

    [Fact]
    public void CameraShake_StaysWithinItsRadii_DriftsSmoothly_AndFreezes()
    {
        // The start position is set before the first frame, and the shake is expected to centre on
        // it.
        var (harness, camera) = Spin<CameraShake>(scene => scene.FindAny("spun")!.Transform.Position = new Vector3(1, 2, 3));
        // Takes one shaken position first, so that the jump from the start does not count as a
        // step.
        harness.Step();
        var previous = camera.Transform.Position;
        float largestStep = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            harness.Step();
            var now = camera.Transform.Position;
            Assert.InRange(now.X, 1 - 3.5f, 1 + 3.5f);
            Assert.InRange(now.Y, 2 - 3.5f, 2 + 3.5f);
            Assert.Equal(3f, now.Z);
            largestStep = MathF.Max(largestStep, Vector3.Distance(now, previous));
            previous = now;
        }
        // The lower bound proves that the camera moved at all, and the upper one that no single
        // frame made it jump.
        Assert.InRange(largestStep, 1e-4f, 0.5f);

        harness.Runtime.Clock.TimeScale = 0f;
        harness.Step(10);
        Assert.Equal(previous, camera.Transform.Position);
    }

    [Fact]
    public void CameraShake_WithoutRadii_HoldsItsStart()
    {
        CameraShake shake = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var camera = scene.Create("camera");
            camera.Transform.Position = new Vector3(5, 6, 7);
            shake = camera.Add<CameraShake>();
            // With both radii zero there is no offset left, so the position must match exactly
            // after 60 frames.
            shake.bigRadius = 0f;
            shake.smallRadius = 0f;
        });
        harness.Step(60);
        Assert.Equal(new Vector3(5, 6, 7), shake.Transform.Position);
    }

    /// <summary>
    /// A fully transparent image writes "Fade" to the log, while one at half alpha does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void ColorChange_NotesAFadedImage(float alpha, bool logs)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var picture = scene.Create("picture");
            picture.Add<UiImage>().Color = new Color(1, 1, 1, alpha);
            picture.Add<ColorChange>();
        });
        harness.Step(2);
        Assert.Equal(logs, harness.Log.Messages.Contains("Fade"));
    }
}
