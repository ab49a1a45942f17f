using Wildway.Engine.Input;
using Wildway.Engine.Scripting;

namespace Wildway.Game.FrontEnd;

/// <summary>F5 switches between full screen at the display's resolution and a 1280 × 720 window.</summary>
public sealed class FullScreenOption : Script
{
    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.F5)) return;
        if (Platform.IsFullScreen) Platform.SetFullScreen(false, 1280, 720);
        else Platform.SetFullScreen(true);
    }
}
