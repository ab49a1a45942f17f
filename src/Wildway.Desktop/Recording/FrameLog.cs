using System.IO.Compression;

namespace Wildway.Desktop.Recording;

/// <summary>
/// Every frame of a run since its start, kept small enough for hours of play: frames gather in a
/// fixed buffer, and each full buffer is packed into a compressed block (one allocation about every
/// seventeen seconds of play, none in between).
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The reused memory stream holds no resource that disposing would free.")]
public sealed class FrameLog
{
    private const int BlockFrames = 1024;

    private readonly RecordedFrame[] _open = new RecordedFrame[BlockFrames];
    private readonly List<byte[]> _packed = [];
    private readonly MemoryStream _encoded = new(BlockFrames * FrameCodec.Size);
    private int _openCount;

    public int Count => _packed.Count * BlockFrames + _openCount;

    public void Add(in RecordedFrame frame)
    {
        if (_openCount == BlockFrames) Pack();
        _open[_openCount++] = frame;
    }

    /// <summary>Changes the last frame, as a frame's events are known only once it has run.</summary>
    public void AmendLast(HostEvents events) => _open[_openCount - 1] = _open[_openCount - 1] with { Events = events };

    /// <summary>Every frame so far, in order.</summary>
    public RecordedFrame[] ToArray()
    {
        var frames = new RecordedFrame[Count];
        int index = 0;
        foreach (var block in _packed)
        {
            using var reader = new BinaryReader(new DeflateStream(new MemoryStream(block), CompressionMode.Decompress));
            for (int frame = 0; frame < BlockFrames; frame++) frames[index++] = FrameCodec.Read(reader);
        }
        Array.Copy(_open, 0, frames, index, _openCount);
        return frames;
    }

    private void Pack()
    {
        _encoded.SetLength(0);
        using (var writer = new BinaryWriter(_encoded, System.Text.Encoding.UTF8, leaveOpen: true))
            for (int frame = 0; frame < BlockFrames; frame++) FrameCodec.Write(writer, _open[frame]);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(_encoded.GetBuffer(), 0, (int)_encoded.Length);
        _packed.Add(packed.ToArray());
        _openCount = 0;
    }
}
