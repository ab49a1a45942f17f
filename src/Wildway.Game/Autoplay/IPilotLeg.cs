using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay;

/// <summary>One stretch of the bot's road: the scenes it knows how to play and what it does in a frame there.</summary>
public interface IPilotLeg
{
    bool Drives(Scene scene);

    void Drive(Scene scene, PilotHands hands, Pilot pilot);
}
