using Platform.Scenes;

namespace Game.Constructions;

/// <summary>
/// The process-wide upgrade flags of the three kinds with better looks, and their buy operations. Buying
/// sets the kind's flag and announces it, so every object showing that kind switches to an upgraded look.
/// The flags are not saved: the replayed level events that call the buy operations set them again.
/// </summary>
public sealed class SkinController : Component
{
    private static bool _isBasketBallSkins;
    private static bool _isSneakersSkins;
    private static bool _isBasketballJerseySkins;

    public static bool IsBasketBallSkins => _isBasketBallSkins;

    public static bool IsSneakersSkins => _isSneakersSkins;

    public static bool IsBasketballJerseySkins => _isBasketballJerseySkins;

    /// <summary>Raised with the kind that has just been upgraded.</summary>
    public static event Action<Skin>? DataChanged;

    internal static void ResetStatics()
    {
        _isBasketBallSkins = _isSneakersSkins = _isBasketballJerseySkins = false;
        DataChanged = null;
    }

    /// <summary>The flag of <paramref name="skin"/>.</summary>
    public static bool IsUpgraded(Skin skin) => skin switch
    {
        Skin.ball => _isBasketBallSkins,
        Skin.body => _isBasketballJerseySkins,
        Skin.foot => _isSneakersSkins,
        _ => false,
    };

    public void UpgradeStockBasketball()
    {
        _isBasketBallSkins = true;
        DataChanged?.Invoke(Skin.ball);
    }

    public void UpgradeStockSneakers()
    {
        _isSneakersSkins = true;
        DataChanged?.Invoke(Skin.foot);
    }

    public void UpgradeBasketballJersey()
    {
        _isBasketballJerseySkins = true;
        DataChanged?.Invoke(Skin.body);
    }
}
