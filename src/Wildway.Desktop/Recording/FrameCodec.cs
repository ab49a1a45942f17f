/*
 * Turns a RecordedFrame into a run of bytes and back, for both the in-memory FrameLog and saved
 * recordings. Write and Read must handle the same fields in the same order and widths, since
 * nothing in the bytes marks where a field starts.
 */
using System.Numerics;
using Wildway.Engine.Input;

namespace Wildway.Desktop.Recording;

/// <summary>A frame as fixed-size little-endian bytes, floats to the exact bit.</summary>
public static class FrameCodec
{
    /// <summary>
    /// Comes to 71 bytes: seconds, four vectors of 8, wheel, sensitivity, 2 for pointer flags,
    /// three 8-byte key masks, 1 for events. FrameLog and RunRecording check lengths against it, so
    /// it must change with the fields.
    /// </summary>
    public const int Size = 4 + 4 * 8 + 4 + 4 + 2 + 3 * 8 + 1;

    public static void Write(BinaryWriter writer, in RecordedFrame frame)
    {
        var input = frame.Input;
        writer.Write(frame.Seconds);
        Write(writer, input.ScreenSize);
        Write(writer, input.PointerPosition);
        Write(writer, input.PointerDelta);
        Write(writer, input.Stick);
        writer.Write(input.Wheel);
        writer.Write(input.AimSensitivity);
        writer.Write((ushort)input.Pointer);
        writer.Write(input.KeysHeld);
        writer.Write(input.KeysPressed);
        writer.Write(input.KeysReleased);
        writer.Write((byte)frame.Events);
    }

    public static RecordedFrame Read(BinaryReader reader)
    {
        float seconds = reader.ReadSingle();
        // Named arguments are evaluated in the order written here, so this order must follow
        // Write's.
        var input = new InputFrame(
            ScreenSize: ReadVector(reader),
            PointerPosition: ReadVector(reader),
            PointerDelta: ReadVector(reader),
            Stick: ReadVector(reader),
            Wheel: reader.ReadSingle(),
            AimSensitivity: reader.ReadSingle(),
            Pointer: (PointerFlags)reader.ReadUInt16(),
            KeysHeld: reader.ReadUInt64(),
            KeysPressed: reader.ReadUInt64(),
            KeysReleased: reader.ReadUInt64());
        return new RecordedFrame(seconds, input, (HostEvents)reader.ReadByte());
    }

    private static void Write(BinaryWriter writer, Vector2 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
