using System.Numerics;
using Game.Core;
using Game.Save;
using Game.Shell;

using Platform.Physics;
using Platform.Scenes;

namespace Game.Creatures;

/// <summary>
/// The creature the user steers: each frame it resets its carrying capacity, walks along the stick (or the
/// keyboard axes off mobile) relative to the camera and mirrors its position into the save document.
/// </summary>
public sealed class Player : Creature
{
    private CharacterBody? _characterController;
    private int _startCapacity = 3;
    private bool _isInit;
    private PlayerInput? _playerInput;

    /// <summary>The player may move; the camera's tours switch it off while they run.</summary>
    public static bool IsInput
    {
        get => GameProcess.Current.IsInput;
        set => GameProcess.Current.IsInput = value;
    }

    /// <summary>The player's transform, published by <see cref="Initialize"/>.</summary>
    public static Transform? TransformPoint
    {
        get => GameProcess.Current.PlayerTransform;
        private set => GameProcess.Current.PlayerTransform = value;
    }

    /// <summary>How many units of goods the player carries; upgrades raise it.</summary>
    public int StartCapacity
    {
        get => _startCapacity;
        set => _startCapacity = value;
    }

    public bool IsInitialized => _isInit;

    public override void Initialize()
    {
        TransformPoint = Transform;
        _characterController = SceneObject.RequireComponent<CharacterBody>();
        _isInit = true;
        base.Initialize();
    }

    /// <summary>Walks one step at the current speed along the camera-relative direction of <paramref name="delta"/>, without turning.</summary>
    public void Push(Vector3 delta) => Movement.TryMoveCharactelController(delta, Controller, false);

    public void UpgradeSpeed(float value) => Movement.AddSpeed(value);

    public void UpgradeCapacity(int addValue) => _startCapacity += addValue;

    protected override void OnCreated() => _playerInput = World.FindFirst<PlayerInput>();

    protected override void OnUpdate()
    {
        if (!_isInit) return;
        Inventory.Capacity = _startCapacity;

        if (IsInput)
        {
            var input = Input.InputValue;
            if (!GameController.IsMobile())
                input = new Vector2(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"));
            IsMoving = Movement.TryMoveCharactelController(new Vector3(input.X, 0f, input.Y), Controller, true);
            // During a scene change the saved spot is the one the change set (the return spot), not the exit.
            if (!SceneNavigator.IsChangingScene) SaveService.SaveData.PlayerPos = new SerializableVector3(Transform.Position);
        }
        else
        {
            IsMoving = false;
        }

        base.OnUpdate();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveService.Save();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveService.Save();
    }

    private CharacterBody Controller =>
        _characterController ?? throw new InvalidOperationException($"Player '{SceneObject.Name}' is used before Initialize.");

    private PlayerInput Input =>
        _playerInput ?? throw new InvalidOperationException($"Player '{SceneObject.Name}' found no PlayerInput in the scene.");
}
