/*
 * Checks that SaveService keeps one document in memory, reads it from the text under "save_data"
 * and writes it back. The base class gives a test fresh process state whose settings store, log
 * and clock are its own, so the static service can be called without a world. The two component
 * tests drop those overrides and use a world's services instead. The later tests cover damage:
 * text that cannot be parsed is moved to another key, while single bad values fall back to
 * defaults with warnings.
 */
using Game.Core;
using Game.Save;
using Platform.Diagnostics;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Save;

public class SaveServiceTests : SaveScope
{
    [Fact]
    public void A_first_launch_has_no_save_and_the_first_save_writes_the_default_document_with_its_changes()
    {
        Assert.False(SaveService.HasSave());
        SaveService.Load();
        SaveService.SaveData.StepTutor = 2;

        SaveService.Save();

        Assert.True(SaveService.HasSave());
        // Comparing against the whole default text with one member replaced shows that nothing
        // else in the document changed.
        Assert.Equal(SaveDataTests.DefaultText.Replace("\"StepTutor\":0", "\"StepTutor\":2"), Store.GetString("save_data"));
    }

    [Fact]
    public void Load_replaces_the_document_with_the_stored_one()
    {
        SaveService.SaveData.Money = 300;
        SaveService.SaveData.UnlockedMapShops.Add("shop_a");
        SaveService.Save();
        var written = SaveService.SaveData;
        // Clears the document in memory, so the 300 and the shop found after Load can only come
        // from the stored text.
        SaveService.SaveData = new SaveData();

        SaveService.Load();

        Assert.NotSame(written, SaveService.SaveData);
        Assert.Equal(300, SaveService.SaveData.Money);
        Assert.Equal(new[] { "shop_a" }, SaveService.SaveData.UnlockedMapShops);
    }

    [Fact]
    public void Without_a_stored_text_Load_keeps_the_document_in_memory()
    {
        SaveService.SaveData.Money = 42;
        SaveService.Load();
        Assert.Equal(42, SaveService.SaveData.Money);
    }

    [Fact]
    public void The_component_loads_the_stored_document_from_its_world_when_created()
    {
        // The base class has set overrides that point at its own store; they have to go before the
        // world's settings can supply the document.
        GameProcess.Current = new(); // the world's services, no overrides
        var services = new PlatformServices { Log = TestLog.Current };
        services.Settings.SetString("save_data", "{\"Money\":55}");
        var world = new World(services);

        world.CreateObject("Save").AddComponent<SaveService>();

        Assert.Equal(55, SaveService.SaveData.Money);
    }

    private sealed class MoneyReader : Component
    {
        /// <summary>
        /// Starts at -1, which no document here holds, so a reader that was not created is
        /// distinguishable from one that saw the default 0.
        /// </summary>
        public int Seen = -1;
        protected override void OnCreated() => Seen = SaveService.SaveData.Money;
    }

    [Fact]
    public void In_a_scene_the_document_is_loaded_before_any_other_component_is_created()
    {
        GameProcess.Current = new(); // the world's services, no overrides
        var services = new PlatformServices { Log = TestLog.Current };
        services.Settings.SetString("save_data", "{\"Money\":9}");
        var world = new World(services);
        MoneyReader? reader = null;
        world.RegisterScene("Store", w =>
        {
            // The reader is added before SaveService on purpose: it still has to see 9, so
            // creation order cannot simply follow the order of adding.
            reader = w.CreateObject("Reader").AddComponent<MoneyReader>();
            w.CreateObject("Save").AddComponent<SaveService>();
        });

        world.LoadSceneNow("Store");

        Assert.Equal(9, reader!.Seen);
    }

    /// <summary>
    /// Covers a text cut off midway, an array in place of an object, text that is not JSON, an
    /// empty text, and an unpaired surrogate escape in a value and in a member name.
    /// </summary>
    [Theory]
    [InlineData("{\"Money\":12,\"IsSound\":fal")]
    [InlineData("[{\"Money\":12}]")]
    [InlineData("not json at all \u00e9\u0000")]
    [InlineData("")]
    [InlineData("{\"Money\":12,\"StartData\":\"\\ud800\"}")]
    [InlineData("{\"Money\":12,\"\\ud800\":1}")]
    public void An_unreadable_save_is_kept_aside_byte_for_byte_and_the_game_goes_on_as_a_new_game(string broken)
    {
        Log.Expect("cannot be read");
        Store.SetString("save_data", broken);
        SaveService.SaveData.Money = 0;

        SaveService.Load();

        // Built from the clock's UTC time: 2027-03-14 09:26:53 becomes 20270314T092653Z.
        const string aside = "save_data_unreadable_20270314T092653Z";
        Assert.True(Store.HasKey(aside));
        Assert.Equal(broken, Store.GetString(aside));
        // The bad text is gone from its usual key, so the game counts as new and later saves
        // cannot overwrite the copy kept aside.
        Assert.False(SaveService.HasSave());
        Assert.Equal(SaveDataTests.DefaultText, JsonRecord.Write(SaveService.SaveData));
        var error = Assert.Single(Log.Messages(LogLevel.Error));
        Assert.Contains("\"save_data\"", error);
        Assert.Contains(aside, error);

        SaveService.Save();
        Assert.Equal(broken, Store.GetString(aside));
    }

    [Fact]
    public void A_second_unreadable_save_in_the_same_second_gets_a_key_of_its_own()
    {
        Log.Expect("cannot be read");
        Store.SetString("save_data", "{");
        SaveService.Load();
        // The clock has not moved, so both failures produce the same key; the second takes the
        // suffix _2 and the first copy survives.
        Store.SetString("save_data", "[");
        SaveService.Load();

        Assert.Equal("{", Store.GetString("save_data_unreadable_20270314T092653Z"));
        Assert.Equal("[", Store.GetString("save_data_unreadable_20270314T092653Z_2"));
    }

    [Fact]
    public void Values_of_the_wrong_type_read_as_defaults_with_warnings_and_the_rest_still_loads()
    {
        // The text is valid JSON, so it is repaired value by value instead of being put aside.
        Store.SetString("save_data",
            "{\"Money\":\"lots\",\"IsSound\":false,\"Storages\":{\"IdSave\":\"x\"},\"Player\":null,\"StepTutor\":4," +
            "\"UpgradeViewAss\":[1,\"two\",3],\"ConstructionSaves\":[{\"Id\":\"cash_1\",\"IsOpened\":\"yes\",\"Extra\":1},5]," +
            "\"QuestData\":[{\"Target\":42,\"TargetAmount\":200}],\"SaveTimestamp\":{\"value\":1.5}}");

        SaveService.Load();

        var data = SaveService.SaveData;
        Assert.Equal(0, data.Money);
        Assert.False(data.IsSound);
        Assert.Empty(data.Storages);
        Assert.Null(data.Player);
        Assert.Equal(4, data.StepTutor);
        // A bad element keeps its place: [1,"two",3] reads as 1, 0, 3. In the same way the 5 among
        // the constructions becomes an entry with default values, so later indexes do not shift.
        Assert.Equal(new[] { 1, 0, 3 }, data.UpgradeViewAss);
        Assert.Equal(new[] { "cash_1", "" }, data.ConstructionSaves.Select(c => c.Id));
        Assert.False(data.ConstructionSaves[0].IsOpened);
        // The undefined number 42 falls back to a defined target, while the amount of 200 beside
        // it is kept.
        Assert.Equal(DailyQuests.Model.EDailyQuestTarget.ReceiveMoney, data.QuestData![0].Target);
        Assert.Equal(200, data.QuestData[0].TargetAmount);
        Assert.Equal(0, data.SaveTimestamp.value);
        var warnings = Log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(8, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("Saved game \"save_data\", ", w));
        Assert.Contains(warnings, w => w.Contains("ConstructionSaves[0].IsOpened"));
        Assert.Empty(Log.Messages(LogLevel.Error));
        // Warnings alone leave the stored text under its own key.
        Assert.True(SaveService.HasSave());
    }

    [Fact]
    public void A_broken_position_is_saved_as_zero_with_a_warning_instead_of_failing_the_save()
    {
        // JSON has no form for NaN, so the writer replaces this one value with 0 and warns;
        // throwing would cost the player the whole save.
        SaveService.SaveData.PlayerPos.x = float.NaN;

        SaveService.Save();

        Assert.Contains("\"PlayerPos\":{\"x\":0,", Store.GetString("save_data"));
        Assert.Contains(Log.Messages(LogLevel.Warning), w => w.Contains("PlayerPos.x"));
    }

    [Fact]
    public void The_document_cannot_be_replaced_by_nothing()
    {
        // The setter rejects null, so code that reads the document needs no null check.
        Assert.Throws<ArgumentNullException>(() => SaveService.SaveData = null!);
    }
}
