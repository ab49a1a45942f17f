using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>Moves a walking character by script; it stands on whatever a short ray finds below its feet.</summary>
public sealed class CharacterController : Behaviour
{
    /// <summary>How far below the feet the ground still counts as under them.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>The last <see cref="Move"/> ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    public void Move(Vector3 delta)
    {
        Transform.Position += delta;
        var feet = Transform.Position + new Vector3(0f, SkinWidth, 0f);
        IsGrounded = Scene.Physics.Raycast(feet, -Vector3.UnitY, SkinWidth * 2f, out var hit) && hit.Collider.GameObject != GameObject;
    }
}
