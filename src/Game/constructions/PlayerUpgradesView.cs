using Game.Creatures;
using Platform.Effects;
using Platform.Scenes;

namespace Game.Constructions;

/// <summary>
/// The pop-up of the player's own improvements: it opens and closes, and holds the operations that the
/// level events of the player's upgrade panels call.
/// </summary>
public sealed class PlayerUpgradesView : Component
{
    /// <summary>Metres per second one speed level adds.</summary>
    public const float SpeedStep = 0.25f;

    /// <summary>Units one capacity level adds.</summary>
    public const int CapacityStep = 1;

    private Player? _player;

    /// <summary>Scene data: the pop-up.</summary>
    public SceneObject? AssistantView { get; set; }

    /// <summary>Scene data: the player whose values the operations raise.</summary>
    public Player Player
    {
        get => _player ?? throw new InvalidOperationException($"PlayerUpgradesView '{SceneObject.Name}' has no player.");
        set => _player = value;
    }

    /// <summary>Scene data: played by every buy operation.</summary>
    public ParticleEffect? Fx { get; set; }

    public void OpenPopUp() => AssistantView?.SetActive(true);

    public void ClosePopUp() => AssistantView?.SetActive(false);

    public void BuySpeed()
    {
        Player.UpgradeSpeed(SpeedStep);
        Fx?.Play();
    }

    public void BuyCapacity()
    {
        Player.UpgradeCapacity(CapacityStep);
        Fx?.Play();
    }

    public void BuyProfit() => Fx?.Play();

    protected override void OnStarted() => ClosePopUp();
}
