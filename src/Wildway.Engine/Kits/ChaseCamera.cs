using System.Numerics;
using Wildway.Engine.Scripting;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>
/// Follows a vehicle from behind and above, easing toward its place after the vehicle has moved
/// for the frame. Handing it another vehicle makes it glide over to that one.
/// </summary>
public sealed class ChaseCamera : Script
{
    public GameObject? Target { get; set; }

    /// <summary>How far behind the vehicle the camera stays, in scene units.</summary>
    public float Distance { get; set; } = 8f;

    public float Height { get; set; } = 3.5f;

    /// <summary>Height above the vehicle's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>How quickly the camera closes on its place, per second; higher is stiffer.</summary>
    public float Stiffness { get; set; } = 6f;

    protected internal override void OnLateFrame()
    {
        if (Target is null || Target.IsDestroyed) return;
        var vehicle = Target.Transform;
        var flatForward = vehicle.Forward with { Y = 0 };
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var wanted = vehicle.Position - flatForward * Distance + Vector3.UnitY * Height;
        float blend = 1f - MathF.Exp(-Stiffness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(vehicle.Position + Vector3.UnitY * LookHeight);
    }
}
