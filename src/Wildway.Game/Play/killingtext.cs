/*
 * Shows a kill tally that callers pass to settext; nothing is counted here, and the target is
 * settled once, at creation.
 */
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>The kill counter: kills against the level's target, shown as ": kills/target".</summary>
public sealed class killingtext : Script
{
    public UiText? killing;
    public int totalkilling = 1;

    protected override void OnCreated()
    {
        int level = GameManager.Instance.i_CurrentLevel;
        // Level 3 opens as ": 0/3"; outside 1 to 8 the target keeps the value it had.
        if (level is >= 1 and <= 8) totalkilling = level;
        settext(0);
    }

    public void settext(int i)
    {
        if (killing is null) return;
        var line = new LineWriter(stackalloc char[24]);
        line.Append(": ");
        line.Append(i);
        line.Append("/");
        line.Append(totalkilling);
        killing.SetCharacters(line.Written);
    }
}
