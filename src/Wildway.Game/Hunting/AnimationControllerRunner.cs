/*
 * Cross-fades the assigned player to the run clip once, on creation; with none assigned nothing
 * happens.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>Starts a bear running.</summary>
public sealed class AnimationControllerRunner : Script
{
    public AnimationPlayer? BearAnim;

    protected override void OnCreated() => BearAnim?.CrossFade("run");
}
