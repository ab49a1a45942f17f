using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// A drop-off: the vehicle that drives in stops there, the leg's markers go and the next leg's come
/// up, and a moment later the drop's distance checkpoint is called by the operation this drop stands
/// for (completing the level, or releasing the vehicle for the next leg). Once only.
/// </summary>
public sealed class ArrivalCall : Script
{
    private const float After = 1f;

    /// <summary>The object whose distance checkpoint carries the operation.</summary>
    public GameObject? drop;

    public string operation = "";

    public GameObject?[] done = [];

    public GameObject?[] next = [];

    /// <summary>The tag of the vehicle that makes the drop.</summary>
    public string by = "Player";

    private bool _arrived;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_arrived || other.GameObject.Tag != by || drop is not { IsDestroyed: false }) return;
        // A drop counts only while its own leg is the one shown.
        if (done.Length > 0 && done[0] is not { ActiveInHierarchy: true }) return;
        _arrived = true;
        if (other.GameObject.Get<RigidBody>() is { } body) body.IsKinematic = true;
        foreach (var marker in done)
            if (marker is { IsDestroyed: false }) marker.SetActive(false);
        foreach (var marker in next)
            if (marker is { IsDestroyed: false }) marker.SetActive(true);
        Invoke(nameof(call), After);
    }

    public void call() => drop?.SendMessage(operation);
}
