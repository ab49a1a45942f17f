using Wildway.Engine.Rendering;

namespace Wildway.Engine.Ui;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text in the overlay.</summary>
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
