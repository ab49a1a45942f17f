using System.Collections;
using Wildway.Engine.Timing;

namespace Wildway.Engine.Scripting;

/// <summary>
/// Delayed calls by name and waiting routines, on game time. Entries run in order of due time,
/// then of request; an entry whose script has been destroyed is dropped.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock _clock;
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _due = new(64);
    private long _sequence;

    public Scheduler(GameClock clock) => _clock = clock;

    public int PendingCount => _entries.Count;

    public void Schedule(Script script, string operation, float seconds) =>
        _entries.Add(new Entry(script, operation, null, _clock.GameTime + Math.Max(0f, seconds), _sequence++));

    /// <summary>Runs the routine until its first yield now; it resumes on later frames.</summary>
    public void StartRoutine(Script script, IEnumerator routine) => Advance(script, routine);

    /// <summary>Runs every entry that is due at the current game time. Entries requested while running wait for the next frame.</summary>
    public void RunDue()
    {
        _due.Clear();
        for (int index = _entries.Count - 1; index >= 0; index--)
        {
            var entry = _entries[index];
            if (entry.Script.IsDestroyed) { _entries.RemoveAt(index); continue; }
            if (entry.Due <= _clock.GameTime + 1e-6)
            {
                _due.Add(entry);
                _entries.RemoveAt(index);
            }
        }
        if (_due.Count == 0) return;
        _due.Sort(static (left, right) => left.Due != right.Due ? left.Due.CompareTo(right.Due) : left.Sequence.CompareTo(right.Sequence));
        foreach (var entry in _due)
        {
            if (entry.Script.IsDestroyed) continue;
            if (entry.Routine is not null) Advance(entry.Script, entry.Routine);
            else if (!Operations.TryInvoke(entry.Script, entry.Operation!))
                entry.Script.Scene.Runtime.Log.Error($"No operation \"{entry.Operation}\" on {entry.Script.GetType().Name}.");
        }
        _due.Clear();
    }

    /// <summary>Drops every entry of scripts that are destroyed.</summary>
    public void Prune() => _entries.RemoveAll(static entry => entry.Script.IsDestroyed);

    private void Advance(Script script, IEnumerator routine)
    {
        if (script.IsDestroyed || !routine.MoveNext()) return;
        double wait = routine.Current is WaitSeconds seconds ? Math.Max(0f, seconds.Seconds) : 0.0;
        _entries.Add(new Entry(script, null, routine, _clock.GameTime + wait, _sequence++));
    }

    private readonly record struct Entry(Script Script, string? Operation, IEnumerator? Routine, double Due, long Sequence);
}
