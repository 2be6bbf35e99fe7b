using Game.Core;
using Platform.Scenes;

namespace Game.Constructions;

/// <summary>
/// The process-wide upgrade flags of the three kinds with better looks, and their buy operations. Buying
/// sets the kind's flag and announces it, so every object showing that kind switches to an upgraded look.
/// The flags are not saved: the replayed level events that call the buy operations set them again.
/// </summary>
public sealed class SkinController : Component
{
    public static bool IsBasketBallSkins => Flags.IsBasketBallSkins;

    public static bool IsSneakersSkins => Flags.IsSneakersSkins;

    public static bool IsBasketballJerseySkins => Flags.IsBasketballJerseySkins;

    /// <summary>Raised with the kind that has just been upgraded.</summary>
    public static event Action<Skin>? DataChanged
    {
        add => Flags.Listen(value);
        remove => Flags.StopListening(value);
    }

    private static SkinFlags Flags => GameProcess.Current.SkinFlags;

    /// <summary>The flag of <paramref name="skin"/>.</summary>
    public static bool IsUpgraded(Skin skin) => skin switch
    {
        Skin.ball => Flags.IsBasketBallSkins,
        Skin.body => Flags.IsBasketballJerseySkins,
        Skin.foot => Flags.IsSneakersSkins,
        _ => false,
    };

    public void UpgradeStockBasketball()
    {
        Flags.IsBasketBallSkins = true;
        Flags.Raise(Skin.ball);
    }

    public void UpgradeStockSneakers()
    {
        Flags.IsSneakersSkins = true;
        Flags.Raise(Skin.foot);
    }

    public void UpgradeBasketballJersey()
    {
        Flags.IsBasketballJerseySkins = true;
        Flags.Raise(Skin.body);
    }
}
