using System.Numerics;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// Aims the scope. While it works it asks the window to capture the mouse; a captured mouse turns
/// the aim by its movement alone, no button held. Without a capture (a touch screen, the bot) a
/// drag that does not start on an on-screen button turns it (dragging right looks right, down
/// looks down). The player's sensitivity and inversion scale the pointer's turn; the arrow keys
/// turn it too. The aim turns relative to its parent, within the yaw and pitch limits.
/// </summary>
public sealed class TouchAimInput : Script
{
    private bool _dragging;
    private float _kick;

    /// <summary>The transform turned: the scope camera.</summary>
    public Transform? Aim { get; set; }

    public float DegreesPerPixel { get; set; } = 0.15f;

    public float KeyDegreesPerSecond { get; set; } = 70f;

    public float YawLimit { get; set; } = 150f;

    public float PitchLimit { get; set; } = 40f;

    /// <summary>Multiplies the turn rate; the weapon handling lowers it while zoomed.</summary>
    public float SensitivityScale { get; set; } = 1f;

    /// <summary>Degrees right of the parent's forward axis.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees below the parent's horizon.</summary>
    public float Pitch { get; private set; }

    /// <summary>How quickly a shot's kick settles, per second.</summary>
    public float KickRecovery { get; set; } = 14f;

    /// <summary>Degrees the view stands raised by the last shot's kick; it settles back by itself and never moves the aim.</summary>
    public float KickDegrees => _kick;

    public void SetAim(float yaw, float pitch)
    {
        Yaw = Math.Clamp(yaw, -YawLimit, YawLimit);
        Pitch = Math.Clamp(pitch, -PitchLimit, PitchLimit);
        Turn();
    }

    /// <summary>A shot's recoil: the view jumps up and settles back to the aim.</summary>
    public void Kick(float degrees)
    {
        _kick = degrees;
        Turn();
    }

    private void Turn()
    {
        if (Aim is not null) Aim.LocalRotation = Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, (Pitch - _kick) * MathF.PI / 180f, 0f);
    }

    protected internal override void OnDisabled()
    {
        _dragging = false;
        if (_kick == 0f) return;
        _kick = 0f;
        Turn();
    }

    protected internal override void OnFrame()
    {
        Input.RequestPointerCapture();
        var turn = PointerTurn();
        float keys = KeyDegreesPerSecond * Time.UnscaledDeltaTime;
        if (Input.IsHeld(Key.Left)) turn.X -= keys;
        if (Input.IsHeld(Key.Right)) turn.X += keys;
        if (Input.IsHeld(Key.Up)) turn.Y -= keys;
        if (Input.IsHeld(Key.Down)) turn.Y += keys;
        bool settling = _kick != 0f;
        if (settling)
        {
            _kick *= MathF.Exp(-KickRecovery * Time.UnscaledDeltaTime);
            if (_kick < 0.01f) _kick = 0f;
        }
        if (turn != Vector2.Zero) SetAim(Yaw + turn.X * SensitivityScale, Pitch + turn.Y * SensitivityScale);
        else if (settling) Turn();
    }

    private Vector2 PointerTurn()
    {
        Vector2 moved;
        if (Input.PointerCaptured)
        {
            _dragging = false;
            moved = Input.PointerDelta;
        }
        else
        {
            // Where a touch lands is no drag: the turn starts with the next movement.
            bool landed = Input.PointerPressed;
            if (landed) _dragging = !Input.PointerOverButton;
            if (!Input.PointerHeld) _dragging = false;
            moved = _dragging && !landed ? Input.PointerDelta : Vector2.Zero;
        }
        if (Input.InvertAim) moved.Y = -moved.Y;
        return moved * (DegreesPerPixel * Input.AimSensitivity);
    }
}
