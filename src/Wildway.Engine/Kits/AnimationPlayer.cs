using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>
/// Plays named clips on its object. Clips are procedural motions of the object's model
/// ("walk", "run", "death" and others); <see cref="Play"/> starts one at once,
/// <see cref="CrossFade"/> blends into it.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly HashSet<string> _clips = new(StringComparer.Ordinal);

    /// <summary>The clip played when nothing else has been asked for.</summary>
    public string? DefaultClip { get; set; }

    public string? CurrentClip { get; private set; }

    /// <summary>Game seconds since the current clip started.</summary>
    public float ClipTime { get; internal set; }

    /// <summary>Seconds over which the current clip blends in.</summary>
    public float FadeLength { get; private set; }

    public AnimationPlayer AddClip(string name)
    {
        _clips.Add(name);
        return this;
    }

    public bool HasClip(string name) => _clips.Contains(name);

    public IReadOnlyCollection<string> Clips => _clips;

    public bool Play(string clip) => Start(clip, 0f);

    public bool CrossFade(string clip, float fadeSeconds = 0.3f) => Start(clip, fadeSeconds);

    /// <summary>Plays the default clip, if there is one.</summary>
    public bool Play() => DefaultClip is not null && Start(DefaultClip, 0f);

    private bool Start(string clip, float fade)
    {
        if (!_clips.Contains(clip)) return false;
        if (CurrentClip == clip && fade > 0f) return true;
        CurrentClip = clip;
        ClipTime = 0f;
        FadeLength = fade;
        return true;
    }
}
