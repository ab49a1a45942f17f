using System.Numerics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>Turns a wheel about its axle, its own x axis, at a steady rate.</summary>
internal sealed class WheelSpin : Script
{
    public float DegreesPerSecond { get; set; } = -100f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
}
