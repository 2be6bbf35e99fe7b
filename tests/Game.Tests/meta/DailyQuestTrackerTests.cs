/*
 * Checks the rules of the daily quest tracker: counting, completion, rewards, and whether a saved
 * set continues or is renewed after a restart. The usual path is to unlock, track steps, take a
 * save with Saved, begin a NewProcess, set the local clock and Restore. Steps count only after the
 * unlock, and a restore compares the clock with the reset time kept in the save. The tracker and
 * the save document are process-wide, so a restart has to be played through NewProcess.
 */
using DailyQuests.Model;
using Game.Save;
using static DailyQuests.Model.EDailyQuestTarget;

namespace Game.Tests.Meta;

public sealed class DailyQuestTrackerTests : QuestScope
{
    /// <summary>
    /// The local midnight that ends the day the test clock starts in; saves taken without moving
    /// the clock carry it as their reset time.
    /// </summary>
    private static readonly DateTime StoredReset = new(2027, 3, 15, 0, 0, 0);

    [Fact]
    public void A_fresh_game_has_the_six_quests_locked_until_the_next_local_midnight()
    {
        Assert.Equal(
            new (EDailyQuestTarget, int, int, string)[]
            {
                (ReceiveMoney, 1000, 100, "Collect profits"),
                (SellAnyItem, 200, 100, "Sell products"),
                (TransferBallsToShelfs, 30, 100, "Transfer the balls"),
                (CleanDressingRooms, 35, 100, "Clean the fitting room"),
                (ServeValuableCustomers, 40, 100, "Serve VIP guests"),
                (CompleteQuests, 5, 500, "Complete all quests"),
            },
            Tracker.Quests.Select(q => (q.GetTarget(), q.GetProgress().Target, q.GetRewardAmount(), q.GetTargetAsText())));
        // Progress starts at 0 and no reward is marked as collected.
        Assert.All(Tracker.Quests, q => Assert.Equal((0, false), (q.GetProgress().Collected, q.GetIsCollected())));
        Assert.False(Tracker.IsUnlocked);
        Assert.Equal(StoredReset, Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void Steps_reported_before_the_unlock_are_lost()
    {
        Track(SellAnyItem, 3);
        Tracker.UnlockQuests();
        Track(SellAnyItem, 2);

        Assert.Equal(2, Collected(SellAnyItem));
    }

    [Fact]
    public void Three_steps_at_998_of_1000_complete_the_quest_once()
    {
        Tracker.UnlockQuests();
        var quest = Tracker.GetQuestAtId(0);
        // Added before the handlers are attached, so this change does not appear in the recorded
        // list.
        quest.AddAmount(998);
        var seen = new List<string>();
        quest.CollectedAmountChanged += () => seen.Add($"changed {quest.GetProgress().Collected}");
        quest.Completed += () => seen.Add($"completed after {Analytics.Events.Count} event(s)");

        // 998 + 3 would be 1001, but the count is capped at 1000. The further step finds the quest
        // complete and raises no event.
        Tracker.TrackQuest(ReceiveMoney, 3);
        Tracker.TrackQuest(ReceiveMoney, 1);

        Assert.Equal((1000, 1000), quest.GetProgress());
        // Also fixes the order: the change is reported first, then the analytics event is sent,
        // then Completed is raised.
        Assert.Equal(new[] { "changed 1000", "completed after 1 event(s)" }, seen);
        Assert.Equal(new[] { "{\"id_task\":0,\"number\":1}" }, TaskEvents());
        Assert.Equal(1, Settings.GetInt("QuestsCompleted"));
    }

    [Fact]
    public void The_special_quest_completes_with_the_fifth_regular_quest_and_pays_500()
    {
        Tracker.UnlockQuests();
        var special = Tracker.GetQuestAtId(5);
        // Fills the first four quests to their targets; each completion moves the special quest on
        // by one.
        foreach (var quest in Tracker.Quests.Take(4)) Track(quest.GetTarget(), quest.GetProgress().Target);
        Assert.Equal((4, 5), special.GetProgress());

        Track(ServeValuableCustomers, 40);

        Assert.Equal((5, 5), special.GetProgress());
        // The special quest (id 5) reports straight after the fifth regular one, so ids 0 to 5
        // carry the running numbers 1 to 6.
        Assert.Equal(
            new[] { 0, 1, 2, 3, 4, 5 }.Select((id, i) => $"{{\"id_task\":{id},\"number\":{i + 1}}}"),
            TaskEvents());
        Assert.False(Tracker.NoQuestsToCollect());
        Assert.Equal(500, special.CollectReward());
        Assert.True(special.GetIsCollected());
    }

    [Fact]
    public void Collecting_never_reopens_a_quest()
    {
        Tracker.UnlockQuests();
        Track(TransferBallsToShelfs, 30);
        Assert.False(Tracker.NoQuestsToCollect());

        // A collected quest ignores further steps: the count stays at 30, and no second completion
        // event is sent.
        Tracker.GetQuestAtId(2).CollectReward();
        Track(TransferBallsToShelfs, 5);

        Assert.True(Tracker.NoQuestsToCollect());
        Assert.Equal(30, Collected(TransferBallsToShelfs));
        Assert.Single(TaskEvents());
    }

    [Fact]
    public void A_development_build_needs_five_steps_and_its_save_brings_the_fives_back()
    {
        NewProcess(developmentBuild: true);
        Assert.All(Tracker.Quests, q => Assert.Equal(5, q.GetProgress().Target));
        Assert.Equal(new[] { 100, 100, 100, 100, 100, 500 }, Tracker.Quests.Select(q => q.GetRewardAmount()));
        var saved = Saved();

        NewProcess();
        // The target is part of the saved quest, so the 5 replaces the normal targets although
        // this process is not a development build.
        Restore(saved);

        Assert.All(Tracker.Quests, q => Assert.Equal(5, q.GetProgress().Target));
    }

    /// <summary>
    /// The reset time itself already counts as past: at -1 minute the 7 steps continue, at 0 they
    /// are dropped. With 3 days the clock reads midnight of 18 March, so the next reset is 19
    /// March.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3 * 24 * 60, false)]
    public void A_restore_continues_the_saved_quests_only_before_the_stored_reset_time(int minutesFromReset, bool continues)
    {
        Tracker.UnlockQuests();
        Track(SellAnyItem, 7);
        var saved = Saved();

        NewProcess();
        var now = StoredReset.AddMinutes(minutesFromReset);
        SetLocal(now);
        Restore(saved);

        Assert.Equal(continues ? 7 : 0, Collected(SellAnyItem));
        Assert.Equal(continues ? StoredReset : now.Date.AddDays(1), Tracker.WhenWillQuestsUpdate);
        // Renewal clears the progress but keeps the unlock.
        Assert.True(Tracker.IsUnlocked);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_saved_quests_however_far_off_the_reset_lies()
    {
        Tracker.UnlockQuests();
        Track(CleanDressingRooms, 4);
        var saved = Saved();

        NewProcess();
        // More than four months before the stored reset. The check is only whether the clock is
        // earlier than the reset, so the distance does not matter.
        SetLocal(new DateTime(2026, 11, 2, 8, 0, 0));
        Restore(saved);

        Assert.Equal(4, Collected(CleanDressingRooms));
        Assert.Equal(StoredReset, Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void Only_the_first_restore_of_a_run_counts()
    {
        Tracker.UnlockQuests();
        Track(SellAnyItem, 7);
        var saved = Saved();
        NewProcess();
        Restore(saved);
        Track(SellAnyItem, 1);

        // Back from the map after midnight: the store scene restores again.
        SetLocal(StoredReset.AddHours(2));
        // If this restore were taken, the passed reset time would renew the quests and the count
        // would be 0 instead of 8.
        Restore(saved);

        Assert.Equal(8, Collected(SellAnyItem));
        Assert.Equal(StoredReset, Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void A_game_running_past_midnight_counts_the_old_quests_until_the_next_start()
    {
        Tracker.UnlockQuests();
        Track(SellAnyItem, 7);
        var record = Tracker.GetQuestAtId(1).GetRawData();

        SetLocal(StoredReset.AddMinutes(30));
        Track(SellAnyItem, 1);
        // The same record object shows that passing midnight alone does not swap the quests during
        // a run.
        Assert.Same(record, Tracker.GetQuestAtId(1).GetRawData());
        Assert.Equal(8, Collected(SellAnyItem));
        var saved = Saved();

        // The save still carries the old reset, now 30 minutes past, so this start renews the
        // quests and sets the following midnight.
        NewProcess();
        Restore(saved);
        Assert.Equal(0, Collected(SellAnyItem));
        Assert.Equal(StoredReset.AddDays(1), Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void After_a_change_of_time_zone_the_quests_renew_at_the_instant_of_the_old_midnight()
    {
        Tracker.UnlockQuests();
        Track(SellAnyItem, 7);
        var saved = Saved(); // due at midnight at UTC+2, 22:00 UTC

        Clock.TimeZone = Zone(-5);
        NewProcess();
        // 22:00 UTC is 17:00 at UTC-5, so 16:59 is one minute before the reset. The stored time is
        // an instant and is shown in the new local time.
        SetLocal(new DateTime(2027, 3, 14, 16, 59, 0));
        Restore(saved);
        Assert.Equal(7, Collected(SellAnyItem));
        Assert.Equal(new DateTime(2027, 3, 14, 17, 0, 0), Tracker.WhenWillQuestsUpdate);

        NewProcess();
        SetLocal(new DateTime(2027, 3, 14, 17, 0, 0));
        Restore(saved);
        Assert.Equal(0, Collected(SellAnyItem));
        // After the renewal the reset follows the new zone's own midnight, only seven hours later.
        Assert.Equal(new DateTime(2027, 3, 15, 0, 0, 0), Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void The_saved_unlock_flag_unlocks_and_a_false_one_never_locks_again()
    {
        SaveService.SaveData.UnlockedQuests = true;
        NewProcessKeepingDocument();
        Assert.True(Tracker.IsUnlocked);

        // Restoring can unlock the quests but not lock them; a false flag is ignored.
        Restore(new SaveData { UnlockedQuests = false });

        Assert.True(Tracker.IsUnlocked);
    }

    [Fact]
    public void A_saved_list_cut_short_keeps_fresh_quests_where_entries_are_missing()
    {
        Tracker.UnlockQuests();
        Track(ReceiveMoney, 3);
        Track(SellAnyItem, 2);
        Track(TransferBallsToShelfs, 1);
        var saved = Saved();
        // Keeps the entries for ids 0 and 1. The other four quests stay fresh, even the third,
        // which had one step, and each logs a warning.
        saved.QuestData = saved.QuestData![..2];

        NewProcess();
        Restore(saved);

        Assert.Equal(new[] { 3, 2, 0, 0, 0, 0 }, Tracker.Quests.Select(q => q.GetProgress().Collected));
        Assert.Equal(4, Log.Messages(Platform.Diagnostics.LogLevel.Warning).Count());
    }

    // The save document is process-wide like the tracker; this start keeps the one set above.
    private void NewProcessKeepingDocument()
    {
        // Held over the NewProcess call and put back before the tracker is asked anything, so the
        // unlock flag set by the test is the one it sees.
        var document = SaveService.SaveData;
        NewProcess();
        SaveService.SaveData = document;
    }
}
