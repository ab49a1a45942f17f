using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>Puts a pickup out of sight once a contact has counted it; the counting script beside it leaves it standing.</summary>
public sealed class HideWhenCollected : Script
{
    /// <summary>The counting script on the same object, added before this one, so that it has had the contact by the time this one does.</summary>
    public rings_collect? pickup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickup is { once: true }) GameObject.SetActive(false);
    }
}
