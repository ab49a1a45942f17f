using System.Text;

namespace Wildway.Desktop.Overlay;

/// <summary>Zero-terminated UTF-8 copies of the texts drawn each frame, made once per distinct text.</summary>
public sealed class TextBuffers
{
    private const int Capacity = 1024;
    private readonly Dictionary<string, byte[]> _buffers = new(256, StringComparer.Ordinal);

    public byte[] For(string text)
    {
        if (_buffers.TryGetValue(text, out var buffer)) return buffer;
        if (_buffers.Count >= Capacity) _buffers.Clear();
        buffer = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, buffer);
        _buffers[text] = buffer;
        return buffer;
    }
}
