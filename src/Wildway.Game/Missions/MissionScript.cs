using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// Base of the mission scripts. Every helper reports whether its object (or component) was there,
/// so that an operation can end at the first missing piece and keep the steps before it.
/// </summary>
public abstract class MissionScript : Script
{
    private bool _wasEnabled;

    protected static GameManager State => GameManager.Instance;

    /// <summary>Once, the first time the script is enabled, before any contact can reach it.</summary>
    protected virtual void OnFirstEnabled() { }

    protected sealed override void OnEnabled()
    {
        if (_wasEnabled) return;
        _wasEnabled = true;
        OnFirstEnabled();
    }

    /// <summary>The entry, or null when the array is missing, too short or holds nothing there.</summary>
    protected static GameObject? At(GameObject?[]? array, int index) =>
        array is not null && index >= 0 && index < array.Length && array[index] is { IsDestroyed: false } entry ? entry : null;

    protected static bool Show(GameObject? target) => SetActive(target, true);

    protected static bool Hide(GameObject? target) => SetActive(target, false);

    protected static bool SetActive(GameObject? target, bool active)
    {
        if (target is null || target.IsDestroyed) return false;
        target.SetActive(active);
        return true;
    }

    /// <summary>Sets the kinematic flag of the rigid body on the object: true stands the vehicle, false hands it back to physics.</summary>
    protected static bool SetKinematic(GameObject? target, bool kinematic)
    {
        if (target?.Get<RigidBody>() is not { } body) return false;
        body.IsKinematic = kinematic;
        return true;
    }

    protected bool SetKinematic(string name, bool kinematic) => SetKinematic(Find(name), kinematic);

    /// <summary>Destroys the component of a kind on the named object; false when either is missing.</summary>
    protected bool DestroyComponentOf<T>(string name) where T : Component
    {
        if (Find(name)?.Get<T>() is not { } component) return false;
        Destroy(component);
        return true;
    }

    protected bool SetPauseButton(bool enabled)
    {
        if (Find("PauseBtn")?.Get<Button>() is not { } button) return false;
        button.Enabled = enabled;
        return true;
    }

    /// <summary>Points the on-screen button on one object at the scripts of another.</summary>
    protected bool Retarget(string buttonObject, string targetObject)
    {
        if (Find(buttonObject)?.Get<Button>() is not { } button) return false;
        if (Find(targetObject) is not { } target) return false;
        button.Target = target;
        return true;
    }

    /// <summary>Asks the level controller on "GamePlay" for a dialog; the caller has made its own flag test.</summary>
    protected bool Request(LevelDialog dialog) => LevelDialogs.Request(Scene, dialog);
}
