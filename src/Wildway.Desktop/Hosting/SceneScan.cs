using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Hosting;

/// <summary>A drawable, camera, light or map mark with its world placement (engine axes).</summary>
public readonly record struct Placed<T>(T Component, Matrix4x4 World);

/// <summary>
/// One walk a frame over the active part of the scene, gathering what the window draws and plays,
/// and the minimap with the marks it shows.
/// World matrices are built on the way down, each from its parent's. The lists are reused.
/// </summary>
public sealed class SceneScan
{
    public List<Placed<MeshRenderer>> Meshes { get; } = new(1024);

    public List<Placed<Camera>> Cameras { get; } = new(8);

    public List<Placed<Light>> Lights { get; } = new(32);

    public List<ParticleEmitter> Emitters { get; } = new(32);

    public List<AudioSource> AudioSources { get; } = new(32);

    public List<Placed<MinimapIcon>> MapIcons { get; } = new(64);

    public List<Placed<MinimapRoute>> MapRoutes { get; } = new(16);

    /// <summary>The first active, enabled minimap, or null.</summary>
    public Minimap? Minimap { get; private set; }

    /// <summary>The first active, enabled atmosphere, or null.</summary>
    public Atmosphere? Atmosphere { get; private set; }

    /// <summary>An enabled audio listener is active; without one nothing is heard.</summary>
    public bool HasListener { get; private set; }

    /// <summary>Every mesh of the scene, shown or hidden: what the drawing may have to hold once all of it is switched on.</summary>
    public List<MeshRenderer> AllMeshes { get; } = new(2048);

    /// <summary>Every particle emitter of the scene, burning or not.</summary>
    public List<ParticleEmitter> AllEmitters { get; } = new(64);

    /// <summary>Every overlay text of the scene, shown or not: the dialogs' lines as much as the HUD's.</summary>
    public List<UiText> AllTexts { get; } = new(256);

    /// <summary>Every key prompt of the scene, shown or not.</summary>
    public List<KeyPrompt> AllPrompts { get; } = new(32);

    /// <summary>Changes whenever the lists of all the scene's meshes, emitters, texts and prompts are gathered again.</summary>
    public int AllVersion { get; private set; }

    /// <summary>The scene those lists were gathered from.</summary>
    public Scene? Gathered { get; private set; }

    private int _gatheredObjects = -1;

    public void Scan(Scene scene)
    {
        GatherAll(scene);
        Meshes.Clear();
        Cameras.Clear();
        Lights.Clear();
        Emitters.Clear();
        AudioSources.Clear();
        MapIcons.Clear();
        MapRoutes.Clear();
        Minimap = null;
        Atmosphere = null;
        HasListener = false;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var root = objects[index];
            if (root.Transform.Parent is null && root.ActiveSelf && !root.IsDestroyed) Walk(root, root.Transform.LocalMatrix);
        }
    }

    /// <summary>Gathers every mesh and emitter again when the scene or its number of objects changed (a level loaded, a car spawned).</summary>
    private void GatherAll(Scene scene)
    {
        var objects = scene.Objects;
        if (scene == Gathered && objects.Count == _gatheredObjects) return;
        Gathered = scene;
        _gatheredObjects = objects.Count;
        AllMeshes.Clear();
        AllEmitters.Clear();
        AllTexts.Clear();
        AllPrompts.Clear();
        int cameras = 0, lights = 0, sources = 0, icons = 0, routes = 0;
        for (int index = 0; index < objects.Count; index++)
        {
            if (objects[index].IsDestroyed) continue;
            var components = objects[index].Components;
            for (int at = 0; at < components.Count; at++)
            {
                switch (components[at])
                {
                    case MeshRenderer mesh: AllMeshes.Add(mesh); break;
                    case ParticleEmitter emitter: AllEmitters.Add(emitter); break;
                    case UiText text: AllTexts.Add(text); break;
                    case KeyPrompt prompt: AllPrompts.Add(prompt); break;
                    case Camera: cameras++; break;
                    case Light: lights++; break;
                    case AudioSource: sources++; break;
                    case MinimapIcon: icons++; break;
                    case MinimapRoute: routes++; break;
                }
            }
        }
        // Room for all of it shown at once, so a stage or a car switched on in play makes the frame's lists no longer.
        Meshes.EnsureCapacity(AllMeshes.Count);
        Emitters.EnsureCapacity(AllEmitters.Count);
        Cameras.EnsureCapacity(cameras);
        Lights.EnsureCapacity(lights);
        AudioSources.EnsureCapacity(sources);
        MapIcons.EnsureCapacity(icons);
        MapRoutes.EnsureCapacity(routes);
        AllVersion++;
    }

    private void Walk(GameObject node, Matrix4x4 world)
    {
        var components = node.Components;
        for (int index = 0; index < components.Count; index++)
        {
            switch (components[index])
            {
                case MeshRenderer { Enabled: true, IsDestroyed: false } mesh: Meshes.Add(new(mesh, world)); break;
                case Camera { Enabled: true, IsDestroyed: false } camera: Cameras.Add(new(camera, world)); break;
                case Light { Enabled: true, IsDestroyed: false } light: Lights.Add(new(light, world)); break;
                case ParticleEmitter { Enabled: true, IsDestroyed: false } emitter: Emitters.Add(emitter); break;
                case AudioSource { Enabled: true, IsDestroyed: false } source: AudioSources.Add(source); break;
                case AudioListener { Enabled: true, IsDestroyed: false }: HasListener = true; break;
                case MinimapIcon { Visible: true, Enabled: true, IsDestroyed: false } icon: MapIcons.Add(new(icon, world)); break;
                case MinimapRoute { Enabled: true, IsDestroyed: false } route: MapRoutes.Add(new(route, world)); break;
                case Minimap { Enabled: true, IsDestroyed: false } map: Minimap ??= map; break;
                case Atmosphere { Enabled: true, IsDestroyed: false } air: Atmosphere ??= air; break;
            }
        }
        var children = node.Transform.Children;
        for (int index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Walk(child.GameObject, child.LocalMatrix * world);
        }
    }
}
