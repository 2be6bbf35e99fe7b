using System.Globalization;
using Game.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Shell;

/// <summary>A label that shows an observable amount and redraws on every notified change.</summary>
public sealed class ValueView : Component
{
    /// <summary>Scene data: the label.</summary>
    public UiText? value { get; set; }

    private IGameValue? _gameValue;

    /// <summary>Binds once (the subscription stays for the view's life) and draws at once.</summary>
    public void Init(IGameValue gameValue)
    {
        _gameValue = gameValue;
        gameValue.OnValueChanged += OnChanged;
        OnChanged();
    }

    public void OnChanged()
    {
        if (_gameValue is null) return;
        var label = value ?? throw new InvalidOperationException($"ValueView '{SceneObject.Name}' has no label.");
        label.Text = _gameValue.Value.ToString(CultureInfo.InvariantCulture);
    }
}
