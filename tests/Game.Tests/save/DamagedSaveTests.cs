using CsCheck;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Common;
using Game.Shell;
using Game.Tests.Scenes;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Save;

public sealed class DamagedSaveTests : IDisposable
{
    private const string Key = "save_data";
    private const string AsideKey = "save_data_unreadable_20270314T092653Z";
    private const int Cases = 400;

    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 3, 14, 9, 26, 53, TimeSpan.Zero));

    public DamagedSaveTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    [Fact]
    public void A_damaged_save_either_loads_or_is_kept_aside_whole_and_the_game_goes_on_and_saves_readably()
    {
        var played = PlayedDocument();
        // One fixed stream of cases, so that every run tries the same texts.
        var random = new PCG(7, 20270314);
        var damages = SaveDamages.Of(played);
        for (var n = 0; n < Cases; n++)
        {
            var damaged = damages.Generate(random, null!, out _);
            var folder = Directory.CreateTempSubdirectory("store-damaged-save-").FullName;
            try
            {
                Check(damaged.Text, folder);
            }
            catch (Exception ex)
            {
                throw new Xunit.Sdk.XunitException($"Case {n}, {damaged.How}: {ex.Message}\n{ex.StackTrace}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    // Through the settings file on disk, as the game runs: stored, started, saved on a focus loss, started again.
    private void Check(string damaged, string folder)
    {
        using (var stored = new Disk(folder, new MemoryLog(), _clock)) stored.Store.SetString(Key, damaged);

        var log = new MemoryLog();
        bool refused;
        List<string> errors;
        using (var disk = new Disk(folder, log, _clock))
        {
            var world = Start(disk.Store, log);
            world.StepFrames(31); // past the player's delayed restore

            refused = disk.Store.HasKey(AsideKey);
            errors = log.Messages(LogLevel.Error).ToList();
            if (refused)
            {
                var error = Assert.Single(errors);
                Assert.Contains("cannot be read", error);
            }
            else NoErrors(errors);

            world.SetFocused(false); // the game's full save
            Assert.Equal(errors, log.Messages(LogLevel.Error));
        }

        GameProcess.Current = new(); // the next start reads what the game wrote
        var againLog = new MemoryLog();
        using (var disk = new Disk(folder, againLog, _clock))
        {
            if (refused) Assert.Equal(damaged, disk.Store.GetString(AsideKey), StringComparer.Ordinal);
            Assert.True(JsonRecord.TryRead<SaveData>(disk.Store.GetString(Key), out _, out var readError), readError);
            Start(disk.Store, againLog).StepFrames(31);
            NoErrors(againLog.Messages(LogLevel.Error).ToList());
            Assert.True(disk.Store.HasKey(Key));
        }
        GameProcess.Current = new();
    }

    private static void NoErrors(List<string> errors) => Assert.True(errors.Count == 0, "Errors logged: " + string.Join(" | ", errors));

    private World Start(ISettingsStore settings, MemoryLog log)
    {
        // Each case checks its own log, so the store is opened on it rather than on the test's strict log.
        var world = new World(new PlatformServices { Settings = settings, Clock = _clock, Log = log });
        GameSetup.Register(world);
        world.LoadSceneNow(GameSetup.StartScene);
        world.StepFrames(1);
        Assert.NotNull(SaveManager.Instance);
        return world;
    }

    /// <summary>The data folder and its settings file, open for one run of the game.</summary>
    private sealed class Disk : IDisposable
    {
        private readonly DataFolder _folder;

        public Disk(string path, MemoryLog log, ManualWallClock clock)
        {
            _folder = DataFolder.Open(path);
            Store = new FileSettingsStore(_folder, log, clock);
        }

        public FileSettingsStore Store { get; }

        public void Dispose()
        {
            Store.Dispose();
            _folder.Dispose();
        }
    }

    // A short game: a walk, some money and goods, the sound switched off, then the window closed.
    private string PlayedDocument()
    {
        var disk = new MemorySettingsStore();
        var log = new MemoryLog();
        var world = Start(disk, log);
        world.Input.Script = new InputScript().Axis(0, "Horizontal", -1f).Axis(40, "Horizontal", 0f);
        world.StepFrames(60);
        GameController.AddCurrency(11);
        var inventory = GameController.GetPlayer().Inventory;
        inventory.Add(ItemCatalogue.Sneakers, 2, true);
        world.FindFirst<SoundManager>()!.SceneObject.GetComponent<UiButton>()!.Click();
        world.SetPaused(true);
        NoErrors(log.Messages(LogLevel.Error).ToList());
        GameProcess.Current = new();
        return disk.GetString(Key);
    }
}
