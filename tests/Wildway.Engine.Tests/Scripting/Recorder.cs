/*
 * Records, in order, the moments a script receives and the operations run on it, so that tests can
 * compare whole sequences. The engine calls the overrides, while tests call the request methods,
 * which pass through the engine's delayed calls, routines or scene loading and leave their entries
 * when those run. Moments grows until a test clears it.
 */
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Tests.Scripting;

/// <summary>A script that writes down every moment it receives and every named operation it runs.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006",
    Justification = "Stands in for the game's scripts, whose operations scenes call by their lower-case names.")]
public sealed class Recorder : Script
{
    public List<string> Moments { get; } = new();

    /// <summary>
    /// Runs after "frame" is noted, so the action can count the current frame.
    /// </summary>
    public Action<Recorder>? OnFrameAction { get; set; }

    protected internal override void OnCreated() => Moments.Add("created");

    protected internal override void OnEnabled() => Moments.Add("enabled");

    protected internal override void OnDisabled() => Moments.Add("disabled");

    protected internal override void OnStart() => Moments.Add("start");

    protected internal override void OnFrame()
    {
        Moments.Add("frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnPhysicsStep() => Moments.Add("physics");

    protected internal override void OnDestroyed() => Moments.Add("destroyed");

    public void ping() => Moments.Add("ping");

    public void select(int pNum) => Moments.Add($"select {pNum}");

    public void RequestPing(float seconds) => Invoke(nameof(ping), seconds);

    public void RunRoutine(float seconds) => StartRoutine(Routine(seconds));

    public void Load(int index)
    {
        Scenes.Load(index);
        // Shows that control came back from the load request to its caller.
        Moments.Add("after load request");
    }

    /// <summary>
    /// The two entries stand on either side of the wait, so a routine that was frozen or ended
    /// during it leaves only the first.
    /// </summary>
    private System.Collections.IEnumerator Routine(float seconds)
    {
        Moments.Add("routine begins");
        yield return Wait(seconds);
        Moments.Add("routine resumes");
    }
}
