using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Game.Scenes;

namespace Wildway.Game.Tests.FrontEnd;

/// <summary>A fresh game with its three scenes registered.</summary>
public abstract class FreshFrontEnd : FreshGame
{
    /// <summary>A harness over <paramref name="settings"/> with the game's scenes; nothing is loaded yet.</summary>
    protected static SceneHarness Game(ISettingsStore? settings = null)
    {
        var harness = new SceneHarness(settings);
        SceneBuilds.Register(harness.Runtime);
        return harness;
    }

    /// <summary>Stored settings of a player who has opened the game before and answered the consent panel.</summary>
    protected static MemorySettingsStore Returning()
    {
        var store = new MemorySettingsStore();
        store.SetInt("FIRSTTIMEOPENING", 0);
        store.SetInt("ConsentSet", 1);
        return store;
    }
}
