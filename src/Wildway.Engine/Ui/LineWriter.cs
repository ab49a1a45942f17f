using System.Globalization;

namespace Wildway.Engine.Ui;

/// <summary>
/// Writes a line of text into the caller's characters piece by piece, numbers formatted in place. Nothing is boxed
/// or made, however rarely the line is written: an interpolated string would box its numbers in code that runs too
/// seldom to be optimised (a count going up, a dialog's lines). What does not fit is left off.
/// </summary>
public ref struct LineWriter(Span<char> into)
{
    private readonly Span<char> _into = into;

    public int Length { get; private set; }

    public readonly ReadOnlySpan<char> Written => _into[..Length];

    public void Append(ReadOnlySpan<char> text)
    {
        int fits = Math.Min(text.Length, _into.Length - Length);
        text[..fits].CopyTo(_into[Length..]);
        Length += fits;
    }

    /// <summary>A whole number, in decimal or as <paramref name="format"/> says ("00" for two digits at least).</summary>
    public void Append(int value, ReadOnlySpan<char> format = default)
    {
        if (value.TryFormat(_into[Length..], out int written, format, CultureInfo.InvariantCulture)) Length += written;
    }
}
