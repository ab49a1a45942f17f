/*
 * Keeps the objects and scripts of one scene and drives their life from building to unloading.
 * Create enters an object in the object list and the name index, and GameObject.Add brings its
 * scripts in through Register, where they wait for Start or, in a started scene, get their first
 * moments at once. The Run methods walk a copy of the script list, and RunStarts must reach a
 * script before the other passes call it. Destroy only queues; FlushDestroyed does the work and
 * sweeps the lists. At a scene change Unload returns the kept roots, which SceneLoader gives to
 * the next scene's Adopt before building it.
 */
using Wildway.Engine.Physics;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Scenes;

/// <summary>
/// One loaded scene: its objects, their scripts and its physics world. Objects are built before
/// <see cref="Start"/>; from then on scripts receive their moments from the runtime.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new(256);
    private readonly List<Script> _scripts = new(256);
    /// <summary>
    /// Shared by the Run passes, each of which refills it, so one pass must not be called from
    /// inside another: the refill would break the outer foreach.
    /// </summary>
    private readonly List<Script> _frameBuffer = new(256);
    private readonly List<(GameObject Target, double Due)> _pendingDestroy = new(16);
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    /// <summary>
    /// A live view of the index, so the one taken in the constructor also shows lists added later.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>>.ValueCollection _named;
    private readonly List<GameObject> _kept = new(2);

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
        Physics = new PhysicsWorld(this);
        _named = _byName.Values;
    }

    public Runtime Runtime { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    public PhysicsWorld Physics { get; }

    public bool IsStarted { get; private set; }

    public bool IsUnloaded { get; private set; }

    public ListView<GameObject> Objects => new(_objects);

    public ListView<Script> Scripts => new(_scripts);

    public GameObject Create(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name);
        _objects.Add(created);
        Index(created, name);
        if (parent is not null) created.Transform.SetParent(parent.Transform);
        return created;
    }

    /// <summary>An active object with this name, or null. With several, the first created wins.</summary>
    public GameObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var named)) return null;
        foreach (var candidate in named)
            if (candidate.ActiveInHierarchy) return candidate;
        return null;
    }

    /// <summary>Any object with this name, active or not; for scene building and tests.</summary>
    public GameObject? FindAny(string name)
    {
        foreach (var candidate in _objects)
            if (candidate.Name == name && !candidate.IsDestroyed) return candidate;
        return null;
    }

    /// <summary>Every active object with this tag, into a caller's buffer.</summary>
    public void FindWithTag(string tag, List<GameObject> into)
    {
        foreach (var candidate in _objects)
            if (candidate.Tag == tag && candidate.ActiveInHierarchy) into.Add(candidate);
    }

    /// <summary>The first live component of a kind on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var candidate in _objects)
            if (candidate.ActiveInHierarchy && candidate.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// The target stays alive until FlushDestroyed finds it due: asked at game time 10 with 2
    /// seconds, it is due at 12, and a negative delay counts as zero. Asking twice queues two
    /// entries; the earlier one destroys and DestroyNow turns the later away.
    /// </summary>
    public void Destroy(GameObject target, float afterSeconds = 0f)
    {
        if (target.IsDestroyed) return;
        _pendingDestroy.Add((target, Runtime.Clock.GameTime + Math.Max(0f, afterSeconds)));
    }

    /// <summary>
    /// Works at once, unlike Destroy. OnDisabled has to come before MarkDestroyed, because
    /// IsActiveAndEnabled is false from then on. The script's entry stays in _scripts until a flush
    /// sweeps it, and the frame passes skip it by that same test.
    /// </summary>
    public void DestroyComponent(Component target)
    {
        if (target.IsDestroyed) return;
        if (target is Script script && script.Created && script.IsActiveAndEnabled) script.OnDisabled();
        target.MarkDestroyed();
        target.OnDetached();
        if (target is Script destroyed) destroyed.OnDestroyed();
        target.GameObject.RemoveComponent(target);
    }

    /// <summary>
    /// Carries a root object, with its children and components, into every scene loaded after this
    /// one instead of destroying it. Its scripts keep their state and moments: no destroy moment at
    /// the change and no second creation moment in the new scene.
    /// </summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.IsDestroyed || _kept.Contains(root)) return;
        if (root.Transform.Parent is not null)
        {
            Runtime.Log.Error($"Only a root object can be kept across scene loads; \"{root.Name}\" has a parent.");
            return;
        }
        _kept.Add(root);
    }

    public bool IsKeptAcrossLoads(GameObject root) => _kept.Contains(root);

    internal void Register(Component component)
    {
        if (component is not Script script) return;
        Operations.Prepare(script.GetType());
        _scripts.Add(script);
        if (!IsStarted) return;
        script.OnSceneBuilt();
        if (component.GameObject.ActiveInHierarchy) Create(script);
    }

    /// <summary>Gives every script on an active object its creation and enable moments, in creation order.</summary>
    internal void Start()
    {
        IsStarted = true;
        // Loops by index because a callback may add scripts, and growing the list would break a
        // foreach.
        for (int index = 0; index < _scripts.Count; index++) _scripts[index].OnSceneBuilt();
        // Scripts registered before Start have all had OnSceneBuilt by now. Create turns away
        // those that a callback has already created.
        for (int index = 0; index < _scripts.Count; index++)
            if (_scripts[index].GameObject.ActiveInHierarchy) Create(_scripts[index]);
    }

    internal void NotifyHierarchyActiveChanged(GameObject root, bool active)
    {
        foreach (var component in root.Components)
        {
            component.OnHierarchyActiveChanged(active);
            if (!IsStarted || component is not Script script || script.IsDestroyed) continue;
            // The object's state has already flipped here, so the script's own Enabled is tested:
            // on switching off, IsActiveAndEnabled would be false already and OnDisabled would be
            // missed. Create gives OnEnabled itself, hence the else for scripts created earlier.
            if (active)
            {
                if (!script.Created) Create(script);
                else if (script.Enabled) script.OnEnabled();
            }
            else if (script.Created && script.Enabled) script.OnDisabled();
        }
        // A child that is itself switched off was inactive before and still is, so its whole
        // subtree is left out.
        foreach (var child in root.Transform.Children)
            if (child.GameObject.ActiveSelf) NotifyHierarchyActiveChanged(child.GameObject, active);
    }

    internal void RunStarts()
    {
        CopyScripts();
        foreach (var script in _frameBuffer)
        {
            // A script that is inactive or disabled now stays unstarted and is tried again on the
            // next call.
            if (script.Started || !script.Created || !script.IsActiveAndEnabled) continue;
            // Set before the call, so a script whose OnStart throws is not started a second time.
            script.Started = true;
            script.OnStart();
        }
    }

    internal void RunFrame()
    {
        CopyScripts();
        // The test is made as each script's turn comes, so one disabled by an earlier script in
        // this pass is already skipped.
        foreach (var script in _frameBuffer)
            if (script.Started && script.IsActiveAndEnabled) script.OnFrame();
    }

    internal void RunLateFrame()
    {
        CopyScripts();
        foreach (var script in _frameBuffer)
            if (script.Started && script.IsActiveAndEnabled) script.OnLateFrame();
    }

    internal void RunPhysicsStep()
    {
        CopyScripts();
        foreach (var script in _frameBuffer)
            if (script.Started && script.IsActiveAndEnabled) script.OnPhysicsStep();
    }

    /// <summary>Destroys the objects whose time has come, with their children and components.</summary>
    internal void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0) return;
        bool any = false;
        // Runs backwards so that RemoveAt moves no entry still to be visited. A Destroy asked for
        // by a callback lands at the end, behind the index, and waits for the next flush.
        for (int index = _pendingDestroy.Count - 1; index >= 0; index--)
        {
            var (target, due) = _pendingDestroy[index];
            // The small tolerance absorbs rounding: an entry due at 12.0000005 goes when the clock
            // shows 12.
            if (due > Runtime.Clock.GameTime + 1e-6) continue;
            _pendingDestroy.RemoveAt(index);
            DestroyNow(target);
            any = true;
        }
        if (!any) return;
        _objects.RemoveAll(static candidate => candidate.IsDestroyed);
        _scripts.RemoveAll(static script => script.IsDestroyed);
        foreach (var named in _named) named.RemoveAll(static candidate => candidate.IsDestroyed);
    }

    /// <summary>Destroys every object but the kept roots, which it returns for the next scene.</summary>
    internal List<GameObject> Unload()
    {
        var carried = new List<GameObject>(_kept.Count);
        foreach (var root in _kept)
            if (!root.IsDestroyed && root.Transform.Parent is null) carried.Add(root);
        // DestroyNow takes the children along, so roots are enough. A child destroyed earlier in
        // this walk has lost its parent and looks like a root, but DestroyNow returns at once for
        // it.
        foreach (var root in _objects)
            if (root.Transform.Parent is null && !carried.Contains(root)) DestroyNow(root);
        _objects.Clear();
        _kept.Clear();
        _scripts.Clear();
        _byName.Clear();
        _pendingDestroy.Clear();
        // Comes after the objects are destroyed, so their detach and destroy callbacks run before
        // the physics world is disposed.
        Physics.Dispose();
        IsUnloaded = true;
        return carried;
    }

    /// <summary>Takes in the roots kept by the previous scene, ahead of this scene's own objects.</summary>
    internal void Adopt(List<GameObject> roots)
    {
        foreach (var root in roots)
        {
            AdoptHierarchy(root);
            // Kept again here, so the root also survives the loads after this one.
            _kept.Add(root);
        }
    }

    private void AdoptHierarchy(GameObject target)
    {
        // Moves the object first, since its components reach their scene through it.
        target.MoveTo(this);
        _objects.Add(target);
        Index(target, target.Name);
        foreach (var component in target.Components)
        {
            if (component is Script script) _scripts.Add(script);
            else if (component is Collider or RigidBody) Physics.MarkDirty(component);
        }
        foreach (var child in target.Transform.Children) AdoptHierarchy(child.GameObject);
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        bool wasActive = target.ActiveInHierarchy;
        // Each child removes itself from this list as it is destroyed, so the walk goes from the
        // last to the first.
        for (int index = target.Transform.Children.Count - 1; index >= 0; index--)
            DestroyNow(target.Transform.Children[index].GameObject);
        foreach (var component in target.Components)
        {
            if (component.IsDestroyed) continue;
            if (component is Script script && script.Created && script.Enabled && wasActive) script.OnDisabled();
            component.MarkDestroyed();
            component.OnDetached();
            // A script whose object was never active has not been created: it gets OnDetached, but
            // neither OnDisabled nor OnDestroyed.
            if (component is Script destroyed && destroyed.Created) destroyed.OnDestroyed();
        }
        target.MarkDestroyed();
        target.Transform.DetachFromParent();
        Runtime.Tweens.StopAll(target);
    }

    private static void Create(Script script)
    {
        if (script.Created || script.IsDestroyed) return;
        // Set before OnCreated, so a callback that switches the object off and on cannot create
        // the script twice. Enabled is read only afterwards: a script that disables itself in
        // OnCreated gets no OnEnabled here.
        script.Created = true;
        script.OnCreated();
        if (script.IsActiveAndEnabled) script.OnEnabled();
    }

    private void CopyScripts()
    {
        _frameBuffer.Clear();
        _frameBuffer.AddRange(_scripts);
    }

    /// <summary>
    /// The Name setter has already stored the new name, so the old one is passed in to find the
    /// list to leave. The object joins the end of the new list, behind those already holding that
    /// name.
    /// </summary>
    internal void Rename(GameObject target, string oldName, string newName)
    {
        if (_byName.TryGetValue(oldName, out var named)) named.Remove(target);
        Index(target, newName);
    }

    private void Index(GameObject target, string name)
    {
        if (!_byName.TryGetValue(name, out var named)) _byName[name] = named = new List<GameObject>(1);
        named.Add(target);
    }
}
