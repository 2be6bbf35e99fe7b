using System.Numerics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Creatures;

/// <summary>
/// Moves a creature either straight along a camera-relative direction with its character body (the
/// player) or by handing a destination to its navigation agent (everyone else).
/// </summary>
public sealed class Movement : Component
{
    private const float NormalizeEpsilon = 0.00001f;
    private const float MinDirection = 0.1f;

    private float _startSpeed = 1f;
    private CameraView? _camera;

    /// <summary>World units per second the creature starts with; upgrades raise it.</summary>
    public float StartSpeed
    {
        get => _startSpeed;
        set => _startSpeed = value;
    }

    /// <summary>The speed in use.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>The world height at which a directly moved creature is held; taken once by <see cref="Initiazile"/>.</summary>
    public float yPosition { get; set; }

    public void Initiazile()
    {
        _camera = CameraView.Main(World);
        CurrentSpeed = _startSpeed;
        yPosition = Transform.Position.Y;
    }

    /// <summary>
    /// Walks one frame's worth along <paramref name="direction"/> (x: right, z: forward, relative to the
    /// camera; y ignored) at <see cref="CurrentSpeed"/>, whatever its length. False when there is no direction.
    /// </summary>
    public bool TryMoveCharactelController(Vector3 direction, CharacterBody controller, bool alignRotation)
    {
        var camera = _camera ?? throw new InvalidOperationException($"Movement on '{SceneObject.Name}' has no camera; Initiazile has not run.");
        var move = CameraRelative(camera.Transform.Forward, camera.Transform.Right, direction);
        if (move.Length() < MinDirection) return false;

        if (alignRotation) Transform.Forward = move;
        controller.Move(move * CurrentSpeed * World.Clock.DeltaTime);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, yPosition, p.Z);
        return true;
    }

    /// <summary>Sends <paramref name="agent"/> to <paramref name="point"/>; it walks there by itself.</summary>
    public void MovePointNavigation(WalkAgent agent, Vector3 point) => agent.SetDestination(point);

    public void AddSpeed(float addSpeed)
    {
        _startSpeed += addSpeed;
        CurrentSpeed += addSpeed;
    }

    /// <summary>The unit horizontal vector for <paramref name="direction"/> in the camera's axes, or zero.</summary>
    public static Vector3 CameraRelative(Vector3 forward, Vector3 right, Vector3 direction)
    {
        var v = forward * direction.Z + right * direction.X;
        v.Y = 0f; // onto the ground plane, before normalising
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }
}
