using Game.Creatures;
using Platform.Scenes;

namespace Game.Core;

/// <summary>
/// The root of the store scene: knows which kind is money, readies the player and gives it the start money
/// when the scene comes up, and answers the questions every subsystem asks about money and the player.
/// </summary>
[RunOrder(RunOrders.GameController)]
public sealed class GameController : Component
{
    private ItemId? _mainCurrencyIdForGame;
    private Player? _player;
    private int _startCurrencyValue = 49;
    private bool _isMobile;

    /// <summary>The money kind (its text is <see cref="Storage.MainCurrencyId"/>).</summary>
    public ItemId MainCurrencyIdForGame
    {
        get => _mainCurrencyIdForGame ?? throw new InvalidOperationException($"GameController '{SceneObject.Name}' has no main currency.");
        set => _mainCurrencyIdForGame = value;
    }

    public Player Player
    {
        get => _player ?? throw new InvalidOperationException($"GameController '{SceneObject.Name}' has no player.");
        set => _player = value;
    }

    /// <summary>Money given at every scene start.</summary>
    public int StartCurrencyValue
    {
        get => _startCurrencyValue;
        set => _startCurrencyValue = value;
    }

    /// <summary>Forces the touch joystick on any platform.</summary>
    public bool ForceMobile
    {
        get => _isMobile;
        set => _isMobile = value;
    }

    /// <summary>True on a mobile platform or when the scene forces the touch joystick.</summary>
    public static bool IsMobile()
    {
        var root = Instance;
        return root.World.Services.IsMobilePlatform || root._isMobile;
    }

    /// <summary>The money kind and the start money; callers use the kind.</summary>
    public static (ItemId Id, int StartValue) GetMainCurrency()
    {
        var root = Instance;
        return (root.MainCurrencyIdForGame, root._startCurrencyValue);
    }

    public static Player GetPlayer() => Instance.Player;

    /// <summary>The money in the player's inventory.</summary>
    public static int GetCurrentCurrency() => GetPlayer().Inventory.RequireItem(GetMainCurrency().Id).CurrentAmount.Value;

    public static void AddCurrency(int value) => GetPlayer().Inventory.Add(GetMainCurrency().Id, value, true);

    protected override void OnCreated()
    {
        GameProcess.Current.GameController = this;
        Player.Initialize();
        Player.Inventory.Add(MainCurrencyIdForGame, _startCurrencyValue, true);
    }

    private static GameController Instance =>
        GameProcess.Current.GameController ?? throw new InvalidOperationException("The store scene's GameController has not been created.");
}
