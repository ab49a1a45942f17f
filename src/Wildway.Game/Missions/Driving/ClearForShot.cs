using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// On a closing shot's camera: when the shot comes on, the play furniture it would otherwise show
/// goes (the finished leg's marker and arrows, switches that have nothing left to switch).
/// </summary>
public sealed class ClearForShot : Script
{
    public GameObject?[] hide = [];

    protected override void OnEnabled()
    {
        foreach (var part in hide)
            if (part is { IsDestroyed: false }) part.SetActive(false);
    }
}
