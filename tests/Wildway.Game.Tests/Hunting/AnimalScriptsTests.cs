/*
 * Checks the small scripts around the animals: which clip they start, how they wander, where herd
 * paths restart and how a pose is copied to another body. Tests that need a real level boot a
 * GameplayHarness, while the others build a tiny scene with just the objects the script touches.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Testing;
using Wildway.Game.Hunting;

namespace Wildway.Game.Tests.Hunting;

public sealed class AnimalScriptsTests : FreshGame
{
    [Fact]
    public void Animals_StartWalkingOrRunning_WhenTheirLevelSwitchesThemOn()
    {
        var run = new GameplayHarness(4);
        run.Harness.Step();
        foreach (var animal in run.Controller.activeanimal)
        {
            var clip = animal!.Get<AnimationPlayer>()!.CurrentClip;
            // The nested condition gives three outcomes: an inactive animal has no clip, an active
            // one without AnimationControllerRunner walks, and an active one with it runs.
            Assert.Equal(animal.ActiveSelf ? animal.Get<AnimationControllerRunner>() is null ? "walk" : "run" : null, clip);
        }
        Assert.NotNull(run.Controller.activeanimal[0]!.Get<AnimationController>()!.BearNavMeshAgent);
    }

    [Fact]
    public void Testscript_SetsItsAnimatorStanding()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var walker = scene.Create("Walker");
            // The parameter is set to true before the script is added, so a false afterwards can
            // only come from the script. The HasParameter check rules out a false that merely
            // means the name is unknown.
            walker.Add<Animator>().SetBool("Runing", true);
            walker.Add<Testscript>();
        });
        Assert.False(harness.Object("Walker").Get<Animator>()!.GetBool("Runing"));
        Assert.True(harness.Object("Walker").Get<Animator>()!.HasParameter("Runing"));
    }

    [Fact]
    public void Enemy_StopsChangingItsWanderingState_OnceTheLevelIsDecided()
    {
        var harness = SceneHarness.Start(scene => scene.Create("Wanderer").Add<Enemy>());
        var enemy = harness.Object("Wanderer").Get<Enemy>()!;
        harness.Step();
        // The start values are random within these bounds, so the test remembers the drawn
        // timethink and compares against it instead of a fixed number.
        Assert.InRange(enemy.timethink, 100, 499);
        Assert.InRange(enemy.targetPosition.X, -200, 199);
        int left = enemy.timethink;
        harness.Step(3);
        // The counter falls by one per frame. Three frames take three off, and three more after
        // gamewin is set take off nothing.
        Assert.Equal(left - 3, enemy.timethink);

        State.gamewin = true;
        harness.Step(3);
        Assert.Equal(left - 3, enemy.timethink);
    }

    [Fact]
    public void AnimalPoints_RestartHerdPathsFromTheThirdWaypoint()
    {
        var run = new GameplayHarness(1);
        var herd = run.Object("Herd").Get<animalpoints>()!;
        herd.endingpoint1();
        herd.endingpoint2();
        // Waypoints count from zero, so index 2 is the third one.
        Assert.All(herd.elephant, elephant => Assert.Equal(2, elephant!.Get<PathFollower>()!.StartIndex));
    }

    [Fact]
    public void CopyTransformsRecurse_CopiesMatchingChildrenByName()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var source = scene.Create("Source");
            source.Transform.Position = new Vector3(1, 2, 3);
            scene.Create("Leg", source).Transform.LocalPosition = new Vector3(0, -1, 0);
            var copy = scene.Create("Copy");
            scene.Create("Leg", copy);
            scene.Create("Tail", copy).Transform.LocalPosition = new Vector3(0, 0, -5);
        });
        var copy = harness.Object("Copy").Transform;

        DamageManager.CopyTransformsRecurse(harness.Object("Source").Transform, copy);

        // The root takes the source position. Leg exists on both sides and takes the offset,
        // giving (1, 2, 3) + (0, -1, 0) = (1, 1, 3). Tail has no match in the source and keeps its
        // own offset, giving (1, 2, -2).
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        Assert.Equal(new Vector3(1, 1, 3), copy.FindChild("Leg")!.Position);
        Assert.Equal(new Vector3(1, 2, -2), copy.FindChild("Tail")!.Position);
    }
}
