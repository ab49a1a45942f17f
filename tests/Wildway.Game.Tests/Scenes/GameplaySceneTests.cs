/*
 * Builds the gameplay scene through GameplayHarness and inspects how it is wired: objects by name,
 * the components on them, array slots, button operations, and the layout of each ride. The
 * theories repeat their checks for each hunting level, on a harness built for that level. Two of
 * the facts go further and step the game, to see a ride run without logged errors and a dialog
 * open. Many lookups end in a null-forgiving mark, so a missing object or component can surface as
 * a null reference exception rather than a failed assertion.
 */
using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Hunting;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Scenes;

/// <summary>Every name, array and index the hunt's scripts rely on exists in the gameplay scene.</summary>
public sealed class GameplaySceneTests : FreshGame
{
    public static TheoryData<int> HuntingLevels => [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// The whole list is looked up in each level, so Level10 must exist even while level 1 is
    /// played.
    /// </summary>
    private static readonly string[] NamedObjects =
    [
        "GamePlay", "PauseBtn", "PauseDialog", "GameOverDialog", "LevelOverDialog", "TimeOverDialog", "LevelCompleteDialog",
        "GameCompleteDialog", "KillingText", "TimerText", "lyrCamera", "M_Camera", "ZRVMainCamera", "CurrentMission",
        "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level9", "Level10",
        "Level51", "Level71", "Level72", "Level81", "Level82", "Level91", "Level92", "Level93",
        "CameraLevel1", "CameraLevel2", "CameraLevel3", "CameraLevel4", "CameraLevel5", "CameraLevel6", "CameraLevel7",
    ];

    [Theory]
    [MemberData(nameof(HuntingLevels))]
    public void Scene_HoldsEveryObjectTheScriptsFindByName(int level)
    {
        var run = new GameplayHarness(level);
        foreach (var name in NamedObjects) Assert.NotNull(run.Scene.FindAny(name));

        var gamePlay = run.Object("GamePlay");
        Assert.NotNull(gamePlay.Get<GameController>());
        Assert.NotNull(gamePlay.Get<TimeHandler>());
        Assert.NotNull(gamePlay.Get<AudioSource>());
        Assert.NotNull(gamePlay.Get<AudioListener>());
        Assert.NotNull(run.Object("PauseBtn").Get<Renderer>());
        Assert.NotNull(run.Object("KillingText").Get<killingtext>()!.killing);
        Assert.NotNull(run.Object("TimerText").Get<TextMesh>());
        Assert.True(run.Object("lyrCamera").Get<Camera>()!.IsOverlay);
        Assert.NotNull(run.Scene.FindComponent<ScoreDisplay>());
        Assert.NotNull(run.Scene.FindComponent<ImpactEffect>());
        // A closed dialog rests at height 10; the drive campaign test below shows an open one at
        // 0.
        foreach (var dialog in (string[])["PauseDialog", "GameOverDialog", "LevelOverDialog", "TimeOverDialog", "LevelCompleteDialog", "GameCompleteDialog"])
            Assert.Equal(10f, run.DialogHeight(dialog));
    }

    [Fact]
    public void EveryButton_CallsAnOperationItsTargetHas()
    {
        var run = new GameplayHarness(3);
        // Counted so that the test cannot pass merely because the loop found no buttons.
        int buttons = 0;
        foreach (var owner in run.Scene.Objects)
        {
            if (owner.Get<Button>() is not { } button) continue;
            buttons++;
            // A button with no operation only catches taps, so it must cover the whole 16 by 9
            // view; a smaller one is taken for a button whose operation was forgotten.
            if (button.Operation.Length == 0)
            {
                Assert.True(button.Size is { X: >= 16f, Y: >= 9f }, $"{owner.Name} calls nothing yet catches no more than a button would");
                continue;
            }
            // A button without a target calls its own object, and it is enough that one script
            // there has the operation.
            var target = button.Target ?? owner;
            Assert.True(target.Components.OfType<Script>().Any(script => Operations.Has(script.GetType(), button.Operation)),
                $"{owner.Name} calls {button.Operation}");
        }
        Assert.True(buttons >= 16);
    }

    [Theory]
    [MemberData(nameof(HuntingLevels))]
    public void Controller_HasTheRigRifleHudAndThirtyThreeAnimals(int level)
    {
        var run = new GameplayHarness(level);
        var controller = run.Controller;

        // The order in guns matters: slot 0 must hold the firing and its animation, slot 1 the
        // handling and touch aim.
        Assert.NotNull(controller.guns[0]!.Get<RifleFiring>());
        Assert.NotNull(controller.guns[0]!.Get<AnimationPlayer>());
        Assert.NotNull(controller.guns[1]!.Get<WeaponHandling>());
        Assert.NotNull(controller.guns[1]!.Get<TouchAimInput>());
        Assert.All((GameObject?[])[controller.canvas, controller.Objective, controller.map, controller.back, controller.loading, controller.levelcomplete],
            Assert.NotNull);
        // The ride names its end operation as text, so nameof ties that text to the method:
        // renaming endingpoint without the scene's string fails here. The end target must carry
        // the script that has it.
        var ride = controller.player!.Get<PathFollower>()!;
        Assert.Equal(nameof(activeplaayer.endingpoint), ride.EndOperation);
        Assert.NotNull(ride.EndTarget!.Get<activeplaayer>());

        var opening = run.Object("RideStart").Get<activeplaayer>()!;
        Assert.All((GameObject?[])[opening.camer, opening.player, opening.player1, opening.fadeImg, opening.Objective, opening.Play, opening.PauseOn,
            opening.CrossHair], Assert.NotNull);
        Assert.Equal(4, opening.trye.Length);
        Assert.All(opening.trye, wheel => Assert.NotNull(wheel!.Get<Wildway.Game.Ambient.tryerotate>()));
        Assert.NotNull(opening.fadeImg!.Get<UiImage>());
        // The opening and the controller must share one object, not hold two that look alike.
        Assert.Same(opening.player, controller.player);
        Assert.NotNull(opening.PauseOn!.Get<TouchAimInput>());
        Assert.NotNull(opening.CrossHair!.Get<RifleFiring>());
        // Exactly two entries of the herd follow a path; empty slots are allowed and not counted.
        Assert.Equal(2, run.Object("Herd").Get<animalpoints>()!.elephant.Count(elephant => elephant?.Get<PathFollower>() is not null));
    }

    [Theory]
    [MemberData(nameof(HuntingLevels))]
    public void Animals_ReadAsTheirKindAndCarryEverythingTheHitRulesUse(int level)
    {
        var run = new GameplayHarness(level);
        var animals = run.Controller.activeanimal;
        // The count takes in animals that are switched off in this level; Level_IsWinnable looks
        // at the active ones alone.
        Assert.Equal(33, animals.Length);
        foreach (var animal in animals)
        {
            Assert.NotNull(animal);
            Assert.Contains(animal.Name, (string[])["BEAR", "ZEBRA", "RHINOCEROS"]);
            Assert.Null(animal.Transform.Parent);
            Assert.NotNull(animal.Get<BoxCollider>());
            // damageManage may be left null, but when set it must be the animal's own
            // DamageManager, so that a body hit cannot be wired to another animal.
            Assert.Same(animal.Get<DamageManager>(), animal.Get<Hit_Body>()!.damageManage ?? animal.Get<DamageManager>());
            Assert.NotEmpty(animal.Get<DamageManager>()!.deadbody);
            Assert.NotNull(animal.Get<NavAgent>());
            Assert.True(animal.Get<AnimationPlayer>()!.HasClip("death"));
            var head = animal.Transform.FindChild("Head")!.GameObject;
            Assert.NotNull(head.Get<SphereCollider>());
            // The head is a child with its own collider, and RootObject must lead from it back to
            // this very animal.
            Assert.Same(animal, head.Get<Hit_Head>()!.RootObject);
        }
    }

    [Theory]
    [MemberData(nameof(HuntingLevels))]
    public void Level_IsWinnable_WithEnoughBearsBesideTheRide(int level)
    {
        var run = new GameplayHarness(level);
        var ride = run.Ride.Waypoints;
        var active = run.Controller.activeanimal.Where(animal => animal!.ActiveSelf).ToList();

        // Level n needs at least n active bears, so level 5 needs five, and some other animal must
        // be about as well.
        Assert.True(active.Count(animal => animal!.Name == "BEAR") >= level);
        Assert.Contains(active, animal => animal!.Name != "BEAR");
        foreach (var animal in active)
        {
            // Measured to the nearest waypoint, not to the line between waypoints, so spacing the
            // waypoints wider can push an animal out of the 6 to 20 range though it has not moved.
            float nearest = ride.Min(point => Vector3.Distance(point, animal!.Transform.Position));
            Assert.InRange(nearest, 6f, 20f);
        }
        float length = 0f;
        // Adds up the straight legs, starting at index 1 because each leg needs the point before
        // it. Length over speed gives seconds: at speed 4 a ride must be at least 100 units long.
        for (int index = 1; index < ride.Count; index++) length += Vector3.Distance(ride[index - 1], ride[index]);
        Assert.True(length / run.Ride.Speed >= 25f, $"the ride of level {level} lasts {length / run.Ride.Speed} s");
    }

    [Fact]
    public void Level_StartsWithoutErrors_WhenRiddenForAWhile()
    {
        var run = new GameplayHarness(3);
        run.StartRide();
        // Ten seconds is well within the 25 that Level_IsWinnable demands of a ride, so it must
        // still be moving afterwards.
        run.Harness.StepSeconds(10f);
        Assert.Empty(run.Harness.Log.Errors);
        Assert.True(run.Ride.IsMoving);
    }

    [Fact]
    public void DriveCampaign_StillOpensItsDialogs_WithTheStowedRifle()
    {
        var run = new GameplayHarness(2, driveCampaign: true);
        // The drive campaign has no PlayerRig, so the dialog has to open without one.
        Assert.Null(run.Scene.FindAny("PlayerRig"));

        run.Controller.ShowLevelCompleteDialog();
        // Gives the dialog time to come to rest; its height is then compared to three decimals.
        run.Harness.StepSeconds(2.1f);

        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
    }
}
