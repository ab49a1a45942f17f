using Wildway.Engine.Scripting;

namespace Wildway.Game.Core;

/// <summary>
/// Seeds the level locks on the very first run: level 1 open, levels 2 to 10 locked. Later
/// creations, in this run or any other, leave the stored locks as the player's progress made them.
/// </summary>
public sealed class LockInApps : Script
{
    private const int LastLevel = 10;

    protected override void OnCreated()
    {
        if (Settings.GetBool(AppConstants.IS_FIRST_TIME, false)) return;
        Settings.SetBool(AppConstants.IS_FIRST_TIME, true);
        Settings.SetBool(AppConstants.CHECK_LEVEL_1_LOCKED, false);
        for (int level = 2; level <= LastLevel; level++)
            Settings.SetBool(AppConstants.LockKey(level), true);
    }
}
