/*
 * Tests what happens when creatures enter, stay in and leave interaction zones: the calls to the
 * zone's kind, the zone's own events and the size of the station's floor marker. Start furnishes a
 * scene and steps it once; a test then sets the player's position and steps again so that physics
 * notices the contact. At and Away lie 10 apart, so zones 2 wide placed there do not overlap.
 * GameProcess.Current is static and is replaced before and after each test, so that no test
 * inherits another's.
 */
using Game.Core;
using System.Numerics;
using Game.Interactions;
using General.Scripts.Systems.Interaction;

namespace Game.Tests.Interactions;

public sealed class InteractionZoneTests : IDisposable
{
    private static readonly Vector3 At = new(5, 0, 0);
    private static readonly Vector3 Away = new(-5, 0, 0);

    private InteractionRig? _rig;

    public InteractionZoneTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private InteractionRig Start(Action<Platform.Scenes.World, InteractionRig> add)
    {
        _rig = InteractionRig.Build(add);
        // Components start in this step, and a creature already placed in a zone can make contact
        // in it, so calls may be recorded before the test's own part begins.
        _rig.Steps(1);
        return _rig;
    }

    private static float Scale(DownBorder marker) => marker.Transform.LocalScale.X;

    [Fact]
    public void A_customer_in_a_player_only_zone_triggers_nothing_not_even_the_kinds_stay()
    {
        InteractionObject station = null!;
        var rig = Start((w, r) =>
        {
            station = r.Station(w, "Shelf", At, null, InteractionRig.Shelf);
            station.Zones[0].IsPlayerOnly = true;
            InteractionRig.Customer(w, "customer", At);
        });
        var entered = 0;
        station.Zones[0].CustomEnterEvent.AddListener(() => entered++);

        rig.Steps(5);

        // The calls are not cleared after Start, so this covers the customer's first step as well.
        Assert.Empty(rig.Shelves.Calls);
        Assert.Equal(0, entered);
    }

    [Fact]
    public void Two_creatures_in_one_zone_each_get_their_own_stay_every_step_and_only_the_player_raises_the_zone_events()
    {
        InteractionObject station = null!;
        var rig = Start((w, r) =>
        {
            station = r.Station(w, "Shelf", At, null, InteractionRig.Shelf);
            InteractionRig.Customer(w, "customer", At);
        });
        var raised = new List<string>();
        station.Zones[0].CustomEnterEvent.AddListener(() => raised.Add("enter"));
        station.Zones[0].CustomStayEvent.AddListener(() => raised.Add("stay"));
        station.Zones[0].CustomExitEvent.AddListener(() => raised.Add("exit"));
        // Drops what the customer caused during Start, so that only the next four steps count:
        // three with the player inside and one after it has left.
        rig.Shelves.Calls.Clear();

        rig.Player.Transform.Position = At;
        rig.Steps(3);
        rig.Player.Transform.Position = Away;
        rig.Steps(1);

        Assert.Equal(4, rig.Shelves.Calls.Count(c => c == "stay customer"));
        // The step of entry gives both a start and a stay, hence 3 stays in 3 steps; the step of
        // leaving gives an end and no stay.
        Assert.Equal(new[] { "start player", "stay player", "stay player", "stay player", "end player" }, rig.Shelves.Calls.Where(c => c.EndsWith("player", StringComparison.Ordinal)));
        Assert.Equal(new[] { "enter", "stay", "stay", "stay", "exit" }, raised);
    }

    [Fact]
    public void The_player_grows_the_marker_in_a_shelf_zone_not_in_a_money_zone_and_shrinks_it_on_leaving()
    {
        InteractionObject shelf = null!, pile = null!;
        var rig = Start((w, r) =>
        {
            shelf = r.Station(w, "Shelf", At, null, InteractionRig.Shelf);
            pile = r.Station(w, "Pile", Away, null, InteractionRig.Money);
        });

        rig.Player.Transform.Position = Away;
        rig.Steps(20);
        Assert.False(pile.DownBorder!.IsBig);
        Assert.Equal(1.7f, Scale(pile.DownBorder));

        rig.Player.Transform.Position = At;
        rig.Steps(20);
        Assert.True(shelf.DownBorder!.IsBig);
        Assert.Equal(1.87f, Scale(shelf.DownBorder), 4);

        rig.Player.Transform.Position = Vector3.Zero;
        rig.Steps(20);
        Assert.False(shelf.DownBorder.IsBig);
        Assert.Equal(1.7f, Scale(shelf.DownBorder), 4);
        // The recorded start proves that the player did touch the pile's zone, so its marker
        // stayed small because of the kind and not for lack of contact.
        Assert.Contains("start player", rig.Piles.Calls);
    }

    [Fact]
    public void A_zone_without_a_kind_only_drives_the_marker_and_only_for_the_player()
    {
        InteractionObject station = null!;
        var rig = Start((w, r) =>
        {
            // The array is spelled out because a lone null would be taken as the params array
            // itself, and Station would fail on its Length.
            station = r.Station(w, "Room", At, null, new Game.Core.InteractionId?[] { null });
            InteractionRig.Customer(w, "customer", At);
        });
        // The customer has stood in the zone since the scene was built, without growing the
        // marker.
        Assert.False(station.DownBorder!.IsBig);

        rig.Player.Transform.Position = At;
        rig.Steps(2);
        Assert.True(station.DownBorder.IsBig);
        rig.Player.Transform.Position = Away;
        rig.Steps(2);

        Assert.False(station.DownBorder.IsBig);
        Assert.Empty(rig.Shelves.Calls);
        Assert.Empty(rig.Piles.Calls);
    }

    [Fact]
    public void Entering_two_zones_of_one_station_grows_its_marker_once_and_leaving_the_first_shrinks_it()
    {
        InteractionObject station = null!;
        var rig = Start((w, r) =>
        {
            station = r.Station(w, "Shelf", At, null, InteractionRig.Shelf, null);
            // The zones are centred on x = 5 and x = 6.5 and reach 1 to each side, so they cover 4
            // to 6 and 5.5 to 7.5. The player at 5.8 is in both, and at 7.2 only in the second.
            station.Zones[1].Transform.LocalPosition = new Vector3(1.5f, 0, 0);
        });

        rig.Player.Transform.Position = At + new Vector3(0.8f, 0, 0); // inside both
        rig.Steps(20);
        Assert.True(station.DownBorder!.IsBig);
        Assert.Equal(1.87f, Scale(station.DownBorder), 4);

        rig.Player.Transform.Position = At + new Vector3(2.2f, 0, 0); // out of the first, still in the second
        rig.Steps(20);

        // Standing in the second zone does not keep the marker big: the exit from the first
        // shrinks it, and the stays that follow do not grow it back.
        Assert.False(station.DownBorder.IsBig);
        Assert.Equal(1.7f, Scale(station.DownBorder), 4);
    }

    [Fact]
    public void The_marker_of_an_unbuilt_construction_is_hidden_and_shows_the_moment_Builded_fires()
    {
        InteractionObject station = null!;
        var rig = Start((w, r) =>
        {
            var c = r.Construction(w, "rack", 1);
            station = r.Station(w, "Rack", At, c, InteractionRig.Open);
        });
        var marker = station.DownBorder!.SceneObject;
        Assert.False(marker.ActiveSelf);

        station.Construction!.Build(rig.Wallet);
        // Build alone does not reveal the marker; that takes the next step.
        Assert.False(marker.ActiveSelf);
        rig.Steps(1);

        Assert.True(marker.ActiveSelf);
    }

    [Fact]
    public void The_marker_of_a_built_construction_shows_from_the_start()
    {
        InteractionObject station = null!;
        Start((w, r) => station = r.Station(w, "Rack", At, r.Construction(w, "rack", 5, built: true), InteractionRig.Open));

        Assert.True(station.DownBorder!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_zone_kind_that_the_controller_does_not_list_fails_its_contact_loudly_and_raises_no_zone_event()
    {
        InteractionObject station = null!;
        var rig = InteractionRig.Build((w, r) => station = r.Station(w, "Desk", At, null, new Game.Core.InteractionId("convert")));
        rig.Steps(1);
        var raised = 0;
        station.Zones[0].CustomEnterEvent.AddListener(() => raised++);

        // The expected error is announced to the log before the step that produces it.
        TestLog.Current.Expect("lists no interaction of kind 'convert'");
        rig.Player.Transform.Position = At;
        rig.Steps(1);

        // The failure cuts the contact short before the zone's enter event, so the listener is not
        // called.
        Assert.Equal(0, raised);
        Assert.Contains(rig.Errors, e => e.Contains("lists no interaction of kind 'convert'", StringComparison.Ordinal));
    }
}
