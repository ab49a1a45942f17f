using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Follows a vehicle from behind and above, easing toward its place after the vehicle has moved
/// for the frame. Handing it another vehicle makes it glide over to that one. It stays out of
/// what is solid: where a wall, a building, a post or another vehicle, parked or moving, stands
/// between the vehicle and its place, it pulls in along the line to the vehicle at once, and eases
/// back out once the way is clear. A
/// vehicle with a <see cref="CameraFraming"/> is framed as that asks instead. Given a
/// <see cref="Subject"/> (a car being chased, a convoy being escorted), the camera swings round
/// behind the vehicle toward it and draws back, so both stay in the picture; it swings less, or
/// not at all, where the swung place is walled off.
/// </summary>
public sealed class ChaseCamera : Script
{
    private Vector3 _follow;
    private Vector3 _written;
    private float _reach = 1f;
    private bool _placed;
    private GameObject? _framed;
    private CameraFraming? _framing;
    private Camera? _camera;

    public GameObject? Target { get; set; }

    /// <summary>How far behind the vehicle the camera stays, in scene units.</summary>
    public float Distance { get; set; } = 8f;

    public float Height { get; set; } = 3.5f;

    /// <summary>Height above the vehicle's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>How quickly the camera closes on its place, per second; higher is stiffer.</summary>
    public float Stiffness { get; set; } = 6f;

    /// <summary>How much room the camera keeps from the scenery, in scene units.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>
    /// What the camera looks through besides its target, or null: the car an officer on foot stepped
    /// out of, so that walking away from it does not pull the view into his back.
    /// </summary>
    public GameObject? SeeThrough { get; set; }

    /// <summary>How quickly a pulled-in camera eases back out, per second.</summary>
    public float ReturnStiffness { get; set; } = 2.5f;

    /// <summary>The share of the way from the vehicle to its place the camera is allowed now, 0 to 1.</summary>
    public float Reach => _reach;

    /// <summary>What the camera keeps in the picture beside the vehicle, while it is active and within <see cref="SubjectReach"/>.</summary>
    public GameObject? Subject { get; set; }

    public float SubjectReach { get; set; } = 90f;

    /// <summary>The most, in degrees, the camera swings off the vehicle's heading toward the subject: on the road, more would have the driver steer
    /// from the side.</summary>
    public float SubjectSwing { get; set; } = 55f;

    private const float SwingFade = MathF.PI / 3f;

    private float _swing;
    private float _drawBack;

    protected internal override void OnLateFrame()
    {
        if (Target is null || Target.IsDestroyed) return;
        // Someone else placed the camera (a cut-scene, a level start): follow on from there.
        if (!_placed || Vector3.DistanceSquared(Transform.Position, _written) > 1e-4f) _follow = Transform.Position;
        var vehicle = Target.Transform;
        if (_framed != Target)
        {
            _framed = Target;
            _framing = Target.Get<CameraFraming>();
        }
        float distance = _framing?.Distance ?? Distance;
        float height = _framing?.Height ?? Height;
        var flatForward = vehicle.Forward with { Y = 0 };
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        float blend = 1f - MathF.Exp(-Stiffness * Time.DeltaTime);
        float lookHeight = _framing?.LookHeight ?? LookHeight;
        var (heading, drawBack, lookAhead) = Framing(vehicle.Position, flatForward, blend, distance, height, lookHeight);
        var wanted = Place(vehicle.Position, heading, distance, height, drawBack);
        _follow = Vector3.Lerp(_follow, wanted, blend);

        var pivot = vehicle.Position + Vector3.UnitY * lookHeight + heading * ((_framing?.LookAhead ?? 0f) + lookAhead);
        var away = _follow - pivot;
        float length = away.Length();
        float clear = length > 1e-3f ? Physics.SphereCast(pivot, away, Radius, length + Radius, ignoring: Target, alsoIgnoring: SeeThrough) : length + Radius;
        float allowed = length > 1e-3f ? Math.Clamp((clear - Radius) / length, 0f, 1f) : 1f;
        _reach = allowed < _reach ? allowed : _reach + (allowed - _reach) * (1f - MathF.Exp(-ReturnStiffness * Time.DeltaTime));

        Transform.Position = pivot + away * _reach;
        _written = Transform.Position;
        _placed = true;
        Transform.LookAt(pivot);
        _camera ??= GameObject.Get<Camera>();
        if (_camera is not null) _camera.Focus = length * _reach;
    }

    private static Vector3 Place(Vector3 vehicle, Vector3 heading, float distance, float height, float drawBack) =>
        vehicle - heading * (distance + drawBack) + Vector3.UnitY * (height + drawBack * 0.5f);

    /// <summary>
    /// Which way the camera looks across the ground, how much farther back it stands and how far
    /// past the vehicle it looks: along the vehicle's heading, or, with a subject in reach, turned
    /// toward it (never more than <see cref="SubjectSwing"/>, less for one farther round, and less again where
    /// the swung place is walled off) and drawn back by its distance, eased as the camera is.
    /// </summary>
    private (Vector3 Heading, float DrawBack, float LookAhead) Framing(Vector3 vehicle, Vector3 flatForward, float blend, float distance, float height,
        float lookHeight)
    {
        float swing = 0f, drawBack = 0f;
        if (Subject is { IsDestroyed: false, ActiveInHierarchy: true } subject)
        {
            var toSubject = (subject.Transform.Position - vehicle) with { Y = 0 };
            float reach = toSubject.Length();
            if (reach > 2f && reach < SubjectReach)
            {
                float angle = MathF.Atan2(flatForward.X * toSubject.Z - flatForward.Z * toSubject.X, Vector3.Dot(flatForward, toSubject));
                float most = SubjectSwing * MathF.PI / 180f;
                // A subject farther round than the swing fades out of the framing, rather than turn the view to the side for one it cannot show.
                float weight = Math.Clamp(1f - (MathF.Abs(angle) - most) / SwingFade, 0f, 1f);
                swing = -Math.Clamp(angle, -most, most) * weight;
                drawBack = MathF.Min(reach * 0.25f, 14f) * weight;
                float share = ClearShare(vehicle, flatForward, swing, drawBack, distance, height, lookHeight);
                swing *= share;
                drawBack *= share;
            }
        }
        // Only the swing and draw-back ease here; the camera's place eases after, as it always does.
        _swing += (swing - _swing) * blend;
        _drawBack += (drawBack - _drawBack) * blend;
        var heading = Vector3.Transform(flatForward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _swing));
        return (heading, _drawBack, _drawBack * 0.8f);
    }

    /// <summary>Shares of the swing toward a subject tried in turn, the whole first.</summary>
    private static readonly float[] SwingShares = [1f, 0.5f];

    /// <summary>The share of the way out the camera may stand before a swing is cut back.</summary>
    private const float ClearReach = 0.85f;

    /// <summary>
    /// How much of the swing and draw-back toward the subject to take: the largest share whose place
    /// the camera can stand in with a clear line to the vehicle, or none. Swung in beside a building,
    /// the camera would be pulled in against its wall and show the wall instead of the chase.
    /// </summary>
    private float ClearShare(Vector3 vehicle, Vector3 flatForward, float swing, float drawBack, float distance, float height, float lookHeight)
    {
        var pivot = vehicle + Vector3.UnitY * lookHeight;
        foreach (float share in SwingShares)
        {
            var heading = Vector3.Transform(flatForward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, swing * share));
            var away = Place(vehicle, heading, distance, height, drawBack * share) - pivot;
            float length = away.Length();
            if (length < 1e-3f) return share;
            float clear = Physics.SphereCast(pivot, away, Radius, length + Radius, ignoring: Target, alsoIgnoring: SeeThrough);
            if ((clear - Radius) / length >= ClearReach) return share;
        }
        return 0f;
    }
}
