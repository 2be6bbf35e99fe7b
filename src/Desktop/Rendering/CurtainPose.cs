using System.Numerics;
using Platform.Animation;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// How far a curtain is drawn across (0 gathered open, 1 closed), read from the state its animator last
/// played: "Base Layer.close dress" draws it across over <see cref="Seconds"/>, "Base Layer.open dress"
/// gathers it back; before either it hangs open. A curtain is a shape marked <see cref="Limb.Curtain"/>,
/// drawn across along its X axis from its object's origin, where it hangs.
/// </summary>
public readonly record struct CurtainPose(float Drawn)
{
    public const string CloseState = "Base Layer.close dress";
    public const string OpenState = "Base Layer.open dress";

    /// <summary>Game seconds to draw the curtain across or back.</summary>
    public const float Seconds = 0.35f;

    /// <summary>The share of its closed width an open curtain keeps, gathered at its edge.</summary>
    public const float GatheredWidth = 0.3f;

    public static CurtainPose Open => default;

    public static CurtainPose Of(AnimationParameters animator, double time)
    {
        var state = animator.State;
        if (state.Length == 0) return Open;
        var done = Math.Clamp((float)((time - animator.StateStartedAt) / Seconds), 0f, 1f);
        if (string.Equals(state, CloseState, StringComparison.Ordinal)) return new CurtainPose(done);
        if (string.Equals(state, OpenState, StringComparison.Ordinal)) return new CurtainPose(1f - done);
        return Open;
    }

    /// <summary>A curtain shape's local matrix, narrowed towards where it hangs while not fully drawn.</summary>
    public Matrix4x4 Apply(in Matrix4x4 shapeLocal) =>
        shapeLocal * Matrix4x4.CreateScale(GatheredWidth + (1f - GatheredWidth) * Drawn, 1f, 1f);
}
