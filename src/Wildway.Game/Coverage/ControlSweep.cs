using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Platform;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Autoplay;

namespace Wildway.Game.Coverage;

/// <summary>
/// A screen as a player reaches it: booted at a level or the menu, then the openers (keys tapped
/// or controls clicked by name) and, for a gameplay screen, the bot playing on until the level's
/// dialog is up. The sweep presses every control drawn there, one per fresh visit.
/// </summary>
public sealed record ControlScreen(string Name, int? Level, bool Drive, string[] Openers, bool PlayToDialog = false, bool Online = false, int Mission = 0)
{
    /// <summary>What a new player answers first: the privacy panel, then the consent.</summary>
    private static readonly string[] FirstRun = ["PolicyAccept", "ConsentAccept"];

    /// <summary>Every screen with controls: the menu and its panels, both level selections, a level in play, paused, and under its dialogs.</summary>
    public static IReadOnlyList<ControlScreen> All { get; } =
    [
        new("menu, first run", null, false, []),
        new("menu, consent", null, false, ["PolicyAccept"]),
        new("menu", null, false, [.. FirstRun]),
        new("menu, quit panel", null, false, [.. FirstRun, "Escape"]),
        new("menu, privacy", null, false, [.. FirstRun, "BtnPolicy"]),
        new("menu, consent's privacy page", null, false, ["PolicyAccept", "ConsentPrivacy"]),
        new("menu, carousel turned", null, false, [.. FirstRun, "CarouselRight"]),
        new("menu, carousel at the third pickup", null, false, [.. FirstRun, "CarouselRight", "CarouselRight"]),
        new("menu, carousel at the last pickup", null, false, [.. FirstRun, "CarouselRight", "CarouselRight", "CarouselRight"]),
        new("menu, online: the rate prompt", null, false, [.. FirstRun], Online: true),
        // The prompt waits for the third opening of the menu in a run: back twice from the hunt's levels.
        new("menu, online, third opening: the rate prompt", null, false, [.. FirstRun, "BtnPlay", "backlevel", "BtnPlay", "backlevel"], Online: true),
        new("menu, developer page", null, false, [.. FirstRun, "F1"]),
        new("hunt levels", null, false, [.. FirstRun, "BtnPlay"]),
        new("drive levels, vehicles", null, true, [.. FirstRun, "Car1", "Level1Card"]),
        new("drive levels, third vehicle", null, true, [.. FirstRun, "Car1", "Level1Card", "VehicleNext", "VehicleNext"]),
        new("hunt level 1", 1, false, []),
        new("hunt level 1, paused", 1, false, ["PlayBtn", "PauseBtn"]),
        new("hunt level 1, the ride over", 1, false, ["PlayBtn"], PlayToDialog: true),
        new("drive level 2, paused", 2, true, ["PauseBtn"]),
        new("drive level 2, complete", 2, true, [], PlayToDialog: true),
        new("drive level 4, the ice-cream round", 4, true, [], Mission: 5),
    ];
}

/// <summary>Presses every control of the screens, each on a fresh visit, so that the bound operations they fire are heard.</summary>
internal static class ControlSweep
{
    private const float FrameTime = 1f / 60f;
    private const int Settle = 90;
    private const int Opening = 60 * 8;
    private const int PlayLimit = 60 * 60 * 6;

    public static int Run(ControlScreen screen, Action<Runtime> listen)
    {
        var pressed = new HashSet<string>();
        for (int round = 0; round < 200; round++)
        {
            var (runtime, hands) = Visit(screen, listen);
            var next = Candidates(runtime, hands).FirstOrDefault(button => !pressed.Contains(button.Name));
            if (next is null) return pressed.Count;
            pressed.Add(next.Name);
            Press(runtime, hands, next);
        }
        return pressed.Count;
    }

    internal static (Runtime, PilotHands) Visit(ControlScreen screen, Action<Runtime> listen)
    {
        var runtime = new Runtime(new RuntimeOptions { Platform = new HeadlessPlatform { IsInternetReachable = screen.Online } });
        listen(runtime);
        if (screen.Level is { } level) Core.DriveVariant.Set(level, screen.Mission);
        GameStart.Boot(runtime, screen.Level, screen.Drive);
        var hands = new PilotHands(runtime);
        // Past the menu's guard on Play and a ride's opening, after which its controls show.
        Steps(runtime, hands, Opening);
        foreach (var opener in screen.Openers)
        {
            if (Enum.TryParse<Key>(opener, out var key))
            {
                // Held through one frame before the hands let go of it, for the scripts that ask whether a key is held.
                hands.Tap(key);
                runtime.Frame(FrameTime);
            }
            else if (runtime.Scene?.Find(opener) is { } control) hands.Click(control);
            Steps(runtime, hands, Opening / 2);
        }
        if (screen.PlayToDialog && screen.Drive)
        {
            // The bot drives the level and, having reported its end, leaves the dialog's buttons alone.
            var pilot = new Pilot(runtime, TextWriter.Null, screen.Level);
            for (int frame = 0; frame < PlayLimit && !pilot.IsFinished; frame++)
            {
                pilot.BeforeFrame();
                runtime.Frame(FrameTime);
            }
        }
        else if (screen.PlayToDialog)
        {
            // A rider who never shoots: the ride ends with the bears alive.
            for (int frame = 0; frame < PlayLimit && !(runtime.Clock.TimeScale == 0f
                && runtime.Scene?.Find("LevelOverDialog") is { Transform.LocalPosition.Y: 0f }); frame++)
                runtime.Frame(FrameTime);
        }
        if (screen.PlayToDialog) Steps(runtime, hands, Settle);
        return (runtime, hands);
    }

    /// <summary>The controls drawn on the screen now that fire an operation, in the scene's order.</summary>
    private static GameObject[] Candidates(Runtime runtime, PilotHands hands) =>
        runtime.Scene!.Objects.Where(candidate => candidate.Get<Button>() is { IsActiveAndEnabled: true, HasOperation: true }
            && hands.ScreenPosition(candidate) is not null).ToArray();

    private static void Press(Runtime runtime, PilotHands hands, GameObject button)
    {
        hands.Click(button);
        Steps(runtime, hands, Settle);
    }

    private static void Steps(Runtime runtime, PilotHands hands, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            hands.BeginFrame();
            runtime.Frame(FrameTime);
        }
    }
}
