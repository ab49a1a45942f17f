using Wildway.Engine.Scenes;

namespace Wildway.Engine.Rendering;

/// <summary>Anything that draws its object: a mesh in the world or an image or text in the overlay. Disabled, it draws nothing.</summary>
public abstract class Renderer : Behaviour;
