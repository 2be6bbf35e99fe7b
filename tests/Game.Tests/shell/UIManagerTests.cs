/*
 * Ties the HUD manager to the player's money and to pointer input. The constructor builds a player
 * rig, a pool of five sound sources with a "tap" clip, and a HUD whose manager gets the money
 * counter and the player. Tests then change the money or script the pointer, step the world, and
 * read the counter text or the number of sources still playing.
 */
using System.Numerics;
using Game.Core;
using Game.Scenes.Common;
using Game.Shell;
using Game.Tests.Creatures;
using Platform.Audio;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Shell;

public sealed class UIManagerTests
{
    private readonly PlayerRig _rig;
    private readonly ValueView _counter;
    private readonly List<SoundSource> _sources;

    public UIManagerTests()
    {
        _rig = PlayerRig.Build();
        var world = _rig.World;

        // Taps last long here, so every tap keeps one more source of the pool busy.
        _sources = SceneSound.Build(world, poolSize: 5, clips: new() { new Clip("tap", new SoundClip("tap", 10f)) }).audioSources;

        var hud = world.CreateObject("HUD");
        var label = hud.CreateChild("Money").AddComponent<UiText>();
        _counter = label.SceneObject.AddComponent(new ValueView { value = label });
        hud.AddComponent(new UIManager { GeneralValueView = _counter, Player = _rig.Player });
    }

    private GameValue Money => _rig.Inventory.GetItem(GameController.GetMainCurrency().Id)!.CurrentAmount;

    /// <summary>
    /// Counts taps by the sources they occupy, so it holds for up to five taps made within the ten
    /// seconds a clip lasts.
    /// </summary>
    private int Taps => _sources.Count(s => s.IsPlaying);

    [Fact]
    public void The_counter_shows_the_start_money_and_follows_notified_changes()
    {
        // The counter is bound during this first frame; the later changes reach the text by
        // notification, with no further tick: 49 - 9 = 40, then 40 + 60 = 100.
        _rig.World.Tick(1f / 59);
        Assert.Equal("49", _counter.value!.Text);

        Money.TakeNeed(9);
        Assert.Equal("40", _counter.value.Text);
        GameController.AddCurrency(60);
        Assert.Equal("100", _counter.value.Text);
    }

    [Fact]
    public void The_counter_binds_at_start_so_it_shows_money_restored_before()
    {
        Money.Value = 500; // as the save restore writes it: no notification
        _rig.World.Tick(1f / 59);
        Assert.Equal("500", _counter.value!.Text);
    }

    [Fact]
    public void Each_press_of_the_pointer_taps_once_however_long_it_is_held()
    {
        // Three presses: one held from frame 1 to 20, a short tap at 25, and one from frame 30
        // that is still down when the run ends at 40. Counting held frames instead of presses
        // would give far more than 3.
        _rig.World.Input.Script = new InputScript()
            .Press(1, new Vector2(100, 100)).Release(20)
            .Tap(25, new Vector2(1200, 700))
            .Press(30, new Vector2(640, 360));
        _rig.World.StepFrames(40);
        Assert.Equal(3, Taps);
    }

    [Fact]
    public void No_press_no_tap()
    {
        // Movement input alone must not count as a press.
        _rig.World.Input.Script = new InputScript().Axis(0, "Horizontal", 1f);
        _rig.World.StepFrames(30);
        Assert.Equal(0, Taps);
    }
}
