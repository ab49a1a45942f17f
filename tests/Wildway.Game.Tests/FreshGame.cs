using Wildway.Game.Core;
using Wildway.Game.Core.Advertising;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wildway.Game.Tests;

/// <summary>
/// Base of game tests: the game state and the advertising service are process-wide, so every test
/// starts them afresh, as a new process would.
/// </summary>
public abstract class FreshGame
{
    protected FreshGame()
    {
        GameManager.ResetForTests();
        AdsService.ResetForTests();
    }

    protected static GameManager State => GameManager.Instance;
}
