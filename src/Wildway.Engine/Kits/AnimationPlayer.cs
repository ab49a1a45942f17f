using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits;

/// <summary>
/// Plays named clips on its object. Clips are procedural motions of the object's model
/// ("walk", "run", "death" and others); <see cref="Play"/> starts one at once,
/// <see cref="CrossFade"/> blends into it. The model is <see cref="Model"/>, by default the child
/// named "Model" or else the first child; its pose at the first clip is its rest pose. Joints of
/// the model (legs, arms, head, tail) swing with the clip about their own rest pose.
/// </summary>
public sealed class AnimationPlayer : Script
{
    private readonly HashSet<string> _clips = new(StringComparer.Ordinal);
    private readonly List<Joint> _joints = new();
    private ClipMotion _motion;
    private Transform? _model;
    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;
    private bool _hasRest;
    private Vector3 _fromOffset;
    private Quaternion _fromTurn = Quaternion.Identity;
    private Vector3 _offset;
    private Quaternion _turn = Quaternion.Identity;
    private float _flinch;
    private Vector3 _lastPosition;
    private bool _hasTravel;
    private float _stride;

    /// <summary>The clip played when nothing else has been asked for.</summary>
    public string? DefaultClip { get; set; }

    public string? CurrentClip { get; private set; }

    /// <summary>Game seconds since the current clip started.</summary>
    public float ClipTime { get; internal set; }

    /// <summary>Seconds over which the current clip blends in.</summary>
    public float FadeLength { get; private set; }

    /// <summary>The transform the clips move; set by the scene or found on first use.</summary>
    public Transform? Model
    {
        get => _model ??= Transform.FindChild("Model") ?? Transform.GetChild(0);
        set { _model = value; _hasRest = false; }
    }

    /// <summary>
    /// When above zero, the gait keeps step with the object's travel, one cycle per this many
    /// units, and stills while the object stands (people walked by a controller).
    /// </summary>
    public float StrideLength { get; set; }

    /// <summary>A part of the model that swings with the clip; <paramref name="opposite"/> swings half a cycle later.</summary>
    public AnimationPlayer AddJoint(Transform joint, JointKind kind, bool opposite = false)
    {
        _joints.Add(new Joint(joint, kind, opposite, joint.LocalRotation));
        return this;
    }

    public AnimationPlayer AddClip(string name)
    {
        _clips.Add(name);
        return this;
    }

    public bool HasClip(string name) => _clips.Contains(name);

    public IReadOnlyCollection<string> Clips => _clips;

    /// <summary>A start at being struck: the model rears back a little and settles over a fraction of a second, whatever clip plays.</summary>
    public void Flinch()
    {
        KeepRestPose();
        _flinch = 1f;
    }

    /// <summary>How far into a flinch the model is, 1 at the blow and 0 once settled.</summary>
    public float FlinchAmount => _flinch;

    public bool Play(string clip) => Start(clip, 0f);

    public bool CrossFade(string clip, float fadeSeconds = 0.3f) => Start(clip, fadeSeconds);

    /// <summary>Plays the default clip, if there is one.</summary>
    public bool Play() => DefaultClip is not null && Start(DefaultClip, 0f);

    protected internal override void OnFrame()
    {
        if ((CurrentClip is null && _flinch <= 0f) || Model is not { } model) return;
        float stride = 1f;
        float blend = 1f;
        if (CurrentClip is not null)
        {
            if (StrideLength > 0f) stride = KeepStep();
            else ClipTime += Time.DeltaTime;
            _motion.Pose(ClipTime, out var clipOffset, out var clipTurn);
            blend = FadeLength > 0f ? Math.Clamp(ClipTime / FadeLength, 0f, 1f) : 1f;
            _offset = Vector3.Lerp(_fromOffset, clipOffset * stride, blend);
            _turn = Quaternion.Slerp(_fromTurn, Quaternion.Slerp(Quaternion.Identity, clipTurn, stride), blend);
        }
        var offset = _offset;
        var turn = _turn;
        if (_flinch > 0f)
        {
            const float RearDegrees = 14f;
            offset.Y += 0.12f * _flinch;
            turn *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -RearDegrees * _flinch * MathF.PI / 180f);
            _flinch = MathF.Max(0f, _flinch - Time.DeltaTime / FlinchSeconds);
        }
        model.LocalPosition = _restPosition + offset;
        model.LocalRotation = _restRotation * turn;
        if (CurrentClip is null) return;
        for (int index = 0; index < _joints.Count; index++)
        {
            var joint = _joints[index];
            joint.Angle = float.Lerp(joint.From, _motion.JointAngle(joint.Kind, ClipTime, joint.Opposite) * stride, blend);
            joint.Transform.LocalRotation = joint.Rest * Quaternion.CreateFromAxisAngle(JointAxis(joint.Kind), joint.Angle * MathF.PI / 180f);
            _joints[index] = joint;
        }
    }

    private const float FlinchSeconds = 0.3f;

    private void KeepRestPose()
    {
        if (_hasRest || Model is not { } model) return;
        _restPosition = model.LocalPosition;
        _restRotation = model.LocalRotation;
        _hasRest = true;
    }

    /// <summary>Advances the clip by the distance travelled since the last frame; returns how much of a full stride to show.</summary>
    private float KeepStep()
    {
        var position = Transform.Position;
        float travelled = _hasTravel ? Vector3.Distance(position, _lastPosition) : 0f;
        _lastPosition = position;
        _hasTravel = true;
        float rate = MathF.Max(_motion.Rate, 0.01f);
        ClipTime += travelled / StrideLength / rate;
        // At the clip's own rate a full stride is shown; slower, less of one, standing, none.
        float pace = Time.DeltaTime > 0f ? Math.Clamp(travelled / (Time.DeltaTime * StrideLength * rate), 0f, 1f) : 0f;
        _stride += (pace - _stride) * Math.Clamp(Time.DeltaTime * 8f, 0f, 1f);
        return _stride;
    }

    private static Vector3 JointAxis(JointKind kind) => kind is JointKind.Tail or JointKind.Wave ? Vector3.UnitZ : Vector3.UnitX;

    private bool Start(string clip, float fade)
    {
        if (!_clips.Contains(clip)) return false;
        if (CurrentClip == clip && fade > 0f) return true;
        KeepRestPose();
        _fromOffset = _offset;
        _fromTurn = _turn;
        for (int index = 0; index < _joints.Count; index++)
        {
            var joint = _joints[index];
            joint.From = joint.Angle;
            _joints[index] = joint;
        }
        CurrentClip = clip;
        ClipTime = 0f;
        FadeLength = fade;
        _motion = ClipMotion.For(clip);
        return true;
    }
}

/// <summary>What a joint of a model is, which sets how a clip swings it.</summary>
public enum JointKind { Leg, Arm, Head, Tail, Wave }

internal struct Joint(Transform transform, JointKind kind, bool opposite, Quaternion rest)
{
    public readonly Transform Transform = transform;
    public readonly JointKind Kind = kind;
    public readonly bool Opposite = opposite;
    public readonly Quaternion Rest = rest;
    public float From;
    public float Angle;
}

/// <summary>How a clip moves a model: a gait (bob, nod and sway at a rate), a fall onto the side, or a recoil.</summary>
internal readonly record struct ClipMotion(ClipMotion.Kind Style, float Rate, float Bob, float NodDegrees, float SwayDegrees, float LimbDegrees)
{
    internal enum Kind { Gait, Fall, Recoil }

    private static readonly Dictionary<string, ClipMotion> Table = new(StringComparer.Ordinal)
    {
        ["walk"] = new(Kind.Gait, 1.6f, 0.06f, 3f, 3f, 24f),
        ["run"] = new(Kind.Gait, 2.8f, 0.14f, 6f, 2f, 40f),
        ["death"] = new(Kind.Fall, 1.4f, 0.45f, 0f, 90f, 30f),
        ["fire"] = new(Kind.Recoil, 12f, 0.12f, 6f, 0f, 0f),
        ["Take 001"] = new(Kind.Gait, 0.5f, 0.04f, 2f, 1f, 10f),
        ["Ice cream Cycle"] = new(Kind.Gait, 1.2f, 0.03f, 0f, 2f, 30f),
    };

    private static readonly ClipMotion Idle = new(Kind.Gait, 0.4f, 0.02f, 1f, 0f, 4f);

    public static ClipMotion For(string clip) => Table.TryGetValue(clip, out var motion) ? motion : Idle;

    /// <summary>
    /// A joint's swing in degrees about its axis: in a gait legs and arms swing to and fro, the head
    /// nods, the tail swishes; in a fall the legs stiffen and the head and tail drop; a waving arm waves whatever plays.
    /// </summary>
    public float JointAngle(JointKind joint, float time, bool opposite)
    {
        float phase = time * Rate * MathF.Tau + (opposite ? MathF.PI : 0f);
        if (joint == JointKind.Wave) return MathF.Sin(time * 1.6f * MathF.Tau) * 35f;
        if (Style == Kind.Fall)
        {
            float t = Math.Clamp(time * Rate, 0f, 1f);
            float eased = 1f - (1f - t) * (1f - t);
            return eased * LimbDegrees * (joint switch { JointKind.Leg => opposite ? -0.6f : 0.6f, JointKind.Arm => -1f, JointKind.Head => 1f, _ => -1.5f });
        }
        if (Style == Kind.Recoil) return 0f;
        return joint switch
        {
            JointKind.Leg => MathF.Sin(phase) * LimbDegrees,
            JointKind.Arm => MathF.Sin(phase) * LimbDegrees * 0.8f,
            JointKind.Head => MathF.Sin(phase * 2f) * LimbDegrees * 0.2f,
            _ => MathF.Sin(phase * 0.5f) * (LimbDegrees * 0.6f + 10f),
        };
    }

    public void Pose(float time, out Vector3 offset, out Quaternion turn)
    {
        const float DegToRad = MathF.PI / 180f;
        switch (Style)
        {
            case Kind.Fall:
                {
                    // Eases onto the side over 1 / Rate seconds, the body lifted so it lies on the ground.
                    float t = Math.Clamp(time * Rate, 0f, 1f);
                    float eased = 1f - (1f - t) * (1f - t);
                    offset = new Vector3(0f, Bob * eased, 0f);
                    turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SwayDegrees * eased * DegToRad);
                    return;
                }
            case Kind.Recoil:
                {
                    float kick = MathF.Exp(-time * Rate);
                    offset = new Vector3(0f, 0f, -Bob * kick);
                    turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -NodDegrees * kick * DegToRad);
                    return;
                }
            default:
                {
                    float phase = time * Rate * MathF.Tau;
                    offset = new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * Bob, 0f);
                    turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(phase * 2f) * NodDegrees * DegToRad)
                        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase) * SwayDegrees * DegToRad);
                    return;
                }
        }
    }
}
