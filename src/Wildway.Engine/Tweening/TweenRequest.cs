using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tweening;

/// <summary>What a tween changes. An object runs at most one tween of each kind at a time.</summary>
public enum TweenKind { Move, Rotate, Scale, Colour }

/// <summary>The "loopType" values.</summary>
public enum LoopType { None, Loop, PingPong }

/// <summary>
/// A tween request as read from its arguments, with every key the service knows either present or
/// absent, so that two requests are equal exactly when they name the same keys with equal values.
/// Values are kept as the service reads them (reals for numbers), so 0 and 0f are equal.
/// </summary>
internal readonly record struct TweenRequest(
    TweenKind Kind,
    Vector4? Vector,
    float? Axis0,
    float? Axis1,
    float? Axis2,
    float? Axis3,
    float? Time,
    float? Speed,
    float? Delay,
    int? EaseType,
    int? LoopType,
    bool? IsLocal,
    string? OnComplete,
    GameObject? OnCompleteTarget,
    UiImage? Image,
    Action? Callback)
{
    private static readonly (string Vector, string[] Axes)[] KeysByKind =
    [
        ("position", ["x", "y", "z"]),
        ("rotation", ["x", "y", "z"]),
        ("scale", ["x", "y", "z"]),
        ("color", ["r", "g", "b", "a"]),
    ];

    public static TweenRequest Read(TweenKind kind, TweenArgs args)
    {
        var (vectorKey, axes) = KeysByKind[(int)kind];
        Vector4? vector = kind == TweenKind.Colour
            ? args.GetColor(vectorKey) is { } color ? new Vector4(color.R, color.G, color.B, color.A) : null
            : args.GetVector(vectorKey) is { } v ? new Vector4(v, 0f) : null;
        return new TweenRequest(
            kind,
            vector,
            args.GetFloat(axes[0]),
            args.GetFloat(axes[1]),
            args.GetFloat(axes[2]),
            axes.Length > 3 ? args.GetFloat(axes[3]) : null,
            args.GetFloat("time"),
            args.GetFloat("speed"),
            args.GetFloat("delay"),
            args.GetInt("easeType"),
            args.GetInt("loopType"),
            args.GetBool("isLocal"),
            args.GetString("oncomplete"),
            args.GetGameObject("oncompletetarget"),
            null,
            null);
    }

    public static TweenRequest Fade(UiImage image, Color to, float seconds, Action? callback) => new(
        TweenKind.Colour, new Vector4(to.R, to.G, to.B, to.A), null, null, null, null,
        seconds, null, null, (int)Tweening.EaseType.Linear, null, null, null, null, image, callback);

    /// <summary>The end value: the vector if given, else the current value, with each given axis replacing its own.</summary>
    public Vector4 TargetFrom(Vector4 current)
    {
        var target = Vector ?? current;
        if (Axis0 is { } a0) target.X = a0;
        if (Axis1 is { } a1) target.Y = a1;
        if (Axis2 is { } a2) target.Z = a2;
        if (Axis3 is { } a3) target.W = a3;
        return target;
    }
}
