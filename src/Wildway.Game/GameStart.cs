using Wildway.Engine;
using Wildway.Game.Core;
using Wildway.Game.Scenes;

namespace Wildway.Game;

/// <summary>How a process starts the game: at the main menu, or straight into a level of a campaign.</summary>
public static class GameStart
{
    public static void Boot(Runtime runtime, int? level = null, bool driveCampaign = false)
    {
        SceneBuilds.Register(runtime);
        LockInApps.Seed(runtime.Settings);
        var state = GameManager.Instance;
        state.b_IsDriveCampaign = driveCampaign;
        if (level is { } chosen)
        {
            state.i_CurrentLevel = chosen;
            runtime.LoadNow(GameScenes.Gameplay);
        }
        else
        {
            runtime.LoadNow(GameScenes.MainMenu);
        }
    }
}
