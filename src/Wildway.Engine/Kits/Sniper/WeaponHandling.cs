using Wildway.Engine.Input;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// Raises the scope while the weapon is in hand: zoomed, with the aim input enabled, the camera
/// narrows its view, the scope overlay shows and aiming slows to match. Q or the secondary mouse
/// button toggles the zoom; the wheel turned away zooms in, toward the player zooms out.
/// </summary>
public sealed class WeaponHandling : Script
{
    public Camera? Camera { get; set; }

    /// <summary>The overlay drawn while scoped: the dark surround, the reticle.</summary>
    public GameObject? Scope { get; set; }

    public TouchAimInput? AimInput { get; set; }

    public float NormalFieldOfView { get; set; } = 60f;

    public float ZoomedFieldOfView { get; set; } = 24f;

    public bool IsZoomed { get; set; } = true;

    public bool IsScoped { get; private set; }

    protected internal override void OnFrame()
    {
        if (Input.WasPressed(Key.Q) || Input.SecondaryPressed) IsZoomed = !IsZoomed;
        else if (Input.Wheel != 0f) IsZoomed = Input.Wheel > 0f;
    }

    protected internal override void OnLateFrame() => Raise(IsZoomed && AimInput is { IsActiveAndEnabled: true });

    protected internal override void OnDisabled() => Raise(false);

    private void Raise(bool scoped)
    {
        IsScoped = scoped;
        float fieldOfView = scoped ? ZoomedFieldOfView : NormalFieldOfView;
        if (Camera is not null) Camera.FieldOfView = fieldOfView;
        if (AimInput is not null) AimInput.SensitivityScale = fieldOfView / NormalFieldOfView;
        if (Scope is not null && Scope.ActiveSelf != scoped) Scope.SetActive(scoped);
    }
}
