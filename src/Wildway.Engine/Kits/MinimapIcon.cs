using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>Marks its object on the minimap. Destroying the component removes the mark for good; <see cref="Visible"/> hides it for a while.</summary>
public sealed class MinimapIcon : Behaviour
{
    public bool Visible { get; set; } = true;

    public Color Color { get; set; } = Color.Yellow;

    /// <summary>Drawn only while visible, enabled and on an active object.</summary>
    public bool IsShown => Visible && IsActiveAndEnabled;
}
