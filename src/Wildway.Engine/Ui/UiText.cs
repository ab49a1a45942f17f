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
    private string? _text = "";
    // Room for a count, a timer or a dialog's result line from the start, so the first change in play does not make it.
    private char[] _characters = new char[64];
    private int _length;

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            value ??= "";
            if (Characters.SequenceEqual(value)) return;
            _text = value;
            Changes++;
        }
    }

    /// <summary>The text as it stands, made into no string; what a frame's drawing reads.</summary>
    public ReadOnlySpan<char> Characters => _text is { } text ? text.AsSpan() : _characters.AsSpan(0, _length);

    /// <summary>Goes up each time the text changes, so a renderer redoes its layout only then.</summary>
    public int Changes { get; private set; }

    /// <summary>Sets the text from characters formatted elsewhere (a timer's digits) without making a string until one is asked for.</summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (Characters.SequenceEqual(value)) return;
        if (_characters.Length < value.Length) _characters = new char[Math.Max(value.Length, 2 * _characters.Length)];
        value.CopyTo(_characters);
        _length = value.Length;
        _text = null;
        Changes++;
    }

    /// <summary>Height of a line in overlay units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}

/// <summary>The text-mesh kit component; it draws like overlay text.</summary>
public sealed class TextMesh : UiText;
