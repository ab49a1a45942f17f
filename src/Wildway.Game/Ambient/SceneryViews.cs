using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Ambient;

/// <summary>The view button of the bonus drives: swaps the chase view for the roadside cameras that watch the vehicle, and back.</summary>
public sealed class SceneryViews : Script
{
    /// <summary>The group holding the roadside cameras; while it is off, the chase camera draws.</summary>
    public GameObject? views;

    public void toggleview()
    {
        if (views is null || views.IsDestroyed) return;
        views.SetActive(!views.ActiveSelf);
    }
}
