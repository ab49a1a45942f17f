/*
 * Checks the sniper kit as a whole: aiming, firing, scope, recoil, impact puffs, hit markers and
 * score. Most tests start from Range, which wires a shooter, rifle, target, puff, marker and
 * on-screen button into one scene and runs a frame. They then set the runtime's input or call
 * Fire, step the harness where a frame must pass, and read the components back by object name.
 * Input stays as set until a test changes it, so a press and its release need a step each.
 */
using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Kits.Sniper;

public class SniperKitTests
{
    /// <summary>
    /// Records each hit for the tests, and lets them choose which zone the shot counts as. OnHit
    /// still calls the base method, so the receiver's ordinary response to a hit is kept.
    /// </summary>
    private sealed class Target : HitReceiver
    {
        public List<(RaycastHit Hit, int Damage, Vector3 Origin)> Hits { get; } = new();

        public HitZone Struck { get; set; } = HitZone.Body;

        public override HitZone Zone => Struck;

        public override void OnHit(RaycastHit hit, Bullet bullet)
        {
            Hits.Add((hit, bullet.Damage, bullet.Origin));
            base.OnHit(hit, bullet);
        }
    }

    /// <summary>
    /// The eye is 2 m up and looks along +Z, straight at the target. Rifle and touch aim share the
    /// eye's transform, and the rifle's recoil goes to the same aim input, so dragging, kick and
    /// shot direction all act on one view.
    /// </summary>
    private static SceneHarness Range()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var rig = scene.Create("Shooter");
            var eye = scene.Create("Eye", rig);
            eye.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            var camera = eye.Add(new Camera());
            var aim = rig.Add(new TouchAimInput { Aim = eye.Transform });
            var scope = scene.Create("Scope");
            scope.SetActive(false);
            rig.Add(new WeaponHandling { Camera = camera, AimInput = aim, Scope = scope });
            var rifle = scene.Create("Rifle", eye);
            rifle.Add(new Audio.AudioSource());
            rifle.Add(new RifleFiring { Aim = eye.Transform, Recoil = aim });

            var target = scene.Create("Target");
            // The box is 2 m deep about z = 20, so a level shot meets its near face at z = 19.
            target.Transform.Position = new Vector3(0f, 2f, 20f);
            target.Add<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            target.Add<Target>();
            var puff = scene.Create("Puff");
            puff.Add(new MeshRenderer());
            puff.Add<ImpactEffect>();
            target.Add(new AnimationPlayer()).AddClip("walk");
            scene.Create("TargetModel", target);
            var marker = scene.Create("Marker");
            marker.Add(new HitMarker { Body = scene.Create("BodyMark", marker), Head = scene.Create("HeadMark", marker) });
            var button = scene.Create("Button");
            button.Add(new Canvas());
            button.Add(new Button { Size = new Vector2(2f, 2f) });
        });
        // The scope test reads the scope and the field of view with no step of its own, so it
        // relies on this frame having run.
        harness.Step();
        return harness;
    }

    private static RifleFiring Rifle(SceneHarness harness) => harness.Object("Rifle").Get<RifleFiring>()!;

    private static Target Struck(SceneHarness harness) => harness.Object("Target").Get<Target>()!;

    [Fact]
    public void Space_FiresABulletThatReportsItsHitToTheReceiver_WithDamageAndOrigin()
    {
        var harness = Range();
        harness.Runtime.Input.SetKey(Key.Space, true);
        harness.Step();

        var (hit, damage, origin) = Assert.Single(Struck(harness).Hits);
        Assert.Equal(19f, hit.Point.Z, 2);
        Assert.Equal(100, damage);
        // The origin is the eye's position, since the rifle fires from its Aim transform.
        Assert.Equal(new Vector3(0f, 2f, 0f), origin);
        Assert.Equal(1, harness.Object("Rifle").Get<Audio.AudioSource>()!.PlayRequests);
        Assert.True(harness.Object("Puff").Get<ImpactEffect>()!.IsShowing);
    }

    [Fact]
    public void Rifle_WaitsForItsBolt_BetweenShots()
    {
        var harness = Range();
        var rifle = Rifle(harness);
        Assert.True(rifle.Fire());
        // The second call comes with no time passed, so it must return false and add no hit; that
        // is why two hits, not three, are expected at the end.
        Assert.False(rifle.Fire());
        // The extra 0.05 s keeps the test off the exact end of the cooldown, where rounding of the
        // frame times could decide the result.
        harness.StepSeconds(rifle.Cooldown + 0.05f);
        Assert.True(rifle.Fire());
        // Hits are read right after Fire with no step between, so the bullet must reach its
        // receiver within the call.
        Assert.Equal(2, Struck(harness).Hits.Count);
    }

    [Fact]
    public void DisabledRifle_DoesNotFire()
    {
        var harness = Range();
        Rifle(harness).Enabled = false;
        harness.Runtime.Input.SetKey(Key.Space, true);
        harness.Step();
        Assert.Empty(Struck(harness).Hits);
    }

    /// <summary>
    /// Press and release fall in separate frames. Released where it was pressed, the pointer fires
    /// one shot; released 40 pixels away, it counts as a drag and fires none.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, false)]
    public void Click_Fires_ButADragDoesNot(float drag, bool fires)
    {
        var harness = Range();
        var input = harness.Runtime.Input;
        input.SetPointer(new Vector2(900f, 200f), true);
        harness.Step();
        input.SetPointer(new Vector2(900f + drag, 200f), false);
        harness.Step();
        Assert.Equal(fires ? 1 : 0, Rifle(harness).ShotsFired);
    }

    [Fact]
    public void Drag_TurnsTheAim_WithinItsLimits()
    {
        var harness = Range();
        var aim = harness.Object("Shooter").Get<TouchAimInput>()!;
        var input = harness.Runtime.Input;
        input.SetPointer(new Vector2(900f, 200f), true);
        // The press needs its own frame, so that the next position counts as movement from it.
        harness.Step();
        input.SetPointer(new Vector2(900f + 50f, 200f + 20f), true);
        harness.Step();

        // The expected angles use the scale the aim reports, so the test holds whatever the zoom
        // does to sensitivity.
        float scale = aim.SensitivityScale;
        Assert.Equal(50f * aim.DegreesPerPixel * scale, aim.Yaw, 3);
        Assert.Equal(20f * aim.DegreesPerPixel * scale, aim.Pitch, 3);
        Assert.True(harness.Object("Eye").Transform.Forward.X > 0f);

        // A drag this long would carry the pitch far past its limit, so the result must be exactly
        // the limit, with no tolerance.
        input.SetPointer(new Vector2(900f + 50f, 200f - 100000f), true);
        harness.Step();
        Assert.Equal(-aim.PitchLimit, aim.Pitch);
    }

    /// <summary>
    /// The mouse moves by (30, 12) in each row. Sensitivity 2 doubles both angles, to the worth of
    /// 60 and 24 pixels; inversion flips the sign of the pitch only and leaves the yaw.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30f, 12f)]
    [InlineData(2f, false, 60f, 24f)]
    [InlineData(1f, true, 30f, -12f)]
    public void CapturedMouse_TurnsTheAimWithNoButtonHeld_BySensitivityAndInversion(float sensitivity, bool invert, float yawPixels, float pitchPixels)
    {
        var harness = Range();
        var aim = harness.Object("Shooter").Get<TouchAimInput>()!;
        var input = harness.Runtime.Input;
        input.PointerCaptured = true;
        input.AimSensitivity = sensitivity;
        input.InvertAim = invert;
        input.MoveCapturedPointer(new Vector2(30f, 12f), held: false);
        harness.Step();

        float perPixel = aim.DegreesPerPixel * aim.SensitivityScale;
        Assert.Equal(yawPixels * perPixel, aim.Yaw, 3);
        Assert.Equal(pitchPixels * perPixel, aim.Pitch, 3);
        // Captured movement with no button held must turn the view without counting as a click.
        Assert.Equal(0, Rifle(harness).ShotsFired);
    }

    [Fact]
    public void UncapturedMouse_MovingWithNoButtonHeld_LeavesTheAim()
    {
        var harness = Range();
        var aim = harness.Object("Shooter").Get<TouchAimInput>()!;
        // The first position sets a starting point, so the second is a real move of (90, 60)
        // pixels that must still be ignored.
        harness.Runtime.Input.SetPointer(new Vector2(900f, 200f), false);
        harness.Step();
        harness.Runtime.Input.SetPointer(new Vector2(990f, 260f), false);
        harness.Step();
        Assert.Equal(0f, aim.Yaw);
        Assert.Equal(0f, aim.Pitch);
    }

    [Fact]
    public void CapturedMouse_IsAskedForOnlyWhileTheAimWorks()
    {
        var harness = Range();
        harness.Step();
        Assert.True(harness.Runtime.Input.WantsPointerCapture);

        harness.Object("Shooter").Get<TouchAimInput>()!.Enabled = false;
        // The request is renewed or dropped as frames run, so disabling the aim shows only after a
        // step.
        harness.Step();
        Assert.False(harness.Runtime.Input.WantsPointerCapture);
    }

    [Fact]
    public void CapturedPress_FiresAtOnce_AndPressesNoOnScreenButtonUnderThePointer()
    {
        var harness = Range();
        var input = harness.Runtime.Input;
        // The pointer rests on the button in the middle of the view.
        input.SetPointer(new Vector2(640f, 360f), false);
        harness.Step();
        input.PointerCaptured = true;
        // Zero movement with the button held is a pure press. The shot is expected while it is
        // still held, unlike the uncaptured click, which must wait for the release to be told from
        // a drag.
        input.MoveCapturedPointer(Vector2.Zero, held: true);
        harness.Step();

        Assert.Equal(1, Rifle(harness).ShotsFired);
        Assert.False(harness.Object("Button").Get<Button>()!.IsHeld);
    }

    [Fact]
    public void SecondaryButtonAndWheel_ZoomTheScope()
    {
        var harness = Range();
        var handling = harness.Object("Shooter").Get<WeaponHandling>()!;
        var input = harness.Runtime.Input;
        // The scope starts up, so the first secondary press lowers it. After that a positive wheel
        // raises it and a negative one lowers it.
        input.SetSecondary(true);
        harness.Step();
        Assert.False(handling.IsScoped);
        input.SetSecondary(false);
        input.Wheel = 1f;
        harness.Step();
        Assert.True(handling.IsScoped);
        input.Wheel = -1f;
        harness.Step();
        Assert.False(handling.IsScoped);
        harness.Step();
        Assert.False(handling.IsScoped);
    }

    [Fact]
    public void Scope_IsUpWhileTheAimInputWorks_NarrowingTheView()
    {
        var harness = Range();
        var handling = harness.Object("Shooter").Get<WeaponHandling>()!;
        var camera = harness.Object("Eye").Get<Camera>()!;
        Assert.True(handling.IsScoped);
        Assert.True(harness.Object("Scope").ActiveSelf);
        Assert.Equal(handling.ZoomedFieldOfView, camera.FieldOfView);

        // Losing the aim input must both hide the scope object and restore the normal field of
        // view; otherwise the view would stay narrowed with no scope shown.
        harness.Object("Shooter").Get<TouchAimInput>()!.Enabled = false;
        harness.Step();
        Assert.False(harness.Object("Scope").ActiveSelf);
        Assert.Equal(handling.NormalFieldOfView, camera.FieldOfView);

        harness.Object("Shooter").Get<TouchAimInput>()!.Enabled = true;
        // The key goes down in the same frame that the aim input comes back, and the scope must be
        // down at the end of it.
        harness.Runtime.Input.SetKey(Key.Q, true);
        harness.Step();
        Assert.False(handling.IsScoped);
    }

    [Fact]
    public void Shot_KicksTheViewUp_ThenItSettlesOnTheUnchangedAim()
    {
        var harness = Range();
        var aim = harness.Object("Shooter").Get<TouchAimInput>()!;
        var eye = harness.Object("Eye").Transform;
        Assert.True(Rifle(harness).Fire());
        // The kick reaches the eye within Fire, before any step. It is kept apart from Pitch,
        // which stays 0, so the view can settle back on the player's own aim.
        Assert.True(eye.Forward.Y > 0.01f, "the view did not kick up");
        Assert.Equal(0f, aim.Pitch);

        harness.StepSeconds(0.6f);
        // The kick must run out to exactly 0, not merely fade close to it.
        Assert.Equal(0f, aim.KickDegrees);
        Assert.Equal(0f, eye.Forward.Y, 4);
    }

    /// <summary>
    /// Other is the zone with no response: it shows neither mark and causes no flinch, though the
    /// bullet still hits.
    /// </summary>
    [Theory]
    [InlineData(HitZone.Body, true, false)]
    [InlineData(HitZone.Head, false, true)]
    [InlineData(HitZone.Other, false, false)]
    public void Hit_ShowsTheMarkerOfItsZone_ForAMoment_AndFlinchesAnAnimal(HitZone zone, bool bodyMark, bool headMark)
    {
        var harness = Range();
        // The zone is read when the bullet lands, so it must be set before firing.
        Struck(harness).Struck = zone;
        Assert.True(Rifle(harness).Fire());
        harness.Step();

        Assert.Equal(bodyMark, harness.Object("BodyMark").ActiveSelf);
        Assert.Equal(headMark, harness.Object("HeadMark").ActiveSelf);
        Assert.Equal(zone != HitZone.Other, harness.Object("Target").Get<AnimationPlayer>()!.FlinchAmount > 0f);

        // Half a second has to outlast both the marker and the flinch, and the flinch must end at
        // exactly 0.
        harness.StepSeconds(0.5f);
        Assert.False(harness.Object("BodyMark").ActiveSelf || harness.Object("HeadMark").ActiveSelf);
        Assert.Equal(0f, harness.Object("Target").Get<AnimationPlayer>()!.FlinchAmount);
    }

    [Fact]
    public void BulletIntoAColliderNoReceiverHears_StillRaisesThePuffWhereItLands()
    {
        var harness = Range();
        // The wall joins the running scene and is shot at without a step, so its collider must
        // count at once. It stands between the eye and the target and so shields it.
        var wall = harness.Scene.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, 10f);
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        Assert.True(Rifle(harness).Fire());

        var puff = harness.Object("Puff");
        Assert.True(puff.Get<ImpactEffect>()!.IsShowing);
        // The wall's near face is at 10 - 0.5 = 9.5. The puff may stand up to 0.2 m towards the
        // shooter, but never inside the wall.
        Assert.InRange(puff.Transform.Position.Z, 9.3f, 9.5f);
        Assert.Empty(Struck(harness).Hits);
    }

    [Fact]
    public void ScoreDisplay_AddsTheScoreWithADistanceBonus()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var score = scene.Create("Score");
            score.Add(new UiText());
            score.Add<ScoreDisplay>();
        });
        var display = harness.Object("Score").Get<ScoreDisplay>()!;
        display.AddScore(10, 40f);
        // 10 points at a distance of 40 become 30, so the distance adds 20 here.
        Assert.Equal(30, display.Score);
        Assert.Equal("Score 30", harness.Object("Score").Get<UiText>()!.Text);
    }
}
