/*
 * Checks how ramming wears down the target cars, stops them and wins the level. Build sets the
 * level and creates the SUV with its health script, the three cars, their icons and the fires; Ram
 * then delivers hits by tag. The tags car, car1 and car2 stand for the objects Car1, Car2 and
 * Car3. One health value serves all cars and is refilled when a car stops, and the win follows
 * once enough cars have stopped.
 */
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Missions;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

public sealed class CarhealthTests : FreshGame
{
    private readonly DialogRecorder _dialogs = new();
    private SceneHarness _harness = null!;
    private carhealth _health = null!;


    private void Build(int level)
    {
        State.i_CurrentLevel = level;
        _harness = SceneHarness.Start(scene =>
        {
            scene.GamePlay(_dialogs);
            scene.Create("PauseBtn").Add<Button>();
            scene.Create("bar");
            var suv = scene.Create("Model_Cars_SUV");
            suv.Add<RigidBody>().UseGravity = false;
            suv.Add<BoxCollider>();
            foreach (var name in new[] { "Car1", "Car2", "Car3" }) scene.Create(name).Add<PathFollower>().PlayOnStart = false;
            foreach (var name in new[] { "3-1", "3-2", "3-3" }) scene.Create(name).Add<MinimapIcon>();
            _health = suv.Add<carhealth>();
            _health.carhealt = scene.Create("carhealt");
            _health.fire1 = scene.Create("fire1");
            _health.fire2 = scene.Create("fire2");
            _health.fire3 = scene.Create("fire3");
            _health.fires = scene.Objects("fires", 3);
            // The fires are hidden at the start, so one that is visible later was lit by the hits.
            foreach (var fire in new[] { _health.fire1, _health.fire2, _health.fire3 }.Concat(_health.fires)) fire!.SetActive(false);
        });
    }

    private void Ram(string tag, int times = 1)
    {
        for (int hit = 0; hit < times; hit++)
        {
            Moments.CollisionEnter(_health, _harness.Scene.Contact("target", tag));
            // A frame after each hit lets the script react before the next one arrives.
            _harness.Step();
        }
    }

    private bool Paused(string path) => _harness.Object(path).Get<PathFollower>()!.IsPaused;

    /// <summary>
    /// Each hit takes a quarter off, so three leave 0.25. The fourth stops the car, adds one to j
    /// and refills the health to 1 for the next car, with the bar following. The fire depends on
    /// the level; the row with null checks none.
    /// </summary>
    [Theory]
    [InlineData(3, "fire1")]
    [InlineData(6, "fires0")]
    [InlineData(4, null)]
    public void FourHits_StopTheCar(int level, string? fire)
    {
        Build(level);
        Ram("car", 3);
        Assert.Equal(0.25f, _health.i);
        Assert.Equal(0.25f, _harness.Object("bar").Transform.LocalScale.X);
        Assert.False(Paused("Car1"));
        Ram("car");
        Assert.True(Paused("Car1"));
        Assert.Equal(1f, _health.i);
        Assert.Equal(1f, _harness.Object("bar").Transform.LocalScale.X);
        Assert.Equal(1, _health.j);
        Assert.True(_health.check);
        // The stopped car loses its minimap icon, so the map no longer marks it as a target.
        Assert.Null(_harness.Object("3-1").Get<MinimapIcon>());
        Assert.False(_health.carhealt!.ActiveSelf);
        Assert.Contains("zzz", _harness.Log.Messages);
        if (fire is not null) Assert.True(_harness.Object(fire).ActiveSelf);
        Assert.False(_harness.Object("Model_Cars_SUV").Get<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// Level 3 needs two stopped cars and level 6 needs three. With one car short, even three
    /// seconds bring no win; after the last car it comes between 2.4 and 2.55 seconds.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    public void StoppedCars_WinTheLevel_TwoAndAHalfSecondsLater(int level, int needed)
    {
        Build(level);
        string[] tags = ["car", "car1", "car2"];
        for (int car = 0; car < needed - 1; car++) Ram(tags[car], 4);
        _harness.StepSeconds(3f);
        Assert.False(State.gamewin);
        Ram(tags[needed - 1], 4);
        _harness.StepSeconds(2.4f);
        Assert.False(State.gamewin);
        _harness.StepSeconds(0.15f);
        Assert.True(State.gamewin);
        Assert.False(_harness.Object("PauseBtn").Get<Button>()!.Enabled);
        Assert.Equal(1, _dialogs.Count(LevelDialog.LevelComplete));
    }

    /// <summary>
    /// Two hits on each of two cars use up the shared health. Car1, hit first, is the one that
    /// stops, although the last hit landed on the second car.
    /// </summary>
    [Fact]
    public void SharedHealth_StopsTheFirstCarHit()
    {
        Build(3);
        Ram("car", 2);
        Ram("car1", 2);
        Assert.True(Paused("Car1"));
        Assert.False(Paused("Car2"));
        Assert.True(_health.count1);
    }

    /// <summary>
    /// The hit on car1 lowers the refilled health to 0.75. Three more on the stopped car would
    /// leave 0 if they counted, so an unchanged 0.75 and a j of 1 show that they are ignored.
    /// </summary>
    [Fact]
    public void HitOnStoppedCar_ChangesNothing()
    {
        Build(3);
        Ram("car", 4);
        Ram("car1");
        Ram("car", 3);
        Assert.Equal(0.75f, _health.i);
        Assert.Equal(1, _health.j);
    }
}
