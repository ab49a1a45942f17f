using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Desktop.Hosting;

/// <summary>A drawable, camera or light with its world placement (engine axes).</summary>
public readonly record struct Placed<T>(T Component, Matrix4x4 World);

/// <summary>
/// One walk a frame over the active part of the scene, gathering what the window draws and plays.
/// World matrices are built on the way down, each from its parent's. The lists are reused.
/// </summary>
public sealed class SceneScan
{
    public List<Placed<MeshRenderer>> Meshes { get; } = new(1024);

    public List<Placed<Camera>> Cameras { get; } = new(8);

    public List<Placed<Light>> Lights { get; } = new(32);

    public List<AudioSource> AudioSources { get; } = new(32);

    /// <summary>An enabled audio listener is active; without one nothing is heard.</summary>
    public bool HasListener { get; private set; }

    public void Scan(Scene scene)
    {
        Meshes.Clear();
        Cameras.Clear();
        Lights.Clear();
        AudioSources.Clear();
        HasListener = false;
        var objects = scene.Objects;
        for (int index = 0; index < objects.Count; index++)
        {
            var root = objects[index];
            if (root.Transform.Parent is null && root.ActiveSelf && !root.IsDestroyed) Walk(root, root.Transform.LocalMatrix);
        }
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
                case AudioSource { Enabled: true, IsDestroyed: false } source: AudioSources.Add(source); break;
                case AudioListener { Enabled: true, IsDestroyed: false }: HasListener = true; break;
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
