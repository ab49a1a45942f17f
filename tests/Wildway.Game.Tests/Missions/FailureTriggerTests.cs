/*
 * Checks which contacts lose the level, and how, for `gameover` and `gameoverTrigger`. For
 * `gameover` the result depends on the script object's own name, the other object's tag, whether
 * the contact is a collision or a trigger, and the flags in `State`. The tests call the contact
 * handler once per contact through `Moments` and read the flags, the fire object and the recorded
 * dialogs.
 */
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class FailureTriggerTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();


    /// <summary>
    /// `Fail` requests the game-over dialog at once; `Burn` lights the fire first and requests the
    /// dialog within about two seconds. Both set `State.gameover` and disable the pause button.
    /// </summary>
    public enum Ending { None, Fail, Burn }

    private (SceneHarness, gameover) Build(string ownName)
    {
        gameover script = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("PauseBtn").Add<Button>();
            var own = scene.Contact(ownName).GameObject;
            script = own.Add<gameover>();
            script.fire = scene.Create("fire");
            script.fire.SetActive(false);
        });
        return (harness, script);
    }

    /// <summary>
    /// "AircraftPropeller" burns on tags that cars survive, such as "Street". "ozmet" fails the SUV
    /// but not the flatbed, and "road" counts as a trigger. A row's flag (pause, time or gamewin)
    /// cancels an ending that would otherwise come.
    /// </summary>
    [Theory]
    [InlineData("AircraftPropeller", "Street", false, "", Ending.Burn)]
    [InlineData("AircraftPropeller", "Hadler", false, "", Ending.Burn)]
    [InlineData("AircraftPropeller", "Street", false, "pause", Ending.None)]
    [InlineData("Model_Cars_SUV", "Street", false, "", Ending.None)]
    [InlineData("Model_Cars_SUV", "ozmet", false, "", Ending.Fail)]
    [InlineData("Model_Cars_SUV", "ozmet", false, "time", Ending.None)]
    [InlineData("Model_Trucks_Flatbed", "ozmet", false, "", Ending.None)]
    [InlineData("AircraftPropeller", "ozmet", false, "", Ending.Burn)]
    [InlineData("Model_Cars_SUV", "road", true, "", Ending.Fail)]
    [InlineData("AircraftPropeller", "road", true, "", Ending.Burn)]
    [InlineData("Model_Cars_SUV", "road", true, "gamewin", Ending.None)]
    [InlineData("Model_Cars_SUV", "Street", true, "", Ending.None)]
    public void Contact_EndsTheLevel_ByTagNameAndFlags(string ownName, string otherTag, bool trigger, string flag, Ending end)
    {
        var (harness, script) = Build(ownName);
        State.pause = flag == "pause";
        State.time = flag == "time";
        State.gamewin = flag == "gamewin";
        var other = harness.Scene.Contact("other", otherTag);
        if (trigger) Moments.TriggerEnter(script, other); else Moments.CollisionEnter(script, other);

        Assert.Equal(end != Ending.None, State.gameover);
        Assert.Equal(end != Ending.None, !harness.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.Equal(end == Ending.Burn, script.fire!.ActiveSelf);
        Assert.Equal(end == Ending.Fail ? 1 : 0, _dialogs.Count(LevelDialog.GameOver));
        // The second count catches the delayed dialog of `Burn` and also shows that `Fail` does
        // not ask twice.
        harness.StepSeconds(2.05f);
        Assert.Equal(end == Ending.None ? 0 : 1, _dialogs.Count(LevelDialog.GameOver));
        // The message is expected for a "road" trigger even in the `gamewin` row, so it is logged
        // before the flags can cancel the ending.
        Assert.Equal(trigger && otherTag == "road", harness.Log.Messages.Contains("ozmet11"));
    }

    /// <summary>
    /// Only the "TrafficCar" contact counts, not "Street". This script just requests the dialog: it
    /// ignores `gamewin` and leaves `State.gameover` false.
    /// </summary>
    [Fact]
    public void TrafficCollision_RequestsGameOver_EvenAfterWinning()
    {
        State.gamewin = true;
        gameoverTrigger script = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            script = scene.Create("Bus").Add<gameoverTrigger>();
        });
        Moments.CollisionEnter(script, harness.Scene.Contact("traffic", "TrafficCar"));
        Moments.CollisionEnter(script, harness.Scene.Contact("lamp", "Street"));
        Assert.Equal(1, _dialogs.Count(LevelDialog.GameOver));
        Assert.False(State.gameover);
    }
}
