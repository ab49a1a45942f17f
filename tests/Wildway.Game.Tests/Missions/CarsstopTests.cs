/*
 * Checks that a tagged contact with `carsstop` freezes the helicopter and wins the level, with the
 * dialog held back while `State.pause` is set.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class CarsstopTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();


    /// <summary>
    /// The "ok" tag also halts "Convey" and places "PoliceCar1"; "ok1" wins and freezes the
    /// helicopter but leaves "Convey" running, which is why the last two checks depend on `halts`.
    /// </summary>
    [Theory]
    [InlineData("ok", false, 1)]
    [InlineData("ok", true, 0)]
    [InlineData("ok1", false, 1)]
    public void Arrival_FreezesHelicopterAndWins_DialogUnlessPaused(string tag, bool paused, int dialogs)
    {
        // The flag is set before the contact because it decides only the dialog: the paused row
        // still expects `gamewin`, with a count of 0.
        State.pause = paused;
        carsstop stop = null!;
        var harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("Convey").Add<PathFollower>();
            scene.Create("PoliceCar1").Add<PathFollower>();
            scene.Create("HelicopterOH58(Clone)").Add<RigidBody>();
            stop = scene.Create("End").Add<carsstop>();
        });
        Moments.TriggerEnter(stop, harness.Scene.Contact("convoy", tag));

        Assert.True(State.gamewin);
        Assert.Equal(dialogs, _dialogs.Count(LevelDialog.LevelComplete));
        Assert.True(harness.Object("HelicopterOH58(Clone)").Get<RigidBody>()!.IsKinematic);
        bool halts = tag == "ok";
        Assert.Equal(halts, harness.Object("Convey").Get<PathFollower>()!.IsPaused);
        if (halts) Assert.Equal(new Vector3(-35.1f, -4.25f, -281.75f), harness.Object("PoliceCar1").Transform.LocalPosition);
    }
}
