using Wildway.Engine.Scenes;

namespace Wildway.Game.FrontEnd;

internal static class SceneObjects
{
    /// <summary>Shows or hides the object; false when the scene did not supply it, which ends the caller's operation.</summary>
    public static bool Show(this GameObject? target, bool visible)
    {
        if (target is null || target.IsDestroyed) return false;
        target.SetActive(visible);
        return true;
    }

    /// <summary>The array entry, or null when the index is outside the array.</summary>
    public static GameObject? At(this GameObject?[] entries, int index) =>
        index >= 0 && index < entries.Length ? entries[index] : null;
}
