using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Wildway.Desktop.Recording;

/// <summary>
/// Every frame of a run since its start, kept small enough for hours of play: frames gather in a
/// fixed buffer, and each full buffer is packed into a store of native memory that grows by
/// doubling. Packing makes no managed object, so recording leaves the collector nothing to sweep in play.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The reused memory stream holds no resource that disposing would free.")]
public sealed unsafe class FrameLog
{
    private const int BlockFrames = 1024;
    private const int BlockBytes = BlockFrames * FrameCodec.Size;
    private const int Quality = 1;
    private const int Window = 22;
    private const int FirstRoom = 64 * 1024;

    private readonly RecordedFrame[] _open = new RecordedFrame[BlockFrames];
    private readonly MemoryStream _encoded = new(BlockBytes);
    private readonly BinaryWriter _writer;
    private readonly byte[] _packing = new byte[BrotliEncoder.GetMaxCompressedLength(BlockBytes)];
    private byte* _store;
    private nuint _stored;
    private nuint _room;
    private int _blocks;
    private int _openCount;

    public FrameLog()
    {
        _writer = new BinaryWriter(_encoded, Encoding.UTF8, leaveOpen: true);
        // The compressor's library loads on its first call: here, not in the frame that packs the first block.
        BrotliEncoder.TryCompress(_packing.AsSpan(0, 1), _packing.AsSpan(1), out _, Quality, Window);
    }

    ~FrameLog() => NativeMemory.Free(_store);

    public int Count => _blocks * BlockFrames + _openCount;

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
        var block = new byte[BlockBytes];
        int index = 0;
        nuint at = 0;
        for (int packed = 0; packed < _blocks; packed++)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(new ReadOnlySpan<byte>(_store + at, sizeof(int)));
            at += sizeof(int);
            if (!BrotliDecoder.TryDecompress(new ReadOnlySpan<byte>(_store + at, length), block, out int written) || written != BlockBytes)
                throw new InvalidDataException("A packed block of the frame log does not unpack to its frames.");
            at += (nuint)length;
            using var reader = new BinaryReader(new MemoryStream(block));
            for (int frame = 0; frame < BlockFrames; frame++) frames[index++] = FrameCodec.Read(reader);
        }
        Array.Copy(_open, 0, frames, index, _openCount);
        return frames;
    }

    private void Pack()
    {
        _encoded.SetLength(0);
        for (int frame = 0; frame < BlockFrames; frame++) FrameCodec.Write(_writer, _open[frame]);
        _writer.Flush();
        if (!BrotliEncoder.TryCompress(_encoded.GetBuffer().AsSpan(0, (int)_encoded.Length), _packing, out int length, Quality, Window))
            throw new InvalidOperationException("A block of frames did not pack into its compressor's largest output.");
        Append(length);
        _blocks++;
        _openCount = 0;
    }

    /// <summary>Adds the packed block in <see cref="_packing"/> to the store, after its length.</summary>
    private void Append(int length)
    {
        nuint needed = _stored + sizeof(int) + (nuint)length;
        if (needed > _room)
        {
            _room = Math.Max(Math.Max(_room * 2, needed), FirstRoom);
            _store = (byte*)NativeMemory.Realloc(_store, _room);
        }
        BinaryPrimitives.WriteInt32LittleEndian(new Span<byte>(_store + _stored, sizeof(int)), length);
        _packing.AsSpan(0, length).CopyTo(new Span<byte>(_store + _stored + sizeof(int), length));
        _stored = needed;
    }
}
