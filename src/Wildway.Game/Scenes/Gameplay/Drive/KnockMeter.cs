using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;
using Wildway.Game.Play;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Counts the hard knocks a vehicle of the player takes into the level's record: a loss of speed
/// within one physics step that no brake can give. One knock's rebounds count once.
/// </summary>
public sealed class KnockMeter : Script
{
    /// <summary>Speed lost in one physics step, in metres per second, that only an impact explains.</summary>
    public const float KnockSpeedLoss = 4f;

    private const float ReboundSeconds = 1f;

    private RigidBody? _body;
    private float _lastSpeed;
    private double _quietUntil;

    protected override void OnCreated() => _body = GameObject.Get<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (_body is null || _body.IsKinematic)
        {
            _lastSpeed = 0f;
            return;
        }
        float speed = _body.Velocity.Length();
        if (_lastSpeed - speed > KnockSpeedLoss && Time.GameTime >= _quietUntil)
        {
            _quietUntil = Time.GameTime + ReboundSeconds;
            LevelRecord.Of(Scene)?.CountKnock();
        }
        _lastSpeed = speed;
    }
}
