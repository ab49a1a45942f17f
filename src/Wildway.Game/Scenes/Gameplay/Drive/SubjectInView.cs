using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Keeps what a mission is about in the chase view while <see cref="Vehicle"/> is the one followed:
/// each frame it hands the camera the subject <see cref="Pick"/> names (the getaway car nearest the
/// SUV, the convoy under the helicopter), or none.
/// </summary>
public sealed class SubjectInView : Script
{
    public ChaseCamera? Camera { get; set; }

    public GameObject? Vehicle { get; set; }

    public Func<GameObject?> Pick { get; set; } = () => null;

    /// <summary>How far off a subject may be and still be framed.</summary>
    public float Reach { get; set; } = 90f;

    /// <summary>How far, in degrees, the view may turn off the vehicle's heading toward the subject.</summary>
    public float Swing { get; set; } = 55f;

    protected override void OnFrame()
    {
        if (Camera is null) return;
        Camera.SubjectReach = Reach;
        Camera.SubjectSwing = Swing;
        Camera.Subject = Camera.Target == Vehicle ? Pick() : null;
    }
}
