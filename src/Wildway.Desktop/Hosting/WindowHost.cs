using System.Diagnostics;
using Raylib_cs;
using Wildway.Desktop.Audio;
using Wildway.Desktop.Input;
using Wildway.Desktop.Overlay;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Rendering;
using Wildway.Engine;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// The window's loop, once per displayed frame: read the devices into the engine's input state,
/// run one engine frame, take or give back the mouse as the game now asks, play the sounds, draw
/// the world, the overlay and the adverts.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly RaylibWindow _window;
    private readonly DesktopPlatform _platform;
    private readonly Log _log;
    private readonly RaylibInputDevice _raylibDevice = new(XInputButtons.Open());
    private readonly TapLatch _device;
    private readonly SceneScan _scan = new();
    private readonly WorldRenderer _world;
    private readonly OverlayFont _font = new();
    private readonly TextBuffers _texts = new();
    private readonly OverlayRenderer _overlay;
    private readonly AdvertOverlay _adverts;
    private readonly AdvertInput _advertInput = new();
    private readonly PointerCapture _capture = new();
    private readonly SoundPlayer _sound;
    private readonly SoundMixer _mixer;
    private readonly SettingsApplier _settings;
    private readonly GraphicsChoice _graphics;
    private readonly Stopwatch _overlayClock = new();
    private SmoothingPass? _smoothingPass;
    private bool _screenshotFailed;
    private Scene? _heardScene;

    /// <summary>
    /// Opens the host on <paramref name="window"/>; <paramref name="shadows"/>, when given, holds until the player steps the stored choice;
    /// <paramref name="antialias"/> smooths edges, by a pass of the host's own where the window has no multisampling.
    /// </summary>
    public WindowHost(RaylibWindow window, DesktopPlatform platform, Log log, ShadowQuality? shadows = null, bool antialias = false)
    {
        Smoothing = EdgeSmoothingSetup.Choose(antialias, window.IsMultisampled, () => (_smoothingPass = SmoothingPass.Create()) is not null);
        _graphics = new GraphicsChoice(shadows);
        _window = window;
        _device = new TapLatch(_raylibDevice);
        _world = new WorldRenderer(shadows ?? WorldRenderer.DefaultShadows, new RaylibDepthTargets(), log);
        _platform = platform;
        _log = log;
        _overlay = new OverlayRenderer(_font, _texts, new KeyLabels(_font.HasArrows));
        // Off the loop's thread: the first frame need not wait for it, and what binding allocates is not charged to a frame.
        _ = Task.Run(NativeCalls.Bind);
        _adverts = new AdvertOverlay(_font, _texts);
        _sound = new SoundPlayer(log);
        _mixer = new SoundMixer(_sound);
        _settings = new SettingsApplier(window, _sound, _mixer);
        if (!_world.IsShaderReady) log.Error("The lighting shader did not compile; shapes are drawn unlit.");
    }

    public EdgeSmoothing Smoothing { get; }

    /// <summary>The 3D view's renderer, whose last frame the bench draws again as its reference.</summary>
    public WorldRenderer World => _world;

    /// <summary>
    /// When set, each frame waits for the world's drawing to finish before the overlay starts and for the overlay's after it,
    /// and keeps the overlay's own time in <see cref="OverlayMilliseconds"/>: the bench's measure of the overlay alone. Between the two it
    /// times a wait for one clear pixel in <see cref="FinishMilliseconds"/>: what any wait costs the software renderer, which a frame
    /// that is not timed pays once, for the world and the overlay together.
    /// </summary>
    public bool TimesOverlay { get; set; }

    /// <summary>What drawing the overlay took in the last frame, when <see cref="TimesOverlay"/> is set.</summary>
    public double OverlayMilliseconds { get; private set; }

    /// <summary>What waiting for one clear pixel took in the last frame, when <see cref="TimesOverlay"/> is set.</summary>
    public double FinishMilliseconds { get; private set; }

    /// <summary>Draws the overlay without its cached picture, every part straight, so the bench can set one against the other.</summary>
    public bool OverlayStraight
    {
        get => _overlay.DrawsStraight;
        set => _overlay.DrawsStraight = value;
    }

    /// <summary>
    /// Runs until the window closes, the game quits, the bot or the replay is done or <paramref name="frames"/> have
    /// been drawn; with <paramref name="autoplay"/> the player's devices are not read. The screenshot shows the last frame however the run ends; a run whose
    /// screenshot
    /// could not be written fails.
    /// </summary>
    public int Run(GameSession session, int? frames, string? screenshotPath, bool autoplay)
    {
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (Raylib.WindowShouldClose() || _platform.QuitRequested || session.IsFinished)
            {
                // The last frame is already on screen and gone from the back buffer; the unchanged game draws it again.
                if (frame > 0 && screenshotPath is not null) Draw(session.Runtime, screenshotPath);
                return Outcome;
            }
            bool last = frame + 1 == frames;
            Frame(session, autoplay, last ? screenshotPath : null);
            if (frame == 0) _log.Info($"First frame drawn {StartedAgo().TotalMilliseconds:0} ms after the process started.");
        }
        return Outcome;
    }

    private int Outcome => _screenshotFailed ? DesktopProgram.Failure : DesktopProgram.Success;

    /// <summary>One displayed frame: input, the engine's frame, sound, drawing; with a path, the frame is also written there.</summary>
    public void Frame(GameSession session, bool autoplay, string? screenshotPath = null)
    {
        var runtime = session.Runtime;
        _raylibDevice.Poll();
        _device.Latch();
        ReadInput(runtime.Input, autoplay);
        _settings.Apply(session.StoredSettings, runtime.Input);
        _world.UseShadows(_graphics.Shadows(session.StoredSettings));
        bool fullScreenKey = runtime.Input.WasPressed(Key.F5);
        int switches = _platform.FullScreenSwitches;
        session.Frame(Raylib.GetFrameTime());
        // A scene script may switch full screen on F5 itself; the window does it only when none did.
        if (fullScreenKey && _platform.FullScreenSwitches == switches) _platform.SetFullScreen(!_platform.IsFullScreen);
        if (!autoplay) _capture.Update(_device, runtime.Input.WantsPointerCapture, AdsService.Instance is { IsInterstitialShowing: true });

        _scan.Scan(runtime.Scene);
        // Noticed here rather than on the runtime's load event, so a host that plays one session after another (the bench) forgets the last one's sources too.
        if (runtime.Scene != _heardScene)
        {
            _mixer.OnSceneChanged();
            _heardScene = runtime.Scene;
        }
        _mixer.Update(_scan.AudioSources, _scan.HasListener, runtime.Audio);
        DrawScanned(runtime, screenshotPath);
    }

    /// <summary>Draws the game as it stands, without running a frame, and writes the picture to <paramref name="screenshotPath"/>.</summary>
    public void Draw(Runtime runtime, string screenshotPath)
    {
        _scan.Scan(runtime.Scene);
        DrawScanned(runtime, screenshotPath);
    }

    private void DrawScanned(Runtime runtime, string? screenshotPath)
    {
        // Written first: the world's drawing lays the overlay's whole-window veil over the view and its surround around it.
        _overlayClock.Restart();
        _overlay.Write(runtime, _scan, _window.Size, KeyPromptRenderer.Wanted(runtime));
        var written = _overlayClock.Elapsed;
        Raylib.BeginDrawing();
        _world.Draw(_scan, _window.Size, _overlay.Veil, _smoothingPass, _overlay.Surround);
        if (TimesOverlay)
        {
            RaylibWindow.FinishDrawing();
            _overlayClock.Restart();
            Raylib.DrawPixel(0, 0, Raylib_cs.Color.Blank);
            RaylibWindow.FinishDrawing();
            FinishMilliseconds = _overlayClock.Elapsed.TotalMilliseconds;
            _overlayClock.Restart();
        }
        _overlay.Draw();
        if (TimesOverlay)
        {
            RaylibWindow.FinishDrawing();
            OverlayMilliseconds = (written + _overlayClock.Elapsed).TotalMilliseconds;
        }
        _adverts.Draw(_window.Size);
        if (screenshotPath is not null && RaylibWindow.SaveScreenshot(screenshotPath) is { } why)
        {
            _screenshotFailed = true;
            _log.Error($"Could not write the screenshot to \"{screenshotPath}\": {why}");
        }
        Raylib.EndDrawing();
    }

    /// <summary>Shows the failure screen until the player dismisses it.</summary>
    public void ShowFailure(string message, bool unattended) => FailureScreen.Show(_font, message, unattended);

    public void Dispose()
    {
        _raylibDevice.Dispose();
        _sound.Dispose();
        _overlay.Dispose();
        _font.Dispose();
        _smoothingPass?.Dispose();
        _world.Dispose();
    }

    private void ReadInput(InputState input, bool autoplay)
    {
        if (autoplay || _advertInput.Capture(_device))
        {
            input.ScreenSize = _window.Size;
            input.PointerCaptured = false;
        }
        else InputMapper.Apply(_device, input, _capture);
    }

    private static TimeSpan StartedAgo() => DateTime.Now - Process.GetCurrentProcess().StartTime;
}
