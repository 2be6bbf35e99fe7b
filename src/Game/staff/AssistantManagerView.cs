using Game.Shell;
using Platform.Scenes;

namespace Game.Staff;

/// <summary>
/// The staff pop-up: it opens and closes, and holds the purchases that the staff upgrade panels' level events
/// call. The panels take the money and count the levels; replaying their saved levels at creation brings
/// the hires and upgrades back after a restart.
/// </summary>
public sealed class AssistantManagerView : Component
{
    private const float SpeedStep = 0.25f;
    private const int CapacityStep = 1;

    private AssistantController? _assistantController;

    /// <summary>Scene data: the pop-up.</summary>
    public SceneObject? AssistantView { get; set; }

    /// <summary>Scene data: the staff controller the purchases go to.</summary>
    public AssistantController AssistantController
    {
        get => _assistantController ?? throw new InvalidOperationException($"AssistantManagerView '{SceneObject.Name}' has no AssistantController.");
        set => _assistantController = value;
    }

    public void OpenPopUp() => AssistantView?.SetActive(true);

    public void ClosePopUp() => AssistantView?.SetActive(false);

    public void BuyAssistant()
    {
        AssistantController.CreateAssistant();
        SoundController.PlayClipById("bigreward", 0, 1f, 0, 1f);
    }

    public void BuySpeed() => AssistantController.StartSpeed += SpeedStep;

    public void BuyCapacity() => AssistantController.StartCapacity += CapacityStep;

    protected override void OnStarted() => ClosePopUp();
}
