using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Ambient;

/// <summary>A camera that drifts sideways to its left while it keeps facing <see cref="Target"/>.</summary>
public sealed class camermove : Script
{
    public Transform? Target;
    public float speed;

    protected override void OnPhysicsStep()
    {
        Transform.Translate(new Vector3(-speed * Time.FrameTime, 0, 0));
        if (Target is not null && !Target.GameObject.IsDestroyed) Transform.LookAt(Target.Position);
    }
}
