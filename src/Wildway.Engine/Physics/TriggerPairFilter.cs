using Jitter2;
using Jitter2.Collision;

namespace Wildway.Engine.Physics;

/// <summary>Keeps trigger shapes out of contact generation: triggers report overlaps, they never push.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape { IsTrigger: true } && proxyB is not ColliderShape { IsTrigger: true }
        && World.DefaultDynamicTreeFilter(proxyA, proxyB);
}
