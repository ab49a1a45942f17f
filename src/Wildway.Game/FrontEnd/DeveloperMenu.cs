using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.FrontEnd;

/// <summary>The developer's page of the menu: F1 shows and hides it; it holds the advertising demo panels.</summary>
public sealed class DeveloperMenu : Script
{
    public GameObject? page;

    protected override void OnFrame()
    {
        if (page is not null && Input.WasPressed(Key.F1)) page.SetActive(!page.ActiveSelf);
    }
}
