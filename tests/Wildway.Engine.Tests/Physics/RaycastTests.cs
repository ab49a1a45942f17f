/*
 * Casts rays into small scenes and checks which collider is hit, and where. Range lays out a
 * trigger, a near box and a far box along z for the tests on choice and movement; the other tests
 * build their own targets. Rays run along z, so an expected distance is simply the z of the face
 * that is struck.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The trigger comes first on the ray, then the near box with its face at 5.5 and the far one
    /// with its face at 11.5.
    /// </summary>
    private static SceneHarness Range() => SceneHarness.Start(scene =>
    {
        Trigger(scene, "Fog", new Vector3(0, 0, 3), new Vector3(4, 4, 1));
        Box(scene, "Near", new Vector3(0, 0, 6), body: false);
        Box(scene, "Far", new Vector3(0, 0, 12), kinematic: true);
    });

    /// <summary>
    /// The second row shows that the direction's length does not scale the distance. A limit of 5
    /// ends short of the face at 5.5, and a zero direction is a plain miss, not an error.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 100f, "Near", 5.5f)]
    [InlineData(0f, 0f, 7f, 100f, "Near", 5.5f)]
    [InlineData(0f, 0f, 1f, float.PositiveInfinity, "Near", 5.5f)]
    [InlineData(0f, 0f, 1f, 5f, null, 0f)]
    [InlineData(0f, 0f, -1f, 100f, null, 0f)]
    [InlineData(0f, 0f, 0f, 100f, null, 0f)]
    public void Raycast_HitsNearestSolidCollider_SkippingTriggers(float x, float y, float z, float maxDistance, string? expected, float distance)
    {
        var harness = Range();

        bool struck = harness.Scene.Physics.Raycast(Vector3.Zero, new Vector3(x, y, z), maxDistance, out var hit);

        Assert.Equal(expected is not null, struck);
        if (expected is null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point, new Vector3Comparer(0.01f));
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// The centre offset scales with the object. In the last row the centre moves from 10 to 10 + 3
    /// * 1 = 13 and the half height of 1 grows to 3, so the hit is at 10. In the second row the box
    /// centre is at 8, less half a unit, giving 7.5.
    /// </summary>
    [Theory]
    [InlineData("box", 4f, 0f, 8f)]
    [InlineData("box", 1f, -2f, 7.5f)]
    [InlineData("sphere", 2f, 0f, 9f)]
    [InlineData("capsule", 1f, 0f, 9f)]
    [InlineData("capsule", 3f, 1f, 10f)]
    public void Raycast_MeetsShape_ScaledByItsObjectAndOffsetByItsCenter(string kind, float scale, float centerOffset, float distance)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var target = scene.Create("Target");
            target.Transform.Position = new Vector3(0, 0, 10);
            target.Transform.LocalScale = new Vector3(scale);
            Collider collider = kind switch
            {
                "box" => target.Add<BoxCollider>(),
                "sphere" => target.Add<SphereCollider>(),
                _ => target.Add<CapsuleCollider>(),
            };
            // The capsule is laid along the ray, so its own y axis, and its centre offset, point down the range.
            if (kind == "capsule") target.Transform.EulerAngles = new Vector3(90, 0, 0);
            collider.Center = kind == "capsule" ? new Vector3(0, centerOffset, 0) : new Vector3(0, 0, centerOffset);
        });

        Assert.True(harness.Scene.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), 100f, out var hit));
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Fact]
    public void Raycast_SeesObjectsWhereScriptsJustPutThem()
    {
        var harness = Range();
        harness.Step();
        harness.Object("Near").Transform.Position = new Vector3(0, 0, 20);
        harness.Object("Far").Transform.Position = new Vector3(0, 0, 9);

        // No step runs between the moves and this cast, so the query itself must take up the new
        // positions; with the old ones it would report Near at 5.5.
        Assert.True(harness.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("Far", hit.GameObject.Name);
        Assert.Equal(8.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void Raycast_ReportsTheChildCollider_OfABody()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var bear = scene.Create("Bear");
            bear.Transform.Position = new Vector3(0, 0, 10);
            bear.Add<RigidBody>().IsKinematic = true;
            var head = scene.Create("Head", bear);
            head.Transform.LocalPosition = new Vector3(0, 1, 0);
            head.Add<SphereCollider>();
        });

        // Cast at y = 1, the height of the head; the bear itself has a body but no collider.
        Assert.True(harness.Scene.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("Head", hit.GameObject.Name);
        // The hit names the child, while the collider still leads to the body on its parent.
        Assert.Same(harness.Object("Bear").Get<RigidBody>(), hit.Collider.AttachedRigidBody);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple choice that keeps the rule.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
