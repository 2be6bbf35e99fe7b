/*
 * Checks how saved amounts return to a storage and how a storage writes its saved form. Each test
 * builds storages in a World, assigns SaveStorage before the first frame, steps the world and then
 * reads amounts, events or warnings. The storage saved as "player" follows its own path: its goods
 * arrive after a delay and its money record is ignored, while the others restore in the first
 * frame.
 */
using Game.Save;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public class StorageRestoreTests
{
    /// <summary>
    /// The world's services get this same log, so tests can read back the warnings storages write.
    /// </summary>
    private readonly StrictLog _log = TestLog.Current;
    private readonly World _world;

    public StorageRestoreTests() => _world = new World(new PlatformServices { Log = _log });

    [Fact]
    public void The_player_skips_its_money_record_and_gets_its_goods_half_a_second_after_start()
    {
        var player = Storage(_world, "player", Entry(Ball), Entry(Sneakers), Entry(Money, 49));
        player.SaveStorage = Saved("player", ("main_currency", 120), ("basketball", 2), ("sneakers", 1));
        var added = new List<string>();
        player.Added += (e, n) => added.Add($"{e.Configuration.Id.Id}:{n}");

        // 25 frames fall short of the half second and the next 10 pass it.
        _world.StepFrames(25);
        Assert.Empty(added);

        _world.StepFrames(10);
        Assert.Equal(new[] { "basketball:2", "sneakers:1" }, added);
        // The scene's 49 stays: the saved 120 neither replaces it nor adds to it.
        Assert.Equal(49, player.GetItem(Money.Id)!.CurrentAmount.Value);
    }

    [Theory]
    [InlineData(0)]  // built, not started yet
    [InlineData(1)]  // started, the goods still waiting
    [InlineData(25)]
    [InlineData(35)] // landed
    public void The_saved_form_holds_the_saved_goods_while_they_wait_to_come_back_and_counts_them_once(int frames)
    {
        var player = Storage(_world, "player", Entry(Ball, 1), Entry(Sneakers), Entry(Money, 49));
        // Basketball is listed twice on purpose. Both records add to the scene's ball, 1 + 2 + 3 =
        // 6, and the saved form must show that sum in one row whether the goods are still waiting
        // or have landed.
        player.SaveStorage = Saved("player", ("main_currency", 120), ("basketball", 2), ("sneakers", 1), ("basketball", 3));
        var shelf = Storage(_world, "shelf", Entry(Ball, 1));
        shelf.SaveStorage = Saved("shelf", ("basketball", 4));

        _world.StepFrames(frames);

        Assert.Equal(new[] { ("basketball", 6), ("sneakers", 1), ("main_currency", 49) },
            player.ToSaveStorage().Saves.Select(s => (s.ItemId, s.CurrentAmount)));
        // The shelf restores without the delay, yet gives 1 + 4 = 5 at frame 0 too, so goods not
        // yet restored are counted for it as well.
        Assert.Equal(new[] { ("basketball", 5) }, shelf.ToSaveStorage().Saves.Select(s => (s.ItemId, s.CurrentAmount)));
    }

    [Fact]
    public void Any_other_storage_restores_at_start_money_included_on_top_of_its_scene_amounts()
    {
        var pile = Storage(_world, "cash_money_1", Entry(Money, 5), Entry(Ball, 1));
        pile.SaveStorage = Saved("cash_money_1", ("main_currency", 40), ("basketball", 2));

        // One frame is enough here. Saved amounts add to the scene's: money 5 + 40 = 45, balls 1 +
        // 2 = 3.
        _world.Tick(1f / 59);

        Assert.Equal(45, pile.GetItem(Money.Id)!.CurrentAmount.Value);
        Assert.Equal(3, pile.GetItem(Ball.Id)!.CurrentAmount.Value);
    }

    [Fact]
    public void A_storage_restored_while_disabled_keeps_its_scene_amounts()
    {
        var shelf = Storage(_world, "shelf", Entry(Ball, 2));
        // Switched off before the first frame, so the restore finds a disabled storage and the 7
        // saved balls are not added to the 2.
        shelf.IsEnable = false;
        shelf.SaveStorage = Saved("shelf", ("basketball", 7));

        _world.StepFrames(40);

        Assert.Equal(2, shelf.GetItem(Ball.Id)!.CurrentAmount.Value);
    }

    [Fact]
    public void NotSave_entries_are_left_out_of_the_saved_form_and_never_restored()
    {
        var entries = new[] { Entry(Ball, 3), Entry(Sneakers, 0, notSave: true), Entry(Money, 0) };

        var form = new SaveStorage("desk", entries);

        Assert.Equal("desk", form.IdSave);
        // An amount of zero is still written, as money shows; only the NotSave flag leaves an
        // entry out.
        Assert.Equal(new[] { ("basketball", 3), ("main_currency", 0) }, form.Saves.Select(s => (s.ItemId, s.CurrentAmount)));

        var desk = Storage(_world, "desk", Entry(Ball), Entry(Sneakers, 1, notSave: true));
        desk.SaveStorage = Saved("desk", ("sneakers", 4));
        _world.Tick(1f / 59);
        // The record asks for 4 sneakers, but the NotSave entry keeps its 1 instead of reaching 5.
        Assert.Equal(1, desk.GetItem(Sneakers.Id)!.CurrentAmount.Value);
    }

    [Fact]
    public void The_capacity_in_force_at_start_cuts_the_restore()
    {
        var shelf = Storage(_world, "shelf", Entry(Ball, 1));
        shelf.Capacity = 4;
        // One ball is already held, so only 3 of the 10 saved fit under the capacity of 4.
        shelf.SaveStorage = Saved("shelf", ("basketball", 10));

        _world.Tick(1f / 59);

        Assert.Equal(4, shelf.AmountItems());
    }

    [Fact]
    public void Saved_kinds_the_storage_does_not_list_and_negative_amounts_are_skipped_with_a_warning()
    {
        var shelf = Storage(_world, "shelf", Entry(Ball));
        // The valid record comes last to show that a skipped one does not end the restore: 2 balls
        // arrive, with one warning for the unlisted kind and one for the negative amount.
        shelf.SaveStorage = Saved("shelf", ("volleyball", 3), ("basketball", -5), ("basketball", 2));

        _world.Tick(1f / 59);

        Assert.Equal(2, shelf.AmountItems());
        Assert.Equal(2, _log.Messages(LogLevel.Warning).Count());
        Assert.True(_log.Contains("'volleyball'"));
        Assert.True(_log.Contains("-5"));
    }

    [Fact]
    public void Without_a_saved_record_nothing_changes()
    {
        var shelf = Storage(_world, "shelf", Entry(Ball, 2));
        _world.StepFrames(40);
        Assert.Equal(2, shelf.AmountItems());
        // A missing record is a normal case, so it must not log at any level.
        Assert.Empty(_log.Lines);
    }
}
