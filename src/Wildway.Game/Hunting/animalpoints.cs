using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>Sends two herd animals round their paths again from the third waypoint.</summary>
public sealed class animalpoints : Script
{
    public GameObject?[] elephant = [];

    public void endingpoint1() => RestartFromThird(0);

    public void endingpoint2() => RestartFromThird(1);

    private void RestartFromThird(int entry)
    {
        if (entry >= elephant.Length || elephant[entry]?.Get<PathFollower>() is not { } path) return;
        path.StartIndex = 2;
    }
}
