namespace Game.Core;

/// <summary>
/// Creation order of the store's single-instance components: the save service loads the document, the
/// game root readies the player and its start money, the camera takes its offset from the authored
/// placement, the save manager then writes the saved state over the scene, and the upgrade panels replay
/// their restored levels. Everything else comes after, at the default order 0.
/// </summary>
public static class RunOrders
{
    public const int SaveService = -400;
    public const int GameController = -300;
    public const int CameraFollow = -250;
    public const int SaveManager = -200;
    public const int UpgradePanels = -100;
}
