/*
 * Steps a ChaseCamera through small scenes and checks where it stands, where it looks and how far
 * out it is. The basic tests cover easing in behind a target, CameraFraming on the vehicle and the
 * swing toward a subject. The later ones start from Settled, with the camera at rest 8 behind and
 * 3 above the vehicle, and put colliders in its way. There, Reach is the share of the full way out
 * that the camera keeps: 1 when nothing blocks it. Pulling in must happen within one step, while
 * going back out takes time.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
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
        // Without a target the camera stays where it was created.
        Assert.Equal(Vector3.Zero, chase.Transform.Position);

        chase.Target = vehicle;
        harness.Step();
        float firstGap = Vector3.Distance(chase.Transform.Position, Behind());
        Assert.True(firstGap > 10f, "does not jump");
        harness.StepSeconds(3f);
        Assert.True(Vector3.Distance(chase.Transform.Position, Behind()) < 0.1f);
        var toVehicle = Vector3.Normalize(vehicle.Transform.Position + Vector3.UnitY * chase.LookHeight - chase.Transform.Position);
        // A dot product of 0.9999 allows an error of about 0.8 degrees.
        Assert.True(Vector3.Dot(chase.Transform.Forward, toVehicle) > 0.9999f);

        // With time stopped the easing must stop too, so the camera stays exactly in place
        // although its target has moved 30 units.
        harness.Runtime.Clock.TimeScale = 0f;
        vehicle.Transform.Position += new Vector3(0, 0, 30);
        var frozen = chase.Transform.Position;
        harness.Step(10);
        Assert.Equal(frozen, chase.Transform.Position);

        // Reads the vehicle's position at each call. Taking the distance off x holds because the
        // vehicle is turned 90 degrees and faces +x.
        Vector3 Behind() => vehicle.Transform.Position - new Vector3(chase.Distance, 0, 0) + Vector3.UnitY * chase.Height;
    }

    [Fact]
    public void VehicleWithFraming_IsWatchedFromItsOwnPlace_LookingAheadOfIt()
    {
        GameObject vehicle = null!;
        ChaseCamera chase = null!;
        var harness = SceneHarness.Start(scene =>
        {
            vehicle = scene.Create("helicopter");
            vehicle.Transform.Position = new Vector3(0, 20, 0);
            vehicle.Add(new CameraFraming { Distance = 14f, Height = 9f, LookHeight = -3f, LookAhead = 20f });
            chase = scene.Create("camera").Add(new ChaseCamera { Target = vehicle, Distance = 8f, Height = 3f });
        });
        harness.StepSeconds(4f);

        // The vehicle's framing wins over the camera's own 8 and 3: 20 + 9 gives height 29, and 14
        // behind gives z -14. The point looked at is 20 - 3 = 17 high and 20 ahead.
        Assert.True(Vector3.Distance(new Vector3(0, 29, -14), chase.Transform.Position) < 0.1f);
        var toAhead = Vector3.Normalize(new Vector3(0, 17, 20) - chase.Transform.Position);
        Assert.True(Vector3.Dot(chase.Transform.Forward, toAhead) > 0.9999f);
    }

    /// <summary>
    /// The first two subjects bear 45 degrees to either side and are followed fully. At 90 and
    /// about -104 degrees the swing shrinks; the values agree with a straight fall from 55 at a
    /// bearing of 55 to 0 at 115, as 55 * 25 / 60 = 22.9. A subject straight behind, or 200 away
    /// with a reach of 90, causes none.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, 45f)]
    [InlineData(-30f, 30f, -45f)]
    [InlineData(60f, 0f, 22.9f)]
    [InlineData(-40f, -10f, -10.05f)]
    [InlineData(0f, -50f, 0f)]
    [InlineData(200f, 0f, 0f)]
    public void Camera_SwingsTowardItsSubject_WithinItsSwingAndReach(float x, float z, float expectedSwing)
    {
        GameObject vehicle = null!, subject = null!;
        ChaseCamera chase = null!;
        var harness = SceneHarness.Start(scene =>
        {
            vehicle = scene.Create("vehicle");
            subject = scene.Create("subject");
            subject.Transform.Position = new Vector3(x, 0f, z);
            chase = scene.Create("camera").Add(new ChaseCamera { Target = vehicle, Subject = subject, SubjectSwing = 55f, SubjectReach = 90f });
        });
        harness.StepSeconds(5f);

        // The vehicle is at the origin, so the negated position points from camera to vehicle. A
        // camera at -x and -z gives a positive angle, matching a subject on the +x side.
        var behind = -chase.Transform.Position with { Y = 0 };
        float swing = MathF.Atan2(behind.X, behind.Z) * 180f / MathF.PI;
        Assert.InRange(swing, expectedSwing - 1f, expectedSwing + 1f);
        float reach = new Vector2(x, z).Length();
        // Holds for the two rows with a subject ahead, within reach and below the swing limit;
        // elsewhere the camera need not show the subject.
        if (reach < chase.SubjectReach && MathF.Abs(expectedSwing) < 55f && z > 0f)
        {
            var toSubject = Vector3.Normalize(subject.Transform.Position - chase.Transform.Position);
            Assert.True(Vector3.Dot(chase.Transform.Forward, toSubject) > 0.9f, "the subject is in the middle of the view");
            Assert.True(chase.Transform.Position.Y > chase.Height + 1f, "the camera draws back and up to take both in");
        }
    }

    /// <summary>A subject ahead and to the right would swing the camera 45 degrees round to the left, where a block stands from
    /// <paramref name="blockEdge"/> outward: the camera swings only as far as it stays clear of it.</summary>
    [Theory]
    [InlineData(-60f, 45f)]
    [InlineData(-13f, 22.5f)]
    [InlineData(-4f, 0f)]
    public void Camera_SwingsLessTowardItsSubject_WhereTheSwungPlaceIsWalledOff(float blockEdge, float expectedSwing)
    {
        ChaseCamera chase = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var vehicle = scene.Create("vehicle");
            var subject = scene.Create("subject");
            subject.Transform.Position = new Vector3(40f, 0f, 40f);
            var block = scene.Create("block");
            // Centre and width together put the block's right face at blockEdge and its left face
            // at -70. For -13 the centre is -41.5 and the width 57, so it spans -70 to -13.
            block.Transform.Position = new Vector3((blockEdge - 70f) * 0.5f, 15f, -30f);
            block.Add<BoxCollider>().Size = new Vector3(70f + blockEdge, 30f, 80f);
            chase = scene.Create("camera").Add(new ChaseCamera { Target = vehicle, Subject = subject, SubjectSwing = 55f, SubjectReach = 90f });
        });
        harness.StepSeconds(5f);

        var behind = -chase.Transform.Position with { Y = 0 };
        Assert.InRange(MathF.Atan2(behind.X, behind.Z) * 180f / MathF.PI, expectedSwing - 1.5f, expectedSwing + 1.5f);
        // The camera must give up swing to stay clear, not keep the swing and be pulled in close
        // to the vehicle.
        Assert.True(chase.Reach > 0.85f, $"pulled in to {chase.Reach:0.00} of the way out");
    }

    /// <summary>A vehicle at the origin facing +z with a solid body of its own, its camera settled behind it at -z.</summary>
    private static (SceneHarness Harness, ChaseCamera Chase) Settled()
    {
        ChaseCamera chase = null!;
        var harness = SceneHarness.Start(scene =>
        {
            var vehicle = scene.Create("vehicle");
            vehicle.Add<BoxCollider>().Size = new Vector3(2f, 2f, 4f);
            vehicle.Add(new RigidBody { IsKinematic = true });
            var camera = scene.Create("camera");
            camera.Add<Camera>();
            chase = camera.Add(new ChaseCamera { Target = vehicle, Distance = 8f, Height = 3f, LookHeight = 1f });
            // Starting at the resting place spares the long ease in, so one second is enough to
            // settle.
            chase.Transform.Position = new Vector3(0f, 3f, -8f);
        });
        harness.StepSeconds(1f);
        return (harness, chase);
    }

    /// <summary>
    /// Puts a wall between vehicle and camera, its faces at z -4.75 and -4.25. The flag adds a
    /// kinematic body, so that both plain colliders and bodies are tried.
    /// </summary>
    private static GameObject Wall(SceneHarness harness, bool withBody)
    {
        var wall = harness.Scene.Create("wall");
        wall.Transform.Position = new Vector3(0f, 2f, -4.5f);
        wall.Add<BoxCollider>().Size = new Vector3(10f, 6f, 0.5f);
        if (withBody) wall.Add(new RigidBody { IsKinematic = true });
        return wall;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Camera_PullsInFrontOfAWallOrABodyAtOnce_AndEasesBackOutWhenItGoes(bool withBody)
    {
        var (harness, chase) = Settled();
        Assert.Equal(-8f, chase.Transform.Position.Z, 1);

        var camera = chase.GameObject.Get<Camera>()!;
        // Focus is the distance to the point looked at, 1 above the vehicle: 8 back and 3 - 1 = 2
        // up, about 8.25.
        Assert.Equal(new Vector2(8f, 2f).Length(), camera.Focus, 1);

        var wall = Wall(harness, withBody);
        harness.Step();
        // Beyond -4.25 means in front of the wall's near face, after a single step.
        Assert.True(chase.Transform.Position.Z > -4.25f, $"behind the wall at z {chase.Transform.Position.Z}");
        Assert.True(chase.Reach < 0.6f);
        Assert.Equal(Vector3.Distance(chase.Transform.Position, new Vector3(0f, 1f, 0f)), camera.Focus, 2);

        wall.SetActive(false);
        harness.Step(2);
        // Two steps after the wall goes the camera must still be on its way; three seconds later
        // it is back at -8.
        Assert.True(chase.Transform.Position.Z > -7f, "jumps back out at once");
        harness.StepSeconds(3f);
        Assert.Equal(-8f, chase.Transform.Position.Z, 1);
    }

    [Fact]
    public void Camera_IgnoresItsOwnVehicle_AndWhatItCarries()
    {
        var (harness, chase) = Settled();
        var vehicle = chase.Target!;
        var trailer = harness.Scene.Create("trailer", vehicle);
        // The trailer fills z -6 to -2 and height 0 to 3, right across the view line, and is
        // passed over because it is the vehicle's child.
        trailer.Transform.LocalPosition = new Vector3(0f, 1.5f, -4f);
        trailer.Add<BoxCollider>().Size = new Vector3(2f, 3f, 4f);
        harness.Step();
        Assert.Equal(1f, chase.Reach);
        Assert.Equal(-8f, chase.Transform.Position.Z, 1);
    }

    [Fact]
    public void Camera_LooksThroughWhatItIsToldToSeeThrough_AndStillPullsInForAnythingElse()
    {
        var (harness, chase) = Settled();
        var car = Wall(harness, withBody: true);
        chase.SeeThrough = car;
        harness.Step();
        Assert.Equal(1f, chase.Reach);
        Assert.Equal(-8f, chase.Transform.Position.Z, 1);

        // The same wall blocks again once the exemption is cleared, which proves that SeeThrough
        // alone had let the camera past it.
        chase.SeeThrough = null;
        harness.Step();
        Assert.True(chase.Reach < 0.6f);
    }
}
