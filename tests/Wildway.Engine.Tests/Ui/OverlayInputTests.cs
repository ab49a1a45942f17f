/*
 * Drives on-screen buttons with simulated touches and keys and checks which calls reach the
 * scripts beside them. Start builds a scene with a canvas and a 2 by 1 unit button named Play at
 * the origin, and each test may add more objects to it. Touch, Tap and PressKey change the input
 * state and then step the harness, since a press or release is noticed when a frame runs.
 * PressRecorder writes down pointer events and operations in order, and the tests compare that
 * list with the expected sequence.
 */
using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Ui;

/// <summary>
/// The attribute covers the whole class, though the test that reads the thread's allocation count
/// is Holding_AllocatesNothing_FrameAfterFrame.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class OverlayInputTests
{
    /// <summary>
    /// Turns units into the pixels that SetPointer takes, so it must match the harness's window
    /// size or touches land elsewhere. At 80 pixels per unit with Y up, (0.4, 0.2) becomes pixel
    /// (672, 344).
    /// </summary>
    private static readonly OverlayLayout Layout = new(new Vector2(1280, 720));

    [Fact]
    public void Touch_RunsTheOperationOnRelease_OverTheSameButton()
    {
        var harness = Start();
        var play = Handler(harness, "Play");

        Touch(harness, Vector2.Zero, held: true);
        Assert.True(harness.Object("Play").Get<Button>()!.IsHeld);
        Assert.Equal(["down"], play.Calls);

        // The release point differs from the press point but is still within the button's half
        // size of 1 by 0.5, so the operation runs. The 3 is the Argument given in Start.
        Touch(harness, new Vector2(0.4f, 0.2f), held: false);
        Assert.False(harness.Object("Play").Get<Button>()!.IsHeld);
        Assert.Equal(["down", "up", "select 3"], play.Calls);
    }

    [Fact]
    public void Touch_OnlyLetsGo_WhenReleasedOffTheButton()
    {
        var harness = Start();
        var play = Handler(harness, "Play");

        Touch(harness, Vector2.Zero, held: true);
        // Far outside the button, so the release is still reported as "up" but no operation
        // follows.
        Touch(harness, new Vector2(5, -3), held: false);

        Assert.Equal(["down", "up"], play.Calls);
    }

    /// <summary>A hold-to-use button lets go wherever the touch or key ends, and its release operation runs also off the button.</summary>
    [Theory]
    [InlineData(0f, "select 3")]
    [InlineData(5f, null)]
    public void HoldButton_RunsItsPressAndReleaseOperations_WhereverTheTouchLetsGo(float releaseAt, string? onRelease)
    {
        // Releasing at x = 0 is over the button and also runs the normal operation. At x = 5 it is
        // off the button, so just the release operation runs.
        var harness = Start();
        var button = harness.Object("Play").Get<Button>()!;
        button.PressOperation = "hold";
        button.ReleaseOperation = "letgo";
        var play = Handler(harness, "Play");
        var fired = new List<string>();
        // Fired is static and shared by every button, so it is cleared again below before the
        // assertions. Otherwise later tests would go on adding to this list.
        Button.Fired = (_, operation) => fired.Add(operation);

        Touch(harness, Vector2.Zero, held: true);
        Assert.Equal(["down", "hold"], play.Calls);
        Touch(harness, new Vector2(releaseAt, 0f), held: false);
        // A key has no position to slide off, so this second press ends with "select 3" in both
        // rows.
        PressKey(harness, Key.Space);
        Button.Fired = null;

        string[] touch = onRelease is null ? ["down", "hold", "up", "letgo"] : ["down", "hold", "up", "letgo", onRelease];
        Assert.Equal([.. touch, "down", "hold", "up", "letgo", "select 3"], play.Calls);
        // Fired gets the bare operation name, without the argument and without pointer events. For
        // the row released at 5 that gives hold, letgo, hold, letgo, select.
        Assert.Equal(play.Calls.Where(call => call is not ("down" or "up")).Select(call => call.Split(' ')[0]), fired);
    }

    [Fact]
    public void Touch_GoesToTheTopmostButton_WhenButtonsOverlap()
    {
        // Cover has the same place and size as Play and is created after it under the same canvas,
        // which puts it on top.
        var harness = Start(scene => AddButton(scene, "Cover", Vector2.Zero, "cover"));

        Tap(harness, Vector2.Zero);

        Assert.Empty(Handler(harness, "Play").Calls);
        Assert.Equal(["down", "up", "cover"], Handler(harness, "Cover").Calls);
    }

    [Fact]
    public void Touch_PassesThroughADisabledButton_ToTheOneBelow()
    {
        // This turns off the Button component alone. The object and its image stay active above
        // Play, so the test shows that a disabled button does not block the touch.
        var harness = Start(scene => AddButton(scene, "Cover", Vector2.Zero, "cover").Get<Button>()!.Enabled = false);

        Tap(harness, Vector2.Zero);

        Assert.Empty(Handler(harness, "Cover").Calls);
        Assert.Equal(["down", "up", "select 3"], Handler(harness, "Play").Calls);
    }

    [Fact]
    public void Touch_StillWorks_WhenTheButtonsImageIsOff()
    {
        var harness = Start();
        // The touch area comes from the Button's own Size, so it does not depend on the image
        // being drawn.
        harness.Object("Play").Get<UiImage>()!.Enabled = false;

        Tap(harness, Vector2.Zero);

        Assert.Contains("select 3", Handler(harness, "Play").Calls);
    }

    /// <summary>
    /// Each action receives the Play object, whose parent is the canvas object. The second row sets
    /// just the X scale to zero, which is enough to leave the button without area.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> HiddenButtons => new()
    {
        { "scaled to zero", play => play.Transform.LocalScale = Vector3.Zero },
        { "parent scaled to zero", play => play.Transform.Parent!.LocalScale = new Vector3(0, 1, 1) },
        { "inactive", play => play.SetActive(false) },
        { "canvas disabled", play => play.Transform.Parent!.GameObject.Get<Canvas>()!.Enabled = false },
        { "disabled", play => play.Get<Button>()!.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(HiddenButtons))]
    public void Button_IgnoresTouchAndShortcut_WhenNotUsable(string why, Action<GameObject> hide)
    {
        var harness = Start();
        // The recorder is fetched before hiding, so reading it later needs no lookup of an object
        // that may be inactive by then.
        var play = Handler(harness, "Play");
        hide(harness.Object("Play"));

        Tap(harness, Vector2.Zero);
        PressKey(harness, Key.Space);

        // Assert.True is used for its message, which names the failing row.
        Assert.True(play.Calls.Count == 0, why);
    }

    [Fact]
    public void Release_DoesNotRunTheOperation_WhenTheButtonWasDisabledWhileHeld()
    {
        var harness = Start();
        var play = Handler(harness, "Play");

        Touch(harness, Vector2.Zero, held: true);
        // Disabling in mid-press must still produce "up", so that a handler is not left thinking
        // it is pressed, but it cancels the operation.
        harness.Object("Play").Get<Button>()!.Enabled = false;
        Touch(harness, Vector2.Zero, held: false);

        Assert.Equal(["down", "up"], play.Calls);
    }

    [Fact]
    public void Shortcut_HoldsTheButtonWhileTheKeyIsDown_AndRunsTheOperationOnRelease()
    {
        var harness = Start();
        var play = Handler(harness, "Play");
        var button = harness.Object("Play").Get<Button>()!;

        harness.Runtime.Input.SetKey(Key.Space, true);
        // Several frames pass with the key down to show that "down" is sent once per press and not
        // once per frame.
        harness.Step(3);
        Assert.True(button.IsHeld);
        Assert.Equal(["down"], play.Calls);

        harness.Runtime.Input.SetKey(Key.Space, false);
        harness.Step();
        Assert.False(button.IsHeld);
        Assert.Equal(["down", "up", "select 3"], play.Calls);
    }

    [Fact]
    public void Shortcut_LeavesAButtonOutOfView_Alone()
    {
        var harness = Start();
        // The view ends 4.5 units above the centre, so at 10 the button lies wholly outside it and
        // its shortcut must be ignored too.
        harness.Object("Play").Transform.LocalPosition = new Vector3(0, 10, 0);

        PressKey(harness, Key.Space);

        Assert.Empty(Handler(harness, "Play").Calls);
    }

    [Fact]
    public void Catcher_SwallowsTouchesAndKeys_ForTheButtonsUnderIt()
    {
        // The veil fills the 16 by 9 view and, being created after Play, lies on top. It has no
        // operation of its own, yet it takes the touch and also blocks the shortcut of the button
        // beneath.
        var harness = Start(scene =>
        {
            var veil = scene.Create("Veil", scene.FindAny("Canvas"));
            veil.Add(new Button { Size = new Vector2(16, 9) });
        });

        Tap(harness, Vector2.Zero);
        PressKey(harness, Key.Space);
        Assert.Empty(Handler(harness, "Play").Calls);

        // With the veil disabled the same key works. The list holds one sequence, so the blocked
        // presses were dropped and not kept for later.
        harness.Object("Veil").Get<Button>()!.Enabled = false;
        PressKey(harness, Key.Space);
        Assert.Equal(["down", "up", "select 3"], Handler(harness, "Play").Calls);
    }

    [Fact]
    public void Button_ParkedAboveTheView_CannotBeTouched_OnATallWindow()
    {
        var harness = Start();
        harness.Object("Play").Transform.LocalPosition = new Vector3(0, 6.5f, 0);
        // A square window shows 16 by 16 units, so height 6.5 is inside the window (pixel 400, 75)
        // but above the 9 unit view, which ends at 4.5. The touch must not count there. Touch is
        // not used because it maps through the 1280 by 720 Layout.
        var tall = new OverlayLayout(new Vector2(800, 800));
        harness.Runtime.Input.ScreenSize = tall.WindowSize;

        harness.Runtime.Input.SetPointer(tall.ToPixels(new Vector2(0, 6.5f)), true);
        harness.Step();
        harness.Runtime.Input.SetPointer(tall.ToPixels(new Vector2(0, 6.5f)), false);
        harness.Step();
        PressKey(harness, Key.Space);

        Assert.Empty(Handler(harness, "Play").Calls);
    }

    [Fact]
    public void Button_Works_WhileTheTimeScaleIsZero()
    {
        var harness = Start();
        // Zero time scale is how the game stands still, and buttons on a pause screen must answer
        // all the same.
        harness.Runtime.Clock.TimeScale = 0f;

        Tap(harness, Vector2.Zero);
        PressKey(harness, Key.Space);

        Assert.Equal(["down", "up", "select 3", "down", "up", "select 3"], Handler(harness, "Play").Calls);
    }

    [Fact]
    public void Button_SendsItsOperationToItsTarget_WhenOneIsSet()
    {
        var harness = Start(scene =>
        {
            var receiver = scene.Create("Receiver");
            receiver.Add<PressRecorder>();
            // Start runs this callback after creating Play, so the lookup finds it. Target
            // redirects the operation alone, while pointer events stay with the button's own
            // object.
            scene.FindAny("Play")!.Get<Button>()!.Target = receiver;
        });

        Tap(harness, Vector2.Zero);

        Assert.Equal(["down", "up"], Handler(harness, "Play").Calls);
        Assert.Equal(["select 3"], Handler(harness, "Receiver").Calls);
    }

    [Fact]
    public void PointerOverButton_IsSet_WhileATouchThatStartedOnAButtonIsDown()
    {
        var harness = Start();
        // The starting values suit the operators: |= turns true if any sampled frame saw the flag,
        // and &= keeps true only if every one did. The miss is sampled for one frame, so
        // seenOnMiss ends as that frame's value.
        bool seenOnPress = false, seenOnMiss = true;
        // Sampling inside OnFrame shows that the flag is already set when scripts run, so a script
        // can tell a button press from a touch on the world.
        Handler(harness, "Play").OnEachFrame = () => seenOnPress |= harness.Runtime.Input.PointerOverButton;

        Touch(harness, Vector2.Zero, held: true);
        Touch(harness, Vector2.Zero, held: false);
        Handler(harness, "Play").OnEachFrame = () => seenOnMiss &= harness.Runtime.Input.PointerOverButton;
        Touch(harness, new Vector2(6, 3), held: true);

        Assert.True(seenOnPress);
        Assert.False(seenOnMiss);
    }

    [Fact]
    public void Holding_AllocatesNothing_FrameAfterFrame()
    {
        var harness = Start();
        Touch(harness, Vector2.Zero, held: true);
        harness.Runtime.Input.SetKey(Key.Space, true);
        // Warm-up frames let first-use work, such as compiling methods and growing buffers, happen
        // before the count starts.
        harness.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the button was still held, so the measured frames did exercise the holding
        // path.
        Assert.True(harness.Object("Play").Get<Button>()!.IsHeld);
    }

    [Fact]
    public void TouchOnAPromptedControl_StillPressesIt_AndAsksForTheControlsToBeDrawn()
    {
        // Pad spans x from 3 to 5, clear of Play's -1 to 1, so each tap hits one button. The
        // KeyPrompt is what sets Pad apart from Play.
        var harness = Start(scene => AddButton(scene, "Pad", new Vector2(4f, 0f), "cover").Add(new KeyPrompt { Key = Key.Up, Action = "Drive" }));
        Tap(harness, Vector2.Zero);
        Assert.False(harness.Runtime.Overlay.PromptedControlTouched);

        Tap(harness, new Vector2(4f, 0f));
        Assert.Equal(["down", "up", "cover"], Handler(harness, "Pad").Calls);
        Assert.True(harness.Runtime.Overlay.PromptedControlTouched);
    }

    [Fact]
    public void CapturedPointer_PressesNoButton()
    {
        var harness = Start();
        // Once a script has captured the pointer, a touch right over a button must not even send
        // "down".
        harness.Runtime.Input.PointerCaptured = true;
        Tap(harness, Vector2.Zero);
        Assert.Empty(Handler(harness, "Play").Calls);
    }

    /// <summary>
    /// Builds the common scene. The extra callback runs last, so it can look up Play and the
    /// canvas, and buttons it adds lie above Play.
    /// </summary>
    private static SceneHarness Start(Action<Scene>? more = null) => SceneHarness.Start(scene =>
    {
        var button = AddButton(scene, "Play", Vector2.Zero, "select").Get<Button>()!;
        button.Argument = 3;
        button.Shortcut = Key.Space;
        more?.Invoke(scene);
    });

    /// <summary>
    /// Creates a button under the shared canvas, making the canvas on the first call and reusing it
    /// later. Buttons thus become siblings whose creation order decides which is on top.
    /// </summary>
    private static GameObject AddButton(Scene scene, string name, Vector2 at, string operation)
    {
        var canvas = scene.FindAny("Canvas") ?? scene.Create("Canvas");
        if (canvas.Get<Canvas>() is null) canvas.Add<Canvas>();
        var created = scene.Create(name, canvas);
        created.Transform.LocalPosition = new Vector3(at, 0);
        created.Add(new UiImage { Size = new Vector2(2, 1) });
        created.Add(new Button { Operation = operation, Size = new Vector2(2, 1) });
        created.Add<PressRecorder>();
        return created;
    }

    private static PressRecorder Handler(SceneHarness harness, string name) => harness.Object(name).Get<PressRecorder>()!;

    /// <summary>
    /// Sets the pointer and runs one frame. A press and its release need separate calls, because
    /// both set before one step would leave just the last state to be seen.
    /// </summary>
    private static void Touch(SceneHarness harness, Vector2 units, bool held)
    {
        harness.Runtime.Input.SetPointer(Layout.ToPixels(units), held);
        harness.Step();
    }

    private static void Tap(SceneHarness harness, Vector2 units)
    {
        Touch(harness, units, held: true);
        Touch(harness, units, held: false);
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, as a shortcut runs its operation on
    /// release.
    /// </summary>
    private static void PressKey(SceneHarness harness, Key key)
    {
        harness.Runtime.Input.SetKey(key, true);
        harness.Step();
        harness.Runtime.Input.SetKey(key, false);
        harness.Step();
    }

    /// <summary>
    /// Records what a button sends to its object. Operations are found by method name, so the
    /// lower-case names must match the strings the tests put in Operation, PressOperation and
    /// ReleaseOperation.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006",
        Justification = "Stands in for the game's scripts, whose operations scenes call by their lower-case names.")]
    private sealed class PressRecorder : Script, IPointerHandler
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Lets a test run code at script time within each frame; null means nothing is run.
        /// </summary>
        public Action? OnEachFrame { get; set; }

        public void OnPointerDown() => Calls.Add("down");

        public void OnPointerUp() => Calls.Add("up");

        public void select(int pNum) => Calls.Add($"select {pNum}");

        public void cover() => Calls.Add("cover");

        public void hold() => Calls.Add("hold");

        public void letgo() => Calls.Add("letgo");

        protected internal override void OnFrame() => OnEachFrame?.Invoke();
    }
}
