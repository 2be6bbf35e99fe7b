/*
 * Checks the cycle of timed offers in a small hand-built world and once in the whole store. The
 * constructor sets up an offer system with two hidden buttons and windows, a player storage
 * holding 10 money, and scripted random numbers that decide which button comes up. The tests step
 * frames of a quarter second through a hidden phase and a shown phase, then take offers by calling
 * the system directly. Tutorial step and saved constructions are static state, so the constructor
 * sets the step and the tests that depend on award amounts set the constructions first.
 */
using Game.Core;
using Game.Meta;
using Game.Save;
using Game.Scenes.Store.Comeback;
using Game.Tests.Scenes;
using Game.Tests.Shell;
using Game.Tutorial;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Meta;

public sealed class OfferSystemTests
{
    private const float Frame = 0.25f; // quarter seconds add up exactly
    private readonly ScriptedRandom _random = new();
    private readonly World _world;
    private readonly OfferSystem _offers;
    private readonly Storage _player;

    public OfferSystemTests()
    {
        _world = new World(new PlatformServices { Random = _random, Log = TestLog.Current });
        _player = Storage(_world, "player", Entry(Money, 10));
        var root = _world.CreateObject("Offers");
        // The hidden phase lasts 1 s, which is four frames, and the shown phase 0.5 s, which is
        // two. Each phase changes on the frame after its length is reached, so a full cycle takes
        // 5 + 3 = 8 frames.
        _offers = root.AddComponent(new OfferSystem
        {
            PerOffer = 1f,
            DurationOffer = 0.5f,
            Player = _player,
            ItemIdMoney = Money.Id,
            AwardText = root.CreateChild("Award").AddComponent<UiText>(),
        });
        for (var i = 0; i < 2; i++)
        {
            _offers.OffersButton.Add(Hidden(root, $"Button {i}"));
            _offers.Offers.Add(Hidden(root, $"Window {i}"));
            _offers.OffersTime.Add(root.CreateChild($"Time {i}").AddComponent<UiText>());
        }
        // The offers run only from step 7. The step is static, so it is set again for each test
        // and a value left by another test does not leak in.
        TutorialSystem.StepTutor = 7;
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.SetActive(false);
        return obj;
    }

    private void Frames(int n) => _world.StepFrames(n, Frame);

    private int Paid => _player.RequireItem(Money.Id).CurrentAmount.Value;

    private IEnumerable<bool> ButtonsShown => _offers.OffersButton.Select(b => b.ActiveSelf);

    /// <summary>
    /// Replaces the saved constructions, so a second call does not add to the first. Only opened
    /// ones raise the award: 50 plus 5 for each, so three opened give 65, whether or not an
    /// unopened one is listed too.
    /// </summary>
    private static void Built(int built, int offered = 0)
    {
        var saves = SaveService.SaveData.ConstructionSaves;
        saves.Clear();
        for (var i = 0; i < built; i++) saves.Add(new ConstructionSaveMain { Id = $"built {i}", IsOpened = true });
        for (var i = 0; i < offered; i++) saves.Add(new ConstructionSaveMain { Id = $"offered {i}" });
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 59.99 reads 0:59 and never 1:00. Minutes
    /// have no leading zero.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "1:15")]
    [InlineData(9f, "0:09")]
    [InlineData(0f, "0:00")]
    [InlineData(600f, "10:00")]
    [InlineData(59.99f, "0:59")]
    public void Time_reads_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, OfferSystem.FormatTime(seconds));

    [Fact]
    public void A_hidden_phase_then_one_random_button_for_the_shown_phase_then_everything_hidden()
    {
        Built(3, offered: 1);
        // Scripts the draw that picks the button: 1 stands for the second one. It must be queued
        // before the fifth frame, when the draw is made.
        _random.Next(1);

        Frames(4); // 0, 0.25, 0.5, 0.75 -> 1.0 accumulated, still hidden
        Assert.All(ButtonsShown, Assert.False);
        Frames(1);
        Assert.Equal(new[] { false, true }, ButtonsShown);
        Assert.Equal("Add money 65", _offers.AwardText.Text);
        Assert.Equal(1, _random.Draws);

        // Two frames bring the shown phase to exactly 0.5 s, and the offer is still up. The label
        // counts whole seconds, so a phase this short reads 0:00 throughout.
        Frames(2);
        Assert.True(_offers.IsShowOffer);
        Assert.Equal("0:00", _offers.OffersTime[0].Text);
        Frames(1); // the shown phase has reached its length
        Assert.All(ButtonsShown, Assert.False);
        Assert.False(_offers.IsShowOffer);
        Assert.Equal("0:00", _offers.OffersTime[1].Text);

        // The second cycle starts from a fresh count, so it again takes five frames to show a
        // button, and a new draw picks the first one.
        _random.Next(0);
        Frames(5);
        Assert.Equal(new[] { true, false }, ButtonsShown);
    }

    [Fact]
    public void Every_countdown_reads_the_whole_seconds_left()
    {
        Built(3, offered: 1);
        _offers.DurationOffer = 2.5f;
        _random.Next(1, 0, 1, 0, 1, 0);
        var shown = new List<string>();
        // With 2.5 s shown, a cycle is 5 hidden and 11 shown frames, so 48 frames cover three
        // cycles.
        for (var i = 0; i < 48; i++)
        {
            Frames(1);
            var text = _offers.OffersTime[0].Text;
            // Keeps a text only when it differs from the one before, which turns 48 readings into
            // the sequence of changes. Take(9) below then ignores anything the end of the third
            // cycle may add.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
        }
        // Hidden phases show the full length; each shown phase counts 2.5 s down, three times over.
        Assert.Equal(new[] { "0:02", "0:01", "0:00", "0:02", "0:01", "0:00", "0:02", "0:01", "0:00" }, shown.Take(9));
    }

    [Fact]
    public void Before_the_last_tutorial_step_nothing_moves()
    {
        TutorialSystem.StepTutor = 6;
        // Ten seconds, ten times the hidden phase. The label stays empty and no number is drawn,
        // which shows that the whole update is held back and not just the buttons.
        Frames(40);

        Assert.All(ButtonsShown, Assert.False);
        Assert.Equal("", _offers.OffersTime[0].Text);
        Assert.Equal(0, _random.Draws);
    }

    /// <summary>
    /// The label is written when the offer comes up, but the payment is worked out at the click.
    /// With a fourth construction opened in between, the label's 65 becomes 50 + 4 * 5 = 70 paid.
    /// </summary>
    [Fact]
    public void The_money_offer_pays_what_the_built_constructions_are_worth_at_the_click()
    {
        Built(3);
        _random.Next(0);
        Frames(5);
        _offers.Offers[0].SetActive(true); // its button opened it
        Assert.Equal("Add money 65", _offers.AwardText.Text);

        Built(4); // one more built since the offer came up
        _offers.AddOfferMoney();

        Assert.Equal(10 + 70, Paid);
        Assert.All(_offers.Offers, w => Assert.False(w.ActiveSelf));
        Assert.All(ButtonsShown, Assert.False);
    }

    [Fact]
    public void Taking_an_offer_hides_it_and_the_next_one_comes_after_a_whole_shown_and_hidden_phase()
    {
        _random.Next(0, 1);
        Frames(5);
        _offers.AddOfferSpeed();
        Assert.All(ButtonsShown, Assert.False);
        Assert.True(_offers.IsShowOffer); // the phase goes on, with nothing shown

        // Three frames finish the restarted shown phase and four fill the hidden one, so the next
        // button is due on the eighth frame. Had the phase not restarted, it would come sooner.
        Frames(3 + 4); // the shown phase restarted from 0, then the hidden phase
        Assert.All(ButtonsShown, Assert.False);
        Frames(1);
        Assert.Equal(new[] { false, true }, ButtonsShown);
    }

    [Fact]
    public void In_the_store_the_money_offer_comes_after_the_tutorial_and_pays_into_the_player()
    {
        var rig = new ComebackRig();
        // A save stamped now leaves no time away, so no offline reward is due, and step 7 lets the
        // offers run from the start.
        rig.Saved(new SaveData { Money = 100, StepTutor = 7, SaveTimestamp = rig.Now, ShownRateUs = true }); // no other window in the way
        rig.Load();
        var offers = rig.World.RequireFirst<OfferSystem>();

        rig.Seconds(OfferTable.PerOffer - 1f);
        Assert.All(offers.OffersButton, b => Assert.False(b.ActiveSelf));
        // Crosses the end of the hidden phase: 1 s before it nothing shows, 0.1 s after it the
        // store's single offer is up.
        rig.Seconds(1.1f);
        var button = Assert.Single(offers.OffersButton);
        Assert.True(button.ActiveSelf);

        button.GetComponent<UiButton>()!.Click();
        var window = Assert.Single(offers.Offers);
        Assert.True(window.ActiveSelf);
        Assert.Equal("Add money 50", offers.AwardText.Text);
        // No construction is opened in this save, so the award is the base 50 and the balance goes
        // from 100 to 150.
        window.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "Take").Click();

        Assert.Equal(150, GameController.GetCurrentCurrency());
        Assert.False(window.ActiveSelf);
    }
}
