using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Wildway.Desktop.CommandLine;
using Wildway.Game;

namespace Wildway.Desktop.Recording;

/// <summary>
/// A run kept frame by frame: the version that played it, how it started (seed, level, campaign,
/// the command line, the stored keys the game read) and every frame's input. Saved as a JSON file
/// whose frames are compressed and checked by a SHA-256, so a damaged file is told from a good one.
/// </summary>
public sealed class RunRecording
{
    public const string Format = "wildway-recording";

    /// <summary>Larger files are not recordings of ours; hours of play stay well under it.</summary>
    public const long MaximumFileBytes = 256L * 1024 * 1024;

    /// <summary>No frame of a window lasts longer than this, even one stalled by the system.</summary>
    private const float MaximumFrameSeconds = 60f;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public required string Version { get; init; }

    public required int Seed { get; init; }

    public int? Level { get; init; }

    public required Campaign Campaign { get; init; }

    /// <summary>The drive level's mission, counted from 0 as its page lists them.</summary>
    public int Mission { get; init; }

    public required IReadOnlyList<string> Arguments { get; init; }

    /// <summary>The stored keys the run read, with the values they had before it changed any.</summary>
    public required IReadOnlyDictionary<string, int> Settings { get; init; }

    public required IReadOnlyList<RecordedFrame> Frames { get; init; }

    public void Save(string path)
    {
        using var raw = new MemoryStream(Frames.Count * FrameCodec.Size);
        using (var writer = new BinaryWriter(raw, System.Text.Encoding.UTF8, leaveOpen: true))
            foreach (var frame in Frames) FrameCodec.Write(writer, frame);
        var bytes = raw.ToArray();
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(bytes);

        var file = new FileContents
        {
            Format = Format,
            Version = Version,
            Seed = Seed,
            Level = Level,
            Campaign = Campaign == Campaign.Drive ? "drive" : "hunt",
            Mission = Mission,
            Arguments = [.. Arguments],
            Settings = new SortedDictionary<string, int>(Settings.ToDictionary(), StringComparer.Ordinal),
            FrameCount = Frames.Count,
            Sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)),
            Inputs = Convert.ToBase64String(packed.ToArray()),
        };
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        File.WriteAllText(path, JsonSerializer.Serialize(file, Json));
    }

    /// <summary>Reads a recording; a file that is not one, or is damaged, throws <see cref="InvalidDataException"/> with a line for the player.</summary>
    public static RunRecording Load(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new InvalidDataException("there is no such file");
        if (info.Length > MaximumFileBytes) throw new InvalidDataException($"it is larger than {MaximumFileBytes / (1024 * 1024)} MB");
        FileContents? file;
        try
        {
            file = JsonSerializer.Deserialize<FileContents>(File.ReadAllText(path), Json);
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"it is damaged (not readable past line {failure.LineNumber + 1})");
        }
        if (file is not
            {
                Format: Format, Version: { } version, Seed: { } seed, Campaign: "hunt" or "drive", FrameCount: >= 0 and var count, Sha256: { } sha,
                Inputs: { } inputs
            })
            throw new InvalidDataException("it is not a recording of a run");
        if (file.Level is < 1 or > OptionsParser.MaximumLevel) throw new InvalidDataException($"its level {file.Level} does not exist");
        int missions = file is { Campaign: "drive", Level: { } level } ? GameStart.DriveMissions(level) : 1;
        if (file.Mission is < 0 || file.Mission >= missions)
            throw new InvalidDataException($"its mission {file.Mission} does not exist");

        byte[] bytes;
        try
        {
            using var packed = new MemoryStream(Convert.FromBase64String(inputs));
            using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
            using var raw = new MemoryStream();
            deflate.CopyTo(raw);
            bytes = raw.ToArray();
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            throw new InvalidDataException("its inputs are damaged");
        }
        if (bytes.Length != (long)count * FrameCodec.Size || Convert.ToHexStringLower(SHA256.HashData(bytes)) != sha)
            throw new InvalidDataException("its inputs are damaged (they do not match their checksum)");

        var frames = new RecordedFrame[count];
        using (var reader = new BinaryReader(new MemoryStream(bytes)))
            for (int index = 0; index < count; index++)
            {
                frames[index] = FrameCodec.Read(reader);
                if (!IsPlayable(frames[index])) throw new InvalidDataException($"its frame {index + 1} holds values no run can have");
            }
        return new RunRecording
        {
            Version = version,
            Seed = seed,
            Level = file.Level,
            Campaign = file.Campaign == "drive" ? Campaign.Drive : Campaign.Hunt,
            Mission = file.Mission ?? 0,
            Arguments = file.Arguments ?? [],
            Settings = file.Settings ?? new SortedDictionary<string, int>(),
            Frames = frames,
        };
    }

    /// <summary>A recording is a file from anywhere: its frames must be ones a window or the bot could have given.</summary>
    private static bool IsPlayable(in RecordedFrame frame)
    {
        var input = frame.Input;
        return float.IsFinite(frame.Seconds) && frame.Seconds is >= 0f and <= MaximumFrameSeconds
            && float.IsFinite(input.ScreenSize.X) && float.IsFinite(input.ScreenSize.Y) && input.ScreenSize.X >= 1f && input.ScreenSize.Y >= 1f
            && Finite(input.PointerPosition) && Finite(input.PointerDelta) && Finite(input.Stick) && float.IsFinite(input.Wheel)
                && float.IsFinite(input.AimSensitivity);
    }

    private static bool Finite(System.Numerics.Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

    private sealed class FileContents
    {
        public string? Format { get; init; }

        public string? Version { get; init; }

        public int? Seed { get; init; }

        public int? Level { get; init; }

        public string? Campaign { get; init; }

        public int? Mission { get; init; }

        public string[]? Arguments { get; init; }

        public SortedDictionary<string, int>? Settings { get; init; }

        public int? FrameCount { get; init; }

        public string? Sha256 { get; init; }

        public string? Inputs { get; init; }
    }
}
