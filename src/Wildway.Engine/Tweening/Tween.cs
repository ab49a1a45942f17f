using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tweening;

/// <summary>
/// One running tween: its request, its start and end values (taken when its delay has passed) and
/// its progress. Values of every kind travel as four reals: a position, Euler angles or a scale in
/// x, y, z, a colour in r, g, b, a. Records are pooled by the service.
/// </summary>
internal sealed class Tween
{
    internal const EaseType DefaultEase = EaseType.EaseOutQuad;
    internal const float DefaultSeconds = 1f;
    private const double Epsilon = 1e-6;

    public GameObject Target { get; private set; } = null!;

    private TweenRequest _request;

    public ref readonly TweenRequest Request => ref _request;

    public TweenKind Kind { get; private set; }

    public bool Local { get; private set; }

    public bool Dead { get; set; }

    public bool Paused { get; set; }

    public bool Started { get; private set; }

    /// <summary>The value last written; for rotations, the Euler angles as the tween counts them, unwrapped.</summary>
    public Vector4 Last { get; private set; }

    private EaseType _ease;
    private LoopType _loop;
    private double _delayLeft;
    private double _elapsed;
    private double _duration;
    private bool _forward;
    private Vector4 _from;
    private Vector4 _to;
    private Component? _painted;

    public void Reset(GameObject target, in TweenRequest request)
    {
        Target = target;
        _request = request;
        Kind = request.Kind;
        Local = request.IsLocal ?? false;
        _ease = request.EaseType is >= 0 and <= (int)EaseType.Punch ? (EaseType)request.EaseType.Value : DefaultEase;
        _loop = request.LoopType is (int)LoopType.Loop or (int)LoopType.PingPong ? (LoopType)request.LoopType.Value : LoopType.None;
        _delayLeft = Math.Max(0f, request.Delay ?? 0f);
        _elapsed = 0;
        _forward = true;
        Dead = false;
        Paused = false;
        Started = false;
        _painted = null;
    }

    /// <summary>Lets go of the objects, for the pool.</summary>
    public void Clear()
    {
        Target = null!;
        _request = default;
        _painted = null;
    }

    /// <summary>Counts down the delay; returns the time left over once it has passed, or null while waiting.</summary>
    public double? PassDelay(double seconds)
    {
        _delayLeft -= seconds;
        return _delayLeft > Epsilon ? null : Math.Max(0.0, -_delayLeft);
    }

    /// <summary>The object's current value of this tween's kind; false when there is nothing to colour.</summary>
    public bool TryReadCurrent(out Vector4 current)
    {
        var transform = Target.Transform;
        switch (Kind)
        {
            case TweenKind.Move:
                current = new Vector4(Local ? transform.LocalPosition : transform.Position, 0f);
                return true;
            case TweenKind.Rotate:
                current = new Vector4(Local ? transform.LocalEulerAngles : transform.EulerAngles, 0f);
                return true;
            case TweenKind.Scale:
                current = new Vector4(transform.LocalScale, 0f);
                return true;
            default:
                current = default;
                _painted = Request.Image ?? Colourable(Target);
                return _painted is { IsDestroyed: false } && TryGetColour(_painted, out current);
        }
    }

    /// <summary>Fixes start and end values and the duration: "speed" (per second of the kind's unit) wins over "time".</summary>
    public void Begin(Vector4 from)
    {
        _from = from;
        _to = Request.TargetFrom(from);
        _duration = Request.Speed is > 0f and { } speed
            ? Vector4.Distance(_from, _to) / speed
            : Math.Max(0f, Request.Time ?? DefaultSeconds);
        Last = from;
        Started = true;
    }

    /// <summary>Moves on by game seconds and writes the value. A tween of no duration sits at its end; looping, it never finishes.</summary>
    public TweenProgress Advance(double seconds)
    {
        if (_duration <= 0.0)
        {
            if (!Apply(1f)) return TweenProgress.Lost;
            return _loop == LoopType.None ? TweenProgress.Finished : TweenProgress.Running;
        }
        _elapsed += seconds;
        float t;
        switch (_loop)
        {
            case LoopType.None:
                if (_elapsed >= _duration - Epsilon) return Apply(1f) ? TweenProgress.Finished : TweenProgress.Lost;
                t = (float)(_elapsed / _duration);
                break;
            case LoopType.Loop:
                _elapsed %= _duration;
                t = (float)(_elapsed / _duration);
                break;
            default:
                if (_elapsed >= _duration)
                {
                    double legs = Math.Floor(_elapsed / _duration);
                    _elapsed -= legs * _duration;
                    if (legs % 2.0 == 1.0) _forward = !_forward;
                }
                t = (float)(_elapsed / _duration);
                // The way back plays the way out in reverse, ease included.
                if (!_forward) t = 1f - t;
                break;
        }
        return Apply(t) ? TweenProgress.Running : TweenProgress.Lost;
    }

    private bool Apply(float t)
    {
        var value = Vector4.Lerp(_from, _to, Ease.Evaluate(_ease, t));
        Last = value;
        var transform = Target.Transform;
        var xyz = new Vector3(value.X, value.Y, value.Z);
        switch (Kind)
        {
            case TweenKind.Move:
                if (Local) transform.LocalPosition = xyz; else transform.Position = xyz;
                return true;
            case TweenKind.Rotate:
                if (Local) transform.LocalEulerAngles = xyz; else transform.EulerAngles = xyz;
                return true;
            case TweenKind.Scale:
                transform.LocalScale = xyz;
                return true;
            default:
                return Paint(value);
        }
    }

    private bool Paint(Vector4 value)
    {
        if (_painted is null || _painted.IsDestroyed) return false;
        var colour = new Color(value.X, value.Y, value.Z, value.W);
        switch (_painted)
        {
            case UiImage image: image.Color = colour; break;
            case UiText text: text.Color = colour; break;
            case ClippedSprite sprite: sprite.Color = colour; break;
            case MeshRenderer { Materials.Length: > 0 } mesh: mesh.Materials[0].Color = colour; break;
        }
        return true;
    }

    /// <summary>The component a colour tween paints: an image, a text, a clipped sprite, or a mesh's first material.</summary>
    private static Component? Colourable(GameObject target) =>
        target.Get<UiImage>() ?? target.Get<UiText>() ?? target.Get<ClippedSprite>() ?? (Component?)target.Get<MeshRenderer>();

    private static bool TryGetColour(Component painted, out Vector4 colour)
    {
        Color? found = painted switch
        {
            UiImage image => image.Color,
            UiText text => text.Color,
            ClippedSprite sprite => sprite.Color,
            MeshRenderer { Materials.Length: > 0 } mesh => mesh.Materials[0].Color,
            _ => null,
        };
        colour = found is { } c ? new Vector4(c.R, c.G, c.B, c.A) : default;
        return found is not null;
    }
}

internal enum TweenProgress { Running, Finished, Lost }
