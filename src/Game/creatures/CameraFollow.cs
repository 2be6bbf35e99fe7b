using System.Numerics;
using Game.Core;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweens;

namespace General.Other;

/// <summary>
/// The store's camera: trails the followed object at the authored offset, closing a share of the gap after
/// every frame, and plays queued look-at tours with the player's input switched off.
/// </summary>
[RunOrder(RunOrders.CameraFollow)]
public sealed class CameraFollow : Component
{
    private const float TourStartDelay = 0.5f;
    private const float GlideSeconds = 0.5f;
    private const float HoldSeconds = 1f;
    private const float ReturnSeconds = 0.5f;

    private float _smoothSpeed = 0.125f;
    private Transform? _targetFollow;
    private Vector3 _offset;

    /// <summary>A tour is moving the camera; the follow waits.</summary>
    public bool IsMoveTarget { get; private set; }

    /// <summary>The main camera of the scene whose follow camera was created last.</summary>
    public static CameraView? MainCamera
    {
        get => GameProcess.Current.MainCamera;
        private set => GameProcess.Current.MainCamera = value;
    }

    /// <summary>Share of the remaining gap closed per frame.</summary>
    public float SmoothSpeed
    {
        get => _smoothSpeed;
        set => _smoothSpeed = value;
    }

    /// <summary>What the camera follows (the player).</summary>
    public Transform? TargetFollow
    {
        get => _targetFollow;
        set => _targetFollow = value;
    }

    /// <summary>Targets waiting to be shown.</summary>
    public static int QueuedTargets => GameProcess.Current.LookAtQueue.Count;

    public static bool IsPlayingQueue => GameProcess.Current.IsPlayingQueue;

    /// <summary>Asks for a look at <paramref name="target"/>; the second argument is unused (every caller passes 1).</summary>
    public static void MoveTarget(Transform target, float _)
    {
        var process = GameProcess.Current;
        process.LookAtQueue.Enqueue(target);
        if (process.IsPlayingQueue) return;
        var camera = process.CameraFollow ?? throw new InvalidOperationException("No follow camera has been created in this scene.");
        camera.ShowQueue().Forget();
    }

    protected override void OnCreated()
    {
        MainCamera = CameraView.Main(World);
        GameProcess.Current.CameraFollow = this;
        _offset = Transform.Position - Target.Position;
    }

    protected override void OnStarted() => Transform.Position = Target.Position + _offset;

    protected override void OnLateUpdate()
    {
        if (IsMoveTarget) return;
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position + _offset, Math.Clamp(_smoothSpeed, 0f, 1f));
    }

    private Transform Target =>
        _targetFollow ?? throw new InvalidOperationException($"CameraFollow on '{SceneObject.Name}' has no object to follow.");

    // Leaving the scene ends a tour that is still running: its targets went with the scene, and the
    // input must not stay switched off in the next one.
    protected override void OnDestroyed()
    {
        var process = GameProcess.Current;
        if (process.CameraFollow == this) process.CameraFollow = null;
        if (!IsMoveTarget) return;
        process.LookAtQueue.Clear();
        process.IsPlayingQueue = false;
        process.IsInput = true;
        IsMoveTarget = false;
    }

    // The tour lives as long as this camera; a target destroyed before its turn is passed over.
    private async Task ShowQueue()
    {
        var process = GameProcess.Current;
        process.IsInput = false;
        IsMoveTarget = true;
        process.IsPlayingQueue = true;

        try
        {
            await WaitSeconds(TourStartDelay);
            while (process.LookAtQueue.Count > 0)
            {
                var target = process.LookAtQueue.Dequeue();
                if (!SceneObject.Alive(target.Owner)) continue;
                Transform.MoveTo(target.Position + _offset, GlideSeconds);
                await WaitSeconds(HoldSeconds);
            }

            Transform.MoveTo(Target.Position + _offset, ReturnSeconds);
            await WaitSeconds(ReturnSeconds);
        }
        catch (OperationCanceledException)
        {
            return; // the scene was left; the camera's destruction has already given the input back
        }
        catch (Exception)
        {
            World.Log.Error("Null reference in CameraFollow ShowQueue()");
        }

        process.IsPlayingQueue = false;
        process.IsInput = true;
        IsMoveTarget = false;
    }
}
