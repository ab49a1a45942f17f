using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tweening;

/// <summary>
/// Moves, turns, scales and colours scene objects over game time by key-value arguments.
/// A new tween of the same kind on an object whose tween of that kind is running is dropped when
/// all arguments are equal; otherwise the running one stops at once and its completion never runs.
/// <para>
/// Start values are taken when a tween starts, in the first tween step after its delay: a tween
/// asked for during a frame starts, and moves by that frame's time, in the same frame. Without
/// "time" or "speed" a tween lasts 1 s; without "easeType" it eases out (quadratic).
/// Rotations count Euler degrees from the current angles to the target, the long way if the
/// numbers say so ("y" 1080 turns three times), never by the shortest path. Since an object's
/// angles read back from 0 to 360, the service remembers the angles its last rotation left an
/// object at, and a new rotation starts from them while nothing else has turned the object: a gate
/// turned to -90 and asked again for -90 stays put instead of unwinding from 270.
/// </para>
/// </summary>
public sealed class TweenService
{
    /// <summary>Tweens made with the service, more than a scene runs at once, so that a request in play takes one rather than making it.</summary>
    private const int Reserve = 128;

    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new(Reserve);
    private readonly Stack<Tween> _pool = new(Reserve);
    private readonly Dictionary<GameObject, EulerMemory> _eulers = new(Reserve);
    private int _live;
    private bool _advancing;

    internal TweenService(Runtime runtime)
    {
        _runtime = runtime;
        for (int index = 0; index < Reserve; index++) _pool.Push(new Tween());
    }

    /// <summary>Tweens running, waiting out their delay or paused.</summary>
    public int RunningCount => _live;

    public void MoveTo(GameObject target, TweenArgs args) => Request(target, TweenRequest.Read(TweenKind.Move, args));

    public void RotateTo(GameObject target, TweenArgs args) => Request(target, TweenRequest.Read(TweenKind.Rotate, args));

    /// <summary>Scales the object's own (local) scale.</summary>
    public void ScaleTo(GameObject target, TweenArgs args) => Request(target, TweenRequest.Read(TweenKind.Scale, args));

    /// <summary>Colours the object's image, text, clipped sprite or first mesh material, whichever it has first.</summary>
    public void ColorTo(GameObject target, TweenArgs args) => Request(target, TweenRequest.Read(TweenKind.Colour, args));

    /// <summary>Fades an image linearly to a colour over game seconds, then calls back; a colour tween of the image's object.</summary>
    public void FadeImage(UiImage image, Color to, float seconds, Action? onComplete)
    {
        if (image.IsDestroyed) return;
        Request(image.GameObject, TweenRequest.Fade(image, to, seconds, onComplete));
    }

    /// <summary>Pauses every tween of the object until <see cref="Resume"/>.</summary>
    public void Pause(GameObject target) => SetPaused(target, true);

    public void Resume(GameObject target) => SetPaused(target, false);

    /// <summary>Stops every tween of the object without running completions.</summary>
    public void StopAll(GameObject target)
    {
        foreach (var tween in _tweens)
            if (!tween.Dead && tween.Target == target) Drop(tween);
        _eulers.Remove(target);
    }

    /// <summary>Advances all tweens by the frame's game time; tweens of time 0 end even while time stands still.</summary>
    internal void Advance()
    {
        double seconds = _runtime.Clock.DeltaTime;
        _advancing = true;
        // Tweens asked for by completions during this pass start in the next one.
        int count = _tweens.Count;
        for (int index = 0; index < count; index++)
        {
            var tween = _tweens[index];
            if (!tween.Dead && !tween.Paused) Step(tween, seconds);
        }
        _advancing = false;
        Compact();
    }

    /// <summary>Drops tweens whose objects are gone.</summary>
    internal void Prune()
    {
        foreach (var tween in _tweens)
            if (!tween.Dead && tween.Target.IsDestroyed) Drop(tween);
        foreach (var target in _eulers.Keys)
            if (target.IsDestroyed) _eulers.Remove(target);
        Compact();
    }

    private void Request(GameObject target, in TweenRequest request)
    {
        if (target.IsDestroyed) return;
        var running = Running(target, request.Kind);
        if (running is not null)
        {
            if (running.Request.Equals(request)) return;
            Retire(running);
        }
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Reset(target, request);
        _tweens.Add(tween);
        _live++;
    }

    private Tween? Running(GameObject target, TweenKind kind)
    {
        foreach (var tween in _tweens)
            if (!tween.Dead && tween.Kind == kind && tween.Target == target) return tween;
        return null;
    }

    private void Step(Tween tween, double seconds)
    {
        if (tween.Target.IsDestroyed)
        {
            Drop(tween);
            return;
        }
        if (!tween.Started)
        {
            if (tween.PassDelay(seconds) is not { } left) return;
            if (!tween.TryReadCurrent(out var from))
            {
                Drop(tween);
                return;
            }
            if (tween.Kind == TweenKind.Rotate) from = RememberedEuler(tween, from);
            tween.Begin(from);
            seconds = left;
        }
        switch (tween.Advance(seconds))
        {
            case TweenProgress.Finished:
                Complete(tween);
                break;
            case TweenProgress.Lost:
                Drop(tween);
                break;
        }
    }

    private void Complete(Tween tween)
    {
        var target = tween.Target;
        var request = tween.Request;
        Retire(tween);
        if (request.Callback is not null) request.Callback();
        else if (!string.IsNullOrEmpty(request.OnComplete))
        {
            var receiver = request.OnCompleteTarget ?? target;
            if (!receiver.IsDestroyed) receiver.SendMessage(request.OnComplete);
        }
    }

    /// <summary>Ends a tween whose object lives on, keeping the angles a rotation leaves behind.</summary>
    private void Retire(Tween tween)
    {
        if (tween.Kind == TweenKind.Rotate && tween.Started)
        {
            var last = tween.Last;
            _eulers[tween.Target] = new EulerMemory(tween.Local, RotationOf(tween.Target.Transform, tween.Local), new Vector3(last.X, last.Y, last.Z));
        }
        Drop(tween);
    }

    private void Drop(Tween tween)
    {
        tween.Dead = true;
        _live--;
    }

    private Vector4 RememberedEuler(Tween tween, Vector4 readBack) =>
        _eulers.TryGetValue(tween.Target, out var memory)
        && memory.Local == tween.Local
        && memory.Rotation == RotationOf(tween.Target.Transform, tween.Local)
            ? new Vector4(memory.Euler, 0f)
            : readBack;

    private static Quaternion RotationOf(Transform transform, bool local) => local ? transform.LocalRotation : transform.Rotation;

    private void SetPaused(GameObject target, bool paused)
    {
        foreach (var tween in _tweens)
            if (!tween.Dead && tween.Target == target) tween.Paused = paused;
    }

    /// <summary>Takes ended tweens out of the list, in order, and back to the pool.</summary>
    private void Compact()
    {
        if (_advancing) return;
        int kept = 0;
        for (int index = 0; index < _tweens.Count; index++)
        {
            var tween = _tweens[index];
            if (tween.Dead)
            {
                tween.Clear();
                _pool.Push(tween);
            }
            else _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private readonly record struct EulerMemory(bool Local, Quaternion Rotation, Vector3 Euler);
}
