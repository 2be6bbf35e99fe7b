/*
 * Runs FileSettingsStore against real files in a temporary folder: the JSON it writes, when it
 * writes, and how it recovers from failed writes and damaged files. OpenStore opens the data
 * folder and a store on it, and Close releases both, which must happen before the same test can
 * open the folder again as the "next run". World-based tests hand the store to a World, whose
 * frames and pause or focus events pass changes to the writer; WaitForWrites must come before
 * looking at the file or the write count. The log is shared by all the stores of one test, so an
 * empty log vouches for every run in it.
 */
using System.Text;
using System.Text.RegularExpressions;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Persistence;

public class FileSettingsStoreTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2027, 3, 14, 12, 30, 5, TimeSpan.Zero);

    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// A clock that stands still makes the names of files put aside predictable, and makes two in
    /// the same second possible.
    /// </summary>
    private readonly ManualWallClock _clock = new(Noon);
    private readonly List<IDisposable> _open = new();

    public void Dispose()
    {
        // Reverse order disposes a store before the folder it writes to, since disposing a store
        // can still write. The temporary folder goes last, once nothing holds files in it.
        for (var i = _open.Count - 1; i >= 0; i--) _open[i].Dispose();
        _temp.Dispose();
    }

    private string SettingsPath => _temp.File(FileSettingsStore.FileName);

    private FileSettingsStore OpenStore()
    {
        var folder = DataFolder.Open(_temp.Path);
        var store = new FileSettingsStore(folder, _log, _clock);
        _open.Add(folder);
        _open.Add(store);
        return store;
    }

    /// <summary>
    /// Ends a "run": the store writes what is left, then the folder's lock is released. Clearing
    /// the list keeps Dispose from going over the same objects again.
    /// </summary>
    private void Close(FileSettingsStore store)
    {
        store.Dispose();
        foreach (var d in _open.OfType<DataFolder>()) d.Dispose();
        _open.Clear();
    }

    /// <summary>
    /// Changes a setting from inside the pause callback, to show whether the store is handed over
    /// before or after components have reacted.
    /// </summary>
    private sealed class SavesOnPause : Component
    {
        public ISettingsStore? Store;
        protected internal override void OnApplicationPause(bool paused) => Store!.SetInt("paused_saves", 1);
    }

    [Fact]
    public void Values_written_by_one_run_are_read_by_the_next()
    {
        var store = OpenStore();
        store.SetString("save_data", "{\"money\":49,\"name\":\"Ünïcode \\\" quote\"}");
        store.SetInt("FirstLaunch", 1);
        store.SetInt("negative", int.MinValue);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Close(store);

        var next = OpenStore();
        Assert.Equal("{\"money\":49,\"name\":\"Ünïcode \\\" quote\"}", next.GetString("save_data"));
        Assert.Equal(1, next.GetInt("FirstLaunch"));
        Assert.Equal(int.MinValue, next.GetInt("negative"));
        Assert.False(next.HasKey("gone"));
        Assert.True(next.HasKey("FirstLaunch"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_file_holds_letters_of_any_language_as_they_are_and_escapes_only_what_JSON_requires()
    {
        const string text = "Ünïcode café 日本語 😀 <tag> & 'apostrophe' \"quoted\" back\\slash\ttab\nline\u0001\u007f";
        var store = OpenStore();
        store.SetString("name é", text);
        store.SetInt("FirstLaunch", 1);
        Close(store);

        // Pins the exact layout: two-space indentation, bare line feeds and a final one. The
        // control character U+0001 has to be escaped in JSON, while U+007F does not and stands in
        // the file as it is.
        Assert.Equal(
            "{\n  \"strings\": {\n    \"name é\": \"Ünïcode café 日本語 😀 <tag> & 'apostrophe' \\\"quoted\\\" back\\\\slash\\ttab\\nline\\u0001\u007f\"\n  },"
            + "\n  \"ints\": {\n    \"FirstLaunch\": 1\n  }\n}\n",
            File.ReadAllText(SettingsPath, Encoding.UTF8));
        Assert.Equal(text, OpenStore().GetString("name é"));
    }

    [Fact]
    public void A_file_with_escaped_letters_reads_as_plain_letters_and_is_written_back_plainly()
    {
        // As earlier builds wrote it: quotes and every letter past ASCII escaped, characters as pairs.
        File.WriteAllText(SettingsPath,
            "{\"strings\": {\"save_data\": \"{\\u0022name\\u0022:\\u0022caf\\u00E9 \\ud83d\\ude00 a\\/b\\u0022}\"}, \"ints\": {}}");

        var store = OpenStore();
        Assert.Equal("{\"name\":\"café 😀 a/b\"}", store.GetString("save_data"));
        // Changing another value gives the store something to write; the old text then has to come
        // out in the plain form along with it.
        store.SetInt("FirstLaunch", 1);
        Close(store);

        Assert.Contains("\"save_data\": \"{\\\"name\\\":\\\"café 😀 a/b\\\"}\"", File.ReadAllText(SettingsPath));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Any_string_of_code_units_comes_back_from_the_file_as_it_was()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(20270314);
        // Builds 0 to 39 code units. One in four is drawn from the surrogate range D800 to DFFF,
        // so lone and reversed halves turn up often; the rest can be any 16-bit value, control
        // characters included.
        string Any() => new(Enumerable.Range(0, random.Next(0, 40)).Select(_ => (char)(random.Next(4) == 0 ? random.Next(0xD800, 0xE000) : random.Next(0, 0x10000))).ToArray());
        var values = new Dictionary<string, string>();
        // The number in front keeps empty random parts, about one in 40, from falling on the same
        // key.
        for (var i = 0; i < 300; i++) values[i + Any()] = Any();
        var store = OpenStore();
        foreach (var (key, value) in values) store.SetString(key, value);
        Close(store);

        var next = OpenStore();
        foreach (var (key, value) in values) Assert.Equal(value, next.GetString(key));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_settings_file_that_is_a_link_is_written_through_and_stays_a_link(bool relative)
    {
        var elsewhere = _temp.File("elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "kept.json");
        File.WriteAllText(target, "{\"strings\": {\"kept\": \"before\"}, \"ints\": {}}");
        // A relative link target is resolved from the folder holding the link, not from the
        // current directory, so the two cases need different handling to reach the same file.
        File.CreateSymbolicLink(SettingsPath, relative ? Path.Combine("elsewhere", "kept.json") : target);

        var store = OpenStore();
        Assert.Equal("before", store.GetString("kept"));
        store.SetString("kept", "after");
        store.Flush();
        Close(store);

        // Putting a new file in place of the settings path would lose the link, so its target text
        // is compared as well as the content behind it.
        Assert.Equal(relative ? Path.Combine("elsewhere", "kept.json") : target, new FileInfo(SettingsPath).LinkTarget);
        Assert.Contains("\"kept\": \"after\"", File.ReadAllText(target));
        // The listing also shows that no temporary file is left beside the target.
        Assert.Equal(new[] { "kept.json" }, Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Equal("after", OpenStore().GetString("kept"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_empty_store_writes_empty_sections()
    {
        var store = OpenStore();
        store.SetInt("gone", 1);
        // Deleting the key empties the store again but still leaves a change to write, so a file
        // appears with both sections empty.
        store.DeleteKey("gone");
        Close(store);

        Assert.Equal("{\n  \"strings\": {},\n  \"ints\": {}\n}\n", File.ReadAllText(SettingsPath));
    }

    // Written as "<d800>" for a code unit: the test runner cannot carry lone surrogates in its cases.
    [Theory]
    [InlineData("<d800>")]
    [InlineData("a<dc00>b")]
    [InlineData("<dfff><d800>")]
    [InlineData("end <d83d>")]
    public void A_lone_surrogate_is_written_as_its_escape_and_reads_back_as_it_was(string pattern)
    {
        // Turns each marked group of four hex digits into that single code unit: "a<dc00>b"
        // becomes three units with a lone low surrogate in the middle.
        var value = Regex.Replace(pattern, "<([0-9a-f]{4})>", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
        var store = OpenStore();
        store.SetString("save_data_unreadable", value);
        store.SetString(value, "as a key");
        Close(store);

        Assert.Contains($"\"{Regex.Replace(pattern, "<([0-9a-f]{4})>", @"\u$1")}\"", File.ReadAllText(SettingsPath));
        var next = OpenStore();
        Assert.Equal(value, next.GetString("save_data_unreadable"));
        Assert.Equal("as a key", next.GetString(value));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Only_frames_that_changed_something_write_the_file()
    {
        var store = OpenStore();
        var world = new World(new PlatformServices { Log = _log, Settings = store });

        // Frames without a change must not even create the file.
        world.StepFrames(3);
        store.WaitForWrites();
        Assert.Equal(0, store.FileWriteCount);
        Assert.False(File.Exists(SettingsPath));

        // Two changes within one frame end in a single write.
        store.SetInt("QuestsCompleted", 1);
        store.SetString("save_data", "{}");
        world.Tick(1f / 59);
        store.WaitForWrites();
        Assert.Equal(1, store.FileWriteCount);
        Assert.Contains("QuestsCompleted", File.ReadAllText(SettingsPath));

        // Setting the value a key already has is no change, so the count stays at 1 over the next
        // frames.
        store.SetInt("QuestsCompleted", 1);
        world.StepFrames(3);
        store.WaitForWrites();
        Assert.Equal(1, store.FileWriteCount);
    }

    /// <summary>
    /// Going to pause and losing focus should write; resuming and gaining focus should not. No
    /// frame is stepped, so a write can only come from the event, and the cases expecting 0 show
    /// that WaitForWrites starts none itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    public void Pause_and_focus_loss_hand_the_settings_to_the_writer_at_once(bool pauseEvent, bool value, int expectedWrites)
    {
        var store = OpenStore();
        var world = new World(new PlatformServices { Log = _log, Settings = store });
        store.SetInt("k", 5);

        if (pauseEvent) world.SetPaused(value);
        else world.SetFocused(value);

        store.WaitForWrites();
        Assert.Equal(expectedWrites, store.FileWriteCount);
    }

    [Fact]
    public void What_components_save_when_paused_goes_to_the_file_with_the_pause()
    {
        var store = OpenStore();
        var world = new World(new PlatformServices { Log = _log, Settings = store });
        world.CreateObject("saver").AddComponent<SavesOnPause>().Store = store;
        world.Tick(1f / 59);

        world.SetPaused(true);
        store.WaitForWrites();

        // The component sets its value during the pause event. Were the settings handed over
        // before the components were told, the key would be missing here and the store would still
        // have unsaved changes.
        Assert.Contains("paused_saves", File.ReadAllText(SettingsPath));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole_and_is_retried()
    {
        var store = OpenStore();
        var world = new World(new PlatformServices { Log = _log, Settings = store });
        store.SetString("save_data", "first");
        world.Tick(1f / 59);
        store.WaitForWrites();
        var before = File.ReadAllBytes(SettingsPath);

        // Replaces the step that puts bytes into the stream: half of them are written before it
        // throws, as on a disk that fills up.
        store.WriteBytes = (stream, bytes) =>
        {
            stream.Write(bytes.Span[..(bytes.Length / 2)]);
            throw new IOException("No space left on device.");
        };
        store.SetString("save_data", "second");
        world.Tick(1f / 59);
        store.WaitForWrites();

        // The partial output must never have touched the real file, and the temporary file beside
        // it must be gone.
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Contains(SettingsPath, error);
        Assert.Contains("No space left on device.", error);
        Assert.True(store.HasUnsavedChanges);

        world.Tick(1f / 59);
        store.WaitForWrites();
        // The writer still fails in this frame, yet the log holds the one error from before, so a
        // lasting fault doesn't fill it frame after frame.
        Assert.Single(_log.Messages(LogLevel.Error));

        // Null brings back normal writing. The value was set before the failures and isn't set
        // again, so it must have been kept as unsaved to reach the next run.
        store.WriteBytes = null;
        world.SetPaused(true);
        Close(store);
        Assert.Equal("second", OpenStore().GetString("save_data"));
    }

    /// <summary>
    /// Covers a file with no content, no JSON, a cut-off end, a root that isn't an object, a
    /// section of the wrong kind and a number that isn't whole. In none of them is there a value
    /// worth keeping.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"strings\": {\"save_data\": \"cut here")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"strings\": 5}")]
    [InlineData("{\"ints\": {\"FirstLaunch\": 1.5}}")]
    public void An_unreadable_file_is_kept_aside_untouched_and_the_store_starts_empty(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(SettingsPath, bytes);

        var store = OpenStore();

        // The suffix is the time of the test clock in UTC, to the second.
        var aside = SettingsPath + ".unreadable-20270314T123005Z";
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The bad file was moved rather than copied, and an empty store has nothing to write in
        // its place.
        Assert.False(File.Exists(SettingsPath));
        Assert.False(store.HasKey("save_data") || store.HasKey("FirstLaunch"));
        var error = Assert.Single(_log.Messages(LogLevel.Error));
        Assert.Contains(SettingsPath, error);
        Assert.Contains(aside, error);
        Assert.Contains("empty settings", error);
    }

    [Fact]
    public void Readable_values_of_a_damaged_file_are_kept_and_written_to_a_fresh_file()
    {
        // Just 'bad' is wrong, a number among the strings; the values around it must survive, and
        // the error must name the key.
        File.WriteAllText(SettingsPath, "{\"strings\": {\"save_data\": \"{}\", \"bad\": 3}, \"ints\": {\"FirstLaunch\": 1}}");
        var original = File.ReadAllBytes(SettingsPath);

        var store = OpenStore();
        // No setter is called in this test, so the values read from the damaged file have to be
        // written out without one.
        store.Flush();

        Assert.Equal("{}", store.GetString("save_data"));
        Assert.Equal(1, store.GetInt("FirstLaunch"));
        Assert.False(store.HasKey("bad"));
        Assert.Equal(original, File.ReadAllBytes(SettingsPath + ".unreadable-20270314T123005Z"));
        Assert.Contains("'bad'", Assert.Single(_log.Messages(LogLevel.Error)));
        Close(store);
        Assert.Equal(1, OpenStore().GetInt("FirstLaunch"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_text_are_kept_aside()
    {
        // Apart from the byte FF this is well-formed JSON, a strings section with one key. FF
        // can't occur in UTF-8, so the encoding alone must cause the refusal; a lenient decoder
        // would load a replacement character as the key.
        byte[] bytes = [(byte)'{', (byte)'"', (byte)'s', (byte)'t', (byte)'r', (byte)'i', (byte)'n', (byte)'g', (byte)'s', (byte)'"', (byte)':', (byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'"', (byte)'"', (byte)'}', (byte)'}'];
        File.WriteAllBytes(SettingsPath, bytes);

        OpenStore();

        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + ".unreadable-20270314T123005Z"));
        Assert.Contains("UTF-8", Assert.Single(_log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_read()
    {
        // This encoding puts the three-byte mark in front of the opening brace, where a strict
        // JSON reader would stop.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"FirstLaunch\": 1}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(1, OpenStore().GetInt("FirstLaunch"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(SettingsPath, "broken");
        // Opening moves the first bad file aside and closing frees the folder. The clock has not
        // moved, so the second file asks for the same name and gets "-2" added instead of
        // overwriting the first.
        Close(OpenStore());
        File.WriteAllText(SettingsPath, "broken again");

        OpenStore();

        Assert.Equal("broken", File.ReadAllText(SettingsPath + ".unreadable-20270314T123005Z"));
        Assert.Equal("broken again", File.ReadAllText(SettingsPath + ".unreadable-20270314T123005Z-2"));
    }

    [Fact]
    public void Two_stores_cannot_share_one_data_folder()
    {
        var store = OpenStore();
        var folder = _open.OfType<DataFolder>().Single();

        // DataFolder turns away a second opener; here one open folder is given to two stores,
        // which the store has to refuse itself.
        var ex = Assert.Throws<InvalidOperationException>(() => new FileSettingsStore(folder, _log, _clock));
        Assert.Contains(SettingsPath, ex.Message);
        // The refused constructor must not have harmed the first store, which still accepts
        // values.
        store.SetInt("still", 1);
    }

    [Fact]
    public void Disposing_writes_what_is_unsaved()
    {
        var store = OpenStore();
        store.SetInt("exit", 7);

        // No frame or Flush has run, so this call alone writes the value. The cleanup disposes the
        // store once more, so a second call has to be harmless.
        store.Dispose();

        Assert.Contains("\"exit\": 7", File.ReadAllText(SettingsPath));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("exit", 8));
    }
}
