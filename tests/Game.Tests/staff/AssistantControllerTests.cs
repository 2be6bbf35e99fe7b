/*
 * Covers the controller that hires assistants and cleaners, applies upgrades and keeps the
 * assistants' saved positions. StaffRig.Build makes the world, and its add callback changes the
 * setup before the first frame. Tests buy through the view or call the controller directly, let
 * frames or seconds pass, and inspect the staff. Hired assistants are listed in rig.Hired and take
 * the bought upgrades, while busy assistants and cleaners stay off that list and keep their
 * template values.
 */
using System.Numerics;
using Game.Scenes.Common;
using Game.Shell;
using General.Other;
using Platform.Audio;
using static Game.Tests.Staff.StaffRig;

namespace Game.Tests.Staff;

public sealed class AssistantControllerTests
{
    [Fact]
    public void Upgrades_bought_before_a_hire_apply_to_the_assistant_from_its_first_frame()
    {
        var rig = Build();
        rig.View.BuySpeed();
        rig.View.BuySpeed();
        rig.View.BuyCapacity();
        rig.Frames(1);
        var assistant = rig.Hire();
        rig.Frames(1);

        Assert.Equal(4.5f, assistant.NavigationAgent!.Speed);
        Assert.Equal(4.5f, assistant.Movement.CurrentSpeed);
        Assert.Equal(2, assistant.Inventory.Capacity);

        // Raises the speed with the assistant already at work: 4.5 + 1 = 5.5 shows that upgrades
        // also reach staff hired earlier.
        rig.Controller.UpSpeed(1f);
        rig.Frames(1);
        Assert.Equal(5.5f, assistant.NavigationAgent.Speed);
    }

    [Fact]
    public void A_hire_in_the_first_second_gets_no_camera_visit_and_a_later_one_waits_for_the_pop_up_to_close()
    {
        // Filled by the add callback while Build runs, so it is set before its first use.
        List<SoundSource> sources = null!;
        var rig = Build(add: r => sources = SceneSound.Build(r.World, 2, new List<Clip> { new("bigreward", new SoundClip("bigreward.wav", 1.2f)) }).audioSources);
        rig.Frames(1);
        rig.View.BuyAssistant();
        rig.Frames(2);
        Assert.False(CameraFollow.IsPlayingQueue);

        // Brings the run past the first second, so the next hire is one that earns a camera visit.
        rig.Seconds(1.5f);
        rig.View.OpenPopUp();
        rig.View.BuyAssistant();
        Assert.Equal(2, rig.Hired.Count);
        Assert.Contains(sources, s => s.IsPlaying && s.Clip?.Name == "bigreward.wav");
        // With the pop-up still open, a full second must pass without the visit starting; closing
        // it releases the visit within two frames.
        rig.Seconds(1f);
        Assert.False(CameraFollow.IsPlayingQueue);

        rig.View.ClosePopUp();
        rig.Frames(2);
        Assert.True(CameraFollow.IsPlayingQueue);
    }

    [Fact]
    public void Busy_assistants_stand_where_put_keep_their_template_values_and_are_neither_listed_nor_saved()
    {
        var rig = Build();
        rig.Frames(1);
        rig.Controller.CreateAssistantBusy1();
        rig.Seconds(5f);

        // Found by searching the world, because a busy assistant is missing from the hired list.
        var busy = rig.World.FindAll<Game.Staff.Assistant>().Single();
        Assert.Empty(rig.Hired);
        Assert.True(busy.IsStay);
        Assert.True(Near(busy, Busy1At));
        Assert.Equal(90f, busy.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(BusySpeed, busy.NavigationAgent!.Speed);
        Assert.Equal(BusyCapacity, busy.Inventory.Capacity);
        Assert.All(rig.Controller.CreatedAssistantsPos, p => Assert.Equal(Vector3.Zero, p));
        // After five seconds the shelf is still empty, so the assistant did no work.
        Assert.Equal(0, rig.Holds("shelf_a"));
    }

    [Fact]
    public void Zero_saved_positions_take_the_spawn_point_and_the_others_stay_until_a_hire_moves_them()
    {
        var saved = new Vector3(3, 0, 4);
        var rig = Build(add: r =>
        {
            // Set before the first frame, because that is when zero positions are replaced by the
            // spawn point. A saved (3, 0, 4) is not zero and stays.
            r.Controller.SpawnPoint.Position = new Vector3(1, 0, 1);
            r.Controller.CreatedAssistantsPos = new List<Vector3> { Vector3.Zero, saved, Vector3.Zero };
        });
        rig.Frames(1);
        Assert.Equal(new[] { new Vector3(1, 0, 1), saved, new Vector3(1, 0, 1) }, rig.Controller.CreatedAssistantsPos);

        rig.Hire();
        rig.Hire();
        rig.Seconds(2f);
        // Mirrored each frame before the assistants walk on.
        Assert.InRange(Vector3.Distance(rig.Hired[1].Transform.Position, rig.Controller.CreatedAssistantsPos[1]), 0f, 0.2f);
        // Two hires use the first two entries; the third has no assistant to follow, so it keeps
        // the spawn point.
        Assert.Equal(new Vector3(1, 0, 1), rig.Controller.CreatedAssistantsPos[2]);
    }

    [Fact]
    public void A_fourth_hire_is_refused_with_a_warning()
    {
        var rig = Build();
        rig.Frames(1);
        // Calls the controller directly four times; the fourth call must leave the list at three
        // and log the refusal.
        for (var i = 0; i < 4; i++) rig.Controller.CreateAssistant();
        rig.Frames(1);
        Assert.Equal(3, rig.Hired.Count);
        Assert.True(TestLog.Current.Contains("no more are hired"));
    }

    [Fact]
    public void The_cleaner_appears_three_units_left_of_the_bin_with_its_template_values()
    {
        var rig = Build();
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();
        rig.Frames(1);
        // The half-unit tolerance leaves room for the frame that has run since the cleaner
        // appeared.
        Assert.True(Near(cleaner, BinAt - new Vector3(3, 0, 0), 0.5f));
        Assert.Equal(CleanerCapacity, cleaner.Inventory.Capacity);
        Assert.Empty(rig.Hired);
    }
}
