using Game.Core;
using Game.Save;
using Platform.Scenes;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// The sound on/off button: mutes everything through the master volume, so sources keep their timing,
/// and keeps the choice in the save document.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>Sound on; restored from the save when the store scene is created, kept across scene changes.</summary>
    public static bool IsSoundEnabled
    {
        get => GameProcess.Current.IsSoundEnabled;
        set => GameProcess.Current.IsSoundEnabled = value;
    }

    /// <summary>Scene data: the button's image and its two looks (sprite names).</summary>
    public UiImage? soundButton { get; set; }
    public string offSprite { get; set; } = "";
    public string onSprite { get; set; } = "";

    /// <summary>Bound to the button.</summary>
    public void ToggleSound()
    {
        IsSoundEnabled = !IsSoundEnabled;
        ShowLook();
        ApplyVolume();
        SaveService.SaveData.IsSound = IsSoundEnabled;
        SaveService.Save();
    }

    protected override void OnStarted()
    {
        ShowLook();
        ApplyVolume();
    }

    private void ShowLook()
    {
        var image = soundButton ?? throw new InvalidOperationException($"SoundManager '{SceneObject.Name}' has no button image.");
        image.Sprite = IsSoundEnabled ? onSprite : offSprite;
        image.SetNativeSize();
    }

    private void ApplyVolume() => World.Sound.MasterVolume = IsSoundEnabled ? 1f : 0f;
}
