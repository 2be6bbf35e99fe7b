using Game.Core;
using Game.Creatures;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>The store's HUD: binds the money counter to the player's money and taps on every press.</summary>
public sealed class UIManager : Component
{
    public const string TapClipId = "tap";

    private ValueView? _generalValueView;
    private Player? _player;

    /// <summary>Scene data: the money counter.</summary>
    public ValueView GeneralValueView
    {
        get => _generalValueView ?? throw Missing(nameof(GeneralValueView));
        set => _generalValueView = value;
    }

    /// <summary>Scene data: the player whose money is shown.</summary>
    public Player Player
    {
        get => _player ?? throw Missing(nameof(Player));
        set => _player = value;
    }

    // Runs after every component was created, so the counter shows the restored money.
    protected override void OnStarted() =>
        GeneralValueView.Init(Player.Inventory.RequireItem(GameController.GetMainCurrency().Id).CurrentAmount);

    protected override void OnUpdate()
    {
        // Every press taps, whatever it hits.
        if (World.Input.GetPointerDown(0)) SoundController.PlayClipById(TapClipId);
    }

    private InvalidOperationException Missing(string what) => new($"UIManager '{SceneObject.Name}' has no {what}.");
}
