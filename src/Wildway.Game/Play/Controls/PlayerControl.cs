using Wildway.Engine.Input;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Play.Controls;

/// <summary>
/// Hands the player's controls to whatever the drawing chase camera follows: a car, the officer on
/// foot (while the joystick shows), the helicopter or the aircraft. Arrow keys or WASD and the gamepad
/// stick steer and drive (in the aircraft, up and down move the power lever), Space brakes (and lowers
/// the helicopter, or the aircraft's nose), Shift lifts them; the on-screen pedals that show add their
/// ramped values, and their motorbike inputs follow the vehicle being driven. The steering keys swing
/// the wheel over a fraction of a second, as the pedals do, so that a tap nudges and a hold turns.
/// </summary>
public sealed class PlayerControl : Script
{
    /// <summary>The world cameras that may draw; those with a chase camera hand over its vehicle.</summary>
    public GameObject?[] cameras = [];

    /// <summary>The on-screen pedals, turned to the vehicle being driven.</summary>
    public GameObject?[] pedals = [];

    /// <summary>The on-foot joystick: the officer walks only while it shows.</summary>
    public GameObject? joystick;

    public GameObject? walker;

    /// <summary>The on-screen button held to sink the helicopter.</summary>
    public GameObject? descend;

    /// <summary>The ice-cream cycle, ridden through its pads' operations: the keys and the stick press them as a touch would.</summary>
    public GameObject? cycle;

    private bool _pedalling, _turningLeft, _turningRight;

    /// <summary>How far held steering keys swing the wheel per second, in full locks; letting go centres it twice as fast.</summary>
    private const float KeySteeringRate = 6f;

    private float _keySteering;

    /// <summary>The object the controls drive this frame, or null (a cut-scene shot draws).</summary>
    public GameObject? Driven { get; private set; }

    /// <summary>The world camera that draws this frame, of those the controls watch.</summary>
    public Camera? Drawing { get; private set; }

    protected override void OnFrame()
    {
        var target = DrawnTarget();
        if (target != Driven)
        {
            if (Driven is { IsDestroyed: false } left && left == cycle) LetGo(left);
            Release(Driven);
            Driven = target;
            _keySteering = 0f;
            foreach (var pedal in pedals)
                if (pedal?.Get<Controller_bike_qel>() is { } button) button.PLAYER = target;
        }
        if (target is null) return;
        bool onFoot = target == walker;
        if (onFoot && joystick is not { ActiveInHierarchy: true })
        {
            Release(target);
            return;
        }

        float throttle = Axis(Key.Up, Key.Down) + Input.Stick.Y;
        float steering = KeySteering() + Input.Stick.X;
        float brake = Input.IsHeld(Key.Space) || descend?.Get<Button>() is { IsHeld: true, IsActiveAndEnabled: true } ? 1f : 0f;
        bool lift = Input.IsHeld(Key.LeftShift);
        throttle += Pressed("Forward") - Pressed("Backward");
        steering += Pressed("Right1") - Pressed("Left1");
        lift |= Pressed("Shift") > 0.2f;
        if (Pressed("Dive") > 0.2f) brake = 1f;
        throttle = Math.Clamp(throttle, -1f, 1f);
        steering = Math.Clamp(steering, -1f, 1f);

        if (target == cycle)
        {
            Ride(target, throttle, steering);
            return;
        }
        if (target.Get<PlaneFlight>() is { } plane)
        {
            plane.Throttle = throttle;
            plane.Turn = steering;
            plane.Pitch = (lift ? 1f : 0f) - brake;
            plane.Brakes = brake > 0f;
        }
        else if (target.Get<HelicopterFlight>() is { } flight)
        {
            flight.Forward = throttle;
            flight.Turn = steering;
            flight.Lift = (lift ? 1f : 0f) - brake;
        }
        else if (target.Get<VehicleController>() is { } vehicle)
        {
            vehicle.Throttle = throttle;
            vehicle.Steering = steering;
            vehicle.Brake = brake;
        }
    }

    /// <summary>Presses and lets go of the cycle's pads as the player's input crosses their thresholds, each once per change.</summary>
    private void Ride(GameObject ridden, float throttle, float steering)
    {
        Press(ridden, ref _pedalling, throttle > PadThreshold, "movedown", "moveup");
        Press(ridden, ref _turningLeft, steering < -PadThreshold, "leftdown", "leftup");
        Press(ridden, ref _turningRight, steering > PadThreshold, "rightdown", "rightup");
    }

    private static readonly string[] LetGoOperations = ["moveup", "leftup", "rightup"];

    /// <summary>The camera has left the cycle: it stops, whatever holds its pads.</summary>
    private void LetGo(GameObject ridden)
    {
        _pedalling = _turningLeft = _turningRight = false;
        foreach (var up in LetGoOperations) ridden.SendMessage(up);
    }

    private const float PadThreshold = 0.25f;

    private static void Press(GameObject ridden, ref bool held, bool wanted, string down, string up)
    {
        if (held == wanted) return;
        held = wanted;
        ridden.SendMessage(wanted ? down : up);
    }

    /// <summary>The strongest ramped value among the usable pedals of this name (shown and not scaled away).</summary>
    private float Pressed(string name)
    {
        float strongest = 0f;
        foreach (var pedal in pedals)
        {
            if (pedal is not { ActiveInHierarchy: true } || pedal.Name != name || pedal.Transform.LocalScale.X == 0f) continue;
            if (pedal.Get<Controller_bike_qel>() is { } button) strongest = MathF.Max(strongest, button.input);
        }
        return strongest;
    }

    private float KeySteering()
    {
        float held = Axis(Key.Right, Key.Left);
        bool centring = held == 0f || held * _keySteering < 0f;
        float swing = KeySteeringRate * (centring ? 2f : 1f) * Time.DeltaTime;
        _keySteering += Math.Clamp(held - _keySteering, -swing, swing);
        return _keySteering;
    }

    private float Axis(Key positive, Key negative) => (Input.IsHeld(positive) ? 1f : 0f) - (Input.IsHeld(negative) ? 1f : 0f);

    private static void Release(GameObject? previous)
    {
        if (previous is null || previous.IsDestroyed) return;
        if (previous.Get<VehicleController>() is { } vehicle)
        {
            vehicle.Throttle = 0f;
            vehicle.Steering = 0f;
            vehicle.Brake = 1f;
        }
        if (previous.Get<HelicopterFlight>() is { } flight) flight.Forward = flight.Turn = flight.Lift = 0f;
        previous.Get<PlaneFlight>()?.CutPower();
    }

    /// <summary>The target of the chase camera that draws, by the window's rule: highest depth, then the most recently switched on.</summary>
    private GameObject? DrawnTarget()
    {
        Camera? best = null;
        foreach (var candidate in cameras)
        {
            if (candidate?.Get<Camera>() is not { IsOverlay: false, IsActiveAndEnabled: true } camera) continue;
            if (best is null || camera.DrawsOver(best)) best = camera;
        }
        Drawing = best;
        if (best?.GameObject.Get<ChaseCamera>() is not { Target: { IsDestroyed: false, ActiveInHierarchy: true } followed }) return null;
        return followed;
    }
}
