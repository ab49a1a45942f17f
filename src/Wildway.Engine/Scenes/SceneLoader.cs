namespace Wildway.Engine.Scenes;

/// <summary>Builds one scene's objects and scripts in code.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>
/// Loads scenes by build index. A request takes effect after the current frame: the operation that
/// asked runs to its end, then the old scene and all its scripts and pending calls are destroyed
/// (but for the objects kept across loads, which move into the new scene) and the new one is built
/// and started.
/// </summary>
public sealed class SceneLoader
{
    private readonly Runtime _runtime;
    private readonly bool _collectsAfterLoad;
    private readonly List<(string Name, SceneBuilder Build)> _catalog = new();
    private int? _pending;
    private SceneLoadOperation? _pendingOperation;

    internal SceneLoader(Runtime runtime, bool collectsAfterLoad)
    {
        _runtime = runtime;
        _collectsAfterLoad = collectsAfterLoad;
    }

    /// <summary>The loaded scene; before the first load, an empty scene with build index -1.</summary>
    public Scene Current { get; private set; } = null!;

    public int CurrentIndex => Current.BuildIndex;

    public int Count => _catalog.Count;

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Adds a scene under the next build index.</summary>
    public int Register(string name, SceneBuilder build)
    {
        _catalog.Add((name, build));
        return _catalog.Count - 1;
    }

    public string NameOf(int buildIndex) => _catalog[buildIndex].Name;

    /// <summary>Requests the scene with this build index after the current frame. A later request in the same frame wins.</summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _catalog.Count)
        {
            _runtime.Log.Error($"There is no scene with build index {buildIndex}.");
            return;
        }
        _pending = buildIndex;
        _pendingOperation = null;
    }

    public void Load(string name)
    {
        int index = _catalog.FindIndex(entry => entry.Name == name);
        if (index < 0) _runtime.Log.Error($"There is no scene named \"{name}\".");
        else Load(index);
    }

    /// <summary>The asynchronous form: the scene is ready after the current frame, and the operation reports when.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        Load(buildIndex);
        var operation = new SceneLoadOperation(buildIndex);
        if (_pending == buildIndex) _pendingOperation = operation;
        else operation.Complete();
        return operation;
    }

    internal void CreateEmpty() => Current = new Scene(_runtime, -1, "");

    /// <summary>Performs a pending load; returns whether the scene changed.</summary>
    internal bool ApplyPending()
    {
        if (_pending is not { } index) return false;
        _pending = null;
        var operation = _pendingOperation;
        _pendingOperation = null;
        var carried = Current.Unload();
        _runtime.Scheduler.Prune();
        _runtime.Tweens.Prune();
        var scene = new Scene(_runtime, index, _catalog[index].Name);
        Current = scene;
        scene.Adopt(carried);
        _catalog[index].Build(scene);
        scene.Start();
        // Bodies and shapes are made with the scene, not in the first frame that steps or casts a ray.
        scene.Physics.ApplyChanges();
        operation?.Complete();
        _runtime.OnSceneLoaded(scene);
        if (_collectsAfterLoad) CollectLoadGarbage();
        return true;
    }

    /// <summary>
    /// Collects the old scene and the building's garbage at the loading moment, waiting out a background collection the load set
    /// going. Play makes nothing, so no collection starts in it; one still running from the load would end in a frame and charge
    /// the frame's thread with the rest of its allocation buffer.
    /// </summary>
    private static void CollectLoadGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}

/// <summary>Progress of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation(int buildIndex)
{
    public int BuildIndex { get; } = buildIndex;

    public bool IsDone { get; private set; }

    internal void Complete() => IsDone = true;
}
