using Wildway.Game.Core;

namespace Wildway.Game.Tests;

/// <summary>
/// Base of game tests. Each test runs on its own flow, so the runtimes it starts hold a game state
/// and advertising service of their own, as a new process would; tests run side by side.
/// </summary>
public abstract class FreshGame
{
    protected static GameManager State => GameManager.Instance;
}
