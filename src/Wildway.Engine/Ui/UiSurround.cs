using Wildway.Engine.Rendering;

namespace Wildway.Engine.Ui;

/// <summary>
/// An opaque colour over the whole window but a round opening about its object: a raised scope's dark
/// surround. The colour's own cover is not used; nothing shows through the surround.
/// </summary>
public sealed class UiSurround : Renderer
{
    /// <summary>The opening's radius in overlay units before the object's scale.</summary>
    public float Radius { get; set; } = 1f;

    public Color Color { get; set; } = Color.Black;
}
