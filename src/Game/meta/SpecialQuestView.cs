using Platform.Scenes;
using Platform.UI;

namespace DailyQuests.Views;

/// <summary>The special quest's row: its collect button turns green once all quests are done and gives way to a check mark once collected.</summary>
public sealed class SpecialQuestView : DailyQuestView
{
    /// <summary>Scene data: the collect button's sprites, ready and not yet.</summary>
    public string GreenButton { get; set; } = "";
    public string GreyButton { get; set; } = "";

    public SceneObject? Checkmark { get; set; }

    public override void UpdateDisplay()
    {
        base.UpdateDisplay();
        var (collected, target) = Quest.GetProgress();
        var isCollected = Quest.GetIsCollected();
        var button = CollectButton.SceneObject;
        var image = button.GetComponent<UiImage>() ?? throw Missing("image on its collect button");
        image.Sprite = collected == target ? GreenButton : GreyButton;
        button.SetActive(!isCollected);
        Checkmark?.SetActive(isCollected);
    }
}
