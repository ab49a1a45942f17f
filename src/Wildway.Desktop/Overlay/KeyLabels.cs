using System.Text;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The short names shown beside on-screen buttons that a key also presses, as the zero-terminated
/// UTF-8 the font draws, every key's made once when the overlay is built: a dialog whose button
/// names a key for the first time draws without making its copy.
/// </summary>
public sealed class KeyLabels
{
    private readonly byte[][] _labels = new byte[(int)Key.Count][];

    /// <summary>With <paramref name="arrows"/>, the arrow keys are named by their arrow glyphs, which the font must have.</summary>
    public KeyLabels(bool arrows)
    {
        for (var key = (Key)0; key < Key.Count; key++)
        {
            string label = Label(key, arrows);
            var bytes = new byte[Encoding.UTF8.GetByteCount(label) + 1];
            Encoding.UTF8.GetBytes(label, bytes);
            _labels[(int)key] = bytes;
        }
    }

    public byte[] For(Key key) => _labels[(int)key];

    private static string Label(Key key, bool arrows) => key switch
    {
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.Up => arrows ? "\u2191" : "Up",
        Key.Down => arrows ? "\u2193" : "Down",
        Key.Left => arrows ? "\u2190" : "Left",
        Key.Right => arrows ? "\u2192" : "Right",
        _ => key.ToString(),
    };
}
