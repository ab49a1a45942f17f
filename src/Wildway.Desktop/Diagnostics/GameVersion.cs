using System.Reflection;

namespace Wildway.Desktop.Diagnostics;

/// <summary>The game's version as built, with the commit it was built from when the build knew it ("0.1.0+1a2b3c4").</summary>
public static class GameVersion
{
    private const int CommitDigits = 7;

    public static string Text { get; } =
        Shorten(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");

    private static string Shorten(string informational)
    {
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && informational.Length > plus + 1 + CommitDigits ? informational[..(plus + 1 + CommitDigits)] : informational;
    }
}
