/*
 * Covers the settings panel as reached from the main menu and from the pause dialog, along with
 * the values behind it. Steps go in through keys or through messages to the MainMenu object, and
 * results are read back from the settings store, the value texts and the platform. Values are
 * stored as whole numbers and shown in another form, such as 12 for "1.2x". Escape is shared with
 * the screens beneath, so the tests also check that closing the panel uses up the key press.
 */
using Wildway.Engine.Input;
using Wildway.Engine.Settings;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.FrontEnd;

namespace Wildway.Game.Tests.FrontEnd;

public sealed class SettingsScreenTests : FreshFrontEnd
{
    /// <summary>
    /// Gives the press and the release a frame each, so that two taps of the same key count as two
    /// presses.
    /// </summary>
    private static void Tap(SceneHarness harness, Key key)
    {
        harness.Runtime.Input.SetKey(key, true);
        harness.Step();
        harness.Runtime.Input.SetKey(key, false);
        harness.Step();
    }

    /// <summary>
    /// The value texts are named by the setting's number, so the enum is cast to int to find the
    /// right row.
    /// </summary>
    private static string Value(SceneHarness harness, Setting setting) => harness.Object("SettingValue" + (int)setting).Get<UiText>()!.Text;

    [Fact]
    public void Menu_OpensTheSettings_WhoseKeysStepAndStoreTheChosenRow_AndEscapeClosesThemAlone()
    {
        var store = Returning();
        var harness = Game(store);
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        // Lets the menu's three-second wait pass, so that check is true before the panel opens and
        // the last assertion can show that Escape left it so.
        harness.StepSeconds(3.5f);
        harness.Click("BtnSettings");
        harness.Step();
        Assert.True(harness.Object("SettingsPanel").ActiveSelf);
        Assert.Equal("1.0x", Value(harness, Setting.MouseSensitivity));

        // Two taps down reach the mouse sensitivity row. Sensitivity is stored in tenths, so two
        // steps to the right take it from 1.0x to 12, shown as 1.2x.
        Tap(harness, Key.Down);
        Tap(harness, Key.Down);
        Tap(harness, Key.Right);
        Tap(harness, Key.Right);
        Assert.Equal(12, store.GetInt("wildway.settings.mouse_sensitivity"));
        Assert.Equal("1.2x", Value(harness, Setting.MouseSensitivity));

        Tap(harness, Key.Escape);
        Assert.False(harness.Object("SettingsPanel").ActiveSelf);
        // The same Escape would open the quit panel if it reached the menu; Y 10 shows that the
        // panel stayed away.
        Assert.Equal(10f, harness.Object("Quitpanel").Transform.LocalPosition.Y, 3);
        Assert.True(harness.Object("MainMenu").Get<MainMenu>()!.check);
    }

    [Fact]
    public void PausePanel_OpensTheSettings_AndEscapeClosesThemBeforeItResumes()
    {
        var run = new GameplayHarness(2);
        run.StartRide();
        // Escape has three effects in turn here: this tap pauses the ride, the next closes the
        // settings while the pause holds, and the last resumes.
        Tap(run.Harness, Key.Escape);
        run.Harness.StepSeconds(1f);
        run.Harness.Click("PauseDialogSettings");
        run.Harness.Step();
        Assert.True(run.Object("SettingsPanel").ActiveSelf);

        Tap(run.Harness, Key.Escape);
        Assert.False(run.Object("SettingsPanel").ActiveSelf);
        Assert.True(State.pause);

        Tap(run.Harness, Key.Escape);
        Assert.False(State.pause);
    }

    /// <summary>
    /// The rows start from default settings. Volume begins at its top of 10, so raising it leaves
    /// 10 while lowering gives 9, shown as 90%; aim inversion begins at 0, so lowering it stays at
    /// "Off".
    /// </summary>
    [Theory]
    [InlineData(Setting.MasterVolume, -1, 9, "90%")]
    [InlineData(Setting.MasterVolume, +1, 10, "100%")]
    [InlineData(Setting.InvertAim, +1, 1, "On")]
    [InlineData(Setting.InvertAim, -1, 0, "Off")]
    [InlineData(Setting.FrameRate, +1, 1, "30 fps")]
    [InlineData(Setting.Shadows, +1, 1, "Low")]
    [InlineData(Setting.Antialias, +1, 1, "On")]
    public void Arrow_StepsItsSettingOnce_StoppingAtTheEnds(Setting setting, int direction, int stored, string shown)
    {
        var store = Returning();
        var harness = Game(store);
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        harness.Object("MainMenu").SendMessage(nameof(SettingsScreen.OpenSettings));
        harness.Object("MainMenu").SendMessage(direction > 0 ? nameof(SettingsScreen.RaiseSetting) : nameof(SettingsScreen.LowerSetting), (int)setting);

        Assert.Equal(stored, new PlayerSettings(store).Get(setting));
        Assert.Equal(shown, Value(harness, setting));
        // The caption of the arrow just used must be faded exactly when no further step that way
        // is possible. Volume raised at 10 fades its arrow, while volume lowered to 9 leaves the
        // arrow solid.
        bool atEnd = !new PlayerSettings(store).CanStep(setting, direction);
        string arrow = (direction > 0 ? "SettingRaise" : "SettingLower") + (int)setting + "Caption";
        Assert.Equal(atEnd, harness.Object(arrow).Get<UiText>()!.Color.A < 1f);
    }

    [Fact]
    public void FullScreenRow_SwitchesTheWindowAsItSteps()
    {
        var store = Returning();
        var harness = Game(store);
        harness.Runtime.LoadNow(GameScenes.MainMenu);
        var menu = harness.Object("MainMenu");
        menu.SendMessage(nameof(SettingsScreen.OpenSettings));
        menu.SendMessage(nameof(SettingsScreen.RaiseSetting), (int)Setting.FullScreen);
        Assert.True(harness.Platform.IsFullScreen);
        menu.SendMessage(nameof(SettingsScreen.LowerSetting), (int)Setting.FullScreen);
        Assert.False(harness.Platform.IsFullScreen);
        Assert.Equal(0, store.GetInt("wildway.settings.full_screen"));
    }

    /// <summary>
    /// Sensitivity is the stored number divided by ten, held between 0.2 and 3: -5 reads as if 2
    /// were stored, and 99 as if 30 were.
    /// </summary>
    [Theory]
    [InlineData(-5, 0.2f)]
    [InlineData(99, 3f)]
    public void StoredValueOutOfRange_ReadsAsTheNearestEnd(int stored, float sensitivity)
    {
        var store = new MemorySettingsStore();
        store.SetInt(PlayerSettings.KeyOf(Setting.MouseSensitivity), stored);
        Assert.Equal(sensitivity, new PlayerSettings(store).MouseSensitivity, 3);
    }
}
