using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>
/// The bot on a drive level: it goes the way the guidance on screen and on the map shows (see
/// <see cref="Lookout"/>), with the gamepad stick and the keys a player would use (Space to brake,
/// Shift to climb), taps the stop, get-in and drop buttons' keys when they show, and answers the level's
/// dialog once it has frozen play.
/// </summary>
public sealed class DriveLeg : IPilotLeg
{
    private readonly LevelEnding _ending = new();

    private readonly Lookout _lookout = new();
    private readonly Steering _steering = new();
    private Scene? _scene;
    private int _tapRest;

    public bool Drives(Scene scene) => scene.BuildIndex == GameScenes.Gameplay && GameManager.Instance.b_IsDriveCampaign;

    public void Drive(Scene scene, PilotHands hands, Pilot pilot)
    {
        var input = scene.Runtime.Input;
        if (scene != _scene)
        {
            _scene = scene;
            _steering.Reset();
            _lookout.Scan(scene);
        }
        if (_ending.Answer(scene, hands, pilot))
        {
            Let(input, Vector2.Zero, brake: false, lift: false);
            return;
        }
        if (_tapRest > 0) _tapRest--;
        else if (scene.Find("carstop") is not null) Press(hands, Key.F);
        else if (scene.Find("entercar") is not null) Press(hands, Key.E);
        else if (scene.Find("DropBtn") is not null) Press(hands, Key.Q);

        var driven = scene.Find("GamePlay")?.Get<PlayerControl>()?.Driven;
        if (driven is null)
        {
            Let(input, Vector2.Zero, brake: true, lift: false);
            return;
        }
        var course = _lookout.Read(scene, driven);
        var (stick, brake, lift) = _steering.Next(driven, course, scene.Runtime.Clock.DeltaTime);
        Let(input, stick, brake, lift);
    }

    /// <summary>Taps a key and lets it rest a few frames, so that each tap is a press and a release.</summary>
    private void Press(PilotHands hands, Key key)
    {
        if (hands.Tap(key)) _tapRest = 3;
    }

    private static void Let(InputState input, Vector2 stick, bool brake, bool lift)
    {
        input.Stick = stick;
        input.SetKey(Key.Space, brake);
        input.SetKey(Key.LeftShift, lift);
    }
}
