/*
 * Drives a single ItemBarView and checks its label, its fill and the coins it throws. LoadBar
 * takes the paid amount and the need and just draws them; UpdateBar takes the paid amount before,
 * the need and the paid amount after, and also throws coins. Coins come from the pool in
 * ItemBarView.MoneyPool, which is reached statically, so the exact counts asserted here rely on
 * the new GameProcess each test begins with.
 */
using Game.Core;
using System.Numerics;
using Game.Constructions;

namespace Game.Tests.Constructions;

public sealed class ItemBarViewTests : IDisposable
{
    private PanelRig? _rig;
    private ItemBarView _bar = null!;

    public ItemBarViewTests() => GameProcess.Current = new();

    public void Dispose()
    {
        var errors = _rig?.Errors.ToList() ?? new List<string>();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    // A bar 4 m in front of the player, started and past the first throw gap.
    private PanelRig Start()
    {
        _rig = PanelRig.Build((w, r) =>
        {
            var panel = w.CreateObject("Panel");
            panel.Transform.Position = new Vector3(0, 2, 4);
            _bar = PanelRig.Bar(panel);
        });
        _rig.World.StepFrames(12);
        // Forgets clips played during start-up, so a test sees only the sounds of its own steps.
        _rig.Clips.Names.Clear();
        return _rig;
    }

    private string Label => _bar.CurrentCost.Text;

    private float Fill => _bar.FillImage.FillAmount;

    [Fact]
    public void A_payment_step_throws_one_coin_with_its_sound_writes_what_is_left_and_fills_the_paid_share()
    {
        var rig = Start();

        // Paid goes from 4 to 5 of 10: 10 - 5 is left, 5 / 10 is filled, and the one unit paid
        // sends one coin.
        _bar.UpdateBar(4, 10, 5);

        Assert.Equal(("5", 0.5f, 1), (Label, Fill, rig.Flying));
        Assert.Equal(new[] { "coin" }, rig.Clips.Names);
    }

    /// <summary>
    /// The label is limited to one write per frame and the fill is not. After the steps to 5 and 6
    /// it still reads 10 - 5, while the fill is already 6 / 10; the 4 that was due is skipped, and
    /// the next frame's step writes 3.
    /// </summary>
    [Fact]
    public void Two_steps_in_one_frame_keep_the_first_label_until_a_later_frame_while_the_fill_follows_the_last()
    {
        var rig = Start();

        _bar.UpdateBar(4, 10, 5);
        _bar.UpdateBar(5, 10, 6);
        Assert.Equal(("5", 0.6f), (Label, Fill));

        rig.World.StepFrames(1);
        _bar.UpdateBar(6, 10, 7);
        Assert.Equal(("3", 0.7f), (Label, Fill));
    }

    [Fact]
    public void A_step_on_an_inactive_bar_changes_nothing()
    {
        var rig = Start();
        _bar.LoadBar(4, 10);
        _bar.SceneObject.SetActive(false);

        _bar.UpdateBar(4, 10, 5);

        Assert.Equal(("6", 0.4f, 0), (Label, Fill, rig.Flying));
        Assert.Empty(rig.Clips.Names);
    }

    [Fact]
    public void A_step_within_a_tenth_of_a_second_of_the_last_throw_throws_nothing()
    {
        var rig = Start();
        _bar.UpdateBar(0, 10, 1);
        rig.World.StepFrames(3); // 0.05 s

        // This step's coin is dropped, not postponed: after the third step two coins have been
        // thrown, not three.
        _bar.UpdateBar(1, 10, 2);

        Assert.Equal(1, rig.Flying);
        rig.World.StepFrames(4); // 0.12 s after the throw
        _bar.UpdateBar(2, 10, 3);
        Assert.Equal(2, rig.Flying);
    }

    [Fact]
    public void A_step_of_three_units_lets_a_coin_go_every_tenth_of_a_second_and_each_lands_in_the_bar_and_back_in_the_pool()
    {
        var rig = Start();
        // Read before the throw, as the place where the coin has to come to rest.
        var end = _bar.FillImage.Transform.Position;

        _bar.UpdateBar(0, 10, 3);
        var thrown = new List<int> { rig.Flying };
        for (var i = 0; i < 2; i++)
        {
            // Six frames are a tenth of a second, the gap between coins of one step. CountAll
            // counts the coins the pool has made, so it does not fall when one lands, as Flying
            // would.
            rig.World.StepFrames(6);
            thrown.Add(ItemBarView.MoneyPool!.CountAll);
        }
        var coin = rig.World.Roots.First(o => o.Name == "Coin");
        rig.World.StepFrames(40);

        Assert.Equal(new[] { 1, 2, 3 }, thrown);
        Assert.Equal((0, 3), (rig.Flying, ItemBarView.MoneyPool!.CountIdle));
        Assert.False(coin.ActiveSelf);
        Assert.Equal(end, coin.Transform.Position);
        Assert.Equal(new Vector3(FlyingMoney.EndScale), coin.Transform.LocalScale);
    }

    [Fact]
    public void Thrown_coins_come_from_the_pool_again_once_they_have_landed()
    {
        var rig = Start();
        _bar.UpdateBar(0, 10, 2);
        rig.World.StepFrames(60);

        // Both earlier coins are idle by now, so the two thrown here reuse them and the pool's
        // total stays at 2.
        _bar.UpdateBar(2, 10, 4);
        rig.World.StepFrames(10);

        Assert.Equal(2, ItemBarView.MoneyPool!.CountAll);
    }

    [Fact]
    public void Coins_in_flight_land_after_the_scene_is_replaced()
    {
        var rig = Start();
        rig.World.RegisterScene("Other", w => w.CreateObject("Nothing"));
        _bar.UpdateBar(0, 10, 1);
        rig.World.StepFrames(2);

        // The coin is two frames into its flight when its bar's scene goes. It must outlive that
        // scene, finish the flight and return to the pool, remaining a root of the world.
        rig.World.LoadScene("Other");
        rig.World.StepFrames(40);

        Assert.Equal((0, 1), (rig.Flying, ItemBarView.MoneyPool!.CountIdle));
        Assert.Contains(rig.World.Roots, o => o.Name == "Coin");
    }

    [Fact]
    public void A_need_of_zero_shows_a_full_bar_with_nothing_left_and_says_so_once()
    {
        var rig = Start();

        // No paid share can be divided out of a need of 0, so the bar counts as full. The step to
        // 1 paid must not show -1 left, and both calls together log one warning.
        _bar.LoadBar(0, 0);
        _bar.UpdateBar(0, 0, 1);

        Assert.Equal(("0", 1f), (Label, Fill));
        Assert.Single(rig.Warnings, w => w.Contains("need of 0"));
    }
}
