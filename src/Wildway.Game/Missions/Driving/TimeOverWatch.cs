using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions.Driving;

/// <summary>Shows the time-over dialog once, when the level timer has run out and nothing else ended the level first.</summary>
public sealed class TimeOverWatch : Script
{
    private bool _shown;

    protected override void OnFrame()
    {
        var state = GameManager.Instance;
        if (_shown || !state.b_IsGameOver || state.gamewin || state.pause) return;
        _shown = true;
        LevelDialogs.Request(Scene, LevelDialog.TimeOver);
    }
}
