using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>
/// How a vehicle asks a chase camera to frame it, in place of the camera's own settings: a
/// helicopter is watched from higher and farther back, looking past it at the road ahead.
/// </summary>
public sealed class CameraFraming : Component
{
    public float Distance { get; set; } = 8f;

    public float Height { get; set; } = 3.5f;

    public float LookHeight { get; set; } = 1f;

    /// <summary>How far ahead of the vehicle the camera looks, in scene units.</summary>
    public float LookAhead { get; set; }
}
