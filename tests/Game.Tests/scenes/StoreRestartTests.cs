/*
 * Plays two runs of the store against one settings store to show what survives a restart.
 * Replacing GameProcess.Current stands for the end of the process, so the second run can learn the
 * sound switch only from the saved settings. The other test covers the first start, with nothing
 * saved.
 */
using Game.Core;
using Game.Save;
using Game.Scenes.Store.Hud;
using Game.Shell;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Scenes;

public sealed class StoreRestartTests
{
    /// <summary>
    /// Shared by every StartStore call in a test; xUnit makes a new instance per test, so each
    /// begins with empty settings.
    /// </summary>
    private readonly MemorySettingsStore _disk = new();

    private World StartStore()
    {
        var world = TestStore.Load(new PlatformServices { Log = TestLog.Current, Settings = _disk });
        world.StepFrames(1);
        return world;
    }

    [Fact]
    public void Quitting_and_starting_again_keeps_the_sound_switch()
    {
        var first = StartStore();
        first.FindFirst<SoundManager>()!.SceneObject.GetComponent<UiButton>()!.Click();
        first.SetPaused(true); // closing the window

        GameProcess.Current = new(); // a new process: only the settings are kept
        var second = StartStore();

        Assert.False(SoundManager.IsSoundEnabled);
        Assert.Equal(0f, second.Sound.MasterVolume);
        Assert.Equal(StoreHud.SoundOffSprite, second.FindFirst<SoundManager>()!.soundButton!.Sprite);
    }

    [Fact]
    public void A_first_start_has_the_sound_on()
    {
        var world = StartStore();

        Assert.True(SoundManager.IsSoundEnabled);
        Assert.Equal(1f, world.Sound.MasterVolume);
        Assert.Same(world.FindFirst<SaveManager>(), SaveManager.Instance);
    }
}
