/*
 * Checks that a label copies the camera's viewing direction instead of turning towards the
 * camera's position.
 */
using System.Numerics;
using Game.Creatures;
using General.Other;
using Platform.Scenes;

namespace Game.Tests.Creatures;

public sealed class FaceCameraTests
{
    [Fact]
    public void A_billboard_looks_along_the_camera_not_at_it_even_while_a_tour_glides()
    {
        FaceCamera label = null!;
        Transform shelf = null!;
        var world = TestScene.Load(w =>
        {
            var followed = w.CreateObject("Followed").Transform;
            var view = TestScene.Camera(w, new Vector3(0, 10, -8), new Vector3(50, 0, 0));
            view.SceneObject.AddComponent<CameraFollow>().TargetFollow = followed;
            var labelObj = w.CreateObject("Label");
            labelObj.Transform.Position = new Vector3(6, 1, 2);
            label = labelObj.AddComponent<FaceCamera>();
            shelf = w.CreateObject("Shelf").Transform;
            shelf.Position = new Vector3(-5, 0, 5);
        });
        // Can be taken before the tour because the camera moves without turning. From the camera
        // to the label the direction is about (0.41, -0.61, 0.68), against a forward of (0, -0.77,
        // 0.64), so aiming at the camera would fail the check.
        var cameraForward = CameraFollow.MainCamera!.Transform.Forward;

        world.StepFrames(1);
        CameraFollow.MoveTarget(shelf, 1);
        world.StepFrames(40);

        Assert.True(Vector3.Distance(cameraForward, label.Transform.Forward) < 1e-5f);
    }
}
