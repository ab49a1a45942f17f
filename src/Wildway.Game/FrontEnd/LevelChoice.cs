using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// What choosing a level leads to. A hunt starts at once through the level selection; a drive
/// first shows the vehicle selection, whose select button then starts the level.
/// </summary>
public sealed class LevelChoice : Script
{
    private const int OutQuad = 1;

    public levelselection? selection;

    /// <summary>The drive's bonus pages, or null in the hunt.</summary>
    public BonusPages? bonus;
    public Canvas? levelCanvas;
    public Canvas? vehicleCanvas;
    public GameObject? vehiclePanel;

    /// <summary>A level card's button, with its level number.</summary>
    public void Choose(int level)
    {
        if (selection is null) return;
        if (!GameManager.Instance.b_IsDriveCampaign)
        {
            selection.select(level);
            return;
        }
        if (!BonusPages.IsOpen(Settings, level)) return;
        GameManager.Instance.i_CurrentLevel = level;
        ShowVehicles(true);
    }

    /// <summary>The play control under the pages: the level of the page in view.</summary>
    public void ChooseShown()
    {
        if (selection is not null) Choose(bonus is { Shown: > 0 } shownBonus ? shownBonus.Shown : selection.level);
    }

    public void CloseVehicles() => ShowVehicles(false);

    private void ShowVehicles(bool visible)
    {
        if (levelCanvas is null || vehicleCanvas is null || vehiclePanel is null) return;
        levelCanvas.Enabled = !visible;
        vehicleCanvas.Enabled = visible;
        if (!visible) return;
        vehiclePanel.Transform.LocalPosition = vehiclePanel.Transform.LocalPosition with { Y = -10f };
        Tweens.MoveTo(vehiclePanel, TweenArgs.Hash("y", 0f, "time", 0.4f, "easetype", OutQuad, "islocal", true));
    }
}
