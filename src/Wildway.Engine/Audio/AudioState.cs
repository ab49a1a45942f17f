namespace Wildway.Engine.Audio;

/// <summary>The one global pause for all sound; it outlives scene changes.</summary>
public sealed class AudioState
{
    public bool Paused { get; set; }
}
