using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Autoplay.Drive;

/// <summary>The way a chased car has gone, as its dot on the map showed it: a point every few metres.</summary>
internal sealed class Trail
{
    private const float Spacing = 4f;

    private readonly List<Vector3> _points = new(512);
    private GameObject? _quarry;

    public void Clear()
    {
        _points.Clear();
        _quarry = null;
    }

    public void Follow(GameObject quarry)
    {
        if (quarry != _quarry)
        {
            _quarry = quarry;
            _points.Clear();
        }
        var at = Lookout.Flat(quarry.Transform.Position);
        if (_points.Count == 0 || Vector3.Distance(at, _points[^1]) > Spacing) _points.Add(at);
    }

    /// <summary>The trail still ahead of the chaser: on from the point of it nearest the chaser.</summary>
    public Vector3[] Ahead(Vector3 chaser)
    {
        int nearest = 0;
        float best = float.MaxValue;
        for (int index = 0; index < _points.Count; index++)
        {
            float distance = Vector3.Distance(Lookout.Flat(chaser), _points[index]);
            if (distance >= best) continue;
            best = distance;
            nearest = index;
        }
        if (nearest > 0) _points.RemoveRange(0, nearest);
        return [.. _points.Skip(1)];
    }
}
