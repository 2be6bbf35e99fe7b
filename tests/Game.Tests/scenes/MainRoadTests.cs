/*
 * Plays one new game through key and pointer input, shuts it by pausing the world, opens the store
 * again over the same in-memory settings, and compares text snapshots of the two. StartStore
 * begins each process, ScriptedPlayer walks and clicks, and Snapshot turns the game state into
 * lines. The first snapshot must be taken before the pause, and StartStore must run before any
 * helper, because they read the current world and the game's static access points.
 */
using System.Globalization;
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Staff;
using Game.Tutorial;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

public sealed class MainRoadTests : IDisposable
{
    /// <summary>
    /// Shared by both worlds of the test: what the first store saves here is what the second one
    /// loads.
    /// </summary>
    private readonly MemorySettingsStore _disk = new();
    private World _world = null!;

    /// <summary>
    /// GameProcess.Current is static, so a fresh one is left behind for whichever test runs next.
    /// </summary>
    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// Made anew at each use; the lambda looks up _world when a move is made, so the player follows
    /// the replacement of the world at the restart.
    /// </summary>
    private ScriptedPlayer Player => new(() => _world);

    private static Storage Hands => GameController.GetPlayer().Inventory;

    private void StartStore()
    {
        // Replaced before the load, so the store starts as in a new process while _disk keeps its
        // contents.
        GameProcess.Current = new();
        _world = TestStore.Load(new PlatformServices { Log = TestLog.Current, Settings = _disk });
        _world.StepFrames(1);
    }

    // A new player at the keys and the pointer: the tutorial's fittings built and stocked, customers served,
    // an assistant hired and the balls' better looks bought with the takings; then the window is closed and
    // a new process opens the store from the stored text.
    [Fact]
    public void A_new_game_played_by_input_alone_comes_back_after_a_restart_exactly_as_it_was_left()
    {
        StartStore();
        Player.PlayTutorial(_ => { });
        Player.CloseTheWindowsAfterTheTutorial();

        var hire = SaveManager.Instance!.UpgradeViewAss[0];
        // Walking goes in straight legs with no path finding, so each corner is given by hand.
        // Position is read once, before the first leg: the player moves sideways to x 9.2, then to
        // the corridor, then to the zone.
        Player.Walk(new(9.2f, 0, Position.Z), new(9.2f, 0, ScriptedPlayer.Corridor), Player.Zone("cash_desk_1", "Staff Zone"));
        // The click aims at the button's place on the screen, so the pop-up must be showing first.
        Player.Until(() => hire.SceneObject.ActiveInHierarchy, 2f, "the staff pop-up did not open");
        Player.Click(hire.buy!);
        Assert.Single(_world.RequireFirst<AssistantController>().CreatedAssistants);

        var skin = FittingPanels.SkinUpgrades.Single(u => u.Fitting == "rack_balls").Cost;
        for (var round = 0; GameController.GetCurrentCurrency() < skin; round++)
        {
            // Ends the loop when sales bring too little: rounds 0 to 7 may sell, and the check
            // fails on entering round 8, naming the sum reached.
            Assert.True(round < 8, $"eight rounds of selling brought {GameController.GetCurrentCurrency()}, not {skin}");
            SellOneRound();
        }
        ToTheRack();
        Player.Walk(Player.UpgradeSpot("rack_balls"));
        Player.Until(() => SkinController.IsBasketBallSkins, 10f, "the balls' better looks were not bought");
        Player.Walk(Player.Zone("rack_balls"));
        Player.Until(() => Hands.IsFull(), 15f, "the player took no balls from the rack");
        // Out along the walkway to the free floor by the door, where no zone acts on the player.
        Player.Walk(new(4.4f, 0, 4.2f), new(4.4f, 0, ScriptedPlayer.Corridor), new(1.5f, 0, -1.5f));

        _world.StepFrames(30); // the player stands; the mirrors follow
        var before = Snapshot();
        // Keeps the later comparison meaningful: with empty hands, the loss of carried goods over
        // the restart would go unnoticed.
        Assert.Contains(before, l => l.StartsWith("player: basketball ", StringComparison.Ordinal) && !l.StartsWith("player: basketball 0", StringComparison.Ordinal));
        // The build entry shows 20 paid and the upgrade entry is back at 0, with the rack at level
        // 1 and nothing more on offer.
        Assert.Equal("rack_balls: opened True, offered False, upgrades offered False, level 1, paid [20] [0]", before.Single(l => l.StartsWith("rack_balls: opened", StringComparison.Ordinal)));
        _world.SetPaused(true); // closing the window

        StartStore();
        // Compared after a single frame, before the staff change the stock. The colon in the
        // prefix drops only the line of carried goods; "player at" is still compared.
        Assert.Equal(Without(before, "player:"), Without(Snapshot(), "player:"));
        _world.StepFrames(30); // the carried goods come back half a second after the start, while the assistant goes to work
        // By now the assistant may have moved goods between racks and shelves, so only the
        // player's and the money lines are compared.
        Assert.Equal(PlayersLines(before), PlayersLines(Snapshot()));
        Assert.Empty(TestLog.Current.Messages(Platform.Diagnostics.LogLevel.Warning));
    }

    /// <summary>
    /// Without a colon, "player" matches both the position line and the line of carried goods.
    /// </summary>
    private static List<string> PlayersLines(List<string> lines) => lines.Where(l => l.StartsWith("player", StringComparison.Ordinal) || l.StartsWith("money", StringComparison.Ordinal)).ToList();

    private static List<string> Without(List<string> lines, string prefix) => lines.Where(l => !l.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    private static Vector3 Position => GameController.GetPlayer().Transform.Position;

    // From the desk or the floor to the balls rack, round the balls shelf's end.
    private void ToTheRack()
    {
        var shelf = Player.Zone("shelf_balls");
        Player.Walk(new(Position.X, 0, ScriptedPlayer.Corridor), new(4.4f, 0, ScriptedPlayer.Corridor), new(4.4f, 0, shelf.Z), shelf, Player.Zone("rack_balls"));
    }

    private void SellOneRound()
    {
        var shelf = Player.Zone("shelf_balls");
        ToTheRack();
        // A wait that runs out is no failure here: the round goes on with what there is, and the
        // caller's limit on rounds catches missing sales.
        _world.RunUntil(() => Hands.IsFull(), 15f);
        Player.Walk(shelf);
        _world.RunUntil(() => Hands.AmountItems() == 0, 3f);
        Player.ServeAtTheFirstDesk(from: shelf);
        _world.RunUntil(() => Player.Held("cash_desk_1", ItemCatalogue.MainCurrency) >= 12, 30f);
        Player.PickUpTheFirstDesksMoney();
    }

    // Everything a restart must bring back, as lines that name what differs.
    private List<string> Snapshot()
    {
        var save = SaveManager.Instance!;
        var lines = new List<string>
        {
            $"money {GameController.GetCurrentCurrency()}",
            $"tutorial step {TutorialSystem.StepTutor}",
            $"player at {Exact(GameController.GetPlayer().Transform.Position)}",
            $"skins ball {SkinController.IsBasketBallSkins} foot {SkinController.IsSneakersSkins} body {SkinController.IsBasketballJerseySkins}",
        };
        var staff = _world.RequireFirst<AssistantController>();
        lines.Add($"hires {staff.CreatedAssistants.Count}, staff speed {staff.StartSpeed}, capacity {staff.StartCapacity}");
        foreach (var panel in save.UpgradeViewAss.Concat(save.UpgradeViewPlayer)) lines.Add($"panel {panel.Id} level {panel.CurrentLevel}");
        // Lines follow the order of the lists, and the lists are compared in order, so a changed
        // order fails too.
        foreach (var c in save.constructions.Select(c => c.ConstructionSave))
            lines.Add($"{c.Id}: opened {c.IsOpened}, offered {c.PossibleToBuild}, upgrades offered {c.PossibleToUpgrade}, level {c.CurrentLevelUpgrade}, " +
                $"paid [{string.Join(",", c.CurrentItemsForBuild.Select(e => e.CurrentAmount))}] [{string.Join(",", c.CurrentItemsForUpgrade.Select(e => e.CurrentAmount))}]");
        // A storage line can begin with the same id as a fitting's line, so a search for the
        // latter needs the word after the colon, as in "rack_balls: opened".
        foreach (var storage in save.storages.Append(Hands))
            lines.Add($"{storage.IdSave}: {string.Join(", ", storage.PossibleItems.Select(i => $"{i.Configuration.Id.Id} {i.CurrentAmount.Value}"))}");
        return lines;
    }

    /// <summary>
    /// The "R" format gives text that reads back to the same float, so two positions match only
    /// when they are exactly equal; the invariant culture keeps the decimal point.
    /// </summary>
    private static string Exact(Vector3 v) => string.Join(" ", new[] { v.X, v.Y, v.Z }.Select(f => f.ToString("R", CultureInfo.InvariantCulture)));
}
