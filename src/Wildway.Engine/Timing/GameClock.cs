namespace Wildway.Engine.Timing;

/// <summary>
/// Game time and frame time. Time scale 0 freezes game time (and with it delayed calls, routines,
/// tweens and physics) while frames still run. The time scale outlives scene changes.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game-time length of the last frame: the real frame length times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of the last frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the process started.</summary>
    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>True while physics steps run, so that scripts reading <see cref="DeltaTime"/> there get the step length.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>The frame time a script sees: the physics step inside physics steps, else the frame's game time.</summary>
    public float FrameTime => InPhysicsStep ? FixedDeltaTime : DeltaTime;

    /// <summary>Longest real frame the clock accepts, so a stall does not fast-forward the game.</summary>
    public float MaximumFrame { get; set; } = 0.1f;

    internal void Advance(float realSeconds)
    {
        float clamped = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, MaximumFrame);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * _timeScale;
        GameTime += DeltaTime;
        RealTime += clamped;
        FrameCount++;
    }
}
