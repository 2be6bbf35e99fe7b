using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

namespace Game.Shell;

/// <summary>Pops a window in each time it is enabled: a fade from transparent and, optionally, a grow from 0.7.</summary>
public sealed class UIAppearAnimation : Component
{
    public const float StartScale = 0.7f;
    public const float Duration = 0.2f;

    private UiGroup? _cvg;
    private bool _scaleUp = true;
    private Tween? _scaleTween;
    private Tween? _fadeTween;

    /// <summary>Scene data: the faded group; the object's own (added if missing) when none is set.</summary>
    public UiGroup? Cvg
    {
        get => _cvg;
        set => _cvg = value;
    }

    /// <summary>Scene data: also grow the window.</summary>
    public bool ScaleUp
    {
        get => _scaleUp;
        set => _scaleUp = value;
    }

    protected override void OnCreated() =>
        _cvg ??= GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    protected override void OnEnabled()
    {
        // A window opened again before its last pop-in finished starts over.
        _scaleTween?.Kill();
        _fadeTween?.Kill();

        if (_scaleUp)
        {
            Transform.LocalScale = new Vector3(StartScale);
            _scaleTween = Transform.ScaleTo(1f, Duration);
        }

        var group = _cvg!;
        group.Alpha = 0f;
        _fadeTween = World.Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1f, Duration).SetTarget(group);
    }
}
