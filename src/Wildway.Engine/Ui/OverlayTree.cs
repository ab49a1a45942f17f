using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// The canvases of the loaded scene and the walk that lays out their objects. A canvas root sits
/// at the centre of the view whatever its position; its scale still applies. Canvases draw in
/// order of <see cref="Canvas.SortOrder"/> (then of creation); within one, a parent draws before its
/// children and later siblings on top; a canvas inside another draws as part of it. Inactive
/// objects, disabled canvases and objects scaled to zero are left out with everything under them.
/// </summary>
public sealed class OverlayTree
{
    private const float HiddenScale = 1e-5f;
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<Canvas> _roots = new(8);

    internal void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        _roots.EnsureCapacity(_canvases.Count);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Appends the visible overlay objects of <paramref name="scene"/>, back to front.</summary>
    public void Collect(Scene scene, List<OverlayNode> into)
    {
        OrderRoots(scene);
        for (int index = 0; index < _roots.Count; index++)
        {
            var canvas = _roots[index];
            Walk(canvas.GameObject, canvas, Matrix4x4.CreateScale(canvas.Transform.LocalScale), -1, into);
        }
    }

    private void OrderRoots(Scene scene)
    {
        _roots.Clear();
        for (int index = 0; index < _canvases.Count; index++)
        {
            var canvas = _canvases[index];
            if (canvas.IsDestroyed || canvas.Scene != scene || !canvas.IsActiveAndEnabled || HasCanvasAbove(canvas)) continue;
            int at = _roots.Count;
            while (at > 0 && _roots[at - 1].SortOrder > canvas.SortOrder) at--;
            _roots.Insert(at, canvas);
        }
    }

    private static bool HasCanvasAbove(Canvas canvas)
    {
        for (var ancestor = canvas.Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
            if (ancestor.GameObject.Get<Canvas>() is not null) return true;
        return false;
    }

    private static void Walk(GameObject node, Canvas canvas, Matrix4x4 placement, int parent, List<OverlayNode> into)
    {
        var scale = new Vector2(new Vector2(placement.M11, placement.M12).Length(), new Vector2(placement.M21, placement.M22).Length());
        if (scale.X < HiddenScale || scale.Y < HiddenScale) return;
        float rotation = MathF.Atan2(placement.M12, placement.M11) * (180f / MathF.PI);
        int self = into.Count;
        into.Add(new OverlayNode(node, canvas, new Vector2(placement.M41, placement.M42), scale, rotation, parent));
        var children = node.Transform.Children;
        for (int index = 0; index < children.Count; index++)
        {
            var child = children[index].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            if (child.Get<Canvas>() is { Enabled: false }) continue;
            Walk(child, canvas, children[index].LocalMatrix * placement, self, into);
        }
    }
}
