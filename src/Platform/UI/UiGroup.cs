using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Fades and switches a whole UI subtree: its alpha multiplies the alpha of every graphic on this object
/// and beneath it; with <see cref="BlocksRaycasts"/> off, or at alpha 0, the subtree lets the pointer through.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="obj"/> and its ancestors.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiGroup { Enabled: true, IsDestroyed: false } g) alpha *= g._alpha;
        }
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="obj"/> or an ancestor lets the pointer through.</summary>
    public static bool CatchesPointerAt(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (!CatchesPointerOn(t.Owner)) return false;
        return true;
    }

    internal static bool CatchesPointerOn(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGroup { Enabled: true, IsDestroyed: false } g && (!g.BlocksRaycasts || g._alpha <= 0f)) return false;
        return true;
    }
}
