/*
 * Copies vectors and quaternions component by component, with no change of axes, handedness or
 * scale, so a value taken to Jitter and back is unchanged.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Wildway.Engine.Physics;

/// <summary>Conversions between the engine's vectors and Jitter's.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 value) => new(value.X, value.Y, value.Z);

    public static Vector3 ToEngine(this JVector value) => new(value.X, value.Y, value.Z);

    /// <summary>
    /// W goes last and nothing is normalized: a non-unit quaternion reaches Jitter as it is.
    /// </summary>
    public static JQuaternion ToJitter(this Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToEngine(this JQuaternion value) => new(value.X, value.Y, value.Z, value.W);
}
