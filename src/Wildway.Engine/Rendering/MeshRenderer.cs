
namespace Wildway.Engine.Rendering;

/// <summary>The procedural shapes the desktop draws. Each fits a unit cube centred on the object.</summary>
public enum Shape { Box, Sphere, Cylinder, Cone, Plane, Capsule }

/// <summary>Draws one shape scaled by the object's transform, in its first material's colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>The materials; most shapes use entry 0, some scripts tint a later entry of a model.</summary>
    public Material[] Materials { get; set; } = [new Material(Color.White)];

    public Material Material => Materials[0];
}
