/*
 * Checks two guards on a drive level's slots. SlotRow throws when a filled slot is given a
 * different object, and SlotCheck.FirstEmpty names the first empty slot that a level's triggers
 * use. The second test stands in for a level's rows with a list of filled names, matched to each
 * Ref through NameOf.
 */
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Scenes.Gameplay.Drive;

namespace Wildway.Game.Tests.Drive;

public sealed class SlotTests : FreshGame
{
    [Fact]
    public void SlotRow_RefusesASecondObject_NamingTheLevelAndSlot()
    {
        var scene = new SceneHarness().Scene;
        var (first, second) = (scene.Create("Van"), scene.Create("Truck"));
        var cars = new SlotRow(3, 'C', 42);
        cars[9] = first;
        // Storing the same object again is accepted; a different one throws, and the slot keeps
        // the first.
        cars[9] = first;
        var error = Assert.Throws<InvalidOperationException>(() => cars[9] = second);
        Assert.Equal("drive level 3: slot C9 is filled twice (Van, then Truck)", error.Message);
        Assert.Same(first, cars.Entries[9]);
    }

    /// <summary>
    /// In the second case C4 is missing from the filled list, so Collider1 passes and the check
    /// stops at Collider12.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Collider2" }, "", "drive level 2: slot C5, which \"Collider2\" uses, is empty")]
    [InlineData(1, new[] { "Collider1", "Collider12" }, "C0 A0 C1 A1 S0 C2 C3 S1 A2 A3 map B0 B1 B2 B4 B3",
        "drive level 1: slot C4, which \"Collider12\" uses, is empty")]
    [InlineData(2, new[] { "Collider13", "Collider4" }, "", null)]
    public void SlotCheck_FindsTheFirstEmptySlotOfTheLevelsRows(int level, string[] triggers, string filled, string? expected)
    {
        var scene = new SceneHarness().Scene;
        var present = filled.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        GameObject? Entry(Wildway.Game.Missions.Ref target) => present.Contains(NameOf(target)) ? scene.Create(NameOf(target)) : null;
        Assert.Equal(expected, SlotCheck.FirstEmpty(level, triggers, Entry));
    }

    /// <summary>
    /// These names must match those in the filled lists: index 4 of the Cars row is C4, while the
    /// map has no index.
    /// </summary>
    private static string NameOf(Wildway.Game.Missions.Ref target) => target.Slot switch
    {
        Wildway.Game.Missions.Slot.Cars => "C" + target.Index,
        Wildway.Game.Missions.Slot.Arrows => "A" + target.Index,
        Wildway.Game.Missions.Slot.Stops => "S" + target.Index,
        Wildway.Game.Missions.Slot.Bikes => "B" + target.Index,
        Wildway.Game.Missions.Slot.Map => "map",
        _ => target.Slot.ToString(),
    };
}
