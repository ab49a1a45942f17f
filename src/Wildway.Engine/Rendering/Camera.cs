using Wildway.Engine.Scenes;

namespace Wildway.Engine.Rendering;

/// <summary>
/// A viewpoint. The desktop draws the 3D view through the active, enabled world camera with the
/// highest depth (the most recently activated among equals), and the overlay through the overlay camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1500f;

    public int Depth { get; set; }

    /// <summary>Draws the 2D overlay (dialogs, buttons) rather than the world.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Frame count at which the camera last became active and enabled; the newest takes over.</summary>
    public long ActivatedFrame { get; private set; }

    protected internal override void OnAttached() => ActivatedFrame = Scene.Runtime.Clock.FrameCount;

    protected internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) ActivatedFrame = Scene.Runtime.Clock.FrameCount;
    }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (enabled) ActivatedFrame = Scene.Runtime.Clock.FrameCount;
    }
}
