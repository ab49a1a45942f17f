using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Hunting;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot on a hunting ride: it presses Play, and once the fade has cleared pans the scope with
/// pointer drags until a living bear is on screen (in the drawing camera's view, inside the
/// scope's lens while it is raised, and not behind anything), swings onto the nearest such bear, fires with Space only when the crosshair's ray
/// would strike that bear's body, and answers the level's dialog once it has frozen play.
/// </summary>
internal sealed class HuntLeg : IPilotLeg
{
    private const float MaximumRange = 45f;
    private const float SteadyDegrees = 0.2f;
    // Per second, not per frame: on a slow machine the ride moves as far in fewer frames, and a hand
    // swings as far in a second however many frames the second holds.
    private const float MaximumDragPixelsPerSecond = 5400f;
    private const float SearchYaw = 90f;
    private const float SearchPitch = 5f;
    private const float SearchDegreesPerSecond = 90f;

    private readonly LevelEnding _ending = new();

    private Scene? _scene;
    private GameObject? _target;
    private float _sweep = 1f;

    public bool Drives(Scene scene) => scene.BuildIndex == GameScenes.Gameplay && !GameManager.Instance.b_IsDriveCampaign;

    public void Drive(Scene scene, PilotHands hands, Pilot pilot)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _target = null;
        }
        if (_ending.Answer(scene, hands, pilot)) return;
        if (scene.Find("PlayBtn") is { } play)
        {
            hands.Click(play);
            return;
        }
        // Nobody shoots at what the fade still hides.
        if (scene.Find("FadeImage") is not null) return;
        if (scene.Find("Shooter") is not { } shooter || shooter.Get<TouchAimInput>() is not { IsActiveAndEnabled: true, Aim: { } eye } aim) return;
        if (scene.Find("Rifle")?.Get<RifleFiring>() is not { IsActiveAndEnabled: true } rifle) return;
        Hunt(scene, hands, shooter.Transform, eye, aim, rifle, scene.Runtime.Clock.UnscaledDeltaTime);
    }

    private void Hunt(Scene scene, PilotHands hands, Transform shooter, Transform eye, TouchAimInput aim, RifleFiring rifle, float seconds)
    {
        var physics = scene.Physics;
        if (Camera.Drawing(scene) is not { } camera) return;
        var screen = scene.Runtime.Input.ScreenSize;
        // A raised scope shows the world through its round lens only.
        float lens = shooter.GameObject.Get<WeaponHandling>() is { IsScoped: true }
            ? Scope.InnerRadius * new OverlayLayout(screen).PixelsPerUnit
            : float.PositiveInfinity;
        var sight = new Sight(new ViewVolume(camera, screen), screen / 2f, lens, physics);
        if (!sight.Sees(_target)) _target = NearestBear(scene, sight);
        if (_target?.Get<BoxCollider>() is not { } body)
        {
            Search(hands, aim, seconds);
            return;
        }
        // The middle of the back half of the body: well clear of the head in front of it.
        var mark = body.WorldCenter - _target.Transform.Forward * (body.Size.Z * 0.2f);
        var local = Vector3.Transform(mark - eye.Position, Quaternion.Inverse(shooter.Rotation));
        float yaw = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(-local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * 180f / MathF.PI;
        bool steady = MathF.Abs(yaw - aim.Yaw) < SteadyDegrees && MathF.Abs(pitch - aim.Pitch) < SteadyDegrees;
        if (!steady)
        {
            hands.Drag(AimDrag(aim, yaw, pitch, seconds));
            return;
        }
        hands.Drag(Vector2.Zero);
        if (rifle.IsReady && physics.Raycast(eye.Position, eye.Forward, MaximumRange, out var hit) && hit.Collider == body)
            hands.Tap(Key.Space);
    }

    /// <summary>Pans the scope from side to side a little below the horizon until a bear comes into view.</summary>
    private void Search(PilotHands hands, TouchAimInput aim, float seconds)
    {
        if (aim.Yaw >= SearchYaw - SteadyDegrees) _sweep = -1f;
        else if (aim.Yaw <= -SearchYaw + SteadyDegrees) _sweep = 1f;
        hands.Drag(AimDrag(aim, aim.Yaw + _sweep * SearchDegreesPerSecond * seconds, SearchPitch, seconds));
    }

    private static Vector2 AimDrag(TouchAimInput aim, float yaw, float pitch, float seconds)
    {
        float perPixel = aim.DegreesPerPixel * aim.SensitivityScale;
        if (perPixel <= 0f) return Vector2.Zero;
        var pixels = new Vector2(yaw - aim.Yaw, pitch - aim.Pitch) / perPixel;
        float reach = MaximumDragPixelsPerSecond * seconds;
        return Vector2.Clamp(pixels, new Vector2(-reach), new Vector2(reach));
    }

    private static GameObject? NearestBear(Scene scene, in Sight sight)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var candidate = objects[index];
            if (candidate.Name != "BEAR" || !sight.Sees(candidate)) continue;
            float distance = Vector3.Distance(candidate.Transform.Position, sight.Eye);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>
    /// What the player has on screen: the drawing camera's view, within <paramref name="lens"/> pixels of
    /// the window's middle, up to the rifle's reach, where nothing stands in the way.
    /// </summary>
    private readonly struct Sight(ViewVolume view, Vector2 middle, float lens, PhysicsWorld physics)
    {
        public Vector3 Eye => view.Eye;

        /// <summary>A living, active bear in reach whose body's middle is in view with a clear line to it.</summary>
        public bool Sees(GameObject? bear)
        {
            if (bear is not { ActiveInHierarchy: true } || bear.Get<DamageManager>() is not { hp: > 0 }
                || bear.Get<BoxCollider>() is not { } body) return false;
            var centre = body.WorldCenter;
            var toBody = centre - Eye;
            float distance = toBody.Length();
            return distance < MaximumRange && view.Sees(centre) && Vector2.Distance(view.ToScreen(centre), middle) <= lens
                && physics.Raycast(Eye, toBody, distance + 1f, out var hit) && hit.Collider == body;
        }
    }
}
