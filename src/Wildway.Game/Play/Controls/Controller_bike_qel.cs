/*
 * Ramps input between 0 and 1 each frame, then writes it to the motorbike input chosen by the
 * object's name. PlayerControl sets PLAYER to the driven object and also reads input for other
 * vehicles, so the ramp runs even when PLAYER has no motorbike controller. After its own write,
 * each button checks both steering buttons and centres the steering when neither is in use.
 */
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play.Controls;

/// <summary>
/// A hold-to-use pedal or steering button. Its object's name says which input of the motorbike
/// controller on <see cref="PLAYER"/> it writes; the value ramps up while held and down when released.
/// </summary>
public sealed class Controller_bike_qel : Script, IPointerHandler
{
    public GameObject? PLAYER;
    public float input;
    public float sensitivity = 5f;
    public bool pressing;
    public bool steer_bool;
    public bool valL;
    public bool valR;

    public void OnPointerDown() => pressing = true;

    public void OnPointerUp() => pressing = false;

    protected override void OnFrame()
    {
        float ramp = sensitivity * Time.DeltaTime;
        if (GameManager.Instance.pree) input += ramp;
        // At sensitivity 5 a full swing takes 0.2 s. While pree is set, a held button ramps twice
        // as fast and a released one keeps its value, as the two steps cancel out.
        input = Math.Clamp(pressing ? input + ramp : input - ramp, 0f, 1f);

        if (PLAYER?.Get<MotorbikeController>() is not { } bike) return;
        switch (GameObject.Name)
        {
            case "Forward":
                bike.ForwardThrottle = input;
                break;
            case "Backward":
                if (input > 0f)
                {
                    bike.ForwardThrottle = 0f;
                    bike.ReverseThrottle = -input;
                }
                else bike.ReverseThrottle = 0f;
                break;
            case "Left1":
                // At 0.2 or below the steering is not written and keeps its last value until both
                // buttons fall under 0.1.
                steer_bool = input > 0.2f;
                if (steer_bool) bike.Steering = -input;
                break;
            case "Right1":
                steer_bool = input > 0.2f;
                if (steer_bool) bike.Steering = input;
                break;
            case "Shift":
                bike.Shift = input > 0.2f;
                break;
        }

        if (Find("Left1")?.Get<Controller_bike_qel>() is not { } left) return;
        if (Find("Right1")?.Get<Controller_bike_qel>() is not { } right) return;
        valL = left.input < 0.1f;
        valR = right.input < 0.1f;
        if (valL && valR)
        {
            bike.Steering = 0f;
            valL = false;
            valR = false;
        }
    }
}
