/*
 * Checks that SceneSettings sets the clock's frame rate and vertical sync by the first tick,
 * starting from different values so the change shows.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class SceneSettingsTests
{
    [Fact]
    public void Start_sets_59_frames_per_second_and_no_vertical_sync()
    {
        var world = TestLog.NewWorld();
        world.Clock.TargetFrameRate = 60;
        world.Clock.VSyncCount = 1;
        world.CreateObject("settings").AddComponent<SceneSettings>();
        world.Tick(1f / 59);
        Assert.Equal(59, world.Clock.TargetFrameRate);
        Assert.Equal(0, world.Clock.VSyncCount);
    }
}
