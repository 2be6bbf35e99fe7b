/*
 * Exercises several small platform services: the local and fake social SDKs, the rate-us prompt of
 * the local ad service, build settings, and the text check for API keys. The tests share no
 * service object, so they can run in any order. The assembly attribute below is an input to the
 * build settings test, which reads it back from this same assembly.
 */
using System.Reflection;
using Platform.Services;

[assembly: AssemblyMetadata("TestServiceKey", "0f8fad5b-d9cb-469f-a165-70867728950e")]

namespace Platform.Tests.Services;

public class SmallServicesTests
{
    [Fact]
    public void The_local_social_sdk_initialises_at_once_and_counts_activations()
    {
        var sdk = new LocalSocialSdk();
        var calledInitialised = false;

        // The callback copies IsInitialized when it runs, so an SDK that called back before
        // setting its flag would fail here.
        sdk.Initialize(() => calledInitialised = sdk.IsInitialized);
        sdk.ActivateApp();

        Assert.True(calledInitialised);
        Assert.Equal(1, sdk.ActivationCount);
    }

    [Fact]
    public void The_fake_social_sdk_can_fail_and_hold_its_answer()
    {
        var sdk = new FakeSocialSdk { InitializationSucceeds = false, CompletesAtOnce = false };
        var answered = 0;

        sdk.Initialize(() => answered++);
        Assert.Equal(0, answered);
        Assert.True(sdk.IsInitializationPending);

        // A failed start still answers its caller once; IsInitialized tells failure from success,
        // not the callback.
        sdk.CompleteInitialization();
        Assert.Equal(1, answered);
        Assert.False(sdk.IsInitialized);
    }

    [Fact]
    public void A_rate_us_request_opens_the_prompt_the_window_shows()
    {
        var ads = new LocalAdService();
        var raised = 0;
        ads.RateUsRequested += () => raised++;

        ads.ShowRateUs();

        Assert.True(ads.IsRateUsPromptOpen);
        Assert.Equal(1, raised);
        ads.CloseRateUsPrompt();
        Assert.False(ads.IsRateUsPromptOpen);
        Assert.Equal(1, ads.RateUsRequestCount);
    }

    [Fact]
    public void Build_settings_come_from_the_assembly_metadata()
    {
        var build = BuildSettings.FromAssembly(typeof(SmallServicesTests).Assembly);

        Assert.True(ApiKeyFormat.IsUuidText(build.Get("TestServiceKey")));
        Assert.Equal("fallback", build.Get("Missing", "fallback"));
        Assert.False(build.Has("Missing"));
    }

    /// <summary>
    /// Either letter case passes, but the hyphens are required, braces are refused and "g" is no
    /// hex digit.
    /// </summary>
    [Theory]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e", true)]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E", true)]
    [InlineData("0f8fad5bd9cb469fa16570867728950e", false)]
    [InlineData("{0f8fad5b-d9cb-469f-a165-70867728950e}", false)]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950g", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Api_keys_are_36_character_uuid_texts(string? key, bool valid) =>
        Assert.Equal(valid, ApiKeyFormat.IsUuidText(key));
}
