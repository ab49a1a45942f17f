using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The drive's bonus missions 9 and 10, paged after the eight levels of the level selection: an
/// onward arrow on page 8 leads to them and a back arrow of their own leads home again. A bonus
/// mission opens once the mission before it has been completed.
/// </summary>
public sealed class BonusPages : Script
{
    public const int FirstBonus = Campaign.FirstBonus;
    public const int LastBonus = Campaign.DriveLevels;

    /// <summary>The level selection's page index while level 8 is in view.</summary>
    private const int EighthPageIndex = Campaign.Levels - 1;

    public levelselection? selection;

    /// <summary>The pages of levels 9 and 10.</summary>
    public GameObject?[] pages = [];

    /// <summary>The lock overlays of levels 9 and 10.</summary>
    public GameObject?[] locks = [];

    /// <summary>The page of level 8, which the onward arrow leaves.</summary>
    public GameObject? eighthPage;

    public GameObject? onward;
    public GameObject? backward;

    /// <summary>The bonus level in view, or 0 while one of the eight is.</summary>
    public int Shown { get; private set; }

    /// <summary>Whether a level can be played: its lock reads unlocked or, for a bonus mission, the mission before it has a result.</summary>
    public static bool IsOpen(ISettingsStore settings, int level) =>
        !LockOverlays.IsLocked(settings, level)
        || (level >= FirstBonus && new BestResults(settings).Best(driveCampaign: true, level - 1) is not null);

    protected override void OnCreated()
    {
        for (int level = FirstBonus; level <= LastBonus; level++)
        {
            Page(level).Show(false);
            locks.At(level - FirstBonus).Show(!IsOpen(Settings, level));
        }
        backward.Show(false);
        onward.Show(false);
    }

    protected override void OnFrame()
    {
        if (Shown == 0 && selection is not null && onward is not null && onward.ActiveSelf != (selection.i == EighthPageIndex))
            onward.SetActive(selection.i == EighthPageIndex);
    }

    public void Onward()
    {
        if (Shown >= LastBonus || selection is null) return;
        var leaving = Shown == 0 ? eighthPage : Page(Shown);
        Shown = Shown == 0 ? FirstBonus : Shown + 1;
        leaving.Show(false);
        Page(Shown).Show(true);
        selection.back.Show(false);
        backward.Show(true);
        onward.Show(Shown < LastBonus);
        selection.play1.Show(IsOpen(Settings, Shown));
    }

    public void Backward()
    {
        if (Shown == 0 || selection is null) return;
        Page(Shown).Show(false);
        Shown = Shown == FirstBonus ? 0 : Shown - 1;
        onward.Show(true);
        if (Shown > 0)
        {
            Page(Shown).Show(true);
            selection.play1.Show(IsOpen(Settings, Shown));
            return;
        }
        eighthPage.Show(true);
        backward.Show(false);
        selection.back.Show(true);
        selection.play1.Show(IsOpen(Settings, selection.level));
    }

    private GameObject? Page(int level) => pages.At(level - FirstBonus);
}
