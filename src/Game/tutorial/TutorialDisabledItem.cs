using Platform.Routines;
using Platform.Scenes;

namespace Game.Tutorial;

/// <summary>
/// Keeps its object hidden until the main tutorial counts as over: hidden for at least 0.3 seconds after
/// every start, then shown as soon as the step is above 5. Destroyed while waiting, the object stays hidden.
/// </summary>
public sealed class TutorialDisabledItem : Component
{
    private const float MinimumHidden = 0.3f;

    protected override void OnStarted() => HideUntilTutorialIsOver().Forget();

    private async Task HideUntilTutorialIsOver()
    {
        SceneObject.SetActive(false);
        await WaitSeconds(MinimumHidden);
        await WaitUntil(() => TutorialSystem.StepTutor > 5);
        SceneObject.SetActive(true);
    }
}
