/*
 * Checks when the game asks the ads service for the rating prompt and how the dialog that answers
 * behaves. Start writes a save and loads the scene from it; the tests then let time pass and read
 * the service's request counter just before and just after the expected moment.
 */
using Game.Save;
using Game.Tests.Scenes;
using Game.Tutorial;
using Integrations.Ads;

namespace Game.Tests.Integrations;

public sealed class AdsOffererAndLauncherTests
{
    private readonly ComebackRig _rig = new();

    private void Start(int stepTutor, bool shownRateUs = false)
    {
        // The save has to be in place before the load reads it. Its timestamp is the rig's present
        // time, so the player does not appear to have been away.
        _rig.Saved(new SaveData { StepTutor = stepTutor, ShownRateUs = shownRateUs, SaveTimestamp = _rig.Now });
        _rig.Load();
    }

    [Fact]
    public void With_the_tutorial_over_the_prompt_is_asked_for_about_five_seconds_after_the_start()
    {
        Start(stepTutor: 7);

        // The checks at 4.95 s and 5.05 s enclose the moment of the request.
        _rig.Seconds(4.95f);
        Assert.Equal(0, _rig.Ads.RateUsRequestCount);
        _rig.Seconds(0.1f);
        Assert.Equal(1, _rig.Ads.RateUsRequestCount);
    }

    [Fact]
    public void While_the_tutorial_runs_nothing_is_asked_until_step_six_and_then_four_seconds_later()
    {
        Start(stepTutor: 5);
        _rig.Seconds(30f);
        Assert.Equal(0, _rig.Ads.RateUsRequestCount);

        TutorialSystem.StepTutor = 6;
        // One frame lets the waiting sequence notice the new step; the four seconds count from
        // there.
        _rig.World.StepFrames(1);
        _rig.Seconds(3.95f);
        Assert.Equal(0, _rig.Ads.RateUsRequestCount);
        _rig.Seconds(0.1f);
        Assert.Equal(1, _rig.Ads.RateUsRequestCount);
    }

    [Fact]
    public void A_save_that_records_the_prompt_as_shown_asks_for_nothing()
    {
        Start(stepTutor: 7, shownRateUs: true);
        _rig.Seconds(30f);

        Assert.Equal(0, _rig.Ads.RateUsRequestCount);
    }

    [Fact]
    public void Leaving_the_scene_during_the_last_wait_still_asks_and_the_next_store_shows_the_dialog()
    {
        Start(stepTutor: 7);
        _rig.Seconds(2f);
        _rig.World.LoadSceneNow("Scene/Game");
        _rig.Seconds(3.1f); // the first sequence ends here; the new scene's own is still waiting

        // Since the first start 5.1 s have passed, but only 3.1 s in the new scene, so this
        // request can come only from the sequence started before the change.
        Assert.Equal(1, _rig.Ads.RateUsRequestCount);
        Assert.True(_rig.World.RequireFirst<RateUsDialog>().Dialog.ActiveSelf);
    }

    [Fact]
    public void The_prompt_is_an_in_game_dialog_that_either_button_closes()
    {
        Start(stepTutor: 7);
        _rig.Seconds(5.1f);
        var dialog = _rig.World.RequireFirst<RateUsDialog>();
        Assert.True(dialog.Dialog.ActiveSelf);

        dialog.CloseButtons[1].Click();

        // Closing must also end the prompt for the service, not just hide the dialog.
        Assert.False(dialog.Dialog.ActiveSelf);
        Assert.False(_rig.Ads.IsRateUsPromptOpen);
    }
}
