using Wildway.Engine.Scenes;
using Wildway.Game.Missions;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The load-time check of a drive level's slots: every object the checkpoint rows of the level's
/// triggers address must be there, or the level does not load.
/// </summary>
internal static class SlotCheck
{
    /// <summary>The first empty slot a row of the level's triggers uses, as an error naming the level, the slot and the trigger; null when none is.</summary>
    public static string? FirstEmpty(int level, IEnumerable<string> triggers, Func<Ref, GameObject?> entry)
    {
        foreach (var trigger in triggers)
        {
            if (Checkpoints.Find(trigger, level) is not { } row) continue;
            foreach (var step in row.Steps)
            {
                if (!Addresses(step.Act) || entry(step.Target) is not null) continue;
                return $"drive level {level}: slot {Name(step.Target)}, which \"{trigger}\" uses, is empty";
            }
        }
        return null;
    }

    /// <summary>The steps that act on their target; the others name none (stage, complete, the pause button) or address the controls by index.</summary>
    private static bool Addresses(Act act) =>
        act is not (Act.Stage or Act.Complete or Act.CompleteLater or Act.PauseButtonOff or Act.HideControls or Act.RestoreControls);

    private static string Name(Ref target) => target.Slot switch
    {
        Slot.Cars => "C" + target.Index,
        Slot.Arrows => "A" + target.Index,
        Slot.Stops => "S" + target.Index,
        Slot.Controls => "K" + target.Index,
        Slot.Bikes => "B" + target.Index,
        Slot.Planes => "P" + target.Index,
        _ => target.Slot.ToString().ToLowerInvariant(),
    };
}
