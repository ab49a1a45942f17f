using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>Turns the guidance arrow "Arrow" each frame to point at the current level's target, found by name.</summary>
public sealed class ArrowHandler : MissionScript, IStageGuidance
{
    /// <summary>Targets by level and stage; a row with stage 0 serves every stage not listed before it.</summary>
    private static readonly (int Level, int Stage, string Target, string? Line)[] Targets =
    [
        (1, 0, "dpr1", "inside the level1"),
        (2, 0, "drp2", null),
        (3, 0, "drp3", null),
        (4, 0, "drp4", null),
        (5, 0, "drp5", "First Position"),
        (6, 0, "drp6", null),
        (7, 0, "drp7", "First Position"),
        (8, 1, "drp8", "First Position"),
        (8, 2, "colider9", "000"),
        (8, 0, "drp10", null),
        (9, 1, "Collider13", "First Position"),
        (9, 2, "Collider14", "000"),
        (9, 3, "Collider15", null),
        (9, 0, "Collider16", "0001"),
        (10, 0, "Collider17", "bbbb"),
    ];

    /// <summary>The targets as reports name them, in the order of the table.</summary>
    public static readonly string[] Rows = [.. Targets.Select(row
        => $"level {row.Level}, stage {(row.Stage == 0 ? "any" : row.Stage.ToString(System.Globalization.CultureInfo.InvariantCulture))}: {row.Target}")];

    public GameObject? arrow;

    protected override void OnFrame()
    {
        if (State.i_GameMode != 1 || arrow is not { ActiveInHierarchy: true }) return;
        Log.Info("999");
        if (!State.b_IsTimeEnable) return;
        Log.Info("888");
        if (TargetName() is not { } target) return;
        if (Find("Arrow") is not { } pointer || Find(target) is not { } goal) return;
        pointer.Transform.LookAt(goal.Transform.Position);
    }

    private string? TargetName()
    {
        int level = State.i_CurrentLevel, stage = State.i;
        for (int index = 0; index < Targets.Length; index++)
        {
            var row = Targets[index];
            if (row.Level != level || (row.Stage != 0 && row.Stage != stage)) continue;
            RuleCoverage.Reach(nameof(ArrowHandler), Rows[index]);
            if (row.Line is not null) Log.Info(row.Line);
            return row.Target;
        }
        return null;
    }
}
