/*
 * Checks that a data folder has one holder at a time, within the process and across processes, and
 * that its paths are worked out as expected. The tests work in a temporary folder removed by
 * Dispose, and DataFolder.Open holds the folder until the returned object is disposed.
 */
using System.Diagnostics;
using Platform.Persistence;

namespace Platform.Tests.Persistence;

public class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_second_opener_in_the_same_process_is_refused_with_the_folder_named()
    {
        using var first = DataFolder.Open(_temp.Path);

        var ex = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(_temp.Path));

        Assert.Contains("Another copy of the game is using", ex.Message);
        Assert.Contains(first.Path, ex.Message);
    }

    [Fact]
    public void The_folder_can_be_opened_again_once_released()
    {
        DataFolder.Open(_temp.Path).Dispose();
        using var again = DataFolder.Open(_temp.Path);
        Assert.False(again.IsDisposed);
    }

    [Fact]
    public void Another_process_sees_the_folder_locked()
    {
        // Without Linux and the flock tool there is no second process to ask, so the test passes
        // without checking anything.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock")) return;
        using var held = DataFolder.Open(_temp.Path);

        Assert.Equal(1, RunFlock(_temp.File("instance.lock")));
        // The using declaration disposes the folder again at the end, so Dispose has to accept a
        // second call.
        held.Dispose();
        Assert.Equal(0, RunFlock(_temp.File("instance.lock")));
    }

    /// <summary>
    /// Tries the lock from a separate process without waiting. The exit code is 1 when the lock is
    /// held elsewhere, and 0 when it was free and the command "true" ran under it.
    /// </summary>
    private static int RunFlock(string lockFile)
    {
        var start = new ProcessStartInfo("/usr/bin/flock") { RedirectStandardError = true };
        foreach (var arg in new[] { "--nonblock", "--conflict-exit-code", "1", lockFile, "true" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    [Fact]
    public void Opening_creates_missing_folders()
    {
        var nested = Path.Combine(_temp.Path, "a", "b");
        using var folder = DataFolder.Open(nested);
        Assert.True(Directory.Exists(nested));
    }

    [Theory]
    [InlineData(true, "/xdg/data", "/xdg/data/Store")]
    [InlineData(true, "relative/data", "/home/u/.local/share/Store")]
    [InlineData(true, "", "/home/u/.local/share/Store")]
    [InlineData(true, null, "/home/u/.local/share/Store")]
    [InlineData(false, "/xdg/data", "/appdata/local/Store")]
    public void The_default_folder_follows_the_platform_rules(bool isLinux, string? xdg, string expected)
    {
        // The environment lookup, platform and base folders are passed in, so the result doesn't
        // depend on the machine's own. A relative, empty or missing XDG_DATA_HOME falls back to
        // the home folder.
        var path = DataFolder.DefaultPath("Store", name => name == "XDG_DATA_HOME" ? xdg : null, isLinux, "/home/u", "/appdata/local");
        Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData("../settings.json")]
    [InlineData("sub/settings.json")]
    [InlineData("..")]
    [InlineData("")]
    public void Only_plain_file_names_name_files_in_the_folder(string name)
    {
        using var folder = DataFolder.Open(_temp.Path);
        Assert.Throws<ArgumentException>(() => folder.FileOf(name));
    }
}
