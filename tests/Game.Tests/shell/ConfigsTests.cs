/*
 * Checks that adding a Configs component publishes its pace to the static FrameFillTime at once,
 * before a frame has run. The value belongs to no world, so it outlives the scene that set it and
 * carries over between tests.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class ConfigsTests
{
    [Fact]
    public void Creation_publishes_the_scene_pace()
    {
        var world = TestLog.NewWorld();
        world.CreateObject("configs").AddComponent(new Configs { SceneFrameFillTime = 0.5f });
        Assert.Equal(0.5f, Configs.FrameFillTime);
    }

    [Fact]
    public void The_default_pace_is_two_seconds()
    {
        var world = TestLog.NewWorld();
        // Creation publishes the default as well, so a pace left behind by another test is
        // overwritten here.
        world.CreateObject("configs").AddComponent<Configs>();
        Assert.Equal(2f, Configs.FrameFillTime);
    }

    [Fact]
    public void A_scene_without_configs_keeps_the_last_pace()
    {
        var world = TestLog.NewWorld();
        world.RegisterScene("with", w => w.CreateObject("configs").AddComponent(new Configs { SceneFrameFillTime = 3f }));
        world.RegisterScene("without", w => w.CreateObject("empty"));
        world.LoadSceneNow("with");
        world.LoadSceneNow("without");
        world.StepFrames(2);
        Assert.Equal(3f, Configs.FrameFillTime);
    }
}
