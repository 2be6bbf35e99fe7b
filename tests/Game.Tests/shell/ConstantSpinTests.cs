/*
 * Checks that ConstantSpin turns an object by SpinEuler degrees per second of frame time, about
 * the object's own axes. Each test steps frames that add up to a 90 degree turn and compares the
 * result by angle.
 */
using System.Numerics;
using Game.Shell;
using Platform.Scenes;

namespace Game.Tests.Shell;

public class ConstantSpinTests
{
    [Fact]
    public void Spins_at_its_speed_in_degrees_per_second()
    {
        var world = TestLog.NewWorld();
        var prop = world.CreateObject("coin");
        prop.AddComponent(new ConstantSpin { SpinEuler = new Vector3(0, 90, 0) });
        // 10 frames of 0.1 s make one second, so 90 degrees per second gives 90 degrees.
        world.StepFrames(10, 0.1f);
        AssertSameRotation(Rotations.FromEuler(0, 90, 0), prop.Transform.LocalRotation);
    }

    [Fact]
    public void The_spin_turns_about_the_objects_own_axes()
    {
        var world = TestLog.NewWorld();
        var prop = world.CreateObject("fan");
        var tilt = Rotations.FromEuler(90, 0, 0);
        prop.Transform.LocalRotation = tilt;
        prop.AddComponent(new ConstantSpin { SpinEuler = new Vector3(0, 0, 45) });
        // 8 frames of 0.25 s make 2 s, and 2 x 45 gives the 90 degrees expected below.
        world.StepFrames(8, 0.25f);

        // Spinning about its own forward axis leaves forward where the tilt put it (down); a world-z spin would not.
        AssertSameRotation(tilt * Rotations.FromEuler(0, 0, 90), prop.Transform.LocalRotation);
        Assert.Equal(-1f, prop.Transform.Forward.Y, 4);
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
