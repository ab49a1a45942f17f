/*
 * Checks how a command-line flag and the player's stored setting combine into the shadow and
 * antialias choice. PlayerSettings writes into a store, and GraphicsChoice reads that same store.
 * Antialias is decided afresh from its two arguments, while the shadow choice needs one
 * GraphicsChoice kept across calls.
 */
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Rendering;
using Wildway.Desktop.Tests.Smoke;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop.Tests.Hosting;

public sealed class GraphicsChoiceTests
{
    [Fact]
    public void StoredChoices_OutliveTheRun_AndApplyWhenNoFlagIsGiven()
    {
        using var data = new TempDirectory();
        var log = new Log(new ListLogSink());
        var first = new PlayerSettings(new FileSettingsStore(data.Path, log));
        first.Set(Setting.Shadows, (int)ShadowQuality.High);
        first.Set(Setting.Antialias, 1);

        // A second store on the same folder can know these values only from what the first one
        // wrote to disk.
        var reopened = new FileSettingsStore(data.Path, log);
        Assert.Equal(2, reopened.GetInt("wildway.settings.shadows"));
        Assert.Equal(1, reopened.GetInt("wildway.settings.antialias"));
        Assert.Equal(ShadowQuality.High, new GraphicsChoice(null).Shadows(reopened));
        Assert.True(GraphicsChoice.Antialias(null, reopened));
    }

    /// <summary>
    /// Null means that no flag was given. A flag of false still counts, so it beats a stored 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(null, 1, true)]
    [InlineData(null, 0, false)]
    public void AntialiasFlag_WinsOverTheStoredChoice(bool? flag, int stored, bool expected)
    {
        var store = new MemorySettingsStore();
        new PlayerSettings(store).Set(Setting.Antialias, stored);
        Assert.Equal(expected, GraphicsChoice.Antialias(flag, store));
    }

    [Fact]
    public void ShadowsFlag_HoldsOverTheStoredChoice_UntilThePlayerStepsIt()
    {
        var store = new MemorySettingsStore();
        var settings = new PlayerSettings(store);
        settings.Set(Setting.Shadows, (int)ShadowQuality.Low);
        var choice = new GraphicsChoice(ShadowQuality.Off);
        Assert.Equal(ShadowQuality.Off, choice.Shadows(store));
        // Asked again with the store unchanged: reading once must not use up the flag.
        Assert.Equal(ShadowQuality.Off, choice.Shadows(store));

        settings.Set(Setting.Shadows, (int)ShadowQuality.High);
        Assert.Equal(ShadowQuality.High, choice.Shadows(store));
        // Back at the value stored at the start, yet the answer is Low and not Off. Once the
        // stored value has changed, the flag does not return.
        settings.Set(Setting.Shadows, (int)ShadowQuality.Low);
        Assert.Equal(ShadowQuality.Low, choice.Shadows(store));
    }
}
