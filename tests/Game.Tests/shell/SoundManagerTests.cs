/*
 * Covers the sound switch: a button component that shows an on or off sprite, drives the world's
 * master volume and stores the choice in the save. The constructor builds a world with an
 * in-memory settings store and one button, and xUnit runs it anew for each test. Tests tick one
 * frame so the component starts, then toggle it and compare the static flag, the image, the volume
 * and the written save. The flag is static, so it outlives a world.
 */
using System.Numerics;
using Game.Save;
using Game.Shell;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Shell;

public sealed class SoundManagerTests
{
    private readonly MemorySettingsStore _settings = new();
    private readonly World _world;
    private readonly UiImage _image;
    private readonly SoundManager _switch;

    public SoundManagerTests()
    {
        _world = new World(new PlatformServices { Log = TestLog.Current, Settings = _settings });
        _world.Ui.SetSpriteSize("on", new Vector2(80, 80));
        // The two sprites differ in size, so the size check also proves that the button was
        // resized to the sprite shown.
        _world.Ui.SetSpriteSize("off", new Vector2(64, 72));
        var obj = _world.CreateObject("Sound Button");
        _image = obj.AddComponent<UiImage>();
        _switch = obj.AddComponent(new SoundManager { soundButton = _image, onSprite = "on", offSprite = "off" });
    }

    [Theory]
    [InlineData(true, "on", 80f, 80f, 1f)]
    [InlineData(false, "off", 64f, 72f, 0f)]
    public void From_its_first_frame_the_button_and_volume_follow_the_switch(bool enabled, string sprite, float width, float height, float volume)
    {
        SoundManager.IsSoundEnabled = enabled;
        // Starts the volume at the opposite of the expected value (1 for off, 0 for on), so the
        // check passes only if the first frame writes it.
        _world.Sound.MasterVolume = 1f - volume;
        _world.Tick(1f / 59);
        Assert.Equal(sprite, _image.Sprite);
        Assert.Equal(new Vector2(width, height), _image.Rect.SizeDelta);
        Assert.Equal(volume, _world.Sound.MasterVolume);
    }

    [Fact]
    public void Toggling_mutes_through_the_master_volume_and_saves_at_once()
    {
        _world.Tick(1f / 59);
        // Counted after the first frame, so that writes made during start-up do not blur the
        // difference.
        var writes = _settings.WriteCount;
        _switch.ToggleSound();

        // Relies on the switch being on before the toggle; starting from off, the same call would
        // end with sound on.
        Assert.False(SoundManager.IsSoundEnabled);
        Assert.Equal("off", _image.Sprite);
        Assert.Equal(0f, _world.Sound.MasterVolume);
        Assert.False(SaveService.SaveData.IsSound);
        Assert.Equal(writes + 1, _settings.WriteCount);
        Assert.Contains("\"IsSound\":false", _settings.GetString("save_data"));
    }

    [Fact]
    public void Toggling_twice_turns_sound_back_on_and_writes_the_save_twice()
    {
        _world.Tick(1f / 59);
        var writes = _settings.WriteCount;
        _switch.ToggleSound();
        _switch.ToggleSound();

        Assert.True(SoundManager.IsSoundEnabled);
        Assert.True(SaveService.SaveData.IsSound);
        Assert.Equal(1f, _world.Sound.MasterVolume);
        Assert.Equal("on", _image.Sprite);
        // Two toggles give two writes even though the value ends where it began, so saves are
        // neither merged nor skipped.
        Assert.Equal(writes + 2, _settings.WriteCount);
        Assert.Contains("\"IsSound\":true", _settings.GetString("save_data"));
    }

    [Fact]
    public void The_switch_keeps_its_value_for_the_next_scene()
    {
        _world.Tick(1f / 59);
        _switch.ToggleSound();
        var next = TestLog.NewWorld();
        var obj = next.CreateObject("Sound Button");
        next.Ui.SetSpriteSize("off", new Vector2(64, 72));
        // This component is never toggled; the zero volume below can come only from the value left
        // by the first world's switch.
        obj.AddComponent(new SoundManager { soundButton = obj.AddComponent<UiImage>(), onSprite = "on", offSprite = "off" });
        next.Tick(1f / 59);
        Assert.Equal(0f, next.Sound.MasterVolume);
    }
}
