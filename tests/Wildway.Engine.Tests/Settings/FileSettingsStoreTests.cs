/*
 * Checks that integer settings survive on disk through restarts, damage, odd file types,
 * unwritable places and several stores at work on one folder. A test usually prepares a temporary
 * folder, opens a store on it, changes values and then opens a second store, which shows what
 * really reached the disk. Stores opened in one test log to the same sink, so its error count
 * covers reopening too. Listing the folder's names shows what the store leaves behind or sets
 * aside.
 */
using System.Runtime.InteropServices;
using System.Text;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Settings;

namespace Wildway.Engine.Tests.Settings;

public sealed class FileSettingsStoreTests
{
    /// <summary>
    /// The lock file stays in the folder after a save, so listings of a healthy folder expect it
    /// beside the settings.
    /// </summary>
    private const string LockName = FileSettingsStore.FileName + ".lock";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the sink starts empty.
    /// </summary>
    private readonly ListLogSink _sink = new();

    private FileSettingsStore Open(string directory) => new(directory, new Log(_sink));

    /// <summary>
    /// The later of two writes to a key wins. A key that was never written gives the caller's
    /// default, here 5, and asking for it doesn't create it.
    /// </summary>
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
        Assert.Equal(new[] { FileSettingsStore.FileName, LockName }, folder.Names());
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

    /// <summary>
    /// The cases are a file cut off midway, an empty one, roots that are not an object, a value of
    /// the wrong type, and 99999999999, which is above the largest int, 2147483647.
    /// </summary>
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
        // One name besides the lock means the damaged file was moved, not copied, and no new
        // settings file was written, as there was no valid key to keep.
        var aside = Assert.Single(folder.Names(), name => name != LockName);
        Assert.StartsWith(FileSettingsStore.FileName + ".damaged-", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        store.SetInt("ONCE", 100);
        Assert.Equal(100, Open(folder.Path).GetInt("ONCE"));
        // Still one line after a save and a reopening, so the new file reads without complaint and
        // the old damage isn't reported again.
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void UnwritableFolder_KeepsValuesInMemory_WithOneErrorLine()
    {
        using var folder = new TempDirectory();
        // A plain file in the folder's place makes creating the folder fail whatever rights the
        // test runs with, which permission bits would not do for root.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        var store = Open(blocker);
        store.SetInt("LEVEL_2_LOCKED", 1);
        store.SetInt("LEVEL_3_LOCKED", 1);
        store.SetInt("LEVEL_2_LOCKED", 0);

        Assert.Equal(0, store.GetInt("LEVEL_2_LOCKED", 9));
        Assert.Equal(1, store.GetInt("LEVEL_3_LOCKED"));
        // Three writes fail to reach the disk, yet the log gets one line, which names the path.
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
        // Checked before the next write, so opening the store is enough to clear the leftover.
        Assert.Equal(new[] { FileSettingsStore.FileName, LockName }, folder.Names());
        store.SetInt("FIRSTTIMEOPENING", 0);
        Assert.Equal(new[] { FileSettingsStore.FileName, LockName }, folder.Names());
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// Public because the public test method below takes it as a parameter.
    /// </summary>
    public enum Planted { LinkToZeroDevice, LinkToAValidFile, Pipe, Folder, OverTheSizeCap }

    /// <summary>
    /// Reading the zero device would never end, and opening a pipe for reading waits for a writer,
    /// so the store must judge the entry before it reads. A link is refused even when it leads to a
    /// valid file: the 100 there must not show up as a value.
    /// </summary>
    [Theory]
    [InlineData(Planted.LinkToZeroDevice)]
    [InlineData(Planted.LinkToAValidFile)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.OverTheSizeCap)]
    public void SettingsThatAreNotAPlainFileOfSaneSize_AreSetAsideUnread_WithOneErrorLine(Planted planted)
    {
        // The zero device and mkfifo from libc are needed here; on other systems the test returns
        // early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempDirectory();
        using var elsewhere = new TempDirectory();
        string valid = elsewhere.File("valid.json");
        File.WriteAllText(valid, """{ "ONCE": 100 }""");
        Plant(folder.File(FileSettingsStore.FileName), planted, valid);

        var store = Open(folder.Path);

        Assert.False(store.HasKey("ONCE"));
        var error = Assert.Single(_sink.Errors);
        // One entry in the sink must also be one line of text.
        Assert.DoesNotContain('\n', error);
        Assert.Single(folder.Names(), name => name.StartsWith(FileSettingsStore.FileName + ".damaged-", StringComparison.Ordinal));
        store.SetInt("IsWeRated", 1);
        Assert.Equal(1, Open(folder.Path).GetInt("IsWeRated"));
        // Setting the link aside and saving afresh must leave the file it points to as it was.
        Assert.Equal("""{ "ONCE": 100 }""", File.ReadAllText(valid));
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void FileJustUnderTheSizeCap_IsRead()
    {
        using var folder = new TempDirectory();
        var content = """{ "ONCE": 7 }""";
        // Trailing spaces are valid JSON and take one byte each, so the file is 1048575 bytes
        // long, one short of 1 MiB. The planted oversized file has 1048577.
        File.WriteAllText(folder.File(FileSettingsStore.FileName), content.PadRight(1024 * 1024 - 1));

        Assert.Equal(7, Open(folder.Path).GetInt("ONCE"));
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// One bad value doesn't cost the good ones. Unlike a file with nothing usable, this one leaves
    /// both a damaged copy and a settings file holding the valid keys.
    /// </summary>
    [Fact]
    public void PartlyBadFile_KeepsItsValidKeys_AndSetsTheDamagedCopyAside()
    {
        using var folder = new TempDirectory();
        // In a raw string the \n stays a JSON escape, so the parsed key holds a real line break.
        // The error may name the bad keys but must not let that break split its line.
        string content = """{ "LEVEL_2_LOCKED": 0, "ONCE": "many", "line\nbreak": [1], "IsWeRated": 1 }""";
        File.WriteAllText(folder.File(FileSettingsStore.FileName), content);

        var store = Open(folder.Path);

        Assert.Equal((0, 1), (store.GetInt("LEVEL_2_LOCKED", 9), store.GetInt("IsWeRated")));
        Assert.False(store.HasKey("ONCE"));
        var error = Assert.Single(_sink.Errors);
        Assert.Contains("\"ONCE\"", error);
        Assert.DoesNotContain('\n', error);
        var aside = Assert.Single(folder.Names(), name => name.StartsWith(FileSettingsStore.FileName + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        // Kept on disk at once, not only when the game next saves something.
        Assert.Equal((0, 1), (Open(folder.Path).GetInt("LEVEL_2_LOCKED", 9), Open(folder.Path).GetInt("IsWeRated")));
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void ReadOnlyFile_IsLeftAlone_AndChangesKeptInMemory_WithOneErrorLine()
    {
        // SetUnixFileMode isn't supported on Windows.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempDirectory();
        string path = folder.File(FileSettingsStore.FileName);
        File.WriteAllText(path, """{ "LEVEL_2_LOCKED": 1 }""");
        // Replacing a file by rename needs rights on the folder, not on the file, so this mode
        // alone would not stop such a save. The store has to notice it and hold back.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        var store = Open(folder.Path);

        store.SetInt("LEVEL_2_LOCKED", 0);
        store.SetInt("IsWeRated", 1);

        Assert.Equal((0, 1), (store.GetInt("LEVEL_2_LOCKED", 9), store.GetInt("IsWeRated")));
        Assert.Equal("""{ "LEVEL_2_LOCKED": 1 }""", File.ReadAllText(path));
        // Two changes were made, but the refusal is logged once.
        Assert.Contains("read-only", Assert.Single(_sink.Errors));
    }

    [Fact]
    public void Save_NeverWritesThroughLinksPlantedAtItsTempAndLockFiles()
    {
        using var folder = new TempDirectory();
        using var elsewhere = new TempDirectory();
        string victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "precious");
        var store = Open(folder.Path);
        File.CreateSymbolicLink(store.TempPath, victim);
        // Creating a link fails if something already has its name, so a lock file has to go first.
        File.Delete(folder.File(LockName));
        File.CreateSymbolicLink(folder.File(LockName), victim);

        store.SetInt("ONCE", 100);

        // Opening either link for writing would change this file; the save must replace or remove
        // the links instead of following them.
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(100, Open(folder.Path).GetInt("ONCE"));
        Assert.Equal(new[] { FileSettingsStore.FileName, LockName }, folder.Names());
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// Both stores open before anything is saved, so neither can rely on what it first read. A save
    /// has to merge its own change with what is on disk by then.
    /// </summary>
    [Fact]
    public void TwoStoresOnOneFolder_KeepBothStoresProgress_AndNeitherUndoesTheOther()
    {
        using var folder = new TempDirectory();
        var first = Open(folder.Path);
        var second = Open(folder.Path);
        first.SetInt("LEVEL_2_LOCKED", 1);
        second.SetInt("LEVEL_2_LOCKED", 1);

        first.SetInt("LEVEL_2_LOCKED", 0);
        // The second store last wrote 1 for LEVEL_2_LOCKED, and the first has since saved 0.
        // Saving another key must not put the old 1 back, and the second store then also reads 0.
        second.SetInt("IsWeRated", 1);
        first.SetInt("ONCE", 3);

        var reopened = Open(folder.Path);
        Assert.Equal((0, 1, 3), (reopened.GetInt("LEVEL_2_LOCKED", 9), reopened.GetInt("IsWeRated"), reopened.GetInt("ONCE")));
        Assert.Equal(0, second.GetInt("LEVEL_2_LOCKED", 9));
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// The stores write 120 different keys between them from two tasks. If reading, merging and
    /// writing were not one step under the lock, one store could overwrite a key the other had just
    /// saved.
    /// </summary>
    [Fact]
    public async Task TwoStoresSavingAtOnce_LoseNoKey_AndReportNoError()
    {
        using var folder = new TempDirectory();
        const int KeysEach = 60;
        var copies = Enumerable.Range(0, 2).Select(copy => Task.Run(() =>
        {
            var store = Open(folder.Path);
            for (int key = 0; key < KeysEach; key++) store.SetInt($"copy{copy}_{key}", key);
        })).ToArray();

        await Task.WhenAll(copies);

        var reopened = Open(folder.Path);
        // The default of -1 tells a missing key from the stored value 0 of key 0.
        for (int copy = 0; copy < 2; copy++)
            for (int key = 0; key < KeysEach; key++) Assert.Equal(key, reopened.GetInt($"copy{copy}_{key}", -1));
        Assert.Empty(_sink.Errors);
        Assert.Equal(new[] { FileSettingsStore.FileName, LockName }, folder.Names());
    }

    /// <summary>
    /// The second store reads the disk afresh, so the key must be gone there and not merely from
    /// the first store's memory.
    /// </summary>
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

    /// <summary>
    /// The environment lookup and home folder are passed in, so the result doesn't depend on the
    /// machine. An unset, empty or relative XDG_DATA_HOME falls back to .local/share under the home
    /// folder.
    /// </summary>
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
        // Other variables answer "/ignored", which would show in the path if one of them were
        // used. Path.Combine builds the expected path with the separator of the system running the
        // test.
        var directory = FileSettingsStore.DefaultDirectory(true, name => name == "APPDATA" ? "/roaming" : "/ignored", "/home/me");

        Assert.Equal(Path.Combine("/roaming", "Wildway"), directory);
    }

    private static void Plant(string path, Planted planted, string validFile)
    {
        switch (planted)
        {
            case Planted.LinkToZeroDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Planted.LinkToAValidFile: File.CreateSymbolicLink(path, validFile); break;
            // C# has no octal literals, so the mode is parsed: 644 in base 8 is 420. mkfifo
            // returns 0 on success, and the assert stops the test if no pipe was made.
            case Planted.Pipe: Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("644", 8))); break;
            case Planted.Folder: Directory.CreateDirectory(path); break;
            // One byte over 1 MiB. The content is valid JSON, so its size is the only reason to
            // refuse it.
            case Planted.OverTheSizeCap: File.WriteAllText(path, """{ "ONCE": 100 }""".PadRight(1024 * 1024 + 1), Encoding.ASCII); break;
        }
    }

    /// <summary>
    /// On Unix, Ansi marshals the path as UTF-8. The call is reached just on Linux, because the
    /// test that plants the files returns early elsewhere.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int MakeFifo(string path, uint mode);
}
