/*
 * Drives single constructions through offering, paying, building, upgrading and closing, and
 * checks the events fired, their order and delay, the money taken, the saves written and the
 * camera's tours. Start builds the rig and steps one frame, so the construction's own start has
 * already run; tests of later actions therefore clear the events and note the write count first.
 * Tutorial, reward and event-window flags are process-wide: where they affect the start they must
 * be set before Start is called, and the constructor and Dispose put in a fresh process state.
 */
using Game.Core;
using System.Numerics;
using OfflineReward;
using TimeEvents;
using Game.Save;
using Game.Tutorial;
using General.Other;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Constructions;

public sealed class ConstructionTests : IDisposable
{
    private ConstructionRig? _rig;

    public ConstructionTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// The single step lets the constructions start, which is why start events carry frame 1 and
    /// later ones begin at frame 2.
    /// </summary>
    private ConstructionRig Start(Action<World, ConstructionRig> add, SaveData? stored = null)
    {
        _rig = ConstructionRig.Build(add, stored);
        _rig.World.StepFrames(1);
        return _rig;
    }

    /// <summary>
    /// Step 7 counts as past the tutorial; only then do offers wait for other windows and send the
    /// camera on a tour.
    /// </summary>
    private static void AfterTutorial() => TutorialSystem.StepTutor = 7;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Open_on_an_offered_or_a_built_construction_changes_nothing_and_saves_nothing(bool offered, bool built)
    {
        var rig = Start((w, r) => r.Add(w, "shelf", 10, offered, built));
        var c = rig.Constructions[0];
        rig.Events.Clear();
        // Loading may already have saved, so only the difference from here counts.
        var writes = rig.SaveWrites;

        c.Open();
        rig.World.StepFrames(3);

        Assert.Empty(rig.Events);
        Assert.Equal(writes, rig.SaveWrites);
        Assert.Equal((offered, built), (c.ConstructionSave.PossibleToBuild, c.ConstructionSave.IsOpened));
    }

    [Fact]
    public void Open_of_a_free_construction_builds_it_at_once_and_fires_Opened_and_Builded_after_their_own_delays()
    {
        var rig = Start((w, r) =>
        {
            // A need of 0 makes it free, so opening leaves nothing to pay and builds in the same
            // call.
            var c = r.Add(w, "bin", 0);
            c.DelayOpenedAction = 0.5f;
            c.DelayBuildedAction = 1f;
        });
        var c = rig.Constructions[0];
        var writes = rig.SaveWrites;

        c.Open();

        Assert.True(c.ConstructionSave.IsOpened);
        Assert.False(c.ConstructionSave.PossibleToBuild);
        Assert.Equal(writes + 1, rig.SaveWrites);
        // Both delays run from the call to Open: 4 steps of 0.1 reach 0.4 and nothing fires, 3
        // more reach 0.7 and pass the 0.5 of Opened, and 5 more reach 1.2 and pass the 1 of
        // Builded.
        rig.World.StepFrames(4, 0.1f);
        Assert.Empty(rig.Events);
        rig.World.StepFrames(3, 0.1f);
        Assert.Equal(new[] { "Opened" }, rig.Fired("bin"));
        rig.World.StepFrames(5, 0.1f);
        Assert.Equal(new[] { "Opened", "Builded" }, rig.Fired("bin"));
        // A free building is not reported, unlike one that was paid for.
        Assert.Empty(rig.Analytics.Events);
    }

    [Fact]
    public void Close_fires_Closed_at_once_and_again_after_its_delay_and_keeps_what_was_paid()
    {
        var rig = Start((w, r) => r.Add(w, "rack", 10, offered: true).DelayClosedAction = 0.5f);
        var c = rig.Constructions[0];
        // Pays 1 of 10, so there is something that closing could lose.
        c.Build(rig.Money);
        rig.World.StepFrames(1);
        rig.Events.Clear();
        var writes = rig.SaveWrites;

        c.Close();

        Assert.Equal(new[] { "Closed" }, rig.Fired("rack"));
        Assert.Equal(writes + 1, rig.SaveWrites);
        // Seven steps of 0.1 pass the delay of 0.5, which brings the second Closed.
        rig.World.StepFrames(7, 0.1f);
        Assert.Equal(new[] { "Closed", "Closed" }, rig.Fired("rack"));
        Assert.False(c.ConstructionSave.PossibleToBuild);
        Assert.Equal(1, c.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_of_a_hidden_or_a_built_construction_does_nothing(bool built)
    {
        // With built false the construction is neither offered nor built, so there is no offer to
        // withdraw.
        var rig = Start((w, r) => r.Add(w, "rack", 10, built: built));
        rig.Events.Clear();
        var writes = rig.SaveWrites;

        rig.Constructions[0].Close();
        rig.World.StepFrames(2);

        Assert.Empty(rig.Events);
        Assert.Equal(writes, rig.SaveWrites);
    }

    [Fact]
    public void The_tenth_of_ten_build_steps_builds_saves_reports_and_an_eleventh_takes_nothing()
    {
        var rig = Start((w, r) => r.Add(w, "rack", 10, offered: true));
        var c = rig.Constructions[0];
        rig.Events.Clear();
        var writes = rig.SaveWrites;

        // Each step takes 1 money, and all ten run within one frame. The record, the wallet, the
        // save and the report change at once, while the events do not.
        for (var i = 0; i < 10; i++) c.Build(rig.Money);

        Assert.Empty(rig.Events); // every event waits for a later frame
        Assert.True(c.ConstructionSave.IsOpened);
        Assert.False(c.ConstructionSave.PossibleToBuild);
        Assert.Equal(90, rig.Money.CurrentAmount.Value);
        // The nine partial payments write nothing; only completing the building saves.
        Assert.Equal(writes + 1, rig.SaveWrites);
        Assert.Equal(new AnalyticsEvent("build", "{\"name\":\"rack\"}"), Assert.Single(rig.Analytics.Events));

        rig.World.StepFrames(1);
        var fired = rig.Fired("rack").ToList();
        // Ten steps give ten PreBuilding and ten PostBuilding, and the last adds one Builded: 21.
        Assert.Equal(21, fired.Count);
        Assert.Equal(new[] { "PreBuilding(0,10,1,main_currency)", "PostBuilding" }, fired.Take(2));
        // Builded falls between the two events of the last step, so listeners hear of the building
        // before that step's PostBuilding.
        Assert.Equal(new[] { "PreBuilding(9,10,10,main_currency)", "Builded", "PostBuilding" }, fired.TakeLast(3));

        c.Build(rig.Money);
        rig.World.StepFrames(1);
        Assert.Equal(90, rig.Money.CurrentAmount.Value);
        Assert.Equal(21, rig.Fired("rack").Count());
    }

    [Fact]
    public void A_build_step_with_no_money_fires_nothing()
    {
        var rig = Start((w, r) => r.Add(w, "rack", 10, offered: true));
        rig.Events.Clear();
        // The wallet is emptied after the start, so the construction is still offered and only the
        // money is missing.
        rig.Money.CurrentAmount.Value = 0;

        rig.Constructions[0].Build(rig.Money);
        rig.World.StepFrames(2);

        Assert.Empty(rig.Events);
        Assert.Equal(0, rig.Constructions[0].ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);
    }

    [Fact]
    public void Completing_a_level_that_has_a_next_one_takes_its_cost_as_the_need_and_keeps_the_offer()
    {
        // Level 1 costs 2 and level 2 costs 7, so two steps complete level 1 and leave a need of 7
        // with nothing paid.
        var rig = Start((w, r) => r.Add(w, "desk", 10, built: true, upgradeOffered: true, upgradeNeed: 2, laterLevelCosts: 7));
        var c = rig.Constructions[0];
        rig.Events.Clear();
        var writes = rig.SaveWrites;

        c.Upgrade(rig.Money);
        c.Upgrade(rig.Money);

        var entry = c.ConstructionSave.CurrentItemsForUpgrade[0];
        Assert.Equal((1, 7, 0), (c.ConstructionSave.CurrentLevelUpgrade, entry.NeedAmount, entry.CurrentAmount));
        Assert.True(c.ConstructionSave.PossibleToUpgrade);
        // No frame has been stepped: the level's own event fires inside the call, while the step
        // events still wait.
        Assert.Equal(new[] { "Level1" }, rig.Fired("desk"));
        Assert.Equal(writes + 1, rig.SaveWrites);
        Assert.Equal(new AnalyticsEvent("build", "{\"name\":\"desk_up\"}"), Assert.Single(rig.Analytics.Events));
    }

    [Fact]
    public void Completing_the_last_level_keeps_the_need_withdraws_the_offer_and_asks_for_two_saves()
    {
        var rig = Start((w, r) =>
        {
            var c = r.Add(w, "desk", 10, built: true, level: 1, upgradeOffered: true, upgradeNeed: 5, laterLevelCosts: 3);
            // Add set the need to the 5 of level 1, but the construction is at level 1 already, so
            // the need is set to the 3 that level 2 costs.
            c.ConstructionSave.CurrentItemsForUpgrade[0].UpdateNeedAmount(3);
            c.DelayClosedUpgradeAction = 0.5f;
            c.DelayUpgradedAction = 1f;
        });
        var c = rig.Constructions[0];
        rig.Events.Clear();
        var writes = rig.SaveWrites;

        for (var i = 0; i < 3; i++) c.Upgrade(rig.Money);

        // Withdrawing the offer fires ClosedUpgrade at once, as Close does with Closed, and a
        // second time after the delay.
        Assert.Equal(new[] { "Level2", "ClosedUpgrade" }, rig.Fired("desk"));
        var entry = c.ConstructionSave.CurrentItemsForUpgrade[0];
        Assert.Equal((2, 3, 0), (c.ConstructionSave.CurrentLevelUpgrade, entry.NeedAmount, entry.CurrentAmount));
        Assert.True(c.IsMax);
        Assert.False(c.ConstructionSave.PossibleToUpgrade);
        // Completing a level that has a next one writes once; withdrawing the offer accounts for
        // the second write.
        Assert.Equal(writes + 2, rig.SaveWrites);

        // After 0.7 the delay of 0.5 has passed and that of 1 has not; the 5 further steps below
        // reach 1.2 and let Upgraded through.
        rig.World.StepFrames(7, 0.1f);
        Assert.Equal(2, rig.Fired("desk").Count(e => e == "ClosedUpgrade"));
        Assert.DoesNotContain("Upgraded", rig.Fired("desk"));
        rig.World.StepFrames(5, 0.1f);
        Assert.Equal("Upgraded", rig.Fired("desk").Last());

        // A step beyond the last level is ignored, so the wallet stays at 100 - 3 = 97.
        c.Upgrade(rig.Money);
        Assert.Equal(97, rig.Money.CurrentAmount.Value);
    }

    [Fact]
    public void An_upgrade_step_while_still_offered_for_building_does_nothing_even_with_upgrades_offered()
    {
        // Both offers are set at once, and the open build offer blocks the upgrade.
        var rig = Start((w, r) => r.Add(w, "desk", 10, offered: true, upgradeOffered: true, upgradeNeed: 5));
        rig.Events.Clear();

        rig.Constructions[0].Upgrade(rig.Money);
        rig.World.StepFrames(2);

        Assert.Empty(rig.Events);
        Assert.Equal(100, rig.Money.CurrentAmount.Value);
    }

    [Fact]
    public void OpenUpgrade_offers_the_levels_of_a_built_construction_only()
    {
        var rig = Start((w, r) =>
        {
            // One construction for each answer: not built, built at level 0 of 1, and built at
            // level 1 of 1 with nothing left to offer.
            r.Add(w, "hidden", 10, upgradeNeed: 5);
            r.Add(w, "built", 10, built: true, upgradeNeed: 5);
            r.Add(w, "maxed", 10, built: true, level: 1, upgradeNeed: 5);
        });
        AfterTutorial();
        // Gives the camera a target, since these constructions have no canvas to look at.
        rig.Constructions[1].ShowOnCameraOverrideUpgrade = rig.Constructions[1].Transform;
        rig.Events.Clear();

        foreach (var c in rig.Constructions) c.OpenUpgrade();
        rig.World.StepFrames(1);

        Assert.Equal(new[] { false, true, false }, rig.Constructions.Select(c => c.ConstructionSave.PossibleToUpgrade));
        // Frame 1 was spent in Start, so the event falls in frame 2.
        Assert.Equal(new[] { "built.OpenedUpgrade@2" }, rig.Events);
        Assert.True(CameraFollow.IsPlayingQueue);
    }

    [Fact]
    public void The_start_of_a_built_construction_at_level_2_of_3_replays_Builded_and_the_two_levels_only()
    {
        // The levels cost 5, 6 and 7. At level 2 the first two are replayed so that their
        // listeners can restore the look, and the third stays unfired and on offer.
        var rig = Start((w, r) => r.Add(w, "shelf", 10, built: true, level: 2, upgradeOffered: true, upgradeNeed: 5, laterLevelCosts: new[] { 6, 7 }));

        Assert.Equal(new[] { "shelf.Builded@1", "shelf.Level1@1", "shelf.Level2@1" }, rig.Events);
        Assert.True(rig.Constructions[0].ConstructionSave.PossibleToUpgrade);
        // The replay happens once; further frames must add nothing to the three events.
        rig.World.StepFrames(3);
        Assert.Equal(3, rig.Events.Count);
    }

    [Fact]
    public void The_start_of_a_built_construction_at_max_withdraws_a_still_open_upgrade_offer()
    {
        // Level 1 is the only level, so the offer still open in the record contradicts it and is
        // taken back at the start.
        var rig = Start((w, r) => r.Add(w, "shelf", 10, built: true, level: 1, upgradeOffered: true, upgradeNeed: 5).DelayClosedUpgradeAction = 0.2f);

        Assert.Equal(new[] { "Builded", "Level1", "ClosedUpgrade" }, rig.Fired("shelf"));
        Assert.False(rig.Constructions[0].ConstructionSave.PossibleToUpgrade);
        rig.World.StepFrames(3, 0.1f);
        // The same pair as after a normal withdrawal: one ClosedUpgrade at once and one after the
        // delay of 0.2, which 3 steps of 0.1 pass.
        Assert.Equal(new[] { "Builded", "Level1", "ClosedUpgrade", "ClosedUpgrade" }, rig.Fired("shelf"));
        // The withdrawal must reach the save document too, or the offer would be open again after
        // the next load.
        Assert.Equal(new[] { false }, SaveService.SaveData.ConstructionSaves.Select(s => s.PossibleToUpgrade));
    }

    [Fact]
    public void The_start_of_an_offered_construction_during_the_tutorial_fires_Opened_at_once_without_a_camera_tour()
    {
        // The reward has not been shown, which would hold the offer back after the tutorial;
        // during it the offer does not wait.
        OfflineRewardTracker.Instance.HasBeenShown = false;
        var rig = Start((w, r) => r.Add(w, "rack", 10, offered: true));

        Assert.Equal(new[] { "rack.Opened@1" }, rig.Events);
        Assert.False(CameraFollow.IsPlayingQueue);
    }

    [Fact]
    public void After_the_tutorial_an_offered_construction_waits_for_the_offline_reward_and_the_event_window_then_tours_and_opens()
    {
        AfterTutorial();
        // Set before Start, as the construction looks at it from its first frame on.
        TimeEventTracker.Instance.IsShowingWindow = true;
        Transform target = null!;
        var rig = Start((w, r) =>
        {
            var c = r.Add(w, "rack", 10, offered: true);
            target = w.CreateObject("Look Here").Transform;
            target.Position = new Vector3(6, 0, 4);
            c.ShowOnCameraOverrideBuild = target;
        });

        // Both conditions hold the offer back at first. Showing the reward lifts one, and five
        // more frames prove that the event window alone still blocks it.
        rig.World.StepFrames(5);
        OfflineRewardTracker.Instance.HasBeenShown = true;
        rig.World.StepFrames(5);
        Assert.Empty(rig.Events);
        Assert.False(CameraFollow.IsPlayingQueue);

        TimeEventTracker.Instance.IsShowingWindow = false;
        rig.World.StepFrames(1);
        // Opened fires in the very frame after the window closes, together with the start of the
        // tour.
        Assert.Equal(new[] { $"rack.Opened@{rig.Frame}" }, rig.Events);
        Assert.True(CameraFollow.IsPlayingQueue);
        // Gives the camera time to arrive: the target (6, 0, 4) plus the offset (0, 10, -8) is (6,
        // 10, -4).
        rig.World.StepFrames(70);
        Assert.Equal(target.Position + ConstructionRig.CameraOffset, rig.Camera.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_looks_at_the_override_of_the_build_or_of_the_upgrade_offer(bool isUpgrade)
    {
        AfterTutorial();
        var rig = Start((w, r) =>
        {
            // The two targets lie on opposite sides, at x -5 and 5, so a mix-up of the overrides
            // cannot pass.
            var c = r.Add(w, "desk", 10);
            c.ShowOnCameraOverrideBuild = Point(w, "Build Look", new Vector3(-5, 0, 2));
            c.ShowOnCameraOverrideUpgrade = Point(w, "Upgrade Look", new Vector3(5, 0, 2));
        });
        var c = rig.Constructions[0];

        c.ShowMyConstructionOnCamera(isUpgrade);
        rig.World.StepFrames(70);

        // For the upgrade this is (5, 0, 2) plus the offset (0, 10, -8), or (5, 10, -6).
        var expected = (isUpgrade ? c.ShowOnCameraOverrideUpgrade! : c.ShowOnCameraOverrideBuild!).Position;
        Assert.Equal(expected + ConstructionRig.CameraOffset, rig.Camera.Position);
    }

    [Fact]
    public void Without_an_override_the_camera_looks_at_the_first_child_of_the_constructions_canvas()
    {
        AfterTutorial();
        var rig = Start((w, r) =>
        {
            var c = r.Add(w, "desk", 10);
            // The canvas is 2 up and its first child 1 to the right, so the look point is (1, 2,
            // 0). The second child would give x -1, and the canvas itself x 0.
            var canvas = c.SceneObject.CreateChild("Panel Canvas", new Vector3(0, 2, 0));
            canvas.AddComponent<UiCanvas>().Mode = UiCanvasMode.World;
            canvas.CreateChild("Build Panel", new Vector3(1, 0, 0));
            canvas.CreateChild("Closed Panel", new Vector3(-1, 0, 0));
        });

        rig.Constructions[0].Open();
        rig.World.StepFrames(70);

        Assert.Equal(new Vector3(1, 2, 0) + ConstructionRig.CameraOffset, rig.Camera.Position);
        Assert.Equal(new[] { "Opened" }, rig.Fired("desk"));
    }

    [Fact]
    public void Pending_events_are_dropped_when_the_constructions_object_is_deactivated()
    {
        // Only PreBuilding is delayed; PostBuilding keeps its default and still waits for a later
        // frame, so both are pending when the object goes inactive.
        var rig = Start((w, r) => r.Add(w, "rack", 10, offered: true).DelayPreBuildingAction = 0.5f);
        var c = rig.Constructions[0];
        rig.Events.Clear();

        c.Build(rig.Money);
        c.SceneObject.SetActive(false);
        rig.World.StepFrames(10, 0.1f);
        // Reactivating must not bring the dropped events back, which is why ten more frames pass
        // before the next payment.
        c.SceneObject.SetActive(true);
        rig.World.StepFrames(10, 0.1f);
        c.Build(rig.Money);
        rig.World.StepFrames(10, 0.1f);

        // Both events belong to the second payment, with the undelayed one first. The 1 in
        // PreBuilding shows that the first payment itself was kept and only its events were lost.
        Assert.Equal(new[] { "PostBuilding", "PreBuilding(1,10,2,main_currency)" }, rig.Fired("rack"));
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-3, 0)]
    public void A_saved_level_outside_the_level_list_is_brought_inside_it_with_one_warning(int saved, int level)
    {
        // IsOpened comes from the save only, as Add leaves it false; the Builded expected below
        // shows that the stored game was read.
        var stored = new SaveData
        {
            ConstructionSaves = { new ConstructionSaveMain { Id = "shelf", IsOpened = true, CurrentLevelUpgrade = saved } },
        };
        // Costs 5 and 6 make two levels, so a saved 5 is lowered to 2 and a saved -3 raised to 0.
        var rig = Start((w, r) => r.Add(w, "shelf", 10, upgradeNeed: 5, laterLevelCosts: 6), stored);

        Assert.Equal(level, rig.Constructions[0].ConstructionSave.CurrentLevelUpgrade);
        // At level 0 the range is empty and Builded is expected alone; at level 2 it is followed
        // by Level1 and Level2.
        Assert.Equal(new[] { "Builded" }.Concat(Enumerable.Range(1, level).Select(l => $"Level{l}")), rig.Fired("shelf"));
        Assert.Single(rig.Log.Messages(LogLevel.Warning), m => m.Contains($"saved upgrade level {saved}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a bare object at the given place for the camera to look at.
    /// </summary>
    private static Transform Point(World world, string name, Vector3 at)
    {
        var t = world.CreateObject(name).Transform;
        t.Position = at;
        return t;
    }
}
