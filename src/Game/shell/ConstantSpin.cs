using System.Numerics;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>Turns a prop steadily about its own axes.</summary>
public sealed class ConstantSpin : Component
{
    private Vector3 _spinEuler;

    /// <summary>Scene data: degrees per second about x, y and z.</summary>
    public Vector3 SpinEuler
    {
        get => _spinEuler;
        set => _spinEuler = value;
    }

    protected override void OnUpdate()
    {
        // The increment goes on the right, so the spin follows the object's own axes.
        Transform.LocalRotation *= Rotations.FromEuler(_spinEuler * World.Clock.DeltaTime);
    }
}
