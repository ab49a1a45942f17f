/*
 * Scans the repository's C# files as plain text and reports the ones that break a house rule.
 * FindRoot climbs from the test output folder to the one holding Wildway.sln, SourceFiles lists
 * the files below it, and each test collects offenders by relative path, so a failure names them
 * all at once.
 */
using System.Text.RegularExpressions;

namespace Wildway.Desktop.Tests.Architecture;

/// <summary>House rules the formatter does not hold: short lines, and test classes found by their file names.</summary>
public sealed partial class SourceStyleTests
{
    private const int LongestLine = 160;

    [Fact]
    public void SourceLines_AreNoLongerThanTheLimit()
    {
        // A line of 160 characters passes and one of 161 is reported, with its number counted from
        // 1.
        var tooLong =
            from file in SourceFiles("src", "tests", "bench", "tools")
            from numbered in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
            where numbered.Text.Length > LongestLine
            select $"{Relative(file)}:{numbered.Number} ({numbered.Text.Length})";

        Assert.Empty(tooLong);
    }

    [Fact]
    public void TestFiles_HoldTheTestClassTheyAreNamedFor()
    {
        // Files without a Fact or Theory attribute are left out, so helpers and fixtures may be
        // named freely.
        var misnamed =
            from file in SourceFiles("tests")
            let text = File.ReadAllText(file)
            where TestAttribute().IsMatch(text)
            where !ClassNamed(Path.GetFileNameWithoutExtension(file)).IsMatch(text)
            select Relative(file);

        Assert.Empty(misnamed);
    }

    /// <summary>
    /// The word boundaries demand the full name: for LayerTests, "class LayerTestsBase" does not
    /// match.
    /// </summary>
    private static Regex ClassNamed(string name) => new($@"\bclass {Regex.Escape(name)}\b");

    [GeneratedRegex(@"\[(Fact|Theory)\b")]
    private static partial Regex TestAttribute();

    /// <summary>
    /// A folder that does not exist is skipped. Build output under bin and obj is left out, because
    /// generated sources there need not keep the rules.
    /// </summary>
    private static IEnumerable<string> SourceFiles(params string[] folders) =>
        from folder in folders
        let path = Path.Combine(RepositoryRoot, folder)
        where Directory.Exists(path)
        from file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories)
        where !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        select file;

    private static string Relative(string file) => Path.GetRelativePath(RepositoryRoot, file);

    private static string RepositoryRoot { get; } = FindRoot();

    private static string FindRoot()
    {
        // Parent is null above the drive root, which ends the climb and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Wildway.sln"))) return folder.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Wildway.sln above " + AppContext.BaseDirectory);
    }
}
