using Wildway.Engine.Scenes;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>The level locks as the level selection screens read them: levels 2 to 8, overlay n − 2 over level n.</summary>
internal static class LockOverlays
{
    public static bool IsLocked(ISettingsStore settings, int level) => settings.GetBool(AppConstants.LockKey(level));

    /// <summary>Hides the overlay of every level from 2 to 8 that reads unlocked; a missing entry ends the pass.</summary>
    public static void HideUnlocked(ISettingsStore settings, GameObject?[] overlays)
    {
        for (int level = 2; level <= 8; level++)
            if (!IsLocked(settings, level) && !overlays.At(level - 2).Show(false)) return;
    }
}
