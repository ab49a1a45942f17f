using Wildway.Engine;
using Wildway.Game.Core;
using Wildway.Game.Scenes;

namespace Wildway.Game;

/// <summary>How a process starts the game: at the main menu, or straight into a level of a campaign.</summary>
public static class GameStart
{
    /// <summary>How many missions drive level <paramref name="level"/> offers on its page (0 for a level that does not exist).</summary>
    public static int DriveMissions(int level) =>
        Scenes.Gameplay.Drive.DriveContent.PlanOf(level) is { } plan ? Math.Max(1, plan.Missions?.Length ?? 1) : 0;

    /// <param name="mission">The drive level's mission as its page counts them from 0, picked before the level loads; when not given,
    /// the one picked already.</param>
    public static void Boot(Runtime runtime, int? level = null, bool driveCampaign = false, int? mission = null)
    {
        SceneBuilds.Register(runtime);
        LockInApps.Seed(runtime.Settings);
        var state = GameManager.Instance;
        state.b_IsDriveCampaign = driveCampaign;
        if (level is { } chosen)
        {
            state.i_CurrentLevel = chosen;
            if (driveCampaign && mission is { } picked) DriveVariant.Set(chosen, picked);
            runtime.LoadNow(GameScenes.Gameplay);
        }
        else
        {
            runtime.LoadNow(GameScenes.MainMenu);
        }
    }
}
