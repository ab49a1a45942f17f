/*
 * Cross-fades the assigned player to its "walk" clip on creation, doing nothing when none is
 * assigned.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>Starts a rhinoceros walking.</summary>
public sealed class MovementWithAnimation : Script
{
    public AnimationPlayer? RhinoAnim;

    protected override void OnCreated() => RhinoAnim?.CrossFade("walk");
}
