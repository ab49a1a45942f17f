using System.Text;
using Wildway.Engine.Ui;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Zero-terminated UTF-8 copies of the texts drawn each frame: one per distinct fixed text (key
/// prompts' words, adverts), and one per overlay text, encoded again only when that text changes.
/// The copies last as long as their scene: none is dropped, to be made again, in the middle of play.
/// </summary>
public sealed class TextBuffers
{
    private readonly Dictionary<string, byte[]> _buffers = new(256, StringComparer.Ordinal);
    private readonly Dictionary<UiText, Encoded> _texts = new(256, ReferenceEqualityComparer.Instance);

    private sealed class Encoded
    {
        public int Changes = -1;
        public byte[] Bytes = new byte[32];
    }

    public byte[] For(string text)
    {
        if (_buffers.TryGetValue(text, out var buffer)) return buffer;
        buffer = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, buffer);
        _buffers[text] = buffer;
        return buffer;
    }

    /// <summary>Drops the copies of the scene gone, as the next one is first drawn.</summary>
    public void Forget()
    {
        _buffers.Clear();
        _texts.Clear();
    }

    /// <summary>
    /// Makes the copies of a scene's texts and its key prompts' words before they are drawn, each text with room to grow, so that a
    /// dialog opening, a prompt showing or a count going up draws without making one.
    /// </summary>
    public void Reserve(List<UiText> texts, List<KeyPrompt> prompts)
    {
        foreach (var prompt in prompts) For(prompt.Action);
        foreach (var text in texts)
        {
            if (_texts.ContainsKey(text)) continue;
            int length = Encoding.UTF8.GetByteCount(text.Characters);
            _texts[text] = new Encoded { Bytes = new byte[Math.Max(ReservedBytes, 2 * length + 1)] };
        }
    }

    /// <summary>Room for a text's longest line as the game writes it (a result, a campaign's sum).</summary>
    private const int ReservedBytes = 96;

    public byte[] For(UiText text)
    {
        if (!_texts.TryGetValue(text, out var encoded)) _texts[text] = encoded = new Encoded();
        if (encoded.Changes == text.Changes) return encoded.Bytes;
        var characters = text.Characters;
        int length = Encoding.UTF8.GetByteCount(characters);
        if (encoded.Bytes.Length <= length) encoded.Bytes = new byte[Math.Max(length + 1, encoded.Bytes.Length * 2)];
        Encoding.UTF8.GetBytes(characters, encoded.Bytes);
        encoded.Bytes[length] = 0;
        encoded.Changes = text.Changes;
        return encoded.Bytes;
    }
}
