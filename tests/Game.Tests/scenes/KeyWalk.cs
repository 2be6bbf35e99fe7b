using System.Numerics;
using Game.Core;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Scenes;

/// <summary>Steers the store's player with the keys alone, as a user at the keyboard would.</summary>
internal static class KeyWalk
{
    /// <summary>A straight leg to each point in turn, slowing down near the end, then lets go.</summary>
    public static void Through(World world, params Vector3[] points)
    {
        var player = GameController.GetPlayer().Transform;
        foreach (var point in points)
        {
            var arrived = world.RunUntil(() =>
            {
                var gap = point - player.Position;
                gap.Y = 0;
                var distance = gap.Length();
                var push = distance < 0.05f ? Vector3.Zero : gap / distance * MathF.Min(1f, distance / 0.3f);
                world.Input.Script = new InputScript().Axis(0, "Horizontal", push.X).Axis(0, "Vertical", push.Z);
                return distance < 0.05f;
            }, 15f);
            Assert.True(arrived, $"the player did not reach {point}; it stands at {player.Position}");
        }
        world.Input.Script = new InputScript().Axis(0, "Horizontal", 0f).Axis(0, "Vertical", 0f);
        world.StepFrames(1);
    }

    /// <summary>Where a fitting's zone lies: on the fitting, or on its built look.</summary>
    public static Vector3 ZoneAt(World world, string fitting, string zone) => world.FindObject(fitting)!.FindChild(zone) is { } z
        ? z.Transform.Position
        : world.FindObject(fitting)!.FindChild("Look")!.FindChild(zone)!.Transform.Position;
}
