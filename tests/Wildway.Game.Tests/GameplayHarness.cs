using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Core;
using Wildway.Game.Play;
using Wildway.Game.Scenes;

namespace Wildway.Game.Tests;

/// <summary>The game booted straight into the gameplay scene at a level, stepped at the fixed frame time.</summary>
public sealed class GameplayHarness
{
    public GameplayHarness(int level, bool driveCampaign = false, ISettingsStore? settings = null)
    {
        Harness = new SceneHarness(settings);
        SceneBuilds.Register(Harness.Runtime);
        GameManager.Instance.i_CurrentLevel = level;
        GameManager.Instance.b_IsDriveCampaign = driveCampaign;
        Harness.Runtime.LoadNow(GameScenes.Gameplay);
    }

    public SceneHarness Harness { get; }

    public Scene Scene => Harness.Scene;

    public GameController Controller => Harness.Object("GamePlay").Get<GameController>()!;

    public GameObject Object(string name) => Harness.Object(name);

    public IEnumerable<string> Log => Harness.Log.Messages;

    /// <summary>Steps through the opening until the view has swapped to the rig, then presses Play.</summary>
    public void StartRide()
    {
        Assert.True(Harness.StepUntil(() => Object("PlayerRig").ActiveSelf, 1200), "the view never swapped to the rig");
        Harness.Click("PlayBtn");
        Harness.Step();
    }

    public PathFollower Ride => Object("PlayerRig").Get<PathFollower>()!;

    public float DialogHeight(string dialog) => Object(dialog).Transform.LocalPosition.Y;
}
