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
    private readonly Vector2 _window;

    public ViewVolume(Camera camera, Vector2 windowSize)
    {
        _window = Vector2.Max(windowSize, Vector2.One);
        var view = camera.Transform;
        _eye = view.Position;
        _toCamera = Quaternion.Inverse(view.Rotation);
        _near = camera.Near;
        _far = camera.Far;
        _halfHeightSlope = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _halfWidthSlope = _halfHeightSlope * _window.X / _window.Y;
    }

    /// <summary>Where the camera stands.</summary>
    public Vector3 Eye => _eye;

    public bool Sees(Vector3 point)
    {
        var local = Local(point);
        return local.Z >= _near && local.Z <= _far
            && MathF.Abs(local.X) <= local.Z * _halfWidthSlope && MathF.Abs(local.Y) <= local.Z * _halfHeightSlope;
    }

    /// <summary>Where a point ahead of the camera shows in the window, in pixels from its top left.</summary>
    public Vector2 ToScreen(Vector3 point)
    {
        var local = Local(point);
        float ahead = MathF.Max(local.Z, 1e-4f);
        var half = _window * 0.5f;
        return new Vector2(half.X * (1f + local.X / (ahead * _halfWidthSlope)), half.Y * (1f - local.Y / (ahead * _halfHeightSlope)));
    }

    private Vector3 Local(Vector3 point) => Vector3.Transform(point - _eye, _toCamera);
}
