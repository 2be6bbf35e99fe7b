/*
 * Opens the store from saves with extreme numbers and checks the running game, what it shows and
 * what it writes back. Open serialises a prepared SaveData into the memory store and loads the
 * scene from it; Stored parses the text found there after a save. The tests share one hand-set
 * clock, also installed as the process override, so expected times can be compared exactly. Writes
 * are provoked either by SaveService.Save or by pausing the world, which runs the full save.
 */
using DailyQuests.Model;
using DailyQuests.Views;
using Game.Core;
using Game.Save;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Quests;
using Game.Tests.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using TimeEvents;

namespace Game.Tests.Save;

/// <summary>
/// Saves whose numbers lie at the edge of what they can hold (a hand-edited or damaged document): huge
/// amounts in the storages, dates beyond the calendar, a quest whose target is 0. The store opens from
/// them on the real scene, shows something sensible and writes back what it keeps.
/// </summary>
public sealed class OutOfRangeSaveTests
{
    /// <summary>
    /// A file time counts ticks of 100 ns from the start of 1601 UTC, so subtracting that date's
    /// ticks gives the largest file time a DateTime can still hold.
    /// </summary>
    private static readonly long LastFileTime = DateTime.MaxValue.Ticks - new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    private readonly MemorySettingsStore _disk = new();
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 3, 14, 9, 26, 53, TimeSpan.Zero));
    private readonly StrictLog _log = TestLog.Current;

    // Saved dates are written before the store runs; they must read the same clock.
    public OutOfRangeSaveTests() => GameProcess.Current.ClockOverride = _clock;

    /// <summary>
    /// Tests read this after stepping frames and compare it with times the store saved earlier, so
    /// it relies on the clock standing still while frames run.
    /// </summary>
    private DateTime Now => _clock.LocalNow();

    /// <summary>
    /// The text has to be in the settings before the load, because the store restores itself from
    /// it while opening.
    /// </summary>
    private World Open(SaveData saved)
    {
        _disk.SetString("save_data", JsonRecord.Write(saved));
        var world = TestStore.Load(new PlatformServices { Settings = _disk, Clock = _clock, Log = _log });
        world.StepFrames(2);
        return world;
    }

    /// <summary>
    /// Parses the stored text instead of asking SaveManager, so the assertions see what was really
    /// written. An unreadable text fails with the reader's own error.
    /// </summary>
    private SaveData Stored()
    {
        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var data, out var error), error);
        return data;
    }

    [Theory]
    [InlineData("cash_desk_1", "basketball", 100_000)]
    [InlineData("cash_desk_1", "basketball", 77_777_770)]
    [InlineData("cash_desk_1", "basketball", int.MaxValue)]
    [InlineData("cash_desk_2", "box", int.MaxValue)]
    [InlineData("cash_desk_1", "main_currency", int.MaxValue)]
    [InlineData("dressing_room_money", "main_currency", int.MaxValue)]
    public void A_huge_saved_amount_opens_with_a_bounded_stack_and_is_written_back_unchanged(string storage, string kind, int amount)
    {
        var world = Open(TestStore.AllBuilt(d => d.Storages.Add(new SaveStorage { IdSave = storage, Saves = { new ItemSave(kind, amount) } })));

        var held = SaveManager.Instance!.storages.Single(s => s.IdSave == storage);
        var item = held.RequireItem(kind);
        var view = held.GetItemPoint(item.Configuration.Id)!.ItemsView;
        // The amount itself stays exact; only the number of drawn items is capped, both in the
        // view's count and in the objects under its spawn points.
        Assert.Equal(amount, item.CurrentAmount.Value);
        Assert.Equal(GoodsStacks.MaxShown, view.Count);
        Assert.Equal(GoodsStacks.MaxShown, view.StartSpawnPoints.Sum(c => c.ChildCount));

        // Taking all but ten leaves ten drawn, the unshown ones going first.
        held.Take(item.Configuration.Id, amount - 10, true);
        world.StepFrames(1);
        Assert.Equal(10, view.Count);
        // Brings the amount back to where it began, for example 10 + (int.MaxValue - 10), which
        // reaches the largest int without passing it.
        held.Add(item.Configuration.Id, amount - 10, true);

        world.SetPaused(true); // the full save
        var saved = Stored().Storages.Single(s => s.IdSave == storage).Saves.Single(s => s.ItemId == kind);
        Assert.Equal(amount, saved.CurrentAmount);
        Assert.Equal(GoodsStacks.MaxShown, view.Count);
    }

    /// <summary>
    /// Year 1 begins 504,911,232,000,000,000 ticks before 1601, so the last case is the closest
    /// value below the calendar, while the other two are the ends of long.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-504_911_232_000_000_001)] // one tick before year 1
    public void An_event_start_beyond_the_calendar_is_taken_as_absent_and_a_new_countdown_runs(long saved)
    {
        // Announced before the store opens, since the message naming this field arises from the
        // restore.
        _log.Expect("TimeWhenWeBeganEventCountdown");
        var world = Open(TestStore.AllBuilt(d =>
        {
            d.TimeWhenWeBeganEventCountdown = new JsonDateTime(saved);
            d.UnlockedTimeEvents = true;
        }));
        world.StepFrames(5 * 59);

        var tracker = TimeEventTracker.Instance;
        // The clock has not moved since the load, so a countdown started then has exactly its full
        // 24 hours left.
        Assert.Equal(TimeSpan.FromHours(24), tracker.TimeLeft);
        Assert.True(tracker.IsUnlocked);
        Assert.Equal("24h 0m", world.RequireFirst<TimeEventWindow>().TimerOnButton.Text);
        // Every write carries the new start, and the full save too.
        SaveService.Save();
        Assert.Equal(Now, (DateTime)Stored().TimeWhenWeBeganEventCountdown);
        world.SetPaused(true);
        Assert.Equal(Now, (DateTime)Stored().TimeWhenWeBeganEventCountdown);
    }

    [Fact]
    public void An_event_start_at_the_calendars_last_instant_counts_down_the_whole_time_left_without_throwing()
    {
        var world = Open(TestStore.AllBuilt(d =>
        {
            d.TimeWhenWeBeganEventCountdown = new JsonDateTime(LastFileTime);
            d.UnlockedTimeEvents = true;
        }));
        world.StepFrames(5 * 59);

        var left = TimeEventTracker.Instance.TimeLeft;
        // The order matters: adding 24 hours to DateTime.MaxValue would throw, whereas the
        // difference is a TimeSpan with ample room for another day.
        Assert.Equal(DateTime.MaxValue - Now + TimeSpan.FromHours(24), left);
        // Uses the total hours because the Hours property stops at 23 and leaves the rest in Days.
        Assert.Equal($"{(long)left.TotalHours}h {left.Minutes}m", world.RequireFirst<TimeEventWindow>().TimerOnButton.Text);
        world.SetPaused(true);
        // Compares the raw file time, so even a shift of one tick by loading and saving would
        // show.
        Assert.Equal(LastFileTime, Stored().TimeWhenWeBeganEventCountdown.value);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_quest_reset_time_beyond_the_calendar_is_taken_as_absent_and_the_quests_start_fresh(long saved)
    {
        _log.Expect("WhenToUpdateQuests");
        var world = Open(TestStore.AllBuilt(d =>
        {
            d.UnlockedQuests = true;
            d.WhenToUpdateQuests = new JsonDateTime(saved);
            // The progress of 7 is there to be lost: the zeros checked below prove that the quests
            // were started anew and not restored.
            d.QuestData = Quests(q => q.CollectedAmount = 7);
        }));

        var tracker = DailyQuestTracker.Instance;
        // A fresh set of quests runs until the next local midnight.
        Assert.Equal(Now.Date.AddDays(1), tracker.WhenWillQuestsUpdate);
        Assert.All(tracker.Quests, q => Assert.Equal(0, q.GetProgress().Item1));
        SaveService.Save();
        Assert.Equal(Now.Date.AddDays(1), (DateTime)Stored().WhenToUpdateQuests);
        Assert.NotNull(world);
    }

    [Theory]
    [InlineData(0, 0, 0f)]    // a target of 0 is reached: the bar is full
    [InlineData(3, 0, 0f)]
    [InlineData(15, 30, -100f)] // as before: half of 200 units left empty
    public void A_saved_quest_target_of_0_shows_a_full_bar(int collected, int target, float sizeOffset)
    {
        var world = Open(TestStore.AllBuilt(d =>
        {
            d.UnlockedQuests = true;
            // An hour ahead of the clock, so the saved quests are still current and are not
            // replaced on loading.
            d.WhenToUpdateQuests = Now.AddHours(1);
            d.QuestData = Quests(q =>
            {
                // Only the ball quest is changed; the others keep the targets of their table rows.
                if (q.Target != EDailyQuestTarget.TransferBallsToShelfs) return;
                q.CollectedAmount = collected;
                q.TargetAmount = target;
            });
        }));
        var window = world.RequireFirst<DailyQuestsWindow>();
        window.OpenButton.Click();
        world.StepFrames(1);

        var balls = (RegularQuestView)window.Views[2];
        var offset = balls.ProgressFill.Rect.SizeDelta.X;
        // Plain division would give NaN for 0 of 0 and infinity for 3 of 0, so a non-finite offset
        // is reported with its value before the exact comparison.
        Assert.True(float.IsFinite(offset), $"The bar's offset is {offset}.");
        Assert.Equal(sizeOffset, offset, 0.01f);
    }

    /// <summary>
    /// Builds one entry for each table row, in table order and with nothing collected, then lets
    /// the caller alter it.
    /// </summary>
    private static QuestData[] Quests(Action<QuestData> change) =>
        DailyQuestTable.Rows.Select(r =>
        {
            var q = new QuestData { Target = r.Target, TargetAmount = r.TargetAmount, Reward = r.Reward };
            change(q);
            return q;
        }).ToArray();
}
