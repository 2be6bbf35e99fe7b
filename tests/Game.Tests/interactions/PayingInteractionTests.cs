/*
 * Tests how money moves from the player's wallet into a construction, for building and for
 * upgrading, one physics step at a time. Start makes a station with one paying zone and fills the
 * wallet. PayStep then calls the paying kind directly, without stepping the world, so payments can
 * be counted call by call. The paying kind keeps a step counter between calls, so the number and
 * order of calls affect the results. The walking test instead lets the world's own physics make
 * the calls.
 */
using Game.Core;
using System.Numerics;
using Game.Constructions;
using General.Scripts.Systems.Interaction;
using Platform.Input;

namespace Game.Tests.Interactions;

public sealed class PayingInteractionTests : IDisposable
{
    private InteractionRig? _rig;

    public PayingInteractionTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private (InteractionRig Rig, InteractionObject Station) Start(int need, bool upgrade = false, int money = 100_000)
    {
        InteractionObject station = null!;
        _rig = InteractionRig.Build((w, r) =>
        {
            var c = r.Construction(w, "fitting", need, built: upgrade, upgradeOffered: upgrade);
            station = r.Station(w, "Fitting", new Vector3(5, 0, 0), c, upgrade ? InteractionRig.Upgrade : InteractionRig.Open);
        });
        _rig.Steps(1);
        // Replaces whatever the wallet holds after the first step, so each test knows the exact
        // amount it starts from.
        _rig.Wallet.CurrentAmount.Value = money;
        return (_rig, station);
    }

    // One physics step of the player standing in the station's paying zone.
    private static int PayStep(InteractionRig rig, InteractionObject station, bool upgrade)
    {
        var before = rig.Wallet.CurrentAmount.Value;
        var data = new InteractionObjectData(station, rig.Player.Interactor);
        if (upgrade) rig.Upgrading.StayInteract(data);
        else rig.Paying.StayInteract(data);
        // The fall in the wallet is the measure: the units paid by this one call, or 0 when it
        // paid nothing.
        return before - rig.Wallet.CurrentAmount.Value;
    }

    private static bool Paid(Construction c, bool upgrade) => upgrade ? c.IsMax : c.ConstructionSave.IsOpened;

    /// <summary>
    /// A fill time of 2 s is 100 steps of 0.02 s. A need of 100 or more pays need / 100 per step,
    /// rounded half to even: 350 gives 3.5, so 4, and 87 steps pay 348 before the 88th pays the
    /// last 2. A smaller need pays 1 unit every 100 / need steps, rounded alike: 40 gives 2.5, so
    /// every 2nd step and 80 in all. For upgrades the gap is held to at most 6, so a need of 10
    /// takes 60 steps, not 100.
    /// </summary>
    [Theory]
    [InlineData(false, 300, "3,3,3,3,3,3", 100)]
    [InlineData(false, 250, "2,2,2,2,2,2", 125)] // 2.5 rounds to the even 2
    [InlineData(false, 350, "4,4,4,4,4,4", 88)]  // 3.5 rounds to the even 4
    [InlineData(false, 40, "0,1,0,1,0,1", 80)]   // a gap of 2.5 rounds to 2
    [InlineData(false, 100, "1,1,1,1,1,1", 100)]
    [InlineData(false, 28, "0,0,0,1,0,0", 112)]  // a gap of 3.57 rounds to 4
    [InlineData(false, 10, "0,0,0,0,0,0", 100)]
    [InlineData(true, 10, "0,0,0,0,0,1", 60)]    // an upgrade unit at least every 6th step
    [InlineData(true, 300, "3,3,3,3,3,3", 100)]
    public void The_pace_at_a_fill_time_of_2_seconds(bool upgrade, int need, string firstSteps, int stepsToPay)
    {
        var (rig, station) = Start(need, upgrade);
        var construction = station.Construction!;

        // The cap of 1000 calls turns a construction that is never paid off into a failed
        // assertion instead of an endless loop.
        var units = new List<int>();
        while (!Paid(construction, upgrade) && units.Count < 1000) units.Add(PayStep(rig, station, upgrade));

        Assert.Equal(firstSteps, string.Join(",", units.Take(6)));
        Assert.Equal(stepsToPay, units.Count);
        Assert.Equal(need, units.Sum());
    }

    [Fact]
    public void Two_money_on_a_need_of_300_pays_2_in_the_first_step_and_the_construction_keeps_them()
    {
        var (rig, station) = Start(300, money: 2);

        // A need of 300 asks for 3 a step, but the payment is cut to the 2 that the wallet holds.
        Assert.Equal(2, PayStep(rig, station, false));
        Assert.Equal(0, PayStep(rig, station, false));
        Assert.Equal(2, station.Construction!.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);
        Assert.False(station.Construction.ConstructionSave.IsOpened);
    }

    [Fact]
    public void A_customer_standing_in_a_build_zone_pays_nothing()
    {
        var (rig, station) = Start(100);
        var customer = InteractionRig.Customer(rig.World, "customer", Vector3.Zero);
        rig.Steps(1);

        // The kind is called directly with the customer's interactor, so the refusal has to come
        // from the paying kind and not from the zone.
        rig.Paying.StayInteract(new InteractionObjectData(station, customer.Interactor));

        Assert.Equal(0, station.Construction!.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_built_constructions_build_zone_and_an_upgrade_zone_without_an_offer_do_nothing(bool upgrade)
    {
        InteractionObject station = null!;
        _rig = InteractionRig.Build((w, r) =>
            station = r.Station(w, "Fitting", new Vector3(5, 0, 0), r.Construction(w, "fitting", 10, built: true), upgrade ? InteractionRig.Upgrade : InteractionRig.Open));
        _rig.Steps(1);

        // 20 calls exceed the gap for a need of 10, which is 10 steps for building and 6 for
        // upgrading, so a payment would show if one were made.
        for (var i = 0; i < 20; i++) Assert.Equal(0, PayStep(_rig, station, upgrade));
        // The refused calls must not advance the step counter either, since it carries over to the
        // next construction.
        Assert.Equal(0, upgrade ? _rig.Upgrading.FramesSkipped : _rig.Paying.FramesSkipped);
    }

    [Fact]
    public void The_step_counter_is_shared_by_every_construction_and_kept_on_leaving()
    {
        InteractionObject first = null!, second = null!;
        _rig = InteractionRig.Build((w, r) =>
        {
            first = r.Station(w, "First", new Vector3(5, 0, 0), r.Construction(w, "first", 10), InteractionRig.Open);
            second = r.Station(w, "Second", new Vector3(-5, 0, 0), r.Construction(w, "second", 10), InteractionRig.Open);
        });
        _rig.Steps(1);

        // A need of 10 pays on every 10th step. The 7 steps on the first construction count
        // towards the second, whose 3rd step is the 10th overall.
        for (var i = 0; i < 7; i++) PayStep(_rig, first, false);
        var paid = Enumerable.Range(0, 3).Select(_ => PayStep(_rig, second, false)).ToList();

        Assert.Equal(new[] { 0, 0, 1 }, paid);
    }

    [Fact]
    public void A_need_of_0_is_paid_as_a_need_of_1_with_one_warning()
    {
        var (rig, station) = Start(0);

        // Taken as 1, the need has a gap of 100 steps, so its single unit falls in the last of
        // these calls.
        var units = Enumerable.Range(0, 100).Select(_ => PayStep(rig, station, false)).ToList();
        // One call more, with the construction already open, must not add a second warning.
        PayStep(rig, station, false);

        Assert.Equal(1, units.Sum());
        Assert.Equal(1, units[^1]);
        Assert.True(station.Construction!.ConstructionSave.IsOpened);
        Assert.Single(rig.Warnings, w => w.Contains("'fitting' needs 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_walking_across_a_build_zone_pays_nothing_and_standing_still_on_it_pays()
    {
        var (rig, station) = Start(100);
        // The walk leads from z = -3 to beyond 3, right through the zone that lies between -1 and
        // 1.
        rig.Player.Transform.Position = new Vector3(5, 0, -3);
        rig.World.Input.Script = new InputScript().Axis(0, "Vertical", 1f);

        Assert.True(rig.World.RunUntil(() => rig.Player.Transform.Position.Z > 3f, 5f, 0.02f));
        Assert.Equal(0, station.Construction!.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);

        rig.World.Input.Script = new InputScript().Axis(0, "Vertical", 0f);
        rig.Player.Transform.Position = new Vector3(5, 0, 0);
        rig.Steps(10);
        // One unit is due per step at a need of 100, and the range allows for one or two of the
        // ten steps paying nothing.
        Assert.InRange(station.Construction.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount, 8, 9);
    }
}
