/*
 * Checks when and how the analytics and social SDKs are started. Most tests load the game through
 * a shared ComebackRig, while two build a World by hand from selected services to leave out the
 * build data or to look between registration and the first scene. GameSetup.Register activates
 * analytics and records the launch on disk, and loading the start scene initialises the social
 * SDK. The fakes count their calls, which is what the tests compare.
 */
using Game.Tests.Scenes;
using Integrations.Analytics;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Integrations;

public sealed class SdkActivatorTests
{
    private readonly ComebackRig _rig = new();

    [Fact]
    public void A_first_launch_activates_analytics_with_the_build_key_as_a_fresh_install_and_marks_the_launch()
    {
        Assert.False(_rig.Disk.HasKey("FirstLaunch"));
        _rig.Load();

        Assert.Equal((1, ComebackRig.ApiKey, (bool?)false), (_rig.Analytics.ActivationCount, _rig.Analytics.ApiKey, _rig.Analytics.IsUpdate));
        Assert.Equal(1, _rig.Disk.GetInt("FirstLaunch"));
        // The key must not reach the log in any letter case.
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains(ComebackRig.ApiKey, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Later_launches_count_as_updates_and_write_nothing_for_it()
    {
        _rig.Disk.SetInt("FirstLaunch", 1);
        // Read after the flag is set, so the comparison covers only the writes made by Load.
        var writes = _rig.Disk.WriteCount;
        _rig.Load();

        Assert.Equal((bool?)true, _rig.Analytics.IsUpdate);
        Assert.Equal(writes, _rig.Disk.WriteCount);
    }

    [Fact]
    public void A_build_without_a_key_plays_on_with_analytics_off_and_says_so()
    {
        // No Build is passed in, so there is no key to activate with.
        var world = new World(new PlatformServices { Analytics = _rig.Analytics, Settings = _rig.Disk, Log = _rig.Log });
        GameSetup.Register(world);

        Assert.False(_rig.Analytics.IsActivated);
        Assert.True(_rig.Log.Contains("analytics stays off"));
        // The launch is marked even though analytics was not activated.
        Assert.Equal(1, _rig.Disk.GetInt("FirstLaunch"));
    }

    [Fact]
    public void Analytics_is_activated_before_the_first_scene_and_the_social_sdk_after_it()
    {
        var world = new World(new PlatformServices { Analytics = _rig.Analytics, Social = _rig.Social, Settings = _rig.Disk, Clock = _rig.Clock, Log = _rig.Log, Build = _rig.Build });
        GameSetup.Register(world);
        // Taken between Register and the first load, because afterwards the order of the two SDKs
        // could no longer be told apart.
        var activatedBeforeScene = _rig.Analytics.IsActivated && _rig.Social.InitializeCount == 0;
        world.LoadSceneNow(GameSetup.StartScene);
        // The second load shows that neither the initialisation nor the activation is repeated
        // with the scene.
        world.LoadSceneNow(GameSetup.StartScene);

        Assert.True(activatedBeforeScene);
        Assert.Equal((1, 1), (_rig.Social.InitializeCount, _rig.Social.ActivationCount));
    }

    [Fact]
    public void A_social_sdk_that_fails_to_initialise_writes_one_error_and_reports_no_activation()
    {
        _rig.Social.InitializationSucceeds = false;
        _rig.Log.Expect(SocialSdkActivator.FailedLogLine);
        _rig.Load();

        Assert.Equal(SocialSdkActivator.FailedLogLine, Assert.Single(_rig.Log.Messages(LogLevel.Error)));
        Assert.Equal(0, _rig.Social.ActivationCount);
    }

    [Fact]
    public void The_app_activation_is_reported_when_the_social_sdk_completes_later()
    {
        _rig.Social.CompletesAtOnce = false;
        _rig.Load();
        _rig.World.StepFrames(3);
        // Frames alone must not trigger the report; only the completion below does.
        Assert.Equal(0, _rig.Social.ActivationCount);

        _rig.Social.CompleteInitialization();
        Assert.Equal(1, _rig.Social.ActivationCount);
    }
}
