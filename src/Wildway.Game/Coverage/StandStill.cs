using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;

namespace Wildway.Game.Coverage;

/// <summary>A player at the controls who touches nothing in play: the level goes on without them, and they only answer its dialog.</summary>
internal sealed class StandStill : IPilotLeg
{
    private readonly LevelEnding _ending = new();

    public bool Drives(Scene scene) => scene.BuildIndex == Core.GameScenes.Gameplay;

    public void Drive(Scene scene, PilotHands hands, Pilot pilot) => _ending.Answer(scene, hands, pilot);
}
