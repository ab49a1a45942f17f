using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// One of the object arrays the checkpoint table indexes (C, A, S, K or P), as a drive level fills
/// it: each slot takes one object, once; a second object for a filled slot is an error naming the
/// level and the slot.
/// </summary>
internal sealed class SlotRow(int level, char letter, int length)
{
    public GameObject?[] Entries { get; } = new GameObject?[length];

    public char Letter => letter;

    public GameObject? this[int slot]
    {
        get => Entries[slot];
        set
        {
            if (Entries[slot] is { } held && held != value)
                throw new InvalidOperationException($"drive level {level}: slot {letter}{slot} is filled twice ({held.Name}, then {value?.Name ?? "nothing"})");
            Entries[slot] = value;
        }
    }
}
