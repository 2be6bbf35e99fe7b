namespace Game.Constructions;

/// <summary>The skin-upgrade flags of the process and who hears of a new one; held by the process state.</summary>
internal sealed class SkinFlags
{
    public bool IsBasketBallSkins;
    public bool IsSneakersSkins;
    public bool IsBasketballJerseySkins;
    public Action<Skin>? DataChanged;
}
