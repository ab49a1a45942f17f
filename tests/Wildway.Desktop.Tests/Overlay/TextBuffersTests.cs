/*
 * Checks that the overlay gets its words as zero-terminated UTF-8 bytes without allocating while a
 * frame is drawn. The buffer tests gather texts and prompts, hand them to Reserve, and then ask
 * For for each string inside AllocationCount.Allocated, so a copy made late shows up as a count
 * above zero. Reserve has to come before For, since it is the step allowed to allocate. Allocation
 * counts can be upset by other work, which is why the class joins the measurement collection.
 */
using System.Text;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Overlay;
using Wildway.Engine.Input;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Tests.Overlay;

[Collection(AllocationMeasurement.Name)]
public sealed class TextBuffersTests
{
    /// <summary>A level's closing dialog and the prompts of a stage still to come are in the scene from its start, switched off.</summary>
    [Fact]
    public void HiddenDialog_ShowsItsLineAndPromptWord_WithoutACopy_OnceTheSceneIsScanned()
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Pause").Add(new KeyPrompt { Key = Key.P, Action = "Pause" });
            scene.Create("Timer").Add(new UiText { Text = "0:00" });
            var dialog = scene.Create("Dialog");
            dialog.SetActive(false);
            scene.Create("Line", dialog).Add(new UiText { Text = "Level complete" });
            scene.Create("Stop", dialog).Add(new KeyPrompt { Key = Key.Space, Action = "Stop" });
        });
        var scan = new SceneScan();
        var texts = new TextBuffers();
        scan.Scan(harness.Scene);
        // The dialog is still inactive at the scan, so its strings get buffers only because
        // AllTexts and AllPrompts include switched-off objects.
        texts.Reserve(scan.AllTexts, scan.AllPrompts);
        harness.Object("Dialog").SetActive(true);
        var line = harness.Object("Line").Get<UiText>()!;
        var stop = harness.Object("Stop").Get<KeyPrompt>()!;

        // The first delegate uses the timer and pause strings, not the dialog's. Had it asked for
        // the dialog's strings, a copy made on first use would happen there and escape the check.
        long allocated = AllocationCount.Allocated(
            () =>
            {
                texts.For(harness.Object("Timer").Get<UiText>()!);
                texts.For(harness.Object("Pause").Get<KeyPrompt>()!.Action);
            },
            () =>
            {
                texts.For(line);
                texts.For(stop.Action);
            });

        Assert.Equal(0, allocated);
        // Decoding builds new strings, so it has to wait until the measurement is over.
        Assert.Equal("Stop", Decoded(texts.For(stop.Action)));
        Assert.Equal("Level complete", Decoded(texts.For(line)));
    }

    /// <summary>A car spawned or a stage switched on gathers the scene's texts again, after a run of levels left theirs behind.</summary>
    [Fact]
    public void Regathering_CopiesNothingAgain_HoweverManyTextsEarlierScenesLeft()
    {
        var texts = new TextBuffers();
        var earlier = Enumerable.Range(0, 800).Select(index => new UiText { Text = $"line {index}" }).ToList();
        texts.Reserve(earlier, []);
        var live = Enumerable.Range(0, 200).Select(index => new UiText { Text = $"count {index}" }).ToList();
        List<KeyPrompt> prompts = [new KeyPrompt { Key = Key.Space, Action = "Stop" }];
        // This call may allocate for the 200 live texts and the prompt. The measured call repeats
        // it with the same lists, so it should find each string already held despite the 800
        // before them.
        texts.Reserve(live, prompts);

        long allocated = AllocationCount.Allocated(() => texts.For(live[0]), () =>
        {
            texts.Reserve(live, prompts);
            foreach (var text in live) texts.For(text);
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The flag matters for arrow keys: Up gives the arrow character or the word "Up".
    /// </summary>
    [Theory]
    [InlineData(true, Key.Up, "\u2191")]
    [InlineData(false, Key.Up, "Up")]
    [InlineData(true, Key.Escape, "Esc")]
    [InlineData(false, Key.A, "A")]
    public void KeyLabels_NameTheKey_AsTheFontCanDrawIt(bool arrows, Key key, string label) =>
        Assert.Equal(label, Decoded(new KeyLabels(arrows).For(key)));

    /// <summary>The text up to its terminating zero, which the native drawing needs.</summary>
    private static string Decoded(byte[] bytes)
    {
        // IndexOf gives -1 when no zero is found, so the check must precede GetString, which
        // rejects a negative count.
        int end = Array.IndexOf(bytes, (byte)0);
        Assert.True(end >= 0, "the bytes are not zero-terminated");
        return Encoding.UTF8.GetString(bytes, 0, end);
    }
}
