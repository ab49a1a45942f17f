using Wildway.Engine.Scenes;

namespace Wildway.Engine.Audio;

/// <summary>The sounds the desktop makes in code.</summary>
public enum SoundClip { None, RifleShot, Hit, AnimalDeath, EngineHum, ButtonClick, DialogJingle }

/// <summary>A sound emitter. Scripts ask it to play; the desktop hears the request and plays the clip.</summary>
public sealed class AudioSource : Behaviour
{
    public SoundClip Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Counts play requests; the desktop plays once for every increase it sees.</summary>
    public int PlayRequests { get; private set; }

    public void Play() => PlayRequests++;
}

/// <summary>The ears of the scene; while disabled, nothing is heard.</summary>
public sealed class AudioListener : Behaviour;
