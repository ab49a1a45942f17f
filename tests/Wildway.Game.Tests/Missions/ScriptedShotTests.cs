/*
 * Builds small scenes around three scripted components and checks what they have changed at chosen
 * moments of simulated time. Each test fills a component's public fields inside
 * SceneHarness.Start, sets it off by starting the scene, calling a method or delivering a contact,
 * and then steps the clock past the moment at which a change is due. Harness and component live in
 * locals, so the tests share no fields.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Testing;
using Wildway.Engine.Tweening;
using Wildway.Game.Ambient;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class ScriptedShotTests : FreshGame
{
    [Fact]
    public void OpeningShot_StartsTheBikeAndWalksThroughFourViews()
    {
        openplane shot = null!;
        var harness = SceneHarness.Start(scene =>
        {
            shot = scene.Create("Plane").Add<openplane>();
            shot.camer = scene.Objects("camer", 4);
            shot.policeman = scene.Create("policeman");
            // Policeman, follower and wheels begin switched off, so the later checks pass only if
            // the shot itself switches them on.
            shot.policeman.SetActive(false);
            shot.bike = scene.Create("bike");
            var path = shot.bike.Add<PathFollower>();
            path.Enabled = false;
            shot.bikewheel = scene.Objects("wheel", 4);
            foreach (var wheel in shot.bikewheel) wheel!.Add<tryerotate>().Enabled = false;
        });
        harness.StepSeconds(4.9f);
        Assert.False(shot.policeman!.ActiveSelf);
        Assert.Equal(40f, shot.Transform.LocalEulerAngles.X, 1);
        // 4.9 s plus 0.15 s makes 5.05 s, so the two rounds of checks pin the policeman's
        // appearance between those times.
        harness.StepSeconds(0.15f);
        Assert.True(shot.policeman.ActiveSelf);
        Assert.False(shot.camer[0]!.ActiveSelf);
        Assert.True(shot.bike!.Get<PathFollower>()!.Enabled);
        Assert.All(shot.bikewheel, wheel => Assert.True(wheel!.Get<tryerotate>()!.Enabled));
        Assert.Equal(new Vector3(219f, 35.17f, 1852.9f), shot.bike.Transform.LocalPosition);
        // The total is now 13.1 s, by which time the third view must have given way to the fourth.
        harness.StepSeconds(8.05f);
        Assert.False(shot.camer[2]!.ActiveSelf);
        Assert.True(shot.camer[3]!.ActiveSelf);
    }

    [Fact]
    public void ControlShot_StopsWheelsTurnsGateAndSendsThePlane()
    {
        control shot = null!;
        var harness = SceneHarness.Start(scene =>
        {
            shot = scene.Create("Shot").Add<control>();
            shot.trye = scene.Objects("trye", 4);
            shot.camer = scene.Objects("camer", 2);
            shot.camer[1]!.SetActive(false);
            shot.police = scene.Create("police");
            shot.bike = scene.Create("bike");
            shot.bike1 = scene.Create("bike1");
            shot.gate = scene.Create("gate");
            shot.plan = scene.Create("plan");
            shot.plan.Add<PathFollower>().Enabled = false;
            shot.plan1 = scene.Create("plan1");
        });
        var wheel = shot.trye[0]!;
        // Left alone, this tween would carry the wheel towards x = 10 within a second. It is
        // started before stop(), so an x of 0 half a second later shows that stop() ended it.
        harness.Runtime.Tweens.MoveTo(wheel, TweenArgs.Hash("x", 10f, "time", 1f, "easeType", 21));
        shot.stop();
        Assert.False(shot.police!.ActiveSelf);
        harness.StepSeconds(0.5f);
        Assert.Equal(0f, wheel.Transform.Position.X, 3);
        harness.StepSeconds(0.55f);
        Assert.True(shot.camer[1]!.ActiveSelf);
        harness.StepSeconds(6f);
        // This is 7.05 s after stop(). An angle of 357.85 degrees is the same turn as -2.15.
        Assert.Equal(357.85f, shot.gate!.Transform.LocalEulerAngles.X, 1);
        Assert.True(shot.plan!.Get<PathFollower>()!.Enabled);
        Assert.Equal(180f, shot.plan1!.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void ResetTrigger_PutsTheBikeBack_AndHidesVollForTwoSeconds()
    {
        reposition reset = null!;
        var harness = SceneHarness.Start(scene =>
        {
            reset = scene.Create("Reset").Add<reposition>();
            reset.bike = scene.Create("bike");
            reset.voll = scene.Create("voll");
        });
        Moments.TriggerEnter(reset, harness.Scene.Contact("bike", "reset"));
        // No frame has run since the contact, so the bike must be moved inside the trigger call
        // itself.
        Assert.Equal(new Vector3(-614.7f, -61.9f, 223f), reset.bike!.Transform.LocalPosition);
        Assert.False(reset.voll!.ActiveSelf);
        harness.StepSeconds(2.05f);
        Assert.True(reset.voll.ActiveSelf);
    }
}
