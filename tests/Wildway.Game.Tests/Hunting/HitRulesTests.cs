/*
 * Covers what a hit on an animal does to the level: health, kill count, score, win or loss, and
 * the fall and removal of the body. Most tests start a ride with Riding, deliver bullets through
 * Shots and then read the shared State and the scene. Body and head hits follow different rules: a
 * body hit also decides the level, while a head kill only adds to the count. The last test fires
 * the real rifle to cover the path from aim to kill.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Ui;
using Wildway.Game.Hunting;

namespace Wildway.Game.Tests.Hunting;

public sealed class HitRulesTests : FreshGame
{
    // Level 1's entries: 0 and 3 are bears, 1 a zebra, 2 a rhinoceros. Level 3's bears include 0, 3 and 5.
    private static GameplayHarness Riding(int level)
    {
        var run = new GameplayHarness(level);
        run.StartRide();
        return run;
    }

    /// <summary>
    /// No frame is stepped between the third hit and the check, so the win must be set inside the
    /// hit itself and not by a later update.
    /// </summary>
    [Fact]
    public void ThirdBearKilledByABodyShot_CompletesLevelThree_OnThatHit()
    {
        var run = Riding(3);
        Shots.Body(Shots.Animal(run, 0));
        Shots.Body(Shots.Animal(run, 3));
        Assert.False(State.gamewin);

        Shots.Body(Shots.Animal(run, 5));

        Assert.True(State.gamewin);
        Assert.Equal(3, State.animalcounter);
        Assert.Equal(": 3/3", run.Object("KillingText").Get<UiText>()!.Text);
        Assert.True(run.Controller.win);
        // The dialog needs time to slide in. A height of 0 means open, and 10 is where a closed
        // dialog rests.
        run.Harness.StepSeconds(2.1f);
        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
    }

    /// <summary>
    /// Level 1 needs one kill. The head shot brings the count to 1 but does not test it; the
    /// following body hit does, and the win takes precedence over the loss that hitting a zebra
    /// would otherwise bring.
    /// </summary>
    [Fact]
    public void HeadKill_CountsWithoutCompleting_UntilTheNextBodyHitEvenOnAZebra()
    {
        var run = Riding(1);
        Shots.Head(Shots.Animal(run, 0));
        Assert.Equal(1, State.animalcounter);
        Assert.False(State.gamewin);

        Shots.Body(Shots.Animal(run, 1));

        Assert.True(State.gamewin);
        Assert.False(State.gameover);
        run.Harness.StepSeconds(2.1f);
        Assert.Equal(0f, run.DialogHeight("LevelCompleteDialog"), 3);
        Assert.Equal(10f, run.DialogHeight("LevelOverDialog"), 3);
    }

    /// <summary>
    /// One row wounds with a damage of 1 and the other kills with 100, which shows that the loss
    /// depends on the kind of animal and not on its death.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 100)]
    public void BodyHitOnAZebraOrRhinoceros_LosesAtOnce_KillingOrNot(int entry, int damage)
    {
        var run = Riding(1);
        var animal = Shots.Animal(run, entry);

        Shots.Body(animal, damage);
        run.Harness.Step(2);

        Assert.True(State.gameover);
        Assert.Equal(0f, run.DialogHeight("LevelOverDialog"), 3);
        // The clock is stopped on a loss, so the dialog has to be in place within the two stepped
        // frames.
        Assert.Equal(0f, run.Harness.Runtime.Clock.TimeScale);
        Assert.False(animal.Get<NavAgent>()!.Enabled);
        Assert.Equal("death", animal.Get<AnimationPlayer>()!.CurrentClip);
    }

    [Fact]
    public void BodyHitThatDoesNotKill_StillStopsTheAnimalAndPlaysItsFall()
    {
        var run = Riding(3);
        var bear = Shots.Animal(run, 0);

        Shots.Body(bear, 40);

        // The bear starts at 100, so 40 damage leaves 60. It still halts and falls, but the count
        // stays at 0.
        Assert.Equal(60, bear.Get<DamageManager>()!.hp);
        Assert.Equal(0, State.animalcounter);
        Assert.False(bear.Get<NavAgent>()!.Enabled);
        Assert.Equal("death", bear.Get<AnimationPlayer>()!.CurrentClip);
    }

    [Fact]
    public void Kill_LandingExactlyOnZero_CountsAndScoresOnce()
    {
        var run = Riding(3);
        var bear = Shots.Animal(run, 0);

        // Exactly 100 damage brings hp to 0, the edge at which an animal counts as dead. One
        // count, one score and one sound request show that the kill is handled a single time.
        Shots.Body(bear, 100);
        run.Harness.StepSeconds(1.5f);

        Assert.Equal(0, bear.Get<DamageManager>()!.hp);
        Assert.Equal(1, State.animalcounter);
        Assert.Equal(10 + 10, run.Object("ScoreText").Get<ScoreDisplay>()!.Score);
        Assert.Equal(1, run.Object("GamePlay").Get<Engine.Audio.AudioSource>()!.PlayRequests);
    }

    [Fact]
    public void HeadKill_WithAShortDeadBodyList_CountsAndScoresButNeitherFallsNorVanishes()
    {
        var run = Riding(3);
        var bear = Shots.Animal(run, 0);
        // The scene's list has three entries. Cutting it to one leaves nothing for the head kill
        // to use, so the fall and the removal are skipped while the count and the score still go
        // through.
        bear.Get<DamageManager>()!.deadbody = [bear];
        var bearClip = bear.Get<AnimationPlayer>()!.CurrentClip;

        Shots.Head(bear, 100);
        run.Harness.StepSeconds(11f);

        // A head shot of 100 takes 300 off, from 100 down to -200. The 11 seconds waited are
        // longer than the delay after which a body normally goes.
        Assert.Equal(-200, bear.Get<DamageManager>()!.hp);
        Assert.Equal(1, State.animalcounter);
        Assert.Equal(50 + 10, run.Object("ScoreText").Get<ScoreDisplay>()!.Score);
        Assert.Equal(bearClip, bear.Get<AnimationPlayer>()!.CurrentClip);
        Assert.False(bear.IsDestroyed);
    }

    /// <summary>The scene gives every animal a dead-body entry for each kind of hit, so a head kill falls and goes like a body kill.</summary>
    [Fact]
    public void HeadKill_OfASceneAnimal_PlaysTheDeathAndRemovesTheBody()
    {
        var run = Riding(3);
        var bear = Shots.Animal(run, 0);
        Assert.Equal(3, bear.Get<DamageManager>()!.deadbody.Length);

        Shots.Head(bear, 100);
        run.Harness.Step();
        Assert.Equal("death", bear.Get<AnimationPlayer>()!.CurrentClip);
        Assert.Equal(1, State.animalcounter);
        run.Harness.StepSeconds(10.2f);
        Assert.True(bear.IsDestroyed);
    }

    /// <summary>
    /// The two checks at 9.8 and 10.2 seconds close in on the ten-second delay from both sides.
    /// </summary>
    [Fact]
    public void BodyKill_RemovesTheBodyTenSecondsLater()
    {
        var run = Riding(3);
        var bear = Shots.Animal(run, 0);
        Shots.Body(bear);
        run.Harness.StepSeconds(9.8f);
        Assert.False(bear.IsDestroyed);
        run.Harness.StepSeconds(0.4f);
        Assert.True(bear.IsDestroyed);
    }

    /// <summary>
    /// Two head kills carry the count from 0 to 2 without a check at 1. The level compares for
    /// exactly 1, so the next body hit finds no win, and on the rhinoceros it loses.
    /// </summary>
    [Fact]
    public void TwoHeadKillsBeforeAnyBodyHit_LeaveLevelOneUncompletable()
    {
        var run = Riding(1);
        Shots.Head(Shots.Animal(run, 0));
        Shots.Head(Shots.Animal(run, 3));

        Shots.Body(Shots.Animal(run, 2), 1);

        Assert.Equal(2, State.animalcounter);
        Assert.False(State.gamewin);
        Assert.True(State.gameover);
    }

    [Fact]
    public void BearsInLevelsAboveEight_NeverCompleteTheLevel()
    {
        var run = new GameplayHarness(9);
        var bear = Shots.Animal(run, 0);
        // The animal is switched on by hand so that it can be hit whether or not level 9 uses it.
        bear.SetActive(true);
        // Eight kills are preset, so the shot comes with the count at the highest level that can
        // be completed by bears.
        State.animalcounter = 8;
        Shots.Body(bear);
        Assert.False(State.gamewin);
    }

    [Fact]
    public void RifleShot_ThroughTheScope_KillsTheBearItIsAimedAt()
    {
        var run = Riding(1);
        var bear = Shots.Animal(run, 0);
        // The ride carries the camera along, so the test waits until the bear is within 25 units,
        // for at most 3000 frames.
        run.Harness.StepUntil(() => System.Numerics.Vector3.Distance(run.Object("PlayerCamera").Transform.Position, bear.Transform.Position) < 25f, 3000);
        var aim = run.Object("Shooter").Get<TouchAimInput>()!;
        var eye = run.Object("PlayerCamera").Transform;
        // The offset from the eye to the bear's centre is turned into the shooter's own space,
        // because the aim angles are relative to the shooter and not to the world.
        var local = System.Numerics.Vector3.Transform(bear.Get<Engine.Physics.BoxCollider>()!.WorldCenter - eye.Position,
            System.Numerics.Quaternion.Inverse(run.Object("Shooter").Transform.Rotation));
        // Yaw comes from x and z, pitch from the height over the flat distance, both in degrees. Y
        // is negated because a positive pitch looks down: an offset of (0, -1, 10) gives yaw 0 and
        // pitch of about 5.7.
        aim.SetAim(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI,
            MathF.Atan2(-local.Y, new System.Numerics.Vector2(local.X, local.Z).Length()) * 180f / MathF.PI);

        var glare = run.Scene.FindAny("ScopeGlare")!;
        Assert.False(glare.ActiveSelf);
        Assert.True(run.Object("Rifle").Get<RifleFiring>()!.Fire());

        Assert.True(glare.ActiveSelf);
        Assert.True(bear.Get<DamageManager>()!.hp <= 0);
        Assert.True(State.gamewin);
        Assert.True(run.Object("MuzzleFlash").Get<MuzzleFlash>()!.IsShowing);
        Assert.True(run.Object("BulletImpact").Get<ImpactEffect>()!.IsShowing);
    }
}
