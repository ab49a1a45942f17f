using System.Globalization;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The vehicle selection: three vehicles shown one at a time. The first is free; the unlock button
/// grants the second, and the third once the second is unlocked. The shown vehicle's index goes to
/// <see cref="GameManager.carsno"/> for the missions.
/// </summary>
public sealed class select : Script
{
    private const string SeededKey = "ONCE";
    private const string SecondKey = "CAR2_asd";
    private const string ThirdKey = "CAR3_123";

    public GameObject? car;
    public GameObject? car1;
    public GameObject? car2;
    public GameObject? lock_main;
    public GameObject? select1;
    public GameObject? next1;
    public GameObject? back1;
    public GameObject? adbutt;
    public int i;
    public int a;

    protected override void OnCreated()
    {
        if (Settings.GetInt(SeededKey) == 0) PERMENANT_VAR();
        if (!back1.Show(false)) return;
        i = 0;
        a = 0;
        if (lock_main.Show(false) && adbutt.Show(false)) select1.Show(true);
    }

    public void next()
    {
        int k = i;
        i++;
        var state = GameManager.Instance;
        if (k == 0)
        {
            state.carsno = 1;
            if (!ShowLock(Settings.GetInt(SecondKey) == 0)) return;
            LogIndex();
            if (car.Show(false) && car1.Show(true))
            {
                a++;
                back1.Show(true);
            }
        }
        else if (k == 1)
        {
            state.carsno = 2;
            if (ShowLock(Settings.GetInt(ThirdKey) == 0) && car1.Show(false) && car2.Show(true)) next1.Show(false);
        }
    }

    public void back()
    {
        i--;
        Log.Info("value ======  " + i.ToString(CultureInfo.InvariantCulture));
        Log.Info("value ======  " + Settings.GetInt(SecondKey).ToString(CultureInfo.InvariantCulture));
        var state = GameManager.Instance;
        if (i == 1)
        {
            state.carsno = 1;
            if (!ShowLock(Settings.GetInt(SecondKey) == 0)) return;
            LogIndex();
            _ = car2.Show(false) && car1.Show(true) && next1.Show(true) && back1.Show(true);
        }
        else if (i == 0)
        {
            state.carsno = 0;
            if (!unlock_show()) return;
            LogIndex();
            _ = car2.Show(false) && car1.Show(false) && car.Show(true) && next1.Show(true) && back1.Show(false);
        }
    }

    /// <summary>
    /// A second back operation, the lock display's own way back from a locked vehicle. Moving back onto the second vehicle it shows what
    /// <see cref="back"/> shows there: the lock while the vehicle is locked. The vehicle it moves to becomes <see cref="GameManager.carsno"/>, so
    /// that the select button never drives off in the locked vehicle just left.
    /// </summary>
    public void backxxx()
    {
        if (i == 1 || i == 2)
        {
            bool done = i == 1 ? back1.Show(false) : ShowLock(Settings.GetInt(SecondKey) == 0);
            if (!done || !next1.Show(true)) return;
        }
        if (a == 2)
        {
            Log.Info("aya");
            if (!next1.Show(true)) return;
        }
        if (a == 0) return;
        int from = i;
        i--;
        if (from is 1 or 2) GameManager.Instance.carsno = i;
        if (from == 2) _ = car1.Show(true) && car2.Show(false);
        else if (from == 1) _ = lock_main.Show(false) && select1.Show(true) && adbutt.Show(false) && car.Show(true) && car1.Show(false);
    }

    /// <summary>The unlock button: the second vehicle, or the third once the second is unlocked; an unlocked vehicle stays as it is.</summary>
    public void adbutton()
    {
        if (i == 1)
        {
            if (Settings.GetInt(SecondKey) == 1) return;
            Settings.SetInt(SecondKey, 1);
            after_ad();
        }
        else if (i == 2)
        {
            if (Settings.GetInt(SecondKey) != 1 || Settings.GetInt(ThirdKey) == 1) return;
            Settings.SetInt(ThirdKey, 1);
            after_ad();
        }
    }

    public void nextlevel() => Scenes.Load(GameScenes.Gameplay);

    public void backlevel() => Scenes.Load(GameScenes.MainMenu);

    private bool ShowLock(bool lockedVehicle) => lockedVehicle ? lock_show() : unlock_show();

    private bool lock_show() => lock_main.Show(true) && adbutt.Show(true) && select1.Show(false);

    private bool unlock_show() => lock_main.Show(false) && adbutt.Show(false) && select1.Show(true);

    private bool after_ad() => unlock_show();

    private void PERMENANT_VAR()
    {
        Settings.SetInt(SeededKey, 100);
        Settings.SetInt(SecondKey, 0);
        Settings.SetInt(ThirdKey, 0);
    }

    private void LogIndex() => Log.Info(i.ToString(CultureInfo.InvariantCulture));
}
