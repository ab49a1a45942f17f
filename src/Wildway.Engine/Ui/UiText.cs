using Wildway.Engine.Rendering;

namespace Wildway.Engine.Ui;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text in the overlay. The object's position anchors it: the middle of the text for
/// <see cref="TextAlignment.Center"/>, its left or right end otherwise; lines are centred on it
/// vertically, and the object's scale multiplies the font size.
/// </summary>
public class UiText : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in overlay units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}

/// <summary>The text-mesh kit component; it draws like overlay text.</summary>
public sealed class TextMesh : UiText;
