using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Talks a vehicle into a nose-first stand: once it comes close, says the one correction it needs
/// next (face the kerb, line up between the stand's lines, roll on to the kerb) and, with nothing
/// left to correct, to hold still while the stand's bar fills. It reads the stand's frame, whose z
/// runs out of the stand from the kerb; the vehicle parks facing the other way.
/// </summary>
public sealed class StandCue : Script
{
    /// <summary>How close the vehicle's centre comes to the stand before the cue speaks.</summary>
    public const float Range = 16f;

    /// <summary>The heading error the stand's checkpoint accepts, in degrees either way.</summary>
    private static float FacingWindow => checkDistance.offset1;

    /// <summary>Sideways offset from the stand's middle line beyond which the vehicle is not between the lines.</summary>
    private const float LineUpSlack = 1.4f;

    /// <summary>How far short of the kerb the vehicle's centre may stop and still count as there.</summary>
    private const float KerbSlack = 1.1f;

    public enum Hint { None, Face, LineUp, RollOn, Hold }

    /// <summary>The vehicle to talk in.</summary>
    public GameObject? Vehicle { get; init; }

    /// <summary>Where, in the stand's frame, the vehicle's centre is when its nose meets the kerb.</summary>
    public float ParkedDepth { get; init; }

    public Hint Current { get; private set; }

    protected override void OnFrame() => Current = Read();

    private Hint Read()
    {
        if (Vehicle is not { IsDestroyed: false, ActiveInHierarchy: true } vehicle) return Hint.None;
        var offset = vehicle.Transform.Position - Transform.Position;
        if (offset.Length() > Range) return Hint.None;
        var local = Vector3.Transform(offset, Quaternion.Inverse(Transform.Rotation));
        float facing = vehicle.Transform.EulerAngles.Y - Transform.EulerAngles.Y - 180f;
        facing = ((facing % 360f) + 540f) % 360f - 180f;
        if (MathF.Abs(facing) >= FacingWindow) return Hint.Face;
        if (MathF.Abs(local.X) > LineUpSlack) return Hint.LineUp;
        return local.Z - ParkedDepth > KerbSlack ? Hint.RollOn : Hint.Hold;
    }
}
