using Game.Core;
using Game.Shell;
using Platform.Scenes;

namespace Game.Save;

/// <summary>
/// Writes the saved state over the store scene when it is created, after the save service has loaded the
/// document and the game root has readied the player, and before anything starts. For now it brings back
/// the sound switch; the rest of the restore joins as the parts it restores arrive.
/// </summary>
[RunOrder(RunOrders.SaveManager)]
public sealed class SaveManager : Component
{
    private static SaveManager? _instance;

    /// <summary>The store scene's save manager, published when it is created.</summary>
    public static SaveManager? Instance => _instance;

    internal static void ResetStatics() => _instance = null;

    protected override void OnCreated()
    {
        _instance = this;
        if (!SaveService.HasSave()) return;
        SoundManager.IsSoundEnabled = SaveService.SaveData.IsSound;
    }
}
