/*
 * Swaps two views on contact with triggers tagged "camer" and "exit", with check recording that
 * the alternate view is on. Swap disables one named trigger box and enables the other, and check
 * changes only when the whole swap succeeds.
 */
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions;

/// <summary>A pair of triggers that swaps between the normal view and an alternate one in levels 1, 5 and 8.</summary>
public sealed class camerviewchange : MissionScript
{
    public GameObject? c1, c2;
    public bool check;

    private static bool SwapsViews => State.i_CurrentLevel is 1 or 5 or 8;

    protected override void OnFirstEnabled() => check = false;

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.GameObject.Tag;
        if (tag == "camer" && !check && SwapsViews)
        {
            Log.Info("aya");
            if (!Swap("camerviewchange", c1, c2, "camerviewchange1")) return;
            check = true;
        }
        if (tag == "exit" && check)
        {
            Log.Info("aya");
            if (SwapsViews && Swap("camerviewchange1", c2, c1, "camerviewchange")) check = false;
        }
    }

    /// <summary>
    /// Ends at the first missing piece and keeps the changes already made: without a camera to
    /// hide, it returns false with the closed trigger's collider already disabled.
    /// </summary>
    private bool Swap(string closedTrigger, GameObject? leaving, GameObject? coming, string openedTrigger)
    {
        if (Find(closedTrigger)?.Get<BoxCollider>() is not { } closed) return false;
        closed.Enabled = false;
        if (!Hide(leaving) || !Show(coming)) return false;
        if (Find(openedTrigger)?.Get<BoxCollider>() is not { } opened) return false;
        opened.Enabled = true;
        return true;
    }
}
