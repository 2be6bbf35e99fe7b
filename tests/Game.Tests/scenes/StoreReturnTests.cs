/*
 * Plays the store through starts, map trips and restarts, driving it with scripted taps, presses
 * and walking. ComebackRig holds the world, the clock and the saved document: a test usually saves
 * a document, loads, acts, and may restart and load again to see what was kept. The tests cover
 * camera tours cut short by travel, windows waiting for each other, the saved return spot, the
 * tutorial's first money and analytics without a key.
 */
using System.Numerics;
using DailyQuests.Views;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Common;
using Game.Scenes.Store.Travel;
using Game.Scenes.Store.Tutorial;
using Game.Shell;
using Game.Staff;
using Game.Tutorial;
using General.Other;
using Map;
using OfflineReward;
using Platform.Input;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Scenes;

/// <summary>What a player meets on the store's real scene at a start and on a return from the map.</summary>
public sealed class StoreReturnTests
{
    private const int Fps = 59;

    private readonly ComebackRig _rig = new();

    /// <summary>
    /// Set before a test loads its world, so warnings logged during loading count as well.
    /// </summary>
    public StoreReturnTests() => TestLog.Current.WarningsFail = true;

    private World World => _rig.World;

    /// <summary>
    /// No overlay at all counts as settled, as does one that is present but inactive.
    /// </summary>
    private static bool Settled => !(SceneNavigator.Overlay?.ActiveSelf ?? false);

    private void Tap(Vector2 at)
    {
        // Assigning a script replaces the one before, so a tap also ends any axis or press still
        // being held. Frame 0 is counted from the assignment.
        World.Input.Script = new InputScript().Tap(0, at);
        World.StepFrames(3);
    }

    private UiButton Button(string name) => World.FindObject(name)!.RequireComponent<UiButton>();

    private void SettleIn(string scene) =>
        Assert.True(World.RunUntil(() => World.ActiveSceneName == scene && Settled, 2f), $"still in '{World.ActiveSceneName}'");

    /// <summary>
    /// The flags mark the one-off tutorials, upgrade offers and rate-us question as already seen,
    /// so they don't interrupt the test. The time away is what the offline reward goes by: the
    /// window test passes 40 minutes to get one, the others zero.
    /// </summary>
    private SaveData PastTheTutorial(TimeSpan away) => TestStore.AllBuilt(d =>
    {
        d.SaveTimestamp = _rig.Now - away;
        d.ShownRateUs = true;
        d.PlayedUpgradeRoomTutorial = true;
        d.PlayedDressingRoomTutorial = true;
        foreach (var fitting in d.ConstructionSaves) fitting.PossibleToUpgrade = true;
    });

    [Fact]
    public void Leaving_for_the_map_during_a_tour_ends_it_with_the_input_on_and_the_first_tour_back_plays_through()
    {
        _rig.Saved(PastTheTutorial(TimeSpan.Zero));
        _rig.Load();
        var staff = World.RequireFirst<AssistantManagerView>();
        _rig.Seconds(2f);
        staff.BuyAssistant();
        World.StepFrames(2);
        // Without a running tour here, the checks after the trip would pass without proving
        // anything.
        Assert.True(CameraFollow.IsPlayingQueue);

        Tap(Button("Map Button").Rect.ScreenRect.Center); // 0.05 s into the tour
        SettleIn(MapLoader.MapSceneName);
        Assert.True(Player.IsInput);
        Assert.False(CameraFollow.IsPlayingQueue);
        // The queue is static, so targets left in it could outlast the scene and start a tour
        // later.
        Assert.Equal(0, CameraFollow.QueuedTargets);

        Tap(Button("Home Button").Rect.ScreenRect.Center);
        SettleIn(GameSetup.StartScene);
        _rig.Seconds(1.5f);
        // Looked up again, because the store has been left and loaded anew since the first lookup.
        World.RequireFirst<AssistantManagerView>().BuyAssistant();
        World.StepFrames(2);
        Assert.True(CameraFollow.IsPlayingQueue);
        Assert.True(World.RunUntil(() => Player.IsInput, 2.1f), "the tour back did not give the input back");
        // The strict log fails the test on any error, the tour's failure line among them.
    }

    [Fact]
    public void A_window_that_comes_due_under_a_press_or_over_another_window_waits_its_turn()
    {
        _rig.Saved(Unlocked(PastTheTutorial(TimeSpan.FromMinutes(40))));
        _rig.Load();
        var quests = World.RequireFirst<DailyQuestsWindow>();
        World.StepFrames(2);
        Tap(quests.OpenButton.Rect.ScreenRect.Center); // the player looks at the quests before the reward is due
        Assert.True(quests.Window.ActiveSelf);

        _rig.Seconds(2f); // the reward was due after 1 second
        var reward = OfflineRewardTracker.Instance.WindowInstance!;
        Assert.False(reward.Window.ActiveSelf);
        Tap(quests.CloseButton.Rect.ScreenRect.Center);
        World.StepFrames(1);
        Assert.True(reward.Window.ActiveSelf, "the reward did not open once the quests closed");

        // Claimed with a long press: the event window, due meanwhile, opens only once the button is up.
        _rig.Seconds(0.3f);
        // The button is held for 4 * 59 = 236 frames. Three seconds later it is still down, so the
        // event window must wait; another 1.1 seconds passes the release, and two more frames let
        // the window open.
        World.Input.Script = new InputScript().Press(0, reward.ClaimButton.Rect.ScreenRect.Center).Release(4 * Fps);
        var events = World.RequireFirst<TimeEvents.TimeEventWindow>();
        _rig.Seconds(3f);
        Assert.False(events.Window.ActiveSelf, "the event window opened under a press");
        _rig.Seconds(1.1f);
        Assert.False(reward.Window.ActiveSelf);
        World.StepFrames(2);
        Assert.True(events.Window.ActiveSelf, "the event window did not open after the release");
        // Only the event window is left in the count; the quests and the reward must have been
        // taken out of it as they closed.
        Assert.Equal(1, GameProcess.Current.Windows.OpenCount);
    }

    /// <summary>
    /// Changes the document it is given and returns the same object, so calls can be nested.
    /// </summary>
    private SaveData Unlocked(SaveData data)
    {
        data.UnlockedQuests = true;
        data.UnlockedTimeEvents = true;
        data.TimeWhenWeBeganEventCountdown = _rig.Now - TimeSpan.FromMinutes(1);
        return data;
    }

    [Fact]
    public void A_focus_loss_during_the_fade_to_the_map_saves_the_return_spot_and_the_next_start_stays_in_the_store()
    {
        _rig.Saved(PastTheTutorial(TimeSpan.Zero));
        _rig.Load();
        World.StepFrames(2);
        // Putting the player inside the exit volume starts the change of scene without walking
        // there.
        GameController.GetPlayer().Transform.Position = TravelLayout.ExitCenter;
        Assert.True(World.RunUntil(() => SceneNavigator.IsChangingScene, 1f), "the exit volume did not start the change");
        World.Input.Script = new InputScript().Axis(0, "Vertical", -1f); // the player walks on during the fade
        _rig.Seconds(0.2f);
        World.SetFocused(false);
        World.SetFocused(true);

        // The player has walked on from the exit, yet the document must hold the return spot. A
        // position saved inside the exit volume would send the next start straight to the map.
        Assert.Equal(MapLoader.ReturnSpot, _rig.StoredDocument().PlayerPos.Vector);
        _rig.Restart();
        _rig.Load();
        // Long enough for an exit volume to trigger, so staying in the store means something.
        _rig.Seconds(3f);
        Assert.Equal(GameSetup.StartScene, World.ActiveSceneName);
        Assert.False(SceneNavigator.IsChangingScene);
        Assert.True(Vector3.Distance(MapLoader.ReturnSpot, GameController.GetPlayer().Transform.Position) < 0.5f);
    }

    [Fact]
    public void Over_any_number_of_restarts_at_step_zero_the_first_money_gives_49_in_all()
    {
        var piles = new List<int>();
        for (var start = 0; start < 3; start++)
        {
            _rig.Load();
            World.StepFrames(2);
            var pile = World.RequireFirst<TutorialSystem>().TutorialMoney;
            // Read before the player touches the pile, so each entry is what that start put down.
            piles.Add(pile.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount.Value);
            KeyWalk.Through(World, TutorialLayout.FirstMoneyAt + new Vector3(0f, 0f, -0.65f)); // just inside the pile's zone
            World.StepFrames(2);
            KeyWalk.Through(World, TutorialLayout.FirstMoneyAt + new Vector3(0f, 0f, -2.5f));
            // The player leaves the zone with part of the pile still there, so the step must not
            // advance; the next start then has to put down only the remainder.
            Assert.Equal(0, TutorialSystem.StepTutor);
            World.SetPaused(true);
            _rig.Restart();
        }
        _rig.Load();
        World.StepFrames(2);
        // The fourth start stays on the pile until it is empty, which moves the tutorial to step
        // 1.
        KeyWalk.Through(World, TutorialLayout.FirstMoneyAt);
        Assert.True(World.RunUntil(() => TutorialSystem.StepTutor == 1, 5f), "the pile was not emptied");
        World.StepFrames(Fps);

        Assert.Equal(49, piles[0]);
        Assert.True(piles[1] < piles[0] && piles[2] < piles[1], $"each start put down the pile left: {string.Join(", ", piles)}");
        Assert.Equal(49 + 49, GameController.GetCurrentCurrency()); // the start money and the first money, once
    }

    [Fact]
    public void A_fresh_start_without_an_analytics_key_logs_no_warning_and_keeps_the_tutorials_first_event()
    {
        var path = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        try
        {
            // Both services are disposed at the end of the try block, analytics first, before the
            // finally block deletes their directory.
            using var folder = DataFolder.Open(path);
            using var analytics = new FileAnalyticsService(folder, TestLog.Current, _rig.Clock);
            var world = TestStore.Load(new PlatformServices { Log = TestLog.Current, Clock = _rig.Clock, Analytics = analytics });
            world.StepFrames(2 * Fps);

            Assert.False(analytics.IsActivated);
            Assert.True(analytics.KeptCount >= 1, "the tutorial's first event was not kept");
            // The strict log fails the test on the warning a report before the activation used to give.
        }
        finally
        {
            Directory.Delete(path, recursive: true);
        }
    }
}
