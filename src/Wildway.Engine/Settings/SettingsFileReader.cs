using System.Text.Json;

namespace Wildway.Engine.Settings;

/// <summary>
/// Reads the settings file without trusting it. Only a plain file of at most <see cref="MaximumBytes"/>
/// is opened, judged before opening without following links, so a link, a pipe or a device in its
/// place can neither block the start nor fill the memory. Keys whose value is not a whole number are
/// dropped and the other keys kept.
/// </summary>
internal static class SettingsFileReader
{
    public const int MaximumBytes = 1024 * 1024;
    private const int NamedBadKeys = 3;

    /// <summary>
    /// The values in the file, empty when there is none. <paramref name="problem"/> says in a few
    /// words what is wrong with the file; the values are then null or those that could be read.
    /// </summary>
    public static Dictionary<string, int>? Read(string path, out string? problem)
    {
        byte[] content;
        try
        {
            var entry = new FileInfo(path);
            if ((int)entry.Attributes == -1)
            {
                problem = null;
                return new Dictionary<string, int>(StringComparer.Ordinal);
            }
            problem = Unsuitable(entry);
            if (problem is not null) return null;
            content = ReadAtMostTheCap(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"cannot be read ({failure.Message})";
            return null;
        }
        if (content.Length > MaximumBytes)
        {
            problem = TooLarge;
            return null;
        }
        return Parse(content, out problem);
    }

    private static string TooLarge => $"is larger than {MaximumBytes / (1024 * 1024)} MB";

    /// <summary>Pipes, sockets and devices have no size; nor has an empty file, which holds no settings either.</summary>
    private static string? Unsuitable(FileInfo entry) => entry.Attributes switch
    {
        var kind when kind.HasFlag(FileAttributes.ReparsePoint) => "is a link, not a plain file",
        var kind when kind.HasFlag(FileAttributes.Directory) => "is a folder, not a plain file",
        _ when entry.Length == 0 => "is empty or not a plain file",
        _ when entry.Length > MaximumBytes => TooLarge,
        _ => null,
    };

    /// <summary>One byte past the cap shows a file that grew after it was judged.</summary>
    private static byte[] ReadAtMostTheCap(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(stream.Length, MaximumBytes) + 1];
        int total = 0;
        for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
        return buffer[..total];
    }

    private static Dictionary<string, int>? Parse(byte[] content, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "holds no settings";
                return null;
            }
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            var bad = new List<string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value)) values[property.Name] = value;
                else bad.Add(property.Name);
            }
            problem = bad.Count == 0 ? null : $"has {bad.Count} key(s) that are not whole numbers ({Named(bad)})";
            return values;
        }
        catch (JsonException failure)
        {
            problem = $"is damaged ({failure.Message})";
            return null;
        }
    }

    /// <summary>A few of the names, escaped so that a name holding a line break keeps the report on one line.</summary>
    private static string Named(List<string> keys)
    {
        var named = string.Join(", ", keys.Take(NamedBadKeys).Select(key => $"\"{JsonEncodedText.Encode(key)}\""));
        return keys.Count > NamedBadKeys ? named + ", ..." : named;
    }
}
