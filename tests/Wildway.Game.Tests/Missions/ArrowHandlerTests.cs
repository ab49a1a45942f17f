/*
 * Checks which target the mission arrow points at for each level and stage, and when it stays
 * still. Each test sets State first and then calls Build, which creates the arrow, its handler and
 * all targets, so the handler sees the right level from its first frame. The direction and the
 * logged lines are then compared with the row.
 */
using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;

namespace Wildway.Game.Tests.Missions;

public sealed class ArrowHandlerTests : FreshGame
{
    /// <summary>
    /// The uneven spelling and the gaps in the numbering are part of the names. The handler is
    /// given only its arrow, so the targets have to be found in the scene under exactly these
    /// names.
    /// </summary>
    private static readonly string[] Targets =
        ["dpr1", "drp2", "drp3", "drp4", "drp5", "drp6", "drp7", "drp8", "colider9", "drp10", "Collider13", "Collider14", "Collider15", "Collider16",
            "Collider17"];

    private SceneHarness _harness = null!;
    private GameObject _arrow = null!;

    private void Build()
    {
        _harness = SceneHarness.Start(scene =>
        {
            _arrow = scene.Create("Arrow");
            var handler = scene.Create("Handler").Add<ArrowHandler>();
            handler.arrow = _arrow;
            // The index serves as an angle in radians on a circle of radius 10: index 0 lies at
            // (10, 0, 0) and index 1 near (5.4, 0, 8.4). No two of the 15 directions are closer
            // than about 16 degrees.
            for (int index = 0; index < Targets.Length; index++)
                scene.Create(Targets[index]).Transform.Position = new Vector3(10 * MathF.Cos(index), 0, 10 * MathF.Sin(index));
        });
    }

    private Vector3 PointedAt(string target)
    {
        var direction = _harness.Object(target).Transform.Position - _arrow.Transform.Position;
        return Vector3.Normalize(direction);
    }

    /// <summary>
    /// In level 8 the stages 3, 4 and 6 share the target drp10, so later stages keep the arrow
    /// where stage 3 put it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "dpr1", "inside the level1")]
    [InlineData(2, 5, "drp2", null)]
    [InlineData(5, 1, "drp5", "First Position")]
    [InlineData(8, 1, "drp8", "First Position")]
    [InlineData(8, 2, "colider9", "000")]
    [InlineData(8, 3, "drp10", null)]
    [InlineData(8, 4, "drp10", null)]
    [InlineData(8, 6, "drp10", null)]
    [InlineData(9, 3, "Collider15", null)]
    [InlineData(9, 7, "Collider16", "0001")]
    [InlineData(10, 1, "Collider17", "bbbb")]
    public void Arrow_PointsAtTheLevelsTarget(int level, int stage, string target, string? line)
    {
        State.i_CurrentLevel = level;
        State.i = stage;
        State.b_IsTimeEnable = true;
        Build();
        _harness.Step();
        var forward = _arrow.Transform.Forward;
        // A dot product above 0.999 allows an error of about 2.5 degrees, far less than the gap
        // between neighbouring targets.
        Assert.True(Vector3.Dot(forward, PointedAt(target)) > 0.999f, $"points at {target}");
        Assert.Contains("888", _harness.Log.Messages);
        if (line is not null) Assert.Contains(line, _harness.Log.Messages);
    }

    /// <summary>
    /// Both rows leave the arrow unturned, but for different reasons. Mode 1 without the timer logs
    /// 999 in each of the three frames, while mode 2 logs nothing even with the timer on.
    /// </summary>
    [Theory]
    [InlineData(1, false, "999")]
    [InlineData(2, true, null)]
    public void Arrow_StandsStill_WithoutTimerOrInFreeMode(int mode, bool timer, string? onlyLine)
    {
        State.i_GameMode = mode;
        State.b_IsTimeEnable = timer;
        Build();
        _harness.Step(3);
        Assert.Equal(Quaternion.Identity, _arrow.Transform.Rotation);
        Assert.Equal(onlyLine is null ? [] : ["999", "999", "999"], _harness.Log.Messages.ToArray());
    }
}
