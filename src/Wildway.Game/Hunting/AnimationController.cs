/*
 * Cross-fades the bear to its walk clip on creation and takes the NavAgent from its own object,
 * replacing any assigned one.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>Starts a bear walking.</summary>
public sealed class AnimationController : Script
{
    public AnimationPlayer? BearAnim;
    public NavAgent? BearNavMeshAgent;

    protected override void OnCreated()
    {
        BearAnim?.CrossFade("walk");
        BearNavMeshAgent = GameObject.Get<NavAgent>();
    }
}
