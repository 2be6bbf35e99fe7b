using System.Numerics;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>Turns a prop steadily about its own axes.</summary>
public sealed class ConstantSpin : Component
{
    /// <summary>Scene data: degrees per second about x, y and z.</summary>
    public Vector3 _spinEuler { get; set; }

    protected override void OnUpdate()
    {
        // The increment goes on the right, so the spin follows the object's own axes.
        Transform.LocalRotation *= Rotations.FromEuler(_spinEuler * World.Clock.DeltaTime);
    }
}
