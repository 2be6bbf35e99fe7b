/*
 * Checks when SaveManager restores a saved game and what it writes on a full save. Most tests put
 * a document into the memory settings store, load the whole store scene and read the player, money
 * and storages; replacing GameProcess.Current while keeping that settings store plays a restart.
 * Money and tutorial step are back as soon as the scene loads, position is checked after the first
 * frame, and carried goods return about half a second later, so the frame counts matter. The last
 * tests use a small player rig with hand-registered storages and a document set directly in
 * memory.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Shell;
using Game.Shell;
using Game.Tests.Creatures;
using Game.Tests.Scenes;
using Game.Tutorial;
using General.Other;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Save;

public sealed partial class SaveManagerTests
{
    private readonly MemorySettingsStore _disk = new();
    /// <summary>
    /// Stands still until a test advances it, so the timestamp of a save can be predicted exactly.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 3, 14, 9, 26, 53, TimeSpan.Zero));
    private readonly StrictLog _log = TestLog.Current;

    private static Player Player => GameController.GetPlayer();

    private static Vector3 CameraAt => CameraFollow.MainCamera!.Transform.Position;

    private static int Held(ItemId kind) => Player.Inventory.GetItem(kind)!.CurrentAmount.Value;

    /// <summary>Builds the store as a process start does, without running a frame.</summary>
    private World LoadStore()
    {
        // Passing the same settings store on every call is what lets a second load, after the
        // process state is replaced, find what the first one saved.
        return TestStore.Load(new PlatformServices { Settings = _disk, Clock = _clock, Log = _log });
    }

    private World StartStore()
    {
        var world = LoadStore();
        world.StepFrames(1);
        return world;
    }

    /// <summary>
    /// Must run before the store is loaded, because the saved text is read during loading.
    /// </summary>
    private void Stored(SaveData data) => _disk.SetString("save_data", JsonRecord.Write(data));

    private SaveData StoredDocument()
    {
        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var data, out var error), error);
        return data;
    }

    /// <summary>
    /// Matches the whole timestamp member, name and number, so that two saves made at different
    /// times can be compared once it is cut out.
    /// </summary>
    [GeneratedRegex("\"SaveTimestamp\":\\{\"value\":-?\\d+\\}")]
    private static partial Regex Timestamp();

    [Fact]
    public void A_new_game_quit_before_any_payment_keeps_its_start_money()
    {
        var world = StartStore();
        Assert.Equal(49, GameController.GetCurrentCurrency());
        Assert.Equal(49, SaveService.SaveData.Money);

        // Pausing triggers a full save, which is how these tests close the game.
        world.SetPaused(true);
        Assert.Equal(49, StoredDocument().Money);

        GameProcess.Current = new(); // a new process: only the settings are kept
        LoadStore();
        Assert.Equal(49, GameController.GetCurrentCurrency());
    }

    [Fact]
    public void A_saved_game_shows_the_saved_money_at_once_without_a_change_event()
    {
        Stored(new SaveData { Money = 120, StepTutor = 3 });
        var notified = 0;
        // Set before loading so that it catches changes made while the scene is built. A count of
        // 1 means that going from 49 to 120 raised no event.
        GameValue.OnValueAnyChanged = () => notified++;

        var world = LoadStore();

        Assert.Equal(1, notified); // the start money, before the restore
        Assert.Equal(120, GameController.GetCurrentCurrency());
        Assert.Equal(3, TutorialSystem.StepTutor);
        // The money value is already right without a frame, but its text on screen is checked
        // after one.
        world.StepFrames(1);
        Assert.Equal("120", world.RequireFirst<UIManager>().GeneralValueView.value!.Text);
    }

    [Fact]
    public void The_players_saved_goods_come_back_half_a_second_after_start_and_its_money_from_the_money_field()
    {
        Stored(new SaveData
        {
            Money = 120,
            Player = new SaveStorage { IdSave = "player", Saves = { new ItemSave("basketball", 2), new ItemSave("main_currency", 500) } },
        });
        var world = StartStore();

        // StartStore has already run one frame, so this is frame 25, just before the goods return.
        // The next ten frames reach 35, just after.
        world.StepFrames(24);
        Assert.Equal(0, Held(ItemCatalogue.Basketball));

        world.StepFrames(10);
        Assert.Equal(2, Held(ItemCatalogue.Basketball));
        // The 500 recorded among the player's goods is ignored; the document's Money field
        // decides.
        Assert.Equal(120, GameController.GetCurrentCurrency());
    }

    /// <summary>
    /// The cases save before any frame, after the first one, and shortly before the goods return.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    public void A_full_save_while_the_carried_goods_wait_to_come_back_stores_those_goods(int frames)
    {
        Stored(new SaveData
        {
            Money = 120,
            Player = new SaveStorage { IdSave = "player", Saves = { new ItemSave("basketball", 2), new ItemSave("sneakers", 1) } },
        });
        var world = LoadStore();
        world.StepFrames(frames);

        world.SetFocused(false); // the window loses focus while the game opens

        // The inventory is still empty here, so the goods in the stored document must come from
        // the earlier save. Writing the live amounts would lose them.
        Assert.Equal(0, Held(ItemCatalogue.Basketball));
        var carried = StoredDocument().Player!.Saves.Where(s => s.CurrentAmount > 0).Select(s => (s.ItemId, s.CurrentAmount));
        // Money was not among the saved goods, yet it is written with its current amount, 120,
        // after the goods still waiting.
        Assert.Equal(new[] { ("basketball", 2), ("sneakers", 1), ("main_currency", 120) }, carried);

        GameProcess.Current = new(); // killed now: the next start still has them
        // 1 + 30 = 31 frames, enough for the delayed goods to arrive.
        StartStore().StepFrames(30);
        Assert.Equal(2, Held(ItemCatalogue.Basketball));
        Assert.Equal(1, Held(ItemCatalogue.Sneakers));
    }

    [Theory]
    [InlineData(-6f, 0f, 4f)]
    [InlineData(2f, 0f, -10f)] // back from the map, on the pavement
    [InlineData(12.6f, 0f, -13.6f)] // the pavement's far corner
    public void A_saved_game_opens_with_the_player_and_the_camera_on_the_saved_position(float x, float y, float z)
    {
        var saved = new Vector3(x, y, z);
        Stored(new SaveData { PlayerPos = new SerializableVector3(saved) });

        StartStore();

        Assert.Equal(saved, Player.Transform.Position);
        // Exact equality after a single frame means the camera is placed at its offset, not still
        // moving toward the player.
        Assert.Equal(saved + StoreLayout.CameraOffset, CameraAt);
    }

    /// <summary>
    /// Huge values, a height of 3 and points past the edges are all refused. The limits depend on
    /// both axes: x 12.65 fails at z -4, although x 12.6 is accepted at z -13.6 on the pavement.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 0f, 0f)]
    [InlineData(0f, 1e30f, 0f)]
    [InlineData(0f, 0f, -3e38f)]
    [InlineData(14f, 0f, 0f)]
    [InlineData(0f, 0f, -15f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(12.65f, 0f, -4f)] // beside the store, off the pavement
    [InlineData(22f, 0f, -4f)]
    public void A_saved_position_outside_the_store_keeps_the_player_at_its_scene_start(float x, float y, float z)
    {
        Stored(new SaveData { PlayerPos = new SerializableVector3(new Vector3(x, y, z)), Money = 70 });

        StartStore();

        Assert.Equal(StoreLayout.PlayerStart, Player.Transform.Position);
        Assert.Equal(StoreLayout.PlayerStart + StoreLayout.CameraOffset, CameraAt);
        // Refusing the position does not discard the rest of the save.
        Assert.Equal(70, GameController.GetCurrentCurrency());
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.Contains("outside the store", StringComparison.Ordinal));
    }

    [Fact]
    public void A_negative_saved_money_keeps_the_start_money_and_the_rest_of_the_save()
    {
        var saved = new Vector3(-3f, 0f, 2f);
        Stored(new SaveData { Money = -5, StepTutor = 2, PlayerPos = new SerializableVector3(saved) });

        StartStore();

        Assert.Equal(49, GameController.GetCurrentCurrency());
        // The document is corrected along with the live amount, so the next save does not write -5
        // again.
        Assert.Equal(49, SaveService.SaveData.Money);
        Assert.Equal(2, TutorialSystem.StepTutor);
        Assert.Equal(saved, Player.Transform.Position);
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.Contains("-5", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs both orders, so either event may come first and each has to write a complete save.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_focus_loss_each_make_a_full_save_whose_texts_differ_only_in_the_timestamp(bool pauseFirst)
    {
        var world = StartStore();
        Player.Inventory.Add(ItemCatalogue.Basketball, 2, true);
        // 49 at the start plus 11 gives the 60 expected in the Money field and in the player's
        // goods.
        GameController.AddCurrency(11);

        Leave(world, pauseFirst);
        var first = _disk.GetString("save_data");
        // Without this step both texts would carry the same timestamp and the inequality below
        // would fail.
        _clock.Advance(TimeSpan.FromSeconds(30));
        Leave(world, !pauseFirst);
        var second = _disk.GetString("save_data");

        Assert.NotEqual(first, second);
        Assert.Equal(Timestamp().Replace(first, ""), Timestamp().Replace(second, ""));
        var document = StoredDocument();
        Assert.Equal(((JsonDateTime)TimeProvider.GetTimeNow()).value, document.SaveTimestamp.value);
        Assert.Equal(60, document.Money);
        Assert.Equal("player", document.Player!.IdSave);
        // Kinds with an amount of 0 are written too, in a fixed order, with money last.
        Assert.Equal(
            new[] { ("basketball", 2), ("sneakers", 0), ("basketball_jersey", 0), ("trash", 0), ("main_currency", 60) },
            document.Player.Saves.Select(s => (s.ItemId, s.CurrentAmount)));
        // The fittings' storages, all empty in a new game, and the tutorial's first money, still whole.
        Assert.Equal(SaveManager.Instance!.storages.Select(st => st.IdSave), document.Storages.Select(st => st.IdSave));
        // The tutorial's first money is a storage of its own with 49 in it, and so the one
        // exception to the check for empty storages below.
        var firstMoney = Assert.Single(document.Storages, st => st.IdSave == "first_money");
        Assert.Equal(new[] { ("main_currency", 49) }, firstMoney.Saves.Select(s => (s.ItemId, s.CurrentAmount)));
        Assert.All(document.Storages.Where(st => st != firstMoney), st => Assert.All(st.Saves, record => Assert.Equal(0, record.CurrentAmount)));
    }

    private static void Leave(World world, bool pause)
    {
        if (pause) world.SetPaused(true);
        else world.SetFocused(false);
    }

    [Fact]
    public void Coming_back_and_regaining_focus_write_nothing()
    {
        var world = StartStore();
        world.SetPaused(true);
        world.SetFocused(false);
        // Taken after both ways of leaving have made their saves, so any later write must come
        // from the return.
        var writes = _disk.WriteCount;

        world.SetFocused(true);
        world.SetPaused(false);

        Assert.Equal(writes, _disk.WriteCount);
    }

    [Fact]
    public void Quitting_and_starting_again_keeps_money_goods_position_and_the_sound_switch()
    {
        var first = StartStore();
        // Holds the axis to the left from frame 0 and releases it at frame 59, so the player has
        // had input removed before its position is read.
        first.Input.Script = new InputScript().Axis(0, "Horizontal", -1f).Axis(59, "Horizontal", 0f);
        first.StepFrames(60);
        var walkedTo = Player.Transform.Position;
        GameController.AddCurrency(11);
        Player.Inventory.Add(ItemCatalogue.Sneakers, 1, true);
        // Clicking the sound button turns sound off, which the second process must find again.
        first.FindFirst<SoundManager>()!.SceneObject.GetComponent<UiButton>()!.Click();
        first.SetPaused(true); // closing the window

        GameProcess.Current = new(); // a new process: only the settings are kept
        var second = StartStore();
        Assert.Equal(60, GameController.GetCurrentCurrency());
        Assert.Equal(walkedTo, Player.Transform.Position);
        Assert.Equal(walkedTo + StoreLayout.CameraOffset, CameraAt);
        // Position and money are checked right after the start; the sneakers need these further
        // frames.
        second.StepFrames(30);

        // Guards against an empty test: had the player barely moved, the position check above
        // would also pass with nothing restored.
        Assert.True(walkedTo.X < StoreLayout.PlayerStart.X - 4f, $"The player walked to {walkedTo}.");
        Assert.Equal(1, Held(ItemCatalogue.Sneakers));
        Assert.False(SoundManager.IsSoundEnabled);
        Assert.Equal(0f, second.Sound.MasterVolume);
    }

    // The smallest scene with a save manager: the player rig, its root, and the given storages registered.
    private static PlayerRig RigWithSaveManager(Func<World, List<Storage>>? storages = null, ItemId? money = null) =>
        PlayerRig.Build(addToScene: rig =>
        {
            // The storages are created in the rig's own world, which is why callers pass a
            // function instead of a finished list.
            var registered = storages?.Invoke(rig.World) ?? new List<Storage>();
            var save = rig.World.CreateObject("SaveManager").AddComponent<SaveManager>();
            save.Player = rig.Player.Transform;
            save.PlayerInventory = rig.Inventory;
            // Passing another kind makes a manager whose money kind is missing from the player's
            // inventory.
            save.ItemIdPlayer = money ?? Money.Id;
            save.storages = registered;
        });

    [Fact]
    public void A_money_kind_the_players_inventory_lacks_restores_everything_else_and_keeps_the_saved_money()
    {
        var saved = new Vector3(-3f, 0f, 2f);
        SavedInMemory(new SaveData
        {
            Money = 30, StepTutor = 4, PlayerPos = new SerializableVector3(saved),
            Player = Saved("player", ("basketball", 2)),
        });

        var rig = RigWithSaveManager(money: Sneakers.Id);
        rig.World.StepFrames(31);
        // With no money kind to read, this payment must not reach the save: the document keeps 30
        // instead of 35 or 0.
        GameController.AddCurrency(5);
        SaveManager.SaveEverything();

        Assert.Equal(saved, rig.Position);
        Assert.Equal(4, TutorialSystem.StepTutor);
        Assert.Equal(2, rig.Inventory.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Equal(30, StoredDocument().Money);
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("has no money kind 'sneakers'", StringComparison.Ordinal));
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Sets up a saved game without parsing one. The override comes first so that SaveService uses
    /// this test's settings store, the "{}" makes a save exist there, and the document itself is
    /// assigned as an object.
    /// </summary>
    private void SavedInMemory(SaveData data)
    {
        GameProcess.Current.SettingsOverride = _disk;
        _disk.SetString("save_data", "{}");
        SaveService.SaveData = data;
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 0f, float.NegativeInfinity)]
    public void A_saved_position_that_is_not_a_number_keeps_the_player_at_its_scene_start(float x, float y, float z)
    {
        // Has to go through memory, because a NaN written as JSON is stored as 0 and would come
        // back as a valid position.
        SavedInMemory(new SaveData { PlayerPos = new SerializableVector3(new Vector3(x, y, z)), Money = 30 });

        var rig = RigWithSaveManager();
        rig.World.StepFrames(1);

        Assert.Equal(PlayerRig.Start, rig.Position);
        Assert.Equal(30, rig.Inventory.GetItem(Money.Id)!.CurrentAmount.Value);
        Assert.True(((StrictLog)rig.World.Log).Contains("outside the store"));
    }

    [Fact]
    public void Registered_storages_take_the_first_saved_entry_of_their_IdSave_and_are_saved_in_list_order()
    {
        // "shelf" is saved twice, with 2 and 5, and "desk" has no registered storage.
        SavedInMemory(new SaveData
        {
            Storages = { Saved("shelf", ("basketball", 2)), Saved("shelf", ("basketball", 5)), Saved("desk", ("main_currency", 7)) },
        });
        Storage shelf = null!, twin = null!, rack = null!;
        var rig = RigWithSaveManager(w =>
        {
            shelf = Storage(w, "shelf", Entry(Ball));
            twin = Storage(w, "shelf", Entry(Ball));
            rack = Storage(w, "rack", Entry(Ball, 1), Entry(Money));
            return new List<Storage> { shelf, twin, rack };
        });
        rig.World.StepFrames(1);

        Assert.Equal(2, shelf.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Equal(2, twin.GetItem(Ball.Id)!.CurrentAmount.Value);
        // No saved entry has the id "rack", so it gets no saved form and keeps the 1 ball it was
        // built with.
        Assert.Null(rack.SaveStorage);

        SaveManager.SaveStorage();

        // Both storages named "shelf" write an entry of their own, and "desk" disappears because
        // the list is rebuilt from the registered storages.
        Assert.Equal(
            new[] { "shelf:basketball=2", "shelf:basketball=2", "rack:basketball=1,main_currency=0" },
            StoredDocument().Storages.Select(s => $"{s.IdSave}:{string.Join(",", s.Saves.Select(i => $"{i.ItemId}={i.CurrentAmount}"))}"));
    }
}
