/*
 * Checks the field of view, places the camera relative to the player's current position and
 * returns the follow component already aimed at the player, so the player must be placed first.
 */
using Game.Scenes.Common;
using General.Other;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>Builds the main camera at its offset from the player, following it.</summary>
public static class CameraBuilder
{
    public static CameraFollow Build(World world, Transform player)
    {
        var fieldOfView = StoreLayout.CameraFieldOfView;
        TableRows.Require(fieldOfView is > 0f and < 180f, "Camera", "field of view", $"is {fieldOfView} degrees");
        var obj = world.CreateObject("Main Camera");
        // With the player at (2, 0, -5), the offset (0, 12.5, -9.5) puts the camera at (2, 12.5,
        // -14.5).
        obj.Transform.Position = player.Position + StoreLayout.CameraOffset;
        obj.Transform.LocalEulerAngles = StoreLayout.CameraEuler;
        obj.AddComponent<CameraView>().FieldOfView = fieldOfView;
        var follow = obj.AddComponent<CameraFollow>();
        follow.TargetFollow = player;
        return follow;
    }
}
