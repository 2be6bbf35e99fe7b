using System.Numerics;
using Game.Creatures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Map;

/// <summary>
/// Steers the map player's body relative to the camera: each physics step it turns towards the asked
/// direction at a bounded rate and sets (not adds) the velocity along its facing, falling at a constant
/// speed. Off a mobile platform the keyboard axes stand in for the stick, as in the store.
/// </summary>
public sealed class MapMovement : Component
{
    private const float StillSquared = 1e-10f;
    private const float NormalizeEpsilon = 0.00001f;
    private static readonly Vector3 Fall = new(0f, -3f, 0f);

    private DynamicBody? _rigidbody;
    private float _movementSpeed = 3f;
    private float _turnSpeed = 360f;
    private PlayerInput? _input;
    private CameraView? _camera;

    /// <summary>Scene data: the body steered.</summary>
    public DynamicBody Rigidbody
    {
        get => _rigidbody ?? throw new InvalidOperationException($"MapMovement '{SceneObject.Name}' has no body.");
        set => _rigidbody = value;
    }

    /// <summary>Units per second.</summary>
    public float MovementSpeed
    {
        get => _movementSpeed;
        set => _movementSpeed = value;
    }

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed
    {
        get => _turnSpeed;
        set => _turnSpeed = value;
    }

    public void Init(PlayerInput input) => _input = input;

    protected override void OnCreated() => _camera = CameraView.Main(World);

    protected override void OnPhysicsStep()
    {
        var body = Rigidbody;
        var factor = 0f;
        var i = ReadInput();
        if (i.LengthSquared() >= StillSquared)
        {
            var camera = Camera.Transform;
            var forward = Flatten(camera.Forward);
            var right = Flatten(camera.Right);
            var dir = Normalised(forward * i.Y + right * i.X);
            var target = Rotations.LookRotation(dir, Vector3.UnitY);
            body.RotateTo(RotateTowards(body.Transform.Rotation, target, _turnSpeed * World.Clock.FixedDeltaTime));
            factor = 1f;
        }
        // The facing before this step's turn takes effect.
        body.Velocity = body.Transform.Forward * factor * _movementSpeed + Fall;
    }

    private Vector2 ReadInput()
    {
        if (World.Services.IsMobilePlatform) return Input.InputValue;
        return new Vector2(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"));
    }

    /// <summary><paramref name="target"/> if it lies within <paramref name="maxDegrees"/> of <paramref name="from"/>, else that far towards it.</summary>
    internal static Quaternion RotateTowards(Quaternion from, Quaternion target, float maxDegrees)
    {
        var angle = Rotations.Angle(from, target);
        if (angle <= maxDegrees) return target;
        return Quaternion.Normalize(Quaternion.Slerp(from, target, maxDegrees / angle));
    }

    private static Vector3 Flatten(Vector3 v) => Normalised(new Vector3(v.X, 0f, v.Z));

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    private CameraView Camera =>
        _camera ?? throw new InvalidOperationException($"MapMovement '{SceneObject.Name}' found no main camera in the scene.");

    private PlayerInput Input =>
        _input ?? throw new InvalidOperationException($"MapMovement '{SceneObject.Name}' was given no input; MapPresenter hands it over at start.");
}
