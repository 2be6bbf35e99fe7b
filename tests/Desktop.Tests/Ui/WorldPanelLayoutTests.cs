/*
 * Starts the store from a prepared save and checks that what a price panel draws stays inside its
 * backdrop, and the bar's fill inside its track. Each theory calls Start first, which sets the
 * world the other helpers read, checks the panel on offer, then moves the player onto the pad and
 * checks again once more than a third is paid. AssertHeld lays out the panel anew each time into
 * the shared graphics and boxes lists, which BoxOf then searches.
 */
using System.Numerics;
using Desktop.Tests.Support;
using Desktop.Ui;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Store.Fittings;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Desktop.Tests.Ui;

/// <summary>The store's price panels as the window lays them out, on offer and while the player pays into them.</summary>
[Collection(WindowCollection.Name)] // the store runs in this process, and the game's state is process-wide
public sealed class WorldPanelLayoutTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly StrictLog _log = new();
    /// <summary>
    /// Filled by WorldPanelLayout.Lay together with the boxes below: entry i here is drawn in box i
    /// there.
    /// </summary>
    private readonly List<UiGraphic> _graphics = new();
    private readonly List<ScreenBox> _boxes = new();
    private World _world = null!;

    public WorldPanelLayoutTests() => GameProcess.Current = new();

    public void Dispose()
    {
        // Replaced before Verify, which can throw, so a failing log does not leave this store's
        // state behind.
        GameProcess.Current = new();
        _log.Verify();
    }

    public static TheoryData<string> Fittings() => new(StoreFittings.Table.Select(r => r.Id));

    [Theory]
    [MemberData(nameof(Fittings))]
    public void A_build_panel_holds_its_coin_and_its_bar_on_offer_and_while_it_is_paid(string id)
    {
        var index = StoreFittings.Table.ToList().FindIndex(r => r.Id == id);
        var zone = Start(data =>
        {
            // The rows ahead of this one in the table are saved as built and this one as merely
            // offered, so its build panel is the one to pay into.
            foreach (var row in StoreFittings.Table.Take(index)) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
            data.ConstructionSaves.Add(new ConstructionSaveMain { Id = id, PossibleToBuild = true });
        }, id, "Build Zone");
        var bar = BarOf(id, upgrade: false);
        AssertHeld(bar, "on offer");

        StandOn(zone);
        var need = Need(id, upgrade: false);
        // Stops partway on purpose. For a need of 40 the bound is 40 / 3 = 13, so the run ends
        // once 14 or more is paid; if that takes longer than the limit of 5, the test fails.
        Assert.True(_world.RunUntil(() => need.CurrentAmount > need.NeedAmount / 3, 5f), $"{id} was not paid into");
        // A full payment would finish the building, and the layout below would no longer show a
        // bar in progress.
        Assert.True(need.CurrentAmount < need.NeedAmount, $"{id} was paid in full before it could be looked at");
        Assert.True(bar.FillImage!.FillAmount > 0f);
        AssertHeld(bar, "while paid");
    }

    [Theory]
    [InlineData("rack_balls")]
    [InlineData("rack_sneakers")]
    [InlineData("rack_jersey")]
    public void A_rack_upgrade_panel_holds_its_coin_its_level_and_its_bar_on_offer_and_while_it_is_paid(string id)
    {
        var spot = Start(data =>
        {
            // With the whole table built, the rack's next offer is its upgrade.
            foreach (var row in StoreFittings.Table) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
        }, id, "Upgrade Zone");
        var bar = BarOf(id, upgrade: true);
        AssertHeld(bar, "on offer");

        StandOn(spot);
        var need = Need(id, upgrade: true);
        Assert.True(_world.RunUntil(() => need.CurrentAmount > need.NeedAmount / 3, 5f), $"{id}'s upgrade was not paid into");
        Assert.True(need.CurrentAmount < need.NeedAmount);
        AssertHeld(bar, "while paid");
    }

    // The store from a save past the tutorial with plenty of money; the player away from every pad.
    private Vector3 Start(Action<SaveData> fittings, string id, string zone)
    {
        var data = new SaveData { Money = 5000, StepTutor = 7, ShownRateUs = true, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };
        fittings(data);
        // Set after the callback, so no fittings setup can move the start place. Standing on a pad
        // would begin paying before the on-offer check.
        data.PlayerPos = new SerializableVector3(new Vector3(0.5f, 0f, -6f));
        var disk = new MemorySettingsStore();
        disk.SetString("save_data", JsonRecord.Write(data));
        _world = new World(new PlatformServices { Settings = disk, Log = _log });
        GameSetup.Register(_world);
        _world.LoadSceneNow(GameSetup.StartScene);
        // Lets the scene settle before zones and panels are looked up.
        _world.StepFrames(30);
        var root = _world.FindObject(id)!;
        // The zone is either a direct child of the fitting or sits one level down under "Upgrade
        // Offer"; if it is in neither place, the next line throws.
        var found = root.FindChild(zone) ?? root.FindChild("Upgrade Offer")?.FindChild(zone);
        return found!.Transform.Position;
    }

    private void StandOn(Vector3 at)
    {
        // Puts the player there directly instead of walking, then steps a few frames so that the
        // world can react to the new place.
        var player = GameController.GetPlayer();
        player.Transform.Position = at;
        _world.StepFrames(5);
    }

    private ItemBarView BarOf(string id, bool upgrade)
    {
        var view = _world.FindObject(id)!.RequireComponent<CostructuionView>();
        // Only the first bar of the build or upgrade list is looked at, matching the first entry
        // that Need returns.
        return upgrade ? view.ItemBarViewsUpgrade[0] : view.ItemBarViewBuild[0];
    }

    private ItemBuild Need(string id, bool upgrade)
    {
        // Hands out the construction's own entry, so a test can hold it and watch CurrentAmount
        // grow as frames run.
        var save = _world.FindObject(id)!.RequireComponent<Construction>().ConstructionSave;
        return (upgrade ? save.CurrentItemsForUpgrade : save.CurrentItemsForBuild)[0];
    }

    private void AssertHeld(ItemBarView bar, string when)
    {
        var canvas = bar.SceneObject.RequireComponent<UiCanvas>();
        // The message climbs two parents from the bar to name the fitting whose panel is hidden.
        Assert.True(canvas.SceneObject.ActiveInHierarchy, $"{bar.SceneObject.Transform.Parent!.Owner.Transform.Parent!.Owner.Name}'s panel is hidden {when}");
        // Built again on each call, so the check follows wherever the camera is now.
        var view = new WorldCanvasView(CameraView.Main(_world)!, Screen);
        Assert.True(WorldPanelLayout.Lay(canvas, view, _graphics, _boxes), "the panel is behind the camera");
        var back = BoxOf(canvas.SceneObject.FindChild("Back")!);
        var fill = BoxOf(bar.FillImage!.SceneObject);
        var track = BoxOf(bar.FillImage.SceneObject.Transform.Parent!.Owner);
        var where = $"{canvas.SceneObject.Transform.Parent!.Owner.Transform.Parent!.Owner.Name} {when}";
        // The fill has a tighter bound than the rest: lying inside the backdrop would still let it
        // stick out of its own track.
        AssertInside(fill, track, $"{where}: the fill");
        for (var i = 0; i < _graphics.Count; i++)
            AssertInside(_boxes[i], back, $"{where}: '{_graphics[i].SceneObject.Name}'");
    }

    private ScreenBox BoxOf(SceneObject obj)
    {
        // Searches the latest layout only, so Lay must have run for the canvas that holds the
        // object. An object that was not drawn gives -1 and fails with its name.
        var i = _graphics.FindIndex(g => g.SceneObject == obj);
        Assert.True(i >= 0, $"'{obj.Name}' is not drawn");
        return _boxes[i];
    }

    private static void AssertInside(ScreenBox inner, ScreenBox outer, string what)
    {
        // Allows for float rounding where edges coincide: an inner left edge at 9.995 still counts
        // as inside an outer one at 10.
        const float slack = 0.01f;
        var inside = inner.X >= outer.X - slack && inner.Y >= outer.Y - slack
            && inner.X + inner.Width <= outer.X + outer.Width + slack && inner.Y + inner.Height <= outer.Y + outer.Height + slack;
        Assert.True(inside, $"{what} at {inner} lies outside {outer}");
    }
}
