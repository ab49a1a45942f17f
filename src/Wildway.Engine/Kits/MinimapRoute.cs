using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>
/// A way drawn on the minimap as a line through its points, in its object's own frame, while the
/// object is active: the road a guide's chevrons lay out, so that a turn shows on the map before it
/// comes into view.
/// </summary>
public sealed class MinimapRoute : Behaviour
{
    public Vector3[] Points { get; set; } = [];

    public Color Color { get; set; } = Color.Green;
}
