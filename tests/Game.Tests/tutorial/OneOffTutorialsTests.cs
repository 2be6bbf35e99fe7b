/*
 * Exercises the two tutorials that run once, for the upgrade room and for the dressing room, and
 * the component that keeps an object hidden while the main tutorial runs. Tests of the first two
 * start through After, which loads a game whose main tutorial is finished. A test then changes
 * what the tutorial watches, such as the built flag, the panel, the money or the storages, and
 * steps a frame so that the change is noticed. Hints, stick, saved flags and reported events are
 * read afterwards.
 */
using Game.Save;
using Game.Tutorial;
using General.Other;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Tutorial;

public sealed class OneOffTutorialsTests
{
    private static TutorialRig After(bool roomBuilt = false, bool playedUpgrade = false, bool playedDressing = false, int roomTrash = 0)
    {
        // Step 7 is where the main tutorial ends, so its own hints and events do not mix with
        // those under test.
        var stored = new SaveData { StepTutor = 7, PlayedUpgradeRoomTutorial = playedUpgrade, PlayedDressingRoomTutorial = playedDressing };
        if (roomBuilt) stored.ConstructionSaves.Add(new ConstructionSaveMain { Id = "upgrade_room", IsOpened = true });
        // Balls play the trash, since the rig's room storage lists only that kind.
        if (roomTrash > 0) stored.Storages.Add(Saved("room", ("basketball", roomTrash)));
        var rig = TutorialRig.Start(stored);
        // One frame lets the tutorial see the loaded state, so a room already built or trash
        // already there has taken effect when the test begins.
        rig.Step();
        return rig;
    }

    /// <summary>
    /// Joins name and parameters with a space, so an event without parameters keeps a trailing
    /// space in the expected lists.
    /// </summary>
    private static string[] Names(TutorialRig rig, string prefix) => rig.Reported(prefix).Select(e => e.Name + " " + e.JsonParameters).ToArray();

    [Fact]
    public void The_upgrade_room_tutorial_saves_its_flag_when_the_room_is_built_points_at_it_and_times_each_sub_step_in_whole_seconds()
    {
        var rig = After();
        // Two seconds pass with the room unbuilt, which shows that time alone does not start the
        // tutorial.
        rig.Step(8);
        Assert.False(SaveService.SaveData.PlayedUpgradeRoomTutorial);

        rig.UpgradeRoom.ConstructionSave.IsOpened = true;
        rig.Step();
        // Read right after the frame that noticed the building, so the times below count from the
        // start of this tutorial.
        var began = rig.World.Clock.Time;
        Assert.True(SaveService.SaveData.PlayedUpgradeRoomTutorial);
        // The flag reaches the disk at the start and not at the end, so this tutorial counts as
        // played even if the game stops halfway.
        Assert.Contains("\"PlayedUpgradeRoomTutorial\":true", rig.Disk.GetString("save_data"));
        Assert.True(rig.Shows("UpgradeRoomArrow"));
        Assert.True(CameraFollow.IsPlayingQueue);

        rig.StepUntil(began + 7.25); // seen open at the next frame, 7.5 seconds in: reports 7
        rig.Panel.SetActive(true);
        rig.Step();
        Assert.False(rig.Shows("UpgradeRoomArrow"));
        Assert.True(rig.Shows("TappingHand"));
        Assert.False(rig.Stick.Enabled);

        rig.StepUntil(began + 10.5); // a level seen bought 3.25 seconds after the panel was seen open: reports 3
        rig.Upgraded = true;
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        Assert.Equal(new[] { "SwipingHand" }, rig.Shown.Where(n => n.EndsWith("Hand")));

        // The closing is seen 20.75 seconds after the start. The end event reports 20, counted
        // from the start and not from the purchase, and as a bare number where the sub-steps give
        // text.
        rig.StepUntil(began + 20.5);
        rig.Panel.SetActive(false);
        rig.Step();
        Assert.DoesNotContain(rig.Shown, n => n.EndsWith("Hand") || n == "UpgradeRoomArrow");
        Assert.Equal(new[]
        {
            "train_phase_2_start ",
            "train_upgrade_0 {\"time_spent\":\"7\"}",
            "train_upgrade_1 {\"time_spent\":\"3\"}",
            "train_phase_2_end {\"time_spent\":20}",
        }, Names(rig, "train_").Where(n => !n.StartsWith("train_phase_1")));
    }

    [Fact]
    public void A_panel_closed_without_a_purchase_gives_the_stick_back_and_points_at_the_room_again_until_the_next_opening()
    {
        var rig = After(roomBuilt: true);
        rig.Panel.SetActive(true);
        rig.Step();
        Assert.False(rig.Stick.Enabled);

        // Closing with Upgraded still false is what sends the tutorial back to the arrow; once a
        // level is bought, closing ends it.
        rig.Panel.SetActive(false);
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        Assert.True(rig.Shows("UpgradeRoomArrow"));
        Assert.False(rig.Shows("TappingHand"));

        rig.Panel.SetActive(true);
        rig.Step();
        rig.Upgraded = true;
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        Assert.True(rig.Shows("SwipingHand"));
        // The panel was opened twice, yet the first sub-step is reported once: going back to the
        // arrow does not repeat the event.
        Assert.Single(rig.Reported("train_upgrade_0"));
        Assert.Single(rig.Reported("train_upgrade_1"));
    }

    [Fact]
    public void A_player_who_cannot_pay_for_the_level_keeps_the_stick_until_the_money_is_there()
    {
        var rig = After(roomBuilt: true);
        // CanUpgrade reads this value. With the panel left open it goes false, true, false, and
        // the stick is free, locked and free again, so the answer cannot be taken once at the
        // opening.
        rig.Affordable = false;
        rig.Panel.SetActive(true);
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        Assert.False(rig.Shows("TappingHand") || rig.Shows("UpgradeRoomArrow"));

        rig.Affordable = true;
        rig.Step();
        Assert.False(rig.Stick.Enabled);
        Assert.True(rig.Shows("TappingHand"));

        rig.Affordable = false; // the money gone again: free to walk out
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        rig.Panel.SetActive(false);
        rig.Step();
        Assert.True(rig.Stick.Enabled);
        Assert.True(rig.Shows("UpgradeRoomArrow"));
        Assert.Single(rig.Reported("train_upgrade_0"));
        Assert.Empty(rig.Reported("train_upgrade_1"));
    }

    [Fact]
    public void A_played_upgrade_room_tutorial_never_runs_again()
    {
        var rig = After(roomBuilt: true, playedUpgrade: true);
        rig.Panel.SetActive(true);
        rig.Step(2);

        // The prefix covers both the start and the end event of the phase.
        Assert.Empty(rig.Reported("train_phase_2"));
        Assert.False(rig.Shows("UpgradeRoomArrow") || rig.Shows("TappingHand"));
        Assert.True(rig.Stick.Enabled);
    }

    [Fact]
    public void The_dressing_room_tutorial_starts_with_trash_already_there_points_at_the_room_then_at_the_bin_and_saves_its_flag_at_the_end()
    {
        var rig = After(roomTrash: 1);
        var began = rig.World.Clock.Time;
        rig.Step(2);
        Assert.True(rig.Shows("DressingRoomArrow"));
        Assert.Single(rig.Reported("train_phase_3_start"));

        // The ball enters the hands before it leaves the room, so the frame that finds the room
        // empty also finds the player carrying something.
        rig.Hands.Add(Ball.Id, 1, true); // the player carries the trash away
        // The removal is seen at 5.5 seconds and reported as 5; the emptied hands further down are
        // seen at 9.25 and reported as 9.
        rig.StepUntil(began + 5.25);
        rig.Room.Take(Ball.Id, 1, true);
        rig.Step();
        Assert.False(rig.Shows("DressingRoomArrow"));
        Assert.True(rig.Shows("TrashBinArrow"));
        // Unlike the upgrade room's flag, this one is still false halfway through and is set only
        // once the hands are empty of trash.
        Assert.False(SaveService.SaveData.PlayedDressingRoomTutorial);

        rig.Hands.Add(Money.Id, 30, true); // money in the hands does not keep the tutorial waiting
        rig.StepUntil(began + 9);
        rig.Hands.Take(Ball.Id, 1, true);
        rig.Step();

        Assert.False(rig.Shows("TrashBinArrow"));
        Assert.True(SaveService.SaveData.PlayedDressingRoomTutorial);
        Assert.Contains("\"PlayedDressingRoomTutorial\":true", rig.Disk.GetString("save_data"));
        Assert.Equal(new[]
        {
            "train_phase_3_start ",
            "train_cleaning_0 {\"time_spent\":\"5\"}",
            "train_phase_3_end {\"time_spent\":9}",
        }, Names(rig, "train_"));
    }

    [Fact]
    public void A_gated_object_stays_hidden_at_least_a_moment_and_shows_as_soon_as_the_tutorial_counts_as_over()
    {
        // Step 5 is the last that counts as running, so ending it is enough to release the object,
        // although step 6 is still open.
        var rig = TutorialRig.Start(new SaveData { StepTutor = 5 });
        var gated = rig.World.CreateObject("Gated");
        gated.AddComponent<TutorialDisabledItem>();
        // Four frames are a full second, longer than the minimum of 0.3, so it is the running
        // tutorial that keeps the object hidden here.
        rig.Step(4);
        Assert.False(gated.ActiveSelf);

        rig.Tutorial.EndFiveStep();
        rig.Step();
        Assert.True(gated.ActiveSelf);

        var later = rig.World.CreateObject("Gated Later");
        later.AddComponent<TutorialDisabledItem>();
        rig.Step(); // long after the tutorial, still hidden for 0.3 seconds first
        Assert.False(later.ActiveSelf);
        // The first frame reached 0.25 seconds, short of 0.3; two more bring it to 0.75.
        rig.Step(2);
        Assert.True(later.ActiveSelf);
    }
}
