using Wildway.Engine.Scripting;

namespace Wildway.Engine.Scenes;

/// <summary>
/// A named object of a scene with a transform and components. Inactive objects are skipped by
/// lookups by name and their scripts receive no moments.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    private string _name;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; private set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            Scene.Rename(this, old, value);
        }
    }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public ListView<Component> Components => new(_components);

    /// <summary>Switches the object on or off; scripts in its hierarchy whose state changes get their enable, disable and creation moments.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) Scene.NotifyHierarchyActiveChanged(this, !wasActive);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        Scene.Register(component);
        return component;
    }

    /// <summary>The first component of the given kind that is not destroyed, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of the given kind, into a caller's buffer.</summary>
    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) into.Add(match);
    }

    /// <summary>The first component of the kind on this object or any descendant, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the named operation on every script of this object; an unknown name is logged once per call.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        bool handled = false;
        for (int index = 0; index < _components.Count; index++)
            if (_components[index] is Script script && !script.IsDestroyed)
                handled |= Operations.TryInvoke(script, operation, argument);
        if (!handled) Scene.Runtime.Log.Error($"No operation \"{operation}\" on \"{Name}\".");
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void MoveTo(Scene scene) => Scene = scene;

    public override string ToString() => Name;
}
