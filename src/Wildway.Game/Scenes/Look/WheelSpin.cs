using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Look;

/// <summary>Rolls a vehicle's wheels about their axles by as far as the vehicle has gone forward or back.</summary>
internal sealed class WheelSpin : Script
{
    private Vector3 _last;
    private bool _placed;
    private float _turn;

    public Transform[] Wheels { get; init; } = [];

    /// <summary>Each wheel's rest pose; its axle is the pose's own y.</summary>
    public Quaternion[] Rest { get; init; } = [];

    public float Radius { get; init; } = 0.4f;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (_placed)
        {
            float ahead = Vector3.Dot(position - _last, Transform.Forward);
            _turn = (_turn + ahead / Radius) % MathF.Tau;
        }
        _last = position;
        _placed = true;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -_turn);
        for (int index = 0; index < Wheels.Length; index++) Wheels[index].LocalRotation = Rest[index] * roll;
    }
}
