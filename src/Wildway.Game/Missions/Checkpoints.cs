/*
 * Holds a lookup table from a trigger name and a level number to the ordered steps for that
 * checkpoint. The static constructor fills it once, before the first use of the class, by passing
 * each step list to Add, which stores one row per level and records its name. Find then reads the
 * table, and All lists the names. Nothing here runs a step: callers receive the steps as data.
 * HandOverToC7 stays outside the table, so neither Find nor All returns it.
 */
using Wildway.Game.Core;
using static Wildway.Game.Missions.MissionStep;

namespace Wildway.Game.Missions;

/// <summary>
/// The driving missions' state machine: for each mission trigger and level, the steps that hand
/// the player from one leg to the next. Levels 3 and 8 share their first three rows.
/// </summary>
internal static class Checkpoints
{
    /// <summary>
    /// Keyed on the pair because a trigger name can recur: "Collider33" completes level 3 but opens
    /// a further leg in level 8.
    /// </summary>
    private static readonly Dictionary<(string Trigger, int Level), Row> Rows = new();
    /// <summary>
    /// Kept beside the dictionary because a Dictionary guarantees no enumeration order, while this
    /// list keeps the order of the Add calls.
    /// </summary>
    private static readonly List<string> Names = new();

    /// <summary>A row's steps and the name it is known by in reports.</summary>
    public sealed record Row(string Name, MissionStep[] Steps);

    /// <summary>The handover to C7 that a scene element may call by name.</summary>
    public static readonly MissionStep[] HandOverToC7 =
    [
        On(S(2)), On(A(4)), Off(C(6)), Scale(K(0), 1.5f), Scale(K(1), 1.5f), Scale(K(2), 2f), On(C(7)),
        Place(C(7), 116.07f, -59.67f, 197.27f), Turn(C(7), 0, -90, 0), On(A(5)), On(Car), Camera(C(7)), Map(C(7)),
    ];

    /// <summary>
    /// The static fields above are initialised before this body runs, so Add can use them. An
    /// exception here, such as from a duplicate key, makes the whole class unusable for the rest of
    /// the process.
    /// </summary>
    static Checkpoints()
    {
        Add("Collider1", [1],
            Park(C(0)), Destroy(A(0)), Off(C(0)), On(C(1)), Destroy(A(1)), Off(S(0)), Off(C(2)), On(C(3)), On(S(1)), On(A(2)), On(A(3)),
            Map(C(3)), Camera(C(3)), Release(C(3)), HideControls(4), Stage(2));
        Add("Collider12", [1],
            Park(C(3)), Destroy(A(3)), Off(C(3)), On(C(4)), Destroy(A(2)), Off(S(1)), Complete);
        Add("Collider2", [2], Park(C(5)), Complete);
        // Consecutive rows are linked by index: this one switches on C(9), which "Collider31"
        // parks; that row switches on C(12), which "Collider32" parks before bringing up C(15).
        // Changing an index in one row means changing it in the next, and here for both levels.
        Add("Collider3", [3, 8],
            Park(C(6)), Destroy(A(4)), Off(S(2)), Destroy(A(5)), Off(C(6)), On(C(7)), Off(C(8)), On(S(3)), On(A(6)), On(C(9)), On(A(7)),
            Camera(C(9)), Release(C(9)), Map(C(9)));
        Add("Collider31", [3, 8],
            Park(C(9)), Destroy(A(6)), Off(S(3)), Destroy(A(7)), Off(C(9)), On(C(10)), Off(C(11)), On(C(12)), On(S(4)), On(A(8)), On(A(9)),
            Release(C(12)), Camera(C(12)), Map(C(12)), HideControls(8), Drive(4, 7, C(12)), Stage(2));
        Add("Collider32", [3, 8],
            Park(C(12)), Destroy(A(8)), Off(S(4)), Destroy(A(9)), Off(C(12)), On(C(13)), Off(C(14)), On(C(15)), On(S(5)), On(A(10)), On(A(11)),
            Release(C(15)), Camera(C(15)), Map(C(15)), Drive(0, 3, C(15)));
        Add("Collider33", [3], Park(C(15)), Complete);
        Add("Collider4", [4], Park(C(16)), Complete);
        Add("Collider5", [5],
            Park(C(0)), Destroy(A(0)), Off(C(0)), On(C(1)), Destroy(A(12)), Off(S(6)), Off(C(2)), On(C(3)), On(S(7)), On(A(13)), On(A(14)),
            Map(C(3)), Camera(C(3)), Release(C(3)), HideControls(4), Stage(2));
        Add("Collider51", [5],
            Park(C(3)), Destroy(A(13)), Off(C(3)), On(C(4)), Destroy(A(14)), Off(S(7)), Off(C(17)), On(C(18)), On(S(8)), On(A(15)), On(A(16)),
            Map(C(18)), Camera(C(18)), RestoreControls, Stage(3));
        Add("Collider52", [5], Park(C(5)), Complete);
        // The only row that finishes through CompleteAfter instead of Complete.
        Add("Collider6", [6],
            Park(C(5)), Off(MapObject), On(C(6)), Off(C(5)), Off(S(9)), PauseButtonOff, Scale(B(0), 0), Scale(B(1), 0), Scale(B(2), 0),
            CompleteAfter(4));
        Add("Collider7", [7], Park(C(16)), Complete);
        Add("Collider71", [7],
            Park(C(34)), Destroy(A(29)), Off(S(16)), Destroy(A(30)), Off(C(34)), Off(C(35)), On(C(36)), On(S(17)), On(A(31)), On(C(37)), On(A(32)),
            Camera(C(37)), Map(C(37)));
        Add("Collider72", [7], Park(C(37)), Off(S(17)), Complete);
        // Level 8 leaves the rows shared with level 3 here, where C(15) is parked and a new leg
        // begins instead of the level completing.
        Add("Collider33", [8],
            Park(C(15)), Destroy(A(18)), Off(C(15)), Destroy(A(19)), Off(S(12)), Off(C(20)), On(Wall), On(S(13)), On(P(1)), Off(P(0)), On(P(2)), On(P(7)),
            Scale(P(3), 1), Scale(P(4), 1), Scale(P(5), 1), Scale(P(6), 1), On(A(20)), On(A(21)), Map(P(1)), Release(P(1)), Off(B(3)), Off(Plan), Stage(4));
        Add("Collider4", [8],
            Picture(K(2), CarsPicture), Park(C(15)), Destroy(A(9)), Off(S(6)), HideIcon(A(10)), Off(C(15)), On(S(7)), On(A(11)), On(C(16)), On(C(17)),
                On(A(12)),
            Camera(C(17)), Map(C(17)));
        Add("Collider41", [8],
            Picture(K(2), ShipsPicture), Park(C(16)), Destroy(A(11)), Off(S(7)), Destroy(A(12)), On(C(17)), Off(C(38)), On(S(18)), On(A(33)), On(C(39)),
            ShowIcon(A(34)), Place(C(39), -3501f, -78.15f, -750f), Turn(C(39), 0, -90, 0), Camera(C(39)), Map(C(39)), Release(C(39)));
        Add("Collider42", [8],
            Park(C(39)), Destroy(A(33)), Off(S(18)), Destroy(A(34)), Off(C(39)), On(C(40)), On(S(19)), On(A(35)), On(C(41)), On(A(36)),
            Camera(C(41)), Map(C(41)));
        Add("Collider43", [8], Park(C(25)), Off(S(11)), Complete);
    }

    /// <summary>The row for this trigger in this level, or null when the pair has none.</summary>
    public static Row? Find(string trigger, int level) => Rows.GetValueOrDefault((trigger, level));

    /// <summary>Every row's name, in the order of the table.</summary>
    public static IReadOnlyList<string> All => Names;

    private static void Add(string trigger, int[] levels, params MissionStep[] steps)
    {
        // Levels listed together get separate rows and names but share one steps array, so
        // altering an element of it would change them all.
        foreach (int level in levels)
        {
            var row = new Row(RuleCoverage.InLevel(trigger, level), steps);
            // Add throws on a pair already present, where the indexer would silently replace the
            // earlier row. It runs before the name is recorded, so a rejected row leaves no name
            // behind.
            Rows.Add((trigger, level), row);
            Names.Add(row.Name);
        }
    }
}
