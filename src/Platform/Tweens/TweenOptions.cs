using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Chainable settings of a tween or sequence; set them in the frame the tween is created.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts and reads its start value.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (float.IsNaN(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay cannot be negative.");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs on real time (true) or on game time, the default.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Binds the tween to <paramref name="target"/>: it stops quietly when that object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Binds the tween to the object of <paramref name="target"/>.</summary>
    public static T SetTarget<T>(this T tween, Component target) where T : Tween => tween.SetTarget(target.SceneObject);

    /// <summary>Calls <paramref name="callback"/> once when the tween reaches its end (replacing an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }
}
