using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// Tweens of a transform, started in its object's world. Each is bound to the object, so it stops quietly
/// when the object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration) =>
        Start(transform, new TransformVectorTween(transform, VectorProperty.Position, to, duration));

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 to, float duration) =>
        Start(transform, new TransformVectorTween(transform, VectorProperty.LocalPosition, to, duration));

    /// <summary>Turns the local rotation to the Euler angles <paramref name="eulerDegrees"/> (about Z, then X, then Y), the shorter way.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.LocalRotateTo(Rotations.FromEuler(eulerDegrees), duration);

    /// <summary>Turns the local rotation to <paramref name="to"/>, the shorter way.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion to, float duration) =>
        Start(transform, new LocalRotationTween(transform, to, duration));

    /// <summary>Scales the local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float duration) =>
        transform.ScaleTo(new Vector3(to), duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Start(transform, new TransformVectorTween(transform, VectorProperty.LocalScale, to, duration));

    /// <summary>
    /// Hops to <paramref name="end"/> in <paramref name="jumps"/> parabolic jumps whose apex is
    /// <paramref name="power"/> above the straight line, landing exactly on <paramref name="end"/>.
    /// With <paramref name="local"/> the end point and the up axis are in the parent's space.
    /// </summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration, bool local = false) =>
        Start(transform, new JumpTween(transform, end, power, jumps, duration, local));

    /// <summary>
    /// Like <see cref="JumpTo"/>, then <paramref name="onComplete"/> with the transform's object; no handle
    /// is given, so the tween is reused once it is over.
    /// </summary>
    public static void PlayJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration, bool local, Action<SceneObject> onComplete) =>
        transform.PlayJumpTo(end, power, jumps, duration, local, Eases.Default, onComplete);

    /// <summary>Like <see cref="PlayJumpTo(Transform, Vector3, float, int, float, bool, Action{SceneObject})"/>, along <paramref name="ease"/>.</summary>
    public static void PlayJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration, bool local, Ease ease, Action<SceneObject> onComplete)
    {
        transform.Owner.ThrowIfDestroyed();
        var runner = transform.Owner.World.Tweens;
        var jump = runner.Add(runner.KeptJump(transform, end, power, jumps, duration, local)).SetEase(ease);
        jump.SetOnCompleteTarget(onComplete);
    }

    /// <summary>Like <see cref="ScaleTo(Transform, float, float)"/> after <paramref name="delay"/>; no handle is given, so the tween is reused once it is over.</summary>
    public static void PlayScaleTo(this Transform transform, float to, float duration, float delay = 0f) =>
        transform.PlayScaleTo(new Vector3(to), duration, delay);

    /// <summary>Like <see cref="ScaleTo(Transform, Vector3, float)"/> after <paramref name="delay"/>; no handle is given, so the tween is reused once it is over.</summary>
    public static void PlayScaleTo(this Transform transform, Vector3 to, float duration, float delay = 0f)
    {
        transform.Owner.ThrowIfDestroyed();
        var runner = transform.Owner.World.Tweens;
        runner.Add(runner.KeptVector(transform, VectorProperty.LocalScale, to, duration)).SetDelay(delay);
    }

    /// <summary>Like <see cref="LocalRotateTo(Transform, Quaternion, float)"/>; no handle is given, so the tween is reused once it is over.</summary>
    public static void PlayLocalRotateTo(this Transform transform, Quaternion to, float duration)
    {
        transform.Owner.ThrowIfDestroyed();
        var runner = transform.Owner.World.Tweens;
        runner.Add(runner.KeptTurn(transform, to, duration));
    }

    /// <summary>Kills the running tweens bound to this transform's object; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.Owner.World.Tweens.Kill(transform.Owner, complete);

    private static Tween Start(Transform transform, Tween tween)
    {
        transform.Owner.ThrowIfDestroyed();
        return transform.Owner.World.Tweens.Add(tween);
    }
}
