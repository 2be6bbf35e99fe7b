using General.Other;
using Platform.Scenes;

namespace Game.Creatures;

/// <summary>Keeps a label or world-space panel parallel to the camera's image plane.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnLateUpdate()
    {
        var camera = CameraFollow.MainCamera;
        if (!Component.Alive(camera)) return;
        Transform.Forward = camera!.Transform.Forward;
    }
}
