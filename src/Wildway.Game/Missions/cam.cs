using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions;

/// <summary>Hides the plane when a scene element calls <see cref="ok"/>.</summary>
public sealed class cam : MissionScript
{
    public GameObject? plan;

    public void ok() => Hide(plan);
}
