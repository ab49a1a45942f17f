/*
 * Checks the rotation and transform arithmetic: Euler angles to quaternions and back, angle
 * wrapping, parent and child poses, LookAt and RotateAround. The cases fix the conventions the
 * rest depends on: +Z is forward, a positive yaw turns it towards +X, and angles are reported from
 * 0 to 360 degrees.
 */
using System.Numerics;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Mathematics;

public class TransformTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 180, 0)]
    public void Euler_RoundTrips_WithAnglesFrom0To360(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        // Different Euler triples can describe one rotation, so the rotations are compared and not
        // the angles themselves.
        Assert.Equal(Euler.ToQuaternion(new Vector3(x, y, z)), Euler.ToQuaternion(back), new QuaternionComparer());
        Assert.InRange(back.Y, 0f, 360f);
    }

    /// <summary>
    /// The last row is 359.9999 away from its expected 0, far over the tolerance, so Wrap must turn
    /// values just short of a full turn into 0.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(-190, 170)]
    [InlineData(720, 0)]
    [InlineData(359.9999, 0)]
    public void Wrap_ReportsDegreesFrom0To360(float input, float expected) => Assert.Equal(expected, Euler.Wrap(input), Tolerance);

    [Fact]
    public void Yaw90_TurnsForwardToTheRight()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(0, 90, 0)));
        Assert.Equal(1f, forward.X, Tolerance);
        Assert.Equal(0f, forward.Z, Tolerance);
    }

    [Fact]
    public void WorldPosition_FollowsParentPoseAndScale_BothWays()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var parent = scene.Create("Parent");
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            scene.Create("Child", parent).Transform.LocalPosition = new Vector3(0, 0, 1);
        });
        var child = harness.Object("Child").Transform;

        // The child's (0, 0, 1) is doubled by the parent's scale, turned by the yaw to (2, 0, 0),
        // then moved by 10 to x = 12.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Y, Tolerance);

        child.Position = new Vector3(10, 4, 0);
        // Setting the world position runs the same steps backwards: (10, 4, 0) less the parent's
        // position is (0, 4, 0), and half of that is (0, 2, 0).
        AssertClose(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_KeepingUpUp()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Arrow"));
        var arrow = harness.Object("Arrow").Transform;
        arrow.LookAt(new Vector3(-5, 0, 0));
        AssertClose(new Vector3(-1, 0, 0), arrow.Forward);
        AssertClose(Vector3.UnitY, arrow.Up);
        Assert.Equal(270f, arrow.EulerAngles.Y, Tolerance);
    }

    [Fact]
    public void RotateAround_MovesAndTurnsAboutAWorldPoint()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Rock").Transform.Position = new Vector3(0, 0, 5));
        var rock = harness.Object("Rock").Transform;
        // The quarter turn carries the rock from +Z round to +X and adds the same 90 degrees to
        // its own heading.
        rock.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        AssertClose(new Vector3(5, 0, 0), rock.Position);
        Assert.Equal(90f, rock.EulerAngles.Y, Tolerance);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private sealed class QuaternionComparer : IEqualityComparer<Quaternion>
    {
        // q and -q are the same rotation.
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(MathF.Abs(Quaternion.Dot(a, b)) - 1f) < 1e-4f;

        /// <summary>
        /// Equality here has a tolerance, so no hash of the components could be sure to match for
        /// equal rotations; one constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Quaternion obj) => 0;
    }
}
