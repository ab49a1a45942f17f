using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Talks a vehicle into a nose-first stand: once it comes close, says the one correction it needs
/// next (face the kerb, line up between the stand's lines, roll on to the kerb) and, once the
/// stand's checkpoint takes it, to hold still while the bar fills; it falls silent when the stand
/// has stopped the vehicle. It reads the stand's frame, whose z runs out of the stand from the kerb;
/// the vehicle parks facing the other way.
/// </summary>
public sealed class StandCue : Script
{
    /// <summary>How close the vehicle's centre comes to the stand before the cue speaks.</summary>
    public const float Range = 16f;

    /// <summary>The heading error the stand's checkpoint accepts, in degrees either way.</summary>
    private static float FacingWindow => checkDistance.offset1;

    /// <summary>Sideways offset from the stand's middle line beyond which the vehicle is not between the lines.</summary>
    private const float LineUpSlack = 1.4f;

    public enum Hint { None, Face, LineUp, RollOn, Hold }

    /// <summary>The vehicle to talk in.</summary>
    public GameObject? Vehicle { get; init; }

    public Hint Current { get; private set; }

    protected override void OnFrame() => Current = Read();

    private Hint Read()
    {
        if (Vehicle is not { IsDestroyed: false, ActiveInHierarchy: true } vehicle || vehicle.Get<RigidBody>() is not { IsKinematic: false })
            return Hint.None;
        var offset = vehicle.Transform.Position - Transform.Position;
        float distance = offset.Length();
        if (distance > Range) return Hint.None;
        var local = Vector3.Transform(offset, Quaternion.Inverse(Transform.Rotation));
        float facing = vehicle.Transform.EulerAngles.Y - Transform.EulerAngles.Y - 180f;
        facing = ((facing % 360f) + 540f) % 360f - 180f;
        if (MathF.Abs(facing) >= FacingWindow) return Hint.Face;
        // Where the checkpoint fills its bar, nothing is left to put right.
        if (distance < checkDistance.Near(GameManager.Instance.i_CurrentLevel)) return Hint.Hold;
        if (MathF.Abs(local.X) > LineUpSlack) return Hint.LineUp;
        return Hint.RollOn;
    }
}
