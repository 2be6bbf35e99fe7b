/*
 * Connects the map's parts once at start, passing the purse to the money counter and the joystick
 * to the movement; a part left unassigned throws when read, naming this scene object.
 */
using Game.Shell;
using Inputs;
using Platform.Scenes;

namespace Map;

/// <summary>Wires the map at start: the money counter follows the purse, the movement reads the stick.</summary>
public sealed class MapPresenter : Component
{
    private ValueView? _moneyView;
    private MapPlayerPurse? _mapPlayerPurse;
    private MapMovement? _mapMovement;
    private BetterJoystick? _joystick;

    public ValueView MoneyView
    {
        get => _moneyView ?? throw Missing("money counter");
        set => _moneyView = value;
    }

    public MapPlayerPurse MapPlayerPurse
    {
        get => _mapPlayerPurse ?? throw Missing("purse");
        set => _mapPlayerPurse = value;
    }

    public MapMovement MapMovement
    {
        get => _mapMovement ?? throw Missing("movement");
        set => _mapMovement = value;
    }

    public BetterJoystick Joystick
    {
        get => _joystick ?? throw Missing("joystick");
        set => _joystick = value;
    }

    protected override void OnStarted()
    {
        // A missing counter or purse throws here, so the movement below then gets no input.
        MoneyView.Init(MapPlayerPurse);
        // Needed even where the keyboard steers, since the joystick is read on every platform; on
        // mobile, MapMovement's physics step throws until this has run.
        MapMovement.Init(Joystick);
    }

    private InvalidOperationException Missing(string what) => new($"MapPresenter '{SceneObject.Name}' has no {what}.");
}
