/*
 * Checks that daily quests survive a restart through the real save document and are renewed at
 * local midnight. A first run unlocks the quests, makes progress, collects one reward and pauses
 * the world, which writes the save. NewProcess then drops everything but settings, clock and
 * analytics, and a second store load restores from the stored text. The clock must be set before
 * that load, because the restore decides there whether the quests are still current.
 */
using DailyQuests.Views;
using Game.Core;
using Game.Save;
using Game.Shell;
using Game.Tests.Scenes;
using Platform.Persistence.Json;
using Platform.UI;
using static DailyQuests.Model.EDailyQuestTarget;

namespace Game.Tests.Meta;

public sealed class QuestsSaveTests : QuestScope
{
    private DailyQuestsWindow StartStore()
    {
        World = TestStore.Load(Services());
        World.StepFrames(2);
        return World.RequireFirst<DailyQuestsWindow>();
    }

    /// <summary>
    /// Reads the document from the settings and not from the live tracker, so it shows what was
    /// really written. A document that cannot be parsed fails the test with the reader's error.
    /// </summary>
    private SaveData Stored()
    {
        Assert.True(JsonRecord.TryRead<SaveData>(Settings.GetString("save_data"), out var data, out var error), error);
        return data;
    }

    private void PlayAndQuit()
    {
        var window = StartStore();
        TutorialEnd.Reach(World); // what opens the quests; the button shows at the next frame
        World.StepFrames(1);
        Track(ReceiveMoney, 12);
        // 200 is this quest's full target, so its reward can be collected below, while the 12 for
        // money leaves the first quest at 12 of 1000.
        Track(SellAnyItem, 200);
        window.OpenButton.Click();
        World.StepFrames(1);
        window.Views[1].CollectButton.Click();
        World.SetPaused(true); // closing the window saves everything
    }

    [Fact]
    public void Progress_and_collected_rewards_come_back_at_the_next_start_before_midnight()
    {
        PlayAndQuit();
        var saved = Stored();
        Assert.Equal(new DateTime(2027, 3, 15, 0, 0, 0), (DateTime)saved.WhenToUpdateQuests);
        Assert.True(saved.UnlockedQuests);

        NewProcess();
        // One minute before the stored update time, so the saved progress still counts and the
        // timer reads 0h 1m.
        SetLocal(new DateTime(2027, 3, 14, 23, 59, 0));
        var window = StartStore();

        Assert.Equal(new[] { (12, 1000), (200, 200), (0, 30) }, Tracker.Quests.Take(3).Select(q => q.GetProgress()));
        Assert.True(Tracker.GetQuestAtId(1).GetIsCollected());
        // The 100 collected before the restart is part of the saved balance and is not paid again
        // on loading.
        Assert.Equal(49 + 100, GameController.GetCurrentCurrency());
        Assert.Equal("12/1000", ((RegularQuestView)window.Views[0]).ProgressCounter.Text);
        Assert.Equal("New quests : 0h 1m", window.Timer.Text);
    }

    [Fact]
    public void The_first_start_after_midnight_brings_fresh_quests()
    {
        PlayAndQuit();

        NewProcess();
        // Exactly the stored update time: the limit is inclusive, so the quests start afresh and
        // the next update moves to the following midnight.
        SetLocal(new DateTime(2027, 3, 15, 0, 0, 0));
        StartStore();

        Assert.All(Tracker.Quests, q => Assert.Equal((0, false), (q.GetProgress().Collected, q.GetIsCollected())));
        Assert.Equal(new DateTime(2027, 3, 16, 0, 0, 0), Tracker.WhenWillQuestsUpdate);
    }

    [Fact]
    public void After_a_quest_save_every_write_of_the_document_carries_the_current_progress()
    {
        StartStore();
        TutorialEnd.Reach(World);
        World.SetPaused(true);
        World.SetPaused(false);

        // These steps come after the full save, so the stored 3 can only come from the write that
        // the sound button triggers.
        Track(SellAnyItem, 3);
        World.RequireFirst<SoundManager>().RequireComponent<UiButton>().Click(); // a save point of its own

        Assert.Equal(3, Stored().QuestData![1].CollectedAmount);
    }
}
