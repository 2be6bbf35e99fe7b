/*
 * Pins down the JSON form of SaveData: the exact text of the default document, the round trip of
 * its fields, and how missing, unknown and empty entries are read. DefaultText is both the
 * expected output and the base that other tests edit with string replacement. Read wraps the
 * parser and fails the test with the parser's error. Most checks read a text and look at the
 * fields; two also write the result again and compare the texts.
 */
using System.Numerics;
using DailyQuests.Model;
using Game.Save;
using Platform.Persistence.Json;

namespace Game.Tests.Save;

public class SaveDataTests
{
    /// <summary>
    /// Key order, spacing and number format all count, since it is compared as a whole. The Replace
    /// calls below need their fragments to match it letter for letter, otherwise they change
    /// nothing and the test runs on the plain default.
    /// </summary>
    internal const string DefaultText =
        "{\"Money\":0,\"IsSound\":true,\"Storages\":[]," +
        "\"PosAssistant\":[{\"x\":0,\"y\":0,\"z\":0},{\"x\":0,\"y\":0,\"z\":0},{\"x\":0,\"y\":0,\"z\":0}]," +
        "\"ConstructionSaves\":[],\"Player\":{\"IdSave\":\"\",\"Saves\":[]},\"PlayerPos\":{\"x\":0,\"y\":0,\"z\":0}," +
        "\"UpgradeViewAss\":[0,0,0],\"UpgradeViewPlayer\":[0,0],\"SessionCount\":0,\"StartData\":\"\"," +
        "\"UnlockedMapShops\":[],\"ShownRateUs\":false,\"StepTutor\":0,\"PlayedUpgradeRoomTutorial\":false," +
        "\"PlayedDressingRoomTutorial\":false,\"UnlockedQuests\":false,\"QuestData\":[]," +
        "\"WhenToUpdateQuests\":{\"value\":0},\"TimeWhenWeBeganEventCountdown\":{\"value\":0}," +
        "\"UnlockedTimeEvents\":false,\"SaveTimestamp\":{\"value\":0}}";

    private static SaveData Read(string text)
    {
        Assert.True(JsonRecord.TryRead<SaveData>(text, out var data, out var error), error);
        return data;
    }

    [Fact]
    public void The_default_document_is_written_key_for_key_with_its_empty_forms()
    {
        Assert.Equal(DefaultText, JsonRecord.Write(new SaveData()));
    }

    [Fact]
    public void Every_field_reads_back_as_it_was_written()
    {
        // Each key of the default document gets a value other than its default, so a field the
        // reader drops falls back to the default and changes the second text.
        var data = new SaveData
        {
            Money = 1234,
            IsSound = false,
            Storages = new() { new SaveStorage { IdSave = "shelf_balls_1", Saves = new() { new ItemSave("basketball", 7), new ItemSave("main_currency", 0) } } },
            PosAssistant = SerializableVector3.GetSerializableList(new[] { new Vector3(1.25f, 0, -3.1f), new Vector3(0.1f, 2, 3) }),
            ConstructionSaves = new()
            {
                new ConstructionSaveMain
                {
                    Id = "cash_1", IsOpened = true, PossibleToBuild = true, PossibleToUpgrade = true, CurrentLevelUpgrade = 2,
                    CurrentItemsForBuild = new() { new ItemBuildSave("main_currency", 100, 40) },
                    CurrentItemsForUpgrade = new() { new ItemBuildSave("main_currency", 200, 0), new ItemBuildSave("main_currency", 300, 5) },
                },
            },
            Player = new SaveStorage { IdSave = "player", Saves = new() { new ItemSave("sneakers", 3) } },
            PlayerPos = new SerializableVector3(new Vector3(2, 0, -10)),
            UpgradeViewAss = new() { 2, 0, 1 },
            UpgradeViewPlayer = new() { 4, 5 },
            SessionCount = 9,
            StartData = "started",
            UnlockedMapShops = new() { "shop_a", "shop_b" },
            ShownRateUs = true,
            StepTutor = 7,
            PlayedUpgradeRoomTutorial = true,
            PlayedDressingRoomTutorial = true,
            UnlockedQuests = true,
            QuestData = new[] { new QuestData { Target = EDailyQuestTarget.CompleteQuests, TargetAmount = 5, CollectedAmount = 2, Reward = 500, IsCollected = true } },
            WhenToUpdateQuests = new JsonDateTime(long.MaxValue),
            TimeWhenWeBeganEventCountdown = new JsonDateTime(-1),
            UnlockedTimeEvents = true,
            SaveTimestamp = new JsonDateTime(133_000_000_000_000_123),
        };
        var text = JsonRecord.Write(data);

        var back = Read(text);

        // This alone would miss a field that is never written, as it would be absent from both
        // texts; the default document test covers that by listing the keys.
        Assert.Equal(text, JsonRecord.Write(back));
        // The enum is stored as its number, not its name, so renumbering the members would change
        // the meaning of existing saves.
        Assert.Contains("\"Target\":5", text);
        // Neither -3.1 nor its float has a short binary form, so exact equality shows that enough
        // digits are written.
        Assert.Equal(-3.1f, back.PosAssistant[0].z);
        // The default list has three positions; two here means the saved list replaces it and is
        // not merged into it.
        Assert.Equal(2, back.PosAssistant.Count);
        Assert.Equal(long.MaxValue, back.WhenToUpdateQuests.value);
        Assert.Equal("shop_b", back.UnlockedMapShops[1]);
        Assert.Equal(EDailyQuestTarget.CompleteQuests, back.QuestData![0].Target);
    }

    [Fact]
    public void An_older_document_without_a_key_reads_with_that_field_s_default()
    {
        // Money is changed as well, to show that the keys still present are read when another one
        // is missing.
        var back = Read(DefaultText.Replace("\"UnlockedMapShops\":[],", "").Replace("\"Money\":0", "\"Money\":77"));

        Assert.Empty(back.UnlockedMapShops);
        Assert.Equal(77, back.Money);
    }

    [Fact]
    public void A_key_that_names_no_field_is_ignored()
    {
        // The unknown value is an object with an array inside, so the reader has to skip a nested
        // structure and not just one token.
        var back = Read(DefaultText.Replace("\"Money\":0", "\"Money\":5,\"Gems\":{\"a\":[1,2]}"));
        Assert.Equal(5, back.Money);
    }

    [Fact]
    public void Empty_forms_read_back_as_empty_records_not_as_absent_ones()
    {
        var back = Read(DefaultText);

        Assert.NotNull(back.Player);
        Assert.Equal("", back.Player!.IdSave);
        Assert.Empty(back.Player.Saves);
        Assert.NotNull(back.QuestData);
        Assert.Empty(back.QuestData!);
        Assert.Equal(3, back.PosAssistant.Count);
    }

    [Fact]
    public void A_document_with_only_some_keys_keeps_every_other_default()
    {
        var back = Read("{\"StepTutor\":3}");

        Assert.Equal(3, back.StepTutor);
        // The default is true, not the false of an unset bool, so a missing key must leave what a
        // new SaveData holds.
        Assert.True(back.IsSound);
        // An absent record stays null in memory, yet the next assertion shows it is written as an
        // empty one. After one save and load it is therefore no longer null.
        Assert.Null(back.Player);
        Assert.Equal(DefaultText.Replace("\"StepTutor\":0", "\"StepTutor\":3"), JsonRecord.Write(back));
    }
}
