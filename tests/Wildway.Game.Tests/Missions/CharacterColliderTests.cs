/*
 * Checks how `characterCollider` ends a level when the trigger's name fits the current level, by
 * requesting a dialog and hiding that level's root object.
 */
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class CharacterColliderTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();


    /// <summary>
    /// Name and level must fit together: "Collider3" hides the root and asks for the animation at
    /// level 3, yet does nothing at level 8. Level 8 asks for the level-complete dialog instead of
    /// the animation.
    /// </summary>
    [Theory]
    [InlineData(3, "Collider3", LevelDialog.Animation)]
    [InlineData(5, "Collider5", LevelDialog.Animation)]
    [InlineData(7, "Collider7", LevelDialog.Animation)]
    [InlineData(8, "Collider8", LevelDialog.LevelComplete)]
    [InlineData(8, "Collider3", null)]
    [InlineData(2, "Collider2", null)]
    public void FinalTrigger_EndsTheLevelAndHidesItsRoot(int level, string trigger, LevelDialog? dialog)
    {
        State.i_CurrentLevel = level;
        characterCollider script = null!;
        GameObject root = null!, playedIn = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            script = scene.Create("Character").Add<characterCollider>();
            root = scene.Create("Level" + level);
            playedIn = scene.Create("Level2");
        });
        // The root field is picked by level number through reflection, so `GameManager` needs a
        // public `go_Level` field for each level in the rows; a missing one fails here on null.
        typeof(Wildway.Game.Core.GameManager).GetField("go_Level" + level)!.SetValue(State, root);
        State.go_Level2 = playedIn;

        Moments.TriggerEnter(script, harness.Scene.Contact(trigger, "MissionCollider"));

        Assert.Contains("BEFORE CONDITIOn" + trigger, harness.Log.Messages);
        Assert.Equal(dialog is null ? [] : [dialog.Value], _dialogs.Requests);
        Assert.Equal(dialog is null, root.ActiveSelf);
        Assert.True(playedIn.ActiveSelf || level == 2);
    }

    /// <summary>
    /// The contact keeps the default "Untagged" tag, so the name is logged but no dialog follows,
    /// even though name and level fit.
    /// </summary>
    [Fact]
    public void UntaggedContact_OnlyLogs()
    {
        State.i_CurrentLevel = 3;
        characterCollider script = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            script = scene.Create("Character").Add<characterCollider>();
        });
        // Drops anything logged during scene start, since the next check compares the whole log.
        harness.Log.Clear();
        Moments.TriggerEnter(script, harness.Scene.Contact("Collider3"));
        Assert.Equal(["BEFORE CONDITIOnCollider3"], harness.Log.Messages.ToArray());
        Assert.Empty(_dialogs.Requests);
    }
}
