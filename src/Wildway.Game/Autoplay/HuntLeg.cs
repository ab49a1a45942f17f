using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Hunting;

namespace Wildway.Game.Autoplay;

/// <summary>
/// The bot on a hunting ride: it presses Play, and once the fade has cleared swings the scope onto
/// the nearest living bear in sight with pointer drags, fires with Space only when the crosshair's ray would strike that
/// bear's body, and answers the level's dialog once it has frozen play.
/// </summary>
internal sealed class HuntLeg : IPilotLeg
{
    private const float MaximumRange = 45f;
    private const float SteadyDegrees = 0.2f;
    private const float MaximumDragPixels = 90f;

    private readonly LevelEnding _ending = new();

    private Scene? _scene;
    private GameObject? _target;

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
        Hunt(scene, hands, shooter.Transform, eye, aim, rifle);
    }

    private void Hunt(Scene scene, PilotHands hands, Transform shooter, Transform eye, TouchAimInput aim, RifleFiring rifle)
    {
        var physics = scene.Physics;
        if (!IsTarget(_target, eye.Position, physics)) _target = NearestBear(scene, eye.Position, physics);
        if (_target?.Get<BoxCollider>() is not { } body)
        {
            hands.Drag(AimDrag(aim, 0f, 4f));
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
            hands.Drag(AimDrag(aim, yaw, pitch));
            return;
        }
        hands.Drag(Vector2.Zero);
        if (rifle.IsReady && physics.Raycast(eye.Position, eye.Forward, MaximumRange, out var hit) && hit.Collider == body)
            hands.Tap(Key.Space);
    }

    private static Vector2 AimDrag(TouchAimInput aim, float yaw, float pitch)
    {
        float perPixel = aim.DegreesPerPixel * aim.SensitivityScale;
        if (perPixel <= 0f) return Vector2.Zero;
        var pixels = new Vector2(yaw - aim.Yaw, pitch - aim.Pitch) / perPixel;
        return Vector2.Clamp(pixels, new Vector2(-MaximumDragPixels), new Vector2(MaximumDragPixels));
    }

    private static GameObject? NearestBear(Scene scene, Vector3 eye, PhysicsWorld physics)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var candidate = objects[index];
            if (candidate.Name != "BEAR" || !IsTarget(candidate, eye, physics)) continue;
            float distance = Vector3.Distance(candidate.Transform.Position, eye);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>A living, active bear in range whose body the eye can see.</summary>
    private static bool IsTarget(GameObject? bear, Vector3 eye, PhysicsWorld physics)
    {
        if (bear is not { ActiveInHierarchy: true } || bear.Get<DamageManager>() is not { hp: > 0 } || bear.Get<BoxCollider>() is not { } body) return false;
        var toBody = body.WorldCenter - eye;
        float distance = toBody.Length();
        return distance < MaximumRange && physics.Raycast(eye, toBody, distance + 1f, out var hit) && hit.Collider == body;
    }
}
