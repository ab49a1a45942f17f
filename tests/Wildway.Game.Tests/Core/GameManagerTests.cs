/*
 * Checks the shared game state object in two ways: the values its public fields hold when first
 * created, and that the same object with the same values is still there after a scene change. The
 * second test uses two small scripts, one writing in the first scene and one reading in the next.
 */
using System.Reflection;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Game.Core;

namespace Wildway.Game.Tests.Core;

public sealed class GameManagerTests : FreshGame
{
    /// <summary>
    /// Fields expected to start at 1. The test reads the rest by reflection and expects zero, false
    /// or null, so a new public field with another starting value must be listed here.
    /// </summary>
    private static readonly Dictionary<string, int> StartsAtOne = new()
    {
        ["a"] = 1,
        ["b"] = 1,
        ["i"] = 1,
        ["i_CurrentLevel"] = 1,
        ["i_GameMode"] = 1,
    };

    [Fact]
    public void Instance_StartsAtLevelOneWithEveryOtherFieldClear_OnFirstAccess()
    {
        foreach (var field in typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(State);
            // Activator builds the zero value of a value type; reference types have no such value
            // and are compared with null.
            object? expected = StartsAtOne.TryGetValue(field.Name, out var one) ? one
                : field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
            Assert.True(Equals(expected, value), $"{field.Name} starts at {value ?? "null"}, not {expected ?? "null"}.");
        }
    }

    private sealed class LevelPicker : Script
    {
        protected override void OnCreated()
        {
            GameManager.Instance.i_CurrentLevel = 6;
            GameManager.Instance.i_GameMode = 2;
            GameManager.Instance.gameover = true;
        }
    }

    /// <summary>
    /// Copies what it sees during its own creation, which proves the values are already there when
    /// the new scene's scripts start.
    /// </summary>
    private sealed class LevelReader : Script
    {
        public GameManager? Seen;
        public int Level;

        protected override void OnCreated()
        {
            Seen = GameManager.Instance;
            Level = Seen.i_CurrentLevel;
        }
    }

    [Fact]
    public void Fields_KeepTheirValues_AcrossASceneChange()
    {
        var harness = new SceneHarness();
        harness.Runtime.Scenes.Register("Picker", scene => scene.Create("Picker").Add<LevelPicker>());
        harness.Runtime.Scenes.Register("Reader", scene => scene.Create("Reader").Add<LevelReader>());
        harness.Runtime.LoadNow(0);
        var before = State;

        // The change takes effect in the step, so the reader object exists only after it.
        harness.Runtime.Scenes.Load(1);
        harness.Step();
        var reader = harness.Object("Reader").Get<LevelReader>()!;

        Assert.Same(before, reader.Seen);
        Assert.Equal(6, reader.Level);
        Assert.Equal(2, State.i_GameMode);
        Assert.True(State.gameover);
    }
}
