/*
 * Steps the game frame by frame while RandomHands feeds it seeded input, and fails at the first
 * frame that breaks a rule. Play is the shared loop: input, step, stall check, BodyWatch check,
 * then a way back for a player who has strayed. The level test passes a callback that loads its
 * level again; the menu test passes none and lets the player wander. A failed check names the
 * seed, frame and scene.
 */
using System.Diagnostics;
using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Tests.FrontEnd;

namespace Wildway.Game.Tests.Robustness;

/// <summary>
/// Random input, from fixed seeds, over the menus and every level of both campaigns. The game must
/// never throw, never put an object at a position that is not a number, never stall a frame, and
/// never leave a moving body under the ground.
/// </summary>
public sealed class RandomInputTests : FreshFrontEnd
{
    private const int FramesPerLevel = 3000;
    private const int FramesFromTheMenu = 6000;
    /// <summary>
    /// Frames in a row outside the gameplay scene that are let pass before the level is loaded
    /// again.
    /// </summary>
    private const int AwayFromTheLevel = 300;
    private const float Underground = -0.5f;
    private const double LongestUnderground = 2.0;
    private static readonly TimeSpan Stalled = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The seed is level * 2, plus 1 for the drive campaign, so no two cases share one: level 3
    /// hunts with seed 6 and drives with seed 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel.OfBothCampaigns), MemberType = typeof(EveryLevel))]
    public void RandomInput_KeepsTheLevelSound(bool driveCampaign, int level)
    {
        var game = new GameplayHarness(level, driveCampaign);

        // A random player soon finds the way out to the menus; after a while there, the level starts again.
        Play(game.Harness, seed: level * 2 + (driveCampaign ? 1 : 0), FramesPerLevel, backToTheLevel: () =>
        {
            // State is static and the menus choose level and campaign through it, so both are put
            // back before the scene loads.
            State.i_CurrentLevel = level;
            State.b_IsDriveCampaign = driveCampaign;
            game.Harness.Runtime.LoadNow(GameScenes.Gameplay);
        });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void RandomInput_KeepsTheGameSound_FromTheMenuOn(int seed, bool firstRun)
    {
        var harness = Game(firstRun ? null : Returning());
        harness.Runtime.LoadNow(GameScenes.MainMenu);

        Play(harness, seed, FramesFromTheMenu);
    }

    private static void Play(SceneHarness harness, int seed, int frames, Action? backToTheLevel = null)
    {
        int awayFrames = 0;
        var hands = new RandomHands(harness, seed);
        var watch = new BodyWatch();
        var clock = harness.Runtime.Clock;
        var frameTime = new Stopwatch();
        for (int frame = 0; frame < frames; frame++)
        {
            hands.BeforeFrame();
            // Restarted after the input is chosen, so the step alone is timed.
            frameTime.Restart();
            harness.Step();
            string Where() => $"seed {seed}, frame {frame}, scene {harness.Scene.Name}";
            if (frameTime.Elapsed > Stalled) Assert.Fail($"{Where()}: a frame took {frameTime.Elapsed.TotalSeconds:0.0} s");
            if (watch.Check(harness.Scene, clock.GameTime, frame) is { } fault) Assert.Fail($"{Where()}: {fault}");
            // One frame in gameplay resets the count, so it takes 301 unbroken frames elsewhere to
            // call for the level.
            awayFrames = harness.Scene.BuildIndex == GameScenes.Gameplay ? 0 : awayFrames + 1;
            if (awayFrames > AwayFromTheLevel) backToTheLevel?.Invoke();
        }
    }

    /// <summary>Follows the moving bodies; looks over every object's position now and then, as a bad one stays bad.</summary>
    private sealed class BodyWatch
    {
        /// <summary>
        /// Frames between full looks over the scene; a body that appears in between is followed
        /// from the next look on.
        /// </summary>
        private const int Survey = 30;

        private readonly List<RigidBody> _bodies = new();
        /// <summary>
        /// Game time at which each body was first seen too low; a body above the limit or out of
        /// play has no entry.
        /// </summary>
        private readonly Dictionary<RigidBody, double> _undergroundSince = new();
        private Scene? _scene;

        public string? Check(Scene scene, double gameTime, int frame)
        {
            if (scene != _scene || frame % Survey == 0)
            {
                if (scene != _scene) _undergroundSince.Clear();
                _scene = scene;
                if (FindBodies(scene) is { } bad) return bad;
            }
            foreach (var body in _bodies)
            {
                // A body that is hidden, kinematic or destroyed loses its entry, so its two
                // seconds start afresh if it comes back into play.
                if (!body.GameObject.ActiveInHierarchy || body.IsKinematic || body.IsDestroyed)
                {
                    _undergroundSince.Remove(body);
                    continue;
                }
                var at = body.Transform.Position;
                if (!IsNumber(at)) return $"\"{body.GameObject.Name}\" is at {at}";
                if (at.Y >= Underground)
                {
                    _undergroundSince.Remove(body);
                    continue;
                }
                // TryAdd stores the time on the first low frame and returns true, which ends the
                // condition there; later frames measure from that stored time. A body that sinks
                // at 10.0 s is reported on the first frame past 12.0 s.
                if (!_undergroundSince.TryAdd(body, gameTime) && gameTime - _undergroundSince[body] > LongestUnderground)
                    return $"\"{body.GameObject.Name}\" has been under the ground for over {LongestUnderground} s, at {at}";
            }
            return null;
        }

        private string? FindBodies(Scene scene)
        {
            _bodies.Clear();
            foreach (var item in scene.Objects)
            {
                if (!item.ActiveInHierarchy) continue;
                if (!IsNumber(item.Transform.Position)) return $"\"{item.Name}\" is at {item.Transform.Position}";
                if (item.Get<RigidBody>() is { } body) _bodies.Add(body);
            }
            return null;
        }

        /// <summary>
        /// IsFinite turns down the infinities as well as NaN.
        /// </summary>
        private static bool IsNumber(Vector3 at) => float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z);
    }
}
