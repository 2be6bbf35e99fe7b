/*
 * Follows the main tutorial from step 0 to step 7, where it is complete. The first class needs no
 * scene and checks the static step and its saving. The second runs the whole rig: AtStep loads a
 * saved step, plays one frame and clears the events, so that only the operation under test is
 * counted, and Run turns an operation's name into the call. Tests about times and about the start
 * use TutorialRig.Start directly, because they need the clock or the first events untouched. The
 * current step and the camera queue are static and are read after a rig has started.
 */
using Game.Save;
using Game.Tests.Save;
using Game.Tutorial;
using General.Other;
using Platform.Services;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Tutorial;

public class TutorialSystemTests : SaveScope
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void The_tutorial_runs_until_step_six(int step, bool running)
    {
        // Step 6 already counts as over, although EndSixStep is still to come and moves the step
        // to 7.
        TutorialSystem.StepTutor = step;
        Assert.Equal(running, TutorialSystem.IsProcessTutor);
    }

    [Fact]
    public void SaveStep_writes_the_step_at_once_and_a_restart_reads_it_back()
    {
        // A bare object without scene or references is enough here, as saving touches only the
        // step and the store.
        new TutorialSystem().SaveStep(3);

        Assert.Equal(3, TutorialSystem.StepTutor);
        Assert.Contains("\"StepTutor\":3", Store.GetString("save_data"));

        // Stands for the restart, so the 3 read after Load has to come from the store.
        FreshProcess();
        SaveService.Load();
        Assert.Equal(3, SaveService.SaveData.StepTutor);
    }
}

public sealed class TutorialStepsTests
{
    private static TutorialRig AtStep(int step)
    {
        // Step 0 starts without any saved game, as a first game does, so the pile is filled with
        // its 49 units.
        var rig = TutorialRig.Start(step == 0 ? null : new SaveData { StepTutor = step });
        rig.Step();
        // Drops what the start reported, such as train_phase_1_start at step 0, so later counts
        // cover only the operation.
        rig.Analytics.Clear();
        return rig;
    }

    /// <summary>
    /// Operations travel as names because attribute arguments must be constants. The last arm takes
    /// every name not listed above it, so a new operation needs an arm of its own.
    /// </summary>
    private static void Run(TutorialRig rig, string operation)
    {
        var t = rig.Tutorial;
        Action call = operation switch
        {
            nameof(TutorialSystem.EndZeroStep) => t.EndZeroStep,
            nameof(TutorialSystem.EndOneStep) => t.EndOneStep,
            nameof(TutorialSystem.EndTwoStep) => t.EndTwoStep,
            nameof(TutorialSystem.StorageRackWasBuilt) => t.StorageRackWasBuilt,
            nameof(TutorialSystem.EndThreeStep) => t.EndThreeStep,
            nameof(TutorialSystem.EndFourStep) => t.EndFourStep,
            nameof(TutorialSystem.EndFiveStep) => t.EndFiveStep,
            _ => t.EndSixStep,
        };
        call();
    }

    // Each operation at its own step: what it hides and shows, the step it saves, where the camera goes, what it reports.
    [Theory]
    [InlineData(nameof(TutorialSystem.EndZeroStep), 0, "FirstMoneyArrow FirstMoney", "CashArrow Cash", 1, "Cash", "train_0")]
    [InlineData(nameof(TutorialSystem.EndOneStep), 1, "CashArrow", "BallsRackArrow", 2, "BallsRack1", "train_1")]
    [InlineData(nameof(TutorialSystem.EndTwoStep), 2, "BallsRackArrow", "BallsStockArrow", 3, "BallsStock1", "train_2")]
    [InlineData(nameof(TutorialSystem.EndThreeStep), 3, "PickUpBallsArrow BallsStockArrow", "BallsPutArrow", 4, "BallsRack1", "train_4")]
    [InlineData(nameof(TutorialSystem.EndFourStep), 4, "BallsPutArrow", "CashArrowToSell", 5, "Cash", "train_5")]
    [InlineData(nameof(TutorialSystem.EndFiveStep), 5, "CashArrowToSell", "UpgradeTrigger BallsRack2", 6, "BallsRack2Fitting", "train_6")]
    [InlineData(nameof(TutorialSystem.EndSixStep), 6, "BallsRack2", "", 7, "ShoeRack", "train_phase_1_end")]
    public void A_step_operation_at_its_step_moves_the_hints_saves_the_next_step_sends_the_camera_and_reports_once(
        string operation, int step, string hides, string shows, int saves, string cameraTo, string report)
    {
        var rig = AtStep(step);
        // Two operations have a condition besides the step: the first wants the pile empty of its
        // 49 units, and the one at step 3 wants exactly three balls in hand.
        if (step == 0) rig.Pile.Take(Money.Id, 49, true);
        if (step == 3) rig.Hands.Add(Ball.Id, 3, true);
        // Turns on everything the operation should hide, since the start does not show it all:
        // PickUpBallsArrow, for one, is hidden after a restart at step 3. Otherwise the check
        // below could pass without the operation doing anything.
        foreach (var name in hides.Split(' ', StringSplitOptions.RemoveEmptyEntries)) rig[name].SetActive(true);

        Run(rig, operation);
        Run(rig, operation); // the second call finds the next step and does nothing

        foreach (var name in hides.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.False(rig.Shows(name), $"{name} still shows");
        foreach (var name in shows.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(rig.Shows(name), $"{name} is hidden");
        Assert.Equal(saves, TutorialSystem.StepTutor);
        Assert.Contains($"\"StepTutor\":{saves}", rig.Disk.GetString("save_data"));
        // One target after two calls: the repeated call queued nothing.
        Assert.Equal(1, CameraFollow.QueuedTargets);
        // Five frames are 1.25 seconds, a quarter past the end of the glide and still within the
        // hold.
        rig.Step(5); // the tour waits half a second, glides there in another half and holds
        // Comparing x is enough because each object has its own, and the camera starts at x = 0
        // with an offset only in height and depth.
        Assert.Equal(rig[cameraTo].Transform.Position.X, rig.World.FindFirst<CameraFollow>()!.Transform.Position.X, 0.01);
        Assert.Equal(report, Assert.Single(rig.Analytics.Events).Name);
    }

    [Theory]
    [InlineData(nameof(TutorialSystem.EndZeroStep))]
    [InlineData(nameof(TutorialSystem.EndOneStep))]
    [InlineData(nameof(TutorialSystem.StorageRackWasBuilt))]
    [InlineData(nameof(TutorialSystem.EndThreeStep))]
    [InlineData(nameof(TutorialSystem.EndSixStep))]
    public void A_step_operation_out_of_its_step_does_nothing_at_all(string operation)
    {
        // Step 7 lies past the steps of the other operations listed; EndSixStep is tried from the
        // other side, one step too early.
        var rig = AtStep(operation == nameof(TutorialSystem.EndSixStep) ? 5 : 7);
        // Copied to a list because Shown is evaluated anew on each reading, and would otherwise be
        // compared with itself.
        var shown = rig.Shown.ToList();

        Run(rig, operation);

        Assert.Equal(shown, rig.Shown);
        Assert.Empty(rig.Analytics.Events);
        Assert.Equal(0, CameraFollow.QueuedTargets);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void The_third_step_ends_only_with_exactly_three_balls_in_hand(int balls, bool acts)
    {
        var rig = AtStep(3);
        // Sets the amount directly, so each case has exactly its number of balls in hand.
        rig.Hands.RequireItem(Ball.Id).CurrentAmount.Value = balls;

        rig.Tutorial.EndThreeStep();

        // Four balls are refused just as two are: the condition is equality and not a minimum.
        Assert.Equal(acts ? 4 : 3, TutorialSystem.StepTutor);
        Assert.Equal(acts, rig.Analytics.Events.Count == 1);
    }

    [Fact]
    public void The_first_step_waits_for_the_last_unit_of_the_first_money()
    {
        var rig = AtStep(0);
        // Leaves one of the 49 units, the closest a pile can be to empty without being so.
        rig.Pile.Take(Money.Id, 48, true);

        rig.Tutorial.EndZeroStep();
        Assert.Equal(0, TutorialSystem.StepTutor);
        Assert.Empty(rig.Analytics.Events);

        rig.Pile.Take(Money.Id, 1, true);
        rig.Tutorial.EndZeroStep();
        Assert.Equal(1, TutorialSystem.StepTutor);
    }

    [Fact]
    public void A_built_stock_rack_points_at_its_goods_and_reports_step_three_each_time_without_saving()
    {
        var rig = AtStep(3);

        rig.Tutorial.StorageRackWasBuilt();
        rig.Step(2);
        // The step is still 3 after the first call, so the second one acts as well and reports
        // again.
        rig.Tutorial.StorageRackWasBuilt();

        Assert.False(rig.Shows("BallsStockArrow"));
        Assert.True(rig.Shows("PickUpBallsArrow"));
        Assert.Equal(3, TutorialSystem.StepTutor);
        Assert.Equal(new[] { "train_3", "train_3" }, rig.Analytics.Events.Select(e => e.Name));
        Assert.Equal(0, CameraFollow.QueuedTargets);
        Assert.False(CameraFollow.IsPlayingQueue);
    }

    // Frames are quarter seconds, so the clock hits the halves exactly.
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(2.75, 3)]
    public void Step_times_round_halves_to_the_even_second(double after, int reported)
    {
        var rig = TutorialRig.Start();
        rig.Step(); // the start set the step timer
        var began = rig.World.Clock.Time;
        // EndZeroStep does nothing while money is left, so the pile has to be emptied before the
        // timed call.
        rig.Pile.Take(Money.Id, 49, true);
        // Both 2.5 and 3.5 lie on a half and go to the even neighbour, 2 and 4, while 2.75 simply
        // goes to the nearest, 3. The one-off tutorials count differently: they cut 7.5 down to 7.
        rig.StepUntil(began + after);

        rig.Tutorial.EndZeroStep();

        Assert.Equal(new AnalyticsEvent("train_0", $"{{\"time_spent\":{reported}}}"), rig.Reported("train_0").Single());
    }

    [Fact]
    public void Steps_are_timed_from_the_end_of_the_one_before()
    {
        var rig = TutorialRig.Start(new SaveData { StepTutor = 1 });
        rig.StepUntil(4);
        rig.Tutorial.EndOneStep();
        // 1.5 seconds after the first step ended at 4; the half rounds to the even 2. Counted from
        // the application start it would be 5.5, reported as 6.
        rig.StepUntil(5.5);

        rig.Tutorial.EndTwoStep();

        // After a restart the timer starts at 0: the first step ended reports the seconds since the application started.
        Assert.Equal(new[] { "{\"time_spent\":4}", "{\"time_spent\":2}" }, rig.Analytics.Events.Select(e => e.JsonParameters));
    }

    [Fact]
    public void The_last_step_reports_the_phase_end_in_seconds_since_the_application_started_and_completes_the_tutorial()
    {
        var rig = TutorialRig.Start(new SaveData { StepTutor = 6 });
        rig.StepUntil(10);
        rig.Tutorial.EndFiveStep(); // out of its step: nothing
        // The refused call at 10 leaves no trace in the result: the end event counts from zero and
        // gives 20.
        rig.StepUntil(20.5);

        rig.Tutorial.EndSixStep();

        Assert.Equal(new AnalyticsEvent("train_phase_1_end", "{\"time_spent\":20}"), Assert.Single(rig.Analytics.Events));
        Assert.Contains("[Analytics] train_phase_1_end : time_spent = 20", TestLog.Current.Messages(Platform.Diagnostics.LogLevel.Info));
        Assert.Equal(7, SaveService.SaveData.StepTutor);
    }

    [Fact]
    public void A_first_game_shows_the_first_money_and_the_finger_gives_the_money_and_hides_the_finger_after_ten_seconds()
    {
        var rig = TutorialRig.Start();
        rig.Step();

        // Cash is missing because a first game hides it until the first money is taken.
        Assert.Equal(new[] { "Finger", "FirstMoney", "FirstMoneyArrow" }, rig.Shown);
        Assert.Equal(49, rig.Step0Money);
        Assert.Equal("train_phase_1_start", Assert.Single(rig.Analytics.Events).Name);
        Assert.Contains("[Analytics] train_phase_1_start", TestLog.Current.Messages(Platform.Diagnostics.LogLevel.Info));
        // Taken after the first frame, when the finger is already showing. The checks at 9.75 and
        // 10.25 lie one frame on each side of the ten seconds.
        var began = rig.World.Clock.Time;
        rig.StepUntil(began + 9.75);
        Assert.True(rig.Shows("Finger"));
        rig.StepUntil(began + 10.25);
        Assert.False(rig.Shows("Finger"));
    }

    [Fact]
    public void A_start_at_step_zero_with_a_saved_pile_keeps_what_is_left_of_the_first_money_and_reports_the_phase_start_again()
    {
        // 20 units of the first money remain in the save. The start must not fill the pile up to
        // 49 again, or a player could collect the money twice by restarting.
        var rig = TutorialRig.Start(new SaveData { Storages = { Saved("pile", ("main_currency", 20)) } });
        rig.Step(3);

        Assert.Equal(20, rig.Step0Money);
        // Still step 0, so the phase start is reported in this run too, but once over the three
        // frames.
        Assert.Single(rig.Reported("train_phase_1_start"));
    }

    // What the start shows and hides for each saved step; the finger, the hands and the one-off arrows stay hidden.
    [Theory]
    [InlineData(1, "Cash CashArrow")]
    [InlineData(2, "Cash BallsRackArrow")]
    [InlineData(3, "Cash BallsStockArrow")]
    [InlineData(4, "Cash BallsPutArrow")]
    [InlineData(5, "Cash CashArrowToSell")]
    [InlineData(6, "Cash BallsRack2 UpgradeTrigger")]
    [InlineData(7, "Cash UpgradeTrigger")]
    public void A_restart_restores_the_hints_of_the_saved_step(int step, string shown)
    {
        var rig = TutorialRig.Start(new SaveData { StepTutor = step });
        rig.Step();

        // Both sides are sorted, so the data rows may name the hints in any order.
        Assert.Equal(shown.Split(' ').Order(), rig.Shown.Order());
        // The phase start belongs to step 0 alone; a game resumed at a later step reports nothing
        // on loading.
        Assert.Empty(rig.Reported("train_"));
    }
}
