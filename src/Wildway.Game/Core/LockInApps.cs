using Wildway.Engine.Scripting;
using Wildway.Engine.Settings;

namespace Wildway.Game.Core;

/// <summary>
/// Seeds the level locks on the very first run: level 1 open, levels 2 to 10 locked. Later
/// creations, in this run or any other, leave the stored locks as the player's progress made them.
/// </summary>
public sealed class LockInApps : Script
{
    private const int LastLevel = 10;

    protected override void OnCreated() => Seed(Settings);

    /// <summary>The first-run seeding itself; start-up runs it too, so a run that goes straight into a level never plays on unseeded locks.</summary>
    public static void Seed(ISettingsStore settings)
    {
        if (settings.GetBool(AppConstants.IS_FIRST_TIME, false)) return;
        settings.SetBool(AppConstants.IS_FIRST_TIME, true);
        settings.SetBool(AppConstants.CHECK_LEVEL_1_LOCKED, false);
        for (int level = 2; level <= LastLevel; level++)
            settings.SetBool(AppConstants.LockKey(level), true);
    }
}
