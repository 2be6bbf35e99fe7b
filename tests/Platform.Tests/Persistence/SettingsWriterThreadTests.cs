/*
 * Drives a file-backed settings store through a world's frames and watches what its background
 * writer does when the disk is slow, failing or faulty. SaveInFrame sets a text and ticks the
 * world, which hands the change to the writer, and WaitForWrites then lets the test thread catch
 * up before it looks at the file. The WriteBytes hook stands between the writer and its stream, so
 * a test can hold a write or make it throw.
 */
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Persistence;

/// <summary>The settings file is written off the frame thread: frames hand a snapshot over and go on.</summary>
public sealed class SettingsWriterThreadTests : IDisposable
{
    /// <summary>
    /// Bounds each wait for the other thread, so a writer that hangs fails the test instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();
    private readonly DataFolder _folder;
    private readonly FileSettingsStore _store;
    private readonly World _world;

    public SettingsWriterThreadTests()
    {
        _folder = DataFolder.Open(_temp.Path);
        _store = new FileSettingsStore(_folder, _log);
        _world = new World(new PlatformServices { Log = _log, Settings = _store });
    }

    public void Dispose()
    {
        // The hook goes first, because it may still throw or wait on events its test has already
        // disposed, and disposing the store must not run into it.
        _store.WriteBytes = null;
        _store.Dispose();
        _folder.Dispose();
        _temp.Dispose();
    }

    private string SettingsPath => _temp.File(FileSettingsStore.FileName);

    private string Saved()
    {
        var strings = new Dictionary<string, string>();
        var problems = new List<string>();
        // Reads the bytes on disk, not the store, so it shows what would survive a restart. A
        // half-written or damaged file shows up as an entry in problems.
        SettingsFile.Read(File.ReadAllBytes(SettingsPath), strings, new Dictionary<string, int>(), problems);
        Assert.Empty(problems);
        return strings["save_data"];
    }

    private void SaveInFrame(string text)
    {
        _store.SetString("save_data", text);
        _world.Tick(1f / 59);
    }

    [Fact]
    public void Frames_go_on_while_a_write_is_held_and_only_the_newest_waiting_text_is_written_after_it()
    {
        SaveInFrame("first");
        _store.WaitForWrites();
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        _store.WriteBytes = (stream, bytes) =>
        {
            entered.Set();
            // This runs on the writer's thread. A timeout here is no disk error, so it comes out
            // on the test thread at WaitForWrites.
            Assert.True(release.Wait(Patience), "the held write was never released");
            stream.Write(bytes.Span);
        };

        SaveInFrame("second");
        // The writer must already hold "second" before more frames run; otherwise a later text
        // could replace it and the write count would differ.
        Assert.True(entered.Wait(Patience), "the writer did not start");
        SaveInFrame("third");
        SaveInFrame("fourth");
        _world.SetPaused(true);
        _world.SetFocused(false);

        // Every frame and both save points returned while the file still held the first text.
        Assert.Equal("first", Saved());
        Assert.True(_store.HasUnsavedChanges);
        release.Set();
        _store.WaitForWrites();
        Assert.Equal("fourth", Saved());
        // The three writes are "first", "second" and "fourth": "third" was replaced while it
        // waited, and the pause and focus loss added none.
        Assert.Equal(3, _store.FileWriteCount);
        Assert.False(_store.HasUnsavedChanges);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failing_disk_keeps_the_last_good_file_logs_once_per_failure_spell_and_the_game_writes_again_when_it_can()
    {
        var failing = false;
        _store.WriteBytes = (stream, bytes) =>
        {
            // The writer's thread reads the flag that the test thread sets, hence the volatile
            // access on both sides.
            if (Volatile.Read(ref failing)) throw new IOException("No space left on device.");
            stream.Write(bytes.Span);
        };
        SaveInFrame("good");
        _store.WaitForWrites();
        var good = File.ReadAllBytes(SettingsPath);

        Volatile.Write(ref failing, true);
        for (var i = 0; i < 5; i++)
        {
            SaveInFrame($"lost {i}");
            _store.WaitForWrites();
        }
        // A pause is a save point too, so it makes another attempt that fails; the single error
        // below covers it with the five frames.
        _world.SetPaused(true);
        _store.WaitForWrites();

        Assert.Equal(good, File.ReadAllBytes(SettingsPath));
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Contains("No space left on device.", error);
        Assert.True(_store.HasUnsavedChanges);

        Volatile.Write(ref failing, false);
        _world.SetPaused(false);
        SaveInFrame("back");
        _store.WaitForWrites();
        Assert.Equal("back", Saved());
        Assert.Contains("again", Assert.Single(_log.Messages(LogLevel.Info)));
        Assert.False(_store.HasUnsavedChanges);

        Volatile.Write(ref failing, true);
        SaveInFrame("lost again");
        _store.WaitForWrites();
        // The successful write of "back" ended the first spell, so this failure counts as a new
        // one and logs the second error.
        Assert.Equal(2, _log.Messages(LogLevel.Error).Count());
        Assert.Equal("back", Saved());
    }

    [Fact]
    public void A_failed_write_is_retried_by_a_focus_loss_without_a_new_change()
    {
        var failing = true;
        _store.WriteBytes = (stream, bytes) =>
        {
            if (Volatile.Read(ref failing)) throw new UnauthorizedAccessException("Read-only file system.");
            stream.Write(bytes.Span);
        };
        SaveInFrame("kept in memory");
        _store.WaitForWrites();
        Assert.False(File.Exists(SettingsPath));

        Volatile.Write(ref failing, false);
        // No setting changes here: the store still counts the failed text as unsaved, and losing
        // focus is enough to write it.
        _world.SetFocused(false);
        _store.WaitForWrites();

        Assert.Equal("kept in memory", Saved());
        Assert.Single(_log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_fault_of_the_writer_that_is_not_the_disk_is_thrown_on_the_frame_thread()
    {
        _store.WriteBytes = (_, _) => throw new InvalidOperationException("a bug in the writer");
        SaveInFrame("any");

        // Unlike IOException and UnauthorizedAccessException above, this exception is not logged
        // and retried but rethrown to the caller that waits.
        var ex = Assert.Throws<InvalidOperationException>(() => _store.WaitForWrites());
        Assert.Equal("a bug in the writer", ex.Message);
        Assert.True(_store.HasUnsavedChanges);

        _store.WriteBytes = null;
        // The fault did not lose the value: with the normal write path back, Flush writes the text
        // set before it.
        _store.Flush();
        Assert.Equal("any", Saved());
    }
}
