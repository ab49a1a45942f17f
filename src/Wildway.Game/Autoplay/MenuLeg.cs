using Wildway.Engine.Scenes;
using Wildway.Game.Core;

namespace Wildway.Game.Autoplay;

/// <summary>The front end's road as a leg of the pilot: the main menu and the level selection, for the campaign in play.</summary>
internal sealed class MenuLeg : IPilotLeg
{
    private MenuRoad? _road;

    public bool Drives(Scene scene) => scene.BuildIndex is 0 or 1;

    public void Drive(Scene scene, PilotHands hands, Pilot pilot)
    {
        _road ??= new MenuRoad(GameManager.Instance.b_IsDriveCampaign);
        _road.Drive(scene, hands, pilot);
    }
}
