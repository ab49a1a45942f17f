using Wildway.Engine.Kits;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// On a vehicle's group with its own chase view: whenever the group is shown, and so hands the player
/// that vehicle, the minimap centres on what the view follows, not on the vehicle left behind.
/// </summary>
public sealed class MapFollowsView : Script
{
    public Minimap? map;

    public ChaseCamera? view;

    protected override void OnEnabled()
    {
        if (map is not null && view?.Target is { } followed) map.Target = followed;
    }
}
