/*
 * Checks that each SkinChanger shows one look from its ordinary or its upgraded set, and that
 * SkinController moves the changers of one kind to the upgraded set. Start loads a scene with the
 * controller and whatever changers the test adds, then runs one frame so that they pick their
 * first look. Tests upgrade a kind and read the names of the active children. The upgraded flags
 * are static on SkinController, so each test begins and ends with a new GameProcess.
 */
using Game.Core;
using Game.Constructions;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Constructions;

public sealed class SkinChangerTests : IDisposable
{
    private readonly MemoryLog _log = new();
    private World _world = null!;
    private SkinController _skins = null!;

    public SkinChangerTests() => GameProcess.Current = new();

    public void Dispose()
    {
        GameProcess.Current = new();
        // Only errors fail a test here; warnings are expected in some and are checked there.
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    private void Start(Action<World> add)
    {
        // Looks are picked at random. The seed makes runs repeatable, but tests read
        // SelectedSkinId or a name prefix instead of relying on a certain index.
        _world = new World(new PlatformServices { Log = _log, Random = new RandomSource(3) });
        _world.RegisterScene("Test", w =>
        {
            _skins = w.CreateObject("Skins").AddComponent<SkinController>();
            add(w);
        });
        _world.LoadSceneNow("Test");
        _world.StepFrames(1);
    }

    /// <summary>A changer of <paramref name="type"/> with three ordinary and two upgraded looks, all authored inactive.</summary>
    private static SkinChanger Changer(World w, Skin type, bool pairs = false)
    {
        var obj = w.CreateObject(type.ToString());
        // ToList creates the children at once and only once; a lazy sequence would create new ones
        // on each pass. The name carries the set and the index, as in "better 1", which is what
        // tests compare.
        List<SceneObject> Looks(string name, int n) =>
            Enumerable.Range(0, n).Select(i => { var o = obj.CreateChild($"{name} {i}"); o.SetActive(false); return o; }).ToList();
        if (!pairs) return obj.AddComponent(new SkinChanger { SkinType = type, defaultSkins = Looks("look", 3), upgradesSkins = Looks("better", 2) });
        // The initialisers run in order, so left looks become children before right ones. Shown
        // keeps child order, and the pair test expects left first.
        return obj.AddComponent(new DoubleViewSkinChanger
        {
            SkinType = type,
            defaultSkins = Looks("left", 3),
            upgradesSkins = Looks("better left", 2),
            defaultPairs = Looks("right", 3).ToArray<SceneObject?>(),
            upgradesPairs = Looks("better right", 2).ToArray<SceneObject?>(),
        });
    }

    /// <summary>
    /// Lists the active children's names; a look and its partner are both children of the changer,
    /// so both appear.
    /// </summary>
    private static string[] Shown(Component changer) =>
        changer.Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).Select(o => o.Name).ToArray();

    [Fact]
    public void A_ball_shows_one_ordinary_look_then_one_upgraded_look_once_balls_are_upgraded()
    {
        SkinChanger ball = null!;
        Start(w => ball = Changer(w, Skin.ball));
        Assert.Single(Shown(ball), n => n.StartsWith("look "));

        _skins.UpgradeStockBasketball();

        Assert.Single(Shown(ball), n => n.StartsWith("better "));
        Assert.True(SkinController.IsBasketBallSkins);
        Assert.True(ball.SelectedSkinIsUpgraded);
    }

    [Fact]
    public void Upgrading_sneakers_leaves_balls_and_jerseys_alone()
    {
        SkinChanger ball = null!, jersey = null!;
        Start(w =>
        {
            ball = Changer(w, Skin.ball);
            jersey = Changer(w, Skin.body);
        });
        var before = Shown(ball).Concat(Shown(jersey)).ToArray();

        // Sneakers are a kind with no changer in this scene, so the looks must stay the same, and
        // only the sneakers flag may turn true.
        _skins.UpgradeStockSneakers();

        Assert.Equal(before, Shown(ball).Concat(Shown(jersey)).ToArray());
        Assert.Equal((true, false, false), (SkinController.IsSneakersSkins, SkinController.IsBasketBallSkins, SkinController.IsBasketballJerseySkins));
    }

    [Fact]
    public void A_second_upgrade_picks_an_upgraded_look_again_and_still_shows_just_one()
    {
        SkinChanger ball = null!;
        Start(w => ball = Changer(w, Skin.ball));
        _skins.UpgradeStockBasketball();

        // With two upgraded looks, a new pick may hit the one already showing or the other.
        // Repeating covers both: the same look must not end up switched off, and a different one
        // must replace the old.
        for (var i = 0; i < 5; i++)
        {
            _skins.UpgradeStockBasketball();
            Assert.Equal(new[] { $"better {ball.SelectedSkinId}" }, Shown(ball));
        }
    }

    [Fact]
    public void A_changer_that_starts_after_its_kind_was_upgraded_shows_an_upgraded_look_at_once()
    {
        SkinChanger jersey = null!;
        // No changer exists when the upgrade happens, so the later one cannot have been told of
        // it; it has to read the stored flag when it starts, in the frame stepped below.
        Start(w => { });
        _skins.UpgradeBasketballJersey();
        jersey = Changer(_world, Skin.body);

        _world.StepFrames(1);

        Assert.Single(Shown(jersey), n => n.StartsWith("better "));
    }

    [Fact]
    public void A_double_view_switches_the_partner_of_the_same_index_with_each_look()
    {
        SkinChanger shoes = null!;
        Start(w => shoes = Changer(w, Skin.foot, pairs: true));
        var first = shoes.SelectedSkinId;
        // Both halves share one index: a pick of 1 shows "left 1" with "right 1", and the same
        // holds in the upgraded set after the switch.
        Assert.Equal(new[] { $"left {first}", $"right {first}" }, Shown(shoes));

        _skins.UpgradeStockSneakers();

        var picked = shoes.SelectedSkinId;
        Assert.Equal(new[] { $"better left {picked}", $"better right {picked}" }, Shown(shoes));
    }

    [Fact]
    public void A_look_index_outside_the_looks_switches_nothing_and_is_logged()
    {
        SkinChanger ball = null!;
        Start(w => ball = Changer(w, Skin.ball));
        var before = Shown(ball);

        // Valid indexes are 0 to 2 for ordinary looks and 0 to 1 for upgraded ones, so 5 is past
        // the end and -1 before the start. Each call logs its own warning and throws nothing.
        ball.EnableSkin(5, upgraded: false);
        ball.DisableSkin(-1, upgraded: true);

        Assert.Equal(before, Shown(ball));
        Assert.Equal(2, _log.Messages(LogLevel.Warning).Count(m => m.Contains("nothing is switched")));
    }

    [Fact]
    public void A_changer_without_upgraded_looks_shows_none_once_upgraded_and_says_so()
    {
        SkinChanger ball = null!;
        Start(w =>
        {
            var obj = w.CreateObject("plain ball");
            var look = obj.CreateChild("look 0");
            look.SetActive(false);
            // Only an ordinary look is given, leaving the upgraded list empty. The upgrade still
            // hides the ordinary look, so nothing is shown and the selected index becomes -1.
            ball = obj.AddComponent(new SkinChanger { SkinType = Skin.ball, defaultSkins = { look } });
        });

        _skins.UpgradeStockBasketball();

        Assert.Empty(Shown(ball));
        Assert.Equal(-1, ball.SelectedSkinId);
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("no upgraded looks"));
    }
}
