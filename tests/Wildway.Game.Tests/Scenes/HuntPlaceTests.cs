/*
 * Compares the places of the eight hunting levels and runs the weather of two of them. Sky and
 * path are read from freshly built levels, flakes are measured against the rider after a ride, and
 * the storm is judged by the sun's intensity from frame to frame.
 */
using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Game.Scenes.Gameplay.Hunt;

namespace Wildway.Game.Tests.Scenes;

/// <summary>Each hunting level rides its own place, and the weather of a place keeps to the rider.</summary>
public sealed class HuntPlaceTests : FreshGame
{
    [Fact]
    public void HuntLevels_EachRidesItsOwnSkyAndPath()
    {
        // Sets drop duplicates, so a count of 8 means that no two levels share a sky. Waypoint 20
        // stands for the whole path, so each ride needs at least 21 waypoints.
        var skies = new HashSet<Engine.Color>();
        var rides = new HashSet<Vector3>();
        for (int level = 1; level <= 8; level++)
        {
            var run = new GameplayHarness(level);
            skies.Add(run.Scene.FindComponent<Atmosphere>()!.Sky);
            rides.Add(run.Ride.Waypoints[20]);
        }
        Assert.Equal(8, skies.Count);
        Assert.Equal(8, rides.Count);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void Weather_KeepsEveryFlakeAboutTheRider_AsTheRideGoesOn(int level)
    {
        var run = new GameplayHarness(level);
        run.StartRide();
        run.Harness.StepSeconds(25f);
        var rider = run.Object("PlayerRig").Transform.Position;
        // Without this, flakes that stayed about the starting point would pass as well.
        Assert.True(rider.Z > 40f, "the ride moved on");
        var weather = run.Object("Weather").Get<Precipitation>()!;
        Assert.NotEmpty(weather.Falling);
        foreach (var flake in weather.Falling)
        {
            var at = flake.Position;
            Assert.InRange(at.X - rider.X, -Precipitation.Reach, Precipitation.Reach);
            Assert.InRange(at.Z - rider.Z, -Precipitation.Reach, Precipitation.Reach);
            Assert.InRange(at.Y, 0f, Precipitation.Height);
        }
    }

    [Fact]
    public void Storm_FlaresTheLightNowAndThen_AndFallsBackToTheOvercast()
    {
        var run = new GameplayHarness(8);
        var sun = run.Object("Sun").Get<Light>()!;
        float calm = sun.Intensity;
        int flaring = 0, frames = 60 * 30;
        for (int frame = 0; frame < frames; frame++)
        {
            run.Harness.Step();
            if (sun.Intensity > calm * 2f) flaring++;
        }
        // Counts frames, not flashes: of 1800 frames, 2 to 90 must be more than twice as bright as
        // the calm light.
        Assert.InRange(flaring, 2, frames / 20);
        Assert.Equal(calm, sun.Intensity);
    }
}
