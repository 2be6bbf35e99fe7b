/*
 * Checks how a construction's panel follows its state: which child objects are shown, what the
 * payment bars read, and how the build panel zooms. Start builds one shelf with its view in a
 * PanelRig world and runs the first frames; a test then pays through the construction or calls the
 * view, steps frames, and reads Shown and the bars. Process-wide state sits behind
 * GameProcess.Current, so it is replaced before and after each test.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Platform.Scenes;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Constructions;

public sealed class CostructuionViewTests : IDisposable
{
    private PanelRig? _rig;
    private Construction _construction = null!;
    private CostructuionView _view = null!;
    private SceneObject _fitting = null!;

    public CostructuionViewTests() => GameProcess.Current = new();

    public void Dispose()
    {
        // Errors are copied out before the process is replaced, and the assertion comes last, so a
        // test that logged an error still leaves a new process behind. The rig is null when a test
        // fails before Start.
        var errors = _rig?.Errors.ToList() ?? new List<string>();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    /// <summary>A construction of one money entry with its panel: fitting, build panel with a bar, closed marker, upgrade panel with a bar and a level label.</summary>
    private PanelRig Start(bool offered = false, bool built = false, int level = 0, bool upgradeOffered = false, int need = 10, params int[] levelCosts)
    {
        _rig = PanelRig.Build((w, r) =>
        {
            var obj = w.CreateObject("shelf");
            obj.Transform.Position = new Vector3(0, 0, 4);
            // Costs map to levels by position: { 2, 5 } makes level 1 cost 2 and level 2 cost 5.
            // The element at the current level is thus the price of the next one, which the
            // upgrade entry above picks; with no costs given it needs 0.
            var upgrades = levelCosts.Select((cost, i) => new Upgrade { Level = i + 1, Cost = cost }).ToList();
            _construction = obj.AddComponent(new Construction
            {
                ConstructionSave = new ConstructionSave
                {
                    Id = "shelf",
                    PossibleToBuild = offered,
                    IsOpened = built,
                    CurrentLevelUpgrade = level,
                    PossibleToUpgrade = upgradeOffered,
                    CurrentItemsForBuild = { new ItemBuild(Money.Id, need) },
                    CurrentItemsForUpgrade = { new ItemBuild(Money.Id, levelCosts.ElementAtOrDefault(level)) },
                },
                Upgrades = upgrades,
            });
            r.Constructions.Add(_construction);
            _fitting = obj.CreateChild("Fitting");
            var build = obj.CreateChild("Build Panel", new Vector3(0, 2, 0));
            var upgrade = obj.CreateChild("Upgrade Panel", new Vector3(0, 2.5f, 0));
            var levelLabel = upgrade.CreateChild("Level").AddComponent<UiText>();
            // The null in ViewObjects makes each test here also run the view over an empty slot.
            _view = obj.AddComponent(new CostructuionView
            {
                Construction = _construction,
                ViewObjects = new SceneObject?[] { _fitting, null },
                UiBuild = build,
                UiClose = obj.CreateChild("Closed"),
                UiUpgrade = upgrade,
                Level = levelLabel,
                ItemBarViewBuild = { PanelRig.Bar(build) },
                ItemBarViewsUpgrade = { PanelRig.Bar(upgrade) },
            });
        });
        // Twelve frames let the components start and carry the bars past the tenth of a second
        // that must lie between coin throws, so a test's first payment can throw.
        _rig.World.StepFrames(12);
        return _rig;
    }

    /// <summary>
    /// Reads each object's own active flag, in the order fitting, build panel, closed marker,
    /// upgrade panel.
    /// </summary>
    private (bool Fitting, bool Build, bool Closed, bool Upgrade) Shown =>
        (_fitting.ActiveSelf, _view.UiBuild!.ActiveSelf, _view.UiClose!.ActiveSelf, _view.UiUpgrade!.ActiveSelf);

    private ItemBarView BuildBar => _view.ItemBarViewBuild[0];

    private ItemBarView UpgradeBar => _view.ItemBarViewsUpgrade[0];

    /// <summary>
    /// Built shows the fitting alone, offered but unbuilt shows the build panel, and neither shows
    /// the closed marker. The upgrade panel stays hidden in all three rows because Start leaves
    /// upgrades unoffered by default.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, false, true)]
    public void A_panel_starts_showing_the_construction_s_build_state(bool offered, bool built, bool fitting, bool buildPanel, bool closed)
    {
        Start(offered, built);

        Assert.Equal((fitting, buildPanel, closed, false), Shown);
    }

    [Fact]
    public void Paying_fills_the_build_bar_and_counts_its_price_down_until_the_fitting_shows()
    {
        var rig = Start(offered: true, need: 4);
        Assert.Equal(("4", 0f), (BuildBar.CurrentCost.Text, BuildBar.FillImage.FillAmount));

        var seen = new List<string>();
        // Each Build call pays one unit of the four, so the label falls by 1 and the fill grows by
        // 0.25. Frames must pass between payments, since a bar keeps the first label written in a
        // frame.
        for (var i = 0; i < 3; i++)
        {
            _construction.Build(rig.Money);
            rig.World.StepFrames(2);
            seen.Add($"{BuildBar.CurrentCost.Text}:{BuildBar.FillImage.FillAmount}");
        }
        Assert.Equal(new[] { "3:0.25", "2:0.5", "1:0.75" }, seen);
        // Payments two frames apart fall inside the throw gap, so the number of coins differs from
        // the number of payments; only that some are flying is checked.
        Assert.True(rig.Flying > 0);

        _construction.Build(rig.Money);
        rig.World.StepFrames(2);
        Assert.Equal((true, false, false, false), Shown);
    }

    [Fact]
    public void A_panel_that_starts_part_paid_shows_what_is_left()
    {
        // Writes the paid amount straight into the save entry, then lets LoadBuild draw it: 10 - 7
        // leaves 3, and 7 / 10 fills 0.7. Loading throws no coin, unlike a payment.
        var rig = Start(offered: true, need: 10);
        _construction.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount = 7;

        _view.LoadBuild();

        Assert.Equal(("3", 0.7f), (BuildBar.CurrentCost.Text, BuildBar.FillImage.FillAmount));
        Assert.Equal(0, rig.Flying);
    }

    [Fact]
    public void Opened_upgrades_show_the_upgrade_panel_and_each_level_paid_resets_its_bar_to_the_next_cost()
    {
        var rig = Start(built: true, levelCosts: new[] { 2, 5 });
        Assert.Equal("0", _view.Level!.Text);

        _construction.OpenUpgrade();
        rig.World.StepFrames(1);
        Assert.True(_view.UiUpgrade!.ActiveSelf);

        // Two payments of one unit meet the first cost of 2, so the level becomes 1 and the bar
        // starts again at 0 of 5. The frames after them let the label catch up with the second
        // payment.
        _construction.Upgrade(rig.Money);
        _construction.Upgrade(rig.Money);
        rig.World.StepFrames(2);
        Assert.Equal(("1", "5", 0f), (_view.Level.Text, UpgradeBar.CurrentCost.Text, UpgradeBar.FillImage.FillAmount));
    }

    [Fact]
    public void The_last_upgrade_level_reads_MAX_and_hides_the_upgrade_panel()
    {
        // Level 1 of 2 makes the upgrade entry need the second cost, 1, so a single payment
        // reaches the last level.
        var rig = Start(built: true, level: 1, upgradeOffered: true, levelCosts: new[] { 2, 1 });
        Assert.True(_view.UiUpgrade!.ActiveSelf);

        _construction.Upgrade(rig.Money);
        rig.World.StepFrames(2);

        Assert.Equal(("MAX", false), (_view.Level!.Text, _view.UiUpgrade.ActiveSelf));
    }

    [Fact]
    public void A_zoom_during_a_running_zoom_or_unzoom_is_ignored_while_an_unzoom_always_starts()
    {
        var rig = Start(offered: true);
        var panel = _view.UiBuild!.Transform;

        // The second call comes five frames into the first zoom. The panel must still end at
        // exactly 1.15 times its size, so the dropped call may neither restart the growth nor add
        // to it.
        _view.Zoom();
        rig.World.StepFrames(5);
        _view.Zoom(); // still growing: dropped
        rig.World.StepFrames(20);
        Assert.Equal(new Vector3(1.15f), panel.LocalScale);

        _view.UnZoom();
        _view.Zoom(); // the unzoom runs: dropped
        rig.World.StepFrames(20);
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void An_unzoom_before_any_zoom_keeps_the_authored_size()
    {
        var rig = Start(offered: true);

        // With no zoom before it, the unzoom has to aim at the size the panel was built with;
        // aiming at a size recorded only by Zoom would change the scale here.
        _view.UnZoom();
        rig.World.StepFrames(20);

        Assert.Equal(Vector3.One, _view.UiBuild!.Transform.LocalScale);
    }
}
