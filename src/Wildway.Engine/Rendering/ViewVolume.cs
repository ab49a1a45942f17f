using System.Numerics;

namespace Wildway.Engine.Rendering;

/// <summary>
/// What a camera takes in: the space ahead of it between its near and far distances and inside its
/// field of view, widened to the window's shape. Points are judged in the camera's own axes.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toCamera;
    private readonly float _near;
    private readonly float _far;
    private readonly float _halfWidthSlope;
    private readonly float _halfHeightSlope;

    /// <param name="aspect">The window's width over its height.</param>
    public ViewVolume(Camera camera, float aspect)
    {
        var view = camera.Transform;
        _eye = view.Position;
        _toCamera = Quaternion.Inverse(view.Rotation);
        _near = camera.Near;
        _far = camera.Far;
        _halfHeightSlope = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _halfWidthSlope = _halfHeightSlope * MathF.Max(aspect, 1e-3f);
    }

    /// <summary>Whether any of a sphere can be in view.</summary>
    public bool Sees(Vector3 centre, float radius = 0f)
    {
        var local = Vector3.Transform(centre - _eye, _toCamera);
        if (local.Z < _near - radius || local.Z > _far + radius) return false;
        return Within(local.X, local.Z, _halfWidthSlope, radius) && Within(local.Y, local.Z, _halfHeightSlope, radius);
    }

    /// <summary>Whether a sphere reaches inside both side planes of one axis, whose slope is the half angle's tangent.</summary>
    private static bool Within(float across, float ahead, float slope, float radius) =>
        MathF.Abs(across) - ahead * slope <= radius * MathF.Sqrt(1f + slope * slope);
}
