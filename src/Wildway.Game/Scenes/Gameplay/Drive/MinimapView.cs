using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// Draws the minimap on its overlay panel: the map turns with the vehicle it follows, which sits
/// in the middle pointing up; each shown icon within range is a dot in its colour, pinned to the
/// rim when it lies beyond.
/// </summary>
public sealed class MinimapView : Script
{
    private readonly List<MinimapIcon> _icons = new(32);
    private readonly List<GameObject> _dots = new(32);

    public Minimap? map;

    /// <summary>Half the panel's side in overlay units.</summary>
    public float radius = 1.25f;

    private PlayerControl? _controls;

    protected override void OnStart()
    {
        _controls = Find("GamePlay")?.Get<PlayerControl>();
        foreach (var candidate in Scene.Objects)
            if (candidate.Get<MinimapIcon>() is { } icon) _icons.Add(icon);
        for (int index = 0; index < _icons.Count; index++)
        {
            var dot = Overlay.Image(Scene, "MapDot", GameObject, Vector2.Zero, new Vector2(0.2f, 0.2f), _icons[index].Color, 1f);
            _dots.Add(dot);
        }
    }

    protected override void OnLateFrame()
    {
        // A vehicle that has been handed over and put away leaves the map on whatever is driven now.
        var centre = map?.Target is { ActiveInHierarchy: true } followed ? followed : _controls?.Driven;
        for (int index = 0; index < _dots.Count; index++)
        {
            var icon = _icons[index];
            var dot = _dots[index];
            bool shown = centre is { IsDestroyed: false } && !icon.IsDestroyed && icon.IsShown;
            dot.SetActive(shown);
            if (!shown) continue;
            var offset = icon.Transform.Position - centre!.Transform.Position;
            var forward = centre.Transform.Forward with { Y = 0 };
            if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
            forward = Vector3.Normalize(forward);
            var right = new Vector3(forward.Z, 0f, -forward.X);
            var onMap = new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, forward)) / map!.Range * radius;
            if (onMap.Length() > radius) onMap = Vector2.Normalize(onMap) * radius;
            dot.Transform.LocalPosition = new Vector3(onMap, 0f);
        }
    }
}
