using Wildway.Engine.Diagnostics;
using Wildway.Engine.Settings;

namespace Wildway.Engine.Tests.Settings;

public sealed class FileSettingsStoreTests
{
    private readonly ListLogSink _sink = new();

    private FileSettingsStore Open(string directory) => new(directory, new Log(_sink));

    [Fact]
    public void Values_SurviveANewInstance_AfterSetInt()
    {
        using var folder = new TempDirectory();
        var first = Open(folder.Path);
        first.SetInt("LEVEL_2_LOCKED", 1);
        first.SetInt("ONCE", 100);
        first.SetInt("ONCE", -7);

        var second = Open(folder.Path);

        Assert.Equal(1, second.GetInt("LEVEL_2_LOCKED"));
        Assert.Equal(-7, second.GetInt("ONCE"));
        Assert.True(second.HasKey("ONCE"));
        Assert.False(second.HasKey("IsWeRated"));
        Assert.Equal(5, second.GetInt("IsWeRated", 5));
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names());
        Assert.Empty(_sink.Errors);
    }

    [Fact]
    public void Store_CreatesItsFolder_OnFirstWrite()
    {
        using var folder = new TempDirectory();
        var nested = Path.Combine(folder.Path, "data", "wildway");
        Open(nested).SetInt("ConsentSet", 0);

        Assert.True(Open(nested).HasKey("ConsentSet"));
    }

    [Theory]
    [InlineData("{\"LEVEL_1_LOCKED\": 0, \"LEVEL_2_LO")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ONCE\": \"many\"}")]
    [InlineData("{\"ONCE\": 99999999999}")]
    public void DamagedFile_IsSetAsideAndDefaultsUsed_WithOneErrorLine(string content)
    {
        using var folder = new TempDirectory();
        File.WriteAllText(folder.File(FileSettingsStore.FileName), content);

        var store = Open(folder.Path);

        Assert.False(store.HasKey("ONCE"));
        Assert.Single(_sink.Errors);
        var aside = Assert.Single(folder.Names());
        Assert.StartsWith(FileSettingsStore.FileName + ".damaged-", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        store.SetInt("ONCE", 100);
        Assert.Equal(100, Open(folder.Path).GetInt("ONCE"));
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void UnwritableFolder_KeepsValuesInMemory_WithOneErrorLine()
    {
        using var folder = new TempDirectory();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        var store = Open(blocker);
        store.SetInt("LEVEL_2_LOCKED", 1);
        store.SetInt("LEVEL_3_LOCKED", 1);
        store.SetInt("LEVEL_2_LOCKED", 0);

        Assert.Equal(0, store.GetInt("LEVEL_2_LOCKED", 9));
        Assert.Equal(1, store.GetInt("LEVEL_3_LOCKED"));
        var error = Assert.Single(_sink.Errors);
        Assert.Contains(blocker, error);
        Assert.Equal(new[] { "not-a-folder" }, folder.Names());
    }

    [Fact]
    public void StrayTempFile_FromAKilledWrite_LeavesTheOldValuesAndIsCleared()
    {
        using var folder = new TempDirectory();
        Open(folder.Path).SetInt("IsWeRated", 1);
        // A kill after the temp write and before the rename leaves a partial temp file beside the intact file.
        File.WriteAllText(folder.File(FileSettingsStore.FileName + ".tmp"), "{\"IsWeRated\": 0, \"FIRSTTIM");

        var store = Open(folder.Path);

        Assert.Equal(1, store.GetInt("IsWeRated"));
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names());
        store.SetInt("FIRSTTIMEOPENING", 0);
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names());
        Assert.Empty(_sink.Errors);
    }

    [Fact]
    public void Reset_ForgetsEverything_InMemoryAndOnDisk()
    {
        using var folder = new TempDirectory();
        var store = Open(folder.Path);
        store.SetInt("first_time_lock_items", 1);

        store.Reset();

        Assert.False(store.HasKey("first_time_lock_items"));
        Assert.False(Open(folder.Path).HasKey("first_time_lock_items"));
        Assert.Empty(_sink.Errors);
    }

    [Theory]
    [InlineData(false, "/data/me", "/home/me", "/data/me/wildway")]
    [InlineData(false, "", "/home/me", "/home/me/.local/share/wildway")]
    [InlineData(false, null, "/home/me", "/home/me/.local/share/wildway")]
    [InlineData(false, "relative/data", "/home/me", "/home/me/.local/share/wildway")]
    public void DefaultDirectory_FollowsXdg_OffWindows(bool windows, string? dataHome, string home, string expected)
    {
        var directory = FileSettingsStore.DefaultDirectory(windows, name => name == "XDG_DATA_HOME" ? dataHome : null, home);

        Assert.Equal(expected, directory);
    }

    [Fact]
    public void DefaultDirectory_IsUnderAppData_OnWindows()
    {
        var directory = FileSettingsStore.DefaultDirectory(true, name => name == "APPDATA" ? "/roaming" : "/ignored", "/home/me");

        Assert.Equal(Path.Combine("/roaming", "Wildway"), directory);
    }
}
