using Wildway.Engine.Scenes;

namespace Wildway.Engine.Tweening;

/// <summary>
/// Moves, turns, scales and colours scene objects over game time by key-value arguments.
/// A new tween of the same kind on an object whose tween of that kind is running is dropped when
/// all arguments are equal; otherwise the running one stops at once and its completion never runs.
/// </summary>
public sealed class TweenService
{
    private readonly Runtime _runtime;

    internal TweenService(Runtime runtime) => _runtime = runtime;

    public int RunningCount => 0;

    public void MoveTo(GameObject target, TweenArgs args) { }

    public void RotateTo(GameObject target, TweenArgs args) { }

    public void ScaleTo(GameObject target, TweenArgs args) { }

    public void ColorTo(GameObject target, TweenArgs args) { }

    /// <summary>Pauses every tween of the object until <see cref="Resume"/>.</summary>
    public void Pause(GameObject target) { }

    public void Resume(GameObject target) { }

    /// <summary>Stops every tween of the object without running completions.</summary>
    public void StopAll(GameObject target) { }

    /// <summary>Advances all tweens by the frame's game time; tweens of time 0 end even while time stands still.</summary>
    internal void Advance() { }

    /// <summary>Drops tweens whose objects are gone.</summary>
    internal void Prune() { }
}
