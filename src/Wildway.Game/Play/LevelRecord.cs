using Wildway.Engine.Scenes;

namespace Wildway.Game.Play;

/// <summary>
/// What happened in the level in play, kept by the level controller for its dialogs: how long it
/// ran, the animals the rifle struck, the hard knocks the player's vehicles took, and the protected
/// animal whose shot lost the ride. It ends with the gameplay scene, so every level starts clean.
/// </summary>
public sealed class LevelRecord
{
    private double _startedAt;
    private double? _endedAt;

    /// <summary>Bullets that struck an animal's body or head.</summary>
    public int Hits { get; private set; }

    public int Knocks { get; private set; }

    /// <summary>The name of the protected animal ("ZEBRA", "RHINOCEROS") whose shot lost the ride, or null.</summary>
    public string? ProtectedAnimalShot { get; private set; }

    public bool HasEnded => _endedAt is not null;

    /// <summary>The record of the level controller in this scene, or null when there is none.</summary>
    public static LevelRecord? Of(Scene scene) => scene.Find("GamePlay")?.Get<GameController>()?.Record;

    public void Start(double gameTime)
    {
        _startedAt = gameTime;
        _endedAt = null;
    }

    /// <summary>Stops the level's clock; only the first end counts.</summary>
    public void End(double gameTime) => _endedAt ??= gameTime;

    /// <summary>Game seconds from the level's start to its end, or to <paramref name="now"/> while it runs.</summary>
    public float Seconds(double now) => (float)((_endedAt ?? now) - _startedAt);

    public void CountHit() => Hits++;

    public void CountKnock() => Knocks++;

    public void ProtectedAnimal(string name) => ProtectedAnimalShot ??= name;
}
