using Game.Tutorial;
using Platform.Routines;
using Platform.Scenes;

namespace Integrations.Ads;

/// <summary>
/// At each start: once the main tutorial is over and the save does not record the prompt as shown, asks
/// for the rate-us prompt. The sequence reads only static state and is not tied to the component, so it
/// runs to its end when the scene is left meanwhile.
/// </summary>
public sealed class AdsOffererAndLauncher : Component
{
    public const float StartDelay = 1f;
    public const float PromptDelay = 4f;

    protected override void OnStarted() => AsyncStart().Forget();

    private static async Task AsyncStart()
    {
        await WaitForTutorialEnd();
        if (AdsAdapter.ShownRateUs) return;
        await Wait.ProcessWideSeconds(PromptDelay);
        AdsAdapter.ShowRateUs();
    }

    private static async Task WaitForTutorialEnd()
    {
        await Wait.ProcessWideSeconds(StartDelay);
        await Wait.ProcessWideUntil(() => TutorialSystem.StepTutor > 5);
    }
}
