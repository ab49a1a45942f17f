/*
 * Hides objects with SetActive, moves them while hidden, shows them again and checks both the
 * outcome and the identity of the physics objects behind them. One test covers a static wall, seen
 * through a raycast, the other a falling body. References taken before hiding are compared
 * afterwards to show that shapes and bodies are reused.
 */
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

/// <summary>Colliders and bodies hidden and shown in play keep their shapes, and come back where their objects now stand.</summary>
public class ParkingTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ShownAgain_Wall_KeepsItsShapeAndStandsWhereItsObjectNowIs(bool startsShown, bool resized)
    {
        var harness = SceneHarness.Start(scene => Box(scene, "Wall", new Vector3(0, 0, 6), body: false).SetActive(startsShown));
        var wall = harness.Scene.FindAny("Wall")!;
        var collider = wall.Get<BoxCollider>()!;
        harness.Step();
        // A wall that starts hidden has its shape in Parked, not in Shape, so either place counts.
        var kept = collider.Shape ?? collider.Parked;

        wall.SetActive(false);
        harness.Step();
        wall.Transform.Position = new Vector3(0, 0, 10);
        if (resized) collider.Size = new Vector3(1, 1, 3);
        wall.SetActive(true);
        harness.Step();

        Assert.True(harness.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        // The wall's centre is at 10: half a depth of 1 gives 9.5, and half the new depth of 3
        // gives 8.5.
        Assert.Equal(resized ? 8.5f : 9.5f, hit.Distance, 0.01f);
        Assert.NotNull(kept);
        // A resize needs a new shape; otherwise the very same one must return. The null check
        // above keeps two nulls from passing as equal.
        Assert.Equal(!resized, ReferenceEquals(kept, collider.Shape));
    }

    [Fact]
    public void ShownAgain_Body_FallsFromWhereItsObjectNowIs_OnTheSameBody()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Box(scene, "Crate", new Vector3(0, 5, 0));
        });
        var crate = harness.Scene.FindAny("Crate")!;
        var body = crate.Get<RigidBody>()!;
        harness.StepSeconds(0.5f);
        var link = body.Link;

        crate.SetActive(false);
        harness.StepSeconds(0.5f);
        crate.Transform.Position = new Vector3(3, 8, 0);
        crate.SetActive(true);
        harness.StepSeconds(0.3f);
        float falling = crate.Transform.Position.Y;
        harness.StepSeconds(3f);

        Assert.Same(link, body.Link);
        // Just under 8, so the body has started to fall from its new place and not from where it
        // was hidden.
        Assert.InRange(falling, 6f, 7.99f);
        Assert.Equal(3f, crate.Transform.Position.X, 0.05f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }
}
