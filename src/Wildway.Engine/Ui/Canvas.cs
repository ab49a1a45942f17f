using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// The root of a piece of the 2D overlay. Its descendants are laid out in overlay units relative
/// to it: the view spans 16 units across and 9 up, centred on the overlay camera, y up; a dialog at
/// local height 0 is in view and at 10 out of view (see <see cref="OverlayLayout"/>). A disabled
/// canvas hides and disables everything under it.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Drawing order among canvases; higher draws on top.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnAttached() => Scene.Runtime.Overlay.Tree.Add(this);

    protected internal override void OnDetached() => Scene.Runtime.Overlay.Tree.Remove(this);
}
