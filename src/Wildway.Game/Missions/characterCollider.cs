/*
 * Closes levels 3 to 8 when the mission trigger named for the current level is touched, such as
 * "Collider5" in level 5. The level's root is hidden only after the dialog request reports
 * success.
 */
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>Ends levels 3 to 8 at their final mission trigger: the closing sequence in 3 to 7, the level-complete dialog in 8.</summary>
public sealed class characterCollider : MissionScript
{
    /// <summary>The closings by level, 3 to 8, as reports name them.</summary>
    public static readonly string[] Rows = [.. Enumerable.Range(3, 6).Select(level => RuleCoverage.InLevel("Collider" + level, level))];

    /// <summary>
    /// Range takes a start and a count, so this yields "Collider3" to "Collider8" at indices 0 to
    /// 5.
    /// </summary>
    private static readonly string[] Closing = [.. Enumerable.Range(3, 6).Select(level => "Collider" + level)];

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        Log.Info("BEFORE CONDITIOn", name);
        if (other.GameObject.Tag != "MissionCollider") return;
        Log.Info("Arrowhandler is false>>");
        int level = State.i_CurrentLevel;
        // The range test must come first, as it keeps level - 3 inside the array.
        if (level is < 3 or > 8 || name != Closing[level - 3]) return;
        RuleCoverage.Reach(nameof(characterCollider), Rows[level - 3]);
        if (!Request(level == 8 ? LevelDialog.LevelComplete : LevelDialog.Animation)) return;
        Hide(LevelRoot(level));
    }

    /// <summary>
    /// The last arm serves level 8, the only value left after the caller's range test.
    /// </summary>
    private static GameObject? LevelRoot(int level) => level switch
    {
        3 => State.go_Level3,
        4 => State.go_Level4,
        5 => State.go_Level5,
        6 => State.go_Level6,
        7 => State.go_Level7,
        _ => State.go_Level8,
    };
}
