using Platform.Scenes;
using Platform.Tweens;

namespace Game.Interactions;

/// <summary>The outline on the floor of a station: a little bigger while the player stands in one of its zones.</summary>
public sealed class DownBorder : Component
{
    /// <summary>Every marker's normal size; looks are drawn to be right at it.</summary>
    public const float StartScale = 1.7f;
    private const float GrowFactor = 1.1f;
    private const float TweenSeconds = 0.3f;

    private float _startScale = StartScale;
    private bool _isBig;

    public bool IsBig => _isBig;

    public void OnEnter()
    {
        if (_isBig) return;
        _isBig = true;
        Transform.PlayScaleTo(_startScale * GrowFactor, TweenSeconds);
    }

    public void OnExit()
    {
        if (!_isBig) return;
        _isBig = false;
        Transform.PlayScaleTo(_startScale, TweenSeconds);
    }

    // The scene's scale is overwritten: every marker starts at the same size.
    protected override void OnStarted()
    {
        _startScale = StartScale;
        Transform.LocalScale = new System.Numerics.Vector3(StartScale);
    }
}
