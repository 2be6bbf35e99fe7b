using System.Numerics;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Interactions;

/// <summary>
/// A door leaf that swings open away from whoever stands in its doorway trigger and closes by itself
/// once the doorway has been clear for a moment. The side is chosen only when the door opens.
/// </summary>
public sealed class Door : Component
{
    private float _closeAfterDelayTime = 1f;
    private float _openTime = 0.3f;
    private float _closeTime = 0.5f;
    private Transform? _objectToRotate;
    private float _openedInwardAngle = 90f;
    private float _openedOutwardAngle = -90f;
    private float _lastTimeTriggeredBySomeone;
    private bool _isOpened;

    /// <summary>Scene data: seconds the doorway must be clear before the door closes.</summary>
    public float CloseAfterDelayTime { get => _closeAfterDelayTime; set => _closeAfterDelayTime = value; }

    /// <summary>Scene data: seconds of the opening swing.</summary>
    public float OpenTime { get => _openTime; set => _openTime = value; }

    /// <summary>Scene data: seconds of the closing swing.</summary>
    public float CloseTime { get => _closeTime; set => _closeTime = value; }

    /// <summary>Scene data: the leaf.</summary>
    public Transform ObjectToRotate
    {
        get => _objectToRotate ?? throw new InvalidOperationException($"Door '{SceneObject.Name}' has no leaf to rotate.");
        set => _objectToRotate = value;
    }

    /// <summary>Scene data: the leaf's turn about the vertical axis, in degrees, for someone on the door's +Z side.</summary>
    public float OpenedInwardAngle { get => _openedInwardAngle; set => _openedInwardAngle = value; }

    /// <summary>Scene data: the same for someone on the -Z side.</summary>
    public float OpenedOutwardAngle { get => _openedOutwardAngle; set => _openedOutwardAngle = value; }

    public bool IsOpened => _isOpened;

    public void OpenInwards() => Swing(_openedInwardAngle);

    public void OpenOutwards() => Swing(_openedOutwardAngle);

    /// <summary>Swings the leaf shut; a swing still running is not stopped first.</summary>
    public void Close()
    {
        ObjectToRotate.PlayLocalRotateTo(Quaternion.Identity, _closeTime);
        _isOpened = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!_isOpened)
        {
            if (Transform.InverseTransformPoint(other.Transform.Position).Z > 0f) OpenInwards();
            else OpenOutwards();
        }
        _lastTimeTriggeredBySomeone = (float)World.Clock.Time;
    }

    protected override void OnUpdate()
    {
        if (_isOpened && (float)World.Clock.Time - _lastTimeTriggeredBySomeone > _closeAfterDelayTime) Close();
    }

    private void Swing(float angle)
    {
        ObjectToRotate.KillTweens();
        ObjectToRotate.PlayLocalRotateTo(Rotations.FromEuler(new Vector3(0f, angle, 0f)), _openTime);
        _isOpened = true;
    }
}
