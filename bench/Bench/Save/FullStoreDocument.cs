/*
 * Builds a save document of fixed size and content for the save benchmarks to serialise or load.
 * The values come from constants and loop indexes alone, with no clock or random source, so each
 * call returns a new document equal in content to the last.
 */
using System.Numerics;
using DailyQuests.Model;
using Game.Save;

namespace Bench.Save;

/// <summary>A save document as large as a full store's: 20 storages, 40 constructions, six quests.</summary>
internal static class FullStoreDocument
{
    public static SaveData Create()
    {
        var data = new SaveData
        {
            Money = 48_213,
            PlayerPos = new SerializableVector3(new Vector3(-12.345678f, 0.0125f, 33.98765f)),
            Player = new SaveStorage { IdSave = "player", Saves = Saves(4) },
            PosAssistant = SerializableVector3.GetSerializableList(new[] { new Vector3(4.56789f, 0, -7.891011f), new Vector3(-1.2345f, 0, 9.87654f), new Vector3(0.333333f, 0, 2.71828f) }),
            UpgradeViewAss = new() { 3, 2, 4 },
            UpgradeViewPlayer = new() { 5, 1 },
            UnlockedMapShops = new() { "map_shop_1", "map_shop_2", "map_shop_3" },
            StepTutor = 7,
            UnlockedQuests = true,
            UnlockedTimeEvents = true,
            WhenToUpdateQuests = new JsonDateTime(134_160_000_000_000_000),
            TimeWhenWeBeganEventCountdown = new JsonDateTime(134_150_123_456_789_012),
            SaveTimestamp = new JsonDateTime(134_159_987_654_321_098),
        };
        for (var i = 0; i < 20; i++)
            data.Storages.Add(new SaveStorage { IdSave = $"storage_{i:00}_shelf", Saves = Saves(3) });
        // The remainders mix the flags and levels: construction 6 is closed, can be built but not
        // upgraded, stands at level 1 and has the build amounts 210 and 42.
        for (var i = 0; i < 40; i++)
        {
            data.ConstructionSaves.Add(new ConstructionSaveMain
            {
                Id = $"construction_{i:00}",
                IsOpened = i % 3 != 0,
                PossibleToBuild = i % 2 == 0,
                PossibleToUpgrade = i % 4 == 0,
                CurrentLevelUpgrade = i % 5,
                CurrentItemsForBuild = new() { new ItemBuildSave("main_currency", 150 + i * 10, i * 7) },
                CurrentItemsForUpgrade = new()
                {
                    new ItemBuildSave("main_currency", 300, 120),
                    new ItemBuildSave("main_currency", 600, 0),
                    new ItemBuildSave("main_currency", 1200, 0),
                },
            });
        }
        // Collected amounts run from 0 to 185 and so stay below the target of 200, even for quest
        // 2, which is marked as collected.
        data.QuestData = Enumerable.Range(0, 6).Select(i => new QuestData
        {
            Target = (EDailyQuestTarget)i, TargetAmount = 200, CollectedAmount = 37 * i, Reward = i == 5 ? 500 : 100, IsCollected = i == 2,
        }).ToArray();
        return data;
    }

    /// <summary>
    /// Takes the first ids of the list with amounts rising by 13, so 3 kinds give 10, 23 and 36.
    /// More than 4 would index past the end of the array and throw.
    /// </summary>
    private static List<ItemSave> Saves(int kinds)
    {
        var ids = new[] { "basketball", "sneakers", "basketball_jersey", "main_currency" };
        return Enumerable.Range(0, kinds).Select(k => new ItemSave(ids[k], 10 + k * 13)).ToList();
    }
}
