/*
 * Checks the screen layout, the sound and the clock settings of the loaded store. The constructor
 * loads a world and steps it one frame, so each test starts with the scene already running. Input
 * tests replace the input script and step again, because a tap takes effect only as frames run.
 * The muted start needs a world of its own, loaded after the sound flag is cleared.
 */
using System.Numerics;
using Game.Core;
using Game.Scenes.Common;
using Game.Scenes.Store.Hud;
using Game.Shell;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Scenes.Store.Hud;

public sealed class StoreHudTests
{
    private readonly World _world;

    public StoreHudTests()
    {
        _world = TestStore.Load();
        _world.StepFrames(1);
    }

    [Fact]
    public void The_money_counter_at_the_top_shows_the_players_money()
    {
        var counter = _world.RequireFirst<UIManager>().GeneralValueView;
        // The starting 49 and the added 11 make 60, and the text is read again with no frame in
        // between, so the counter has to follow the change at once.
        Assert.Equal("49", counter.value!.Text);
        GameController.AddCurrency(11);
        Assert.Equal("60", counter.value.Text);

        var box = counter.GetComponent<UiRect>()!.ScreenRect;
        // Y is the lower edge and grows upwards, so the sum is the box's top. On a screen 720 high
        // it has to reach 680 or more.
        Assert.True(box.Y + box.Height >= _world.Input.ScreenHeight - 40, $"The counter sits at {box}.");
        Assert.Equal(StoreHud.CoinSprite, _world.FindObject("Coin")!.GetComponent<UiImage>()!.Sprite);
    }

    [Fact]
    public void The_quests_badge_keeps_clear_of_every_other_button_on_the_screen()
    {
        var badge = _world.FindObject("Quests Badge")!;
        // Switched on by hand so that its box is measured as it would show on screen.
        badge.SetActive(true);
        var box = badge.RequireComponent<UiRect>().ScreenRect;
        var quests = _world.FindObject("Quests Button")!.RequireComponent<UiRect>();
        const float gap = 8f;
        // Inactive buttons count too, since they may appear later beside the badge. The badge's
        // own button is left out, as are rects with no canvas or on a canvas that is not an
        // overlay.
        foreach (var button in _world.FindAll<UiButton>(includeInactive: true).Select(b => b.Rect).Where(r => r != quests && r.Canvas?.Mode == UiCanvasMode.Overlay))
        {
            var other = button.ScreenRect;
            // Being clear on one axis is enough. A badge whose right edge is at x = 100 is apart
            // from a button starting at 108 or beyond, whatever their heights.
            var apart = box.X + box.Width + gap <= other.X || other.X + other.Width + gap <= box.X
                || box.Y + box.Height + gap <= other.Y || other.Y + other.Height + gap <= box.Y;
            Assert.True(apart || IsWindowButton(button), $"the badge at {box} touches '{button.SceneObject.Name}' at {other}");
        }
    }

    // Buttons inside pop-up windows, which cover the HUD while they are open.
    private static bool IsWindowButton(UiRect button) => button.ParentRect?.ParentRect is not null;

    [Fact]
    public void The_sound_pool_holds_every_clip_the_store_plays()
    {
        var sound = SoundController.instance!;
        Assert.Equal(SoundClips.PoolSize, sound.audioSources.Count);
        // The sequences are compared in order, so a clip added, dropped or moved in the pool means
        // a change here too.
        Assert.Equal(
            new[] { "tap", "powerup", "cash", "bigreward", "cpu1", "cpu2", "cpu3", "plop1", "plop2", "plop3", "piop1", "piop2", "piop3", "coin" },
            sound.clips.Select(c => c.Id));
        Assert.All(sound.clips, c => Assert.InRange(c.AudioClip.Length, 0.01f, 2f));
        // A unit of any kind plays its own clip when it moves.
        Assert.All(ItemCatalogue.Repository.ItemsConfig, kind => Assert.Contains(sound.clips, c => c.Id == kind.IdAudioClip));
    }

    [Fact]
    public void A_press_in_the_store_taps_on_one_source()
    {
        _world.Input.Script = new InputScript().Tap(0, new Vector2(640, 300));
        _world.StepFrames(1);
        // Single below fails on none as well as on two, so a tap that started the clip on several
        // sources would be caught.
        var playing = SoundController.instance!.audioSources.Where(s => s.IsPlaying).ToList();
        Assert.Equal("tap", Assert.Single(playing).Clip!.Name);
    }

    [Fact]
    public void The_scene_sets_the_payment_pace_and_the_frame_rate()
    {
        Assert.Equal(Configs.DefaultFrameFillTime, Configs.FrameFillTime);
        Assert.Equal(59, _world.Clock.TargetFrameRate);
        Assert.Equal(0, _world.Clock.VSyncCount);
    }

    [Fact]
    public void Clicking_the_sound_button_mutes_the_store()
    {
        var button = _world.FindObject("Sound Button")!.RequireComponent<UiButton>();
        // The tap is aimed at the button's current place on the screen, so moving the button does
        // not break the test.
        var centre = button.Rect.ScreenRect.Center;
        _world.Input.Script = new InputScript().Tap(0, centre);
        // The press and its release need frames to pass before the click is handled.
        _world.StepFrames(3);

        Assert.False(SoundManager.IsSoundEnabled);
        Assert.Equal(0f, _world.Sound.MasterVolume);
        Assert.Equal(StoreHud.SoundOffSprite, button.RequireComponent<UiImage>().Sprite);
    }

    [Fact]
    public void A_store_opened_with_sound_off_is_muted_from_its_first_frame()
    {
        // Must come before the load, as the new store reads the flag while it starts; the world
        // from the constructor was loaded earlier and is not used here.
        SoundManager.IsSoundEnabled = false; // as the restore of a save with the sound off leaves it
        var world = TestStore.Load();
        // One single tick, so a mute that arrived a frame late would fail.
        world.Tick(1f / 59);

        Assert.Equal(0f, world.Sound.MasterVolume);
        Assert.Equal(StoreHud.SoundOffSprite, world.FindObject("Sound Button")!.RequireComponent<UiImage>().Sprite);
    }
}
