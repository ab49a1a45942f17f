using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Follows a vehicle from behind and above, easing toward its place after the vehicle has moved
/// for the frame. Handing it another vehicle makes it glide over to that one. It stays out of the
/// static scenery: where a wall, a building or a post stands between the vehicle and its place, it
/// pulls in along the line to the vehicle at once, and eases back out once the way is clear. A
/// vehicle with a <see cref="CameraFraming"/> is framed as that asks instead.
/// </summary>
public sealed class ChaseCamera : Script
{
    private Vector3 _follow;
    private Vector3 _written;
    private float _reach = 1f;
    private bool _placed;
    private GameObject? _framed;
    private CameraFraming? _framing;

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

    /// <summary>How quickly a pulled-in camera eases back out, per second.</summary>
    public float ReturnStiffness { get; set; } = 2.5f;

    /// <summary>The share of the way from the vehicle to its place the camera is allowed now, 0 to 1.</summary>
    public float Reach => _reach;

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
        var wanted = vehicle.Position - flatForward * distance + Vector3.UnitY * height;
        float blend = 1f - MathF.Exp(-Stiffness * Time.DeltaTime);
        _follow = Vector3.Lerp(_follow, wanted, blend);

        var pivot = vehicle.Position + Vector3.UnitY * (_framing?.LookHeight ?? LookHeight) + flatForward * (_framing?.LookAhead ?? 0f);
        var away = _follow - pivot;
        float length = away.Length();
        float clear = length > 1e-3f ? Physics.SphereCastStatic(pivot, away, Radius, length + Radius) : length + Radius;
        float allowed = length > 1e-3f ? Math.Clamp((clear - Radius) / length, 0f, 1f) : 1f;
        _reach = allowed < _reach ? allowed : _reach + (allowed - _reach) * (1f - MathF.Exp(-ReturnStiffness * Time.DeltaTime));

        Transform.Position = pivot + away * _reach;
        _written = Transform.Position;
        _placed = true;
        Transform.LookAt(pivot);
    }
}
