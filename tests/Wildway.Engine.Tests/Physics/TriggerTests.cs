/*
 * Checks the enter, stay and exit moments of trigger zones, for both the zone and what passes
 * through it. MomentLog scripts record the moments by name, and its OnEnter hook lets a test
 * capture the collider or change the scene in the middle of delivery. Stays depend on how many
 * physics steps run, so tests that compare sequences filter them out, except where none may occur.
 * The cases cover falling, driven and placed colliders, child colliders of one body, and colliders
 * that leave the world while inside.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using static Wildway.Engine.Tests.Physics.PhysicsScenes;

namespace Wildway.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Trigger_ReportsEnterStayExit_ToBothSidesWithTheOtherCollider()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2)).Add<MomentLog>();
            // There is no ground, so the ball drops right through the zone: it overlaps while its
            // centre is between 1.5 and -1.5, and is out again well within the 2 s.
            var ball = Box(scene, "Ball", new Vector3(0, 4, 0));
            ball.Add<MomentLog>();
        });
        var zone = harness.Object("Zone").Get<MomentLog>()!;
        var ball = harness.Object("Ball").Get<MomentLog>()!;
        Collider? zoneSaw = null, ballSaw = null;
        zone.OnEnter = other => zoneSaw = other;
        ball.OnEnter = other => ballSaw = other;

        harness.StepSeconds(2f);

        foreach (var (log, other) in new[] { (zone, "Ball"), (ball, "Zone") })
        {
            Assert.Equal(1, log.Count($"enter {other}"));
            Assert.Equal(1, log.Count($"exit {other}"));
            int enter = log.Moments.IndexOf($"enter {other}"), exit = log.Moments.IndexOf($"exit {other}");
            // Requires at least two stays between enter and exit; the next line then checks that
            // nothing else lies between them.
            Assert.True(exit > enter + 2);
            Assert.All(log.Moments.GetRange(enter + 1, exit - enter - 1), moment => Assert.Equal($"stay {other}", moment));
        }
        Assert.Same(harness.Object("Ball").Get<BoxCollider>(), zoneSaw);
        Assert.Same(harness.Object("Zone").Get<BoxCollider>(), ballSaw);
    }

    [Theory]
    [InlineData("static")]
    [InlineData("kinematic")]
    [InlineData("sleeping dynamic")]
    public void Trigger_PlacedOverACollider_SeesIt_WhateverItsMotion(string motion)
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Zone", new Vector3(-10, 0, 0), new Vector3(2, 2, 2)).Add<MomentLog>();
            var target = Box(scene, "Target", new Vector3(5, 0, 0), kinematic: motion == "kinematic", body: motion != "static");
            // There is no ground to hold the dynamic target, so it would fall away from x = 5, y =
            // 0 before the zone arrives. The static one has no body to set.
            if (target.Get<RigidBody>() is { } body) body.UseGravity = false;
        });
        // Long enough for the untouched dynamic body to go to sleep, which is the case named in
        // the last row.
        harness.StepSeconds(3f);
        var zone = harness.Object("Zone");
        Assert.Empty(zone.Get<MomentLog>()!.Moments);

        // The zone now spans x from 4.5 to 6.5 and covers the target, which has not moved itself.
        zone.Transform.Position = new Vector3(5.5f, 0, 0);
        harness.StepSeconds(0.1f);

        Assert.Equal(1, zone.Get<MomentLog>()!.Count("enter Target"));
    }

    [Fact]
    public void StaticTrigger_SeesKinematicCar_DrivenAlongAPath()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Junction", new Vector3(10, 0, 0), new Vector3(2, 2, 2)).Add<MomentLog>();
            var car = Box(scene, "Traffic", new Vector3(0, 0, 0), kinematic: true);
            car.Add<MomentLog>();
            var path = car.Add<PathFollower>();
            path.Waypoints.AddRange([new Vector3(0, 0, 0), new Vector3(20, 0, 0)]);
            path.Speed = 10f;
        });
        var junction = harness.Object("Junction").Get<MomentLog>()!;

        // At 10 units per second the car's front is at 7.5 here, short of the zone's edge at 9. At
        // 1 s its centre is at 10, inside; its rear passes the far edge at 11 after 1.15 s.
        harness.StepSeconds(0.7f);
        Assert.Empty(junction.Moments);
        harness.StepSeconds(0.3f);
        Assert.Equal(1, junction.Count("enter Traffic"));
        Assert.Equal(0, junction.Count("exit Traffic"));
        harness.StepSeconds(1f);

        Assert.Equal(1, junction.Count("exit Traffic"));
        var car = harness.Object("Traffic").Get<MomentLog>()!;
        Assert.Equal(["enter Junction", "exit Junction"], car.Moments.Where(moment => !moment.StartsWith("stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void ChildWheelColliders_ReportThemselves_AndReachTheBodysScripts()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Ground(scene);
            Trigger(scene, "Bay", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 6)).Add<MomentLog>();
            var car = scene.Create("Car");
            car.Transform.Position = new Vector3(0, 3, 0);
            car.Add<RigidBody>().FreezeTilt = true;
            car.Add<MomentLog>();
            string[] names = ["trye", "trye1", "trye2", "trye3"];
            for (int index = 0; index < names.Length; index++)
            {
                var wheel = scene.Create(names[index], car);
                // Even indexes go left and odd ones right, the first two in front: index 2 is at x
                // = -1, z = -1.5. The four wheels stay inside the bay's 4 by 6 floor area.
                wheel.Transform.LocalPosition = new Vector3(index % 2 == 0 ? -1 : 1, -1, index < 2 ? 1.5f : -1.5f);
                wheel.Add<SphereCollider>().Radius = 0.4f;
                wheel.Add<MomentLog>();
            }
        });

        harness.StepSeconds(1.5f);

        var bay = harness.Object("Bay").Get<MomentLog>()!;
        // Sorted, because the wheels come in together and their order among themselves is not part
        // of the check.
        Assert.Equal(["enter trye", "enter trye1", "enter trye2", "enter trye3"],
            bay.Moments.Where(moment => moment.StartsWith("enter", StringComparison.Ordinal)).Order());
        Assert.Equal(1, harness.Object("trye2").Get<MomentLog>()!.Count("enter Bay"));
        // A moment on a child collider reaches the scripts on its own object and those on the
        // body's object, so the car hears one enter for each wheel while a wheel hears only its
        // own.
        Assert.Equal(4, harness.Object("Car").Get<MomentLog>()!.Count("enter Bay"));
        Assert.Equal(1, harness.Object("trye").Get<MomentLog>()!.Count("hit Ground"));
    }

    /// <summary>
    /// These strings must match the cases in the switch below; one that does not falls to the
    /// default and destroys the object.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "disable collider", "deactivate object", "destroy object" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void ColliderLeavingTheWorld_InsideATrigger_ReportsExitOnce(string way)
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Zone", Vector3.Zero, new Vector3(4, 4, 4)).Add<MomentLog>();
            Box(scene, "Crate", Vector3.Zero, kinematic: true).Add<MomentLog>();
        });
        harness.StepSeconds(0.2f);
        var crate = harness.Object("Crate");
        // Fetched before the crate leaves, so the log can still be read once the object is
        // inactive or destroyed.
        var crateLog = crate.Get<MomentLog>()!;
        Assert.Equal(1, crateLog.Count("enter Zone"));

        switch (way)
        {
            case "disable collider": crate.Get<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": crate.SetActive(false); break;
            default: harness.Scene.Destroy(crate); break;
        }
        harness.StepSeconds(0.5f);

        var zone = harness.Object("Zone").Get<MomentLog>()!;
        Assert.Equal(1, zone.Count("exit Crate"));
        // The exit must also come last: a stay after it would mean that the pair was still being
        // tracked.
        Assert.Equal("exit Crate", zone.Moments[^1]);
        // Disabling the collider leaves the object and its scripts active, so the crate hears its
        // own exit. An inactive or destroyed object hears nothing, while the zone is told in all
        // three cases.
        Assert.Equal(way == "disable collider" ? 1 : 0, crateLog.Count("exit Zone"));
    }

    [Fact]
    public void ReenabledCollider_EntersAgain()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Zone", Vector3.Zero, new Vector3(4, 4, 4)).Add<MomentLog>();
            Box(scene, "Crate", Vector3.Zero, kinematic: true);
        });
        var collider = harness.Object("Crate").Get<BoxCollider>()!;
        harness.Step(3);
        collider.Enabled = false;
        harness.Step(3);
        collider.Enabled = true;
        harness.Step(3);

        var zone = harness.Object("Zone").Get<MomentLog>()!;
        // Disabling forgets the pair, so switching the collider on again in the same place counts
        // as a fresh enter and not as a stay.
        Assert.Equal(["enter Crate", "exit Crate", "enter Crate"], zone.Moments.Where(moment => !moment.StartsWith("stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void Moments_MayParkAndDestroyWhatEntered_WhileTheStepsMomentsAreDelivered()
    {
        var harness = SceneHarness.Start(scene =>
        {
            Trigger(scene, "Gate", new Vector3(0, 0, 0), new Vector3(4, 4, 4)).Add<MomentLog>();
            Trigger(scene, "Arch", new Vector3(0, 0, 0), new Vector3(4, 4, 4)).Add<MomentLog>();
            // The crate's underside is at 1.7 and the zones reach up to 2, so it overlaps both
            // from the start and both enters belong to the same step.
            Box(scene, "Crate", new Vector3(0, 2.2f, 0)).Add<MomentLog>();
        });
        var gate = harness.Object("Gate").Get<MomentLog>()!;
        gate.OnEnter = other =>
        {
            other.AttachedRigidBody!.IsKinematic = true;
            // The collider goes while the arch's enter for the same step may still be waiting, so
            // delivery has to cope with a pair whose collider is already being destroyed.
            harness.Scene.DestroyComponent(other);
        };

        harness.StepSeconds(1f);

        var arch = harness.Object("Arch").Get<MomentLog>()!;
        Assert.Equal(["enter Crate", "exit Crate"], gate.Moments);
        // The arch still gets its enter, then an exit like the gate's, with no stay in between.
        Assert.Equal(["enter Crate", "exit Crate"], arch.Moments);
        Assert.Equal(["enter Gate", "enter Arch", "exit Gate", "exit Arch"], harness.Object("Crate").Get<MomentLog>()!.Moments);
        // The crate was made kinematic on entering, so it hangs near 2.2; left dynamic it would
        // have fallen several units in this second.
        Assert.True(harness.Object("Crate").Transform.Position.Y > 1.5f);
    }
}
