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

    /// <summary>
    /// How far ahead lies what the camera follows, or 0 when it follows nothing; a surface that
    /// fades from view (<see cref="Material.FadesFromView"/>) standing across that line is drawn see-through.
    /// </summary>
    public float Focus { get; set; }

    /// <summary>Draws the 2D overlay (dialogs, buttons) rather than the world.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Frame count at which the camera last became active and enabled; the newest takes over.</summary>
    public long ActivatedFrame { get; private set; }

    /// <summary>Whether this camera draws the world in place of <paramref name="leader"/>: a higher depth, or an equal one switched on since.</summary>
    public bool DrawsOver(Camera leader) => Depth > leader.Depth || (Depth == leader.Depth && ActivatedFrame >= leader.ActivatedFrame);

    /// <summary>The world camera the window draws the scene through, or null when none may draw.</summary>
    public static Camera? Drawing(Scene scene)
    {
        Camera? best = null;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            if (objects[index].Get<Camera>() is not { IsOverlay: false, IsActiveAndEnabled: true } camera) continue;
            if (best is null || camera.DrawsOver(best)) best = camera;
        }
        return best;
    }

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
